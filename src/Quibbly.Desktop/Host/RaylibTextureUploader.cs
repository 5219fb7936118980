using Raylib_cs;

namespace Quibbly.Desktop.Host;

/// <summary>
/// Uploads pictures with premultiplied alpha (so filtering never darkens a soft edge), bilinear
/// filtering, clamped edges, and mipmaps for the large ones that are mostly drawn smaller.
/// </summary>
public sealed class RaylibTextureUploader : ITextureUploader
{
    /// <summary>Pictures this large are usually shown well under their size; below it, mipmaps only cost memory.</summary>
    public const int MipmapMinSide = 256;

    public unsafe object Upload(string name, SpriteArt art)
    {
        var pixels = Premultiplied(art.Rgba);
        Texture2D texture;
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = art.Width, Height = art.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        if (Math.Max(art.Width, art.Height) >= MipmapMinSide)
        {
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        }
        else Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new SpriteTexture(texture);
    }

    public void Release(object handle)
    {
        if (handle is not SpriteTexture t || t.Id == 0) return;
        Raylib.UnloadTexture(t.Texture);
        t.Forget();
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
