using System.Reflection;
using Quibbly.Board.Levels;
using Quibbly.Outcome;
using Quibbly.Shell;

namespace Quibbly.Tests.Outcome;

/// <summary>The awards on their own, read from the same tables the win window is held to.</summary>
public sealed class AwardsTests
{
    /// <summary>The rows of one of the win window's tables.</summary>
    private static IEnumerable<object[]> Rows(string test) =>
        typeof(WinWindowTests).GetMethod(test)!.GetCustomAttributes<InlineDataAttribute>().SelectMany(a => a.GetData(null!));

    // The rows that pay: a first completion, or more stars than the record held.
    public static IEnumerable<object[]> PaidWins =>
        Rows(nameof(WinWindowTests.A_win_pays_by_mode_type_and_stars_for_a_first_completion_or_a_better_result)).Where(r => (int)r[3] < (int)r[4]);

    public static IEnumerable<object[]> SurvivalRuns => Rows(nameof(WinWindowTests.A_survival_run_pays_half_its_stage_award_and_shows_its_own_form));

    [Theory]
    [MemberData(nameof(PaidWins))]
    public void A_win_is_worth_its_base_by_mode_and_type_times_its_stars(GameMode mode, int level, LevelType type, int before, int stars, int coins, int after)
    {
        _ = (level, before, after);
        Assert.Equal(coins, Awards.ForWin(mode, type, stars));
        Assert.Equal(2 * coins, Awards.Doubled(coins));
    }

    [Theory]
    [MemberData(nameof(SurvivalRuns))]
    public void A_survival_run_is_worth_half_its_stage_award(int stages, int coins) => Assert.Equal(coins, Awards.ForSurvival(stages));

    [Theory]
    [InlineData(GameMode.Easy, LevelType.VeryHard, 0)]
    [InlineData(GameMode.Easy, LevelType.VeryHard, 4)]
    [InlineData(GameMode.Tutorial, LevelType.Normal, 3)]
    public void Stars_without_a_multiplier_and_the_tutorial_are_worth_nothing(GameMode mode, LevelType type, int stars) =>
        Assert.Equal(0, Awards.ForWin(mode, type, stars));

    [Fact]
    public void A_normal_mode_level_is_worth_a_hundred_a_star_step_whatever_its_type() =>
        Assert.Equal([100, 150, 200], new[] { 1, 2, 3 }.Select(s => Awards.ForWin(GameMode.Normal, LevelType.VeryHard, s)));
}
