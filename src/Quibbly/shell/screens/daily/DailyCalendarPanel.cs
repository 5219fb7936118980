using Quibbly.Daily;

namespace Quibbly.Shell.Screens.Daily;

/// <summary>
/// The daily calendar, opened from the main menu: the last thirty days in weeks from Monday, each
/// with its result, any of which is played with a tap; the streak beside the best; and today's
/// puzzle on the big button. It follows the clock while it is open: past midnight (or a clock
/// moved) it shows the new day.
/// </summary>
public sealed class DailyCalendarPanel : ShowHidable
{
    public const string PlayTodayWord = "Play today", PlayAgainWord = "Play again";
    public const string WeekdayLetters = "MTWTFSS";

    // Set by the scene builder.
    public Text? MonthsText;
    public Text? StreakText;
    /// <summary>Today's line: what today's puzzle is like and how it stands.</summary>
    public Text? TodayText;
    public Text? PlayTodayText;
    public DailyDayTile?[] Tiles = [];
    /// <summary>A tile's place in the grid: the top left cell's middle, and the step to the next column and row.</summary>
    public Vector2 FirstCell;
    public Vector2 CellStep;
    public GameContext? Context;

    private DateOnly shownToday;
    private IReadOnlyList<DailyCalendarDay> days = [];

    /// <summary>The days shown now, the oldest first and today last.</summary>
    public IReadOnlyList<DailyCalendarDay> Days => days;

    private GameContext Game => Context ?? throw new InvalidOperationException("The daily calendar needs the game's context, which its builder sets");

    public override void Show(bool animate, Action? completed = null)
    {
        Refresh();
        base.Show(animate, completed);
    }

    protected override void Update()
    {
        if (Showing && Context != null && Game.Today != shownToday) Refresh();
    }

    /// <summary>Lays the days out in their weeks and shows each one's result, the streak and today's line.</summary>
    public void Refresh()
    {
        var game = Game;
        var today = game.Today;
        shownToday = today;
        var results = game.Daily;
        days = results.LastDays(today);
        var first = days.Count > 0 ? days[0].Date : today;
        // Monday is the first column; the first row starts on the first day's weekday.
        var offset = Column(first);
        for (var i = 0; i < Tiles.Length; i++)
        {
            if (Tiles[i] is not { } tile) continue;
            var on = i < days.Count;
            tile.gameObject.SetActive(on);
            if (!on) continue;
            var day = days[i];
            var cell = offset + i;
            if (tile.GetComponent<RectTransform>() is { } rt)
                rt.anchoredPosition = FirstCell + new Vector2(cell % 7 * CellStep.X, -(cell / 7) * CellStep.Y);
            tile.Show(day, day.Date == today, i == 0 || day.Date.Day == 1);
        }
        if (MonthsText != null) MonthsText.text = DailyNames.Months(first, today);
        if (StreakText != null) StreakText.text = DailyNames.Streak(results.Streak(today), results.BestStreak);
        var todays = results.For(today);
        if (TodayText != null) TodayText.text = TodayLine(today, todays);
        if (PlayTodayText != null) PlayTodayText.text = todays is { Solved: true } ? PlayAgainWord : PlayTodayWord;
    }

    /// <summary>Monday 0 to Sunday 6.</summary>
    public static int Column(DateOnly date) => ((int)date.DayOfWeek + 6) % 7;

    /// <summary>
    /// "Today, Sunday: 11 kinds of pets", and under it how it stands ("Solved in 52 (fewest 48)"):
    /// a line of its own, where a wrap would have left it hanging from a "·".
    /// </summary>
    public static string TodayLine(DateOnly today, DailyResult? result)
    {
        var groups = DailyWeek.RecipeFor(today.DayOfWeek).Groups;
        var kind = $"Today, {today.DayOfWeek}: {groups} kinds of pets";
        return result switch
        {
            { Solved: true, Perfect: true } => $"{kind}\nPerfect in {result.Moves}",
            { Solved: true } => $"{kind}\nSolved in {result.Moves} (fewest {result.Fewest})",
            { Solved: false } => $"{kind}\nNot solved yet",
            _ => kind,
        };
    }

    /// <summary>A tile of the calendar: that day's puzzle.</summary>
    public void PlayDay(int index)
    {
        if (index < 0 || index >= days.Count) return;
        var date = days[index].Date;
        // The calendar shown may be a moment old: a day is played only while it is one of the days there are to play.
        if (!DailyCalendar.IsPlayable(date, Game.Today))
        {
            Refresh();
            return;
        }
        Game.Scenes.LoadDaily(date, true, 1f);
    }

    /// <summary>The big button: today's puzzle.</summary>
    public void PlayToday()
    {
        if (Context != null) Game.Scenes.LoadDaily(Game.Today, true, 1f);
    }
}
