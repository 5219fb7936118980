using Quibbly.Board.Levels;
using Quibbly.Scenes.Kit;
using Quibbly.Shell;
using Quibbly.Shell.Screens.Levels;
using Quibbly.Shell.Screens.Paging;
using static Quibbly.Scenes.Kit.UiStyle;

namespace Quibbly.Scenes.Shell.Screens.Levels;

/// <summary>
/// The shared level list over the theme's picture: the back button and the coins along the top,
/// the carousel of modes under them, and the tiles in rows of four in a scroll view that follows
/// the wheel, a drag and its scroll bar.
/// </summary>
public static class LevelsPanelBuilder
{
    /// <summary>The modes a player picks levels from, one carousel page each, in this order.</summary>
    public static readonly GameMode[] PageModes = [GameMode.Easy, GameMode.Hard];
    public const float FadeSeconds = 0.25f;

    // The top bar: the back button on the left, the coins on the right.
    public static readonly Vector2 CoinPanelSize = new(300f, 116f), CoinPanelPosition = new(-190f, 0f);
    public const float CoinIconSize = 92f, CoinIconX = 62f, CoinFont = 56f;
    public static readonly Vector2 CoinTextBox = new(170f, 90f), CoinTextPosition = new(50f, 2f);
    public static readonly Color CoinPanelColor = Color.FromHex("#FFF7EA");

    // The carousel of modes under the top bar.
    public const float ModeRowHeight = 210f;
    public static readonly Vector2 PageSize = new(560f, 170f);
    public static readonly Vector2 RibbonSize = new(520f, 150f);
    public const float PageButtonSize = 120f, PageButtonX = 390f, PageButtonY = 18f;
    public const float PageCaptionFont = 36f, PageCaptionY = -92f;
    public static readonly Vector2 PageCaptionBox = new(200f, 50f);

    // The tiles.
    public const float ViewportTop = TopBarHeight + ModeRowHeight + 10f;
    public static readonly Vector2 ViewportSize = new(960f, 1360f);
    public const float GridPadding = 24f;
    /// <summary>A wheel notch glides the list about a row, in about this many seconds.</summary>
    public const float WheelSmoothing = 0.07f;
    public const float WheelNotch = LevelsPanel.RowPitch * 0.5f;
    public const float ScrollbarWidth = 16f, ScrollbarGap = 26f;
    /// <summary>A tile the focus goes to is scrolled this far clear of the view's edge, room for the ring around it.</summary>
    public const float FocusMargin = 40f;
    public static readonly Color ScrollTrack = new(1f, 1f, 1f, 0.35f), ScrollHandle = new(1f, 1f, 1f, 0.9f);

    public static LevelsPanel Build(Transform canvas)
    {
        var root = Ui.Full("LevelsPanel", canvas).transform;
        var panel = root.gameObject.AddComponent<LevelsPanel>();
        panel.Context = GameContext.Current;
        root.gameObject.AddComponent<CanvasGroup>();
        var bg = Ui.ScreenPicture("Background", root);
        panel.background = bg;

        TopBar(root, panel);
        ModeRow(root, panel);
        Tiles(root, panel);

        panel.TileTemplate = LevelTileBuilder.Build(root);
        panel.anim = Ui.FadeAnimator(root.gameObject, FadeSeconds);
        root.gameObject.SetActive(false);
        return panel;
    }

    private static void TopBar(Transform root, LevelsPanel panel)
    {
        var top = Ui.Bar("TopBar", root, top: true, TopBarHeight);
        var back = Ui.RoundButton("BackButton", top.transform, "round_blue", "back", new Vector2(0f, 0.5f), new Vector2(BarEdgeInset, 0), RoundButton);
        back.onClick.Bind(panel, p => p.onClickBack());
        back.Keys(UiKeys.Close);

        var coins = Ui.Image("CoinPanel", top.transform, "UI/tile", new Vector2(1f, 0.5f), CoinPanelPosition, CoinPanelSize, CoinPanelColor);
        var coinButton = Ui.Clicks(coins.gameObject.AddComponent<Button>());
        // The coins show whether or not they lead to the shop now (not during a level): never greyed.
        coinButton.greysOut = false;
        Ui.Picture("Coin", coins.transform, "UI/coin", new Vector2(0f, 0.5f), new Vector2(CoinIconX, 0), new Vector2(CoinIconSize, CoinIconSize));
        panel.coinText = Ui.Label("CoinText", coins.transform, "00", CoinFont, Ink, new Vector2(0.5f, 0.5f), CoinTextPosition, CoinTextBox);
        panel.coinPanel = coinButton;
        coinButton.onClick.Bind(panel, p => p.OnClickCoins());
    }

    /// <summary>The mode's name on a ribbon, one page per mode, with a button either side to the neighbouring mode.</summary>
    private static void ModeRow(Transform root, LevelsPanel panel)
    {
        var row = Ui.Rect("Modes", root).Place(new Vector2(0.5f, 1f), new Vector2(0, -TopBarHeight - ModeRowHeight / 2f), new Vector2(ReferenceResolution.X, ModeRowHeight));
        panel.ModeTitle = Ui.OutlinedLabel("ModeTitle", row.transform, "", TitleFont, new Vector2(0.5f, 0.5f), Vector2.Zero, RibbonSize);
        panel.ModeTitle.gameObject.SetActive(false);

        var view = Ui.Image("ModePages", row.transform, null, new Vector2(0.5f, 0.5f), new Vector2(0, PageButtonY), PageSize, Color.clear);
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = true;
        scroll.vertical = false;
        scroll.inertia = false;
        // The carousel turns pages with a drag or its buttons; the wheel is for the list below.
        scroll.scrollSensitivity = 0f;

        var pages = Ui.Rect("Pages", view.transform).Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(PageSize.X * PageModes.Length, PageSize.Y), new Vector2(0f, 0.5f));
        scroll.content = pages;
        var pager = pages.gameObject.AddComponent<swipe>();
        for (var i = 0; i < PageModes.Length; i++)
        {
            var page = Ui.Rect(GameModeNames.Of(PageModes[i]), pages.transform).Place(new Vector2(0f, 0.5f), new Vector2(PageSize.X * (i + 0.5f), 0), PageSize);
            Ui.Picture("Ribbon", page.transform, "UI/panel_header", new Vector2(0.5f, 0.5f), Vector2.Zero, RibbonSize);
            Ui.OutlinedLabel("Title", page.transform, GameModeNames.Of(PageModes[i]), TitleFont, new Vector2(0.5f, 0.5f), new Vector2(0, LabelLift), new Vector2(RibbonSize.X * CardTitleShare, CardTitleHeight));
        }
        var bar = Ui.Rect("ModeScrollbar", view.transform).Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(PageSize.X, 0f));
        var scrollbar = bar.gameObject.AddComponent<Scrollbar>();
        scrollbar.direction = ScrollbarDirection.LeftToRight;
        scroll.horizontalScrollbar = scrollbar;
        pager.scrollbar = scrollbar;

        var prev = Ui.Rect("PrevSpot", row.transform).Place(new Vector2(0.5f, 0.5f), new Vector2(-PageButtonX, PageButtonY), new Vector2(PageButtonSize, PageButtonSize));
        var next = Ui.Rect("NextSpot", row.transform).Place(new Vector2(0.5f, 0.5f), new Vector2(PageButtonX, PageButtonY), new Vector2(PageButtonSize, PageButtonSize));
        pager.posBtns = [prev, next];
        var buttons = Ui.Full("PageButtons", row.transform).transform;
        pager.imageContent = buttons.gameObject;
        for (var i = 0; i < PageModes.Length; i++)
        {
            // The first page's button stays on the left and the last one's on the right; any in
            // between start on the right and change sides as their page does.
            var spot = i == 0 ? prev : next;
            var name = GameModeNames.Of(PageModes[i]);
            var b = Ui.RoundButton(name + "Button", buttons, "round_purple", i == 0 ? "back" : "forward", new Vector2(0.5f, 0.5f), spot.anchoredPosition, PageButtonSize);
            b.onClick.Bind(pager, s => s.WhichBtnClicked(b));
            b.Keys(i == 0 ? UiKeys.Previous : UiKeys.Next).GetComponent<KeyShortcut>()!.onlyWithoutFocus = true;
            Ui.OutlinedLabel("Caption", b.transform, name, PageCaptionFont, new Vector2(0.5f, 0.5f), new Vector2(0, PageCaptionY), PageCaptionBox);
        }
        panel.ModePages = pager;
        panel.PageModes = PageModes;
    }

    private static void Tiles(Transform root, LevelsPanel panel)
    {
        var view = Ui.Image("Viewport", root, null, new Vector2(0.5f, 1f), new Vector2(0, -ViewportTop - ViewportSize.Y / 2f), ViewportSize, Color.clear);
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.wheelSmoothing = WheelSmoothing;
        scroll.scrollSensitivity = WheelNotch;
        // The arrows move the focus from tile to tile, and the list scrolls to keep it in view.
        var keys = view.gameObject.AddComponent<ScrollKeys>();
        keys.step = LevelsPanel.RowPitch;
        keys.arrows = false;
        scroll.keepFocusInView = true;
        scroll.focusMargin = FocusMargin;

        // The content hangs from the viewport's middle with its top at the viewport's top: its
        // vertical position is then the viewport's half height when the first row shows.
        var content = Ui.Rect("Content", view.transform).Place(new Vector2(0.5f, 0.5f), new Vector2(0, ViewportSize.Y / 2f), new Vector2(ViewportSize.X, 0f), new Vector2(0.5f, 1f));
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(LevelTileBuilder.TileSize, LevelTileBuilder.TileSize);
        grid.spacing = new Vector2(LevelTileBuilder.TileGap, LevelTileBuilder.TileGap);
        grid.constraintCount = LevelsPanel.TilesPerRow;
        grid.paddingTop = grid.paddingBottom = GridPadding;
        scroll.content = content;
        panel._content = content;
        panel.ScrollView = scroll;

        var track = Ui.Image("Scrollbar", root, "UI/tile", new Vector2(0.5f, 1f), new Vector2(ViewportSize.X / 2f + ScrollbarGap, -ViewportTop - ViewportSize.Y / 2f), new Vector2(ScrollbarWidth, ViewportSize.Y), ScrollTrack);
        var scrollbar = track.gameObject.AddComponent<Scrollbar>();
        var handle = Ui.Image("Handle", track.transform, "UI/tile", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, ScrollHandle);
        scrollbar.handleRect = handle.rectTransform;
        scroll.verticalScrollbar = scrollbar;
    }
}
