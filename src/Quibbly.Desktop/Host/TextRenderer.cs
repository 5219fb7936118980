using System.Numerics;
using Quibbly.Platform;
using Raylib_cs;
using Color = Quibbly.Platform.Color;

namespace Quibbly.Desktop.Host;

/// <summary>
/// Draws labels: fitted into their box by <see cref="TextFitter"/>, aligned, with the outline and
/// shadow they ask for. At its atlas's own size a label is drawn on whole pixels, which keeps it
/// sharp. A label with an outline or a shadow is drawn once into a texture of its own (its copies
/// around it, then the text) and then shown as one picture until it changes: its text, size,
/// colours or font. Fitting and measuring happen once per text and size. A label whose size
/// animates (a window's pop) is drawn as it looks at rest and scaled, so that the animation makes
/// no texture or atlas of its own at every size it passes; once it stands still at a size for two
/// frames it is drawn at that size.
/// </summary>
internal sealed class TextRenderer(FontCache fonts) : IDisposable
{
    /// <summary>Directions of the outline copies; more for thick outlines, so their corners stay round.</summary>
    private const int ThinOutlineCopies = 8;
    private const int ThickOutlineCopies = 16;
    private const float ThickOutlinePixels = 2f;
    private const int MaxCachedLayouts = 512;
    /// <summary>Labels kept as textures; the ones unused longest go first.</summary>
    public const int MaxCachedLabels = 64;
    /// <summary>Room around a label's box in its texture, past its outline and shadow, for glyphs that reach out of the box.</summary>
    private const int LabelMargin = 3;

    private readonly record struct LayoutKey(string Text, float BoxWidth, float BoxHeight, float EmPixels, bool Bold, bool Wrap, float LineSpacing);

    /// <summary>A label ready to draw: the atlas and size it is drawn with and each line's place from its box's top left corner.</summary>
    private sealed record Fitted(Font Font, float Glyph, float Spacing, bool Exact, string[] Lines, Vector2[] Offsets);

    private readonly record struct FitKey(LayoutKey Layout, TextAnchor Alignment, uint FontTexture, int FontSize, float Glyph);

    /// <summary>What a cached label shows, wherever it stands: all but its place, to a fraction of a pixel.</summary>
    private readonly record struct LabelKey(FitKey Fit, Color Color, Color? Outline, float OutlinePixels, Color? Shadow, Vector2 ShadowOffset, float FractionX, float FractionY);

    private sealed class Label(RenderTexture2D target, int margin)
    {
        public RenderTexture2D Target = target;
        public readonly int Margin = margin;
        public long LastUsed;
    }

    private readonly Dictionary<LayoutKey, TextLayout> layouts = new();
    private readonly Dictionary<FitKey, Fitted> fits = new();
    private readonly Dictionary<LabelKey, Label> labels = new();
    private long frame;
    /// <summary>The zoomed labels of the last drawn frame and of this one, by what they show at their size, and whether each was drawn at rest and scaled.</summary>
    private Dictionary<LayoutKey, bool> zoomedBefore = new(), zoomedNow = new();
    private bool settled;

    public FontCache Fonts => fonts;

    /// <summary>The labels kept as textures, and the bytes of their pixels.</summary>
    public (int Count, long Bytes) Held() => (labels.Count, labels.Values.Sum(l => (long)l.Target.Texture.Width * l.Target.Texture.Height * 4));

    /// <summary>Labels drawn into their textures so far: how often one was new or had changed.</summary>
    public int LabelsDrawn { get; private set; }

    /// <summary>Starts a frame: the atlases' budget, and the clock labels are kept by.</summary>
    public void BeginFrame()
    {
        frame++;
        fonts.BeginFrame();
        (zoomedBefore, zoomedNow) = (zoomedNow, zoomedBefore);
        zoomedNow.Clear();
        settled = false;
    }

    /// <summary>Some zoomed label came to rest at its size this frame: where it stands, the picture must be drawn again.</summary>
    public bool TakeSettled()
    {
        var was = settled;
        settled = false;
        return was;
    }

    /// <summary>Whether a label is drawn as it looks at rest and scaled: it is zoomed, and was not at this very size in the last drawn frame.</summary>
    private bool DrawnAtRest(TextItem item)
    {
        if (MathF.Abs(item.Zoom - 1f) < 0.001f || !(item.Zoom > 0f)) return false;
        var key = KeyOfLayout(item);
        if (zoomedNow.TryGetValue(key, out var decided)) return decided;
        var seen = zoomedBefore.TryGetValue(key, out var wasAtRest);
        // Drawn scaled where it stands in the kept picture: that place is drawn again at its own size.
        if (seen && wasAtRest) settled = true;
        zoomedNow[key] = !seen;
        return !seen;
    }

    /// <summary>The label as it looks at rest: its box, font, outline and shadow divided by its zoom, at the origin.</summary>
    private static TextItem AtRest(TextItem item)
    {
        var z = item.Zoom;
        return item with
        {
            Box = new UIRect(0f, 0f, item.Box.width / z, item.Box.height / z),
            FontPixels = item.FontPixels / z,
            OutlinePixels = item.OutlinePixels / z,
            ShadowOffset = item.ShadowOffset / z,
            Clip = null,
            Zoom = 1f,
        };
    }

    private static LayoutKey KeyOfLayout(TextItem item, string? text = null) => new(text ?? item.Text, item.Box.width, item.Box.height, item.FontPixels, item.Bold, item.Wrap, item.LineSpacing);

    public TextLayout Layout(TextItem item) => Layout(item, item.Text);

    /// <summary>The label's layout were it to show <paramref name="text"/> (its widest, say) in its box.</summary>
    public TextLayout Layout(TextItem item, string text)
    {
        var key = KeyOfLayout(item, text);
        if (layouts.TryGetValue(key, out var hit)) return hit;
        if (layouts.Count >= MaxCachedLayouts) layouts.Clear();
        var layout = TextFitter.Fit(text, item.Box.width, item.Box.height, item.FontPixels, item.Bold, item.Wrap, item.LineSpacing, fonts);
        layouts[key] = layout;
        return layout;
    }

    /// <summary>The label is drawn from a texture of its own (premultiplied), not glyph by glyph.</summary>
    public static bool IsCached(TextItem item) => item.Text.Length > 0 && (HasOutline(item) || HasShadow(item)) && item.Color.a > 0f;

    private static bool HasOutline(TextItem item) => item.OutlineColor is { a: > 0 } && item.OutlinePixels > 0;
    private static bool HasShadow(TextItem item) => item.ShadowColor is { a: > 0 };

    /// <summary>
    /// Makes sure a cached label's texture shows it, drawing it anew when it is new or changed.
    /// Call before the frame draws anything into another target, outside any clip.
    /// </summary>
    public void Prepare(TextItem item)
    {
        // Every label's characters join the atlases, drawn this frame or hidden behind a cover:
        // a new one remakes every atlas, better before the label shows than as it does.
        fonts.Require(item.Text);
        if (!IsCached(item)) return;
        if (DrawnAtRest(item)) item = AtRest(item);
        var fitted = Fit(item, out var fitKey);
        var key = KeyOf(item, fitKey);
        if (labels.TryGetValue(key, out var known))
        {
            known.LastUsed = frame;
            return;
        }
        var margin = (int)MathF.Ceiling(item.OutlinePixels + MathF.Max(MathF.Abs(item.ShadowOffset.X), MathF.Abs(item.ShadowOffset.Y))) + LabelMargin;
        var w = (int)MathF.Ceiling(item.Box.width) + 2 * margin + 1;
        var h = (int)MathF.Ceiling(item.Box.height) + 2 * margin + 1;
        var target = ColourTarget.Load(Math.Max(1, w), Math.Max(1, h));
        if (target.Id == 0) return;
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        // Colour blended as usual, coverage added up: the texture ends up premultiplied, ready to be laid over anything.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        var origin = new Vector2(margin + key.FractionX, margin + key.FractionY);
        var opaque = 1f / item.Color.a;
        DrawLines(fitted, origin, 1f, Scale(item.Color, opaque), Scale(item.OutlineColor, opaque), item.OutlinePixels, Scale(item.ShadowColor, opaque), item.ShadowOffset);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        labels[key] = new Label(target, margin) { LastUsed = frame };
        LabelsDrawn++;
        Evict();
    }

    public void Draw(TextItem item)
    {
        if (item.Text.Length == 0) return;
        var atRest = DrawnAtRest(item);
        var shown = atRest ? AtRest(item) : item;
        var zoom = atRest ? item.Zoom : 1f;
        var fitted = Fit(shown, out var fitKey);
        if (!IsCached(item))
        {
            DrawLines(fitted, new Vector2(item.Box.xMin, item.Box.yMin), zoom, item.Color, null, 0f, null, Vector2.Zero);
            return;
        }
        if (!labels.TryGetValue(KeyOf(shown, fitKey), out var label)) return;
        label.LastUsed = frame;
        // The label was drawn opaque; its fade is the tint, premultiplied as the texture is.
        var a = Math.Clamp(item.Color.a, 0f, 1f);
        var tint = new Raylib_cs.Color((byte)(a * 255), (byte)(a * 255), (byte)(a * 255), (byte)(a * 255));
        var tex = label.Target.Texture;
        var source = new Rectangle(0, 0, tex.Width, -tex.Height);
        if (!atRest)
        {
            var at = new Vector2(MathF.Floor(item.Box.xMin) - label.Margin, MathF.Floor(item.Box.yMin) - label.Margin);
            Raylib.DrawTextureRec(tex, source, at, tint);
            return;
        }
        var to = new Rectangle(item.Box.xMin - label.Margin * zoom, item.Box.yMin - label.Margin * zoom, tex.Width * zoom, tex.Height * zoom);
        Raylib.DrawTexturePro(tex, source, to, Vector2.Zero, 0f, tint);
    }

    private static LabelKey KeyOf(TextItem item, FitKey fit)
    {
        var opaque = 1f / item.Color.a;
        // A quarter of a pixel is as near as a label's place matters.
        static float Fraction(float v) => MathF.Round((v - MathF.Floor(v)) * 4f) / 4f;
        return new LabelKey(fit, Scale(item.Color, opaque), HasOutline(item) ? Scale(item.OutlineColor, opaque) : null, HasOutline(item) ? item.OutlinePixels : 0f,
            HasShadow(item) ? Scale(item.ShadowColor, opaque) : null, HasShadow(item) ? item.ShadowOffset : Vector2.Zero, Fraction(item.Box.xMin), Fraction(item.Box.yMin));
    }

    private static Color Scale(Color c, float alpha) => c with { a = Math.Clamp(c.a * alpha, 0f, 1f) };
    private static Color? Scale(Color? c, float alpha) => c is { } v ? Scale(v, alpha) : null;

    /// <summary>The atlas, size and line places of a label, measured on the atlas's own widths once per text, size and atlas.</summary>
    private Fitted Fit(TextItem item, out FitKey key)
    {
        fonts.Require(item.Text);
        var layout = Layout(item);
        var glyph = fonts.GlyphPixels(item.Bold, layout.EmPixels);
        var font = fonts.For(item.Bold, glyph);
        key = new FitKey(new LayoutKey(item.Text, item.Box.width, item.Box.height, item.FontPixels, item.Bold, item.Wrap, item.LineSpacing),
            item.Alignment, font.Texture.Id, font.BaseSize, glyph);
        if (fits.TryGetValue(key, out var known)) return known;
        if (fits.Count >= MaxCachedLayouts) fits.Clear();

        // The atlas made for this size is within half a pixel of it: drawing at its own size keeps every glyph on whole pixels.
        if (!fonts.Face(item.Bold).IsBuiltIn && MathF.Abs(glyph - font.BaseSize) < 0.5f) glyph = font.BaseSize;
        var spacing = fonts.Spacing(item.Bold, glyph);
        // The atlas's own widths can differ from the measured ones by hinting: fit again on the real ones.
        var widths = new float[layout.Lines.Count];
        var widest = 0f;
        for (var i = 0; i < widths.Length; i++)
        {
            var line = layout.Lines[i].Text;
            widths[i] = line.Length == 0 ? 0f : Raylib.MeasureTextEx(font, line, glyph, spacing).X;
            widest = MathF.Max(widest, widths[i]);
        }
        if (widest > item.Box.width + 0.5f && widest > 0)
        {
            var shrink = item.Box.width / widest;
            glyph *= shrink;
            spacing *= shrink;
            for (var i = 0; i < widths.Length; i++) widths[i] *= shrink;
            layout = layout with { LineAdvance = layout.LineAdvance * shrink, GlyphBox = layout.GlyphBox * shrink };
        }
        var exact = MathF.Abs(glyph - font.BaseSize) < 0.01f;
        var lines = new TextLine[widths.Length];
        for (var i = 0; i < lines.Length; i++) lines[i] = layout.Lines[i] with { Width = widths[i] };
        var fitted = layout with { Lines = lines };
        var origin = new UIRect(0, 0, item.Box.width, item.Box.height);
        var offsets = new Vector2[lines.Length];
        for (var i = 0; i < lines.Length; i++) offsets[i] = fitted.LineOrigin(i, origin, item.Alignment);
        return fits[key] = new Fitted(font, glyph, spacing, exact, [.. lines.Select(l => l.Text)], offsets);
    }

    /// <summary>
    /// Draws the lines with the box's top left corner at <paramref name="corner"/>, larger by
    /// <paramref name="scale"/> than they were fitted: shadow, outline copies, then the text.
    /// </summary>
    private static void DrawLines(Fitted f, Vector2 corner, float scale, Color color, Color? outline, float outlinePixels, Color? shadow, Vector2 shadowOffset)
    {
        var fill = ToRaylib(color);
        var glyph = f.Glyph * scale;
        var spacing = f.Spacing * scale;
        for (var i = 0; i < f.Lines.Length; i++)
        {
            var line = f.Lines[i];
            if (line.Length == 0) continue;
            var at = corner + f.Offsets[i] * scale;
            if (f.Exact && scale == 1f) at = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
            if (shadow is { a: > 0 } sc)
                Raylib.DrawTextEx(f.Font, line, at + shadowOffset, glyph, spacing, ToRaylib(sc));
            if (outline is { a: > 0 } oc && outlinePixels > 0)
            {
                var copies = outlinePixels >= ThickOutlinePixels ? ThickOutlineCopies : ThinOutlineCopies;
                var ocol = ToRaylib(oc);
                for (var k = 0; k < copies; k++)
                {
                    var angle = k * MathF.Tau / copies;
                    var off = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * outlinePixels;
                    Raylib.DrawTextEx(f.Font, line, at + off, glyph, spacing, ocol);
                }
            }
            Raylib.DrawTextEx(f.Font, line, at, glyph, spacing, fill);
        }
    }

    private void Evict()
    {
        if (labels.Count <= MaxCachedLabels) return;
        // A screen that shows more labels than the cap keeps them all while it shows them: only labels of earlier frames go.
        foreach (var (key, label) in labels.Where(kv => kv.Value.LastUsed < frame).OrderBy(kv => kv.Value.LastUsed).Take(labels.Count - MaxCachedLabels).ToList())
        {
            ColourTarget.Unload(label.Target);
            labels.Remove(key);
        }
    }

    public static Raylib_cs.Color ToRaylib(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    public void Dispose()
    {
        foreach (var label in labels.Values) ColourTarget.Unload(label.Target);
        labels.Clear();
    }
}
