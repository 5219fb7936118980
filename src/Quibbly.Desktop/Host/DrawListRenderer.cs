using Quibbly.Platform;
using Raylib_cs;

namespace Quibbly.Desktop.Host;

/// <summary>
/// Draws what <see cref="DrawListBuilder"/> lists, back to front: textured quads through Rlgl with
/// premultiplied alpha (sprite pictures are uploaded premultiplied), labels through the text
/// renderer, each inside its clip rectangle. The picture is kept in the <see cref="PictureCache"/>:
/// a frame draws again only where it changed, then copies the picture to the screen.
/// </summary>
/// <param name="restore">Paints a picture that was let go again, before a frame draws it.</param>
internal sealed class DrawListRenderer(TextRenderer text, GreyShader? grey = null, Func<object, bool>? restore = null) : IDisposable
{
    private Mode? blend;
    private bool greying;
    private UIRect? scissor, region;
    private readonly PictureCache picture = new();
    private readonly TextSizeGroups sizes = new();
    /// <summary>Made once: a frame's sizing of its labels allocates nothing of its own.</summary>
    private readonly Func<TextItem, string, float> fittedEm = (t, words) => text.Layout(t, words).EmPixels;

    public PictureCache Picture => picture;

    /// <summary>Frames drawn so far: the clock a picture's last drawing is told by (<see cref="SpriteTexture.LastDrawn"/>).</summary>
    public long Frames { get; private set; }

    /// <summary>What the drawing holds: labels, atlases and the kept picture, how many, how many bytes.</summary>
    public IEnumerable<(string What, int Count, long Bytes)> Held()
    {
        var (labels, labelBytes) = text.Held();
        var (atlases, atlasBytes) = text.Fonts.Held();
        return [("label textures", labels, labelBytes), ("font atlases", atlases, atlasBytes), ("kept picture", 1, picture.Bytes)];
    }

    /// <summary>Draws a frame's list; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(DrawList list)
    {
        // Mirrored objects turn their quads around; nothing here is ever seen from behind.
        Rlgl.DisableBackfaceCulling();
        text.BeginFrame();
        Frames++;
        sizes.Share(list.Items, fittedEm);
        // Labels that draw into textures of their own do so first, never inside another target, and
        // so do pictures painted again after they were let go.
        foreach (var item in list.Items)
        {
            if (item is TextItem t) text.Prepare(t);
            else if (item is QuadItem { Sprite.Handle: SpriteTexture s })
            {
                if (s.Released) restore?.Invoke(s);
                s.LastDrawn = Frames;
            }
        }
        // A label that came to rest at a new size was drawn scaled where the picture kept it.
        if (text.TakeSettled()) picture.Forget();
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (picture.Update(list, width, height, DrawRegion))
        {
            ResetState();
            Blend(Mode.Opaque);
            picture.CopyToScreen();
            Blend(Mode.Straight);
        }
        // Without a texture to keep the picture in, it is drawn straight to the screen.
        else DrawRegion(list, null);
    }

    /// <summary>
    /// Whether the picture must be drawn again, whole, though nothing in it changed: labels were
    /// drawn from stand-in atlases, and the next frame can make their own.
    /// </summary>
    public bool WantsRedraw()
    {
        if (!text.Fonts.TakeStandIns()) return false;
        picture.Forget();
        return true;
    }

    /// <summary>Draws a frame's list as the game looks at rest, every label from its own atlas (for a screenshot).</summary>
    public void DrawSettled(DrawList list)
    {
        // Stand-ins the kept picture may still show are drawn over with the labels' own atlases.
        if (text.Fonts.StandInsShown) picture.Forget();
        text.Fonts.WaitForAtlases = true;
        try { Draw(list); }
        finally { text.Fonts.WaitForAtlases = false; }
    }

    private void ResetState()
    {
        blend = null;
        scissor = null;
        greying = false;
    }

    /// <summary>Clears a region (the whole screen when null) and draws, in order, every piece that touches it, inside it.</summary>
    private void DrawRegion(DrawList list, UIRect? area)
    {
        ResetState();
        region = area;
        Clip(null);
        Raylib.ClearBackground(TextRenderer.ToRaylib(list.Background));
        var items = list.Items;
        // What an opaque picture drawn later hides whole (a loading cover over a screen) is not drawn at all.
        var hidden = CoveredPieces.Hidden(items, area ?? new UIRect(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Hides);
        for (var i = 0; i < items.Count; i++)
        {
            if (hidden[i]) continue;
            var item = items[i];
            if (area is { } r && !ChangedRegions.Touches(item, r)) continue;
            Clip(item.Clip);
            switch (item)
            {
                case QuadItem q:
                    Grey(q.Greyed);
                    Blend(IsOpaque(q) ? Mode.Opaque : Mode.Premultiplied);
                    DrawQuad(q);
                    break;
                case TextItem t:
                    // A label's grey is in its colour already.
                    Grey(false);
                    Blend(TextRenderer.IsCached(t) ? Mode.Premultiplied : Mode.Straight);
                    text.Draw(t);
                    break;
            }
        }
        region = null;
        Clip(null);
        Grey(false);
        Blend(Mode.Straight);
    }

    /// <summary>Switches the grey look of pictures on or off; like blending, a state of the whole batch.</summary>
    private void Grey(bool on)
    {
        if (greying == on || grey == null) return;
        Rlgl.DrawRenderBatchActive();
        if (on) grey.Begin();
        else grey.End();
        greying = on;
    }

    public void Dispose()
    {
        picture.Dispose();
        text.Dispose();
        grey?.Dispose();
    }

    /// <summary>How a piece is laid over what is behind it.</summary>
    private enum Mode { Opaque, Premultiplied, Straight }

    private void Blend(Mode mode)
    {
        if (blend == mode) return;
        // Blending is a state of the whole batch: what was queued under the old state is drawn first.
        Rlgl.DrawRenderBatchActive();
        if (mode == Mode.Opaque) Rlgl.DisableColorBlend();
        else
        {
            if (blend is null or Mode.Opaque) Rlgl.EnableColorBlend();
            Raylib.BeginBlendMode(mode == Mode.Premultiplied ? BlendMode.AlphaPremultiply : BlendMode.Alpha);
        }
        blend = mode;
    }

    private static bool IsOpaque(QuadItem q) => q.Color.a >= 1f && q.Sprite?.Handle is SpriteTexture { Opaque: true };

    /// <summary>Whether every pixel the quad draws is opaque: the picture, or the part of it the quad shows (a panel's middle), tinted opaque.</summary>
    private static bool Hides(QuadItem q)
    {
        if (q.Color.a < 1f || q.Sprite?.Handle is not SpriteTexture { Id: not 0, OpaqueUV: { } o }) return false;
        var uv = q.UV;
        return MathF.Min(uv.X, uv.Z) >= o.X && MathF.Max(uv.X, uv.Z) <= o.Z && MathF.Min(uv.Y, uv.W) >= o.Y && MathF.Max(uv.Y, uv.W) <= o.W;
    }

    /// <summary>Clips to a piece's own clip, inside the region being drawn.</summary>
    private void Clip(UIRect? clip)
    {
        var want = (clip, region) switch
        {
            ({ } c, { } r) => c.Intersect(r),
            ({ } c, null) => c,
            (null, { } r) => r,
            _ => (UIRect?)null,
        };
        if (want == scissor) return;
        if (scissor != null) Raylib.EndScissorMode();
        scissor = want;
        if (want is not { } w) return;
        var x = (int)MathF.Floor(w.xMin);
        var y = (int)MathF.Floor(w.yMin);
        var wd = Math.Max(0, (int)MathF.Ceiling(w.xMax) - x);
        var h = Math.Max(0, (int)MathF.Ceiling(w.yMax) - y);
        Raylib.BeginScissorMode(x, y, wd, h);
    }

    private static void DrawQuad(QuadItem q)
    {
        var sprite = q.Sprite?.Handle as SpriteTexture;
        var texture = sprite is { Id: not 0 } ? sprite.Id : Rlgl.GetTextureIdDefault();
        var c = q.Color;
        var a = Math.Clamp(c.a, 0f, 1f);
        // Premultiplied: the tint's colour is scaled by its own alpha, as the picture's already is.
        var (r, g, b, al) = new Platform.Color(c.r * a, c.g * a, c.b * a, a).ToBytes();
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(r, g, b, al);
        var uv = q.UV;
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(q.TopLeft.X, q.TopLeft.Y);
        Rlgl.TexCoord2f(uv.X, uv.W);
        Rlgl.Vertex2f(q.BottomLeft.X, q.BottomLeft.Y);
        Rlgl.TexCoord2f(uv.Z, uv.W);
        Rlgl.Vertex2f(q.BottomRight.X, q.BottomRight.Y);
        Rlgl.TexCoord2f(uv.Z, uv.Y);
        Rlgl.Vertex2f(q.TopRight.X, q.TopRight.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
