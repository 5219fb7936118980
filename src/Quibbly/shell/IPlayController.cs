using Quibbly.Board.Levels;
using Quibbly.Daily;

namespace Quibbly.Shell;

/// <summary>
/// The play controller of the open play scene, as the screens around the board see it (the pause
/// panel, the level list): what is being played and how it stands, and the few things a screen
/// may ask of it. The hub holds it while its scene is open.
/// </summary>
public interface IPlayController
{
    GameMode GameMode { get; }
    Level Level { get; }
    State CurrentState { get; }

    /// <summary>The day's puzzle being played, or null for a level of a mode.</summary>
    DailyPuzzle? Daily { get; }

    /// <summary>The level again from its start.</summary>
    void RestartLevel();

    /// <summary>Play halts where it stands (taps, helps and the level's clock wait) until <see cref="Resume"/>.</summary>
    void Pause();

    /// <summary>Play goes on after <see cref="Pause"/>.</summary>
    void Resume();

    /// <summary>The player gives the level (or the survival run) up, unfinished: it ends as lost, on to its result.</summary>
    void GiveUp();
}
