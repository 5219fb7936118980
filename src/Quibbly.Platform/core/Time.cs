namespace Quibbly.Platform;

/// <summary>The game's view of frame time.</summary>
public static class Time
{
    public static float deltaTime => (float)Engine.Current.Clock.DeltaTime;
    /// <summary>Game time since the start, in seconds: one clock that everything moving in step can share.</summary>
    public static float time => (float)Engine.Current.Clock.TimeSinceStart;
    public static int frameCount => Engine.Current.Clock.FrameCount;
}
