namespace Quibbly.Platform;

/// <summary>The running engine's <see cref="MotionSettings"/>, as the game reads them.</summary>
public static class Motion
{
    public static float Speed
    {
        get => Engine.Current.Motion.Speed;
        set => Engine.Current.Motion.Speed = value;
    }

    public static bool Reduced
    {
        get => Engine.Current.Motion.Reduced;
        set => Engine.Current.Motion.Reduced = value;
    }

    /// <summary>The frame's time for an animation the game times itself (a flight): game time at the animations' speed.</summary>
    public static float DeltaTime => Time.deltaTime * Engine.Current.Motion.Speed;
}
