/*
 * Runs the result window inside a headless game and checks what a finished level or survival run
 * pays, records and opens next. A test starts a game, seeding the record or the adverts where the
 * case needs it, notes the gold, then opens the result with a hub filled by Won or SurvivalOver.
 * The window shows its texts at once, counts the coins up and only later settles, so the waits
 * decide which moment is checked. Buttons are pressed by their path in the scene, and the outcome
 * is read from the static Win window, the player record, the stored preferences, the tracker and
 * the log.
 */
using Quibbly.Board.Catalogue;
using Quibbly.Board.Levels;
using Quibbly.Platform;
using Quibbly.Outcome;
using Quibbly.Shell;
using static Quibbly.Tests.Outcome.Outcomes;

namespace Quibbly.Tests.Outcome;

public sealed class WinWindowTests
{
    /// <summary>
    /// Joined with a button's name to make the full path that game.Press and GameObject.Find look
    /// up. It covers the win window alone: the lose window has a path of its own.
    /// </summary>
    private const string Card = "Canvas/LevelCompletePanel/Panel/Card/";

    // mode, level, its type, stars on record for it (0: none yet), stars now, coins, stars on record after
    [Theory]
    [InlineData(GameMode.Easy, 12, LevelType.Normal, 0, 2, 75, 2)]
    [InlineData(GameMode.Easy, 12, LevelType.Normal, 2, 2, 0, 2)]
    [InlineData(GameMode.Easy, 12, LevelType.Normal, 2, 3, 100, 3)]
    [InlineData(GameMode.Easy, 12, LevelType.Normal, 3, 1, 0, 3)]
    [InlineData(GameMode.Easy, 1, LevelType.Normal, 0, 1, 50, 1)]
    [InlineData(GameMode.Easy, 7, LevelType.Hard, 0, 1, 100, 1)]
    [InlineData(GameMode.Easy, 7, LevelType.Hard, 0, 2, 150, 2)]
    [InlineData(GameMode.Easy, 7, LevelType.Hard, 1, 3, 200, 3)]
    [InlineData(GameMode.Easy, 10, LevelType.VeryHard, 0, 1, 150, 1)]
    [InlineData(GameMode.Easy, 10, LevelType.VeryHard, 0, 2, 225, 2)]
    [InlineData(GameMode.Easy, 10, LevelType.VeryHard, 0, 3, 300, 3)]
    [InlineData(GameMode.Hard, 4, LevelType.Normal, 0, 1, 150, 1)]
    [InlineData(GameMode.Hard, 7, LevelType.Hard, 0, 2, 225, 2)]
    [InlineData(GameMode.Hard, 4, LevelType.Normal, 2, 3, 300, 3)]
    public void A_win_pays_by_mode_type_and_stars_for_a_first_completion_or_a_better_result(GameMode mode, int level, LevelType type, int before, int stars, int coins, int after)
    {
        using var game = Start(setup: r =>
        {
            // The levels below the one played get three stars apiece, so the played level is
            // either the next free place or, with a result on record, the last entry. Level 12
            // with 0 before gives 11 entries; level 1 gives an empty list.
            var list = mode == GameMode.Hard ? r.HardStarRate : r.StarRate;
            list.AddRange(Enumerable.Repeat(3, level - 1));
            if (before > 0) list.Add(before);
        });
        // Read before the result opens, because by the time the window has come in the award is
        // already in the record.
        var gold = game.Record.TotalGold;
        OpenResult(game, hub => Won(hub, mode, level, stars, type));
        // Long enough for the count-up to end, so the text below is the final amount and not a
        // number on the way there.
        game.Wait(2.0);

        var list = mode == GameMode.Hard ? game.Record.HardStarRate : game.Record.StarRate;
        // The count equal to the level shows that a repeated level overwrites its entry instead of
        // adding one. The stars kept are the better of the two: 3 on record and 1 now leaves 3 and
        // pays nothing, shown as "00" by the D2 format.
        Assert.Equal((coins.ToString("D2"), gold + coins, after, level), (Win._txtCoins!.text, game.Record.TotalGold, list[level - 1], list.Count));
        // With no award there is nothing to double, so the button is off and its animation stands
        // still.
        Assert.Equal(coins > 0, Win.adsBtn!.interactable);
        Assert.Equal(coins > 0, Win.AdsAnim!.enabled);
        // The other mode's list is left alone.
        Assert.Empty(mode == GameMode.Hard ? game.Record.StarRate : game.Record.HardStarRate);
        // The setup fills only the star list, so this number comes from the win itself, and it is
        // written even when a repeat pays no coins.
        Assert.Equal(level, game.Prefs.GetInt(ResourceManager.CompletionKey(mode), 0));
    }

    // Levels open one after another: a win further ahead (opened with --level) has no place of its own in the star list.
    [Theory]
    [InlineData(GameMode.Easy, 0, 12)]
    [InlineData(GameMode.Easy, 2, 5)]
    [InlineData(GameMode.Hard, 0, 3)]
    public void A_win_past_the_next_level_books_nothing_and_says_why(GameMode mode, int completed, int level)
    {
        // The level played is more than one past the completed count in all three cases, such as
        // level 5 with 2 completed, where only level 3 would be next.
        using var game = Start(setup: r => (mode == GameMode.Hard ? r.HardStarRate : r.StarRate).AddRange(Enumerable.Repeat(2, completed)));
        var gold = game.Record.TotalGold;
        OpenResult(game, hub => Won(hub, mode, level, 3));
        game.Wait(2.0);

        Assert.Equal(Enumerable.Repeat(2, completed), mode == GameMode.Hard ? game.Record.HardStarRate : game.Record.StarRate);
        // Three stars would pay on the next level; here the window still opens, but shows "00",
        // leaves the gold alone and offers no doubling.
        Assert.Equal(("00", gold, false), (Win._txtCoins!.text, game.Record.TotalGold, Win.adsBtn!.interactable));
        Assert.Equal(0, game.Prefs.GetInt(ResourceManager.CompletionKey(mode), 0));
        Assert.True(game.LogLines.Contains($"{mode} level {level} was won"));
    }

    /// <summary>
    /// The amounts rise in steps: 25 a stage up to stage 3, 50 a stage from 4 to 18, and 75 a stage
    /// from 19. Stage 4 gives 75 + 50 = 125, stage 18 gives 75 + 15 × 50 = 825, and stage 19 gives
    /// 825 + 75 = 900. The cases sit on both sides of the steps, so a limit moved by one stage
    /// shows up.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 25)]
    [InlineData(3, 75)]
    [InlineData(4, 125)]
    [InlineData(10, 425)]
    [InlineData(18, 825)]
    [InlineData(19, 900)]
    [InlineData(25, 1350)]
    public void A_survival_run_pays_half_its_stage_award_and_shows_its_own_form(int stages, int coins)
    {
        using var game = Start();
        var gold = game.Record.TotalGold;
        OpenResult(game, hub => SurvivalOver(hub, stages));
        game.Wait(2.0);

        Assert.Equal((coins.ToString("D2"), gold + coins), (Win._txtCoins!.text, game.Record.TotalGold));
        Assert.Equal(stages.ToString("D2"), Win._txtLevel2!.text);
        // After a survival run without coins the button is hidden altogether, while a level that
        // pays nothing only greys it.
        Assert.Equal(coins > 0, Win.adsBtn!.gameObject.activeSelf);
        Assert.All(Win.surMode, o => Assert.True(o!.activeSelf));
        Assert.All(Win.norMode, o => Assert.False(o!.activeSelf));
        // The stage number is padded to two digits inside the event's value, so three stages are
        // told as "survival_stop_03".
        Assert.Contains(game.Tracker.Events, e => e.Name == "Survival" && e.Parameters[0].Value == "survival_stop_" + stages.ToString("D2"));
        Assert.Empty(game.Record.StarRate);
    }

    /// <summary>
    /// Right after opening the text already holds the full 100, then it runs again from a lower
    /// number. The middle check leaves out both 0 and 100, so a text that stands still at either
    /// end fails.
    /// </summary>
    [Fact]
    public void The_coins_count_up_as_the_window_comes_in()
    {
        using var game = Start();
        OpenResult(game, hub => Won(hub, GameMode.Easy, 1, 3));
        Assert.Equal("100", Win._txtCoins!.text);
        game.Wait(0.5);
        var midway = int.Parse(Win._txtCoins.text);
        Assert.InRange(midway, 1, 99);
        game.Wait(1.0);
        Assert.Equal("100", Win._txtCoins.text);
    }

    /// <summary>
    /// Eleven completed levels make level 12 the next one, and two stars there pay 75. The doubling
    /// adds a second 75 to the record at the same moment as the text turns to 150.
    /// </summary>
    [Fact]
    public void Doubling_shows_twice_the_award_half_a_second_after_the_video_and_pays_it_once_more()
    {
        var ads = new ScriptedAds();
        using var game = Start(ads, r => r.StarRate.AddRange(Enumerable.Repeat(3, 11)));
        var gold = game.Record.TotalGold;
        OpenResult(game, hub => Won(hub, GameMode.Easy, 12, 2));
        game.Wait(1.6);
        Assert.Equal("75", Win._txtCoins!.text);

        game.Press(Card + "DoubleButton");
        Assert.Equal(1, ads.VideosShown);
        // The button goes off with the press itself, half a second before the coins arrive, so a
        // further press finds nothing to start.
        Assert.False(Win.adsBtn!.interactable);
        Assert.Contains(game.Tracker.Events, e => e.Name == "ADS" && e.Parameters[0].Value == "x2CoinWinLevel");
        // The two waits lie on either side of the half second: at 0.45 nothing has changed, at
        // 0.55 both the text and the gold have.
        game.Wait(0.45);
        Assert.Equal(("75", gold + 75), (Win._txtCoins.text, game.Record.TotalGold));
        game.Wait(0.1);
        Assert.Equal(("150", gold + 150), (Win._txtCoins.text, game.Record.TotalGold));
    }

    // The window left, or the game closed, before the doubling's half second: the coins are paid once all the same.
    [Theory]
    [InlineData("replay")]
    [InlineData("R")]
    [InlineData("menu")]
    [InlineData("continue")]
    [InlineData("list")]
    [InlineData("quit")]
    public void Doubled_coins_are_paid_once_however_soon_the_window_is_left(string way)
    {
        // Handed to both games in this test, so the second one reads back what the first had saved
        // when it ended.
        var prefs = new MemoryPreferenceStore();
        int gold;
        using (var game = TestGame.Start(prefs, configure: s => s.Ads = new ScriptedAds(), scenes: RegisterSurvival))
        {
            game.Record.levelTutorial = 5;
            // Level 1 with three stars pays 100 and the doubling another 100, hence the 200
            // expected on top of this amount.
            gold = game.Record.TotalGold;
            OpenResult(game, hub => Won(hub, GameMode.Easy, 1, 3));
            game.Wait(1.6);
            game.Press(Card + "DoubleButton");
            // Only a few frames pass, so the doubled coins are still waiting when the window is
            // left.
            game.Frames(5);
            switch (way)
            {
                case "replay": game.Press(Card + "ReplayButton"); break;
                case "R": game.Host.PressKey(KeyCode.R); break;
                case "menu": game.Press(Card + "MenuButton"); break;
                case "continue": game.Press(Card + "ContinueButton"); break;
                case "list": game.Press(Card + "LevelsButton"); break;
            }
            // "quit" matches no case above and goes straight to the shutdown with the payment
            // pending. The other ways run on past the half second, which would reveal a second
            // payment.
            if (way != "quit")
            {
                game.Wait(2);
                Assert.Equal(gold + 200, game.Record.TotalGold);
                // The level list opens over the result, so here the window is still there to show
                // the doubled amount.
                if (way == "list") Assert.Equal("200", Win._txtCoins!.text);
            }
            game.Engine.Shutdown();
        }
        // A new game on the same store proves that the coins were saved, not just added in memory.
        using var again = TestGame.Start(prefs);
        Assert.Equal(gold + 200, again.Record.TotalGold);
    }

    /// <summary>
    /// The press costs the player nothing: no video counts as shown, the 75 for two stars stays as
    /// it was, and the button can be pressed again.
    /// </summary>
    [Fact]
    public void Without_a_video_doubling_tells_the_player_and_stays_on_offer()
    {
        var ads = new ScriptedAds { VideoReady = false };
        using var game = Start(ads);
        var gold = game.Record.TotalGold;
        OpenResult(game, hub => Won(hub, GameMode.Easy, 1, 2));
        game.Wait(1.6);
        game.Press(Card + "DoubleButton");
        game.Wait(1.0);
        Assert.True(SharedUIManager.PopUpPanel!.noAdsPanel!.activeSelf);
        Assert.Equal((0, true, gold + 75), (ads.VideosShown, Win.adsBtn!.interactable, game.Record.TotalGold));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Replay_opens_the_same_level_once_at_once_or_after_an_interstitial(bool interstitial)
    {
        var ads = new ScriptedAds { InterstitialReady = interstitial };
        using var game = Start(ads);
        OpenResult(game, hub => Won(hub, GameMode.Hard, 9, 2));
        game.Wait(1.6);
        // A quick second press in the same moment is no second way out.
        Win.OnClickRePlay();
        Win.OnClickRePlay();
        // One frame tells the two cases apart: without an advert the board is already open, with
        // one the result stays until the advert is over.
        game.Frames(1);
        Assert.Equal((interstitial ? 1 : 0, interstitial ? SceneNames.ResultScene : SceneNames.Main), (ads.InterstitialsShown, game.Scene));
        game.Wait(0.5);
        Assert.Equal((SceneNames.Main, GameMode.Hard, 9), (game.Scene, game.Board.GameMode, game.Board.Level.no));
        // Both presses ran the handler, but a single click event shows that the second was dropped
        // before it was counted.
        Assert.Single(game.Tracker.Events, e => e.Name == "ButtonClick" && e.Parameters[0].Value == "ResetGameInResult");
    }

    [Fact]
    public void Replay_after_a_survival_run_starts_a_new_run_on_a_normal_level()
    {
        // Leaves a run under way at stage 8, so that the values checked at the end can only come
        // from a reset.
        using var game = Start(setup: r => (r.lvlSurMode, r.startSurMode, r.timeSurMode) = (8, true, 12f));
        OpenResult(game, hub => SurvivalOver(hub, 7));
        game.Wait(2.2);
        // A survival result asks for a rating once the window is in.
        game.Press("SharedUIManager/SharedCanvas/RatingPopUp/Card/Ask/LaterButton");
        // Gives the rating card time to go, since it lies over the result's own buttons.
        game.Wait(0.5);
        game.Press(Card + "ReplayButton");
        game.Frames(2);

        Assert.Equal(SceneNames.MainSurvival, game.Scene);
        var first = game.Board.Level.no;
        Assert.InRange(first, 1, 20);
        Assert.Equal(LevelType.Normal, SharedUIManager.Instance!.levelType(first));
        // The new run is back at stage 1 and not yet marked as started, and the level on the board
        // is the one the record names as current.
        Assert.Equal((1, false, first), (game.Record.lvlSurMode, game.Record.startSurMode, game.Record.mapSurCur));
        // The first level has been drawn from a full pool, which leaves it one short.
        Assert.Equal(SharedUIManager.SurvivalPoolSize - 1, SharedUIManager.Instance.surLvl.Count);
        Assert.DoesNotContain(game.Tracker.Events, e => e.Name == "Survival" && e.Parameters[0].Value == "survival_start");
    }

    /// <summary>
    /// The list takes its mode from the level just played, not from a default. After Back the scene
    /// is still the result, so closing the list is not a way out of the window.
    /// </summary>
    [Fact]
    public void The_level_list_button_opens_the_list_of_the_played_mode_over_the_result_where_back_only_closes_it()
    {
        using var game = Start();
        OpenResult(game, hub => Won(hub, GameMode.Hard, 3, 2));
        game.Wait(1.6);
        Assert.NotNull(GameObject.Find(Card + "MenuButton"));
        game.Press(Card + "LevelsButton");
        game.Wait(0.5);
        var list = SharedUIManager.LevelsPanel!;
        Assert.True(list.Showing);
        Assert.Equal(GameMode.Hard, list.GameMode);
        Assert.True(list.coinPanel!.interactable);

        game.Press("SharedUIManager/SharedCanvas/LevelsPanel/TopBar/BackButton");
        game.Wait(1.5);
        Assert.False(list.Showing);
        Assert.Equal(SceneNames.ResultScene, game.Scene);
    }

    [Theory]
    [InlineData("win", "ReplayButton")]
    [InlineData("lose", "ReplayButton")]
    public void Once_a_way_out_is_under_way_the_windows_other_buttons_do_nothing_and_the_next_board_opens_in_play(string window, string way)
    {
        var ads = new ScriptedAds { InterstitialReady = true };
        using var game = Start(ads);
        OpenResult(game, hub =>
        {
            Won(hub, GameMode.Easy, 1, 2);
            // Won fills in a winning hub; turning this flag off opens the lose window on the same
            // result, so both windows face the same presses.
            hub.resultGame = window == "win";
        });
        game.Wait(1.6);
        var card = window == "win" ? Card : "Canvas/LevelLose/Panel/Card/";
        // Taken after the award was paid, so a change from here on could only come from a doubling
        // that should not run.
        var gold = game.Record.TotalGold;
        game.Press(card + way);
        // The advert's moment: the list, the double and the other ways out do nothing.
        game.Press(card + "LevelsButton");
        if (window == "win") game.Press(card + "DoubleButton");
        game.Press(card + "MenuButton");
        game.Frames(2);
        Assert.False(SharedUIManager.LevelsPanel!.Showing);
        // The single interstitial belongs to the replay: the menu press brought no second one, and
        // the double button no video.
        Assert.Equal((1, 0, gold), (ads.InterstitialsShown, ads.VideosShown, game.Record.TotalGold));
        game.Wait(2);

        Assert.Equal(SceneNames.Main, game.Scene);
        // Level 1 on the board shows that the replay won over the later menu press.
        Assert.Equal(1, game.Board.Level.no);
        Assert.False(SharedUIManager.LevelsPanel.Showing);
        Assert.Equal(State.Playing, game.Board.CurrentState);
    }

    /// <summary>
    /// The ending alone picks the headline. The mode and the two-digit level make the title, with
    /// Easy shown as "Casual". Both texts are there as soon as the window opens, so no wait is
    /// needed.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Easy, LevelEnding.Solved, "Casual · Level 05", LevelCompletePanel.SolvedHeadline)]
    [InlineData(GameMode.Easy, LevelEnding.Skipped, "Casual · Level 05", LevelCompletePanel.SkippedHeadline)]
    [InlineData(GameMode.Hard, LevelEnding.Solved, "Hard · Level 05", LevelCompletePanel.SolvedHeadline)]
    [InlineData(GameMode.Hard, LevelEnding.Skipped, "Hard · Level 05", LevelCompletePanel.SkippedHeadline)]
    public void The_win_window_names_the_mode_as_the_top_bar_does_and_says_when_a_level_was_skipped(GameMode mode, LevelEnding ending, string title, string headline)
    {
        using var game = Start();
        OpenResult(game, hub =>
        {
            Won(hub, mode, 5, ending == LevelEnding.Skipped ? 1 : 3);
            // Replaces the result with a copy that differs only in its ending; the stars and level
            // set by Won stay.
            hub.Result = hub.Result! with { Ending = ending };
        });
        Assert.Equal((title, headline), (Win._txtLevel1!.text, Win.Headline!.text));
    }

    [Fact]
    public void Enter_on_the_survival_result_presses_new_run()
    {
        // A player who has already rated gets no rating card, which would otherwise come up over
        // the survival result and stand between Enter and the window.
        using var game = Start(setup: r => r.RatedGame = true);
        OpenResult(game, hub => SurvivalOver(hub, 2));
        game.Wait(1.6);
        game.Host.PressKey(KeyCode.Enter);
        game.Frames(2);
        Assert.Equal((SceneNames.MainSurvival, 1), (game.Scene, game.Record.lvlSurMode));
    }
}
