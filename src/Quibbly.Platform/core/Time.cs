namespace Quibbly.Platform;

/// <summary>The game's view of frame time.</summary>
public static class Time
{
    public static float deltaTime => (float)Engine.Current.Clock.DeltaTime;
    public static int frameCount => Engine.Current.Clock.FrameCount;
}
