using Raylib_cs;

namespace Quibbly.Desktop.Host;

/// <summary>A sprite's picture on the graphics card, with premultiplied alpha.</summary>
public sealed class SpriteTexture(Texture2D texture)
{
    public Texture2D Texture { get; private set; } = texture;
    public uint Id => Texture.Id;
    internal void Forget() => Texture = default;
}
