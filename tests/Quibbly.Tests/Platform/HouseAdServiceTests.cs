/*
 * Runs the advert service inside a real engine scene and steps time by hand to check when adverts
 * load, show, close and pay out. OpenGame picks the mode, subscribes to the service's events,
 * opens the scene and starts the service; tests then load, wait, show and press through the host.
 * Events and clicks of the scene's button go into one shared list, so its contents prove both what
 * happened and what did not. The scene's recorder and music serve to show whether the game beneath
 * an advert is running.
 */
using System.Collections;
using Quibbly.Platform;

namespace Quibbly.Tests.Platform;

/// <summary>The game's own advert service, on a scene of one button, a sound and a counting component.</summary>
public sealed class HouseAdServiceTests : EngineTest
{
    private static readonly string[] AllUnits = [AdUnits.RewardedVideo, AdUnits.Interstitial, AdUnits.Banner];
    private readonly HouseAdService ads = new();
    /// <summary>
    /// The test framework makes a new instance for each test case, so this list and the service
    /// start fresh every time.
    /// </summary>
    private readonly List<string> heard = new();
    private Recorder scene = null!;
    private Button sceneButton = null!;
    private AudioSource music = null!;

    private void OpenGame(AdMode mode = AdMode.House, bool bannerRoom = false)
    {
        // The mode and the handlers are set before the service starts, so no event can be missed.
        // Initialize comes last, once the engine that was given this service is open.
        ads.Mode = mode;
        ads.RewardedVideoEnded += () => heard.Add("ended");
        ads.BannerLoaded += () => heard.Add("banner");
        ads.BannerLoadFailed += why => heard.Add("banner failed: " + why);
        Open(() =>
        {
            var canvas = UiKit.Canvas();
            sceneButton = UiKit.Button("Play", canvas.transform, Vector2.Zero, new(300, 120), () => heard.Add("click"));
            if (bannerRoom) canvas.gameObject.AddComponent<BannerRoom>();
            scene = Recorder.On(new GameObject("Scene"));
            music = new GameObject("Music").AddComponent<AudioSource>();
            music.clip = new AudioClip("music", 30f);
            music.loop = true;
        }, services: new EngineServices { Ads = ads });
        Host.Frame();
        music.Play();
        ads.Initialize("abc123def", AllUnits);
    }

    private void Press(string path)
    {
        // Layout must be brought up to date first, as the advert's card may have been added since
        // the last frame and its centre would not be known yet.
        Engine.UI.Layout();
        Host.Tap(GameObject.Find(path)!.GetComponent<RectTransform>()!.ScreenCenter);
    }

    private void PressClose() => Press("HouseAdvert/Card/CloseButton");

    [Fact]
    public void A_video_is_ready_a_second_after_it_is_asked_for_and_showing_it_uses_it_up()
    {
        OpenGame();
        Assert.False(ads.IsRewardedVideoAvailable());
        ads.LoadRewardedVideo();
        Host.Wait(0.9);
        Assert.False(ads.IsRewardedVideoAvailable());
        Host.Wait(0.1);
        Assert.True(ads.IsRewardedVideoAvailable());

        // Showing spends the loaded video at once, not when it ends. After it has closed, another
        // load is needed.
        ads.ShowRewardedVideo();
        Assert.Equal(AdKind.RewardedVideo, ads.Showing?.Kind);
        Assert.False(ads.IsRewardedVideoAvailable());
        Host.Wait(HouseAdService.VideoSeconds + 2);
        Assert.Null(ads.Showing);
        Assert.False(ads.IsRewardedVideoAvailable());
    }

    [Fact]
    public void Only_the_units_it_was_started_with_load()
    {
        // Instant mode makes a load count at once, so an advert that is still missing here is due
        // to the units alone. Loads asked for before Initialize are dropped, and starting twice
        // with the same unit lists it once.
        ads.Mode = AdMode.Instant;
        Open(() => { }, services: new EngineServices { Ads = ads });
        ads.LoadRewardedVideo();
        ads.LoadInterstitial();
        Assert.False(ads.IsRewardedVideoAvailable());
        ads.Initialize("k", [AdUnits.Interstitial]);
        ads.Initialize("k", [AdUnits.Interstitial]);
        ads.LoadRewardedVideo();
        ads.LoadInterstitial();
        Assert.False(ads.IsRewardedVideoAvailable());
        Assert.True(ads.IsInterstitialReady());
        Assert.Equal([AdUnits.Interstitial], ads.Units);
    }

    [Fact]
    public void An_interstitial_is_ready_at_most_once_in_three_minutes_of_play()
    {
        OpenGame();
        ads.LoadInterstitial();
        Host.Wait(HouseAdService.InterstitialCapSeconds - 1);
        Assert.False(ads.IsInterstitialReady());
        Host.Wait(1);
        Assert.True(ads.IsInterstitialReady());

        ads.ShowInterstitial();
        Host.Wait(HouseAdService.InterstitialCloseSeconds);
        PressClose();
        ads.LoadInterstitial();
        // The seconds the advert was on screen do not count towards the cap: one second short of
        // the cap after closing it is still not ready, though more than the cap has passed since
        // it was shown.
        Host.Wait(HouseAdService.InterstitialCapSeconds - 1);
        Assert.False(ads.IsInterstitialReady());
        Host.Wait(1.1);
        Assert.True(ads.IsInterstitialReady());
    }

    [Fact]
    public void An_interstitial_can_be_closed_by_its_button_or_escape_only_after_two_seconds_and_earns_nothing()
    {
        OpenGame(AdMode.House);
        ads.LoadInterstitial();
        Host.Wait(HouseAdService.InterstitialCapSeconds);
        ads.ShowInterstitial();
        Host.Frame();
        // Rounding to one decimal absorbs the single frame that has already run off the two
        // seconds.
        Assert.Equal((false, 2.0), (ads.Showing!.Closable, Math.Round(ads.Showing.SecondsLeft, 1)));
        // The button can be pressed this early but has no effect, and neither has Escape at 1.5
        // seconds.
        PressClose();
        Assert.NotNull(ads.Showing);
        Host.Wait(1.5);
        Assert.False(ads.Showing.Closable);
        Host.PressKey(KeyCode.Escape);
        Assert.NotNull(ads.Showing);
        Host.Wait(0.5);
        Assert.True(ads.Showing.Closable);
        Host.PressKey(KeyCode.Escape);
        Assert.Null(ads.Showing);
        Assert.DoesNotContain("ended", heard);
    }

    [Fact]
    public void A_video_closed_early_earns_nothing_and_one_played_to_its_end_raises_the_end_once_then_closes()
    {
        OpenGame();
        ads.LoadRewardedVideo();
        Host.Wait(1);
        ads.ShowRewardedVideo();
        // Closing with one second left works, unlike with an interstitial, but leaves the list
        // without "ended".
        Host.Wait(HouseAdService.VideoSeconds - 1);
        Assert.Equal(1.0, Math.Round(ads.Showing!.SecondsLeft, 2));
        PressClose();
        Assert.Null(ads.Showing);
        Assert.Empty(heard);

        ads.LoadRewardedVideo();
        Host.Wait(1);
        ads.ShowRewardedVideo();
        Host.Wait(HouseAdService.VideoSeconds - 0.1);
        Assert.Empty(heard);
        // This wait crosses the end of the video, which both raises the event and closes the
        // advert without a press. The further second proves that the event is not raised again.
        Host.Wait(0.2);
        Assert.Equal(["ended"], heard);
        Assert.Null(ads.Showing);
        Host.Wait(1);
        Assert.Equal(["ended"], heard);
    }

    [Fact]
    public void The_scene_under_an_advert_stands_still_and_goes_on_where_it_was()
    {
        OpenGame();
        // A value no clock reading can have, so it still being there means the coroutine has not
        // resumed.
        var resumedAt = -1.0;
        IEnumerator AfterTheVideo()
        {
            yield return new WaitForSeconds(0.4f);
            resumedAt = Engine.Clock.UnscaledTime;
        }
        ads.LoadRewardedVideo();
        Host.Wait(1);
        ads.ShowRewardedVideo();
        scene.StartCoroutine(AfterTheVideo());
        // Taken right after showing, with no frame between, so even one update of the scene under
        // the advert would break the equality below.
        var (updates, time, position) = (scene.updates, Engine.Clock.TimeSinceStart, music.time);

        Host.Wait(HouseAdService.VideoSeconds);
        Assert.Null(ads.Showing);
        Assert.Equal((updates, time, position), (scene.updates, Engine.Clock.TimeSinceStart, music.time));
        Assert.Equal(-1.0, resumedAt);

        var closedAt = Engine.Clock.UnscaledTime;
        Host.Wait(0.5);
        Assert.True(scene.updates > updates);
        // The whole 0.4 second wait is still to run when the advert closes, since the time it was
        // up did not count. The range leaves room for the wait ending on a frame boundary.
        Assert.InRange(resumedAt - closedAt, 0.39, 0.45);
    }

    [Fact]
    public void While_an_advert_shows_taps_reach_only_it_and_the_music_is_paused()
    {
        OpenGame();
        ads.LoadRewardedVideo();
        Host.Wait(1);
        // The centre is worked out before the advert opens, so the same point can be tapped while
        // covered and again afterwards.
        var playButton = UiKit.ScreenCentre(sceneButton);
        ads.ShowRewardedVideo();
        Host.Frame();
        Assert.True(music.isPaused);
        Host.Tap(playButton);
        Host.Tap(new Vector2(10, 10));
        Assert.Empty(heard);
        Assert.NotNull(ads.Showing);

        PressClose();
        Assert.True(music.isPlaying);
        Host.Tap(playButton);
        Assert.Equal(["click"], heard);
    }

    [Fact]
    public void A_press_begun_on_the_game_is_let_go_when_an_advert_covers_it()
    {
        OpenGame(AdMode.Instant);
        ads.LoadRewardedVideo();
        Host.PointerDown(UiKit.ScreenCentre(sceneButton));
        // The advert is gone after one frame in this mode, so the release lands on the bare button
        // again. It still must not click, because the press was cancelled when the advert came up;
        // only "ended" is heard.
        ads.ShowRewardedVideo();
        Host.Frame();
        Host.PointerUp();
        Assert.Equal(["ended"], heard);
    }

    [Fact]
    public void Off_never_has_an_advert_and_tells_the_banner_failed()
    {
        OpenGame(AdMode.Off, bannerRoom: true);
        ads.LoadRewardedVideo();
        ads.LoadInterstitial();
        ads.LoadBanner(BannerSize.Standard, BannerPosition.Bottom);
        // Waits past the longest load time, so the missing adverts are not merely late. Showing
        // without one loaded does nothing and raises no end.
        Host.Wait(HouseAdService.InterstitialCapSeconds + 1);
        Assert.False(ads.IsRewardedVideoAvailable());
        Assert.False(ads.IsInterstitialReady());
        ads.ShowRewardedVideo();
        Assert.Null(ads.Showing);
        Assert.False(ads.BannerShown);
        Assert.Equal(["banner failed: " + HouseAdService.NoFill], heard);
    }

    [Fact]
    public void Instant_has_every_advert_ready_at_once_and_each_gone_on_its_first_frame()
    {
        OpenGame(AdMode.Instant);
        ads.LoadRewardedVideo();
        ads.LoadInterstitial();
        Assert.True(ads.IsRewardedVideoAvailable());
        Assert.True(ads.IsInterstitialReady());

        ads.ShowRewardedVideo();
        // The advert does exist until the next frame, which ends it. The video raises its end
        // there, the interstitial raises none.
        Assert.NotNull(ads.Showing);
        Host.Frame();
        Assert.Equal((null, 1), (ads.Showing, heard.Count(h => h == "ended")));

        ads.ShowInterstitial();
        Host.Frame();
        Assert.Null(ads.Showing);
        Assert.Equal(1, heard.Count(h => h == "ended"));
        // The cap between interstitials does not hold in this mode: the next is ready straight
        // after the last.
        ads.LoadInterstitial();
        Assert.True(ads.IsInterstitialReady());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_banner_comes_a_second_after_it_is_asked_for_and_shows_only_where_a_screen_leaves_room(bool room, bool shown)
    {
        OpenGame(bannerRoom: room);
        ads.LoadBanner(BannerSize.Standard, BannerPosition.Bottom);
        Host.Wait(0.9);
        Assert.Empty(heard);
        Host.Wait(0.2);
        // The loaded event is raised with or without room on the screen; only the showing of the
        // banner depends on it.
        Assert.Equal(["banner"], heard);
        Assert.Equal(shown, ads.BannerShown);
        if (!shown) return;

        Engine.UI.Layout();
        var strip = UIRect.FromPoints(ads.BannerRect!.ScreenCorners());
        // The strip spans the full 1080 width and ends at y 1920, the bottom edge, as y grows
        // downwards here.
        Assert.Equal((0f, 1080f, 1920f), (strip.xMin, strip.xMax, strip.yMax));
        Assert.Equal(HouseAdService.BannerHeight(BannerSize.Standard), strip.height, 0.5f);
    }

    [Fact]
    public void A_showing_advert_waits_while_the_application_is_paused()
    {
        OpenGame();
        ads.LoadRewardedVideo();
        Host.Wait(1);
        ads.ShowRewardedVideo();
        Host.Wait(1);
        ads.NotifyPause(true);
        Host.Wait(10);
        ads.NotifyPause(false);
        // One second ran before the pause and the ten paused ones do not count, so 4 of the
        // video's 5 seconds are left.
        Assert.Equal(4.0, Math.Round(ads.Showing!.SecondsLeft, 2));
    }
}
