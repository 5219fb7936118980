namespace Quibbly.Platform;

/// <summary>
/// A scroll view: its content moves inside the viewport when dragged or wheeled, glides on after
/// a flick, and never leaves the viewport's bounds. A scroll bar, when given, follows it both ways.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? content;
    public RectTransform? viewport;
    public bool horizontal;
    public bool vertical = true;
    public Scrollbar? verticalScrollbar;
    public bool inertia = true;
    /// <summary>Share of the glide speed left after one second.</summary>
    public float decelerationRate = 0.135f;
    /// <summary>Canvas units per wheel notch.</summary>
    public float scrollSensitivity = 120f;

    private Vector2 velocity;
    /// <summary>How far the finger moved the content this frame; a finger held still moves it 0.</summary>
    private Vector2 dragMove;
    private bool dragging;
    private float lastScrollbarValue = -1f;

    private RectTransform? View => viewport ?? GetComponent<RectTransform>();

    /// <summary>1 at the top of the content, 0 at the bottom.</summary>
    public float verticalNormalizedPosition
    {
        get
        {
            var (view, cont) = Bounds();
            var span = cont.height - view.height;
            if (span <= 0.5f) return 1f;
            return Math.Clamp((view.yMin - cont.yMin) / span, 0f, 1f);
        }
        set
        {
            if (content == null) return;
            var (view, cont) = Bounds();
            var span = cont.height - view.height;
            if (span <= 0.5f) return;
            var wantMin = view.yMin - Math.Clamp(value, 0f, 1f) * span;
            content.anchoredPosition += new Vector2(0, wantMin - cont.yMin);
        }
    }

    /// <summary>The viewport and the content as rectangles of the viewport's space, in canvas units.</summary>
    private (UIRect View, UIRect Content) Bounds()
    {
        var v = View;
        if (v == null || content == null) return (default, default);
        Matrix3x2.Invert(v.LocalToScreen, out var toView);
        var m = content.LocalToScreen * toView;
        var r = content.rect;
        var pts = new[]
        {
            Vector2.Transform(r.min, m), Vector2.Transform(r.max, m),
            Vector2.Transform(new Vector2(r.xMin, r.yMax), m), Vector2.Transform(new Vector2(r.xMax, r.yMin), m),
        };
        return (v.rect, UIRect.FromPoints(pts));
    }

    private float CanvasUnitsPerPixel()
    {
        var v = View;
        if (v == null) return 1f;
        var scale = new Vector2(v.LocalToScreen.M11, v.LocalToScreen.M12).Length();
        return scale > 1e-6f ? 1f / scale : 1f;
    }

    public void OnBeginDrag(PointerEventData e)
    {
        dragging = true;
        velocity = Vector2.Zero;
        dragMove = Vector2.Zero;
    }

    public void OnDrag(PointerEventData e)
    {
        if (content == null) return;
        var d = e.delta * CanvasUnitsPerPixel();
        var move = new Vector2(horizontal ? d.X : 0f, vertical ? -d.Y : 0f);
        content.anchoredPosition += move;
        dragMove += move;
    }

    public void OnEndDrag(PointerEventData e) => dragging = false;

    public void OnScroll(float wheel)
    {
        if (content == null || !vertical) return;
        content.anchoredPosition += new Vector2(0, -wheel * scrollSensitivity);
        velocity = Vector2.Zero;
    }

    /// <summary>Keeps the content in bounds, glides, and syncs the scroll bar; run by the UI after each layout.</summary>
    internal void AfterLayout(double dt)
    {
        if (content == null || View == null) return;
        if (dragging)
        {
            // Measured every frame of the drag, so a finger that stops before it lifts leaves no glide.
            velocity = Vector2.Lerp(velocity, dragMove / (float)Math.Max(1e-3, dt), 0.5f);
            dragMove = Vector2.Zero;
        }
        else if (inertia && velocity.LengthSquared() > 1f)
        {
            content.anchoredPosition += velocity * (float)dt;
            velocity *= MathF.Pow(decelerationRate, (float)dt);
        }
        else velocity = Vector2.Zero;

        var (view, cont) = Bounds();
        var fix = Vector2.Zero;
        if (vertical)
        {
            if (cont.height <= view.height) fix.Y = view.yMax - cont.yMax;
            else if (cont.yMax < view.yMax) fix.Y = view.yMax - cont.yMax;
            else if (cont.yMin > view.yMin) fix.Y = view.yMin - cont.yMin;
        }
        if (horizontal)
        {
            if (cont.width <= view.width) fix.X = view.xMin - cont.xMin;
            else if (cont.xMin > view.xMin) fix.X = view.xMin - cont.xMin;
            else if (cont.xMax < view.xMax) fix.X = view.xMax - cont.xMax;
        }
        if (fix != Vector2.Zero)
        {
            content.anchoredPosition += fix;
            velocity = Vector2.Zero;
        }

        if (verticalScrollbar != null)
        {
            if (lastScrollbarValue >= 0f && MathF.Abs(verticalScrollbar.value - lastScrollbarValue) > 1e-5f && !dragging)
                verticalNormalizedPosition = verticalScrollbar.value;
            verticalScrollbar.size = cont.height > 0 ? Math.Clamp(view.height / cont.height, 0.05f, 1f) : 1f;
            verticalScrollbar.value = verticalNormalizedPosition;
            lastScrollbarValue = verticalScrollbar.value;
        }
    }
}
