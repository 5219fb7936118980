/*
 * Prints UTC time to the millisecond, the level padded to seven characters, then the message.
 */
namespace Quibbly.Platform;

/// <summary>One line of the log.</summary>
public readonly record struct LogLine(DateTime UtcTime, LogLevel Level, string Message)
{
    public override string ToString() => $"{UtcTime:yyyy-MM-dd HH:mm:ss.fff} {Level.ToString().ToUpperInvariant(),-7} {Message}";
}
