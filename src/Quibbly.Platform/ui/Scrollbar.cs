/*
 * Turns a pointer position into a value and the value into anchors for the handle. Presses and
 * drags go through MoveTo, which only stores the value; LayoutHandle later places the handle from
 * it. A ScrollRect sets size and value from its content, and takes a value differing from its last
 * one as a move to follow.
 */
namespace Quibbly.Platform;

/// <summary>A bar with a handle; its value runs from 0 (bottom or left) to 1. Pressing or dragging moves the handle there.</summary>
public sealed class Scrollbar : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler
{
    [SceneField] private float value_;
    /// <summary>The handle's share of the bar, 0..1.</summary>
    public float size = 0.2f;
    public ScrollbarDirection direction = ScrollbarDirection.BottomToTop;
    public RectTransform? handleRect;
    public bool interactable = true;

    public float value
    {
        get => value_;
        set => value_ = Math.Clamp(value, 0f, 1f);
    }

    internal void LayoutHandle()
    {
        if (handleRect == null) return;
        var s = Math.Clamp(size, 0f, 1f);
        // The handle travels only the share it leaves free: size 0.2 and value 0.5 span 0.4 to
        // 0.6.
        var start = value_ * (1f - s);
        if (direction == ScrollbarDirection.BottomToTop)
        {
            handleRect.anchorMin = new Vector2(0f, start);
            handleRect.anchorMax = new Vector2(1f, start + s);
        }
        else
        {
            handleRect.anchorMin = new Vector2(start, 0f);
            handleRect.anchorMax = new Vector2(start + s, 1f);
        }
        // With no size or offset of its own, the handle fills exactly its anchors' span.
        handleRect.sizeDelta = Vector2.Zero;
        handleRect.anchoredPosition = Vector2.Zero;
    }

    private void MoveTo(Vector2 screen)
    {
        if (!interactable) return;
        var rt = GetComponent<RectTransform>();
        if (rt == null) return;
        var local = rt.ScreenToLocal(screen);
        var r = rt.rect;
        var s = Math.Clamp(size, 0f, 1f);
        // Taking off half the handle centres it on the pointer: on a bar 100 high with size 0.2, a
        // press 50 up gives (50 - 10) / 80 = 0.5. The floor avoids dividing by zero when the
        // handle fills the bar.
        float along = direction == ScrollbarDirection.BottomToTop
            ? (local.Y - r.yMin - r.height * s * 0.5f) / Math.Max(1e-3f, r.height * (1f - s))
            : (local.X - r.xMin - r.width * s * 0.5f) / Math.Max(1e-3f, r.width * (1f - s));
        // Past either end the setter clamps.
        value = along;
    }

    public void OnPointerDown(PointerEventData e) => MoveTo(e.position);
    public void OnBeginDrag(PointerEventData e) => MoveTo(e.position);
    public void OnDrag(PointerEventData e) => MoveTo(e.position);
}
