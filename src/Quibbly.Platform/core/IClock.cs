namespace Quibbly.Platform;

/// <summary>The current UTC time; injectable so that tests can move the calendar.</summary>
public interface IClock
{
    DateTime UtcNow { get; }
}
