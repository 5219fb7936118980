using Raylib_cs;

namespace Quibbly.Desktop.Host;

/// <summary>A sprite's picture on the graphics card, with premultiplied alpha.</summary>
public sealed class SpriteTexture(Texture2D texture, bool opaque, bool mipmapped)
{
    /// <summary>Mipmaps were made: drawn well under its size the picture is filtered trilinearly.</summary>
    public bool Mipmapped { get; } = mipmapped;
    /// <summary>The filter the texture is set to now.</summary>
    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;
    /// <summary>Every pixel is fully opaque: the picture can be drawn without blending, which a software renderer does much faster.</summary>
    public bool Opaque { get; } = opaque;
    public Texture2D Texture { get; private set; } = texture;
    public uint Id => Texture.Id;
    internal void Forget() => Texture = default;
}
