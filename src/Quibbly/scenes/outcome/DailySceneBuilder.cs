namespace Quibbly.Scenes.Outcome;

/// <summary>The play scene "Daily" of a day's puzzle: the play board with the daily's in-play screen, in one line.</summary>
public static class DailySceneBuilder
{
    public static void Build() => PlayBoardBuilder.Build(GamePlayPanelBuilder.BuildDaily);
}
