namespace Quibbly.Shell;

/// <summary>The names of the game's scenes.</summary>
public static class SceneNames
{
    public const string Start = "Start";
    public const string TutorialScene = "TutorialScene";
    public const string MainMenu = "MainMenu";
    public const string Main = "Main";
    public const string MainSurvival = "MainSurvival";
    public const string ResultScene = "ResultScene";
    /// <summary>The play scene of a day's puzzle.</summary>
    public const string Daily = "Daily";
}
