using Raylib_cs;

namespace Quibbly.Desktop.Art;

/// <summary>Turns painted pictures into GPU textures (needs an open window).</summary>
internal static class ArtTextures
{
    /// <summary>Uploads a picture as a texture with mipmaps and trilinear filtering, clamped at its edges.</summary>
    public static unsafe Texture2D Upload(PixelImage image)
    {
        fixed (byte* data = image.Pixels)
        {
            var img = new Image { Data = data, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var tex = Raylib.LoadTextureFromImage(img);
            Raylib.GenTextureMipmaps(ref tex);
            Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
            return tex;
        }
    }

    /// <summary>Uploads every picture; pictures shared by several names become one texture.</summary>
    public static Dictionary<string, Texture2D> UploadAll(IReadOnlyDictionary<string, PixelImage> images)
    {
        var byImage = new Dictionary<PixelImage, Texture2D>(ReferenceEqualityComparer.Instance);
        var result = new Dictionary<string, Texture2D>(StringComparer.Ordinal);
        foreach (var (name, image) in images)
        {
            if (!byImage.TryGetValue(image, out var tex)) byImage[image] = tex = Upload(image);
            result[name] = tex;
        }
        return result;
    }

    /// <summary>Frees every texture once, even where several names share one.</summary>
    public static void UnloadAll(IReadOnlyDictionary<string, Texture2D> textures)
    {
        foreach (var id in textures.Values.Select(t => t.Id).Distinct())
            Raylib.UnloadTexture(textures.Values.First(t => t.Id == id));
    }
}
