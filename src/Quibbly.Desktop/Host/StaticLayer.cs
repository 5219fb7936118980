using System.Numerics;
using Quibbly.Platform;
using Raylib_cs;

namespace Quibbly.Desktop.Host;

/// <summary>
/// The still part of the picture, drawn once into a texture of the window's size: the longest run
/// of the draw list, from the back, that did not change from one frame to the next (the
/// background, the scenery, the tubes and the pets at rest below the first one that moves). While
/// it stays the same, a frame is this texture copied whole and what lies over it drawn anew. It is
/// drawn again as soon as any of its pieces changes (a theme, a layout, a window size, a scene):
/// it is keyed on what it shows, so it holds for any screen without knowing one.
/// </summary>
public sealed class StaticLayer : IDisposable
{
    /// <summary>
    /// A shorter still run is drawn directly: copying a whole screen costs about as much as
    /// drawing a few pieces.
    /// </summary>
    public const int MinItems = 3;

    private RenderTexture2D target;
    private readonly List<DrawItem> shown = new();
    private Platform.Color background;

    /// <summary>How many items of the list the layer holds; 0 when it holds none.</summary>
    public int Count => shown.Count;

    /// <summary>Times the layer was drawn anew.</summary>
    public int Redraws { get; private set; }

    /// <summary>Whether the layer still shows the first items of this list, at this size.</summary>
    public bool Holds(DrawList list, int width, int height)
    {
        if (shown.Count == 0 || target.Texture.Width != width || target.Texture.Height != height || list.Background != background) return false;
        if (list.Items.Count < shown.Count) return false;
        for (var i = 0; i < shown.Count; i++)
            if (!shown[i].Equals(list.Items[i])) return false;
        return true;
    }

    /// <summary>Draws the first <paramref name="count"/> items of the list into the layer with the drawing given.</summary>
    public void Redraw(DrawList list, int count, int width, int height, Action<DrawList, int, int> draw)
    {
        if (target.Texture.Width != width || target.Texture.Height != height)
        {
            Release();
            target = Raylib.LoadRenderTexture(width, height);
        }
        shown.Clear();
        if (target.Id == 0) return;
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(TextRenderer.ToRaylib(list.Background));
        draw(list, 0, count);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();
        for (var i = 0; i < count; i++) shown.Add(list.Items[i]);
        background = list.Background;
        Redraws++;
    }

    /// <summary>Lets the layer go: the next frame draws everything directly.</summary>
    public void Forget() => shown.Clear();

    /// <summary>Copies the layer onto the screen, whole and opaque; the caller has switched blending off.</summary>
    public void CopyToScreen()
    {
        var w = target.Texture.Width;
        var h = target.Texture.Height;
        // A render texture's rows run from the bottom: drawn with a negative height it stands upright.
        Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, w, -h), Vector2.Zero, Raylib_cs.Color.White);
    }

    /// <summary>The length of the run at the start of two lists that is the same in both.</summary>
    public static int CommonStart(DrawList a, DrawList? b)
    {
        if (b == null || a.Background != b.Background) return 0;
        var n = Math.Min(a.Items.Count, b.Items.Count);
        var i = 0;
        while (i < n && a.Items[i].Equals(b.Items[i])) i++;
        return i;
    }

    private void Release()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
        shown.Clear();
    }

    public void Dispose() => Release();
}
