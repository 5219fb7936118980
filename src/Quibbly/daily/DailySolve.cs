namespace Quibbly.Daily;

/// <summary>
/// What recording a solve did: whether it was the day's first solve (the one that pays), the
/// day's result as it now stands, and the <see cref="Gold"/> to pay for it (nothing for a later
/// solve).
/// </summary>
public readonly record struct DailySolve(bool IsFirstSolve, DailyResult Result, int Gold);
