namespace Quibbly.Platform;

/// <summary>
/// What the host read of the primary pointer this frame: where it is (screen pixels, origin top
/// left), whether it is held now, the wheel, and whether the button went down or up since the last
/// frame, which a press and release in between (a touchpad tap) leave without a trace in the held state.
/// </summary>
public readonly record struct PointerSample(Vector2 Position, bool Held, float Wheel = 0f, bool Pressed = false, bool Released = false)
{
    public static PointerSample Idle(Vector2 at) => new(at, false);
}
