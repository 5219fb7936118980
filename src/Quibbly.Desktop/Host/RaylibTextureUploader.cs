using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Quibbly.Desktop.Host;

/// <summary>
/// Uploads pictures with premultiplied alpha (so filtering never darkens a soft edge), bilinear
/// filtering and clamped edges. Pictures are painted at the size the window draws them, so they
/// need no mipmaps, and none are made: making them would cost a frame the player sees.
/// </summary>
internal sealed class RaylibTextureUploader : ITextureUploader
{
    /// <summary>
    /// Uploads a picture, premultiplying its pixels in place: they are let go once they are on the
    /// graphics card, and a copy of a whole screen's pixels, pooled, would be kept for good.
    /// </summary>
    public unsafe object Upload(string name, SpriteArt art)
    {
        Premultiply(art.Rgba, art.Rgba);
        Texture2D texture;
        fixed (byte* p = art.Rgba)
        {
            var image = new Image { Data = p, Width = art.PixelWidth, Height = art.PixelHeight, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new SpriteTexture(texture, IsOpaque(art.Rgba), art.OpaqueMiddle());
    }

    public void Release(object handle)
    {
        if (handle is not SpriteTexture t || t.Id == 0) return;
        Raylib.UnloadTexture(t.Texture);
        t.LetGo();
    }

    public object Placeholder()
    {
        var none = new SpriteTexture(default, false);
        none.LetGo();
        return none;
    }

    public void Reload(object handle, SpriteArt art)
    {
        if (handle is SpriteTexture t && t.Id == 0) t.Reload((SpriteTexture)Upload("", art));
    }

    // Both run over every pixel in the frame that uploads the picture: compiled optimised from the
    // first call, not left to the quick first compile while a screen opens.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool IsOpaque(byte[] rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4)
            if (rgba[i] != 255) return false;
        return true;
    }

    /// <summary>Writes straight-alpha RGBA bytes into <paramref name="to"/> (at least as long, or the same array) with each colour multiplied by its alpha.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Premultiply(byte[] rgba, byte[] to)
    {
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            to[i] = (byte)((rgba[i] * a + 127) / 255);
            to[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            to[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
            to[i + 3] = (byte)a;
        }
    }
}
