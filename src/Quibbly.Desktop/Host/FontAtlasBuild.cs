using Raylib_cs;

namespace Quibbly.Desktop.Host;

/// <summary>
/// One font atlas made on another core: the glyphs rasterised and packed into one picture there,
/// as Raylib's own loading does it, and only the upload of that picture left to the game's thread
/// (<see cref="Finish"/>), so that a label of a new size costs a frame a fraction of a millisecond
/// rather than a few. What it made is freed if the atlas is never finished.
/// </summary>
internal sealed unsafe class FontAtlasBuild
{
    /// <summary>Raylib's padding around each glyph of an atlas made from an outline font.</summary>
    private const int GlyphPadding = 4;

    private readonly Task<(nint Glyphs, nint Recs, Image Atlas)> work;
    private bool done;

    public FontAtlasBuild(FontFace face, int pixels, int[] codepoints, int generation)
    {
        Pixels = pixels;
        Generation = generation;
        Count = codepoints.Length;
        var data = face.Data ?? throw new ArgumentException("the built-in font has no outlines to rasterise", nameof(face));
        work = Task.Run(() => Make(data, pixels, codepoints));
    }

    public int Pixels { get; }
    /// <summary>The characters' generation it was made with: a newer one wants another atlas.</summary>
    public int Generation { get; }
    private int Count { get; }
    public bool IsReady => work.IsCompleted;

    private static (nint, nint, Image) Make(byte[] data, int pixels, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* c = codepoints)
            glyphs = Raylib.LoadFontData(d, data.Length, pixels, c, codepoints.Length, FontType.Default);
        if (glyphs == null) return (0, 0, default);
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, pixels, GlyphPadding, 0);
        // The glyphs' own pictures are only for drawing text into images, which the game never does.
        for (var i = 0; i < codepoints.Length; i++)
        {
            if (glyphs[i].Image.Data == null) continue;
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        return ((nint)glyphs, (nint)recs, atlas);
    }

    /// <summary>Uploads the atlas (waiting for it if it is not made yet); null when the font could not be rasterised.</summary>
    public Font? Finish()
    {
        var (glyphs, recs, atlas) = work.Result;
        done = true;
        if (glyphs == 0 || atlas.Data == null)
        {
            Free(glyphs, recs, atlas);
            return null;
        }
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        return new Font
        {
            BaseSize = Pixels, GlyphCount = Count, GlyphPadding = GlyphPadding, Texture = texture,
            Recs = (Rectangle*)recs, Glyphs = (GlyphInfo*)glyphs,
        };
    }

    /// <summary>Frees what was made, once it is made, without uploading it.</summary>
    public void Discard()
    {
        if (done) return;
        done = true;
        work.ContinueWith(t => Free(t.Result.Glyphs, t.Result.Recs, t.Result.Atlas), TaskContinuationOptions.OnlyOnRanToCompletion);
    }

    private void Free(nint glyphs, nint recs, Image atlas)
    {
        if (atlas.Data != null) Raylib.UnloadImage(atlas);
        if (recs != 0) Raylib.MemFree((void*)recs);
        if (glyphs != 0) Raylib.UnloadFontData((GlyphInfo*)glyphs, Count);
    }
}
