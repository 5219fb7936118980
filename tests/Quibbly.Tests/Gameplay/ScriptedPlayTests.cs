/*
 * Plays whole games through ScriptRunner, feeding it text commands and reading back the JSON it
 * prints for a state command. A test starts a TestGame, writes a short script, runs it and checks
 * the exit code, the error text or the parsed state lines. Run holds that path for scripts that
 * are expected to succeed, while Panels and BoardButtons pick out the parts of a state line that
 * the overlay test asks about. LaunchOptions.StartLevel and AudioManager.IsMusicEnable are static
 * and outlive a single game, so a change to them has to be put back.
 */
using System.Text;
using System.Text.Json;
using Quibbly.Board.Catalogue;
using Quibbly.Board.Levels;
using Quibbly.Board.Solver;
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
        // Has to be set before the script runs. The finally below clears it even after a failed
        // assertion, so that a later test does not open this level.
        LaunchOptions.StartLevel = (GameMode.Easy, number);
        try
        {
            var level = ResourceManager.GetLevel(GameMode.Easy, number);
            // The level is solved apart from the running game: the moves tell the script what to
            // tap, and the level's own map tells what the first state must show.
            var solution = new LevelSolver().Solve(level);
            Assert.True(solution.IsSolved);

            // Two holder commands make one move, a lift from m.From and a drop on m.To, so a move
            // from 0 to 2 becomes "holder 0" and "holder 2". The state commands before and after
            // the moves give the first and the last output line.
            var script = new StringBuilder("wait 4\nstate\n");
            foreach (var m in solution.Moves) script.Append($"holder {m.From}\nholder {m.To}\n");
            script.Append("wait 0.5\nstate\n");
            var output = new StringWriter();
            var errors = new StringWriter();
            var code = new ScriptRunner(game.Host, output, errors, game.Probe).Run(new StringReader(script.ToString()));

            Assert.True(code == 0, errors.ToString());
            var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
            // One tuple compares six values, so a failure prints them side by side. A pending of
            // -1 means that no pet is lifted.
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

    [Fact]
    public void While_the_how_to_play_overlay_shows_it_is_a_panel_and_the_board_buttons_take_no_tap()
    {
        using var game = TestGame.Play(GameMode.Easy, TestGame.Columns([0, 1], [1, 0], []), setup: r => r.levelTutorial = 0);
        // The first state is taken with the overlay up; the 0.6 s after the press let it close
        // before the second.
        var (lines, code) = Run(game, "state\npress Canvas/GamePlayPanel/TutorialPanel/Card/GotItButton\nwait 0.6\nstate\n");
        Assert.Equal(0, code);

        Assert.Contains("TutorialPanel", Panels(lines[0]));
        var board = BoardButtons(lines[0]);
        // Assert.All passes on an empty collection, so the count has to be checked first.
        Assert.Equal(4, board.Count);
        Assert.All(board, b => Assert.False(b.Value, $"{b.Key} looks tappable under the overlay"));

        Assert.DoesNotContain("TutorialPanel", Panels(lines[1]));
        Assert.True(BoardButtons(lines[1])["SkipButton"]);
    }

    [Fact]
    public void The_state_line_tells_the_result_hand_over_and_the_sound()
    {
        using var game = Play();
        var hub = SharedUIManager.Instance!;
        (hub.levelSur, hub.star, hub.levelNor, hub.modeNor, hub.typeNor, hub.surModeResult, hub.resultGame) =
            (4, 2, new Level(12, TestGame.Columns([0])), GameMode.Hard, LevelType.VeryHard, false, true);
        // Turning the music off must silence it and leave the sound setting on. Turning it on
        // again below must start it playing without a new game.
        AudioManager.IsMusicEnable = false;
        var (lines, _) = Run(game, "state\n");

        var hand = lines[0].GetProperty("handover");
        Assert.Equal((4, 2, 12, "Hard", "VeryHard", false, true),
            (hand.GetProperty("levelSur").GetInt32(), hand.GetProperty("star").GetInt32(), hand.GetProperty("levelNor").GetInt32(),
             hand.GetProperty("modeNor").GetString(), hand.GetProperty("typeNor").GetString(),
             hand.GetProperty("surModeResult").GetBoolean(), hand.GetProperty("resultGame").GetBoolean()));
        var audio = lines[0].GetProperty("audio");
        Assert.Equal((true, false, false), (audio.GetProperty("sound").GetBoolean(), audio.GetProperty("music").GetBoolean(), audio.GetProperty("musicPlaying").GetBoolean()));

        AudioManager.IsMusicEnable = true;
        Assert.True(Run(game, "state\n").Lines[0].GetProperty("audio").GetProperty("musicPlaying").GetBoolean());
    }

    /// <summary>
    /// Fails with the runner's own error text when a script does not end with 0. Clone detaches
    /// each element from its JsonDocument, so the lines stay readable after the documents are gone.
    /// </summary>
    private static (JsonElement[] Lines, int Code) Run(TestGame game, string script)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = new ScriptRunner(game.Host, output, errors, game.Probe).Run(new StringReader(script));
        Assert.True(code == 0, errors.ToString());
        return (output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToArray(), code);
    }

    private static List<string?> Panels(JsonElement state) => state.GetProperty("panels").EnumerateArray().Select(p => p.GetString()).ToList();

    /// <summary>
    /// Keys the bottom bar's buttons by the last part of their path:
    /// Canvas/GamePlayPanel/BottomBar/SkipButton becomes SkipButton. Two buttons of the same name
    /// there would make ToDictionary throw.
    /// </summary>
    private static Dictionary<string, bool> BoardButtons(JsonElement state) =>
        state.GetProperty("buttons").EnumerateArray()
            .Where(b => b.GetProperty("path").GetString()!.Contains("/BottomBar/"))
            .ToDictionary(b => b.GetProperty("path").GetString()!.Split('/')[^1], b => b.GetProperty("interactable").GetBoolean());

    private static TestGame Play() => TestGame.Play(GameMode.Easy, TestGame.Columns([0, 1], [1, 0], []));
}
