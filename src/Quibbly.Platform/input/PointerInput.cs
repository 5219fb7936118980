namespace Quibbly.Platform;

/// <summary>What the host read of the primary pointer this frame: where it is (screen pixels, origin top left) and whether it is held.</summary>
public readonly record struct PointerSample(Vector2 Position, bool Held, float Wheel = 0f)
{
    public static PointerSample Idle(Vector2 at) => new(at, false);
}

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

/// <summary>The game's view of the pointer (the mouse is the primary pointer).</summary>
public static class Input
{
    /// <summary>The pointer went down this frame.</summary>
    public static bool GetMouseButtonDown(int button) => button == 0 && Engine.Current.Pointer.WentDown;
    /// <summary>The pointer went up this frame.</summary>
    public static bool GetMouseButtonUp(int button) => button == 0 && Engine.Current.Pointer.WentUp;
    /// <summary>The pointer is held down.</summary>
    public static bool GetMouseButton(int button) => button == 0 && Engine.Current.Pointer.Held;
    /// <summary>The pointer position in screen pixels, origin top left, y down.</summary>
    public static Vector3 mousePosition => new(Engine.Current.Pointer.Position, 0f);
    public static float mouseScrollDelta => Engine.Current.Pointer.Wheel;
}
