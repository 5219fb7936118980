using Raylib_cs;

namespace Quibbly.Desktop.Host;

/// <summary>
/// A texture to draw into with a colour buffer alone. Raylib's own render texture carries a depth
/// buffer as large as its picture, which flat pictures never use: labels and the kept picture
/// would hold it for nothing (a 24-bit depth value for every pixel).
/// </summary>
public static class ColourTarget
{
    /// <summary>A target of the size; its id is 0 when the graphics driver refused it.</summary>
    public static unsafe RenderTexture2D Load(int width, int height)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        if (target.Id == 0) return default;
        Rlgl.EnableFramebuffer(target.Id);
        var texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        target.Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Rlgl.FramebufferAttach(target.Id, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        if (complete) return target;
        Unload(target);
        return default;
    }

    public static void Unload(RenderTexture2D target)
    {
        if (target.Texture.Id != 0) Rlgl.UnloadTexture(target.Texture.Id);
        if (target.Id != 0) Rlgl.UnloadFramebuffer(target.Id);
    }
}
