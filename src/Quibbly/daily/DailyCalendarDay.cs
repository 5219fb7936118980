namespace Quibbly.Daily;

/// <summary>One day of the calendar: its date and its result, null while it was never opened.</summary>
public readonly record struct DailyCalendarDay(DateOnly Date, DailyResult? Result);
