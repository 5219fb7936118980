using System.Numerics;
using Raylib_cs;

namespace Quibbly.Desktop.Host;

/// <summary>A sprite's picture on the graphics card, with premultiplied alpha.</summary>
internal sealed class SpriteTexture(Texture2D texture, bool opaque, Vector4? opaqueUV = null)
{
    /// <summary>
    /// The part of the picture, in texture coordinates (left, top, right, bottom), whose pixels are
    /// all opaque, a texel in from its edges for filtering: the whole of an opaque picture, the
    /// middle of a panel; null when there is none to speak of.
    /// </summary>
    public Vector4? OpaqueUV { get; private set; } = opaque ? new Vector4(0f, 0f, 1f, 1f) : opaqueUV;
    /// <summary>Every pixel is fully opaque: the picture can be drawn without blending, which a software renderer does much faster.</summary>
    public bool Opaque { get; private set; } = opaque;
    public Texture2D Texture { get; private set; } = texture;
    public uint Id => Texture.Id;
    /// <summary>The picture was let go while no screen showed it; it is painted again when it is drawn.</summary>
    public bool Released { get; private set; }
    /// <summary>The renderer's count of frames when the picture was last drawn.</summary>
    public long LastDrawn { get; set; }
    /// <summary>The bytes of its pixels on the graphics card.</summary>
    public long Bytes => (long)Texture.Width * Texture.Height * 4;
    internal void LetGo()
    {
        Texture = default;
        Released = true;
    }

    internal void Reload(SpriteTexture fresh)
    {
        Texture = fresh.Texture;
        Opaque = fresh.Opaque;
        OpaqueUV = fresh.OpaqueUV;
        Released = false;
    }
}
