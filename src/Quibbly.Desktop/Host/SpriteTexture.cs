using Raylib_cs;

namespace Quibbly.Desktop.Host;

/// <summary>A sprite's picture on the graphics card, with premultiplied alpha.</summary>
internal sealed class SpriteTexture(Texture2D texture, bool opaque)
{
    /// <summary>Every pixel is fully opaque: the picture can be drawn without blending, which a software renderer does much faster.</summary>
    public bool Opaque { get; } = opaque;
    public Texture2D Texture { get; private set; } = texture;
    public uint Id => Texture.Id;
    internal void Forget() => Texture = default;
}
