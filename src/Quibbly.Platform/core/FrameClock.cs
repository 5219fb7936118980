namespace Quibbly.Platform;

/// <summary>
/// Frame time of the running engine. Game time is handed in by the host, never read from a wall
/// clock. It stands still in frames that something shown over the whole game takes for itself (an
/// advert): those frames count, and their time is kept apart as unscaled time.
/// </summary>
public sealed class FrameClock
{
    /// <summary>
    /// How close two game times must be to count as the same: far below a frame, far above the
    /// rounding of a duration given in float seconds (0.1f is 0.1 + 1.5e-9).
    /// </summary>
    internal const double TimeTolerance = 1e-6;

    /// <summary>A time summed from frames has come to a moment given in seconds, the rounding of both aside.</summary>
    internal static bool Reached(double time, double moment) => time + TimeTolerance >= moment;

    /// <summary>Game time of the current frame in seconds; 0 in a frame taken over the game.</summary>
    public double DeltaTime { get; internal set; }
    /// <summary>Game time since start: the sum of the scene's frame durations so far.</summary>
    public double TimeSinceStart { get; internal set; }
    /// <summary>Duration of the current frame in seconds, whoever took it.</summary>
    public double UnscaledDeltaTime { get; internal set; }
    /// <summary>The sum of every frame's duration so far, the frames taken over the game included.</summary>
    public double UnscaledTime { get; internal set; }
    /// <summary>Number of frames run so far; the first frame is frame 1.</summary>
    public int FrameCount { get; internal set; }

    internal void Advance(double dt)
    {
        DeltaTime = dt;
        TimeSinceStart += dt;
        AdvanceUnscaled(dt);
    }

    /// <summary>A frame in which game time stands still.</summary>
    internal void AdvanceHeld(double dt)
    {
        DeltaTime = 0;
        AdvanceUnscaled(dt);
    }

    private void AdvanceUnscaled(double dt)
    {
        UnscaledDeltaTime = dt;
        UnscaledTime += dt;
        FrameCount++;
    }
}
