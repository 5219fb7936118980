using System.Diagnostics;

namespace Quibbly.Desktop.Host;

/// <summary>
/// How much processor time a frame of the game costs, counting every thread of the process (a
/// software renderer draws on the processor too), from the first frame shown to the last.
/// </summary>
public sealed class FrameStats
{
    private readonly Process self = Process.GetCurrentProcess();
    private TimeSpan firstCpu;
    private long firstTicks, lastTicks;
    private TimeSpan lastCpu;

    public int Frames { get; private set; }

    public void FrameShown()
    {
        self.Refresh();
        var cpu = self.TotalProcessorTime;
        var now = Stopwatch.GetTimestamp();
        if (Frames == 0)
        {
            firstCpu = cpu;
            firstTicks = now;
        }
        lastCpu = cpu;
        lastTicks = now;
        Frames++;
    }

    /// <summary>Milliseconds of processor time per frame after the first; null before two frames.</summary>
    public double? CpuMillisecondsPerFrame => Frames < 2 ? null : (lastCpu - firstCpu).TotalMilliseconds / (Frames - 1);
    public double? FramesPerSecond => Frames < 2 ? null : (Frames - 1) / Stopwatch.GetElapsedTime(firstTicks, lastTicks).TotalSeconds;

    public string Summary() => Frames < 2
        ? $"Window: {Frames} frame(s) shown"
        : $"Window: {Frames} frames shown, {FramesPerSecond:0.0} a second, {CpuMillisecondsPerFrame:0.00} ms of processor time each";
}
