using System.Runtime.CompilerServices;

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

    /// <summary>
    /// Gives fully clear pixels near paint the colour of the nearest painted pixel (their alpha stays
    /// zero). Textures are filtered and mipmapped with straight alpha, and clear pixels would
    /// otherwise lend their black to the edges: dark fringes when a picture is drawn smaller.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void BleedColourIntoClear(int reach)
    {
        var px = Pixels;
        int w = Width, h = Height;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int i = y * w + x;
                if (px[i * 4 + 3] != 0) continue;
                // nearest painted pixel along the row or the column, looking no further than reach;
                // bled pixels stay clear, so they never pass their borrowed colour on
                for (int d = 1; d <= reach; d++)
                {
                    int from = -1;
                    if (x >= d && px[(i - d) * 4 + 3] != 0) from = i - d;
                    else if (x + d < w && px[(i + d) * 4 + 3] != 0) from = i + d;
                    else if (y >= d && px[(i - d * w) * 4 + 3] != 0) from = i - d * w;
                    else if (y + d < h && px[(i + d * w) * 4 + 3] != 0) from = i + d * w;
                    if (from < 0) continue;
                    CopyColour(px, from, i);
                    break;
                }
            }
        }
    }

    private static void CopyColour(byte[] px, int from, int to)
    {
        px[to * 4] = px[from * 4];
        px[to * 4 + 1] = px[from * 4 + 1];
        px[to * 4 + 2] = px[from * 4 + 2];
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
