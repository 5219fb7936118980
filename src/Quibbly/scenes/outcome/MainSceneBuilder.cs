namespace Quibbly.Scenes.Outcome;

/// <summary>The play scene "Main" of casual and hard levels: the play board with the casual in-play screen.</summary>
public static class MainSceneBuilder
{
    public static void Build() => PlayBoardBuilder.Build(GamePlayPanelBuilder.Build, GamePlayPanelBuilder.TopRoom);
}
