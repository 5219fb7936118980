using Quibbly.Daily;
using Quibbly.Scenes.Kit;
using Quibbly.Shell;
using Quibbly.Shell.Screens.Daily;
using static Quibbly.Scenes.Kit.UiStyle;

namespace Quibbly.Scenes.Shell.Screens.Daily;

/// <summary>
/// The daily calendar card over the menu: "Daily puzzle" in the ribbon, the months the days lie
/// in, a row of weekday letters over the last thirty days in their weeks (each a tile to play),
/// the streak with its flame, today's line, and the button that plays today's puzzle.
/// </summary>
public static class DailyCalendarPanelBuilder
{
    public const string PanelName = "DailyCalendarPanel";
    public static readonly Vector2 CardSize = new(980f, 1620f), CardPosition = new(0f, -30f);
    /// <summary>From the card's top: the months, the weekday letters, the first row of days (six rows fit), the streak and today's line.</summary>
    public const float MonthsTop = -200f, WeekdaysTop = -285f, GridTop = -345f, StreakTop = -1180f, TodayTop = -1275f;
    /// <summary>Today's line may take two lines.</summary>
    public static readonly Vector2 TodayBox = new(880f, 120f);
    public static readonly Vector2 LineBox = new(880f, 80f);
    /// <summary>A day's tile and the step from one to the next, across and down.</summary>
    public const float TileSize = 116f, CellStep = 128f;
    public const float DayFont = 50f, MonthFont = 26f, WeekdayFont = 40f;
    public static readonly Vector2 DayTextPosition = new(0f, -8f), DayTextBox = new(100f, 64f);
    public static readonly Vector2 MonthTextPosition = new(0f, -16f), MonthTextBox = new(100f, 30f);
    public const float MarkSize = 46f, TriedSize = 34f, TodayFrameSize = 146f;
    public static readonly Vector2 MarkPosition = new(-4f, -4f);
    /// <summary>A solved day's tile is tinted green; the others keep the tile's own white.</summary>
    public static readonly Color SolvedTint = Color.FromHex("#BFEFB0");
    public static readonly Color WeekdayInk = Ink.WithAlpha(0.6f);
    public const float FlameSize = 72f, FlameX = -360f;

    public static DailyCalendarPanel Build(Transform canvas)
    {
        var root = Ui.Full(PanelName, canvas).transform;
        var panel = root.gameObject.AddComponent<DailyCalendarPanel>();
        panel.Context = GameContext.Current;
        Ui.Backdrop(root);
        var card = Ui.Card("Card", root, CardSize, DailyNames.Puzzle, CardPosition).transform;
        Ui.CloseButton(card).onClick.Bind(panel, p => p.Exit());

        panel.MonthsText = Ui.Label("Months", card, "", BodyFont, Ink, Anchors.Top, new Vector2(0f, MonthsTop), LineBox);
        var left = -3f * CellStep;
        for (var c = 0; c < 7; c++)
            Ui.Label($"Weekday{c}", card, DailyCalendarPanel.WeekdayLetters[c].ToString(), WeekdayFont, WeekdayInk, Anchors.Top,
                new Vector2(left + c * CellStep, WeekdaysTop), new Vector2(TileSize, 60f));

        var grid = Ui.Rect("Days", card).Place(Anchors.Top, Vector2.Zero, Vector2.Zero).transform;
        panel.FirstCell = new Vector2(left, GridTop - TileSize / 2f);
        panel.CellStep = new Vector2(CellStep, CellStep);
        var tiles = new DailyDayTile?[DailyCalendar.Length];
        for (var i = 0; i < tiles.Length; i++)
        {
            var index = i;
            var tile = Tile(grid, i);
            tile.Button!.onClick.Bind(panel, p => p.PlayDay(index));
            tiles[i] = tile;
        }
        panel.Tiles = tiles;

        panel.StreakText = Ui.Label("Streak", card, "", BodyFont, Ink, Anchors.Top, new Vector2(FlameSize / 2f, StreakTop), LineBox);
        Ui.Picture("Flame", card, "UI/flame", Anchors.Top, new Vector2(FlameX, StreakTop), new Vector2(FlameSize, FlameSize)).preserveAspect = true;
        panel.TodayText = Ui.Message("Today", card, "", BodyFontSmall, Anchors.Top, new Vector2(0f, TodayTop), TodayBox);

        var play = Ui.CardPill("PlayTodayButton", card, "pill_green", DailyCalendarPanel.PlayTodayWord, width: PillWidthWide).Keys(UiKeys.Confirm);
        play.onClick.Bind(panel, p => p.PlayToday());
        panel.PlayTodayText = play.GetComponentInChildren<Text>();

        panel.anim = Ui.PopAnimator(root.gameObject);
        Ui.Hidden(root);
        return panel;
    }

    private static DailyDayTile Tile(Transform grid, int i)
    {
        var face = Ui.Image($"Day{i}", grid, "UI/tile", Anchors.Middle, Vector2.Zero, new Vector2(TileSize, TileSize));
        face.raycastTarget = true;
        var t = face.transform;
        var tile = face.gameObject.AddComponent<DailyDayTile>();
        tile.Face = face;
        tile.OpenColor = Color.white;
        tile.SolvedColor = SolvedTint;
        tile.Button = Ui.Clicks(face.gameObject.AddComponent<Button>());
        tile.TodayFrame = Ui.Picture("Today", t, "UI/mask_tube", Anchors.Middle, Vector2.Zero, new Vector2(TodayFrameSize, TodayFrameSize)).gameObject;
        tile.DayText = Ui.Label("Number", t, "1", DayFont, Ink, Anchors.Middle, DayTextPosition, DayTextBox);
        tile.MonthText = Ui.Label("Month", t, "Jan", MonthFont, Ink, Anchors.Top, MonthTextPosition, MonthTextBox);
        tile.Tick = Ui.Picture("Tick", t, "UI/tile_done", Anchors.TopRight, MarkPosition, new Vector2(MarkSize, MarkSize)).gameObject;
        tile.Star = Ui.Picture("Star", t, "UI/star_on", Anchors.TopRight, MarkPosition, new Vector2(MarkSize, MarkSize)).gameObject;
        tile.Tried = Ui.Picture("Tried", t, "UI/knob", Anchors.TopRight, MarkPosition, new Vector2(TriedSize, TriedSize)).gameObject;
        return tile;
    }
}
