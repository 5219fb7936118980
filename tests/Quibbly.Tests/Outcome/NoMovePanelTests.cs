/*
 * Drives the panel that appears when a move leaves the board without a useful one: a banner first,
 * then a card with an extra tube, an undo, a skip and a way to give up, under a countdown of eight
 * seconds. MakeStuck makes the stuck move, and most tests then wait for Opened before they press
 * anything on the card. From there the level goes back to play, is won by a skip or is lost to the
 * result scene. Stock and the helps already earned are set in the player record before the level
 * opens, because they decide what the panel offers. The last test covers the single instance of
 * the help offer.
 */
using Quibbly.Board.Levels;
using Quibbly.Outcome;
using Quibbly.Platform;
using Quibbly.Shell;
using static Quibbly.Tests.Outcome.Outcomes;

namespace Quibbly.Tests.Outcome;

public sealed class NoMovePanelTests
{

    private const string Card = "Canvas/NoMovePanel/Panel/Card/";
    /// <summary>From the stuck move to the window popped in and the countdown running.</summary>
    private const double Opened = 3.55;

    // survival, undos, extra holders, undo pack and extra holder of the level earned already:
    // extra holder offered, by video; undo offered, by video, in its video look
    [Theory]
    [InlineData(false, 0, 0, false, true, true, true, true, true)]
    [InlineData(false, 2, 1, false, true, false, true, false, false)]
    [InlineData(false, 0, 3, true, true, false, false, false, true)]
    [InlineData(true, 2, 0, false, false, false, true, false, false)]
    [InlineData(true, 1, 4, false, true, false, true, false, false)]
    public void The_panel_offers_each_help_from_stock_or_once_a_level_for_a_video(bool survival, int undos, int holders, bool earned,
        bool holderOn, bool holderVideo, bool undoOn, bool undoVideo, bool videoLook)
    {
        // Stock is written before the level opens, so the panel finds it when the board gets
        // stuck.
        using var game = Start(setup: r =>
        {
            (r.UndoCount, r.HolderCount) = (undos, holders);
            // The lists are indexed by level number less one: the third entry marks both helps of
            // level 3 as already earned.
            if (earned) (r.LevelUndoAds, r.LevelHolderAds) = ([false, false, true], [false, false, true]);
        });
        // Both ways open level 3 on the same columns, so the rows differ only in mode, stock and
        // helps earned.
        if (survival) OpenSurvival(game, AlmostStuck());
        else game.OpenLevel(GameMode.Easy, new Level(3, AlmostStuck()));
        MakeStuck(game);
        var panel = NoMove(game);
        Assert.True(panel.gameObject.activeSelf);
        game.Wait(Opened);

        // Stock comes first. With none left, an ordinary level offers a video unless the help was
        // earned in it already: no undos and an earned pack turn the undo button off, as in the
        // third row.
        Assert.Equal((holderOn, undoOn), (panel.addHolderBtn!.interactable, panel.undoBtn!.interactable));
        // In survival the badges are not touched: they stay as the scene made them, hidden.
        Assert.Equal((holderVideo, undoVideo), (panel.adsBtn[0]!.activeSelf, panel.adsBtn[1]!.activeSelf));
        // The picture does not follow the badge: in the third row the undo is off and its badge
        // hidden, yet the button keeps the video look.
        Assert.Equal(videoLook ? "UI/undo_video" : "UI/undo_stock", panel.undoBtn.GetComponent<Quibbly.Platform.Image>()!.sprite!.name);
        Assert.Equal(State.NoMove, game.Board.CurrentState);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_nothing_to_offer_the_level_is_lost_at_once(bool survival)
    {
        // Empty stock and both helps earned close every way on, in an ordinary level as in
        // survival.
        using var game = Start(setup: r => (r.UndoCount, r.HolderCount, r.LevelUndoAds, r.LevelHolderAds) = (0, 0, [false, false, true], [false, false, true]));
        if (survival) OpenSurvival(game, AlmostStuck(), stage: 5);
        else game.OpenLevel(GameMode.Easy, new Level(3, AlmostStuck()));
        MakeStuck(game);
        // Checked right after the tap: the level is lost without a banner or a countdown.
        Assert.Equal(State.Lose, game.Board.CurrentState);
        game.Wait(0.3);
        Assert.Equal(SceneNames.ResultScene, game.Scene);
        var hub = SharedUIManager.Instance!;
        Assert.Equal((survival, false), (hub.surModeResult, hub.resultGame));
        // A survival run ends in the win window even when the board is stuck, showing the four
        // stages cleared before stage 5; an ordinary level gets the lose window.
        if (survival) Assert.Equal((4, true), (hub.levelSur, Win.gameObject.activeSelf));
        else Assert.True(Lose.gameObject.activeSelf);
    }

    [Fact]
    public void The_play_screen_under_a_stuck_board_is_out_of_reach_so_no_pause_outlives_the_level()
    {
        using var game = Start();
        game.OpenLevel(GameMode.Easy, new Level(7, AlmostStuck()));
        MakeStuck(game);
        var pause = SharedUIManager.PausePanel!;
        // The two waits look at both phases: 1.0 s in, when the banner is up, and about 3.55 s in,
        // when the card has opened.
        foreach (var moment in new[] { 1.0, Opened - 1.0 })
        {
            game.Wait(moment);
            game.Press("Canvas/GamePlayPanel/TopBar/MenuButton");
            // The pause can be asked for by button and by key, so both are tried before the panel
            // is checked.
            game.Host.PressKey(KeyCode.Escape);
            game.Frames(2);
            Assert.False(pause.Showing);
        }
        // The screen beneath is blocked but the card is not: its help is still there to press.
        Assert.True(NoMove(game).undoBtn!.interactable);

        // Runs past the end of the countdown; a pause opened late would now be standing over the
        // result scene.
        game.Wait(9.0);
        Assert.Equal(SceneNames.ResultScene, game.Scene);
        Assert.False(pause.Showing);
    }

    [Fact]
    public void The_banner_comes_first_then_the_bar_empties_over_eight_seconds_and_the_level_is_lost_once()
    {
        using var game = Start();
        game.OpenLevel(GameMode.Easy, new Level(7, AlmostStuck()));
        // Drops the events of opening the level, so the count at the end covers only what follows
        // the stuck move.
        game.Tracker.Events.Clear();
        MakeStuck(game);
        var panel = NoMove(game);
        game.Wait(1.0);
        Assert.True(panel.outMoveTxt!.activeSelf);
        Assert.False(panel.panel!.activeSelf);
        // The banner leaves every tube in view: none of their tap areas lies under it.
        game.Engine.UI.Layout();
        // Read after the layout pass, so the corners are those the banner has on screen now.
        var banner = UIRect.FromPoints(panel.outMoveTxt.GetComponent<RectTransform>()!.ScreenCorners());
        foreach (var h in game.Board.Holders)
        {
            var tap = h.GetComponent<BoxCollider2D>()!;
            // Takes the four corners of the tap box, offset plus or minus half its size, from the
            // holder's own space to the world and then to the screen, where they can be compared
            // with the banner. A box 2 wide with no offset gives x = -1 and x = 1.
            var corners = new[] { -0.5f, 0.5f }.SelectMany(x => new[] { -0.5f, 0.5f }.Select(y =>
                game.Board._camera!.WorldToScreenPoint(h.transform.TransformPoint(new Vector3(tap.offset + new Vector2(x * tap.size.X, y * tap.size.Y), 0f)))));
            var tube = UIRect.FromPoints(corners.Select(c => new Vector2(c.X, c.Y)).ToArray());
            Assert.True(banner.Intersect(tube).IsEmpty, $"the banner {banner} covers tube {h.name} at {tube}");
        }

        game.Wait(2.5);
        // At 3.5 s the banner has gone, the card has settled at its scale of 0.7 and the bar is
        // still practically full.
        Assert.False(panel.outMoveTxt.activeSelf);
        Assert.Equal(0.7f, panel.panel.transform.localScale.X, 3);
        Assert.InRange(panel.fillBar!.fillAmount, 0.99f, 1f);
        game.Wait(4.0);
        // Four of the eight seconds have gone, so about half the bar is left; the range allows for
        // the moment the countdown started.
        Assert.InRange(panel.fillBar.fillAmount, 0.45f, 0.55f);
        Assert.Equal(State.NoMove, game.Board.CurrentState);
        // The dim stays as long as the card: the board's buttons under it are out of reach.
        Assert.True(panel.panelBG!.activeSelf);
        // Brings the countdown to about 8.1 s, just past its end, which leaves room for the loss
        // and the scene change.
        game.Wait(4.1);
        Assert.Equal(SceneNames.ResultScene, game.Scene);
        // Single fails on a second event as well as on none, so a loss reported twice would show
        // here.
        Assert.Single(game.Tracker.Events, e => e.Parameters.Any(p => p.Value == "Casual_level_7_Lose"));
        Assert.Equal("Casual · Level 07", Lose.level!.text);
        Assert.Equal(1, game.Audio.CountOf("Audio/lose"));
    }

    [Fact]
    public void Giving_up_loses_the_level_and_the_lose_window_plays_it_again_without_a_loading_screen()
    {
        using var game = Start();
        game.OpenLevel(GameMode.Easy, new Level(7, AlmostStuck()));
        MakeStuck(game);
        game.Wait(Opened);
        // Leaves only events from the giving up onwards for the count below.
        game.Tracker.Events.Clear();
        game.Press(Card + "GiveUpButton");
        // A second call straight after the press, as from a double tap, must not lose the level
        // again.
        NoMove(game).quitBtn();
        game.Wait(1.6);
        Assert.Equal(SceneNames.ResultScene, game.Scene);
        Assert.Single(game.Tracker.Events, e => e.Parameters.Any(p => p.Value == "Casual_level_7_Lose"));

        game.Press("Canvas/LevelLose/Panel/Card/ReplayButton");
        // Checked before a frame has passed, when a loading screen would already be up; one frame
        // later the level is open.
        Assert.False(SharedUIManager.LoadingPanel!.Showing);
        game.Frames(1);
        Assert.Equal((SceneNames.Main, GameMode.Easy, 7), (game.Scene, game.Board.GameMode, game.Board.Level.no));
        // The level starts again from its first columns, not from the stuck position it was lost
        // in.
        Assert.Equal(AlmostStuck().Select(c => c.ToList()), game.Board.Columns());
    }

    [Fact]
    public void An_undo_from_stock_takes_the_stuck_move_back_and_play_goes_on()
    {
        using var game = Start(setup: r => r.UndoCount = 2);
        game.OpenLevel(GameMode.Easy, new Level(3, AlmostStuck()));
        MakeStuck(game);
        game.Wait(Opened);
        game.Press(Card + "UndoButton");
        game.Frames(1);
        // One of the two undos is spent, the panel is closed and the board takes moves again.
        Assert.Equal((State.Playing, true, false, 1), (game.Board.CurrentState, game.Board.playing, game.Board.NoMovePanel!.activeSelf, game.Record.UndoCount));
        Assert.Equal(AlmostStuck().Select(c => c.ToList()), game.Board.Columns());
    }

    [Fact]
    public void Back_at_a_start_without_a_useful_move_there_is_no_undo_to_offer_only_the_extra_tube()
    {
        // The start is stuck (starts are not checked); one move and its undo bring it back.
        using var game = Start();
        // Holder 1 has room for one more piece, so the top 3 of holder 0 goes there, and the undo
        // returns it to the same stuck start.
        game.OpenLevel(GameMode.Easy, new Level(3, TestGame.Columns([1, 3, 3], [2, 3, 3], [4, 3, 3], [5, 6, 7, 8])));
        game.TapHolder(0);
        game.TapHolder(1);
        game.Frames(2);
        game.Board.OnClickUndo();
        // Taking a move back checks the board for useful moves too, so the undo itself brings the
        // panel up.
        Assert.Equal(State.NoMove, game.Board.CurrentState);
        game.Wait(Opened);
        // With the only move already taken back there is nothing left to undo, so the undo button
        // is off whatever the stock.
        Assert.Equal((true, false), (NoMove(game).addHolderBtn!.interactable, NoMove(game).undoBtn!.interactable));
    }

    [Fact]
    public void An_undo_pack_watched_for_on_the_panel_is_claimed_and_then_offered_from_stock()
    {
        var ads = new ScriptedAds();
        // With no undos in stock, the button on the card asks for a video instead of spending one.
        using var game = Start(ads, r => (r.UndoCount, r.HolderCount) = (0, 0));
        game.OpenLevel(GameMode.Easy, new Level(3, AlmostStuck()));
        MakeStuck(game);
        game.Wait(Opened);
        game.Press(Card + "UndoButton");
        game.Wait(0.5);

        Assert.True(game.Board.itemAdsPlanel!.activeSelf);
        Assert.True(game.Board._rewards[0]!.activeSelf);
        // The countdown must also stand still while the reward waits to be claimed; two seconds
        // later it still has the same value.
        var left = NoMove(game)._countdown;
        game.Wait(2.0);
        Assert.Equal(left, NoMove(game)._countdown);
        game.Press("Canvas/ItemAdsPanel/Card/RewardPanel/ClaimButton");
        game.Frames(2);
        Assert.Equal(5, game.Record.UndoCount);
        // The claimed pack of five fills the stock, so the badge goes and the next press spends an
        // undo: 5 becomes 4.
        Assert.False(NoMove(game).adsBtn[1]!.activeSelf);

        game.Press(Card + "UndoButton");
        game.Frames(1);
        Assert.Equal((State.Playing, 4), (game.Board.CurrentState, game.Record.UndoCount));
    }

    [Fact]
    public void A_skip_watched_to_its_end_wins_the_level_with_one_star()
    {
        var ads = new ScriptedAds();
        // Levels 1 and 2 done: level 3 is the next, whose win is booked.
        using var game = Start(ads, r => r.StarRate.AddRange([3, 3]));
        game.OpenLevel(GameMode.Easy, new Level(3, AlmostStuck()));
        MakeStuck(game);
        game.Wait(Opened);
        game.Press(Card + "SkipButton");
        // The second press comes before a frame has passed and must not start another video;
        // VideosShown stays at 1.
        game.Press(Card + "SkipButton");
        game.Wait(1.0);
        // The skip ends the level as a solved one does, with the state Over, but with one star
        // whatever was played.
        Assert.Equal((1, State.Over, 1), (ads.VideosShown, game.Board.CurrentState, game.Board.star));
        game.Wait(2.5);
        Assert.Equal(SceneNames.ResultScene, game.Scene);
        Assert.Equal((1, "50"), (ResultController.con!.star, Win._txtCoins!.text));
    }

    [Fact]
    public void A_skip_without_a_video_tells_the_player_and_a_skip_video_closed_early_brings_the_panel_back()
    {
        // The first half of the test has no video to show, the second has one that the player
        // closes before its end.
        var ads = new ScriptedAds { VideoReady = false };
        using var game = Start(ads);
        game.OpenLevel(GameMode.Easy, new Level(3, AlmostStuck()));
        MakeStuck(game);
        game.Wait(Opened);
        game.Press(Card + "SkipButton");
        game.Frames(2);
        Assert.True(SharedUIManager.PopUpPanel!.noAdsPanel!.activeSelf);
        Assert.True(NoMove(game).gameObject.activeSelf);
        // The notice is put away first, so that the next press reaches the card.
        SharedUIManager.PopUpPanel.Hide(false);

        (ads.VideoReady, ads.WatchedToEnd) = (true, false);
        game.Press(Card + "SkipButton");
        game.Wait(1.0);
        // Only the second press showed a video, and since it was not watched to its end the level
        // is still stuck, not won.
        Assert.Equal((1, State.NoMove), (ads.VideosShown, game.Board.CurrentState));
        Assert.True(NoMove(game).gameObject.activeSelf);
        // The panel comes back from its beginning, with the banner and not straight with the card.
        Assert.True(NoMove(game).outMoveTxt!.activeSelf);
    }

    [Fact]
    public void The_help_offer_is_one_a_second_copy_made_while_it_stands_goes()
    {
        using var game = Start();
        game.OpenLevel(GameMode.Easy, new Level(3, AlmostStuck()));
        game.Board.OnClickAdsBtn();
        var first = ItemAdsPanel.Instance!;
        Assert.Same(game.Board.itemAdsPlanel, first.gameObject);
        var copy = new GameObject("ItemAdsPanel copy").AddComponent<ItemAdsPanel>();
        // The copy removes itself within a frame, and Instance must go on pointing at the first.
        game.Frames(1);
        Assert.Same(first, ItemAdsPanel.Instance);
        Assert.True(copy.IsDestroyed);
        // Opening the level again builds a new board with its own offer; Instance must move on to
        // it and not stay with the one from before.
        game.OpenLevel(GameMode.Easy, new Level(3, AlmostStuck()));
        game.Board.OnClickAdsBtn();
        Assert.NotSame(first, ItemAdsPanel.Instance);
        ItemAdsPanel.Instance!.CloseBtn();
        // Closing only hides the offer: Instance is still set and can be read afterwards.
        Assert.False(ItemAdsPanel.Instance.gameObject.activeSelf);
    }
}
