using Quibbly.Board.Play;
using Quibbly.Outcome;
using Quibbly.Scenes.Kit;
using Quibbly.Shell;
using static Quibbly.Scenes.Kit.UiStyle;

namespace Quibbly.Scenes.Outcome;

/// <summary>
/// The panel of a stuck board: the "Out of moves!" banner across the top bar, clear of the tubes
/// that show why, then a card with the countdown bar, the extra tube and the undo (each with its
/// video badge), the skip for a video and the way to give up, all over a light dim that stays as
/// long as the panel.
/// </summary>
public static class NoMovePanelBuilder
{
    /// <summary>The card as the player sees it once it has popped in (to <see cref="LevelNoMove.PopScale"/>).</summary>
    public static readonly Vector2 CardSize = new(900f, 1180f);
    public static readonly Vector2 CardPosition = new(0f, 40f);
    public static readonly Vector2 BannerSize = new(860f, 200f);
    /// <summary>The banner stands over the top bar, whose buttons wait anyway, and leaves the board in view.</summary>
    public static readonly Vector2 BannerPosition = new(0f, -TopBarHeight / 2f);
    public const float MessageTop = -190f, MessageHeight = 80f;
    /// <summary>The countdown bar under the message.</summary>
    public const float BarTop = -290f;
    public static readonly Vector2 BarSize = new(680f, 56f);
    /// <summary>The two helps side by side under the bar, each with its word under it.</summary>
    public const float HelpsTop = -500f, HelpOffset = 200f, HelpSize = 220f, HelpWordY = -170f;
    public static readonly Vector2 HelpWordBox = new(360f, 70f);
    public static readonly Vector2 VideoBadgeSize = new(96f, 72f);
    /// <summary>The skip pill above the give-up pill at the bottom.</summary>
    public const float SkipRise = 320f;

    public static GameObject Build(Transform canvas, LevelManager lm)
    {
        var root = Ui.Full("NoMovePanel", canvas).transform;
        var panel = root.gameObject.AddComponent<LevelNoMove>();
        panel.Board = lm;
        panel.Context = GameContext.Current;
        // The clear backdrop keeps the play screen's bars out of reach: on a stuck board only the
        // card's choices mean anything, and a pause opened under it would outlive the level. The
        // light dim over it says so.
        Ui.Backdrop(root, Color.clear).gameObject.name = "TapGuard";
        panel.panelBG = Ui.Backdrop(root, LightDim).gameObject;

        var banner = Ui.Picture("OutOfMoves", root, "UI/panel_header", Anchors.Top, BannerPosition, BannerSize);
        Ui.OutlinedLabel("Label", banner.transform, "Out of moves!", DisplayFont, Anchors.Middle, new Vector2(0f, LabelLift), BannerSize - PillLabelInset);
        panel.outMoveTxt = banner.gameObject;

        // The window pops in to a fraction of its size; its card is drawn larger by the same
        // measure, so what the player sees has the sizes of every other card.
        var window = Ui.Rect("Panel", root).Place(Anchors.Middle, CardPosition, CardSize).transform;
        var card = Ui.Card("Card", window, CardSize, "Keep going?").transform;
        card.localScale = Vector3.One * (1f / LevelNoMove.PopScale);
        panel.panel = window.gameObject;

        Ui.Message("Message", card, "Use a help before the time runs out!", BodyFontSmall, Anchors.Top, new Vector2(0f, MessageTop), new Vector2(CardTextWidth(CardSize), MessageHeight));
        Ui.Image("TimeBar", card, "UI/bar_back", Anchors.Top, new Vector2(0f, BarTop), BarSize);
        var fill = Ui.Image("TimeFill", card, "UI/bar_fill", Anchors.Top, new Vector2(0f, BarTop), BarSize);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        panel.fillBar = fill;

        var (add, addBadge) = Help(card, "AddHolderButton", "UI/Button/" + PlayBarsBuilder.AddHolderDisc, "add_holder", "Extra tube", -HelpOffset);
        add.onClick.Bind(panel, p => p.OnClickAddHolder());
        add.Keys(BoardKeys.AddHolder);
        panel.addHolderBtn = add;
        var (undo, undoBadge) = Help(card, "UndoButton", "UI/undo_stock", null, "Undo", HelpOffset);
        undo.onClick.Bind(panel, p => p.OnClickUndo());
        undo.Keys(BoardKeys.Undo);
        panel.undoBtn = undo;
        panel.undoSprites = [Ui.Sprite("UI/undo_video"), Ui.Sprite("UI/undo_stock")];
        panel.adsBtn = [addBadge, undoBadge];

        var skip = Ui.PillButton("SkipButton", card, "pill_blue", "Skip level", Anchors.Bottom, new Vector2(0f, SkipRise), Pill(PillWidthWide), ButtonFontSmall);
        Ui.Picture("Video", skip.transform, "UI/video_badge", Anchors.TopRight, new Vector2(-CornerInset, -CornerInset / 2f), VideoBadgeSize);
        skip.onClick.Bind(panel, p => p.OnClickSkip());
        panel.skipBtn = skip;
        var quit = Ui.CardPill("GiveUpButton", card, "pill_grey", "Give up", width: PillWidthWide, fontSize: ButtonFontSmall);
        quit.onClick.Bind(panel, p => p.quitBtn());

        window.gameObject.SetActive(false);
        banner.gameObject.SetActive(false);
        panel.anim = Ui.PopAnimator(root.gameObject);
        return Ui.Hidden(root);
    }

    /// <summary>A round help button with its word under it and its video badge (hidden) at its corner.</summary>
    private static (Button Button, GameObject Badge) Help(Transform card, string name, string disc, string? icon, string word, float x)
    {
        var img = Ui.Image(name, card, disc, Anchors.Top, new Vector2(x, HelpsTop), new Vector2(HelpSize, HelpSize));
        var button = Ui.Clicks(img.gameObject.AddComponent<Button>());
        if (icon != null)
            Ui.Picture("Icon", img.transform, "UI/Icon/" + icon, Anchors.Middle, Vector2.Zero, new Vector2(HelpSize * IconShare, HelpSize * IconShare));
        Ui.Label("Label", img.transform, word, ButtonFontSmall, Ink, Anchors.Middle, new Vector2(0f, HelpWordY), HelpWordBox);
        var badge = Ui.Picture("VideoBadge", img.transform, "UI/video_badge", Anchors.TopRight, new Vector2(-VideoBadgeSize.X / 4f, -VideoBadgeSize.Y / 4f), VideoBadgeSize);
        badge.gameObject.SetActive(false);
        return (button, badge.gameObject);
    }
}
