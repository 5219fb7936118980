namespace Quibbly.Platform;

/// <summary>
/// A scroll view: its content moves inside the viewport, up and down or side to side, when dragged
/// or wheeled, glides on after a flick, and never leaves the viewport's bounds. Scroll bars, when
/// given, follow it both ways: moving a bar (by hand or from code) moves the content.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? content;
    public RectTransform? viewport;
    public bool horizontal;
    public bool vertical = true;
    public Scrollbar? verticalScrollbar;
    public Scrollbar? horizontalScrollbar;
    public bool inertia = true;
    /// <summary>Share of the glide speed left after one second.</summary>
    public float decelerationRate = 0.135f;
    /// <summary>Canvas units per wheel notch.</summary>
    public float scrollSensitivity = 120f;
    /// <summary>
    /// How quickly a wheel turn is carried out, in seconds: the time the content takes to cover
    /// about two thirds of the way. 0 moves the content the whole way at once.
    /// </summary>
    public float wheelSmoothing;
    /// <summary>
    /// The focus of the keys and the pad may rest on what is scrolled out of sight here, and the
    /// view then scrolls (as smoothly as the wheel) to show what has focus.
    /// </summary>
    public bool keepFocusInView;
    /// <summary>Canvas units kept between what is brought into view and the viewport's edge.</summary>
    public float focusMargin = 24f;

    private Vector2 velocity;
    /// <summary>How far the finger moved the content this frame; a finger held still moves it 0.</summary>
    private Vector2 dragMove;
    private bool dragging;
    /// <summary>What the wheel asked for that the content has not covered yet.</summary>
    private Vector2 wheelLeft;
    private float lastVerticalBar = -1f, lastHorizontalBar = -1f;

    private RectTransform? View => viewport ?? GetComponent<RectTransform>();

    /// <summary>The viewport's object, or null when the view has none.</summary>
    internal Transform? ViewportTransform => View?.transform;

    /// <summary>The viewport's rectangle on the screen, as of the last layout.</summary>
    internal UIRect ViewportOnScreen => View is { } v ? UIRect.FromPoints(v.ScreenCorners()) : default;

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

    /// <summary>0 at the left of the content, 1 at its right.</summary>
    public float horizontalNormalizedPosition
    {
        get
        {
            var (view, cont) = Bounds();
            var span = cont.width - view.width;
            if (span <= 0.5f) return 0f;
            return Math.Clamp((view.xMin - cont.xMin) / span, 0f, 1f);
        }
        set
        {
            if (content == null) return;
            var (view, cont) = Bounds();
            var span = cont.width - view.width;
            if (span <= 0.5f) return;
            var wantMin = view.xMin - Math.Clamp(value, 0f, 1f) * span;
            content.anchoredPosition += new Vector2(wantMin - cont.xMin, 0);
        }
    }

    /// <summary>Stops a glide and a wheel turn still under way, so the content rests where it is put.</summary>
    public void StopMovement()
    {
        velocity = Vector2.Zero;
        wheelLeft = Vector2.Zero;
    }

    /// <summary>
    /// The viewport and the content as rectangles of the viewport's space, in canvas units: where
    /// the last layout put them, with the content moved on by what it moved since (a drag, a bar).
    /// </summary>
    private (UIRect View, UIRect Content) Bounds()
    {
        var v = View;
        if (v == null || content == null) return (default, default);
        return (v.rect, InView(content, Vector2.Zero));
    }

    /// <summary>
    /// An element of the content as a rectangle of the viewport's space, in canvas units: where the
    /// last layout put it, moved on by what the content moved since and by <paramref name="still"/>
    /// (of the content's parent's space) besides.
    /// </summary>
    private UIRect InView(RectTransform element, Vector2 still)
    {
        var v = View!;
        Matrix3x2.Invert(v.LocalToScreen, out var toView);
        var m = element.LocalToScreen * toView;
        var parentToView = content!.transform.parent?.gameObject.GetComponent<RectTransform>() is { } parent ? parent.LocalToScreen * toView : Matrix3x2.Identity;
        var moved = Vector2.TransformNormal(content.anchoredPosition - content.laidOutPosition + still, parentToView);
        var r = element.rect;
        var pts = new[]
        {
            Vector2.Transform(r.min, m) + moved, Vector2.Transform(r.max, m) + moved,
            Vector2.Transform(new Vector2(r.xMin, r.yMax), m) + moved, Vector2.Transform(new Vector2(r.xMax, r.yMin), m) + moved,
        };
        return UIRect.FromPoints(pts);
    }

    /// <summary>
    /// Scrolls (as smoothly as the wheel) until an element of the content is inside the viewport,
    /// <see cref="focusMargin"/> from its edges; an element taller or wider than that shows its top
    /// or its left. The bounds hold as ever.
    /// </summary>
    public void BringIntoView(RectTransform element)
    {
        if (content == null || View is not { } v) return;
        // Where the element will be once the wheel's glide still under way is over.
        var e = InView(element, wheelLeft);
        var view = v.rect;
        var margin = focusMargin;
        var move = Vector2.Zero;
        if (vertical)
        {
            if (e.yMax > view.yMax - margin || e.height > view.height - 2 * margin) move.Y = view.yMax - margin - e.yMax;
            else if (e.yMin < view.yMin + margin) move.Y = view.yMin + margin - e.yMin;
        }
        if (horizontal)
        {
            if (e.xMin < view.xMin + margin || e.width > view.width - 2 * margin) move.X = view.xMin + margin - e.xMin;
            else if (e.xMax > view.xMax - margin) move.X = view.xMax - margin - e.xMax;
        }
        if (move != Vector2.Zero) ScrollBy(move);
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
        StopMovement();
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

    /// <summary>
    /// A wheel turn away from the player shows what is above (or, in a view that only goes side to
    /// side, what is to the left).
    /// </summary>
    public void OnScroll(float wheel)
    {
        if (content == null || (!vertical && !horizontal)) return;
        ScrollBy(vertical ? new Vector2(0, -wheel * scrollSensitivity) : new Vector2(wheel * scrollSensitivity, 0));
    }

    /// <summary>Moves the content by canvas units (y up), as smoothly as the wheel does; the bounds hold as ever.</summary>
    public void ScrollBy(Vector2 move)
    {
        if (content == null) return;
        // A move longer than the content and its view together ends at the content's end all the
        // same; left longer, it would lose the content's place to rounding, or make it no number.
        var (view, cont) = Bounds();
        move = new Vector2(Within(move.X, cont.width + view.width), Within(move.Y, cont.height + view.height));
        velocity = Vector2.Zero;
        if (wheelSmoothing <= 0f) content.anchoredPosition += move;
        else wheelLeft += move;
    }

    private static float Within(float move, float reach) =>
        float.IsNaN(move) || !float.IsFinite(reach) ? 0f : Math.Clamp(move, -reach, reach);

    /// <summary>The size of the viewport in canvas units, as last laid out.</summary>
    public Vector2 ViewportSize => View is { } v ? new Vector2(v.rect.width, v.rect.height) : Vector2.Zero;

    /// <summary>Keeps the content in bounds, glides, and syncs the scroll bars; run by the UI after each layout.</summary>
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

        if (wheelLeft != Vector2.Zero)
        {
            var share = 1f - MathF.Exp(-(float)dt / MathF.Max(1e-3f, wheelSmoothing));
            var step = wheelLeft.LengthSquared() < 0.25f ? wheelLeft : wheelLeft * share;
            content.anchoredPosition += step;
            wheelLeft -= step;
        }

        Settle();
    }

    /// <summary>
    /// Follows a scroll bar that was moved, keeps the content within the viewport and sets the
    /// bars from where the content is; true when the content had to move. The UI runs it with
    /// every layout, so what is drawn is never out of bounds, even in the frame it was put there.
    /// </summary>
    internal bool Settle()
    {
        if (content == null || View == null) return false;
        if (!float.IsFinite(content.anchoredPosition.X) || !float.IsFinite(content.anchoredPosition.Y))
        {
            // No bound can be kept for a place that is no number: the content goes back where the layout put it.
            Log.Warning($"The content of the scroll view '{gameObject.name}' was moved to {content.anchoredPosition}, which is no place; it is put back at its start");
            content.anchoredPosition = content.laidOutPosition;
            StopMovement();
        }
        var before = content.anchoredPosition;
        if (verticalScrollbar != null && BarMoved(verticalScrollbar, lastVerticalBar)) verticalNormalizedPosition = verticalScrollbar.value;
        if (horizontalScrollbar != null && BarMoved(horizontalScrollbar, lastHorizontalBar)) horizontalNormalizedPosition = horizontalScrollbar.value;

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
        if (MathF.Abs(fix.X) > 1e-3f || MathF.Abs(fix.Y) > 1e-3f)
        {
            content.anchoredPosition += fix;
            StopMovement();
            (view, cont) = Bounds();
        }

        if (verticalScrollbar != null)
        {
            verticalScrollbar.size = cont.height > 0 ? Math.Clamp(view.height / cont.height, 0.05f, 1f) : 1f;
            verticalScrollbar.value = verticalNormalizedPosition;
            lastVerticalBar = verticalScrollbar.value;
        }
        if (horizontalScrollbar != null)
        {
            horizontalScrollbar.size = cont.width > 0 ? Math.Clamp(view.width / cont.width, 0.05f, 1f) : 1f;
            horizontalScrollbar.value = horizontalNormalizedPosition;
            lastHorizontalBar = horizontalScrollbar.value;
        }
        return content.anchoredPosition != before;
    }

    /// <summary>The bar was moved since the content last set it, and the finger is not on the content.</summary>
    private bool BarMoved(Scrollbar bar, float last)
    {
        if (last < 0f || dragging || MathF.Abs(bar.value - last) <= 1e-5f) return false;
        StopMovement();
        return true;
    }
}
