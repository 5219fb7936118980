using System.Runtime.InteropServices;
using Quibbly.Desktop.Art;
using Quibbly.Platform;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Quibbly.Desktop.Host;

/// <summary>
/// The game's icon on its window (the title bar, the task bar, the window switcher), painted on
/// another core while the window opens. macOS shows the application bundle's icon instead, and
/// Wayland the desktop entry's; there the window keeps none of its own.
/// </summary>
public static class WindowIcon
{
    /// <summary>The sizes handed to the window system, which picks the one it draws.</summary>
    public static readonly int[] Sizes = [16, 32, 48, 64, 128];

    public static Task<PixelImage[]> PaintAhead() => Task.Run(() => Sizes.Select(AppIconArt.Paint).ToArray());

    public static unsafe void Set(Task<PixelImage[]> painting)
    {
        PixelImage[] icons;
        try { icons = painting.GetAwaiter().GetResult(); }
        catch (Exception e)
        {
            Log.Warning($"The window's icon could not be painted ({e.Message}); the window has none");
            return;
        }
        // The window system copies the pixels: they need to stay put only for the call.
        var pins = icons.Select(i => GCHandle.Alloc(i.Pixels, GCHandleType.Pinned)).ToArray();
        try
        {
            var images = stackalloc Image[icons.Length];
            for (var i = 0; i < icons.Length; i++)
                images[i] = new Image
                {
                    Data = (void*)pins[i].AddrOfPinnedObject(),
                    Width = icons[i].Width,
                    Height = icons[i].Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            Raylib.SetWindowIcons(images, icons.Length);
        }
        finally
        {
            foreach (var pin in pins) pin.Free();
        }
    }
}
