namespace Quibbly.Platform;

/// <summary>The running engine's <see cref="MotionSettings"/>, as the game reads them.</summary>
public static class Motion
{
    public static float Speed => Engine.Current.Motion.Speed;
    public static bool Reduced => Engine.Current.Motion.Reduced;

    /// <summary>The frame's time for an animation the game times itself (a flight): game time at the animations' speed.</summary>
    public static float DeltaTime => Time.deltaTime * Engine.Current.Motion.Speed;
}
