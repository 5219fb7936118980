namespace Quibbly.Platform;

/// <summary>
/// The layout of a UI element inside its parent's rectangle: anchors (0..1 of the parent), a
/// pivot (0..1 of itself), a position of the pivot relative to the anchors, and a size added to
/// the anchors' span. Canvas units are those of the reference canvas; y points up.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100f, 100f);

    /// <summary>A scale the UI itself applies for pressed buttons; never seen by the game.</summary>
    internal float visualScale = 1f;
    /// <summary>The anchored position the last layout placed the element at.</summary>
    internal Vector2 laidOutPosition;

    /// <summary>The rectangle the element was laid out in (its parent's, or the screen's for <see cref="FillScreen"/>), in its parent's space, as of the last layout.</summary>
    public UIRect layoutArea { get; internal set; }
    /// <summary>This element's rectangle in its own space (origin at the pivot), as of the last layout.</summary>
    public UIRect rect { get; internal set; }
    /// <summary>From this element's space to screen pixels, as of the last layout.</summary>
    public Matrix3x2 LocalToScreen { get; internal set; } = Matrix3x2.Identity;

    /// <summary>Places the element with one anchor point: pivot at <paramref name="position"/> from that anchor, at a fixed size.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivotAt = null)
    {
        anchorMin = anchorMax = anchor;
        pivot = pivotAt ?? new Vector2(0.5f, 0.5f);
        anchoredPosition = position;
        sizeDelta = size;
        return this;
    }

    /// <summary>Fills the parent, inset by the given margins (left, bottom, right, top).</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        anchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        return this;
    }

    /// <summary>The four corners in screen pixels: bottom left, top left, top right, bottom right.</summary>
    public Vector2[] ScreenCorners()
    {
        var r = rect;
        var m = LocalToScreen;
        return
        [
            Vector2.Transform(new Vector2(r.xMin, r.yMin), m),
            Vector2.Transform(new Vector2(r.xMin, r.yMax), m),
            Vector2.Transform(new Vector2(r.xMax, r.yMax), m),
            Vector2.Transform(new Vector2(r.xMax, r.yMin), m),
        ];
    }

    /// <summary>The centre of the element on the screen, in pixels.</summary>
    public Vector2 ScreenCenter => Vector2.Transform(rect.center, LocalToScreen);

    /// <summary>A screen point in this element's space.</summary>
    public Vector2 ScreenToLocal(Vector2 screen)
    {
        Matrix3x2.Invert(LocalToScreen, out var inv);
        return Vector2.Transform(screen, inv);
    }

    public bool ContainsScreenPoint(Vector2 screen) => rect.Contains(ScreenToLocal(screen));
}
