using System.Numerics;
using Raylib_cs;

namespace Quibbly.Desktop.Fonts;

/// <summary>
/// The game's font, loaded at several sizes so that text is drawn from an atlas at least as large
/// as it appears (and at most twice): crisp from a 540-pixel window to a 1080-pixel one and
/// beyond. Needs an open window (a GL context). Falls back to Raylib's built-in font.
/// </summary>
internal sealed class FontBook : IDisposable
{
    /// <summary>Atlas sizes in pixels; text is drawn from the smallest one not smaller than itself.</summary>
    public static readonly int[] AtlasSizes = [24, 48, 96, 160];

    private readonly Font[] fonts;
    private readonly bool owned;
    private bool disposed;

    private FontBook(Font[] fonts, bool owned, string? path)
    {
        this.fonts = fonts;
        this.owned = owned;
        Path = path;
    }

    /// <summary>The font file in use, or null for the built-in font.</summary>
    public string? Path { get; }
    public bool IsBuiltIn => !owned;

    /// <summary>The characters loaded: printable ASCII and Latin-1, and a few typographic marks.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(['–', '—', '‘', '’', '“', '”', '…', '•', '€', '×']);
        return list.ToArray();
    }

    /// <summary>Loads the font at every atlas size (call after the window is open); null path or a broken file gives the built-in font.</summary>
    public static FontBook Load(string? path)
    {
        if (path != null && File.Exists(path))
        {
            var cps = Codepoints();
            var loaded = new List<Font>();
            foreach (var size in AtlasSizes)
            {
                var font = Raylib.LoadFontEx(path, size, cps, cps.Length);
                if (font.Texture.Id == 0 || font.GlyphCount == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
                {
                    foreach (var f in loaded) Raylib.UnloadFont(f);
                    loaded.Clear();
                    break;
                }
                // mipmaps and trilinear filtering keep text smooth when drawn below the atlas size
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                loaded.Add(font);
            }
            if (loaded.Count == AtlasSizes.Length) return new FontBook(loaded.ToArray(), true, path);
            Console.Error.WriteLine($"Font '{path}' could not be loaded; using the built-in font.");
        }
        return new FontBook([Raylib.GetFontDefault()], false, null);
    }

    /// <summary>The atlas to draw text of this pixel size from.</summary>
    public Font FontFor(float pixelSize)
    {
        if (!owned) return fonts[0];
        for (int i = 0; i < AtlasSizes.Length; i++)
            if (AtlasSizes[i] >= pixelSize) return fonts[i];
        return fonts[^1];
    }

    /// <summary>Letter spacing that scales with the size, as a designer would set it.</summary>
    public static float DefaultSpacing(float size) => size * 0.02f;

    public Vector2 Measure(string text, float size, float? spacing = null)
        => Raylib.MeasureTextEx(FontFor(size), text, size, spacing ?? DefaultSpacing(size));

    /// <summary>Draws text with its top-left corner at the position (pixels, rounded so glyph edges stay sharp).</summary>
    public void Draw(string text, Vector2 position, float size, Color color, float? spacing = null)
        => Raylib.DrawTextEx(FontFor(size), text, new Vector2(MathF.Round(position.X), MathF.Round(position.Y)), size, spacing ?? DefaultSpacing(size), color);

    /// <summary>Draws text centred on a point.</summary>
    public void DrawCentered(string text, Vector2 centre, float size, Color color, float? spacing = null)
    {
        var m = Measure(text, size, spacing);
        Draw(text, centre - m / 2f, size, color, spacing);
    }

    /// <summary>The largest size up to maxSize at which the text fits the width.</summary>
    public float FitSize(string text, float maxSize, float width)
    {
        float size = maxSize;
        while (size > 6f && Measure(text, size).X > width) size -= 1f;
        return size;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (owned) foreach (var f in fonts) Raylib.UnloadFont(f);
    }
}
