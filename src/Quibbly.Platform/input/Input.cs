namespace Quibbly.Platform;

/// <summary>The game's view of the pointer (the mouse is the primary pointer) and the keyboard.</summary>
public static class Input
{
    /// <summary>The pointer went down this frame.</summary>
    public static bool GetMouseButtonDown(int button) => button == 0 && Engine.Current.Pointer.WentDown;
    /// <summary>The pointer is held down.</summary>
    public static bool GetMouseButton(int button) => button == 0 && Engine.Current.Pointer.Held;
    /// <summary>The pointer position in screen pixels, origin top left, y down.</summary>
    public static Vector3 mousePosition => new(Engine.Current.Pointer.Position, 0f);

    /// <summary>The key went down this frame.</summary>
    public static bool GetKeyDown(KeyCode key) => Engine.Current.Keyboard.GetKeyDown(key);
    /// <summary>The key is held down.</summary>
    public static bool GetKey(KeyCode key) => Engine.Current.Keyboard.GetKey(key);
    /// <summary>The key went up this frame.</summary>
    public static bool GetKeyUp(KeyCode key) => Engine.Current.Keyboard.GetKeyUp(key);
    /// <summary>Some key went down this frame.</summary>
    public static bool anyKeyDown => Engine.Current.Keyboard.AnyKeyDown;
}
