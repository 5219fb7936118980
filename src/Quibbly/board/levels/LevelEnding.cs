namespace Quibbly.Board.Levels;

/// <summary>How a level ended.</summary>
public enum LevelEnding
{
    /// <summary>The board was sorted.</summary>
    Solved,
    /// <summary>Passed by a video's skip: a star and the next level, but nothing the player did.</summary>
    Skipped,
    /// <summary>Stuck with no help taken, or a survival clock run out.</summary>
    Lost,
    /// <summary>Left unfinished: a restart, the menu, a survival run given up.</summary>
    GivenUp,
}
