namespace Quibbly.Platform;

/// <summary>What the host read of the primary pointer this frame: where it is (screen pixels, origin top left) and whether it is held.</summary>
public readonly record struct PointerSample(Vector2 Position, bool Held, float Wheel = 0f)
{
    public static PointerSample Idle(Vector2 at) => new(at, false);
}
