using System.Diagnostics;
using System.Globalization;

namespace Quibbly.Desktop.Host;

/// <summary>
/// What the window's frames cost: the wall time of each frame's work (the game's frame, building
/// and submitting the drawing, presenting it; not the wait for the next frame), processor time
/// counting every thread of the process (a software renderer draws on the processor too), when the
/// first frame was drawn and the first usable screen shown, and the peak memory.
/// </summary>
internal sealed class FrameStats
{
    public enum Part { Game, Draw, Present }

    /// <summary>A frame that takes longer than this is a visible stutter at 60 frames a second.</summary>
    public const double SlowFrameMilliseconds = 20;

    private readonly Process self = Process.GetCurrentProcess();
    private readonly DateTime processStarted;
    private readonly double[] partSeconds = new double[3];
    // Ten minutes of frames before the list has to grow.
    private readonly List<float> frameMilliseconds = new(60 * 600);
    private readonly double[] framePartSeconds = new double[3];
    /// <summary>The slowest frames: their number, time and the time of each part.</summary>
    private readonly List<(int Frame, float Ms, float Game, float Draw, float Present, string? Screen)> slowest = new();
    private const int SlowestKept = 5;
    private TimeSpan firstCpu, usableCpu;
    private int usableFrame;
    private long firstTicks, lastTicks, frameStart, partStart;

    public FrameStats()
    {
        try { processStarted = self.StartTime.ToUniversalTime(); }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception) { processStarted = DateTime.UtcNow; }
    }

    /// <summary>What is on the screen, asked after a frame that is among the slowest so far (the screen it opened or drew).</summary>
    public Func<string>? Screen { get; set; }

    /// <summary>Frames run, drawn or not.</summary>
    public int Frames { get; private set; }
    /// <summary>Frames that were drawn and presented; the others showed the picture already on the screen.</summary>
    public int FramesDrawn { get; private set; }
    /// <summary>Seconds from the process start to the first presented frame; null before it.</summary>
    public double? FirstFrameSeconds { get; private set; }
    /// <summary>Seconds from the process start to the first screen the player can use; null before it.</summary>
    public double? UsableSeconds { get; private set; }

    public void Begin()
    {
        frameStart = partStart = Stopwatch.GetTimestamp();
        Array.Clear(framePartSeconds);
    }

    /// <summary>Ends one part of the frame and starts the next.</summary>
    public void Mark(Part part)
    {
        var now = Stopwatch.GetTimestamp();
        var seconds = Stopwatch.GetElapsedTime(partStart, now).TotalSeconds;
        framePartSeconds[(int)part] += seconds;
        if (Frames > 0) partSeconds[(int)part] += seconds;
        partStart = now;
    }

    /// <summary>The frame's work is done; drawn tells whether it presented a new picture.</summary>
    public void FrameEnded(bool drawn)
    {
        var now = Stopwatch.GetTimestamp();
        if (drawn && FirstFrameSeconds == null) FirstFrameSeconds = SinceStart();
        if (Frames == 0)
        {
            self.Refresh();
            firstCpu = self.TotalProcessorTime;
            firstTicks = now;
        }
        else
        {
            var ms = (float)Stopwatch.GetElapsedTime(frameStart, now).TotalMilliseconds;
            frameMilliseconds.Add(ms);
            if (slowest.Count < SlowestKept || ms > slowest[^1].Ms)
            {
                if (slowest.Count == SlowestKept) slowest.RemoveAt(slowest.Count - 1);
                string? screen = null;
                try { screen = Screen?.Invoke(); }
                catch (Exception e) when (e is InvalidOperationException or NullReferenceException) { }
                slowest.Add((Frames, ms, (float)(framePartSeconds[0] * 1000), (float)(framePartSeconds[1] * 1000), (float)(framePartSeconds[2] * 1000), screen));
                slowest.Sort((a, b) => b.Ms.CompareTo(a.Ms));
            }
        }
        lastTicks = now;
        Frames++;
        if (drawn) FramesDrawn++;
    }

    /// <summary>Notes the first frame in which the player could use the screen.</summary>
    public void ScreenUsable()
    {
        if (UsableSeconds != null) return;
        UsableSeconds = SinceStart();
        self.Refresh();
        usableCpu = self.TotalProcessorTime;
        usableFrame = Frames;
    }

    private double SinceStart() => (DateTime.UtcNow - processStarted).TotalSeconds;

    /// <summary>Milliseconds of processor time per frame after the first; null before two frames.</summary>
    public double? CpuMillisecondsPerFrame
    {
        get
        {
            if (Frames < 2) return null;
            self.Refresh();
            return (self.TotalProcessorTime - firstCpu).TotalMilliseconds / (Frames - 1);
        }
    }

    /// <summary>
    /// Milliseconds of processor time per frame since the first usable screen: the frames of play,
    /// without the start-up's painting and loading; null before two such frames.
    /// </summary>
    public double? CpuMillisecondsPerFrameInPlay
    {
        get
        {
            if (UsableSeconds == null || Frames - usableFrame < 2) return null;
            self.Refresh();
            return (self.TotalProcessorTime - usableCpu).TotalMilliseconds / (Frames - usableFrame);
        }
    }

    public double? FramesPerSecond => Frames < 2 ? null : (Frames - 1) / Stopwatch.GetElapsedTime(firstTicks, lastTicks).TotalSeconds;
    public double PartMilliseconds(Part part) => Frames < 2 ? 0 : partSeconds[(int)part] * 1000 / (Frames - 1);

    /// <summary>The share of frames at or under which a time falls (0.5 the median), over the frames after the first.</summary>
    public double? FrameMilliseconds(double quantile)
    {
        if (frameMilliseconds.Count == 0) return null;
        var sorted = frameMilliseconds.Order().ToArray();
        var index = Math.Clamp((int)Math.Ceiling(quantile * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[index];
    }

    public int SlowFrames => frameMilliseconds.Count(t => t > SlowFrameMilliseconds);

    /// <summary>The largest memory the process has held, in bytes.</summary>
    public long PeakMemoryBytes
    {
        get
        {
            self.Refresh();
            return self.PeakWorkingSet64;
        }
    }

    /// <summary>The log's one line about the run.</summary>
    public string Summary() => Frames < 2
        ? $"Window: {Frames} frame(s) run"
        : string.Format(CultureInfo.InvariantCulture,
            "Window: {0} frames run ({1} drawn), {2:0.0} a second, {3:0.00} ms of processor time each (wall time: game {4:0.00} ms, drawing {5:0.00} ms, presenting {6:0.00} ms)",
            Frames, FramesDrawn, FramesPerSecond, CpuMillisecondsPerFrame, PartMilliseconds(Part.Game), PartMilliseconds(Part.Draw), PartMilliseconds(Part.Present));

    /// <summary>What --stats prints at exit.</summary>
    public string Report(int width, int height)
    {
        var inv = CultureInfo.InvariantCulture;
        List<string> lines =
        [
            string.Format(inv, "stats: {0}x{1}, {2} frames run, {3} drawn, {4:0.0} a second", width, height, Frames, FramesDrawn, FramesPerSecond ?? 0),
            FrameMilliseconds(0.5) is { } median
                ? string.Format(inv, "frame times: median {0:0.00} ms, 99th percentile {1:0.00} ms, worst {2:0.00} ms, {3} over {4:0} ms",
                    median, FrameMilliseconds(0.99), FrameMilliseconds(1), SlowFrames, SlowFrameMilliseconds)
                : "frame times: too few frames",
            "slowest frames: " + string.Join(", ", slowest.Select(f => string.Format(inv, "#{0} {1:0.0} ms (game {2:0.0}, drawing {3:0.0}, presenting {4:0.0})", f.Frame, f.Ms, f.Game, f.Draw, f.Present))),
            .. slowest.Where(f => f.Screen != null).Select(f => string.Format(inv, "  #{0}: {1}", f.Frame, f.Screen)),
            string.Format(inv, "processor time a frame (every thread): {0} since the first usable screen, {1} over the whole run",
                Milliseconds(CpuMillisecondsPerFrameInPlay), Milliseconds(CpuMillisecondsPerFrame)),
            string.Format(inv, "first frame drawn: {0} after the process started; first usable screen: {1}", Seconds(FirstFrameSeconds), Seconds(UsableSeconds)),
            string.Format(inv, "peak memory: {0:0} MB (at exit: {1:0} MB of it the managed heap, {2:0} MB of that still in use)", PeakMemoryBytes / (1024.0 * 1024.0),
                GC.GetGCMemoryInfo().HeapSizeBytes / (1024.0 * 1024.0), GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0)),
        ];
        return string.Join(Environment.NewLine, lines);
    }

    private static string Milliseconds(double? ms) => ms is { } v ? v.ToString("0.00 'ms'", CultureInfo.InvariantCulture) : "none";

    private static string Seconds(double? s) => s is { } v ? v.ToString("0.00 's'", CultureInfo.InvariantCulture) : "never";
}
