using System.Text;
using System.Text.Json;
using Quibbly.Board;
using Quibbly.Platform;
using Quibbly.Shell;

namespace Quibbly.Tests.Gameplay;

public sealed class ScriptedPlayTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(150)]
    public void A_shipped_casual_level_played_from_the_solvers_moves_ends_over_with_three_stars(int number)
    {
        using var game = TestGame.Start(handOver: true);
        game.Record.levelTutorial = 5;
        LaunchOptions.StartLevel = (GameMode.Easy, number);
        try
        {
            var level = ResourceManager.GetLevel(GameMode.Easy, number);
            var solution = new LevelSolver().Solve(level);
            Assert.True(solution.IsSolved);

            var script = new StringBuilder("wait 4\nstate\n");
            foreach (var m in solution.Moves) script.Append($"holder {m.From}\nholder {m.To}\n");
            script.Append("wait 1\nstate\n");
            var output = new StringWriter();
            var errors = new StringWriter();
            var code = new ScriptRunner(game.Host, output, errors, game.Probe).Run(new StringReader(script.ToString()));

            Assert.True(code == 0, errors.ToString());
            var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
            Assert.Equal(("Main", "Playing", true, "Easy", number, -1),
                (lines[0].GetProperty("scene").GetString(), lines[0].GetProperty("state").GetString(), lines[0].GetProperty("playing").GetBoolean(),
                 lines[0].GetProperty("mode").GetString(), lines[0].GetProperty("level").GetInt32(), lines[0].GetProperty("pending").GetInt32()));
            Assert.Equal(level.map!.Select(c => c.ToArray()), lines[0].GetProperty("holders").EnumerateArray().Select(h => h.EnumerateArray().Select(v => v.GetInt32()).ToArray()));
            Assert.Equal(game.Record.UserID, lines[0].GetProperty("record").GetProperty("UserID").GetString());

            var end = lines[^1];
            Assert.Equal(("Over", false), (end.GetProperty("state").GetString(), end.GetProperty("playing").GetBoolean()));
            Assert.Equal(3, game.Board.star);
        }
        finally { LaunchOptions.StartLevel = null; }
    }

    [Fact]
    public void A_holder_that_is_not_on_the_board_stops_the_script_with_its_line()
    {
        using var game = Play();
        var errors = new StringWriter();
        var code = new ScriptRunner(game.Host, new StringWriter(), errors, game.Probe).Run(new StringReader("holder 0\nholder 9\n"));
        Assert.Equal(2, code);
        Assert.Contains("line 2", errors.ToString());
        Assert.Contains("no holder 9", errors.ToString());
    }

    private static TestGame Play() => TestGame.Play(GameMode.Easy, TestGame.Columns([0, 1], [1, 0], []));
}
