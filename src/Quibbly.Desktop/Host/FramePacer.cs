using System.Diagnostics;

namespace Quibbly.Desktop.Host;

/// <summary>
/// Holds the window to its frame rate by sleeping until each frame is due. (Raylib's own limiter
/// spins for the last part of every wait, which costs processor time for nothing.) A frame that
/// comes late moves the schedule on rather than making the next frames hurry to catch up.
/// </summary>
internal sealed class FramePacer
{
    private long due = Stopwatch.GetTimestamp();
    private long lastFrame = Stopwatch.GetTimestamp();

    public int FrameRate { get; set; } = WindowHost.DefaultFrameRate;

    /// <summary>While it waits, the window's events are read this often: a tap's press and release, however quick, mostly fall in two reads.</summary>
    public static readonly TimeSpan PollEvery = TimeSpan.FromMilliseconds(2);

    /// <summary>
    /// Sleeps until the next frame is due, calling <paramref name="poll"/> every <see cref="PollEvery"/>
    /// meanwhile; answers the seconds since the previous frame began.
    /// </summary>
    public double WaitForNextFrame(Action? poll = null)
    {
        var period = (long)(Stopwatch.Frequency / (double)Math.Max(1, FrameRate));
        due += period;
        var now = Stopwatch.GetTimestamp();
        if (due < now - period) due = now;
        while (due > now)
        {
            var left = TimeSpan.FromSeconds((due - now) / (double)Stopwatch.Frequency);
            Thread.Sleep(poll == null || left < PollEvery ? left : PollEvery);
            poll?.Invoke();
            now = Stopwatch.GetTimestamp();
        }
        now = Stopwatch.GetTimestamp();
        var seconds = (now - lastFrame) / (double)Stopwatch.Frequency;
        lastFrame = now;
        return seconds;
    }
}
