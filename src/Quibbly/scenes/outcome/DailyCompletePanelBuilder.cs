using Quibbly.Board.Play;
using Quibbly.Outcome;
using Quibbly.Scenes.Kit;
using Quibbly.Shell;
using static Quibbly.Scenes.Kit.UiStyle;

namespace Quibbly.Scenes.Outcome;

/// <summary>
/// The win window of a day's puzzle: the day in the title ribbon, a tick (a star at the fewest
/// moves) over the headline, the moves against the fewest, the gold and what it was for, the
/// streak beside the best, and the ways out: the calendar, the day again and the main menu.
/// </summary>
public static class DailyCompletePanelBuilder
{
    public const string PanelName = "DailyCompletePanel";
    public static readonly Vector2 CardSize = new(920f, 1400f);
    public static readonly Vector2 CardPosition = new(0f, 20f);
    /// <summary>From the card's top: the mark, the headline, the moves, the coins, what the gold was for, the streak.</summary>
    public const float MarkTop = -290f, HeadlineTop = -470f, MovesTop = -570f, CoinsTop = -700f, GoldLineTop = -815f, StreakTop = -910f;
    public const float MarkSize = 220f;
    public static readonly Vector2 HeadlineBox = new(780f, 110f), LineBox = new(800f, 80f);
    public static readonly Vector2 CoinSlotSize = new(440f, 140f);
    public const float CoinIconSize = 110f, CoinIconX = 80f, CoinTextX = 60f;
    public static readonly Vector2 CoinTextBox = new(280f, 110f);
    public const float CoinFont = 80f;
    /// <summary>The streak's flame stands left of its line.</summary>
    public const float FlameSize = 80f, FlameX = -330f;
    public static readonly Color LineInk = Ink.WithAlpha(0.8f);
    /// <summary>The calendar's pill stands above the row of round buttons.</summary>
    public const float CalendarRise = 330f, RoundSpacing = 130f;

    public static DailyCompletePanel Build(Transform canvas)
    {
        var (win, backdrop, panel, card) = LevelCompletePanelBuilder.Window<DailyCompletePanel>(PanelName, canvas, CardSize, CardPosition, null);
        (win.bg, win.panel) = (backdrop, panel);
        var ribbon = Ui.Picture("Header", card, "UI/panel_header", Anchors.Top, Vector2.Zero, new Vector2(CardSize.X * CardHeaderShare, CardHeaderHeight)).transform;
        win.DayText = Ui.OutlinedLabel("Day", ribbon, "Mon 1 Jan", TitleFont, Anchors.Middle, new Vector2(0f, LabelLift), new Vector2(CardSize.X * CardTitleShare, CardTitleHeight));

        win.SolvedMark = Ui.Picture("Solved", card, "UI/tile_done", Anchors.Top, new Vector2(0f, MarkTop), new Vector2(MarkSize, MarkSize)).gameObject;
        var star = Ui.Picture("Perfect", card, "UI/star_on", Anchors.Top, new Vector2(0f, MarkTop), new Vector2(MarkSize, MarkSize));
        win.PerfectMark = star.gameObject;
        win.Headline = Ui.Label("Headline", card, DailyCompletePanel.SolvedWord, HeadlineFont, Ink, Anchors.Top, new Vector2(0f, HeadlineTop), HeadlineBox);
        win.MovesText = Ui.Label("Moves", card, "", BodyFont, Ink, Anchors.Top, new Vector2(0f, MovesTop), LineBox);

        var slot = Ui.Image("Coins", card, "UI/tile", Anchors.Top, new Vector2(0f, CoinsTop), CoinSlotSize).transform;
        Ui.Picture("Coin", slot, "UI/coin", Anchors.Left, new Vector2(CoinIconX, 0f), new Vector2(CoinIconSize, CoinIconSize));
        win._txtCoins = Ui.Label("Amount", slot, "00", CoinFont, Ink, Anchors.Middle, new Vector2(CoinTextX, 0f), CoinTextBox);
        win.GoldLine = Ui.Label("GoldLine", card, "", BodyFontSmall, LineInk, Anchors.Top, new Vector2(0f, GoldLineTop), LineBox);
        win.StreakText = Ui.Label("Streak", card, "", BodyFont, Ink, Anchors.Top, new Vector2(FlameSize / 2f, StreakTop), LineBox);
        Ui.Picture("Flame", card, "UI/flame", Anchors.Top, new Vector2(FlameX, StreakTop), new Vector2(FlameSize, FlameSize)).preserveAspect = true;
        Ui.OneSize(win.MovesText, win.StreakText);

        var calendar = Ui.PillButton("CalendarButton", card, "pill_green", "Calendar", Anchors.Bottom, new Vector2(0f, CalendarRise), Pill(PillWidthWide)).Keys(UiKeys.Confirm);
        calendar.onClick.Bind(win, w => w.OnClickCalendar());
        var replay = LevelCompletePanelBuilder.Round(card, "ReplayButton", "round_blue", "replay", -RoundSpacing);
        replay.onClick.Bind(win, w => w.OnClickRePlay());
        replay.Keys(BoardKeys.Restart);
        var home = LevelCompletePanelBuilder.Round(card, "MenuButton", "round_purple", "home", RoundSpacing);
        home.onClick.Bind(win, w => w.OnClickMainMenu());
        home.gameObject.AddComponent<SceneGate>().Scene = SceneNames.MainMenu;
        return LevelCompletePanelBuilder.Hidden(win);
    }
}
