using System.Globalization;
using System.Text.Json;

namespace Quibbly.Daily;

/// <summary>
/// The daily results as they are stored: one JSON object,
/// <c>{"version":1,"bestStreak":4,"days":[{"date":"2027-01-03","solved":true,"moves":23,"fewest":21,"perfect":false,"seconds":84.25,"onDay":true}, ...]}</c>,
/// the days in date order. Each day is read on its own, so a damaged one is left out (with the
/// reason) and the others are kept; only a text that is not such an object at all is unreadable
/// as a whole. <c>perfect</c> is written for whoever reads the text and worked out again from the
/// moves on reading, so the two never disagree.
/// </summary>
public static class DailyResultsText
{
    public const int Version = 1;
    /// <summary>No solve takes more moves than the solver can count, nor longer than a year.</summary>
    public const int MaxMoves = 4095;
    public const double MaxSeconds = 366 * 86400.0;
    private const string DateFormat = "yyyy-MM-dd";

    /// <summary>What a stored text holds: its days and its best streak.</summary>
    public sealed class Contents
    {
        public Dictionary<DateOnly, DailyResult> Days { get; } = new();
        public int BestStreak { get; set; }
    }

    public static DocumentReading<Contents> Read(string text) => JsonFields.ReadObject<Contents>(text, (root, contents, leftOut) =>
    {
        if (root.TryGetProperty("days", out var days) && days.ValueKind != JsonValueKind.Array)
            return $"its days are a JSON {days.ValueKind}, not a list";
        if (root.TryGetProperty("bestStreak", out var best))
        {
            if (JsonFields.Count(root, "bestStreak", 0, int.MaxValue, out var n)) contents.BestStreak = n;
            else leftOut.Add($"the best streak {JsonFields.Quote(best)} is not a count");
        }
        if (days.ValueKind != JsonValueKind.Array) return null;
        foreach (var day in days.EnumerateArray())
        {
            var result = ReadDay(day, out var problem);
            if (result == null)
            {
                // A text of a million broken days is told in a few lines, not a million: the
                // document names the first few and counts the rest.
                leftOut.Add($"the day {JsonFields.Quote(day)} {problem}");
                continue;
            }
            // The same day twice (a hand-edited or merged text) keeps the best of both.
            contents.Days[result.Date] = contents.Days.TryGetValue(result.Date, out var known) ? Merge(known, result) : result;
        }
        return null;
    });

    /// <summary>The better of two results of one day: solved over opened, and the best of each measure.</summary>
    public static DailyResult Merge(DailyResult a, DailyResult b)
    {
        if (!a.Solved) return b.Solved ? b : a;
        if (!b.Solved) return a;
        return a with
        {
            Moves = Math.Min(a.Moves, b.Moves),
            Fewest = Math.Min(a.Fewest, b.Fewest),
            Seconds = Math.Min(a.Seconds, b.Seconds),
            OnOwnDay = a.OnOwnDay || b.OnOwnDay,
        };
    }

    private static DailyResult? ReadDay(JsonElement day, out string problem)
    {
        problem = "";
        if (day.ValueKind != JsonValueKind.Object) { problem = "is not an object"; return null; }
        if (!JsonFields.Text(day, "date", out var dateText)
            || !DateOnly.TryParseExact(dateText, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
        { problem = $"has no date written {DateFormat}"; return null; }
        if (!JsonFields.Flag(day, "solved", out var solved)) { problem = "does not say whether it was solved"; return null; }
        if (!JsonFields.Count(day, "fewest", 1, MaxMoves, out var fewest)) { problem = "has no fewest moves"; return null; }
        if (!solved) return new DailyResult(date, false, 0, fewest, 0, false);
        if (!JsonFields.Count(day, "moves", fewest, MaxMoves, out var moves)) { problem = $"has no moves from {fewest} up"; return null; }
        if (!JsonFields.Number(day, "seconds", 0, MaxSeconds, out var seconds))
        { problem = "has no time"; return null; }
        if (!JsonFields.Flag(day, "onDay", out var onDay)) { problem = "does not say whether it was solved on its day"; return null; }
        return new DailyResult(date, true, moves, fewest, seconds, onDay);
    }

    public static string Write(IEnumerable<DailyResult> days, int bestStreak) => JsonFields.WriteObject(w =>
    {
        w.WriteNumber("version", Version);
        w.WriteNumber("bestStreak", bestStreak);
        w.WriteStartArray("days");
        foreach (var d in days.OrderBy(d => d.Date))
        {
            w.WriteStartObject();
            w.WriteString("date", d.Date.ToString(DateFormat, CultureInfo.InvariantCulture));
            w.WriteBoolean("solved", d.Solved);
            w.WriteNumber("moves", d.Moves);
            w.WriteNumber("fewest", d.Fewest);
            w.WriteBoolean("perfect", d.Perfect);
            w.WriteNumber("seconds", d.Seconds);
            w.WriteBoolean("onDay", d.OnOwnDay);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    });
}
