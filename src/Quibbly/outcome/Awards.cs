using Quibbly.Board.Levels;
using Quibbly.Shell;

namespace Quibbly.Outcome;

/// <summary>
/// What a result is worth in coins: a won level by its mode, its type and its stars; a survival
/// run by the stages it cleared; and an award doubled for a video. Numbers in, numbers out: what
/// a replay without a better result earns, and when the coins are paid, is the win window's.
/// </summary>
public static class Awards
{
    /// <summary>Star multipliers for one, two and three stars.</summary>
    public static readonly float[] StarMultipliers = [1.0f, 1.5f, 2.0f];

    /// <summary>A level's base award: hard mode 150, normal mode 100, a casual level 50, 100 or 150 by its type; the tutorial pays nothing.</summary>
    public static int Base(GameMode mode, LevelType type) => mode switch
    {
        GameMode.Hard => 150,
        GameMode.Normal => 100,
        GameMode.Easy => type switch { LevelType.VeryHard => 150, LevelType.Hard => 100, _ => 50 },
        _ => 0,
    };

    /// <summary>The multiplier of one, two or three stars; none for any other count.</summary>
    public static float? StarMultiplier(int stars) => stars is >= 1 and <= 3 ? StarMultipliers[stars - 1] : null;

    /// <summary>The coins a won level is worth: its base times its stars' multiplier, cut to whole coins; 0 for a star count that has none.</summary>
    public static int ForWin(GameMode mode, LevelType type, int stars) =>
        StarMultiplier(stars) is { } m ? (int)(m * Base(mode, type)) : 0;

    /// <summary>The base award of a survival run that cleared <paramref name="stages"/> stages: 50 a stage up to 3, then 100 a stage less 150 up to 18, then 150 a stage less 1050.</summary>
    public static int SurvivalBase(int stages) => stages switch
    {
        <= 3 => 50 * stages,
        <= 18 => 100 * stages - 150,
        _ => 150 * stages - 1050,
    };

    /// <summary>What a survival run pays: half its base, cut to whole coins.</summary>
    public static int ForSurvival(int stages) => SurvivalBase(stages) / 2;

    /// <summary>An award with its doubling: twice the coins in all.</summary>
    public static int Doubled(int award) => (int)Math.Min(2L * award, int.MaxValue);
}
