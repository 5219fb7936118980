namespace Quibbly.Platform;

/// <summary>A clock that can be moved on or back (scripts try the calendar: tomorrow's gift, a day missed).</summary>
public interface IShiftableClock : IClock
{
    /// <summary>Moves the time this clock tells by the given amount (negative: back).</summary>
    void Shift(TimeSpan by);
}
