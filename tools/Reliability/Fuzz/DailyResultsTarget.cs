using System.Text;
using lumora;
using Quibbly.Board.Play;
using Quibbly.Daily;
using Quibbly.Platform;
using Quibbly.Shell;

namespace Quibbly.Tools.Reliability.Fuzz;

/// <summary>
/// The daily results' text under its key in the preference store, as the game reads it for the
/// menu's pill, the calendar and a solve. Whatever the text: every day read is in range (the
/// fewest moves a count, a solve no shorter than the fewest, a time from none to a year), the
/// streak is never longer than the best; a text that is no results object at all is kept aside
/// word for word under its own key with a line in the log, and a damaged day is left out with a
/// line of its own; what the game writes back reads back the same, with nothing left out.
/// </summary>
public sealed class DailyResultsTarget : FuzzTarget
{
    public override string Name => "daily results";

    /// <summary>A day to read the results against: the calendar around it holds the seed's days.</summary>
    public static readonly DateOnly Today = new(2027, 3, 2);

    /// <summary>A player's month: a streak over a month's end, a perfect day, a day opened and not solved, a day solved late.</summary>
    public static string PlayedResults { get; } = DailyResultsText.Write(
    [
        new DailyResult(new DateOnly(2027, 2, 26), true, 41, 37, 212.5, true),
        new DailyResult(new DateOnly(2027, 2, 27), true, 44, 44, 301.25, true),
        new DailyResult(new DateOnly(2027, 2, 28), false, 0, 45, 0, false),
        new DailyResult(new DateOnly(2027, 3, 1), true, 14, 14, 40, true),
        new DailyResult(new DateOnly(2027, 3, 2), true, 19, 17, 55.5, true),
        new DailyResult(new DateOnly(2027, 2, 10), true, 30, 28, 96, false),
    ], 4);

    public override IReadOnlyList<byte[]> Seeds { get; } = [Encoding.UTF8.GetBytes(PlayedResults), Encoding.UTF8.GetBytes(DailyResultsText.Write([], 0))];

    private static string Text(FuzzInput input) => Encoding.UTF8.GetString(input.Bytes);

    public override Outcome Run(FuzzInput input, string work)
    {
        if (StoreHolding(input, DailyResults.Key, out var text) is not { } prefs) return Outcome.Declined;
        using var log = Log.Capture();
        DailyResults results;
        IReadOnlyList<DailyResult> days;
        (int Streak, int Best) streak;
        try
        {
            results = new DailyResults(prefs);
            (days, streak) = Timed(() => (results.All, (results.Streak(Today), results.BestStreak)));
            _ = results.LastDays(Today);
        }
        catch (Exception e) { return Outcome.Failed($"reading threw {e.GetType().Name}: {e.Message}"); }
        if (Unsound(days, streak) is { } unsound) return Outcome.Failed(unsound);

        var unreadable = DailyResultsText.Read(text).Unreadable != null;
        var keptAside = prefs.HasKey(DailyResults.UnreadableKey);
        if (unreadable != keptAside) return Outcome.Failed(unreadable ? "a text that cannot be read was not kept aside" : "a text that can be read was kept aside");
        if (unreadable && prefs.GetString(DailyResults.UnreadableKey) != text) return Outcome.Failed("the text kept aside is not the text that was stored");
        if (unreadable && !log.Errors.Any(l => l.Message.Contains(DailyResults.UnreadableKey, StringComparison.Ordinal))) return Outcome.Failed("a text kept aside without a word in the log");
        var leftOut = log.Warnings.Count(l => l.Message.StartsWith("A daily result cannot be read", StringComparison.Ordinal));

        // A solve booked over whatever was read writes a text that reads back the same, whole.
        try
        {
            results.RecordSolve(Today, Today, 20, 18, 61.5);
            var written = prefs.GetString(DailyResults.Key);
            using var again = Log.Capture();
            var reread = new DailyResults(prefs);
            if (!reread.All.SequenceEqual(results.All)) return Outcome.Failed("the results written and read again are not the same");
            if (again.Warnings.Any() || again.Errors.Any()) return Outcome.Failed("the results the game wrote needed mending to be read again: " + Shorten(written));
            if (reread.BestStreak != results.BestStreak) return Outcome.Failed("the best streak written and read again is not the same");
        }
        catch (Exception e) { return Outcome.Failed($"booking a solve threw {e.GetType().Name}: {e.Message}"); }
        return unreadable || leftOut > 0 ? Outcome.Declined : Outcome.Taken;
    }

    /// <summary>What is wrong with the days read, if anything.</summary>
    private static string? Unsound(IReadOnlyList<DailyResult> days, (int Streak, int Best) streak)
    {
        foreach (var d in days)
        {
            if (d.Fewest < 1 || d.Fewest > DailyResultsText.MaxMoves) return $"{d.Date} has {d.Fewest} fewest moves";
            if (d.Solved && (d.Moves < d.Fewest || d.Moves > DailyResultsText.MaxMoves)) return $"{d.Date} was solved in {d.Moves} moves, its fewest {d.Fewest}";
            if (!d.Solved && (d.Moves != 0 || d.OnOwnDay)) return $"{d.Date} is not solved but has moves or counts for a streak";
            if (!(d.Seconds >= 0 && d.Seconds <= DailyResultsText.MaxSeconds)) return $"{d.Date} took {d.Seconds} seconds";
        }
        if (days.Select(d => d.Date).Distinct().Count() != days.Count) return "a day is read twice";
        if (streak.Streak < 0 || streak.Streak > streak.Best) return $"the streak {streak.Streak} is longer than the best {streak.Best}";
        return null;
    }

    /// <summary>A session with the text in place: the game starts as a returning player's, and today's puzzle is opened and tapped.</summary>
    public override Outcome RunWholeGame(FuzzInput input, string work, int seed)
    {
        var store = new FilePreferenceStore(work);
        store.SetString(DailyResults.Key, Text(input));
        store.Save();
        HeadlessRun run;
        try { run = Timed(() => new HeadlessRun(work, seed, configure: null, handOver: true)); }
        catch (Exception e) { return Outcome.Failed($"the game did not start: {e.GetType().Name}: {e.Message}"); }
        using (run)
        {
            var rng = new Random(seed);
            run.Record.levelTutorial = 5;
            run.Host.Wait(WholeGame.StartSeconds);
            run.HideLoading();
            GameManager.LoadDaily(GameContext.Current!.Today, false, 1f);
            run.Host.Wait(1);
            var probe = GameSetup.CreateProbe();
            for (var i = 0; i < WholeGame.Taps && LevelManager.Instance is { } board && board.Holders.Count > 0; i++)
            {
                if (probe.HolderScreenPoint(rng.Next(board.Holders.Count), out _) is { } at) run.Host.Tap(at);
                run.Host.Wait(0.3);
            }
            _ = probe.Read();
            if (ExceptionIn(run.Logged) is { } thrown) return Outcome.Failed(thrown);
            var results = GameContext.Current!.Daily;
            if (Unsound(results.All, (results.Streak(GameContext.Current.Today), results.BestStreak)) is { } unsound) return Outcome.Failed(unsound);
            if (RecordChecks.Unsound(run.Record) is { } record) return Outcome.Failed(record);
            return Outcome.Taken;
        }
    }
}
