using Quibbly.LevelMaker;

namespace Quibbly.Daily;

/// <summary>
/// How hard each day of the week is: a day's puzzle is made by the recipe of one casual level
/// (its groups, empty holders and mixing), from a gentle Monday in the first casual band to a hard
/// Sunday among the levels past 140. The numbers are normal casual levels, never one marked hard,
/// so a day takes its band's ordinary recipe. Changing one changes every past puzzle of that day.
/// </summary>
public static class DailyWeek
{
    /// <summary>The casual level whose recipe each day takes, Monday first.</summary>
    public static readonly IReadOnlyDictionary<DayOfWeek, int> CasualLevelOf = new Dictionary<DayOfWeek, int>
    {
        [DayOfWeek.Monday] = 15,     // 4 groups, 6 tubes
        [DayOfWeek.Tuesday] = 25,    // 5 groups, 7 tubes
        [DayOfWeek.Wednesday] = 45,  // 6 groups, 8 tubes
        [DayOfWeek.Thursday] = 65,   // 8 groups, 10 tubes
        [DayOfWeek.Friday] = 95,     // 9 groups, 11 tubes
        [DayOfWeek.Saturday] = 115,  // 10 groups, 12 tubes
        [DayOfWeek.Sunday] = 145,    // 11 groups, 13 tubes
    };

    /// <summary>The recipe of a day of the week, as the casual plan gives it for that day's level.</summary>
    public static LevelRecipe RecipeFor(DayOfWeek day) =>
        LevelSetMaker.RecipeFor(ShippedLevelPlans.Easy, CasualLevelOf[day]);
}
