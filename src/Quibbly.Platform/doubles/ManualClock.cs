namespace Quibbly.Platform;

/// <summary>A clock that only moves when told to.</summary>
public sealed class ManualClock(DateTime start) : IShiftableClock
{
    public DateTime UtcNow { get; set; } = DateTime.SpecifyKind(start, DateTimeKind.Utc);
    public void Advance(TimeSpan by) => UtcNow += by;
    public void Shift(TimeSpan by) => Advance(by);
}
