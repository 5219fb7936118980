namespace Quibbly.Daily;

/// <summary>
/// The days a player can reach: today, by the player's own clock and time zone, and the days
/// before it that the calendar shows, each of which can be played.
/// </summary>
public static class DailyCalendar
{
    /// <summary>Days the calendar shows, today included.</summary>
    public const int Length = 30;

    /// <summary>The player's local date at a moment of the game's clock (which reads UTC).</summary>
    public static DateOnly Today(DateTime utcNow, TimeZoneInfo zone) =>
        DateOnly.FromDateTime(TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utcNow, DateTimeKind.Utc), zone));

    /// <summary>The calendar's days, the oldest first and today last; fewer at the very start of the calendar.</summary>
    public static IReadOnlyList<DateOnly> Days(DateOnly today)
    {
        var first = Math.Max(DateOnly.MinValue.DayNumber, today.DayNumber - (Length - 1));
        return Enumerable.Range(first, today.DayNumber - first + 1).Select(DateOnly.FromDayNumber).ToList();
    }

    /// <summary>Whether a day's puzzle can be opened today: one of the calendar's days, none ahead of today.</summary>
    public static bool IsPlayable(DateOnly date, DateOnly today) =>
        date <= today && today.DayNumber - date.DayNumber < Length;
}
