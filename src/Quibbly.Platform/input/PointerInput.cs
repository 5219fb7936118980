namespace Quibbly.Platform;

/// <summary>The primary pointer of this frame: went down, went up, is held, and where.</summary>
public sealed class PointerInput
{
    private bool heldBefore;

    public Vector2 Position { get; private set; }
    public bool Held { get; private set; }
    public bool WentDown { get; private set; }
    public bool WentUp { get; private set; }
    public float Wheel { get; private set; }

    internal void BeginFrame(PointerSample s)
    {
        Position = s.Position;
        WentDown = s.Held && !heldBefore;
        WentUp = !s.Held && heldBefore;
        Held = s.Held;
        Wheel = s.Wheel;
        heldBefore = s.Held;
    }
}
