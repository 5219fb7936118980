using System.Diagnostics;

namespace Quibbly.Desktop.Host;

/// <summary>
/// What a frame of the window costs: processor time counting every thread of the process (a
/// software renderer draws on the processor too), and the wall time of its three parts: the
/// game's frame, building and submitting the drawing, and presenting it.
/// </summary>
public sealed class FrameStats
{
    public enum Part { Game, Draw, Present }

    private readonly Process self = Process.GetCurrentProcess();
    private readonly double[] partSeconds = new double[3];
    private TimeSpan firstCpu, lastCpu;
    private long firstTicks, lastTicks, partStart;

    public int Frames { get; private set; }

    public void Begin() => partStart = Stopwatch.GetTimestamp();

    /// <summary>Ends one part of the frame and starts the next.</summary>
    public void Mark(Part part)
    {
        var now = Stopwatch.GetTimestamp();
        if (Frames > 0) partSeconds[(int)part] += Stopwatch.GetElapsedTime(partStart, now).TotalSeconds;
        partStart = now;
    }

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
    public double PartMilliseconds(Part part) => Frames < 2 ? 0 : partSeconds[(int)part] * 1000 / (Frames - 1);

    public string Summary() => Frames < 2
        ? $"Window: {Frames} frame(s) shown"
        : $"Window: {Frames} frames shown, {FramesPerSecond:0.0} a second, {CpuMillisecondsPerFrame:0.00} ms of processor time each "
          + $"(wall time: game {PartMilliseconds(Part.Game):0.00} ms, drawing {PartMilliseconds(Part.Draw):0.00} ms, presenting {PartMilliseconds(Part.Present):0.00} ms)";
}
