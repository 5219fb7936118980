namespace Quibbly.Platform;

/// <summary>A pointer event handed to UI handlers; positions in screen pixels.</summary>
public sealed class PointerEventData
{
    public Vector2 position;
    public Vector2 pressPosition;
    public Vector2 delta;
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
public interface IScrollHandler { void OnScroll(float wheel); }

/// <summary>What the UI did with the pointer this frame.</summary>
public static class EventSystem
{
    /// <summary>The press of this frame landed on UI; the board must not treat it as a tap.</summary>
    public static bool PressCaughtByUI => Engine.Current.UI.PressCaughtThisFrame;
    /// <summary>The pointer is over a UI element that catches taps.</summary>
    public static bool IsPointerOverUI => Engine.Current.UI.PointerOverUI;
}
