/*
 * Plays small boards in a running TestGame and checks how a level stops: solved, skipped, lost,
 * stuck or paused. A test builds the holders with Columns, acts by taps, button presses or direct
 * calls on game.Board, lets frames or seconds pass, then compares state, stars, tracked events and
 * the result scene. LevelManager.LevelCompleted is static, so a handler added for counting must
 * come off again, by a finally block or by disposing Completions. Tests that need a video swap in
 * ReadyAdService and must then connect the board's reward handler themselves, because the swap
 * happens after the game has started.
 */
using Quibbly.Board.Levels;
using Quibbly.Board.Play;
using Quibbly.Outcome;
using Quibbly.Platform;
using Quibbly.Shell;
using static Quibbly.Tests.TestGame;

namespace Quibbly.Tests.Gameplay;

public sealed class LevelEndTests
{
    private const string Hud = "Canvas/GamePlayPanel/";

    [Fact]
    public void Solving_the_board_ends_the_level_with_stars_by_time_and_raises_the_event_once()
    {
        // Holders take four balls, so moving the lone 0 onto the three others fills holder 0 and
        // empties holder 1, which solves the board.
        using var game = Play(GameMode.Easy, Columns([0, 0, 0], [0], [1, 1, 1, 1]));
        var raised = 0;
        void Count() => raised++;
        // The event is static and outlives the game, so the finally block removes the handler;
        // left in place, it would go on counting wins from later tests.
        LevelManager.LevelCompleted += Count;
        try
        {
            // Drops the events tracked while the level opened, so the win event found below must
            // come from the two taps.
            game.Tracker.Events.Clear();
            game.TapHolder(1);
            game.TapHolder(0);
            // The solve takes next to no time, hence three stars. Comparing one tuple shows state,
            // play flag, stars and event count together when something differs.
            Assert.Equal((State.Over, false, 3, 1), (game.Board.CurrentState, game.Board.playing, game.Board.star, raised));
            Assert.Contains(game.Tracker.Events, e => e.Name == "GamePlay" && e.Parameters.Any(p => p.Value == "Casual_level_1_Win"));
            Assert.Equal(1, game.Audio.CountOf("Audio/win"));
            // Half a second of further frames shows that a finished board does not raise the event
            // again.
            game.Wait(0.5);
            Assert.Equal((State.Over, 1), (game.Board.CurrentState, raised));
        }
        finally { LevelManager.LevelCompleted -= Count; }
    }

    /// <summary>
    /// A threshold belongs to the lower rating: at casual level 20, 29.9 seconds earns three stars
    /// and 30 earns two, 59.9 still two and 60 one. The pairs 20/21 and 70/71 sit on either side of
    /// a change of thresholds. LevelPiecesTests.RatedWins reads these rows by reflection and feeds
    /// them to the clock alone, so a change to the columns here has to be matched by that test's
    /// parameters.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Easy, 20, 29.9f, 3)]
    [InlineData(GameMode.Easy, 20, 30f, 2)]
    [InlineData(GameMode.Easy, 20, 59.9f, 2)]
    [InlineData(GameMode.Easy, 20, 60f, 1)]
    [InlineData(GameMode.Easy, 21, 64.9f, 3)]
    [InlineData(GameMode.Easy, 21, 65f, 2)]
    [InlineData(GameMode.Easy, 70, 104.9f, 2)]
    [InlineData(GameMode.Easy, 71, 149.9f, 3)]
    [InlineData(GameMode.Easy, 71, 280f, 1)]
    [InlineData(GameMode.Hard, 1, 150f, 2)]
    [InlineData(GameMode.Normal, 5, 19.9f, 3)]
    [InlineData(GameMode.Normal, 5, 30f, 1)]
    public void Stars_follow_the_solve_time_against_the_level_thresholds(GameMode mode, int level, float seconds, int stars)
    {
        using var game = Play(mode, Columns([0, 0, 0], [0]), level);
        // The time is set and the level ended with no frame in between, so the value rated is
        // exactly the one in the row; even a single frame could carry 29.9 towards the next
        // threshold.
        game.Board.countTime = seconds;
        game.Board.OverTheGame(false);
        Assert.Equal(stars, game.Board.star);
    }

    [Fact]
    public void A_skipped_level_gets_one_star_whatever_the_time()
    {
        // The service is replaced after the start, so the board's handler is hooked to the new one
        // by hand; without that the video would end and nobody would grant the skip.
        var ads = new ReadyAdService();
        using var game = Play(GameMode.Easy, Columns([0, 1], [1, 0], []));
        game.Engine.Services.Ads = ads;
        game.Engine.Services.Ads.RewardedVideoEnded += game.Board.HandleUserEarnedReward;
        var raised = 0;
        void Count() => raised++;
        LevelManager.LevelCompleted += Count;
        try
        {
            // One second would rate three stars if the level were solved, so the single star
            // asserted below can come only from the skip.
            game.Board.countTime = 1f;
            game.Press("Canvas/GamePlayPanel/BottomBar/SkipButton");
            Assert.Contains(game.Tracker.Events, e => e.Name == "UseHelp" && e.Parameters[0].Value == "Skip");
            game.Press("Canvas/GamePlayPanel/SkipPanel/Card/SkipButton");
            // The grant follows the end of the video by LevelManager.RewardDelay, so the state is
            // read after a pause rather than straight after the press.
            game.Wait(0.5);
            Assert.Equal((State.Over, 1, 1), (game.Board.CurrentState, game.Board.star, raised));
            Assert.Contains(game.Tracker.Events, e => e.Name == "ADS" && e.Parameters[0].Value == "SkipLevel");
        }
        finally { LevelManager.LevelCompleted -= Count; }
    }

    // The pause would let a restart throw the win away; the settings would cover the win window.
    [Theory]
    [InlineData("MenuButton")]
    [InlineData("SettingButton")]
    public void A_solved_board_opens_no_pause_or_settings_on_its_way_to_the_result(string button)
    {
        using var game = Play(GameMode.Easy, Columns([0, 0, 0], [0], [1, 1, 1, 1]));
        game.TapHolder(1);
        game.TapHolder(0);
        Assert.Equal(State.Over, game.Board.CurrentState);

        // The press comes right after the solve, while the board's scene is still up and the
        // result has not been opened.
        game.Press(Hud + "TopBar/" + button);
        Assert.False(SharedUIManager.PausePanel!.Showing);
        Assert.False(SharedUIManager.SettingPanel!.Showing);
        // Two seconds cover the change to the result scene. The recorded three stars prove that
        // the win survived the press.
        game.Wait(2);
        Assert.Equal("ResultScene", game.Scene);
        Assert.Equal([3], game.Record.StarRate);
        Assert.False(SharedUIManager.SettingPanel.Showing);
    }

    /// <summary>A board one drop from solved (holder 1 onto holder 0), where every video is ready and watched to its end.</summary>
    private static TestGame OneDropFromSolvedWithVideos()
    {
        // Returned without being disposed: the calling test owns the game and holds it with using.
        var game = Play(GameMode.Easy, Columns([0, 0, 0], [0], [1, 1, 1, 1]));
        game.Engine.Services.Ads = new ReadyAdService();
        game.Engine.Services.Ads.RewardedVideoEnded += game.Board.HandleUserEarnedReward;
        return game;
    }

    /// <summary>Counts the levels completed while it lives.</summary>
    private sealed class Completions : IDisposable
    {
        /// <summary>
        /// Subscribes on construction and unsubscribes on Dispose, so a using declaration replaces
        /// the try and finally. Declared after the game, it is disposed before it.
        /// </summary>
        public int Raised { get; private set; }
        public Completions() => LevelManager.LevelCompleted += Count;
        private void Count() => Raised++;
        public void Dispose() => LevelManager.LevelCompleted -= Count;
    }

    [Fact]
    public void A_solved_board_takes_no_skip_and_no_help()
    {
        using var game = OneDropFromSolvedWithVideos();
        using var completions = new Completions();
        // The confirmation is open when the last move solves the board.
        game.Press(Hud + "BottomBar/SkipButton");
        // These moves go to the board directly instead of as taps, so they do not depend on what
        // the open confirmation lets through to the holders.
        game.Board.OnClickHolder(game.Holder(1));
        game.Board.OnClickHolder(game.Holder(0));
        Assert.Equal((State.Over, 3, 1), (game.Board.CurrentState, game.Board.star, completions.Raised));
        // Cleared after the solve, so the final check for UseHelp and ADS sees just what the
        // presses below cause.
        game.Tracker.Events.Clear();

        // Confirms the skip that was opened before the solve, then tries the skip and help buttons
        // afresh. A skip getting through would show as one star instead of three or as a second
        // completion.
        game.Press(Hud + "SkipPanel/Card/SkipButton");
        game.Wait(0.5);
        game.Press(Hud + "BottomBar/SkipButton");
        game.Press(Hud + "BottomBar/HelpButton");
        game.Frames(1);

        Assert.Equal((State.Over, 3, 1), (game.Board.CurrentState, game.Board.star, completions.Raised));
        Assert.False(game.Board.GamePlayPanel!.GetComponent<GamePlayPanel>()!._skipPanel!.activeSelf);
        Assert.False(game.Board.itemAdsPlanel!.activeSelf);
        Assert.DoesNotContain(game.Tracker.Events, e => e.Name is "UseHelp" or "ADS");
    }

    [Fact]
    public void A_board_solved_by_hand_while_a_skip_is_granted_keeps_the_win_it_earned_first()
    {
        // Two endings compete here: the skip's grant is pending for RewardDelay while the taps
        // solve the board. The first to arrive must win, so the stars stay at three and do not
        // drop to the skip's one.
        using var game = OneDropFromSolvedWithVideos();
        using var completions = new Completions();
        game.Press(Hud + "BottomBar/SkipButton");
        game.Press(Hud + "SkipPanel/Card/SkipButton");
        // The video is over; its grant comes a moment later, and the last move is quicker.
        game.TapHolder(1);
        game.TapHolder(0);
        // Goes just past the delay so that the late grant has really arrived; checking sooner
        // would pass without testing anything.
        game.Wait(LevelManager.RewardDelay + 0.1);

        Assert.Equal((State.Over, 3, 1), (game.Board.CurrentState, game.Board.star, completions.Raised));
        // The log line shows that the grant came and was turned away. It is checked before
        // LoseGame, so that call cannot be what produced it.
        Assert.True(game.LogLines.Contains("has ended already"));
        // A loss after the win must be ignored too: the state stays Over, and the result scene
        // still receives a won game with three stars.
        game.Board.LoseGame();
        Assert.Equal(State.Over, game.Board.CurrentState);
        game.Wait(2);
        Assert.Equal(("ResultScene", 3, true), (game.Scene, SharedUIManager.Instance!.star, SharedUIManager.Instance.resultGame));
        Assert.Equal([3], game.Record.StarRate);
    }

    [Fact]
    public void Without_a_video_the_skip_tells_the_player_and_the_level_goes_on()
    {
        using var game = Play(GameMode.Easy, Columns([0, 1], [1, 0], []));
        // Called directly, with the test game's own advert service in place. The notice is a
        // shared panel, so the board is paused under it, and a star count other than one shows
        // that no skip was granted.
        game.Board.SkipLevel();
        game.Frames(2);
        Assert.True(SharedUIManager.PopUpPanel!.noAdsPanel!.activeSelf);
        Assert.Equal(State.Pause, game.Board.CurrentState);
        Assert.NotEqual(1, game.Board.star);
    }

    [Fact]
    public void A_move_that_leaves_no_useful_move_opens_the_no_move_panel_and_stops_play()
    {
        // Moving the 9 onto the empty holder leaves no empty holder and no pair whose runs fit.
        using var game = Play(GameMode.Easy, Columns([1, 3, 3], [2, 3, 3], [5, 6, 7, 8], [4, 9], []));
        // After the move the holders are [1,3,3], [2,3,3], [5,6,7,8], [4] and [9]. The two 3s on
        // top of one holder need two free places, but the other has one, and neither 4 nor 9
        // matches another top.
        game.TapHolder(3);
        game.TapHolder(4);
        Assert.Equal((State.NoMove, false), (game.Board.CurrentState, game.Board.playing));
        Assert.True(game.Board.NoMovePanel!.activeSelf);
        Assert.Equal(1, game.Audio.CountOf("Audio/nomove"));
        // With play stopped, a tap must not lift a ball, so the holder has none pending.
        game.TapHolder(3);
        Assert.False(game.Holder(3).IsPending);
    }

    [Fact]
    public void Undoing_into_a_stuck_position_opens_the_no_move_panel_whose_extra_tube_resumes_play()
    {
        // The start is stuck (starts are not checked); moving one 3 leaves a pair that fits.
        using var game = Play(GameMode.Easy, Columns([1, 3, 3], [2, 3, 3], [4, 3, 3], [5, 6, 7, 8]));
        // Holder 1 has one free place, so just one 3 moves, giving [1,3] and [2,3,3,3]. Holder 0
        // then has two places free, enough for the two 3s of holder 2, and play goes on.
        game.TapHolder(0); game.TapHolder(1);
        game.Frames(2);
        Assert.Equal(State.Playing, game.Board.CurrentState);
        // Undo restores the stuck start, and unlike a start, a position reached by undo is checked
        // for moves.
        game.Board.OnClickUndo();
        Assert.Equal((State.NoMove, false), (game.Board.CurrentState, game.Board.playing));
        Assert.True(game.Board.NoMovePanel!.activeSelf);

        game.Wait(3.6);
        game.Press("Canvas/NoMovePanel/Panel/Card/AddHolderButton");
        game.Frames(1);
        // The fifth holder is empty, so there is a move again; the panel closes and the state
        // returns to Playing.
        Assert.Equal((State.Playing, true, 5), (game.Board.CurrentState, game.Board.playing, game.Board.Holders.Count));
        Assert.False(game.Board.NoMovePanel.activeSelf);
    }

    [Fact]
    public void An_open_shared_panel_pauses_play_hides_the_board_and_stops_the_clock()
    {
        using var game = Play(GameMode.Easy, Columns([0, 1], [1, 0], []));
        game.Wait(1.0);
        // Kept as the reference for both later checks: equal to two decimals while the panel is
        // open, then growing again once it is closed.
        var t = game.Board.countTime;
        Assert.InRange(t, 0.9f, 1.1f);
        SharedUIManager.PopUpPanel!.ShowNoConnected();
        game.Wait(2.0);
        Assert.Equal(State.Pause, game.Board.CurrentState);
        Assert.False(game.Holder(0).gameObject.activeSelf);
        Assert.False(game.Holder(0).Balls[0].gameObject.activeSelf);
        Assert.Equal(t, game.Board.countTime, 2);
        SharedUIManager.PopUpPanel.OnClickCancel(0);
        game.Wait(1.0);
        Assert.Equal(State.Playing, game.Board.CurrentState);
        Assert.True(game.Holder(0).gameObject.activeSelf);
        // The upper bound of one second shows that the two paused seconds are not added
        // afterwards; the lower one leaves room for the panel to close before the clock runs.
        Assert.InRange(game.Board.countTime - t, 0.5f, 1.0f);
    }

    [Fact]
    public void A_ball_in_flight_when_the_board_hides_is_found_at_its_place_when_it_comes_back()
    {
        using var game = Play(GameMode.Easy, Columns([0, 1], [1, 0], []));
        game.TapHolder(0);
        game.TapHolder(2);
        // Shown straight after the second tap, with no wait between, so the ball is still on its
        // way when the board is hidden.
        SharedUIManager.PopUpPanel!.ShowNoConnected();
        game.Frames(2);
        SharedUIManager.PopUpPanel.Hide(false);
        game.Wait(0.5);
        var ball = game.Holder(2).Balls[0];
        // Compares x and y alone, because GetBallPosition gives a two-dimensional place. The match
        // is exact, so a ball stopped short of its place would fail.
        Assert.Equal(game.Holder(2).GetBallPosition(0), new Vector2(ball.transform.position.X, ball.transform.position.Y));
    }

    [Fact]
    public void Losing_hands_the_level_over_to_the_result()
    {
        // Level 7 in Hard mode makes the handover visible: both values must turn up in the shared
        // hub, and the tracked name uses Hardcore for this mode where Easy uses Casual.
        using var game = Play(GameMode.Hard, Columns([0, 1], [1, 0], []), levelNo: 7);
        game.Tracker.Events.Clear();
        game.Board.LoseGame();
        var hub = SharedUIManager.Instance!;
        Assert.Equal((State.Lose, false, false, false, 7, GameMode.Hard), (game.Board.CurrentState, game.Board.playing, hub.surModeResult, hub.resultGame, hub.levelNor.no, hub.modeNor));
        Assert.Contains(game.Tracker.Events, e => e.Parameters.Any(p => p.Value == "Hardcore_level_7_Lose"));
    }

    /// <summary>An advert service that always has a video and reports it watched to its end.</summary>
    private sealed class ReadyAdService : AdService
    {
        public override void Initialize(string appKey, IReadOnlyList<string> adUnits) { }
        public override void LoadBanner(BannerSize size, BannerPosition position) { }
        public override void LoadInterstitial() { }
        public override bool IsInterstitialReady() => true;
        public override void ShowInterstitial() { }
        public override void LoadRewardedVideo() { }
        public override bool IsRewardedVideoAvailable() => true;
        /// <summary>
        /// The end is reported within the call itself, so any wait before the reward comes from the
        /// board and not from the advert.
        /// </summary>
        public override void ShowRewardedVideo() => RaiseRewardedVideoEnded();
        public override void NotifyPause(bool paused) { }
    }
}
