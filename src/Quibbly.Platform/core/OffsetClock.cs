namespace Quibbly.Platform;

/// <summary>Another clock's time moved by an offset that starts at zero: what the hosts give the game.</summary>
public sealed class OffsetClock(IClock inner) : IShiftableClock
{
    public OffsetClock() : this(new SystemClock()) { }

    public TimeSpan Offset { get; private set; }
    public DateTime UtcNow => inner.UtcNow + Offset;

    public void Shift(TimeSpan by) => Offset += by;
}
