using Quibbly.Board.Levels;

namespace Quibbly.Bests;

/// <summary>
/// What the player has done, as the statistics card shows it: levels solved, stars and perfect
/// solves by mode; survival stages cleared; moves made and seconds played at every board of every
/// mode; the best survival run; the run of levels solved without a help or a skip that stands now,
/// and the longest there has been.
/// </summary>
public sealed record PlayStatistics(
    IReadOnlyDictionary<GameMode, ModeTally> ByMode,
    int SurvivalStages,
    long MovesMade,
    double SecondsPlayed,
    SurvivedRun? BestRun,
    int CleanRun,
    int LongestCleanRun)
{
    public ModeTally For(GameMode mode) => ByMode.GetValueOrDefault(mode, ModeTally.None);

    public int Solved => ByMode.Values.Sum(t => t.Solved);
    public int Stars => ByMode.Values.Sum(t => t.Stars);
    public int Perfect => ByMode.Values.Sum(t => t.Perfect);
}
