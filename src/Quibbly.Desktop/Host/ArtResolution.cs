using Quibbly.Desktop.Art;

namespace Quibbly.Desktop.Host;

/// <summary>
/// How many pixels a picture is painted with for a window: as many as the largest size it is
/// drawn at, and no more. The catalogue's sizes are those of the 1080 x 1920 reference canvas
/// (world pictures at <see cref="WorldArt.PixelsPerUnit"/>); a smaller window gets smaller
/// pictures, which paint faster, take less memory and are drawn with plain bilinear filtering,
/// without mipmaps. The sprite the game sees keeps the catalogue's size either way.
/// </summary>
public sealed class ArtResolution(float windowScale)
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;
    /// <summary>
    /// The board camera shows at least four holder spacings across the screen, so on the
    /// reference canvas a world unit is never drawn at more than about this many pixels.
    /// </summary>
    public const float BoardPixelsPerUnit = 128f;
    /// <summary>Within this share of the catalogue's own size a picture is painted at that size.</summary>
    private const float CloseEnough = 0.1f;
    /// <summary>A picture is painted at no less than this share of its size, nor more than this many times it.</summary>
    private const float MinFraction = 0.125f, MaxFraction = 2f;

    /// <summary>The catalogue's own sizes: what the art sheet and the tests paint.</summary>
    public static ArtResolution Catalogue { get; } = new(0f);

    /// <summary>The resolution for a window: the window's size over the reference canvas, the larger of its two sides.</summary>
    public static ArtResolution ForWindow(ScreenSize size) => new(Math.Max(size.Width / ReferenceWidth, size.Height / ReferenceHeight));

    /// <summary>The largest size a picture is drawn at on the reference canvas, as a share of its catalogue size.</summary>
    public static float ShownOnReference(ArtEntry e) =>
        (e.PixelsPerUnit == WorldArt.PixelsPerUnit ? BoardPixelsPerUnit : 1f) / e.PixelsPerUnit;

    /// <summary>The share of its catalogue size a picture is painted at; 1 for the catalogue's own sizes.</summary>
    public float Fraction(ArtEntry e)
    {
        if (windowScale <= 0f) return 1f;
        var f = Math.Clamp(ShownOnReference(e) * windowScale, MinFraction, MaxFraction);
        return MathF.Abs(f - 1f) < CloseEnough ? 1f : f;
    }

    /// <summary>The pixels a picture is painted with.</summary>
    public (int Width, int Height) PixelSize(ArtEntry e)
    {
        var f = Fraction(e);
        return f == 1f ? (e.Width, e.Height) : (Math.Max(1, (int)MathF.Round(e.Width * f)), Math.Max(1, (int)MathF.Round(e.Height * f)));
    }
}
