namespace Quibbly.Platform;

/// <summary>Frame time of the running engine. Game time is handed in by the host, never read from a wall clock.</summary>
public sealed class FrameClock
{
    /// <summary>
    /// How close two game times must be to count as the same: far below a frame, far above the
    /// rounding of a duration given in float seconds (0.1f is 0.1 + 1.5e-9).
    /// </summary>
    internal const double TimeTolerance = 1e-6;

    /// <summary>Duration of the current frame in seconds.</summary>
    public double DeltaTime { get; internal set; }
    /// <summary>Game time since start: the sum of all frame durations so far.</summary>
    public double TimeSinceStart { get; internal set; }
    /// <summary>Number of frames run so far; the first frame is frame 1.</summary>
    public int FrameCount { get; internal set; }

    internal void Advance(double dt)
    {
        DeltaTime = dt;
        TimeSinceStart += dt;
        FrameCount++;
    }
}
