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
    public static readonly Vector2 CardSize = new(920f, 1440f);
    public static readonly Vector2 CardPosition = new(0f, 20f);
    /// <summary>The stars: the middle one larger and higher, the others beside it.</summary>
    public const float StarsTop = -300f, StarSpacing = 250f, MiddleStarRise = 50f;
    public const float StarSize = 220f, MiddleStarSize = 270f;
    /// <summary>The headline under the stars, what the player did under it, the coins, then the double-coins button.</summary>
    public const float HeadlineTop = -500f, MovesTop = -602f, TimeTop = -664f, CoinsTop = -780f, DoubleTop = -940f;
    public static readonly Vector2 HeadlineBox = new(780f, 100f);
    public static readonly Vector2 SummaryBox = new(800f, 62f);
    public const float SummaryFont = 44f;
    public static readonly Color SummaryInk = Ink.WithAlpha(0.85f);
    /// <summary>The "Perfect!" stamp comes down over the headline, tilted, with the light behind it and its sparks.</summary>
    public static readonly Vector2 PerfectPosition = new(0f, -490f), PerfectSize = new(500f, 160f);
    public static readonly Vector2 PerfectWordPosition = new(0f, 8f), PerfectWordBox = new(350f, 104f);
    public const float PerfectTilt = -6f, PerfectFont = 72f;
    public const float RaysSize = 700f;
    public static readonly Color RaysTint = new(1f, 0.93f, 0.6f, 0.6f);
    public const int SparkCount = 10;
    public const float SparkSize = 72f;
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
    /// <summary>The row's name and its value side by side, the row's width less its insets between them.</summary>
    public static readonly Vector2 RunLabelBox = new(390f, 70f), RunValueBox = new(210f, 70f);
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
        Ui.OneSize(stagesRow.transform.Find("Name")?.gameObject.GetComponent<RectTransform>(), timeRow.transform.Find("Name")?.gameObject.GetComponent<RectTransform>());
        Ui.OneSize(win._txtLevel2, win.SurvivalTime);
        win.Summary = Summary(win.gameObject, card, headline.gameObject);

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
    /// What the player did, under the headline: the moves beside the fewest and the time (the best
    /// survival run in their place after a run), and the "Perfect!" stamp over the headline with
    /// its light and sparks, drawn over the rest of the card.
    /// </summary>
    private static SolveSummary Summary(GameObject window, Transform card, GameObject headline)
    {
        // On the window itself, which is active while the card is still waiting to grow in.
        var summary = window.AddComponent<SolveSummary>();
        summary.Context = GameContext.Current;
        summary.Covers = headline;
        // Made before the lines under it, which stay readable over its light.
        var mark = Ui.Rect("Perfect", card).Place(Anchors.Top, PerfectPosition, PerfectSize);
        var rays = Ui.Picture("Rays", mark.transform, "UI/light_rays", Anchors.Middle, Vector2.Zero, new Vector2(RaysSize, RaysSize), RaysTint);
        var sparks = new RectTransform?[SparkCount];
        for (var i = 0; i < SparkCount; i++)
        {
            var spark = Ui.Picture($"Spark{i}", mark.transform, "Effects/sparkle", Anchors.Middle, Vector2.Zero, new Vector2(SparkSize, SparkSize));
            spark.gameObject.SetActive(false);
            sparks[i] = spark.rectTransform!;
        }
        var stamp = Ui.Picture("Stamp", mark.transform, "UI/perfect", Anchors.Middle, Vector2.Zero, PerfectSize);
        stamp.transform.localEulerAngles = new Vector3(0f, 0f, PerfectTilt);
        Ui.OutlinedLabel("Word", stamp.transform, "Perfect!", PerfectFont, Anchors.Middle, PerfectWordPosition, PerfectWordBox);
        (summary.PerfectMark, summary.Rays, summary.Sparks) = (mark.gameObject, rays.transform, sparks);
        mark.gameObject.SetActive(false);

        summary.MovesLine = Ui.Label("MovesLine", card, "Solved in 0 moves", SummaryFont, SummaryInk, Anchors.Top, new Vector2(0f, MovesTop), SummaryBox);
        summary.TimeLine = Ui.Label("TimeLine", card, "Time 0:00", SummaryFont, SummaryInk, Anchors.Top, new Vector2(0f, TimeTop), SummaryBox);
        summary.BestRunLine = Ui.Label("BestRunLine", card, "", SummaryFont, SummaryInk, Anchors.Top, new Vector2(0f, MovesTop), SummaryBox);
        // The moves and the time read as one summary: a long count shrinks both lines together.
        Ui.OneSize(summary.MovesLine, summary.TimeLine);
        return summary;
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
