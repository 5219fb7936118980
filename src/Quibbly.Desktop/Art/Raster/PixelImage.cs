namespace Quibbly.Desktop.Art;

/// <summary>
/// A picture as straight-alpha RGBA bytes, row by row from the top: the form textures are
/// uploaded in and PNG files are written from.
/// </summary>
public sealed class PixelImage
{
    public PixelImage(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "an image needs a size");
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>R, G, B, A per pixel, alpha not multiplied in.</summary>
    public byte[] Pixels { get; }

    public (byte r, byte g, byte b, byte a) GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return (Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>A copy in shades of grey (luma), to check that pictures stay apart without colour.</summary>
    public PixelImage ToGrey()
    {
        var grey = new PixelImage(Width, Height);
        var src = Pixels;
        var dst = grey.Pixels;
        for (int i = 0; i < src.Length; i += 4)
        {
            byte l = (byte)Math.Clamp((int)MathF.Round(0.299f * src[i] + 0.587f * src[i + 1] + 0.114f * src[i + 2]), 0, 255);
            dst[i] = dst[i + 1] = dst[i + 2] = l;
            dst[i + 3] = src[i + 3];
        }
        return grey;
    }
}
