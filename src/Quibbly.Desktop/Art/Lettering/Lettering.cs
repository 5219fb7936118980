using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>Chunky, glossy lettering: a soft shadow, a dark rim, a bright fill and a shine on top.</summary>
internal static class Lettering
{
    public static void Bold(Painter c, Shape glyph, Color fill, Color rim, float rimWidth, float top, float bottom)
    {
        c.Soft(glyph.Inflate(rimWidth).Move(0, rimWidth * 0.9f), Color.black.WithAlpha(0.35f), rimWidth * 1.2f);
        c.Fill(glyph.Inflate(rimWidth), rim);
        c.Fill(glyph, LinearBrush.Vertical(top, bottom, (0f, fill.Lighter(0.45f)), (0.5f, fill), (1f, fill.Darker(0.2f))));
        float mid = top + (bottom - top) * 0.42f;
        c.Fill(glyph.Inflate(-rimWidth * 0.35f).Intersect(new RoundRectShape(-10000, top - 1000, 20000, mid - top + 1000, 0)), Color.white, 0.25f);
    }

    /// <summary>A centred line of bold stroke text filling the given box.</summary>
    public static void Line(Painter c, string text, float cx, float top, float capHeight, float thickness, float spacing,
        Color fill, Color rim, float rimWidth)
    {
        float s = capHeight / StrokeFont.CapHeight;
        float w = StrokeFont.Measure(text, spacing) * s;
        var f = new Frame(cx - w / 2, top, s);
        var glyphs = StrokeFont.Line(text, f, thickness, spacing);
        Bold(c, Shape.UnionOf(glyphs.ToArray()), fill, rim, rimWidth, top, top + capHeight);
    }
}
