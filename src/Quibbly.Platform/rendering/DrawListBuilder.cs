/*
 * Flattens one frame into screen-space quads and labels. Build adds the world sprites first and
 * the UI entries after them; since the list is drawn back to front, the order of adding alone
 * decides what covers what. Both paths cut a picture into rectangles paired with texture
 * coordinates, through NineSlice where borders must keep their shape, and Quad then maps each
 * rectangle's corners to the screen with the transform its caller hands in. Nothing is kept
 * between calls.
 */
namespace Quibbly.Platform;

/// <summary>
/// Turns the scene into a list of things to draw: the world's sprites through the main camera
/// (by sorting order, then creation order), then every canvas (by sorting order) in tree order.
/// </summary>
public static class DrawListBuilder
{
    public static DrawList Build(Engine engine)
    {
        var list = new DrawList();
        var cam = Camera.main;
        // Without a camera the world sprites are left out and the background stays black, but the
        // UI is still drawn.
        if (cam != null)
        {
            list.Background = cam.backgroundColor;
            var renderers = GameObject.FindObjectsOfType<SpriteRenderer>().Where(r => r.IsVisible).ToList();
            // A stable sort keeps creation order within one sorting order.
            foreach (var r in renderers.OrderBy(r => r.sortingOrder))
                AddWorldSprite(list, cam, r);
        }
        foreach (var e in engine.UI.Layout())
            AddGraphic(list, e);
        return list;
    }

    private static void AddWorldSprite(DrawList list, Camera cam, SpriteRenderer r)
    {
        var sprite = r.sprite!;
        var size = r.WorldSize;
        var pv = r.Pivot;
        // The rectangle is laid around the pivot, which is the local origin: a 2 by 1 sprite with
        // pivot (0.5, 0.5) spans -1 to 1 and -0.5 to 0.5.
        var local = new UIRect(-pv.X * size.X, -pv.Y * size.Y, (1 - pv.X) * size.X, (1 - pv.Y) * size.Y);
        var toWorld = r.transform.LocalToWorld2D;
        Vector2 ToScreen(Vector2 p)
        {
            var w = Vector2.Transform(p, toWorld);
            var s = cam.WorldToScreenPoint(new Vector3(w, 0));
            return new Vector2(s.X, s.Y);
        }
        // Swapping u0 and u1 mirrors the picture while the corners, and so the place on screen,
        // stay the same.
        var uv = r.flipX ? new Vector4(1, 0, 0, 1) : new Vector4(0, 0, 1, 1);
        // Borders matter only when a draw size is set; otherwise the whole picture is one quad.
        var sliced = r.drawSize != null && !sprite.Border.IsEmpty;
        var borderScale = 1f / sprite.PixelsPerUnit;
        foreach (var (rect, q) in sliced ? NineSlice(local, sprite, borderScale) : [(local, uv)])
            list.Items.Add(Quad(sprite, rect, q, r.color, ToScreen, null));
    }

    /// <summary>
    /// Local y points up, so yMax gives the top corners. Each corner is mapped on its own, which
    /// lets a rotated rectangle stay a rotated quad.
    /// </summary>
    private static QuadItem Quad(Sprite? sprite, UIRect rect, Vector4 uv, Color color, Func<Vector2, Vector2> toScreen, UIRect? clip, bool greyed = false) =>
        new(sprite,
            toScreen(new Vector2(rect.xMin, rect.yMax)), toScreen(new Vector2(rect.xMax, rect.yMax)),
            toScreen(new Vector2(rect.xMax, rect.yMin)), toScreen(new Vector2(rect.xMin, rect.yMin)),
            uv, color, clip, greyed);

    /// <summary>Splits a rectangle into the nine pieces of a bordered sprite, borders shrunk when the rectangle is small.</summary>
    public static List<(UIRect Rect, Vector4 UV)> NineSlice(UIRect r, Sprite s, float unitsPerPixel)
    {
        var b = s.Border;
        float l = b.left * unitsPerPixel, rt = b.right * unitsPerPixel, bt = b.bottom * unitsPerPixel, tp = b.top * unitsPerPixel;
        // Borders wider than the rectangle shrink together: 30 + 30 in a width of 40 gives a
        // factor of 2/3, so both become 20 and the middle has no width left. The test against zero
        // keeps a borderless side from dividing by zero.
        var fx = l + rt > r.width && l + rt > 0 ? r.width / (l + rt) : 1f;
        var fy = bt + tp > r.height && bt + tp > 0 ? r.height / (bt + tp) : 1f;
        l *= fx; rt *= fx; bt *= fy; tp *= fy;
        float[] xs = [r.xMin, r.xMin + l, r.xMax - rt, r.xMax];
        float[] ys = [r.yMin, r.yMin + bt, r.yMax - tp, r.yMax];
        // Texture cuts stay at the full border even when the borders were shrunk, so the border
        // art is scaled down, not cropped.
        float[] us = [0f, b.left / (float)s.Width, 1f - b.right / (float)s.Width, 1f];
        // v grows downwards in the picture while y grows upwards on screen.
        float[] vs = [1f, 1f - b.bottom / (float)s.Height, b.top / (float)s.Height, 0f];
        var pieces = new List<(UIRect, Vector4)>(9);
        for (var iy = 0; iy < 3; iy++)
            for (var ix = 0; ix < 3; ix++)
            {
                var piece = new UIRect(xs[ix], ys[iy], xs[ix + 1], ys[iy + 1]);
                if (piece.IsEmpty) continue;
                // The piece's top edge is at iy + 1, so that v comes first. With a bottom border
                // of 8 in a picture 32 high, the bottom row runs from v 0.75 to 1.
                pieces.Add((piece, new Vector4(us[ix], vs[iy + 1], us[ix + 1], vs[iy])));
            }
        return pieces;
    }

    private static void AddGraphic(DrawList list, UIDrawEntry e)
    {
        var g = e.Graphic;
        var color = g.DrawColor;
        color = color with { a = color.a * e.Alpha };
        if (color.a <= 0.001f) return;
        var m = e.Rect.LocalToScreen;
        Vector2 ToScreen(Vector2 p) => Vector2.Transform(p, m);
        var rect = e.Rect.rect;
        var outline = g.GetComponent<Outline>();
        var shadow = g.GetComponent<Shadow>();
        switch (g)
        {
            case Image img:
            {
                var pieces = ImagePieces(img, rect);
                // Shadow, then outline, then the image itself: each is added over the one before.
                // Shadow and outline alphas are multiplied by the image's own, so that they fade
                // with it.
                if (shadow is { enabled: true })
                {
                    var sc = shadow.effectColor with { a = shadow.effectColor.a * color.a };
                    foreach (var (r, uv) in pieces)
                        list.Items.Add(Quad(img.sprite, Offset(r, shadow.effectDistance), uv, sc, ToScreen, e.Clip, e.Greyed));
                }
                if (outline is { enabled: true })
                {
                    var oc = outline.effectColor with { a = outline.effectColor.a * color.a };
                    // The signs are dropped because all four diagonals are drawn anyway.
                    var d = new Vector2(MathF.Abs(outline.effectDistance.X), MathF.Abs(outline.effectDistance.Y));
                    foreach (var off in new[] { new Vector2(d.X, d.Y), new Vector2(-d.X, d.Y), new Vector2(d.X, -d.Y), new Vector2(-d.X, -d.Y) })
                        foreach (var (r, uv) in pieces)
                            list.Items.Add(Quad(img.sprite, Offset(r, off), uv, oc, ToScreen, e.Clip, e.Greyed));
                }
                foreach (var (r, uv) in pieces)
                    list.Items.Add(Quad(img.sprite, r, uv, color, ToScreen, e.Clip, e.Greyed));
                break;
            }
            case Text txt when !string.IsNullOrEmpty(txt.text):
            {
                // The length of the transformed x axis is the scale to pixels, whatever the
                // rotation.
                var scale = new Vector2(m.M11, m.M12).Length();
                var box = UIRect.FromPoints(e.Rect.ScreenCorners());
                var sh = shadow is { enabled: true } ? shadow.effectColor with { a = shadow.effectColor.a * color.a } : (Color?)null;
                // The offset is in screen pixels with y down, so y is negated here; the image path
                // gets this from ToScreen.
                var shOff = shadow != null ? new Vector2(shadow.effectDistance.X, -shadow.effectDistance.Y) * scale : Vector2.Zero;
                var oc = outline is { enabled: true } ? outline.effectColor with { a = outline.effectColor.a * color.a } : (Color?)null;
                // A label's outline has a single width, the larger distance: (1, -2) at scale 1.5
                // gives 3 pixels.
                var ow = outline != null ? MathF.Max(MathF.Abs(outline.effectDistance.X), MathF.Abs(outline.effectDistance.Y)) * scale : 0f;
                if (e.Greyed)
                {
                    // A label is of one colour: its grey is worked out here.
                    color = GreyLook.Of(color);
                    oc = oc is { } o ? GreyLook.Of(o) : null;
                    sh = sh is { } d ? GreyLook.Of(d) : null;
                }
                list.Items.Add(new TextItem(txt.text, box, txt.fontSize * scale, color, txt.alignment, txt.bold, txt.wrap, txt.lineSpacing, oc, ow, sh, shOff, e.Clip) { Zoom = ZoomOf(txt.transform), SizeGroup = txt.sizeGroup, Widest = txt.widest });
                break;
            }
        }
    }

    /// <summary>The scale of an element within its canvas: its own and its parents' scales, the canvas's aside.</summary>
    private static float ZoomOf(Transform t)
    {
        // The walk stops before the object holding the canvas. An element scaled 1.2 under a
        // parent scaled 0.5 gives 0.6, if no visual scale adds to it; only x scales count.
        var zoom = 1f;
        for (var at = t; at != null && at.gameObject.GetComponent<Canvas>() == null; at = at.parent)
            zoom *= MathF.Abs(at.localScale.X) * (at.gameObject.GetComponent<RectTransform>()?.visualScale ?? 1f);
        return zoom;
    }

    private static UIRect Offset(UIRect r, Vector2 d) => new(r.xMin + d.X, r.yMin + d.Y, r.xMax + d.X, r.yMax + d.Y);

    /// <summary>The pieces of an image in its own space, with their texture coordinates.</summary>
    public static List<(UIRect Rect, Vector4 UV)> ImagePieces(Image img, UIRect rect)
    {
        var s = img.sprite;
        if (s != null && img.preserveAspect)
        {
            var aspect = s.Width / (float)s.Height;
            var w = rect.width;
            var h = rect.height;
            // The picture is fitted inside and centred: a square one in 200 by 100 becomes 100 by
            // 100 with 50 free on either side. The floor on h avoids dividing by zero.
            if (w / Math.Max(h, 1e-3f) > aspect) w = h * aspect; else h = w / aspect;
            var c = rect.center;
            rect = new UIRect(c.X - w / 2, c.Y - h / 2, c.X + w / 2, c.Y + h / 2);
        }
        if (img.type == ImageType.Sliced && s != null && !s.Border.IsEmpty)
            return NineSlice(rect, s, img.pixelsPerUnitMultiplier);
        var uv = new Vector4(0, 0, 1, 1);
        if (img.type == ImageType.Filled)
        {
            // Rectangle and texture are cut by the same fraction, so the picture is uncovered, not
            // squeezed: 0.25 of a width of 200 from the left shows 50 units with u from 0 to 0.25.
            var f = Math.Clamp(img.fillAmount, 0f, 1f);
            if (img.fillMethod == FillMethod.Horizontal)
            {
                if (img.fillOrigin == 0) { rect = rect with { xMax = rect.xMin + rect.width * f }; uv.Z = f; }
                else { rect = rect with { xMin = rect.xMax - rect.width * f }; uv.X = 1 - f; }
            }
            else
            {
                // Origin 0 fills from the bottom, where v is 1, so the top v moves to 1 - f.
                if (img.fillOrigin == 0) { rect = rect with { yMax = rect.yMin + rect.height * f }; uv.Y = 1 - f; }
                else { rect = rect with { yMin = rect.yMax - rect.height * f }; uv.W = f; }
            }
            // No pieces also means no shadow or outline for an empty fill.
            if (f <= 0f) return new();
        }
        return [(rect, uv)];
    }
}
