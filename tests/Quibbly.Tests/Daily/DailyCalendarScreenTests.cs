/*
 * Runs the real menu, daily calendar and game mode panel in a TestGame whose clock the tests set.
 * A test starts on a chosen day, records results through game.Context.Daily, moves the clock, then
 * lets a frame pass or calls Refresh before it reads the screen. What is checked is what a player
 * sees: texts, marks, tile dates and the scene that opens. The calendar shows thirty days with
 * today as the last tile, so tests count back from the end of Tiles.
 */
using Quibbly.Daily;
using Quibbly.Platform;
using Quibbly.Shell;
using Quibbly.Shell.Screens.Daily;
using Quibbly.Shell.Screens.Menu;
using static Quibbly.Tests.Daily.DailyPlay;

namespace Quibbly.Tests.Daily;

/// <summary>The daily calendar on the main menu and the menu's pill, as the clock moves: a month's end, a leap day, a clock set back, a day skipped.</summary>
public sealed class DailyCalendarScreenTests
{
    /// <summary>
    /// Attribute arguments cannot be DateOnly values, so days are written as ISO text and parsed
    /// here, independent of the machine's culture.
    /// </summary>
    private static DateOnly D(string iso) => DateOnly.Parse(iso, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Starts a game on the given day and brings it to the main menu. The caller owns the game and
    /// must dispose it.
    /// </summary>
    private static TestGame Menu(DateOnly today)
    {
        var game = Start(today);
        lumora.GameManager.CheckLoadScene();
        game.Wait(0.6);
        return game;
    }

    /// <summary>
    /// Looked up anew on each read, so it works only while a scene with this panel is loaded.
    /// </summary>
    private static DailyCalendarPanel Calendar => GameObject.Find("Canvas/DailyCalendarPanel")!.GetComponent<DailyCalendarPanel>()!;

    /// <summary>
    /// Goes through the menu's own button, so the main menu must be showing; the wait comes before
    /// the check because the panel is not expected to be open at once.
    /// </summary>
    private static DailyCalendarPanel OpenCalendar(TestGame game)
    {
        game.Press("Canvas/MainMenuPanel/DailyButton");
        game.Wait(0.6);
        Assert.True(Calendar.Showing);
        return Calendar;
    }

    /// <summary>
    /// The order decides when several marks are lit: the star wins over the tick, and the tick over
    /// the tried mark. An empty string means an untouched day.
    /// </summary>
    private static string Marks(DailyDayTile t) =>
        t.Star!.activeSelf ? "perfect" : t.Tick!.activeSelf ? "solved" : t.Tried!.activeSelf ? "tried" : "";

    // today, the months it shows, the first day shown and its weekday column, the days that carry their month
    [Theory]
    [InlineData("2027-02-03", "January · February 2027", "2027-01-05", 1, "Jan 5, Feb 1")]
    [InlineData("2028-03-01", "February · March 2028", "2028-02-01", 1, "Feb 1, Mar 1")]
    [InlineData("2027-01-03", "December 2026 · January 2027", "2026-12-05", 5, "Dec 5, Jan 1")]
    [InlineData("2027-04-30", "April 2027", "2027-04-01", 3, "Apr 1")]
    public void The_calendar_lays_the_last_thirty_days_out_in_weeks_from_Monday_across_a_month_a_leap_day_and_a_year(string today, string months, string first, int column, string labelled)
    {
        using var game = Menu(D(today));
        var calendar = OpenCalendar(game);
        var tiles = calendar.Tiles.Select(t => t!).ToList();

        Assert.Equal((months, DailyCalendar.Length), (calendar.MonthsText!.text, tiles.Count(t => t.gameObject.activeSelf)));
        // The first day is today less 29: 3 February 2027 gives 5 January. In 2028 the leap day
        // makes 1 February to 1 March thirty days as well.
        Assert.Equal(D(first), tiles[0].Date);
        Assert.Equal(Enumerable.Range(0, DailyCalendar.Length).Select(i => D(first).AddDays(i)), tiles.Select(t => t.Date));
        // Columns count from Monday as 0, so Tuesday 5 January 2027 stands in column 1.
        Assert.Equal(column, DailyCalendarPanel.Column(tiles[0].Date));
        // Each tile stands in its weekday's column and its week's row.
        var x0 = tiles[0].GetComponent<RectTransform>()!.anchoredPosition.X - column * calendar.CellStep.X;
        // x0 is where a Monday would stand, worked back from the first tile, so this tests the
        // spacing between tiles and not where the grid begins. The last argument compares to three
        // decimals.
        foreach (var t in tiles)
            Assert.Equal(x0 + DailyCalendarPanel.Column(t.Date) * calendar.CellStep.X, t.GetComponent<RectTransform>()!.anchoredPosition.X, 3);
        // The month name appears on the first tile shown and on each first of a month; the other
        // tiles carry only the day number.
        Assert.Equal(labelled, string.Join(", ", tiles.Where(t => t.MonthText!.gameObject.activeSelf).Select(t => $"{t.MonthText!.text} {t.DayText!.text}")));
        Assert.Equal([D(today)], tiles.Where(t => t.TodayFrame!.activeSelf).Select(t => t.Date));
        if (today == "2028-03-01") Assert.Contains(tiles, t => t.Date == D("2028-02-29") && t.DayText!.text == "29");
    }

    [Fact]
    public void The_streak_counts_days_solved_on_their_own_day_across_a_month_and_a_leap_day_and_a_day_skipped_ends_it()
    {
        using var game = Menu(D("2028-02-27"));
        var results = game.Context.Daily;
        // Four days in a row to 1 March over the leap day, each solved on its day.
        foreach (var day in new[] { "2028-02-27", "2028-02-28", "2028-02-29", "2028-03-01" })
        {
            MoveTo(game, D(day));
            // The first date is the puzzle's day, the second the day it was solved on. An equal
            // pair such as 20, 20 earns "perfect", while 25, 20 further down gives only "solved".
            results.RecordSolve(D(day), D(day), 20, 20, 30);
        }
        var calendar = OpenCalendar(game);
        Assert.Equal("Streak 4 days · best 4", calendar.StreakText!.text);
        Assert.Equal(["perfect", "perfect", "perfect", "perfect"], calendar.Tiles.Skip(DailyCalendar.Length - 4).Select(t => Marks(t!)));

        // 2 March skipped: on the 3rd the streak from yesterday is gone, the best stays.
        MoveTo(game, D("2028-03-03"));
        // The calendar stays open; one frame is enough for it to notice the new date.
        game.Frames(1);
        Assert.Equal("Streak 0 days · best 4", calendar.StreakText!.text);
        // The last three tiles are 1, 2 and 3 March, so the perfect day has moved two places back
        // from the end.
        Assert.Equal(["perfect", "", ""], calendar.Tiles.Skip(DailyCalendar.Length - 3).Select(t => Marks(t!)));
        // Solving the skipped day afterwards marks it solved but does not mend the streak.
        results.RecordSolve(D("2028-03-02"), D("2028-03-03"), 25, 20, 40);
        results.RecordSolve(D("2028-03-03"), D("2028-03-03"), 22, 20, 40);
        // Neither the date changes nor a frame runs after these solves, so the calendar is told to
        // read the results again.
        calendar.Refresh();
        // 2 March was solved on the 3rd and does not count; 3 March was solved on its own day and
        // starts a new streak of 1. The best of 4 stays.
        Assert.Equal("Streak 1 day · best 4", calendar.StreakText!.text);
        Assert.Equal(["perfect", "solved", "solved"], calendar.Tiles.Skip(DailyCalendar.Length - 3).Select(t => Marks(t!)));
    }

    [Fact]
    public void A_clock_set_back_hides_the_days_ahead_without_losing_them_and_never_counts_a_day_twice()
    {
        using var game = Menu(D("2027-05-10"));
        var results = game.Context.Daily;
        results.RecordSolve(D("2027-05-09"), D("2027-05-09"), 20, 20, 30);
        results.RecordSolve(D("2027-05-10"), D("2027-05-10"), 24, 20, 30);
        var calendar = OpenCalendar(game);
        Assert.Equal("Streak 2 days · best 2", calendar.StreakText!.text);

        // Set back three days while the calendar is open: it follows, and the days "ahead" are not shown.
        MoveTo(game, D("2027-05-07"));
        game.Frames(1);
        // The last tile is now 7 May. The solves of 9 and 10 May lie ahead of it, so the current
        // streak reads 0 while the best is kept.
        Assert.Equal((D("2027-05-07"), "Streak 0 days · best 2"), (calendar.Tiles[^1]!.Date, calendar.StreakText!.text));
        // Solving the "new" 9 May again under the set-back clock does not count it twice.
        MoveTo(game, D("2027-05-09"));
        results.RecordSolve(D("2027-05-09"), D("2027-05-09"), 20, 20, 30);
        MoveTo(game, D("2027-05-10"));
        game.Frames(1);
        // With the clock back on 10 May the earlier solve of that day shows again, and the
        // repeated 9 May leaves the streak at 2, not 3.
        Assert.Equal("Streak 2 days · best 2", calendar.StreakText!.text);
        Assert.Equal(["perfect", "solved"], calendar.Tiles.Skip(DailyCalendar.Length - 2).Select(t => Marks(t!)));
    }

    [Fact]
    public void The_menu_pill_shows_today_ticks_once_it_is_solved_and_moves_on_at_midnight()
    {
        using var game = Menu(D("2027-05-10"));
        var menu = GameObject.Find("Canvas/MainMenuPanel")!.GetComponent<MenuPanel>()!;
        Assert.Equal(("Daily · 10 May", false), (menu.DailyText!.text, menu.DailyTick!.activeSelf));
        // Playing a day without solving it must not light the tick.
        game.Context.Daily.RecordPlayed(D("2027-05-10"), 20);
        game.Frames(1);
        Assert.False(menu.DailyTick!.activeSelf);
        game.Context.Daily.RecordSolve(D("2027-05-10"), D("2027-05-10"), 21, 20, 30);
        game.Frames(1);
        Assert.True(menu.DailyTick!.activeSelf);

        // One second before midnight the pill still shows the old day. The next second must change
        // the text and clear the tick, because 11 May is not solved.
        game.Clock.UtcNow = new DateTime(2027, 5, 10, 23, 59, 59, DateTimeKind.Utc);
        game.Frames(1);
        Assert.Equal("Daily · 10 May", menu.DailyText!.text);
        game.Clock.UtcNow = game.Clock.UtcNow.AddSeconds(1);
        game.Frames(1);
        Assert.Equal(("Daily · 11 May", false), (menu.DailyText!.text, menu.DailyTick!.activeSelf));
        // The player's own midnight, not the UTC one.
        game.Context.Zone = TimeZoneInfo.CreateCustomTimeZone("Ten hours ahead", TimeSpan.FromHours(10), "ahead", "ahead");
        // 14:00 UTC is 00:00 on 11 May ten hours ahead, while the UTC date is still 10 May, so
        // only a pill that uses the player's zone passes.
        game.Clock.UtcNow = new DateTime(2027, 5, 10, 14, 0, 0, DateTimeKind.Utc);
        game.Frames(1);
        Assert.Equal("Daily · 11 May", menu.DailyText!.text);
    }

    [Fact]
    public void A_tile_plays_its_day_and_the_game_mode_panel_plays_today()
    {
        using var game = Menu(D("2027-01-05"));
        var calendar = OpenCalendar(game);
        // Tiles are indexed from the oldest day, so Length - 2 is yesterday, 4 January.
        calendar.PlayDay(DailyCalendar.Length - 2);
        game.Wait(2.5);
        Assert.Equal((SceneNames.Daily, D("2027-01-04")), (game.Scene, game.Board.Daily!.Date));

        // Returns to the menu so that the second way in, through the game mode panel, starts from
        // the same place.
        game.Context.Scenes.LoadScene(SceneNames.MainMenu, false, 1f);
        game.Wait(0.6);
        game.Press("Canvas/MainMenuPanel/ModesButton");
        game.Wait(0.6);
        var modes = GameObject.Find("Canvas/GameModePanel")!.GetComponent<GameModePanel>()!;
        // Opening yesterday's puzzle without solving it leaves today unplayed and both streaks at
        // 0.
        Assert.Equal("Today to play · streak 0 days · best 0", modes.DailyProgress!.text);
        game.Press("Canvas/GameModePanel/Modes/Daily/StartButton");
        game.Wait(2.5);
        Assert.Equal((SceneNames.Daily, D("2027-01-05")), (game.Scene, game.Board.Daily!.Date));
    }
}
