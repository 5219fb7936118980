/*
 * Plays whole levels through RunScript, from the opening scene to the result window and on into
 * the next level. Each "state" line in a script yields one JSON object, so lines[0], lines[1] and
 * so on are snapshots in script order, and the asserts compare one property across them. The waits
 * give scenes, panels and countdowns time to finish before the next press or snapshot.
 */
using System.Text;
using System.Text.Json;
using Quibbly.Board.Catalogue;
using Quibbly.Board.Levels;
using Quibbly.Board.Solver;

namespace Quibbly.Tests.Outcome;

/// <summary>The road of a level end to end, driven by a script as another program would drive the game.</summary>
public sealed class ScriptedOutcomeTests
{
    [Fact]
    public void From_the_menu_a_solved_first_level_pays_on_the_result_window_and_continue_opens_the_second()
    {
        using var game = TestGame.Start(handOver: true);
        game.Record.levelTutorial = 5;
        var script = new StringBuilder("wait 4\nstate\npress Canvas/MainMenuPanel/PlayButton\nwait 1\nstate\n");
        // Each solver move becomes two holder lines, the source first and then the target, just as
        // a player taps them.
        foreach (var m in new LevelSolver().Solve(ResourceManager.GetLevel(GameMode.Easy, 1)).Moves) script.Append($"holder {m.From}\nholder {m.To}\n");
        script.Append("wait 3\nstate\npress Canvas/LevelCompletePanel/Panel/Card/ContinueButton\nwait 1.5\nstate\n");

        var lines = game.RunScript(script.ToString());
        Assert.Equal(["MainMenu", "Main", "ResultScene", "Main"], lines.Select(l => l.GetProperty("scene").GetString()));
        // Outside a level the property is JSON null, which is mapped to 0 here; hence the zeros
        // for the menu and the result scene.
        Assert.Equal([0, 1, 0, 2], lines.Select(l => l.GetProperty("level").ValueKind == JsonValueKind.Null ? 0 : l.GetProperty("level").GetInt32()));
        // The win pays 100 once: the gold is already 600 on the result window and stays there
        // after Continue.
        Assert.Equal([500, 500, 600, 600], lines.Select(l => l.GetProperty("record").GetProperty("TotalGold").GetInt32()));
        // The star list is empty until the win books its single 3, and opening the second level
        // adds nothing to it.
        Assert.Equal(["", "", "3", "3"], lines.Select(l => string.Join(",", l.GetProperty("record").GetProperty("StarRate").EnumerateArray().Select(s => s.GetInt32()))));
        var result = lines[2];
        Assert.Contains("LevelCompletePanel", result.GetProperty("panels").EnumerateArray().Select(p => p.GetString()));
        Assert.Equal((3, true), (result.GetProperty("handover").GetProperty("star").GetInt32(), result.GetProperty("handover").GetProperty("resultGame").GetBoolean()));
    }

    [Fact]
    public void A_level_played_into_a_dead_end_is_lost_when_the_countdown_runs_out_and_the_lose_window_plays_it_again()
    {
        using var game = TestGame.Start(handOver: true);
        game.Record.levelTutorial = 5;
        // This setting is static and outlives the game, so the finally block clears it; otherwise
        // a later test could start in level 6.
        GameSetup.OpenLevelAfterStart((GameMode.Easy, 6));
        try
        {
            // Casual level 6 has no useful move left after these.
            var lines = game.RunScript("wait 4\nstate\nholder 0\nholder 4\nholder 0\nholder 5\nholder 1\nholder 0\nholder 3\nholder 0\nholder 1\nholder 3\nwait 1\nstate\n"
                                  + "wait 11\nstate\npress Canvas/LevelLose/Panel/Card/ReplayButton\nwait 1\nstate\n");
            // The 11 second wait spans the no-move countdown, so the third snapshot is already in
            // the result scene without any press.
            Assert.Equal(["Main", "Main", "ResultScene", "Main"], lines.Select(l => l.GetProperty("scene").GetString()));
            Assert.Equal(("Playing", "NoMove", "Playing"), (lines[0].GetProperty("state").GetString(), lines[1].GetProperty("state").GetString(), lines[3].GetProperty("state").GetString()));
            Assert.Contains("NoMovePanel", lines[1].GetProperty("panels").EnumerateArray().Select(p => p.GetString()));
            Assert.Contains("LevelLose", lines[2].GetProperty("panels").EnumerateArray().Select(p => p.GetString()));
            Assert.Equal((6, false), (lines[2].GetProperty("handover").GetProperty("levelNor").GetInt32(), lines[2].GetProperty("handover").GetProperty("resultGame").GetBoolean()));
            // Comparing the JSON text of the holders shows that the replay deals the same board,
            // with the moves played before it gone.
            Assert.Equal(lines[0].GetProperty("holders").ToString(), lines[3].GetProperty("holders").ToString());
        }
        finally { GameSetup.OpenLevelAfterStart(null); }
    }
}
