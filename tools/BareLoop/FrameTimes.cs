using System.Globalization;

namespace Quibbly.Tools.BareLoop;

/// <summary>The wall time of each frame's work (not the wait for the next one), summed up at the end.</summary>
public sealed class FrameTimes
{
    public const double SlowFrameMilliseconds = 20;
    private readonly List<double> times = new(60 * 600);

    public int Count => times.Count;

    public void Add(double milliseconds) => times.Add(milliseconds);

    public string Describe()
    {
        if (times.Count == 0) return "frame times: none";
        var sorted = times.Order().ToArray();
        double At(double q) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(q * sorted.Length) - 1)];
        return string.Format(CultureInfo.InvariantCulture, "frame times: median {0:0.00} ms, 99th percentile {1:0.00} ms, worst {2:0.00} ms, {3} over {4:0} ms",
            At(0.5), At(0.99), sorted[^1], sorted.Count(t => t > SlowFrameMilliseconds), SlowFrameMilliseconds);
    }
}
