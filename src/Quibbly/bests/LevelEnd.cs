using Quibbly.Board.Levels;

namespace Quibbly.Bests;

/// <summary>
/// What one level's end tells the bests and the statistics, booked once per end: the mode and the
/// level (its number and board), how it ended, the moves made (undos taken off: the count the
/// player sees), the seconds on the level's clock, the stars, the helps used, and the level's
/// fewest moves (0 when not known). A survival stage carries its number in the run,
/// <see cref="SurvivalStage"/>, from 1; every other level 0.
/// </summary>
public sealed record LevelEnd(
    GameMode Mode,
    Level Level,
    LevelEnding Ending,
    int Moves,
    double Seconds,
    int Stars,
    LevelHelps Helps,
    int Fewest = 0,
    int SurvivalStage = 0)
{
    public const int MaxStars = 3;

    public bool InSurvival => SurvivalStage > 0;
}
