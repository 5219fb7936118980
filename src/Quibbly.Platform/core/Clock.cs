namespace Quibbly.Platform;

/// <summary>The current UTC time; injectable so that tests can move the calendar.</summary>
public interface IClock
{
    DateTime UtcNow { get; }
}

public sealed class SystemClock : IClock
{
    public DateTime UtcNow => DateTime.UtcNow;
}

/// <summary>A clock that only moves when told to.</summary>
public sealed class ManualClock(DateTime start) : IClock
{
    public DateTime UtcNow { get; set; } = DateTime.SpecifyKind(start, DateTimeKind.Utc);
    public void Advance(TimeSpan by) => UtcNow += by;
}

/// <summary>The game's access to the current UTC time.</summary>
public static class Clock
{
    public static DateTime UtcNow => Engine.Current.Services.Clock.UtcNow;
}
