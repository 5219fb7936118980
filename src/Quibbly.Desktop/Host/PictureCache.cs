using System.Numerics;
using Quibbly.Platform;
using Raylib_cs;

namespace Quibbly.Desktop.Host;

/// <summary>
/// The last picture drawn, kept in a texture of the window's size. A new frame draws again only
/// the places where its draw list differs from the last one (<see cref="ChangedRegions"/>):
/// everything that touches them, in order, inside them; the rest of the picture stays as it was.
/// The texture is then copied to the screen whole. A pet in flight redraws a few pets' worth of
/// pixels, not the screen; a new screen, a theme, a layout or a window size draws it all. It is
/// keyed on what is drawn alone, so it holds for any screen without knowing one.
/// </summary>
internal sealed class PictureCache : IDisposable
{
    /// <summary>Past this share of the screen, drawing the whole picture costs about what drawing its pieces would.</summary>
    public const float WholeShare = 0.6f;

    private RenderTexture2D target;
    private DrawList? shown;

    /// <summary>Frames that drew the whole picture, and frames that drew only what changed.</summary>
    public int WholeDraws { get; private set; }
    public int PartDraws { get; private set; }

    /// <summary>The bytes of the kept picture.</summary>
    public long Bytes => (long)target.Texture.Width * target.Texture.Height * 4;

    /// <summary>The texture holds nothing usable: the next frame draws it whole.</summary>
    public void Forget() => shown = null;

    /// <summary>
    /// Brings the picture up to the list: <paramref name="draw"/> draws the list's pieces that touch
    /// a region (the whole picture when null), clearing the region first.
    /// </summary>
    public bool Update(DrawList list, int width, int height, Action<DrawList, UIRect?> draw)
    {
        if (target.Texture.Width != width || target.Texture.Height != height)
        {
            Release();
            target = ColourTarget.Load(width, height);
        }
        if (target.Id == 0) return false;
        var regions = shown == null || shown.Background != list.Background ? null : ChangedRegions.Between(shown, list);
        if (regions is { Count: 0 })
        {
            shown = list;
            return true;
        }
        Raylib.BeginTextureMode(target);
        if (regions == null || ChangedRegions.Share(regions, width, height) > WholeShare)
        {
            draw(list, null);
            WholeDraws++;
        }
        else
        {
            foreach (var r in regions) draw(list, r);
            PartDraws++;
        }
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();
        shown = list;
        return true;
    }

    /// <summary>Copies the picture onto the screen, whole and opaque; the caller has switched blending off.</summary>
    public void CopyToScreen()
    {
        var w = target.Texture.Width;
        var h = target.Texture.Height;
        // A render texture's rows run from the bottom: drawn with a negative height it stands upright.
        Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, w, -h), Vector2.Zero, Raylib_cs.Color.White);
    }

    private void Release()
    {
        if (target.Id != 0) ColourTarget.Unload(target);
        target = default;
        shown = null;
    }

    public void Dispose() => Release();
}
