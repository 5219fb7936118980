using Quibbly.Board.Levels;

namespace Quibbly.Shell;

/// <summary>What the command line asked the game to open after start-up, in place of the menu or the tutorial.</summary>
public static class LaunchOptions
{
    // Set before the game runs, by the program (or a test) that starts it: it belongs to the flow
    // of execution that runs the game, as the running engine does.
    private static readonly AsyncLocal<(GameMode Mode, int Number)?> startLevel = new();
    private static readonly AsyncLocal<DateOnly?> startDaily = new();

    /// <summary>A level to open in the play scene once the start scene is done; null for the usual way.</summary>
    public static (GameMode Mode, int Number)? StartLevel
    {
        get => startLevel.Value;
        set => startLevel.Value = value;
    }

    /// <summary>A day whose puzzle opens once the start scene is done; null for the usual way.</summary>
    public static DateOnly? StartDaily
    {
        get => startDaily.Value;
        set => startDaily.Value = value;
    }
}
