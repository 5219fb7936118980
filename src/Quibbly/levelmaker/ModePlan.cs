using Quibbly.Board.Levels;

namespace Quibbly.LevelMaker;

/// <summary>
/// How one mode's level file is made: a fixed seed and its runs of levels, in order. Each run is
/// the authoring settings of <see cref="LevelGenerator"/>; together their level counts give the
/// file's length.
/// </summary>
public sealed record ModePlan(GameMode Mode, ulong Seed, IReadOnlyList<LevelGenerator> Runs)
{
    public int LevelCount => Runs.Sum(r => r._targetLevelCount);
}
