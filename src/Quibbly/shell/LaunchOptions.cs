using Quibbly.Board;

namespace Quibbly.Shell;

/// <summary>What the command line asked the game to open after start-up, in place of the menu or the tutorial.</summary>
public static class LaunchOptions
{
    /// <summary>A level to open in the play scene once the start scene is done; null for the usual way.</summary>
    public static (GameMode Mode, int Number)? StartLevel { get; set; }
}
