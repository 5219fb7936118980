namespace Quibbly.Bests;

/// <summary>
/// What booking a level's end did, for the win window: the level's best before it (null where
/// there was none) and after it (null but for a solve: a skip, a loss or a level left books
/// none; a survival stage has neither), whether this solve was in the level's fewest moves, and
/// for a survival stage whether the run is the best yet.
/// </summary>
public sealed record BestsBooking(LevelBest? Before, LevelBest? After, bool Perfect, bool BestRun)
{
    public bool NewBestMoves => After != null && (Before == null || After.Moves < Before.Moves);
    public bool NewBestTime => After != null && (Before == null || After.Seconds < Before.Seconds);
}
