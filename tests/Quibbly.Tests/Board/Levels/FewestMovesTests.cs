/*
 * Checks the shipped table of fewest moves against the shipped levels and against the solver. The
 * table gives its figures for a mode only when they belong to the levels passed in, and otherwise
 * gives null. The fixture shares the levels, and the solution lengths found for them, among the
 * tests.
 */
using Quibbly.Board.Levels;
using Quibbly.Board.Solver;
using Quibbly.Platform;

namespace Quibbly.Tests.Board;

/// <summary>The fewest moves shipped beside the level files belong to those levels and are the solver's shortest.</summary>
public sealed class FewestMovesTests(ShippedLevelsFixture shipped) : IClassFixture<ShippedLevelsFixture>
{
    private static FewestMoves Table() =>
        JsonRecords.FromJson(ShippedContent.Text(LevelContent.FewestMovesFile), Quibbly.Shell.GameRecordsJson.Records.FewestMoves) ?? throw new InvalidDataException("no table");

    [Theory]
    [InlineData(GameMode.Easy)]
    [InlineData(GameMode.Normal)]
    [InlineData(GameMode.Hard)]
    public void Every_shipped_level_has_its_figure_no_longer_than_any_solution_and_the_first_ones_are_the_shortest(GameMode mode)
    {
        var name = LevelContent.LevelFile(mode);
        var levels = shipped.Levels(name);
        var figures = Table().For(mode, levels);
        Assert.NotNull(figures);
        Assert.Equal(levels.Count, figures.Length);
        var found = shipped.Moves(name);
        for (var i = 0; i < levels.Count; i++)
            Assert.InRange(figures[i], 1, found[i]);

        // Only the first eight levels are solved again and must match exactly. For the rest, the
        // figure is held between 1 and the length of a known solution.
        var exact = new LevelSolver(weight: 1.0);
        for (var i = 0; i < 8; i++)
            Assert.Equal(exact.Solve(levels[i]).Moves.Count, figures[i]);
    }

    [Fact]
    public void Figures_worked_out_for_other_boards_are_not_given_and_the_log_says_why()
    {
        using var log = Log.Capture();
        var levels = shipped.Levels("Easy.json");
        var changed = levels.ToList();
        var first = changed[0];
        // The same holders in reverse order already count as another board. AsEnumerable selects
        // the Reverse that yields a new sequence, so the levels shared through the fixture stay as
        // they are.
        changed[0] = first with { map = first.map!.AsEnumerable().Reverse().ToList() };

        Assert.Null(Table().For(GameMode.Easy, changed));
        Assert.Null(Table().For(GameMode.Easy, levels.Take(10).ToList()));
        Assert.Null(Table().For(GameMode.Tutorial, shipped.Levels("Tutorial.json")));
        Assert.Contains(log.Warnings, l => l.Message.Contains("fewest moves of Easy"));
    }
}
