namespace Quibbly.Platform;

/// <summary>What the UI did with the pointer this frame.</summary>
public static class EventSystem
{
    /// <summary>The press of this frame landed on UI; the board must not treat it as a tap.</summary>
    public static bool PressCaughtByUI => Engine.Current.UI.PressCaughtThisFrame;

    /// <summary>
    /// The UI's hit test: the topmost element at a screen point that catches taps, as of this
    /// frame's layout; null where a tap would reach no UI.
    /// </summary>
    public static GameObject? RaycastAt(Vector2 screen) => Engine.Current.UI.Raycast(screen)?.gameObject;

    /// <summary>The focus of the keys and the pad.</summary>
    public static UIFocus Focus => Engine.Current.UI.Focus;
}
