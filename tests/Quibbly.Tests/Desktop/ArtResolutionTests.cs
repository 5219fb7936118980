using Quibbly.Desktop.Art;
using Quibbly.Desktop.Host;

namespace Quibbly.Tests.Desktop;

/// <summary>Pictures are painted with the pixels the window draws them with, while the game keeps the sizes it knows.</summary>
public sealed class ArtResolutionTests
{
    [Theory]
    // A world picture on the board: at most 128 px a unit on the reference canvas, of 192 painted.
    [InlineData("Holder/tube", 540, 960, 1f / 3f)]
    [InlineData("Holder/tube", 1080, 1920, 2f / 3f)]
    // Interface pictures are painted for the reference canvas, drawn at half of it in the default window.
    [InlineData("UI/logo", 540, 960, 0.5f)]
    [InlineData("UI/logo", 1080, 1920, 1f)]
    // A theme's background is painted for the default window and fills the screen.
    [InlineData("Background/3", 540, 960, 1f)]
    [InlineData("Background/3", 1080, 1920, 2f)]
    public void A_picture_is_painted_at_the_largest_size_the_window_draws_it(string name, int width, int height, float fraction)
    {
        var entry = ArtCatalogue.Find(name)!;
        var (w, h) = ArtResolution.ForWindow(new ScreenSize(width, height)).PixelSize(entry);
        Assert.Equal(MathF.Round(entry.Width * fraction), w, 0);
        Assert.Equal(MathF.Round(entry.Height * fraction), h, 0);
    }

    [Fact]
    public void The_painter_hands_over_smaller_pixels_under_the_sprites_own_size_and_lets_them_go_once_uploaded()
    {
        var painter = new CataloguePainter(ArtResolution.ForWindow(new ScreenSize(540, 960)));
        var entry = ArtCatalogue.Find("UI/Button/round_blue")!;
        var art = painter.Paint(entry.Name)!;
        Assert.Null(art.Problem);
        Assert.Equal((entry.Width, entry.Height, entry.Border), (art.Width, art.Height, art.Border));
        Assert.Equal((entry.Width / 2, entry.Height / 2), (art.PixelWidth, art.PixelHeight));
        Assert.Same(art.Rgba, painter.Paint(entry.Name)!.Rgba);
        painter.Uploaded(entry.Name);
        // Asked for again (a texture lost with its window, say), the picture is painted anew.
        Assert.NotSame(art.Rgba, painter.Paint(entry.Name)!.Rgba);
    }
}
