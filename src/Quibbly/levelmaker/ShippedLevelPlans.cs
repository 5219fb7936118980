using Quibbly.Board.Levels;

namespace Quibbly.LevelMaker;

/// <summary>
/// The plans the shipped level files are generated from. Changing a seed or a run changes the
/// files; regenerate them with the level generator tool and commit the result. The daily puzzle
/// takes its recipes from the casual runs as well, so changing one of those changes the daily
/// puzzles of days already played.
/// </summary>
public static class ShippedLevelPlans
{
    /// <summary>
    /// Casual levels. 1 to 20 are gentle (3 to 5 groups, two empty holders), 21 to 70 medium,
    /// from 71 on up to 12 groups. Survival draws numbers up to 200 and the last level of a file is
    /// never handed out, so the file runs past 201.
    /// </summary>
    public static readonly ModePlan Easy = new(GameMode.Easy, 0x51B1_0001UL,
    [
        Run(groups: (3, 5), swaps: (3, 10), empties: (2, 2), count: 20),
        Run(groups: (5, 8), swaps: (8, 18), empties: (2, 2), count: 50),
        Run(groups: (8, 11), swaps: (14, 28), empties: (2, 2), count: 70),
        Run(groups: (11, 12), swaps: (24, 36), empties: (2, 2), count: 40),
        Run(groups: (12, 12), swaps: (36, 48), empties: (2, 2), count: 40),
    ]);

    /// <summary>The further level set: between casual and hard.</summary>
    public static readonly ModePlan Normal = new(GameMode.Normal, 0x51B1_0002UL,
    [
        Run(groups: (4, 7), swaps: (6, 16), empties: (2, 2), count: 30),
        Run(groups: (7, 9), swaps: (14, 24), empties: (2, 2), count: 30),
    ]);

    /// <summary>Hard levels: more groups and more mixing than the casual level of the same number.</summary>
    public static readonly ModePlan Hard = new(GameMode.Hard, 0x51B1_0003UL,
    [
        Run(groups: (6, 8), swaps: (14, 24), empties: (2, 2), count: 40),
        Run(groups: (8, 10), swaps: (20, 32), empties: (2, 2), count: 40),
        Run(groups: (10, 12), swaps: (26, 48), empties: (2, 2), count: 40),
    ]);

    public static IReadOnlyList<ModePlan> Generated => [Easy, Normal, Hard];

    private static LevelGenerator Run((int Min, int Max) groups, (int Min, int Max) swaps, (int Min, int Max) empties, int count) => new()
    {
        _targetGroupRange = new IntRange(groups.Min, groups.Max),
        _targetSwapRange = new IntRange(swaps.Min, swaps.Max),
        _extraHolderRange = new IntRange(empties.Min, empties.Max),
        _targetLevelCount = count,
    };
}
