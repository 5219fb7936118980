namespace Quibbly.Platform;

/// <summary>What the UI did with the pointer this frame.</summary>
public static class EventSystem
{
    /// <summary>The press of this frame landed on UI; the board must not treat it as a tap.</summary>
    public static bool PressCaughtByUI => Engine.Current.UI.PressCaughtThisFrame;
    /// <summary>The pointer is over a UI element that catches taps.</summary>
    public static bool IsPointerOverUI => Engine.Current.UI.PointerOverUI;
}
