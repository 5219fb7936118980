using System.Collections.Concurrent;
using Quibbly.Desktop.Art;
using Quibbly.Platform;

namespace Quibbly.Desktop.Host;

/// <summary>
/// Paints the art catalogue's pictures for the window, at the size the window draws them
/// (<see cref="ArtResolution"/>): every one of them in the background from start-up, on a few
/// cores, and any one at once, on every core, when the game asks for it before the background
/// gets to it. No
/// picture is painted twice; a picture's pixels are let go once it is on the graphics card, and
/// the painter's canvases once the background is done.
/// </summary>
public sealed class CataloguePainter
{
    /// <summary>
    /// Background painters: enough to be done well behind the first screen, few enough that the
    /// game's own thread and the renderer's keep their cores, and that few canvases are alive at once.
    /// </summary>
    public static int BackgroundWorkers => Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    /// <summary>
    /// Pictures up to this many pixels are painted ahead; larger ones (the themes' full-screen
    /// backgrounds, of which a screen shows one) only when asked for, on every core in a few
    /// milliseconds, so that eleven of them are not kept in memory for the one on the screen.
    /// </summary>
    public const int AheadMaxPixels = 256 * 1024;

    private readonly ArtResolution resolution;
    private readonly ConcurrentDictionary<string, Lazy<PixelImage>> pictures = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, bool> uploaded = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<string> paintedAhead = new();

    public CataloguePainter(ArtResolution resolution)
    {
        this.resolution = resolution;
        foreach (var e in ArtCatalogue.Entries)
            if (e.SamePictureAs == null)
                pictures[e.Name] = Pending(e);
    }

    private long PaintedPixels(ArtEntry e)
    {
        var (w, h) = resolution.PixelSize(e);
        return (long)w * h;
    }

    private Lazy<PixelImage> Pending(ArtEntry e)
    {
        var (w, h) = resolution.PixelSize(e);
        // The background paints one picture per worker; the game's thread, waiting for a picture, paints it on every core.
        return new Lazy<PixelImage>(() => ArtCatalogue.Draw(e, w, h, Thread.CurrentThread.IsThreadPoolThread ? 1 : Environment.ProcessorCount),
            LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>The background's work: a task that ends when every picture is painted.</summary>
    public Task? Background { get; private set; }

    /// <summary>
    /// Starts painting everything not painted yet but the largest pictures, on a few cores:
    /// <paramref name="first"/> (the pictures the first screens show, whatever their size, in the
    /// order they are first needed), then the interface's pictures and the board's, the board's
    /// first when <paramref name="boardFirst"/> (a board is the first screen after the greeting),
    /// each group largest first.
    /// </summary>
    public void StartInBackground(IEnumerable<string>? first = null, bool boardFirst = false)
    {
        if (Background != null) return;
        var firstNames = (first ?? []).Select(n => ArtCatalogue.Find(n) is { } e ? e.SamePictureAs ?? e.Name : null).OfType<string>().Distinct().ToList();
        var jobs = firstNames.Concat(ArtCatalogue.Entries.Where(e => e.SamePictureAs == null && PaintedPixels(e) <= AheadMaxPixels && !firstNames.Contains(e.Name))
            .OrderBy(e => e.PixelsPerUnit == WorldArt.PixelsPerUnit == boardFirst ? 0 : 1)
            .ThenByDescending(e => (long)e.Width * e.Height)
            .Select(e => e.Name))
            .ToList();
        Background = Task.Run(() =>
        {
            Parallel.ForEach(Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering),
                new ParallelOptions { MaxDegreeOfParallelism = BackgroundWorkers },
                name =>
                {
                    try
                    {
                        // A picture already uploaded needs no pixels any more.
                        if (uploaded.ContainsKey(name) || !pictures.TryGetValue(name, out var picture)) return;
                        _ = picture.Value;
                        if (ArtCatalogue.Find(name) is { } e && PaintedPixels(e) <= AheadMaxPixels) paintedAhead.Enqueue(name);
                    }
                    catch (Exception e) { Log.Exception(e, $"Painting the picture '{name}'"); }
                });
            Art.CanvasMemory.Release();
        });
    }

    /// <summary>
    /// The next picture painted in the background and not yet on the graphics card, in the order
    /// they were painted (the first screens' first); null when none waits. Only pictures that stay
    /// once uploaded: the large ones wait for the frame that draws them.
    /// </summary>
    public string? NextPaintedAhead()
    {
        while (paintedAhead.TryDequeue(out var name))
            if (!uploaded.ContainsKey(name)) return name;
        return null;
    }

    /// <summary>The name whose pixels a picture shows (its own, or the one it shares); null for a name the catalogue lacks.</summary>
    public static string? KeyOf(string name) => ArtCatalogue.Find(name) is { } e ? e.SamePictureAs ?? e.Name : null;

    /// <summary>The painted picture of a name, waiting for it or painting it now; null for a name the catalogue lacks.</summary>
    public SpriteArt? Paint(string name)
    {
        if (ArtCatalogue.Find(name) is not { } entry) return null;
        var source = entry.SamePictureAs ?? name;
        if (!pictures.TryGetValue(source, out var picture) || ArtCatalogue.Find(source) is not { } painted) return null;
        var image = picture.Value;
        if (Background is { IsCompleted: true }) Art.CanvasMemory.Release();
        return new SpriteArt(entry.Width, entry.Height, entry.PixelsPerUnit, entry.Border, image.Pixels)
        {
            Pivot = entry.Pivot,
            PixelWidth = image.Width,
            PixelHeight = image.Height,
            Key = painted.Name,
        };
    }

    /// <summary>Pictures painted and waiting for the graphics card, and the bytes of their pixels.</summary>
    public (int Count, long Bytes) Waiting()
    {
        var count = 0;
        long bytes = 0;
        foreach (var p in pictures.Values)
        {
            if (!p.IsValueCreated) continue;
            count++;
            bytes += p.Value.Pixels.Length;
        }
        return (count, bytes);
    }

    /// <summary>The picture is on the graphics card: its pixels go (painted again only if it is ever asked for anew).</summary>
    public void Uploaded(string name)
    {
        if (ArtCatalogue.Find(name) is not { } entry) return;
        var source = ArtCatalogue.Find(entry.SamePictureAs ?? name)!;
        uploaded[source.Name] = true;
        pictures[source.Name] = Pending(source);
    }

    /// <summary>For a picture too large to be painted ahead (see <see cref="AheadMaxPixels"/>), its size and the name whose pixels it shows; null for the others.</summary>
    public (SpriteShape Shape, string Key)? PaintedWhenDrawn(string name)
    {
        if (ArtCatalogue.Find(name) is not { } e) return null;
        var source = ArtCatalogue.Find(e.SamePictureAs ?? name)!;
        if (PaintedPixels(source) <= AheadMaxPixels) return null;
        return (Shape(name)!, source.Name);
    }

    /// <summary>A picture's size without painting it.</summary>
    public static SpriteShape? Shape(string name) =>
        ArtCatalogue.Find(name) is { } e ? new SpriteShape(e.Width, e.Height, e.PixelsPerUnit, e.Border) { Pivot = e.Pivot } : null;
}
