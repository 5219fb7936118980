using System.Diagnostics;

namespace Quibbly.Desktop.Host;

/// <summary>
/// Holds the window to its frame rate by sleeping until each frame is due. (Raylib's own limiter
/// spins for the last part of every wait, which costs processor time for nothing.) A frame that
/// comes late moves the schedule on rather than making the next frames hurry to catch up.
/// </summary>
public sealed class FramePacer
{
    private long due = Stopwatch.GetTimestamp();
    private long lastFrame = Stopwatch.GetTimestamp();

    public int FrameRate { get; set; } = WindowHost.DefaultFrameRate;

    /// <summary>Sleeps until the next frame is due; answers the seconds since the previous frame began.</summary>
    public double WaitForNextFrame()
    {
        var period = (long)(Stopwatch.Frequency / (double)Math.Max(1, FrameRate));
        due += period;
        var now = Stopwatch.GetTimestamp();
        if (due < now - period) due = now;
        else if (due > now) Thread.Sleep(TimeSpan.FromSeconds((due - now) / (double)Stopwatch.Frequency));
        now = Stopwatch.GetTimestamp();
        var seconds = (now - lastFrame) / (double)Stopwatch.Frequency;
        lastFrame = now;
        return seconds;
    }
}
