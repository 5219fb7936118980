using Quibbly.Board.Levels;
using Quibbly.Board.Play;
using Quibbly.Monetisation.Videos;
using Quibbly.Outcome;
using Quibbly.Scenes.Kit;
using Quibbly.Shell;
using static Quibbly.Scenes.Kit.UiStyle;

namespace Quibbly.Scenes.Monetisation.Videos;

/// <summary>
/// The walkthrough videos of the in-play screen: the pop-up that offers the level's walkthrough,
/// the frame a running video shows in, the dim behind both, the video player template and the
/// walkthroughs the player can play, drawn as the board is drawn.
/// </summary>
public static class WatchVideoPanelBuilder
{
    public static readonly Vector2 PopupSize = new(860f, 700f);
    public static readonly Vector2 MessagePosition = new(0f, 50f);
    public static readonly Vector2 FrameSize = new(1000f, 1560f);
    /// <summary>The top edge of the frame, from the screen's middle: the video's title sits on it.</summary>
    public static float FrameTop => FrameSize.Y / 2f;

    /// <summary>The replay's board: tubes a little further apart than on the board, so a ball in the air never hides its neighbours.</summary>
    public const float ReplayHolderSpacing = 1.75f, ReplayRowGap = 0.8f, ReplayLift = 0.7f, ReplayMargin = 0.06f;
    /// <summary>The starting board shows this long, then a move every <see cref="ReplayMoveTime"/> s; the solved board stays at the end.</summary>
    public const float ReplayLead = 1.5f, ReplayMoveTime = 0.6f, ReplayTail = 1.5f;

    public static WatchVideoPanel Build(Transform screen, GamePlayPanel hud, LevelManager lm)
    {
        var root = Ui.Full("WatchVideoPanel", screen);
        var panel = root.gameObject.AddComponent<WatchVideoPanel>();
        panel.gamePlayPanel = hud;
        panel.levelManager = lm;

        var dim = Ui.Backdrop(root.transform);
        dim.gameObject.SetActive(false);
        panel.Backdrop = dim.gameObject;

        var frame = Ui.Rect("VideoFrame", root.transform).Stretch();
        frame.gameObject.AddComponent<Quibbly.Shell.ScenePanel>();
        frame.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        var frameCard = Ui.Card("Card", frame.transform, FrameSize, "");
        // The player's close button stands in the frame's corner, over another panel: the ribbon keeps clear of it all the same.
        if (frameCard.transform.Find("Header")?.gameObject.GetComponent<RectTransform>() is { } ribbon)
            ribbon.sizeDelta = ribbon.sizeDelta with { X = MathF.Min(ribbon.sizeDelta.X, Ui.RibbonBesideCloseButton(FrameSize.X)) };
        frame.gameObject.SetActive(false);
        panel.videoPanel = frame.gameObject;

        var card = Ui.Card("WatchVideoPopup", root.transform, PopupSize, "Walkthrough").transform;
        card.gameObject.AddComponent<Quibbly.Shell.ScenePanel>();
        Ui.Message("Message", card, "Watch this level solved,\nmove by move.", BodyFont, Anchors.Middle, MessagePosition,
            new Vector2(CardTextWidth(PopupSize), MessageBoxHeight));
        panel.closeButton = Ui.CloseButton(card);
        panel.watchButton = Ui.CardPill("WatchButton", card, "pill_green", "Watch").Keys(UiKeys.Confirm);
        card.gameObject.SetActive(false);
        panel.panel = card.gameObject;

        panel.videoPlayer = VideoPlayerBuilder.Build();

        var videos = root.gameObject.AddComponent<WalkthroughVideos>();
        videos.Context = GameContext.Current;
        videos.levelManager = lm;
        panel.Videos = videos;
        videos.Lead = ReplayLead;
        videos.MoveTime = ReplayMoveTime;
        videos.Tail = ReplayTail;
        videos.Look = new ReplayLook
        {
            Tube = Ui.Sprite("Holder/tube"),
            Pets = Enumerable.Range(0, PetGroups.Count).Select(g => Ui.Sprite($"Pets/{g}")).ToArray(),
            Lids = Enumerable.Range(0, PetGroups.Count).Select(g => Ui.Sprite($"Holder/lid/{g}")).ToArray(),
            HolderSpacing = ReplayHolderSpacing,
            RowGap = ReplayRowGap,
            Lift = ReplayLift,
            Margin = ReplayMargin,
        };
        return panel;
    }
}
