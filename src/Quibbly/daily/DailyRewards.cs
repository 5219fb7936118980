namespace Quibbly.Daily;

/// <summary>
/// What the daily puzzle pays, on the first solve of each day only. A casual level pays 50 to 100
/// coins for its first solve (twice and three times that when marked hard or very hard); a daily
/// puzzle, which grows to eleven groups by Sunday and can be solved once, pays like a hard level,
/// and the bonus rewards finding the fewest moves.
/// </summary>
public static class DailyRewards
{
    public const int FirstSolveGold = 150;
    public const int FewestMovesBonus = 100;

    /// <summary>The gold of a day's first solve.</summary>
    public static int ForFirstSolve(bool perfect) => FirstSolveGold + (perfect ? FewestMovesBonus : 0);
}
