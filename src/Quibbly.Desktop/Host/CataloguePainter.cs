using System.Collections.Concurrent;
using Quibbly.Desktop.Art;
using Quibbly.Platform;

namespace Quibbly.Desktop.Host;

/// <summary>
/// Paints the art catalogue's pictures for the window: every one of them in the background from
/// start-up, on all cores but the one the game runs on, and any one at once on the thread that
/// needs it before the background gets to it. No picture is painted twice.
/// </summary>
public sealed class CataloguePainter
{
    private readonly Dictionary<string, Lazy<PixelImage>> pictures = new(StringComparer.Ordinal);

    public CataloguePainter()
    {
        foreach (var e in ArtCatalogue.Entries)
            if (e.SamePictureAs == null)
                pictures[e.Name] = new Lazy<PixelImage>(() => ArtCatalogue.Draw(e), LazyThreadSafetyMode.ExecutionAndPublication);
        foreach (var e in ArtCatalogue.Entries)
            if (e.SamePictureAs != null && pictures.TryGetValue(e.SamePictureAs, out var shared))
                pictures[e.Name] = shared;
    }

    /// <summary>Starts painting everything, the largest pictures first, so that the last to finish are quick ones.</summary>
    public void StartInBackground()
    {
        var jobs = ArtCatalogue.Entries.Where(e => e.SamePictureAs == null)
            .OrderByDescending(e => (long)e.Width * e.Height)
            .Select(e => (e.Name, Picture: pictures[e.Name]))
            .ToList();
        var workers = Math.Max(1, Environment.ProcessorCount - 1);
        Task.Run(() => Parallel.ForEach(Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = workers },
            job =>
            {
                try { _ = job.Picture.Value; }
                catch (Exception e) { Log.Exception(e, $"Painting the picture '{job.Name}'"); }
            }));
    }

    /// <summary>The painted picture of a name, waiting for it or painting it now; null for a name the catalogue lacks.</summary>
    public SpriteArt? Paint(string name)
    {
        if (ArtCatalogue.Find(name) is not { } entry || !pictures.TryGetValue(name, out var picture)) return null;
        var image = picture.Value;
        return new SpriteArt(entry.Width, entry.Height, entry.PixelsPerUnit, entry.Border, image.Pixels) { Pivot = entry.Pivot };
    }

    /// <summary>A picture's size without painting it.</summary>
    public static SpriteShape? Shape(string name) =>
        ArtCatalogue.Find(name) is { } e ? new SpriteShape(e.Width, e.Height, e.PixelsPerUnit, e.Border) { Pivot = e.Pivot } : null;
}
