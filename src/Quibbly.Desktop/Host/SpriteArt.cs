using System.Numerics;
using Quibbly.Platform;

namespace Quibbly.Desktop.Host;

/// <summary>
/// A painted picture for a sprite: its size, how many pixels make a world unit, its nine-slice
/// border, and straight-alpha RGBA bytes row by row from the top.
/// </summary>
public sealed record SpriteArt(int Width, int Height, float PixelsPerUnit, SpriteBorder Border, byte[] Rgba)
{
    /// <summary>The point of the picture that sits on its object's position, as fractions from the left and from the bottom.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    public SpriteShape Shape => new(Width, Height, PixelsPerUnit, Border) { Pivot = Pivot };

    /// <summary>The sprite the game sees: everything but the pixels.</summary>
    public Sprite CreateSprite(string name) => new(name, Width, Height, PixelsPerUnit, Border) { Pivot = Pivot };

    /// <summary>What is wrong with the picture, or null when it can be drawn.</summary>
    public string? Problem =>
        Width <= 0 || Height <= 0 ? $"it has no size ({Width}x{Height})"
        : Rgba.Length != (long)Width * Height * 4 ? $"it has {Rgba.Length} bytes where {Width}x{Height} RGBA needs {(long)Width * Height * 4}"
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
