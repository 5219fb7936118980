using System.Numerics;
using System.Runtime.CompilerServices;
using Quibbly.Platform;

namespace Quibbly.Desktop.Host;

/// <summary>
/// A painted picture for a sprite: its size, how many pixels make a world unit, its nine-slice
/// border, and straight-alpha RGBA bytes row by row from the top. The size, the border and the
/// pixels per unit are the sprite's as the game knows it; the pixels themselves may be painted
/// at another size (<see cref="PixelWidth"/> by <see cref="PixelHeight"/>), the size the window draws it at.
/// </summary>
public sealed record SpriteArt(int Width, int Height, float PixelsPerUnit, SpriteBorder Border, byte[] Rgba)
{
    private readonly int? pixelWidth, pixelHeight;

    /// <summary>The width of the painted pixels; the sprite's own width unless painted at another size.</summary>
    public int PixelWidth { get => pixelWidth ?? Width; init => pixelWidth = value; }
    public int PixelHeight { get => pixelHeight ?? Height; init => pixelHeight = value; }

    /// <summary>Pictures with the same key show the same pixels and share one texture; null to tell them apart by their pixels.</summary>
    public string? Key { get; init; }

    /// <summary>The point of the picture that sits on its object's position, as fractions from the left and from the bottom.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    public SpriteShape Shape => new(Width, Height, PixelsPerUnit, Border) { Pivot = Pivot };

    /// <summary>The sprite the game sees: everything but the pixels.</summary>
    public Sprite CreateSprite(string name) => new(name, Width, Height, PixelsPerUnit, Border) { Pivot = Pivot };

    /// <summary>
    /// The middle of a sliced picture (inside its border, the wider side of each pair taken for
    /// both, and a texel more for filtering) in texture coordinates, when every pixel there is
    /// opaque; null otherwise, and for pictures without a border.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector4? OpaqueMiddle()
    {
        var b = Border;
        if (b.IsEmpty || Width <= 0 || Height <= 0) return null;
        int w = PixelWidth, h = PixelHeight;
        var mx = (int)MathF.Ceiling(Math.Max(b.left, b.right) * (float)w / Width) + 1;
        var my = (int)MathF.Ceiling(Math.Max(b.top, b.bottom) * (float)h / Height) + 1;
        if (2 * mx >= w || 2 * my >= h) return null;
        var rgba = Rgba;
        for (var y = my; y < h - my; y++)
            for (int i = (y * w + mx) * 4 + 3, end = (y * w + w - mx) * 4; i < end; i += 4)
                if (rgba[i] != 255) return null;
        return new Vector4((float)mx / w, (float)my / h, (float)(w - mx) / w, (float)(h - my) / h);
    }

    /// <summary>What is wrong with the picture, or null when it can be drawn.</summary>
    public string? Problem =>
        Width <= 0 || Height <= 0 ? $"it has no size ({Width}x{Height})"
        : PixelWidth <= 0 || PixelHeight <= 0 ? $"its pixels have no size ({PixelWidth}x{PixelHeight})"
        : Rgba.Length != (long)PixelWidth * PixelHeight * 4 ? $"it has {Rgba.Length} bytes where {PixelWidth}x{PixelHeight} RGBA needs {(long)PixelWidth * PixelHeight * 4}"
        : !(PixelsPerUnit > 0) ? $"its pixels per unit ({PixelsPerUnit}) is not positive"
        : Border.left < 0 || Border.right < 0 || Border.top < 0 || Border.bottom < 0 || Border.left + Border.right > Width || Border.top + Border.bottom > Height
            ? $"its border {Border} does not fit in {Width}x{Height}"
        : null;
}

/// <summary>The size of a sprite without its pixels: what the headless host needs.</summary>
public sealed record SpriteShape(int Width, int Height, float PixelsPerUnit, SpriteBorder Border)
{
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    public Sprite CreateSprite(string name) => new(name, Width, Height, PixelsPerUnit, Border) { Pivot = Pivot };
}
