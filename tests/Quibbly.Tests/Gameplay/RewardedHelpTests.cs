/*
 * Follows a rewarded video from the help or skip button to what the player gets, using
 * HouseAdService set up before the game starts. PlayWith opens a level, the path constants name
 * the buttons to press, and Card reads the offer's visible state as one tuple. Earning and
 * claiming are separate steps: the level is marked in the record when the video ends, and the pack
 * joins the stock on the claim, or when the game or scene closes first. The modes differ in
 * timing: Instant is over within half a second, House runs for VideoSeconds, and Off has no video.
 */
using lumora;
using Quibbly.Board.Levels;
using Quibbly.Board.Play;
using Quibbly.Platform;
using Quibbly.Shell;
using static Quibbly.Tests.TestGame;

namespace Quibbly.Tests.Gameplay;

/// <summary>The helps a player earns by watching a video: the help offer, its videos and claims, and the skip, on the game's own advert service.</summary>
public sealed class RewardedHelpTests
{
    /// <summary>
    /// The paths build on one another, so renaming an object in the offer's card means changing one
    /// constant. The advert's own close button lies outside the game's Canvas.
    /// </summary>
    private const string Bar = "Canvas/GamePlayPanel/BottomBar/";
    private const string Offer = "Canvas/ItemAdsPanel/Card/";
    private const string Choices = Offer + "AdsPanel/";
    private const string AdClose = "HouseAdvert/Card/CloseButton";
    /// <summary>
    /// Unsolved and with an empty holder, so the level neither ends nor gets stuck while the offer
    /// is being used.
    /// </summary>
    private static readonly int[][] Board = [[0, 1], [1, 0], []];

    private static TestGame PlayWith(AdMode mode, GameMode gameMode = GameMode.Easy, int level = 12, Action<PlayerData>? setup = null)
    {
        // The service goes in through configure, before the start, so the game connects itself to
        // it and no handler has to be hooked here. Changes by setup reach the record before the
        // level opens.
        var game = Start(configure: s => s.Ads = new HouseAdService(mode));
        game.Record.levelTutorial = 5;
        setup?.Invoke(game.Record);
        game.OpenLevel(gameMode, new Level(level, Columns(Board)));
        // The start scene asked for the first video; in the house mode it is ready a second later.
        game.Wait(HouseAdService.LoadSeconds);
        return game;
    }

    /// <summary>
    /// Gives access to the banner, the running advert and its readiness; the cast throws if a test
    /// put another service in place.
    /// </summary>
    private static HouseAdService Ads(TestGame game) => (HouseAdService)game.Engine.Services.Ads;

    /// <summary>
    /// A missing object counts as hidden, and so does an active one under an inactive parent.
    /// </summary>
    private static bool Shown(GameObject? o) => o is { activeInHierarchy: true };

    /// <summary>The offer's state as a player sees it: open, choices shown, the undo and holder marks, the confirm tappable, the reward view.</summary>
    private static (bool Open, bool Choosing, bool UndoMark, bool HolderMark, bool Confirm, bool Reward) Card(LevelManager lm) =>
        (Shown(lm.itemAdsPlanel), Shown(lm._adsPanel), Shown(lm._imgUndo!.gameObject), Shown(lm._imgHolder!.gameObject),
         lm._chooseBtn!.IsInteractable() && Shown(lm._chooseBtn.gameObject), Shown(lm._rewardPanel));

    /// <summary>
    /// The choice number is also the index into _rewards, 0 for the undo and 1 for the holder,
    /// which is why 1 - choice names the other one.
    /// </summary>
    [Theory]
    [InlineData(0, "UndoChoice", 5, 0)]
    [InlineData(1, "HolderChoice", 0, 1)]
    public void A_help_watched_to_its_end_is_claimed_into_the_stock(int choice, string tile, int undos, int holders)
    {
        using var game = PlayWith(AdMode.Instant);
        var lm = game.Board;
        // The stock is noted first because the record does not start empty; the claim is checked
        // as a difference.
        var (undo0, holder0) = (game.Record.UndoCount, game.Record.HolderCount);
        Assert.Equal((false, false, false, false, false, false), Card(lm));

        game.Press(Bar + "HelpButton");
        Assert.Equal((true, true, false, false, false, false), Card(lm));
        game.Press(Choices + tile);
        Assert.Equal((true, true, choice == 0, choice == 1, true, false), Card(lm));

        game.Press(Choices + "WatchButton");
        // Read before any time passes, while even an instant video is still showing and the
        // choices are hidden behind it.
        Assert.Equal(AdKind.RewardedVideo, Ads(game).Showing?.Kind);
        Assert.False(Card(lm).Choosing);
        game.Wait(0.5);
        Assert.Equal((true, false, false, false, false, true), Card(lm));
        Assert.True(Shown(lm._rewards[choice]));
        Assert.False(Shown(lm._rewards[1 - choice]));
        Assert.Null(GameObject.Find(Offer + "AdsPanel/CloseButton"));
        // The mark is already set here, before the claim. Level 12 is at index 11, and the pack
        // that was not chosen must stay unmarked.
        Assert.Equal((choice == 0, choice == 1), (game.Record.LevelUndoAds[11], game.Record.LevelHolderAds[11]));
        Assert.Contains(game.Tracker.Events, e => e.Name == "ADS" && e.Parameters[0].Value == (choice == 0 ? "GetUndoAds" : "GetHolderAds"));

        game.Press(Offer + "RewardPanel/ClaimButton");
        Assert.False(Card(lm).Open);
        Assert.Equal((undo0 + undos, holder0 + holders), (game.Record.UndoCount, game.Record.HolderCount));
        // The earned pack is offered no more in this level; the other still is.
        game.Press(Bar + "HelpButton");
        Assert.Equal((choice != 0, choice != 1), (lm._addUndo!.IsInteractable(), lm._addHolder!.IsInteractable()));
        Assert.True(lm.AdsBtn!.IsInteractable());
    }

    // A pack earned and left on the reward view: the game closes, or the scene goes (a survival clock running out behind it).
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_earned_pack_not_claimed_is_granted_when_the_game_closes_or_the_scene_goes(bool quit)
    {
        // Both games share this store, so the second one reads what the first one saved. The using
        // block ends the first before the second starts.
        var prefs = new MemoryPreferenceStore();
        using (var game = Start(prefs, configure: s => s.Ads = new HouseAdService(AdMode.Instant)))
        {
            game.Record.levelTutorial = 5;
            // Starting from zero makes the final count equal to exactly one pack; a pack lost
            // would leave 0 and one granted twice would double it.
            game.Record.UndoCount = 0;
            game.OpenLevel(GameMode.Easy, new Level(12, Columns(Board)));
            game.Press(Bar + "HelpButton");
            game.Press(Choices + "UndoChoice");
            game.Press(Choices + "WatchButton");
            game.Wait(0.5);
            Assert.True(Card(game.Board).Reward);
            if (!quit)
            {
                // Losing takes the game to the result scene with the reward view still open, and
                // the pack must be in stock by then. The shutdown that follows must not grant it
                // again.
                game.Board.LoseGame();
                game.Wait(2);
                Assert.Equal((SceneNames.ResultScene, HelpStock.UndoPack), (game.Scene, game.Record.UndoCount));
            }
            game.Engine.Shutdown();
        }
        using var again = Start(prefs);
        Assert.Equal((HelpStock.UndoPack, true), (again.Record.UndoCount, again.Record.LevelUndoAds[11]));
    }

    [Fact]
    public void A_help_earned_in_survival_leaves_the_casual_level_of_the_same_number_its_offers()
    {
        using var game = Start(configure: s => s.Ads = new HouseAdService(AdMode.Instant));
        game.HideLoading();
        (game.Record.levelTutorial, game.Record.lvlSurMode, game.Record.startSurMode, game.Record.timeSurMode) = (5, 2, true, 300f);
        // The level carries number 6 and mode Easy, just like the casual level opened later, so a
        // survival reward marked by number would take away that level's offers.
        GameManager.LoadSurGame(new LoadGameData(GameMode.Easy, new Level(6, Columns(Board))), false, 1f);
        game.Wait(1);
        foreach (var tile in new[] { "UndoChoice", "HolderChoice" })
        {
            game.Press("Canvas/GamePlaySurPanel/BottomBar/HelpButton");
            game.Press(Choices + tile);
            game.Press(Choices + "WatchButton");
            game.Wait(0.5);
            game.Press(Offer + "RewardPanel/ClaimButton");
        }
        // The record begins with five of each; one pack of five undos and one holder make 10 and
        // 6.
        Assert.Equal((10, 6), (game.Record.UndoCount, game.Record.HolderCount));
        // All four lists are searched, casual and hard, since a mark in any of them would belong
        // to a level the player has not used.
        Assert.DoesNotContain(true, game.Record.LevelUndoAds.Concat(game.Record.LevelHolderAds).Concat(game.Record.LevelHardUndoAds).Concat(game.Record.LevelHardHolderAds));

        game.OpenLevel(GameMode.Easy, new Level(6, Columns(Board)));
        game.Press(Bar + "HelpButton");
        Assert.Equal((true, true), (game.Board._addUndo!.IsInteractable(), game.Board._addHolder!.IsInteractable()));
    }

    [Fact]
    public void A_video_closed_early_grants_nothing_and_the_offer_is_there_to_try_again()
    {
        using var game = PlayWith(AdMode.House);
        var lm = game.Board;
        var undos = game.Record.UndoCount;
        game.Press(Bar + "HelpButton");
        game.Press(Choices + "UndoChoice");
        game.Press(Choices + "WatchButton");
        // Stops two seconds short of the full length, so the close counts as leaving early.
        game.Wait(HouseAdService.VideoSeconds - 2);
        game.Press(AdClose);
        game.Wait(0.5);

        Assert.Null(Ads(game).Showing);
        // The choices are back, but the earlier mark is gone and the confirm is off, so the player
        // has to choose again before watching.
        Assert.Equal((true, true, false, false, false, false), Card(lm));
        Assert.Equal((false, undos), (game.Record.LevelUndoAds[11], game.Record.UndoCount));
        Assert.Equal(PlacementVideo.None, lm.placementVideo);
        // The closed video is used up. The next one needs LoadSeconds, of which half a second has
        // passed by now.
        Assert.False(Ads(game).IsRewardedVideoAvailable());
        game.Wait(HouseAdService.LoadSeconds);
        Assert.True(Ads(game).IsRewardedVideoAvailable());
    }

    [Fact]
    public void Without_a_video_the_player_is_told_and_the_offer_keeps_its_choices()
    {
        using var game = PlayWith(AdMode.Off);
        var lm = game.Board;
        game.Press(Bar + "HelpButton");
        game.Press(Choices + "HolderChoice");
        game.Press(Choices + "WatchButton");
        game.Wait(0.5);

        Assert.True(SharedUIManager.PopUpPanel!.noAdsPanel!.activeSelf);
        // Having no video leaves the offer as an early close does: open, nothing chosen and
        // nothing marked as earned.
        Assert.Equal((true, true, false, false, false, false), Card(lm));
        Assert.Equal((false, false), (game.Record.LevelUndoAds[11], game.Record.LevelHolderAds[11]));
        Assert.Null(Ads(game).Showing);
    }

    [Fact]
    public void Both_helps_of_casual_level_12_leave_its_help_button_untappable_on_a_replay_and_hard_level_12_untouched()
    {
        using var game = PlayWith(AdMode.Instant);
        // Each pass opens the offer anew, because the claim closes it. The undo is earned first,
        // so the second pass has the holder alone left to choose.
        foreach (var tile in new[] { "UndoChoice", "HolderChoice" })
        {
            game.Press(Bar + "HelpButton");
            game.Press(Choices + tile);
            game.Press(Choices + "WatchButton");
            game.Wait(0.5);
            // The second reward view shines as the first: the first one's claim put its light out.
            Assert.True(Shown(game.Board.itemAdsPlanel2), $"no light behind the reward of {tile}");
            game.Press(Offer + "RewardPanel/ClaimButton");
        }
        // With undos in stock the offer still has a hint to sell; without, it has nothing left.
        Assert.True(game.Board.AdsBtn!.IsInteractable());
        game.Record.UndoCount = 0;
        // The button follows the stock on the next frame, not at the moment the count changes.
        game.Frames(1);
        Assert.False(game.Board.AdsBtn!.IsInteractable());

        // Opening the level again reads the marks from the record, so the button is off from the
        // start and a press leaves the offer closed.
        game.OpenLevel(GameMode.Easy, new Level(12, Columns(Board)));
        Assert.False(game.Board.AdsBtn!.IsInteractable());
        game.Press(Bar + "HelpButton");
        Assert.False(game.Board.itemAdsPlanel!.activeSelf);

        // Hard levels keep their own marks: number 12 is open for both helps there, while the
        // casual marks stay set.
        game.OpenLevel(GameMode.Hard, new Level(12, Columns(Board)));
        Assert.True(game.Board.AdsBtn!.IsInteractable());
        Assert.Equal((false, false), (game.Record.LevelHardUndoAds[11], game.Record.LevelHardHolderAds[11]));
        Assert.Equal((true, true), (game.Record.LevelUndoAds[11], game.Record.LevelHolderAds[11]));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_skip_watched_to_its_end_wins_the_level_with_one_star_once(bool watched, int completions)
    {
        using var game = PlayWith(AdMode.House);
        var raised = 0;
        void Count() => raised++;
        LevelManager.LevelCompleted += Count;
        try
        {
            // One second on the clock would be worth three stars, so a single star shows that the
            // skip decided the rating.
            game.Board.countTime = 1f;
            game.Press(Bar + "SkipButton");
            game.Press("Canvas/GamePlayPanel/SkipPanel/Card/SkipButton");
            Assert.Equal(AdKind.RewardedVideo, Ads(game).Showing?.Kind);
            // Waiting the full length lets the video end by itself; otherwise it is closed at
            // once. The extra second afterwards leaves time for the delayed grant, so the
            // unwatched case would also show a grant that came late.
            if (watched) game.Wait(HouseAdService.VideoSeconds);
            else game.Press(AdClose);
            game.Wait(1);

            Assert.Equal(completions, raised);
            Assert.Equal(watched ? State.Over : State.Playing, game.Board.CurrentState);
            // An unwatched skip leaves the level playing with no stars given yet.
            Assert.Equal(watched ? 1 : 0, game.Board.star);
        }
        finally { LevelManager.LevelCompleted -= Count; }
    }

    [Theory]
    [InlineData(1080, 1920, 4)]
    [InlineData(540, 960, 14)]
    [InlineData(720, 1600, 14)]
    [InlineData(1600, 1000, 14)]
    [InlineData(1600, 1000, 4)]
    public void The_banner_covers_neither_the_board_nor_the_bars_buttons(int width, int height, int holders)
    {
        // The last two holders are empty; the others hold three balls of their own colour and one
        // of the next, wrapping round. Four holders give [0,0,0,1] and [1,1,1,0], so each colour
        // has four balls and nothing is solved at the start.
        var columns = Enumerable.Range(0, holders).Select(i => i < holders - 2 ? new[] { i, i, i, (i + 1) % (holders - 2) } : Array.Empty<int>()).ToArray();
        using var game = Start(width: width, height: height, configure: s => s.Ads = new HouseAdService(AdMode.Instant));
        game.Record.levelTutorial = 5;
        game.OpenLevel(GameMode.Easy, new Level(12, Columns(columns)));
        game.Frames(2);
        var ads = Ads(game);
        Assert.True(ads.BannerShown);

        // Brings the rectangles up to date before any corners are read.
        game.Engine.UI.Layout();
        var strip = UIRect.FromPoints(ads.BannerRect!.ScreenCorners());
        // Screen y grows downwards, so the strip's yMax must meet the height of the window, within
        // half a pixel, and whatever lies above it has a smaller y.
        Assert.Equal((float)height, strip.yMax, 0.5f);
        foreach (var b in GameObject.Find("Canvas/GamePlayPanel/BottomBar")!.GetComponentsInChildren<Button>())
            Assert.True(UIRect.FromPoints(b.GetComponent<RectTransform>()!.ScreenCorners()).yMax <= strip.yMin, $"{b.name} reaches into the banner");
        var cam = game.Board._camera!;
        foreach (var h in game.Board.Holders)
        {
            var tap = h.GetComponent<BoxCollider2D>()!;
            // Measures the lower edge of the area that takes taps, not of the picture: half the
            // collider's height below its offset, turned from local to world to screen coordinates
            // so it can be compared with the strip.
            var bottom = cam.WorldToScreenPoint(h.transform.TransformPoint(new Vector3(tap.offset - new Vector2(0, tap.size.Y / 2), 0)));
            Assert.True(bottom.Y < strip.yMin, $"holder {h.name} reaches into the banner");
        }
    }
}
