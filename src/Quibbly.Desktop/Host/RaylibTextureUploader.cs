using Raylib_cs;

namespace Quibbly.Desktop.Host;

/// <summary>
/// Uploads pictures with premultiplied alpha (so filtering never darkens a soft edge), bilinear
/// filtering, clamped edges, and mipmaps for the large ones, which are often drawn much smaller.
/// </summary>
public sealed class RaylibTextureUploader : ITextureUploader
{
    /// <summary>
    /// Pictures painted for the 1080-pixel reference canvas are drawn at half their size in the
    /// default window, and smaller still on the board; below this size that hardly shows.
    /// </summary>
    public const int MipmapMinSide = 128;

    public unsafe object Upload(string name, SpriteArt art)
    {
        var pixels = Premultiplied(art.Rgba);
        Texture2D texture;
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = art.Width, Height = art.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        var opaque = IsOpaque(art.Rgba);
        // Opaque pictures are the theme backgrounds, painted for the default window and drawn about
        // their own size; a software renderer samples a mipmapped texture a good deal slower even then.
        var mipmapped = !opaque && Math.Max(art.Width, art.Height) >= MipmapMinSide;
        if (mipmapped) Raylib.GenTextureMipmaps(ref texture);
        // Bilinear until the picture is drawn small enough to need its mipmaps: the renderer switches.
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new SpriteTexture(texture, opaque, mipmapped);
    }

    public void Release(object handle)
    {
        if (handle is not SpriteTexture t || t.Id == 0) return;
        Raylib.UnloadTexture(t.Texture);
        t.Forget();
    }

    public static bool IsOpaque(byte[] rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4)
            if (rgba[i] != 255) return false;
        return true;
    }

    /// <summary>A copy of straight-alpha RGBA bytes with each colour multiplied by its alpha.</summary>
    public static byte[] Premultiplied(byte[] rgba)
    {
        var copy = new byte[rgba.Length];
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            copy[i] = (byte)((rgba[i] * a + 127) / 255);
            copy[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            copy[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
            copy[i + 3] = (byte)a;
        }
        return copy;
    }
}
