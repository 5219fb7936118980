using Quibbly.Desktop.Art;

namespace Quibbly.Tests.Art;

/// <summary>The whole catalogue painted once for all the tests that look at pixels.</summary>
public sealed class PaintedCatalogue
{
    public IReadOnlyDictionary<string, PixelImage> Images { get; } = ArtCatalogue.DrawAll();

    /// <summary>Share of pixels that are not fully transparent.</summary>
    public static double Coverage(PixelImage img)
    {
        int n = 0;
        for (int i = 3; i < img.Pixels.Length; i += 4) if (img.Pixels[i] > 0) n++;
        return n / (double)(img.Width * img.Height);
    }
}
