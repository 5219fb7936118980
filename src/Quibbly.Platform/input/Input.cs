namespace Quibbly.Platform;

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
