using System.Globalization;
using Quibbly.Daily;

namespace Quibbly.Shell.Screens.Daily;

/// <summary>
/// One day of the daily calendar: its number (with the month over the first of a month and over
/// the calendar's first day), and how the day stands: solved (a tick on green), perfect (a star),
/// opened but not solved yet (a ring), today (a gold frame).
/// </summary>
public sealed class DailyDayTile : Component
{
    // Set by the scene builder.
    public Button? Button;
    public Image? Face;
    public Text? DayText;
    public Text? MonthText;
    public GameObject? Tick;
    public GameObject? Star;
    public GameObject? Tried;
    public GameObject? TodayFrame;
    /// <summary>The face's tint of a day not solved, and of a solved one.</summary>
    public Color OpenColor = Color.white;
    public Color SolvedColor = Color.white;

    /// <summary>The day it shows now.</summary>
    public DateOnly Date { get; private set; }

    public void Show(DailyCalendarDay day, bool isToday, bool showMonth)
    {
        Date = day.Date;
        var result = day.Result;
        var solved = result is { Solved: true };
        if (DayText != null) DayText.text = day.Date.Day.ToString(CultureInfo.InvariantCulture);
        if (MonthText != null)
        {
            MonthText.gameObject.SetActive(showMonth);
            MonthText.text = DailyNames.Month(day.Date);
        }
        if (Face != null) Face.color = solved ? SolvedColor : OpenColor;
        Tick?.SetActive(solved && !result!.Perfect);
        Star?.SetActive(result is { Perfect: true });
        Tried?.SetActive(result is { Solved: false });
        TodayFrame?.SetActive(isToday);
    }
}
