/*
 * Checks the store of daily results: what a solve pays, how streaks are counted, which days the
 * calendar shows, and how saved text is read back. Results go in through RecordSolve and
 * RecordPlayed and end up as JSON under one preference key, so a second DailyResults over the same
 * store stands for a new session. Several tests write that text themselves before the first read,
 * to see how old, damaged or unreadable contents are met. Time comes in as a plain date with each
 * call, so no test depends on the real clock.
 */
using Quibbly.Daily;
using Quibbly.Platform;

namespace Quibbly.Tests.Daily;

/// <summary>
/// xUnit builds a new instance for each test case, so each one begins with an empty store.
/// </summary>
public class DailyResultsTests
{
    private readonly MemoryPreferenceStore prefs = new();
    /// <summary>
    /// Made before a test puts its own text in the store, so these tests rely on the text being
    /// read at the time of use, not at construction.
    /// </summary>
    private readonly DailyResults results;

    public DailyResultsTests() => results = new DailyResults(prefs);

    private static DateOnly D(string text) => DateOnly.Parse(text);

    /// <summary>Solves each day on its own day, in 20 moves of a puzzle of 18.</summary>
    private void SolveOnTheirDays(params string[] days)
    {
        // The first date is the puzzle's, the second the player's today. Only when the two are
        // equal does the solve count towards a streak.
        foreach (var day in days) results.RecordSolve(D(day), D(day), 20, 18, 60);
    }

    /// <summary>
    /// The two numbers are the streak as of today and the best so far. A today not yet solved does
    /// not break the run: 1 and 2 March still give 2 on the 3rd. On the 4th the 3rd is missed, so
    /// the streak is 0 while the best stays 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { "2027-01-30", "2027-01-31", "2027-02-01" }, "2027-02-01", 3, 3)]   // across a month's end
    [InlineData(new[] { "2027-12-31", "2028-01-01" }, "2028-01-01", 2, 2)]                 // and a year's
    [InlineData(new[] { "2028-02-28", "2028-02-29", "2028-03-01" }, "2028-03-01", 3, 3)]   // a leap day
    [InlineData(new[] { "2027-02-28", "2027-03-01" }, "2027-03-01", 2, 2)]                 // no leap day that year
    [InlineData(new[] { "2027-03-01", "2027-03-02" }, "2027-03-03", 2, 2)]                 // today not solved yet
    [InlineData(new[] { "2027-03-01", "2027-03-02" }, "2027-03-04", 0, 2)]                 // a whole day missed
    [InlineData(new[] { "2027-03-01", "2027-03-02", "2027-03-04" }, "2027-03-04", 1, 2)]   // a day skipped
    public void The_streak_counts_days_in_a_row_solved_on_their_own_day(string[] solved, string today, int streak, int best)
    {
        SolveOnTheirDays(solved);

        Assert.Equal(streak, results.Streak(D(today)));
        Assert.Equal(best, results.BestStreak);
    }

    [Fact]
    public void A_day_played_late_from_the_calendar_is_solved_but_mends_no_streak()
    {
        SolveOnTheirDays("2027-03-01", "2027-03-03");
        // The 2nd is solved on the 3rd. Had it filled the gap, the streak and the best would both
        // be 3 instead of 1.
        var late = results.RecordSolve(D("2027-03-02"), D("2027-03-03"), 20, 18, 60);

        Assert.True(late.IsFirstSolve && results.IsSolved(D("2027-03-02")));
        Assert.False(late.Result.OnOwnDay);
        Assert.Equal(1, results.Streak(D("2027-03-03")));
        Assert.Equal(1, results.BestStreak);
    }

    [Fact]
    public void Only_the_first_solve_of_a_day_pays_and_later_ones_keep_the_best()
    {
        // The second solve has fewer moves but takes longer, so the kept result shows whether
        // moves and time are judged apart.
        var first = results.RecordSolve(D("2027-03-01"), D("2027-03-01"), 24, 18, 95.5);
        var perfect = results.RecordSolve(D("2027-03-01"), D("2027-03-01"), 18, 18, 120);
        var fastFirst = results.RecordSolve(D("2027-03-02"), D("2027-03-02"), 18, 18, 40);

        Assert.True(first.IsFirstSolve);
        Assert.Equal(DailyRewards.FirstSolveGold, first.Gold);
        Assert.False(perfect.IsFirstSolve);
        Assert.Equal(0, perfect.Gold);
        // The bonus belongs to a first solve at the fewest moves. Reaching 18 on the second try of
        // 1 March earned nothing, not even the bonus.
        Assert.Equal(DailyRewards.FirstSolveGold + DailyRewards.FewestMovesBonus, fastFirst.Gold);
        // Each best is kept by itself: 18 moves from the second solve, 95.5 seconds from the
        // first.
        Assert.Equal(new DailyResult(D("2027-03-01"), true, 18, 18, 95.5, true), results.For(D("2027-03-01")));
        Assert.True(results.For(D("2027-03-01"))!.Perfect);
        Assert.False(results.IsFirstSolve(D("2027-03-01")));
        Assert.Equal(2, results.Streak(D("2027-03-02")));
    }

    [Fact]
    public void A_kept_best_below_the_fewest_of_the_puzzle_as_made_now_gives_way_to_the_new_solve_and_reads_back()
    {
        // A saved best of 15 moves, from when the puzzle's fewest was given as 15. The solve below
        // brings a fewest of 18, which 15 moves could not have met.
        prefs.SetString(DailyResults.Key, "{\"version\":1,\"days\":[{\"date\":\"2027-03-01\",\"solved\":true,\"moves\":15,\"fewest\":15,\"seconds\":50,\"onDay\":true}]}");
        var solve = results.RecordSolve(D("2027-03-01"), D("2027-03-03"), 20, 18, 70);

        // Only the moves give way, to 20 of 18. The better time of 50 seconds stays, and so does
        // the mark of the own day, though the new solve came two days late.
        Assert.Equal(new DailyResult(D("2027-03-01"), true, 20, 18, 50, true), solve.Result);
        using var log = Log.Capture();
        // An entry with fewer moves than its fewest is refused as damaged on reading. Had 15 been
        // kept beside 18, the day would be lost in the next session.
        Assert.Equal(solve.Result, new DailyResults(prefs).For(D("2027-03-01")));
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void A_clock_set_back_loses_no_result_and_counts_no_day_twice()
    {
        SolveOnTheirDays("2027-03-08", "2027-03-09", "2027-03-10");
        // The clock goes back five days: today is 5 March, whose puzzle is solved, twice.
        SolveOnTheirDays("2027-03-05", "2027-03-05");
        // The streak looks back from the given today, so the solved days ahead of it, 8 to 10
        // March, add nothing.
        Assert.Equal(1, results.Streak(D("2027-03-05")));
        // Back to the right day: 10 March again, solved once more, pays nothing.
        var again = results.RecordSolve(D("2027-03-10"), D("2027-03-10"), 20, 18, 60);

        Assert.False(again.IsFirstSolve);
        Assert.Equal(0, again.Gold);
        // Listed by date, not in the order they were solved, and 5 March only once.
        Assert.Equal(["2027-03-05", "2027-03-08", "2027-03-09", "2027-03-10"], results.All.Select(r => r.Date.ToString("yyyy-MM-dd")));
        // The 6th and 7th are unsolved, so the 5th does not join the run of the 8th to the 10th.
        Assert.Equal(3, results.Streak(D("2027-03-10")));
        Assert.Equal(3, results.BestStreak);
        // The days ahead of a clock set back wait in the store, outside the calendar.
        Assert.DoesNotContain(results.LastDays(D("2027-03-05")), d => d.Date > D("2027-03-05"));
    }

    [Fact]
    public void A_date_far_ahead_is_kept_and_leaves_todays_calendar_and_streak_alone()
    {
        SolveOnTheirDays("2027-03-01", "2027-03-02");
        SolveOnTheirDays("2099-07-01");   // a clock a lifetime ahead, for one solve

        Assert.Equal(2, results.Streak(D("2027-03-02")));
        Assert.Equal(2, results.BestStreak);
        Assert.DoesNotContain(results.LastDays(D("2027-03-02")), d => d.Date.Year == 2099);
        // The far day is kept as solved, so it cannot pay a second time when the clock really gets
        // there.
        Assert.False(results.IsFirstSolve(D("2099-07-01")));
        Assert.Equal(1, results.Streak(D("2099-07-01")));
    }

    [Fact]
    public void The_calendar_shows_the_last_thirty_days_with_their_results()
    {
        SolveOnTheirDays("2028-02-29");
        // Solved a month late at the fewest moves: perfect depends on the moves alone, not on the
        // day of solving.
        results.RecordSolve(D("2028-02-01"), D("2028-03-01"), 18, 18, 30);
        // A day opened but not solved: it has a result, with 25 as its fewest, and Solved stays
        // false.
        results.RecordPlayed(D("2028-03-01"), 25);

        var days = results.LastDays(D("2028-03-01"));

        Assert.Equal(DailyCalendar.Length, days.Count);
        // 2028 is a leap year, so 1 February to 1 March, both included, is 29 + 1 = 30 days.
        Assert.Equal(D("2028-02-01"), days[0].Date);
        Assert.Equal(D("2028-03-01"), days[^1].Date);
        Assert.Equal(days.Select(d => d.Date).Order(), days.Select(d => d.Date));
        Assert.True(days[0].Result!.Perfect);
        Assert.True(days[^2].Result!.Solved);
        Assert.False(days[^1].Result!.Solved);
        // 30 days less the three recorded above: 1 February, 29 February and 1 March.
        Assert.Equal(27, days.Count(d => d.Result == null));
        // Both edges of the calendar: its oldest day can be played, the day before it and tomorrow
        // cannot.
        Assert.True(DailyCalendar.IsPlayable(D("2028-02-01"), D("2028-03-01")));
        Assert.False(DailyCalendar.IsPlayable(D("2028-01-31"), D("2028-03-01")));
        Assert.False(DailyCalendar.IsPlayable(D("2028-03-02"), D("2028-03-01")));
    }

    [Theory]
    [InlineData("2027-03-01T23:30:00Z", 2, "2027-03-02")]    // east of Greenwich it is tomorrow already
    [InlineData("2027-03-01T01:30:00Z", -5, "2027-02-28")]   // west of it, still yesterday
    [InlineData("2027-03-01T12:00:00Z", 0, "2027-03-01")]
    public void Today_is_the_players_local_date(string utc, int hoursFromUtc, string today)
    {
        // Without AdjustToUniversal the parse would turn the moment into the local time of the
        // machine running the test.
        var moment = DateTime.Parse(utc, null, System.Globalization.DateTimeStyles.AdjustToUniversal);
        // A zone with a fixed offset and no daylight saving, so the result does not hang on the
        // machine's zone data. 23:30 plus 2 hours is 01:30 the next day; 01:30 less 5 is 20:30 the
        // day before.
        var zone = TimeZoneInfo.CreateCustomTimeZone("player", TimeSpan.FromHours(hoursFromUtc), "player", "player");
        Assert.Equal(D(today), DailyCalendar.Today(moment, zone));
    }

    [Fact]
    public void Results_live_under_their_own_key_and_read_back_in_a_new_session()
    {
        // Another key already in the store, which saving the results must leave exactly as it was.
        prefs.SetString("playerdata598", "{\"TotalGold\":500}");
        SolveOnTheirDays("2027-03-01", "2027-03-02");
        results.RecordPlayed(D("2027-03-03"), 30);

        var later = new DailyResults(prefs);

        Assert.Equal(["DailyResults", "playerdata598"], prefs.Keys.Order());
        Assert.Equal("{\"TotalGold\":500}", prefs.GetString("playerdata598"));
        Assert.Equal(results.All, later.All);
        Assert.Equal(2, later.Streak(D("2027-03-03")));
        // Pins the saved form, field names and order included, since players' stored results are
        // read by it. Only the start is compared, as the other two days follow.
        Assert.StartsWith("{\"version\":1,\"bestStreak\":2,\"days\":[{\"date\":\"2027-03-01\",\"solved\":true,\"moves\":20,\"fewest\":18,\"perfect\":false,\"seconds\":60,\"onDay\":true}",
            prefs.GetString(DailyResults.Key));
    }

    [Fact]
    public void A_reset_of_every_preference_leaves_no_result_behind()
    {
        SolveOnTheirDays("2027-03-01");
        prefs.DeleteAll();

        // The same object is asked again after the wipe, so it must not answer from results it
        // read earlier.
        Assert.Empty(results.All);
        Assert.True(results.IsFirstSolve(D("2027-03-01")));
    }

    /// <summary>
    /// Stands after the damaged entry in the text, so the reading has to carry on past the damage
    /// to find it.
    /// </summary>
    private const string Good = "{\"date\":\"2027-03-02\",\"solved\":true,\"moves\":20,\"fewest\":18,\"perfect\":false,\"seconds\":60,\"onDay\":true}";

    /// <summary>
    /// Each row spoils one thing: no object at all, a date in another form or not in the calendar,
    /// solved missing, moves below the fewest, a negative time, or a value of the wrong type. The
    /// missing "perfect" is not the damage, as an entry without it reads well elsewhere.
    /// </summary>
    [Theory]
    [InlineData("\"2027-03-01\"")]
    [InlineData("{\"date\":\"1 March 2027\",\"solved\":true,\"moves\":20,\"fewest\":18,\"seconds\":60,\"onDay\":true}")]
    [InlineData("{\"date\":\"2027-02-30\",\"solved\":true,\"moves\":20,\"fewest\":18,\"seconds\":60,\"onDay\":true}")]
    [InlineData("{\"date\":\"2027-03-01\",\"moves\":20,\"fewest\":18,\"seconds\":60,\"onDay\":true}")]
    [InlineData("{\"date\":\"2027-03-01\",\"solved\":true,\"moves\":12,\"fewest\":18,\"seconds\":60,\"onDay\":true}")]
    [InlineData("{\"date\":\"2027-03-01\",\"solved\":true,\"moves\":\"20\",\"fewest\":18,\"seconds\":60,\"onDay\":true}")]
    [InlineData("{\"date\":\"2027-03-01\",\"solved\":true,\"moves\":20,\"fewest\":18,\"seconds\":-1,\"onDay\":true}")]
    [InlineData("{\"date\":\"2027-03-01\",\"solved\":true,\"moves\":20,\"fewest\":18,\"seconds\":\"60\",\"onDay\":true}")]
    [InlineData("{\"date\":\"2027-03-01\",\"solved\":true,\"moves\":20,\"fewest\":18,\"seconds\":60,\"onDay\":1}")]
    [InlineData("{\"date\":\"2027-03-0\\udfff\",\"solved\":true,\"moves\":20,\"fewest\":18,\"seconds\":60,\"onDay\":true}")]   // an escaped half of a character
    public void A_damaged_day_is_left_out_with_a_log_line_and_the_others_kept(string damaged)
    {
        prefs.SetString(DailyResults.Key, $"{{\"version\":1,\"bestStreak\":1,\"days\":[{damaged},{Good}]}}");
        using var log = Log.Capture();

        Assert.Equal([D("2027-03-02")], results.All.Select(r => r.Date));
        Assert.Contains(log.Warnings, l => l.Message.Contains("A daily result cannot be read", StringComparison.Ordinal) && l.Message.Contains(damaged, StringComparison.Ordinal));
        // The day left out can be played and paid for again; the good one is still solved.
        Assert.True(results.RecordSolve(D("2027-03-01"), D("2027-03-01"), 20, 18, 60).IsFirstSolve);
        // The 1st, solved anew, joins the 2nd kept from the text, so the run is 2.
        Assert.Equal(2, results.Streak(D("2027-03-02")));
    }

    [Fact]
    public void Many_damaged_days_are_told_in_a_few_log_lines_and_the_good_one_kept()
    {
        prefs.SetString(DailyResults.Key, $"{{\"days\":[{string.Join(",", Enumerable.Repeat("null", 5000))},{Good}]}}");
        using var log = Log.Capture();

        Assert.Equal([D("2027-03-02")], results.All.Select(r => r.Date));
        const int named = PreferenceDocument<DailyResultsText.Contents>.NamedLeftOut;
        // One line for each of the first few entries left out and one that sums up the rest, so
        // 5000 bad entries cannot flood the log.
        Assert.Equal(named + 1, log.Warnings.Count());
        Assert.Contains(log.Warnings, l => l.Message.Contains($"and {5000 - named} more parts of the daily results", StringComparison.Ordinal));
    }

    /// <summary>
    /// Here the text fails as a whole, not one entry: broken JSON, a list at the root, days that
    /// are no list, or halves of surrogate pairs, raw in one row and escaped in another.
    /// </summary>
    public static TheoryData<string> Unreadable => new()
    {
        "{\"version\":1,\"days\":[{\"date\":\"2027-03-02\"",   // cut short
        "[1,2,3]",
        "{\"days\":{\"2027-03-02\":true}}",
        "{\"days\":[\"\ud800\"]}",                          // half a character
        "{\"\\udfff\\ud800days\":[]}",                      // a field named in escaped halves of characters
    };

    /// <summary>
    /// The rows are read when the test runs, not listed at discovery, where they would have to be
    /// serialized; a lone half of a surrogate pair has no valid UTF-8 form to survive that.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unreadable), DisableDiscoveryEnumeration = true)]
    public void A_text_that_cannot_be_read_at_all_is_kept_aside_word_for_word(string text)
    {
        prefs.SetString(DailyResults.Key, text);
        using var log = Log.Capture();

        // This first read is what sets the text aside, so it has to come before the look at the
        // second key.
        Assert.Empty(results.All);
        Assert.Equal(text, prefs.GetString(DailyResults.UnreadableKey));
        Assert.Contains(log.Errors, l => l.Message.Contains(DailyResults.UnreadableKey, StringComparison.Ordinal));
        // Read again in another session, the text is kept aside once, not twice.
        SolveOnTheirDays("2027-03-02");
        // The solve has just saved good results over the bad text, so the same bad text is put
        // back for a new session to meet.
        prefs.SetString(DailyResults.Key, text);
        Assert.Empty(new DailyResults(prefs).All);
        // A copy under a numbered key would mean that the same text had been set aside again.
        Assert.False(prefs.HasKey(DailyResults.UnreadableKey + ".2"));
    }
}
