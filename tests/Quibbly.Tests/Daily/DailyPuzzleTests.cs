using System.Collections.Concurrent;
using Quibbly.Board.Levels;
using Quibbly.Board.Rules;
using Quibbly.Daily;
using Quibbly.LevelMaker;
using Quibbly.Platform;
using Quibbly.Tests.Board;

namespace Quibbly.Tests.Daily;

public class DailyPuzzleTests
{
    private static readonly DailyPuzzleMaker Maker = new();

    /// <summary>Every day of two years, a leap day among them.</summary>
    public static IEnumerable<DateOnly> TwoYears { get; } =
        Enumerable.Range(0, 731).Select(n => new DateOnly(2027, 1, 1).AddDays(n)).ToList();

    // Pinned: a change to the maker, the week or the mixing that would hand out another puzzle on
    // a day already played fails here.
    [Theory]
    [InlineData("2027-01-04", "8543bb46c27f9fe2", 14)] // a Monday
    [InlineData("2027-01-05", "b6c6c4d0e5e37397", 16)]
    [InlineData("2027-01-06", "b4b6f37d89f7791c", 22)]
    [InlineData("2027-01-07", "3e53c6f11570c29e", 31)]
    [InlineData("2027-01-08", "952a9d846d3fa03b", 29)]
    [InlineData("2027-01-09", "9eba88b00bb09998", 35)]
    [InlineData("2027-01-10", "c2a7d1b8179ae01d", 34)] // a Sunday
    [InlineData("2027-12-31", "6fd5437a4f2fdbcb", 30)]
    [InlineData("2028-01-01", "895aca82a732ed28", 36)]
    [InlineData("2028-02-29", "dfdeefc3fd42e687", 19)]
    [InlineData("2024-02-29", "f9ee378d6e62a61e", 28)]
    [InlineData("2031-06-15", "654552e790edc68d", 45)]
    public void Each_day_keeps_its_puzzle(string date, string fingerprint, int fewest)
    {
        var puzzle = Maker.Make(DateOnly.Parse(date))!;

        Assert.Equal(fingerprint, FewestMoves.Fingerprint([puzzle.Level]));
        Assert.Equal(fewest, puzzle.FewestMoves);
    }

    [Fact]
    public void Every_day_of_two_years_has_a_puzzle_proved_solvable_by_its_recipe()
    {
        var made = new ConcurrentBag<DailyPuzzle>();
        var faults = new ConcurrentBag<string>();
        Parallel.ForEach(TwoYears, date =>
        {
            var puzzle = Maker.Make(date);
            if (puzzle == null) { faults.Add($"{date}: no puzzle"); return; }
            made.Add(puzzle);
            var recipe = DailyWeek.RecipeFor(date.DayOfWeek);
            var columns = Boards.Columns(puzzle.Level);
            if (puzzle.Date != date || puzzle.Level.no != DailyPuzzle.LevelNumber) faults.Add($"{date}: labelled {puzzle.Date} / {puzzle.Level.no}");
            if (columns.Count != recipe.Groups + recipe.EmptyHolders || columns.SelectMany(c => c).Distinct().Count() != recipe.Groups)
                faults.Add($"{date}: {columns.Count} tubes, not by the recipe {recipe}");
            if (BoardRules.HasNoUsefulMove(columns) || columns.Any(BoardRules.IsCompleted))
                faults.Add($"{date}: starts stuck or with a capped tube");
            if (puzzle.Solution.Count != puzzle.FewestMoves) faults.Add($"{date}: {puzzle.Solution.Count} moves given for {puzzle.FewestMoves}");
        });
        Assert.Empty(faults);

        // The proof holds up outside the solver: every move of the solution is legal and none
        // passes a stuck board.
        foreach (var puzzle in made)
            Assert.True(BoardRules.IsSolved(Boards.Replay(Boards.Columns(puzzle.Level), puzzle.Solution)), $"{puzzle.Date} is not solved by its solution");

        // Gentle Monday to hard Sunday: the typical day needs more moves than the day before.
        var medians = made.GroupBy(p => p.Date.DayOfWeek)
            .OrderBy(g => ((int)g.Key + 6) % 7)
            .Select(g => DifficultyCurve.Median(g.Select(p => p.FewestMoves)))
            .ToList();
        Assert.Equal(7, medians.Count);
        Assert.Equal(medians.Order(), medians);
        Assert.Equal(medians.Count, medians.Distinct().Count());
    }

    [Fact]
    public void The_week_climbs_in_tubes_and_groups_on_ordinary_casual_recipes()
    {
        DayOfWeek[] week = [DayOfWeek.Monday, DayOfWeek.Tuesday, DayOfWeek.Wednesday, DayOfWeek.Thursday, DayOfWeek.Friday, DayOfWeek.Saturday, DayOfWeek.Sunday];
        var recipes = week.Select(DailyWeek.RecipeFor).ToList();

        Assert.All(week, d => Assert.Equal(Challenge.Normal, LevelTypePlan.ChallengeOf(DailyWeek.CasualLevelOf[d])));
        Assert.All(recipes.Zip(recipes.Skip(1)), p => Assert.True(p.Second.Groups > p.First.Groups && p.Second.Swaps >= p.First.Swaps, $"{p.First} then {p.Second}"));
        Assert.InRange(recipes[0].Groups, 3, 5);   // the first casual band's
    }

    [Fact]
    public void The_seed_is_the_dates_own()
    {
        // Pinned: the seed is part of every past puzzle.
        Assert.Equal(0xE5C0A7A9_08BCEB4EUL, DailySeed.Of(new DateOnly(2027, 1, 3)));
        Assert.Equal(TwoYears.Count(), TwoYears.Select(DailySeed.Of).Distinct().Count());
    }

    [Fact]
    public void A_day_whose_first_draws_fail_takes_the_next_and_says_so()
    {
        // One empty tube: some mixes cannot be solved. On 5 January 2027 the first two cannot.
        var tight = new DailyPuzzleMaker(_ => new LevelRecipe(4, 1, 8, 1, Challenge.Normal));
        using var log = Log.Capture();

        var puzzle = tight.Make(new DateOnly(2027, 1, 5))!;

        Assert.Equal(2, puzzle.Draw);
        Assert.True(log.Contains("The daily puzzle of 2027-01-05: draw 0"));
        Assert.True(log.Contains("The daily puzzle of 2027-01-05: draw 1"));
        Assert.True(BoardRules.IsSolved(Boards.Replay(Boards.Columns(puzzle.Level), puzzle.Solution)));
        Assert.Equal(Boards.ShortestSolution(Boards.Columns(puzzle.Level)), puzzle.FewestMoves);
    }

    [Fact]
    public void A_day_none_of_whose_draws_can_be_proved_has_no_puzzle_and_says_so()
    {
        // Full tubes and no empty one: no pet can ever move.
        var stuck = new DailyPuzzleMaker(_ => new LevelRecipe(4, 0, 8, 1, Challenge.Normal), maxDraws: 3);
        using var log = Log.Capture();

        Assert.Null(stuck.Make(new DateOnly(2027, 1, 5)));
        Assert.Contains(log.Errors, l => l.Message.Contains("2027-01-05: none of its 3 draws", StringComparison.Ordinal));
    }
}
