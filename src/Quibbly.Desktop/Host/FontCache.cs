using Raylib_cs;

namespace Quibbly.Desktop.Host;

/// <summary>
/// Font atlases rasterised at the exact pixel size they are drawn at, so that labels stay crisp
/// at any window size. Loading an atlas costs a few milliseconds, so at most one is made a frame:
/// a label whose size is new (in the middle of a scale tween, say) is drawn from the nearest
/// atlas, scaled, until its own is ready, and the picture is drawn again until every label has its
/// own. The least recently used atlases are let go.
/// </summary>
internal sealed class FontCache : ITextMeasure, IDisposable
{
    /// <summary>The size of the atlas every width is measured with; widths scale linearly from it.</summary>
    public const int MeasurePixels = 64;
    public const int MaxAtlases = 12;
    public const int LoadsPerFrame = 1;
    /// <summary>Rasterising huge glyphs is slow and their atlas enormous; above this, the largest atlas is scaled up.</summary>
    public const int MaxAtlasPixels = 256;
    /// <summary>A bound on the glyphs kept in each atlas, whatever text the game shows.</summary>
    public const int MaxCodepoints = 1024;

    /// <summary>
    /// The glyphs every atlas starts with: ASCII and the typographer's few. Any other character is
    /// added the first time a label shows it, so an atlas does not carry (and grow to hold) a
    /// hundred accented letters that no label of the game uses.
    /// </summary>
    private static readonly int[] StartingCodepoints =
    [
        .. Enumerable.Range(0x20, 0x7F - 0x20),
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2605, 0x2665,
    ];

    private sealed class Atlas(Font font, int generation)
    {
        public Font Font = font;
        public int Generation = generation;
        public long LastUsed;
    }

    private readonly FontFace regular, bold;
    private readonly SortedSet<int> codepoints = new(StartingCodepoints);
    private int[] codepointArray;
    private int generation;
    private readonly Dictionary<(bool Bold, int Pixels), Atlas> atlases = new();
    private long frame;
    private int loadsLeft = LoadsPerFrame;
    private bool standIns;

    public FontCache(FontFace regular, FontFace bold)
    {
        this.regular = regular;
        this.bold = bold;
        codepointArray = codepoints.ToArray();
    }

    /// <summary>The atlases made, and the bytes of their textures.</summary>
    public (int Count, long Bytes) Held()
    {
        var own = atlases.Values.Select(a => a.Font.Texture).Where(t => t.Id != Raylib.GetFontDefault().Texture.Id).ToList();
        return (own.Count, own.Sum(t => (long)t.Width * t.Height * (t.Format == PixelFormat.UncompressedGrayAlpha ? 2 : 4)));
    }

    public FontFace Face(bool isBold) => isBold ? bold : regular;
    public FontMetrics Metrics(bool isBold) => Face(isBold).Metrics;

    /// <summary>
    /// Whether labels have been drawn from other sizes' atlases since the last call: the picture is
    /// then drawn again, and their own atlases made, one a frame, until none stands in.
    /// </summary>
    public bool TakeStandIns()
    {
        var were = standIns;
        standIns = false;
        return were;
    }

    /// <summary>Whether labels drawn from stand-in atlases may still be in the picture.</summary>
    public bool StandInsShown => standIns;

    /// <summary>While set, every label's atlas is made at once, however many a frame (a screenshot shows the game as it looks at rest).</summary>
    public bool WaitForAtlases { get; set; }

    public void BeginFrame()
    {
        frame++;
        loadsLeft = LoadsPerFrame;
    }

    /// <summary>Makes sure every character of the text gets a glyph in the atlases made from now on.</summary>
    public void Require(string text)
    {
        var added = false;
        for (var i = 0; i < text.Length; i++)
        {
            int cp;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) cp = char.ConvertToUtf32(text[i], text[++i]);
            else cp = text[i];
            if (cp < 0x20 || codepoints.Contains(cp) || codepoints.Count >= MaxCodepoints) continue;
            codepoints.Add(cp);
            added = true;
        }
        if (!added) return;
        codepointArray = codepoints.ToArray();
        generation++;
    }

    /// <summary>Pixels of glyph box (ascender to descender) for an em size.</summary>
    public float GlyphPixels(bool isBold, float emPixels) => emPixels * Face(isBold).Metrics.GlyphBoxPerEm;

    /// <summary>Extra space between letters at a glyph size (the built-in font needs it; outline fonts do not).</summary>
    public float Spacing(bool isBold, float glyphPixels) => Face(isBold).IsBuiltIn ? glyphPixels / 10f : 0f;

    public float LineWidth(string line, float emPixels, bool isBold)
    {
        if (line.Length == 0) return 0f;
        var font = MeasureFont(isBold);
        var glyph = GlyphPixels(isBold, emPixels);
        // Measured at one size and scaled: hinting moves the real width by a pixel or so, which the drawing corrects.
        var w = Raylib.MeasureTextEx(font, line, font.BaseSize, 0).X * glyph / font.BaseSize;
        return w + Math.Max(0, line.Length - 1) * Spacing(isBold, glyph);
    }

    private Font MeasureFont(bool isBold)
    {
        if (Face(isBold).IsBuiltIn) return Raylib.GetFontDefault();
        var key = (isBold, MeasurePixels);
        if (!atlases.TryGetValue(key, out var a) || a.Generation != generation)
        {
            // Widths must be right whatever the budget says.
            a = Reload(key, a);
        }
        a.LastUsed = frame;
        return a.Font;
    }

    /// <summary>The atlas to draw a glyph size with, and the size to ask Raylib for (its base size when exact).</summary>
    public Font For(bool isBold, float glyphPixels)
    {
        if (Face(isBold).IsBuiltIn) return Raylib.GetFontDefault();
        var want = Math.Clamp((int)MathF.Round(glyphPixels), 1, MaxAtlasPixels);
        var key = (isBold, want);
        if (atlases.TryGetValue(key, out var a) && a.Generation == generation)
        {
            a.LastUsed = frame;
            return a.Font;
        }
        var nearest = a ?? Nearest(isBold, want);
        if (nearest != null && loadsLeft <= 0 && !WaitForAtlases)
        {
            nearest.LastUsed = frame;
            standIns = true;
            return nearest.Font;
        }
        loadsLeft--;
        a = Reload(key, a);
        a.LastUsed = frame;
        Evict();
        return a.Font;
    }

    private Atlas? Nearest(bool isBold, int pixels)
    {
        Atlas? best = null;
        var bestDistance = int.MaxValue;
        foreach (var ((b, size), atlas) in atlases)
        {
            if (b != isBold) continue;
            // A larger atlas scaled down looks better than a smaller one scaled up.
            var d = size >= pixels ? size - pixels : (pixels - size) * 2;
            if (d < bestDistance) { bestDistance = d; best = atlas; }
        }
        return best;
    }

    private Atlas Reload((bool Bold, int Pixels) key, Atlas? old)
    {
        if (old != null) Release(old.Font);
        var face = Face(key.Bold);
        var font = Raylib.LoadFontFromMemory(face.FileType, face.Data!, key.Pixels, codepointArray, codepointArray.Length);
        if (font.Texture.Id == 0 || font.GlyphCount == 0)
        {
            Platform.Log.Warning($"The font {face.Name} could not be rasterised at {key.Pixels} px; the built-in font stands in");
            font = Raylib.GetFontDefault();
        }
        else
        {
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            DropGlyphImages(font);
        }
        var atlas = new Atlas(font, generation);
        atlases[key] = atlas;
        return atlas;
    }

    /// <summary>
    /// Lets go of each glyph's own picture, kept beside the atlas for drawing text into images,
    /// which the game never does: labels are drawn from the atlas texture alone.
    /// </summary>
    private static unsafe void DropGlyphImages(Font font)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            ref var glyph = ref font.Glyphs[i];
            if (glyph.Image.Data == null) continue;
            Raylib.UnloadImage(glyph.Image);
            // Unloading the font later frees each glyph's picture again: nothing is left to free.
            glyph.Image = default;
        }
    }

    private void Evict()
    {
        while (atlases.Count > MaxAtlases)
        {
            var oldest = atlases.Where(kv => kv.Key.Pixels != MeasurePixels && kv.Value.LastUsed < frame).OrderBy(kv => kv.Value.LastUsed).FirstOrDefault();
            if (oldest.Value == null) return;
            Release(oldest.Value.Font);
            atlases.Remove(oldest.Key);
        }
    }

    private static void Release(Font font)
    {
        if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(font);
    }

    public void Dispose()
    {
        foreach (var a in atlases.Values) Release(a.Font);
        atlases.Clear();
    }
}
