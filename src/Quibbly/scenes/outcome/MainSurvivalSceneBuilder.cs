namespace Quibbly.Scenes.Outcome;

/// <summary>The play scene "MainSurvival" of a survival run's stages: the play board with the survival screen, in one line.</summary>
public static class MainSurvivalSceneBuilder
{
    public static void Build() => PlayBoardBuilder.Build(GamePlaySurPanelBuilder.Build, GamePlaySurPanelBuilder.TopRoom);
}
