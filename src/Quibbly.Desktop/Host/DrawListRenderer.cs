using Quibbly.Platform;
using Raylib_cs;

namespace Quibbly.Desktop.Host;

/// <summary>
/// Draws what <see cref="DrawListBuilder"/> lists, back to front: textured quads through Rlgl with
/// premultiplied alpha (sprite pictures are uploaded premultiplied), labels through the text
/// renderer, each inside its clip rectangle.
/// </summary>
public sealed class DrawListRenderer(TextRenderer text)
{
    private Mode? blend;
    private UIRect? scissor;

    /// <summary>Draws a frame's list; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(DrawList list)
    {
        Raylib.ClearBackground(TextRenderer.ToRaylib(list.Background));
        // Mirrored objects turn their quads around; nothing here is ever seen from behind.
        Rlgl.DisableBackfaceCulling();
        blend = null;
        scissor = null;
        text.Fonts.BeginFrame();
        foreach (var item in list.Items)
        {
            Clip(item.Clip);
            switch (item)
            {
                case QuadItem q:
                    Blend(IsOpaque(q) ? Mode.Opaque : Mode.Premultiplied);
                    DrawQuad(q);
                    break;
                case TextItem t:
                    Blend(Mode.Straight);
                    text.Draw(t);
                    break;
            }
        }
        Clip(null);
        Blend(Mode.Straight);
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
