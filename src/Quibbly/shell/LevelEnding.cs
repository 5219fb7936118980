namespace Quibbly.Shell;

/// <summary>How a level ended.</summary>
public enum LevelEnding
{
    /// <summary>The board was solved.</summary>
    Solved,
    /// <summary>The level was skipped for a video: it counts as solved, with one star.</summary>
    Skipped,
    /// <summary>The level was lost: no help left on a stuck board, the stuck board's countdown ran out, or the survival clock did.</summary>
    Lost,
    /// <summary>The player gave the level (or the survival run) up.</summary>
    GivenUp,
}
