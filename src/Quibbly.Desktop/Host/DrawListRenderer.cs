using Quibbly.Platform;
using Raylib_cs;

namespace Quibbly.Desktop.Host;

/// <summary>
/// Draws what <see cref="DrawListBuilder"/> lists, back to front: textured quads through Rlgl with
/// premultiplied alpha (sprite pictures are uploaded premultiplied), labels through the text
/// renderer, each inside its clip rectangle. The still part at the back of the list comes from
/// the <see cref="StaticLayer"/>, copied whole, and only what lies over it is drawn anew.
/// </summary>
public sealed class DrawListRenderer(TextRenderer text) : IDisposable
{
    private Mode? blend;
    private UIRect? scissor;
    private readonly StaticLayer layer = new();
    private DrawList? previous;

    public StaticLayer Layer => layer;

    /// <summary>Draws a frame's list; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(DrawList list)
    {
        // Mirrored objects turn their quads around; nothing here is ever seen from behind.
        Rlgl.DisableBackfaceCulling();
        text.BeginFrame();
        // Labels that draw into textures of their own do so first, never inside another target.
        foreach (var item in list.Items)
            if (item is TextItem t) text.Prepare(t);
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (!layer.Holds(list, width, height))
        {
            var still = StaticLayer.CommonStart(list, previous);
            if (still >= StaticLayer.MinItems) layer.Redraw(list, still, width, height, DrawItems);
            else layer.Forget();
        }
        previous = list;
        ResetState();
        if (layer.Count > 0)
        {
            Blend(Mode.Opaque);
            layer.CopyToScreen();
        }
        else Raylib.ClearBackground(TextRenderer.ToRaylib(list.Background));
        DrawItems(list, layer.Count, list.Items.Count);
    }

    private void ResetState()
    {
        blend = null;
        scissor = null;
    }

    private void DrawItems(DrawList list, int from, int to)
    {
        ResetState();
        for (var i = from; i < to; i++)
        {
            var item = list.Items[i];
            Clip(item.Clip);
            switch (item)
            {
                case QuadItem q:
                    Blend(IsOpaque(q) ? Mode.Opaque : Mode.Premultiplied);
                    DrawQuad(q);
                    break;
                case TextItem t:
                    Blend(TextRenderer.IsCached(t) ? Mode.Premultiplied : Mode.Straight);
                    text.Draw(t);
                    break;
            }
        }
        Clip(null);
        Blend(Mode.Straight);
    }

    public void Dispose()
    {
        layer.Dispose();
        text.Dispose();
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

    private void Clip(UIRect? clip)
    {
        if (clip == scissor) return;
        if (scissor != null) Raylib.EndScissorMode();
        scissor = clip;
        if (clip is not { } c) return;
        var x = (int)MathF.Floor(c.xMin);
        var y = (int)MathF.Floor(c.yMin);
        var w = Math.Max(0, (int)MathF.Ceiling(c.xMax) - x);
        var h = Math.Max(0, (int)MathF.Ceiling(c.yMax) - y);
        Raylib.BeginScissorMode(x, y, w, h);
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
