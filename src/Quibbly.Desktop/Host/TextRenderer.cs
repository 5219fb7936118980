using System.Numerics;
using Quibbly.Platform;
using Raylib_cs;
using Color = Quibbly.Platform.Color;

namespace Quibbly.Desktop.Host;

/// <summary>
/// Draws labels: fitted into their box by <see cref="TextFitter"/>, aligned, with the outline and
/// shadow they ask for. At its atlas's own size a label is drawn on whole pixels, which keeps it sharp.
/// </summary>
public sealed class TextRenderer(FontCache fonts)
{
    /// <summary>Directions of the outline copies; more for thick outlines, so their corners stay round.</summary>
    private const int ThinOutlineCopies = 8;
    private const int ThickOutlineCopies = 16;
    private const float ThickOutlinePixels = 2f;
    private const int MaxCachedLayouts = 512;

    private readonly record struct LayoutKey(string Text, float BoxWidth, float BoxHeight, float EmPixels, bool Bold, bool Wrap, float LineSpacing);

    private readonly Dictionary<LayoutKey, TextLayout> layouts = new();

    public FontCache Fonts => fonts;

    public TextLayout Layout(TextItem item)
    {
        var key = new LayoutKey(item.Text, item.Box.width, item.Box.height, item.FontPixels, item.Bold, item.Wrap, item.LineSpacing);
        if (layouts.TryGetValue(key, out var hit)) return hit;
        if (layouts.Count >= MaxCachedLayouts) layouts.Clear();
        var layout = TextFitter.Fit(item.Text, item.Box.width, item.Box.height, item.FontPixels, item.Bold, item.Wrap, item.LineSpacing, fonts);
        layouts[key] = layout;
        return layout;
    }

    public void Draw(TextItem item)
    {
        if (item.Text.Length == 0) return;
        fonts.Require(item.Text);
        var layout = Layout(item);
        var glyph = fonts.GlyphPixels(item.Bold, layout.EmPixels);
        var font = fonts.For(item.Bold, glyph);
        // The atlas made for this size is within half a pixel of it: drawing at its own size keeps every glyph on whole pixels.
        if (!fonts.Face(item.Bold).IsBuiltIn && MathF.Abs(glyph - font.BaseSize) < 0.5f) glyph = font.BaseSize;
        var spacing = fonts.Spacing(item.Bold, glyph);

        // The atlas's own widths can differ from the measured ones by hinting: fit again on the real ones.
        var widths = layout.Lines.Select(l => l.Text.Length == 0 ? 0f : Raylib.MeasureTextEx(font, l.Text, glyph, spacing).X).ToArray();
        var widest = widths.Length == 0 ? 0f : widths.Max();
        if (widest > item.Box.width + 0.5f && widest > 0)
        {
            var shrink = item.Box.width / widest;
            glyph *= shrink;
            spacing *= shrink;
            for (var i = 0; i < widths.Length; i++) widths[i] *= shrink;
            layout = layout with { LineAdvance = layout.LineAdvance * shrink, GlyphBox = layout.GlyphBox * shrink };
        }
        var exact = MathF.Abs(glyph - font.BaseSize) < 0.01f;
        var fitted = layout with { Lines = layout.Lines.Select((l, i) => l with { Width = widths[i] }).ToList() };

        for (var i = 0; i < fitted.Lines.Count; i++)
        {
            var line = fitted.Lines[i].Text;
            if (line.Length == 0) continue;
            var at = fitted.LineOrigin(i, item.Box, item.Alignment);
            if (exact) at = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
            if (item.ShadowColor is { } sc && sc.a > 0)
                Raylib.DrawTextEx(font, line, at + item.ShadowOffset, glyph, spacing, ToRaylib(sc));
            if (item.OutlineColor is { } oc && oc.a > 0 && item.OutlinePixels > 0)
            {
                var copies = item.OutlinePixels >= ThickOutlinePixels ? ThickOutlineCopies : ThinOutlineCopies;
                var ocol = ToRaylib(oc);
                for (var k = 0; k < copies; k++)
                {
                    var angle = k * MathF.Tau / copies;
                    var off = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * item.OutlinePixels;
                    Raylib.DrawTextEx(font, line, at + off, glyph, spacing, ocol);
                }
            }
            Raylib.DrawTextEx(font, line, at, glyph, spacing, ToRaylib(item.Color));
        }
    }

    public static Raylib_cs.Color ToRaylib(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }
}
