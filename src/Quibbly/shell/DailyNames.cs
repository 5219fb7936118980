using System.Globalization;

namespace Quibbly.Shell;

/// <summary>
/// How every screen writes a day of the daily puzzle, in the game's own English whatever the
/// machine's language: "12 May" on the menu's pill and the calendar, "Daily · Mon 12 May" on the
/// board and the pause panel, "Monday 12 May" on the win window.
/// </summary>
public static class DailyNames
{
    public const string Mode = "Daily";
    public const string Puzzle = "Daily puzzle";

    private static readonly CultureInfo English = CultureInfo.InvariantCulture;

    /// <summary>"12 May".</summary>
    public static string Short(DateOnly date) => date.ToString("d MMM", English);

    /// <summary>"Mon 12 May".</summary>
    public static string WithWeekday(DateOnly date) => date.ToString("ddd d MMM", English);

    /// <summary>"Monday 12 May 2027".</summary>
    public static string Long(DateOnly date) => date.ToString("dddd d MMMM yyyy", English);

    /// <summary>"Daily · Mon 12 May": what the board and the pause panel say is being played.</summary>
    public static string Board(DateOnly date) => $"{Mode} · {WithWeekday(date)}";

    /// <summary>"May", "Jun": the month over the first day of it in the calendar.</summary>
    public static string Month(DateOnly date) => date.ToString("MMM", English);

    /// <summary>"April · May 2027", or "May 2027" when the days shown lie in one month.</summary>
    public static string Months(DateOnly first, DateOnly last) =>
        first.Month == last.Month && first.Year == last.Year ? last.ToString("MMMM yyyy", English)
        : first.Year == last.Year ? $"{first.ToString("MMMM", English)} · {last.ToString("MMMM yyyy", English)}"
        : $"{first.ToString("MMMM yyyy", English)} · {last.ToString("MMMM yyyy", English)}";

    /// <summary>"1 day", "4 days".</summary>
    public static string Days(int n) => n == 1 ? "1 day" : $"{n.ToString(English)} days";

    /// <summary>"Streak 4 days · best 6".</summary>
    public static string Streak(int streak, int best) => $"Streak {Days(streak)} · best {best.ToString(English)}";

    /// <summary>"The date as the script driver and the stored results write it: 2027-05-12".</summary>
    public static string Iso(DateOnly date) => date.ToString("yyyy-MM-dd", English);
}
