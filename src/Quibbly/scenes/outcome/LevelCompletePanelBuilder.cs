using Quibbly.Board.Play;
using Quibbly.Outcome;
using Quibbly.Scenes.Kit;
using Quibbly.Shell;
using static Quibbly.Scenes.Kit.UiStyle;

namespace Quibbly.Scenes.Outcome;

/// <summary>
/// The win window: the level in the title ribbon, three stars over their empty places, the
/// coins won and the video button that doubles them, the next level, and round buttons for the
/// level again, the main menu and the level list. Its survival form shows how far the run went.
/// </summary>
public static class LevelCompletePanelBuilder
{
    public static readonly Vector2 CardSize = new(920f, 1300f);
    public static readonly Vector2 CardPosition = new(0f, 20f);
    /// <summary>The stars: the middle one larger and higher, the others beside it.</summary>
    public const float StarsTop = -300f, StarSpacing = 250f, MiddleStarRise = 50f;
    public const float StarSize = 220f, MiddleStarSize = 270f;
    /// <summary>The headline under the stars, the coins under it, then the double-coins button.</summary>
    public const float HeadlineTop = -520f, CoinsTop = -660f, DoubleTop = -820f;
    public static readonly Vector2 HeadlineBox = new(780f, 100f);
    public static readonly Vector2 CoinSlotSize = new(440f, 140f);
    public const float CoinIconSize = 110f, CoinIconX = 80f, CoinTextX = 60f;
    public static readonly Vector2 CoinTextBox = new(280f, 110f);
    public const float CoinFont = 80f;
    public static readonly Vector2 VideoBadgeSize = new(96f, 72f);
    /// <summary>
    /// The survival form: "Run over!" where the stars stand, then the run in two rows, the stages
    /// it cleared and the time it lasted, over the coins.
    /// </summary>
    public const float RunOverTop = -265f, StagesRowTop = -385f, TimeRowTop = -475f;
    public static readonly Vector2 RunRowSize = new(680f, 80f);
    public const float RunRowInset = 40f;
    public static readonly Vector2 RunLabelBox = new(420f, 70f), RunValueBox = new(220f, 70f);
    public const float RunValueFont = 60f;
    /// <summary>The next-level pill stands above the row of round buttons.</summary>
    public const float ContinueRise = 330f, RoundRowRise = 130f, RoundSpacing = 240f;
    /// <summary>The pulse of the double-coins button.</summary>
    public const float PulseTime = 1.1f, PulseGrow = 0.06f;

    public static LevelCompletePanel Build(Transform canvas)
    {
        var (win, backdrop, panel, card) = Window<LevelCompletePanel>("LevelCompletePanel", canvas, CardSize, CardPosition, null);
        (win.bg, win.panel) = (backdrop, panel);
        var ribbon = Ui.Picture("Header", card, "UI/panel_header", Anchors.Top, Vector2.Zero, new Vector2(CardSize.X * CardHeaderShare, CardHeaderHeight)).transform;
        var titleBox = new Vector2(CardSize.X * CardTitleShare, CardTitleHeight);
        win._txtLevel1 = Ui.OutlinedLabel("Level", ribbon, "Level 01", TitleFont, Anchors.Middle, new Vector2(0f, LabelLift), titleBox);
        var survivalTitle = Ui.OutlinedLabel("Survival", ribbon, GameModeNames.Survival, TitleFont, Anchors.Middle, new Vector2(0f, LabelLift), titleBox);

        var stars = new List<GameObject?>();
        for (var i = 0; i < 3; i++)
        {
            var middle = i == 1;
            var size = middle ? MiddleStarSize : StarSize;
            var at = new Vector2((i - 1) * StarSpacing, StarsTop + (middle ? MiddleStarRise : 0f));
            var place = Ui.Picture($"StarPlace{i}", card, "UI/star_off", Anchors.Top, at, new Vector2(size, size));
            stars.Add(Ui.Picture($"Star{i}", place.transform, "UI/star_on", Anchors.Middle, Vector2.Zero, new Vector2(size, size)).gameObject);
        }
        win.stars = stars.ToArray();
        var starRow = stars.Select(s => s!.transform.parent!.gameObject);

        var headline = Ui.Label("Headline", card, LevelCompletePanel.SolvedHeadline, HeadlineFont, Ink, Anchors.Top, new Vector2(0f, HeadlineTop), HeadlineBox);
        win.Headline = headline;
        // A run ends when the clock runs out, on a stuck board or with Give up: the words fit all three.
        var timeUp = Ui.Label("TimeUp", card, "Run over!", DisplayFont, Ink, Anchors.Top, new Vector2(0f, RunOverTop), HeadlineBox);
        var stagesRow = RunRow(card, "StagesRow", "Stages cleared", StagesRowTop, out win._txtLevel2);
        var timeRow = RunRow(card, "TimeRow", "Time survived", TimeRowTop, out win.SurvivalTime);

        var slot = Ui.Image("Coins", card, "UI/tile", Anchors.Top, new Vector2(0f, CoinsTop), CoinSlotSize).transform;
        Ui.Picture("Coin", slot, "UI/coin", Anchors.Left, new Vector2(CoinIconX, 0f), new Vector2(CoinIconSize, CoinIconSize));
        win._txtCoins = Ui.Label("Amount", slot, "00", CoinFont, Ink, Anchors.Middle, new Vector2(CoinTextX, 0f), CoinTextBox);

        var x2 = Ui.PillButton("DoubleButton", card, "pill_orange", "Double it", Anchors.Top, new Vector2(0f, DoubleTop), Pill(PillWidthWide), ButtonFontSmall);
        Ui.Picture("Video", x2.transform, "UI/video_badge", Anchors.TopRight, new Vector2(-CornerInset, -CornerInset / 2f), VideoBadgeSize);
        x2.onClick.Bind(win, w => w.OnClickX2Coin());
        win.adsBtn = x2;
        win.AdsAnim = Pulse(x2.gameObject);

        var next = Ui.PillButton("ContinueButton", card, "pill_green", "Next level", Anchors.Bottom, new Vector2(0f, ContinueRise), Pill(PillWidthWide)).Keys(UiKeys.Confirm);
        next.onClick.Bind(win, w => w.OnClickContinue());
        // After a run the way on is another run.
        var again = Ui.PillButton("NewRunButton", card, "pill_green", "New run", Anchors.Bottom, new Vector2(0f, ContinueRise), Pill(PillWidthWide)).Keys(UiKeys.Confirm);
        again.onClick.Bind(win, w => w.OnClickRePlay());

        var replay = Round(card, "ReplayButton", "round_blue", "replay", -RoundSpacing);
        replay.onClick.Bind(win, w => w.OnClickRePlay());
        replay.Keys(BoardKeys.Restart);
        var home = Round(card, "MenuButton", "round_purple", "home", 0f);
        home.onClick.Bind(win, w => w.OnClickMainMenu());
        home.gameObject.AddComponent<SceneGate>().Scene = SceneNames.MainMenu;
        var list = Round(card, "LevelsButton", "round_orange", "list", RoundSpacing);
        list.onClick.Bind(win, w => w.OnClickListMap());
        Ui.Gate(list.gameObject, PanelGate.Kind.Levels);

        win.norMode = [.. starRow, headline.gameObject, next.gameObject, win._txtLevel1.gameObject];
        win.surMode = [timeUp.gameObject, stagesRow, timeRow, survivalTitle.gameObject, again.gameObject];
        return Hidden(win);
    }

    /// <summary>
    /// A result window: its root with the window's script, a backdrop for its entrance, and the
    /// "Panel" that grows in with the card on it.
    /// </summary>
    internal static (T Window, GameObject Backdrop, GameObject Panel, Transform Card) Window<T>(string name, Transform canvas, Vector2 size, Vector2 position, string? title)
        where T : Component, new()
    {
        var root = Ui.Full(name, canvas).transform;
        var window = root.gameObject.AddComponent<T>();
        var backdrop = Ui.Backdrop(root).gameObject;
        var panel = Ui.Rect("Panel", root).Place(Anchors.Middle, position, size).transform;
        return (window, backdrop, panel.gameObject, Ui.Card("Card", panel, size, title).transform);
    }

    /// <summary>One row of the run's figures on a light tile: its name on the left, its value on the right.</summary>
    private static GameObject RunRow(Transform card, string name, string words, float top, out Text value)
    {
        var row = Ui.Image(name, card, "UI/tile", Anchors.Top, new Vector2(0f, top), RunRowSize).transform;
        Ui.Label("Name", row, words, BodyFont, Ink, Anchors.Left, new Vector2(RunRowInset + RunLabelBox.X / 2f, 0f), RunLabelBox, TextAnchor.MiddleLeft);
        value = Ui.Label("Value", row, "00", RunValueFont, Ink, Anchors.Right, new Vector2(-RunRowInset - RunValueBox.X / 2f, 0f), RunValueBox, TextAnchor.MiddleRight);
        return row.gameObject;
    }

    /// <summary>A round button in the row along the card's bottom.</summary>
    internal static Button Round(Transform card, string name, string disc, string icon, float x) =>
        Ui.RoundButton(name, card, disc, icon, Anchors.Bottom, new Vector2(x, RoundRowRise), RoundButton);

    /// <summary>The double-coins button breathes gently while it is on offer.</summary>
    private static PanelAnimator Pulse(GameObject button)
    {
        var a = button.AddComponent<PanelAnimator>();
        a.AddState(LevelCompletePanel.AttentionState, new PanelClip(PulseTime, (g, t) =>
        {
            var s = 1f + PulseGrow * MathF.Sin(t * 2f * MathF.PI);
            g.transform.localScale = new Vector3(s, s, 1f);
        }, loop: true));
        a.enabled = false;
        return a;
    }

    internal static T Hidden<T>(T window) where T : Component
    {
        window.gameObject.SetActive(false);
        return window;
    }
}
