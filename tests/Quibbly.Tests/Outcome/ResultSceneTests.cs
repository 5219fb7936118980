/*
 * Checks what the result scene makes of the hand-over fields kept on SharedUIManager: which window
 * it opens and when it offers the rating prompt. Each test starts a game, calls OpenResult with a
 * callback that fills those fields, and reads the outcome from ResultController.con. The hub's
 * fields carry over from one result to the next, so the order of the OpenResult calls in a test
 * matters.
 */
using Quibbly.Board.Levels;
using Quibbly.Outcome;
using Quibbly.Shell;
using static Quibbly.Tests.Outcome.Outcomes;

namespace Quibbly.Tests.Outcome;

public sealed class ResultSceneTests
{
    [Fact]
    public void A_lost_level_opens_the_lose_window_and_the_stars_of_the_last_win_stay_in_the_hand_over()
    {
        using var game = Start();
        OpenResult(game, hub => Won(hub, GameMode.Easy, 4, 3));
        // The callback sets no star, so the 3 left by the win before it is what the controller
        // still reads.
        OpenResult(game, hub => (hub.levelNor, hub.modeNor, hub.surModeResult, hub.resultGame) = (new Level(5, TestGame.Columns([0])), GameMode.Easy, false, false));
        var con = ResultController.con!;
        Assert.Equal((false, true, 3, 5), (con.winPanel!.gameObject.activeSelf, con.losePanel!.gameObject.activeSelf, con.star, con.levelNor.no));
        Assert.Equal("Casual · Level 05", Lose.level!.text);
    }

    [Fact]
    public void Every_third_casual_result_offers_the_rating_prompt_and_a_survival_result_starts_the_count_again()
    {
        using var game = Start();
        var hub = SharedUIManager.Instance!;
        var offers = new List<bool>();
        // The second result is a loss and counts like a win, so the offers fall on the third and
        // the sixth.
        foreach (var won in new[] { true, false, true, true, true, true })
        {
            OpenResult(game, h => { Won(h, GameMode.Easy, 1, 2); h.resultGame = won; });
            offers.Add(ResultController.con!.showrate);
        }
        Assert.Equal([false, false, true, false, false, true], offers);

        // This brings the count to 1, so the 0 after the survival result can only come from a
        // reset.
        OpenResult(game, h => Won(h, GameMode.Easy, 1, 2));
        OpenResult(game, h => SurvivalOver(h, 3));
        // A survival result offers the prompt too, once its window is in, and starts the count again.
        Assert.Equal((0, true), (hub.countRatePopup, ResultController.con!.showrate));
        OpenResult(game, h => Won(h, GameMode.Easy, 1, 2));
        Assert.Equal(1, hub.countRatePopup);
    }

    [Fact]
    public void A_player_who_has_rated_is_not_asked_again_and_the_count_stands_still()
    {
        using var game = Start(setup: r => r.RatedGame = true);
        // Four results go one past the third, where a player who has not rated would be asked.
        for (var i = 0; i < 4; i++)
        {
            OpenResult(game, h => Won(h, GameMode.Easy, 1, 2));
            Assert.False(ResultController.con!.showrate);
        }
        Assert.Equal(0, SharedUIManager.Instance!.countRatePopup);
    }
}
