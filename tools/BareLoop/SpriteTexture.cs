using Raylib_cs;

namespace Quibbly.Tools.BareLoop;

/// <summary>The one picture the bare loop draws: a soft round ball with an alpha edge, filtered as the game's sprites are.</summary>
public static class SpriteTexture
{
    public static Texture2D Ball(int size)
    {
        var image = Raylib.GenImageGradientRadial(size, size, 0.6f, new Color(255, 210, 120, 255), new Color(255, 210, 120, 0));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
