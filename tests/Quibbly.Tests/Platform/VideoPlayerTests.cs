/*
 * Plays a four-second test clip through the video player and checks loading, playback in game
 * time, pausing, seeking, an unknown link and closing. OpenPlayer registers a library that knows
 * one link, builds the front with its player, screen and close button, and runs one frame, after
 * which a known link is loaded. The clip notes what the player does to it and the listeners write
 * to a list, so the tests can check both the calls and the order of the events.
 */
using Quibbly.Platform;

namespace Quibbly.Tests.Platform;

public sealed class VideoPlayerTests : EngineTest
{
    private const string Link = "clip://four";

    /// <summary>Four seconds long; a seek lands on a whole second.</summary>
    private sealed class FourSeconds : VideoClip
    {
        public RectTransform? AttachedTo;
        public bool Detached;
        public float LastFrame = -1f;
        public override string Title => "Four seconds";
        public override float Length => 4f;
        public override void Attach(RectTransform screen) => AttachedTo = screen;
        public override void Detach() => Detached = true;
        public override void ShowFrame(float time) => LastFrame = time;
        /// <summary>
        /// Whole seconds make the landing point differ from the time asked for, 3.6 giving 3, which
        /// shows that the player goes by the clip's answer.
        /// </summary>
        public override float SeekPoint(float time) => MathF.Floor(time);
    }

    private sealed class OneClipLibrary(VideoClip clip) : IVideoLibrary
    {
        /// <summary>
        /// Hands out the very clip the test holds, so its notes can be read afterwards; null stands
        /// for an unknown link.
        /// </summary>
        public VideoClip? Open(string url) => url == Link ? clip : null;
    }

    private readonly FourSeconds clip = new();
    private readonly List<string> heard = new();
    private VideoPlayer player = null!;
    private RectTransform screen = null!, bar = null!;
    private Button close = null!;

    private void OpenPlayer(string? url)
    {
        var services = new EngineServices();
        // Registered before the scene opens, so the link can be found when the front loads it.
        services.Video.AddLibrary(new OneClipLibrary(clip));
        Open(() =>
        {
            var canvas = UiKit.Canvas();
            var root = new GameObject("VideoPlayer", canvas.transform);
            root.AddComponent<RectTransform>().Stretch();
            root.AddComponent<VideoPlayerFront>().url = url;
            screen = UiKit.Element(VideoPlayer.ChildName, root.transform, Vector2.Zero, new(800, 800));
            player = screen.gameObject.AddComponent<VideoPlayer>();
            player.screen = screen;
            close = UiKit.Button("Close", screen.transform, new(350, 350), new(100, 100));
            player.closeButton = close;
            // Added while the scene is built, early enough to hear the loaded event.
            player.onVideoLoaded.AddListener(() => heard.Add("loaded"));
            player.onVideoFinished.AddListener(() => heard.Add("finished"));
            player.onClosed.AddListener(() => heard.Add("closed"));
            bar = UiKit.Element("Bar", canvas.transform, new(0, -600), new(800, 50));
        }, services: services);
        Host.Frame();
    }

    [Fact]
    public void The_front_plays_its_link_in_game_time_a_pause_holds_the_frame_and_the_end_is_told_once()
    {
        OpenPlayer(Link);
        Assert.Equal((true, "Four seconds", screen), (player.IsLoaded, player.videoTitle, clip.AttachedTo));
        Host.Wait(1.0);
        Assert.Equal(1f, player.CurrentTime, 0.05f);

        player.Pause();
        Host.Wait(2.0);
        Assert.Equal(1f, player.CurrentTime, 0.05f);
        Assert.False(player.IsPlaying);

        player.Resume();
        // Three seconds are left and five are played: the time stops at the length, 4, and the
        // finished event comes once.
        Host.Wait(5.0);
        Assert.Equal((true, 4f, 1f, 4f), (player.IsFinished, player.CurrentTime, player.Progress, clip.LastFrame));
        Assert.Equal(["loaded", "finished"], heard);

        // Play at the end starts the video again.
        player.TogglePause();
        Host.Wait(0.5);
        Assert.True(player.IsPlaying);
        Assert.Equal(0.5f, player.CurrentTime, 0.05f);
    }

    [Theory]
    [InlineData(0.3f, 1f)]
    [InlineData(0.9f, 3f)]
    [InlineData(0.1f, 0f)]
    [InlineData(-0.5f, 0f)]
    public void A_press_on_the_progress_bar_seeks_to_its_share_where_the_clip_lets_a_seek_land(float share, float lands)
    {
        OpenPlayer(Link);
        // Paused, so that the time read is the seek's alone. A share of 0.3 asks for 1.2 s and
        // lands on 1; -0.5, left of the bar, must be held at 0, as flooring -2 would leave it at
        // -2.
        player.Pause();
        Engine.UI.Layout();
        var box = UIRect.FromPoints(bar.ScreenCorners());
        player.SeekToPointer(new PointerEventData { position = new Vector2(box.xMin + share * box.width, box.center.Y) }, bar);
        Assert.Equal(lands, player.CurrentTime);
        Assert.Equal(lands, clip.LastFrame);
    }

    [Fact]
    public void A_link_no_library_knows_loads_nothing_and_says_so()
    {
        OpenPlayer("clip://missing");
        Assert.False(player.IsLoaded);
        // With no clip the length is 0, and the progress must still read 0 rather than the result
        // of dividing by it.
        Assert.Equal((0f, 0f, ""), (player.Length, player.Progress, player.videoTitle));
        Assert.Contains(Logged.Warnings, l => l.Message.Contains("clip://missing"));
        Assert.Empty(heard);
        Assert.False(player.Play(""));
    }

    [Fact]
    public void The_close_button_lets_the_video_go_hides_the_player_and_tells_its_listeners()
    {
        OpenPlayer(Link);
        Host.Tap(UiKit.ScreenCentre(close));
        Assert.Equal((true, false, false), (clip.Detached, player.IsLoaded, player.gameObject.activeSelf));
        // Closed before its end, the video reports no finish.
        Assert.Equal(["loaded", "closed"], heard);
    }
}
