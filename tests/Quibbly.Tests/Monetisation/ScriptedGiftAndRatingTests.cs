/*
 * Plays whole sessions from text scripts and judges them only by the JSON lines that the script's
 * state commands print. Each test builds its script first, runs it in one go and then picks the
 * lines by index, so adding or removing a state command shifts the indexes that the checks use.
 * Stocks and Panels read the player's goods and the visible panels out of such a line.
 */
using System.Text;
using System.Text.Json;
using Quibbly.Board.Catalogue;
using Quibbly.Board.Levels;
using Quibbly.Board.Solver;

namespace Quibbly.Tests.Monetisation;

/// <summary>The daily gift and the rating prompt driven by a script, as another program would drive the game.</summary>
public sealed class ScriptedGiftAndRatingTests
{
    private static (int Gold, int Undo, int Holder) Stocks(JsonElement line)
    {
        var r = line.GetProperty("record");
        return (r.GetProperty("TotalGold").GetInt32(), r.GetProperty("UndoCount").GetInt32(), r.GetProperty("HolderCount").GetInt32());
    }

    private static IEnumerable<string?> Panels(JsonElement line) => line.GetProperty("panels").EnumerateArray().Select(p => p.GetString());

    [Fact]
    public void The_gift_is_opened_and_collected_from_the_menu_and_again_a_day_later()
    {
        using var game = TestGame.Start(handOver: true);
        game.Record.levelTutorial = 5;
        // Four state commands give four lines: 0 the menu, 1 the opened gift, 2 after collecting,
        // 3 the gift opened again once the clock has moved on by 86400 seconds, one day.
        var lines = game.RunScript("""
            wait 4
            state
            press Canvas/MainMenuPanel/FreeGift/GiftBox
            wait 1
            state
            press Canvas/GoldCollectPanel/Card/CollectButton
            wait 1
            state
            clock +86400
            wait 0.5
            press Canvas/MainMenuPanel/FreeGift/GiftBox
            wait 1
            state
            """);
        Assert.Contains("GoldCollectPanel", Panels(lines[1]));
        Assert.DoesNotContain("GoldCollectPanel", Panels(lines[2]));
        Assert.Contains("GoldCollectPanel", Panels(lines[3]));
        var (before, after) = (Stocks(lines[0]), Stocks(lines[2]));
        // Differences are used because the player may already own something before the gift. The
        // collected line is compared with the menu line, and two of the three differences must be
        // zero.
        var gained = new[] { after.Gold - before.Gold, after.Undo - before.Undo, after.Holder - before.Holder };
        // One kind of reward, of an amount the gift gives.
        Assert.Single(gained, g => g != 0);
        Assert.True(gained[0] is 0 or 100 or 150 or 200 or 250 or 300 or 350 && gained[1] is 0 or 3 or 4 or 5 && gained[2] is 0 or 1, string.Join(",", gained));
        long Opened(JsonElement l) => l.GetProperty("record").GetProperty("LastGiftTime").GetInt64();
        Assert.Equal(0, Opened(lines[0]));
        // The stamps must differ by exactly one day. The waits between the two openings add
        // nothing, so only the clock command may move the time that gifts are stamped with.
        Assert.Equal(TimeSpan.FromSeconds(86400).Ticks, Opened(lines[3]) - Opened(lines[2]));
    }

    [Fact]
    public void After_the_third_result_five_stars_are_thanked_where_the_game_names_no_page_and_the_prompt_asks_no_more()
    {
        using var game = TestGame.Start(handOver: true);
        game.Record.levelTutorial = 5;
        var solve = new StringBuilder();
        // Each move is two taps, the source holder and then the target. The same text serves all
        // six rounds because Replay brings the same level back.
        foreach (var m in new LevelSolver().Solve(ResourceManager.GetLevel(GameMode.Easy, 1)).Moves) solve.Append($"holder {m.From}\nholder {m.To}\n");
        var script = new StringBuilder("wait 4\npress Canvas/MainMenuPanel/PlayButton\nwait 1\n");
        const string prompt = "SharedUIManager/SharedCanvas/RatingPopUp/Card/";
        for (var i = 0; i < 6; i++)
        {
            if (i > 0) script.Append("press Canvas/LevelCompletePanel/Panel/Card/ReplayButton\nwait 1\n");
            script.Append(solve).Append("wait 4\nstate\n");
            // Only the third round answers the prompt, and it prints one more line while the
            // thanks are up. OK then closes them before the next round presses Replay.
            if (i == 2) script.Append($"press {prompt}Ask/Star5\npress {prompt}Ask/RateButton\nwait 1\nstate\npress {prompt}Thanks/OkButton\nwait 1\n");
        }

        var lines = game.RunScript(script.ToString());
        // Six rounds and the extra line make seven lines. Index 3 is the one with the thanks, so
        // leaving it out gives one line for each result.
        var results = lines.Take(3).Concat(lines.Skip(4)).ToArray();
        Assert.All(results, l => Assert.Equal("ResultScene", l.GetProperty("scene").GetString()));
        // The sixth result would be the next third one, so its false shows that the rating has
        // stopped the offers.
        Assert.Equal([false, false, true, false, false, false], results.Select(l => Panels(l).Contains("RatingPopUp")));
        Assert.Contains("RatingPopUp", Panels(lines[3]));
        Assert.Empty(lines[3].GetProperty("links").EnumerateArray());
        Assert.True(lines[3].GetProperty("record").GetProperty("RatedGame").GetBoolean());
    }
}
