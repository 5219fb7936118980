using Quibbly.Monetisation.Videos;
using Quibbly.Scenes.Kit;
using static Quibbly.Scenes.Kit.UiStyle;

namespace Quibbly.Scenes.Monetisation.Videos;

/// <summary>
/// The walkthrough video player template, copied for every video: over the whole screen a clear
/// tap area beside the video that closes it, and the player with its title, its screen, the
/// play/pause control, the progress bar with the time, the close button and, for a level that has
/// one, the link to its recorded video on the web. It lines up with the frame of the videos panel.
/// </summary>
public static class VideoPlayerBuilder
{
    public static float TitleY => WatchVideoPanelBuilder.FrameTop;
    /// <summary>The title on the frame's ribbon, as wide as a card's title on a ribbon beside a close button.</summary>
    public static Vector2 TitleBox => new(Ui.RibbonBesideCloseButton(WatchVideoPanelBuilder.FrameSize.X) * CardTitleShare / CardHeaderShare, 110f);
    public static readonly Vector2 ScreenPosition = new(0f, 150f), ScreenSize = new(900f, 1040f);
    /// <summary>The dark rim round the picture of the screen.</summary>
    public const float ScreenRim = 10f;
    public static readonly Color ScreenColor = Color.FromHex("#221A33");
    public const float ControlsY = -480f;
    public const float PauseX = -375f;
    public static readonly Vector2 BarPosition = new(75f, ControlsY), BarSize = new(690f, 56f);
    public const float KnobSize = 72f;
    public static readonly Vector2 TimePosition = new(75f, ControlsY - 78f), TimeBox = new(400f, 60f);
    public const float TimeFont = 40f;
    public const float WebLinkY = -680f;

    public static GameObject Build()
    {
        var root = new GameObject("VideoPlayer");
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Quibbly.Shell.ScenePanel>();
        var front = root.AddComponent<VideoPlayerFront>();
        front.autoPlayOnStart = true;

        // Clear, but it catches every tap that misses the player's own parts.
        var beside = Ui.Backdrop(root.transform, Color.clear);
        beside.gameObject.name = CloseYoutube.TapAreaName;
        beside.gameObject.AddComponent<CloseYoutube>();

        var playerRect = Ui.Full(VideoPlayer.ChildName, root.transform);
        var p = playerRect.transform;
        var player = playerRect.gameObject.AddComponent<VideoPlayer>();
        playerRect.gameObject.AddComponent<YoutubeUrlData>();
        // Clear too: a tap on the frame round the video is a tap on the player, not beside it.
        Ui.Image("Body", p, null, Anchors.Middle, Vector2.Zero, WatchVideoPanelBuilder.FrameSize, Color.clear);

        var titleLabel = Ui.OutlinedLabel("Title", p, "", TitleFont, Anchors.Middle, new Vector2(0f, TitleY + LabelLift), TitleBox);
        var title = titleLabel.gameObject.AddComponent<LoadVideoTitleToText>();
        title.p = player;
        title.textMesh = titleLabel;
        player.onVideoLoaded.Bind(title, t => t.SetVideoTitle());

        var frame = Ui.Image("Screen", p, null, Anchors.Middle, ScreenPosition, ScreenSize, ScreenColor);
        var picture = Ui.Rect("Picture", frame.transform).Stretch(ScreenRim, ScreenRim, ScreenRim, ScreenRim);
        picture.gameObject.AddComponent<RectMask2D>();
        player.screen = picture;

        var pause = Ui.RoundButton("PauseButton", p, "round_green", "pause", Anchors.Middle, new Vector2(PauseX, ControlsY), RoundButtonSmall);
        pause.onClick.Bind(player, v => v.TogglePause());
        pause.Keys(UiKeys.PlayPause);
        var icon = pause.transform.Find("Icon")!.gameObject;
        icon.name = "PauseImage";
        var play = Ui.Picture("PlayImage", pause.transform, "UI/Icon/play", Anchors.Middle, Vector2.Zero, Vector2.One * (RoundButtonSmall * IconShare));
        play.preserveAspect = true;
        play.gameObject.SetActive(false);
        var pauseIcon = pause.gameObject.AddComponent<PauseIcon>();
        pauseIcon.player = player;
        pauseIcon.playImage = play.gameObject;
        pauseIcon.pauseImage = icon;

        var bar = Ui.Image("ProgressBar", p, "UI/bar_back", Anchors.Middle, BarPosition, BarSize);
        var fill = Ui.Picture("Fill", bar.transform, "UI/bar_fill", Anchors.Middle, Vector2.Zero, Vector2.Zero);
        fill.type = ImageType.Sliced;
        var fillRect = fill.rectTransform!;
        fillRect.anchorMin = Vector2.Zero;
        fillRect.anchorMax = new Vector2(0f, 1f);
        fillRect.pivot = new Vector2(0f, 0.5f);
        var knob = Ui.Picture("Knob", bar.transform, "UI/knob", Anchors.Left, Vector2.Zero, Vector2.One * KnobSize);
        var time = Ui.Label("Time", p, "0:00 / 0:00", TimeFont, Ink, Anchors.Middle, TimePosition, TimeBox);
        var progress = bar.gameObject.AddComponent<VideoProgressBar>();
        progress.player = player;
        progress.Fill = fillRect;
        progress.Knob = knob.rectTransform;
        progress.timeText = time;

        player.closeButton = Ui.RoundButton("CloseButton", p, "round_red", "close", Anchors.Middle,
            new Vector2(WatchVideoPanelBuilder.FrameSize.X / 2f - CornerInset, WatchVideoPanelBuilder.FrameTop - CornerInset), CloseButton).Keys(UiKeys.Close);

        var web = Ui.PillButton("WatchOnline", p, "pill_blue", "Watch online", Anchors.Middle, new Vector2(0f, WebLinkY), Pill(PillWidthWide), ButtonFontSmall);
        var logo = web.gameObject.AddComponent<YoutubeLogo>();
        web.onClick.Bind(logo, l => l.OnClickLogo());
        // Shown only for a level with a recorded video on the web.
        web.gameObject.SetActive(false);

        root.SetActive(false);
        root.MakeTemplate();
        return root;
    }
}
