using System.Collections.Concurrent;
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>
/// Every picture the game names, by resource path. The list and the sizes come without painting;
/// <see cref="DrawAll"/> paints the lot on all cores at start-up.
/// </summary>
public static class ArtCatalogue
{
    /// <summary>Pictures larger than this many pixels are painted in bands of rows on several threads.</summary>
    private const int BandPixels = 48 * 1024;

    private static readonly Lazy<IReadOnlyList<ArtEntry>> entries = new(Build);
    private static readonly Lazy<IReadOnlyDictionary<string, ArtEntry>> byName =
        new(() => entries.Value.ToDictionary(e => e.Name, StringComparer.Ordinal));

    public static IReadOnlyList<ArtEntry> Entries => entries.Value;

    public static ArtEntry? Find(string name) => byName.Value.TryGetValue(name, out var e) ? e : null;

    /// <summary>Size-only sprites for every entry (no pixels): what the headless host hands the game.</summary>
    public static IReadOnlyList<Sprite> CreateSprites() => Entries.Select(e => e.CreateSprite()).ToList();

    /// <summary>Paints one picture on the calling thread.</summary>
    public static PixelImage Draw(ArtEntry entry)
    {
        var image = new PixelImage(entry.Width, entry.Height);
        using var canvas = new Painter(entry.Width, entry.Height, entry.Scale);
        entry.Draw(canvas);
        canvas.WriteTo(image);
        return image;
    }

    /// <summary>Paints every picture, spread over the machine's cores; shared pictures are painted once.</summary>
    public static IReadOnlyDictionary<string, PixelImage> DrawAll(int maxThreads = -1)
    {
        var images = new Dictionary<string, PixelImage>(StringComparer.Ordinal);
        var jobs = new List<(ArtEntry entry, PixelImage image, int rowStart, int rowEnd)>();
        foreach (var e in Entries)
        {
            if (e.SamePictureAs != null) continue;
            var image = new PixelImage(e.Width, e.Height);
            images[e.Name] = image;
            int bands = Math.Max(1, e.Width * e.Height / BandPixels);
            int rows = (e.Height + bands - 1) / bands;
            for (int r = 0; r < e.Height; r += rows) jobs.Add((e, image, r, Math.Min(e.Height, r + rows)));
        }
        // biggest first, handed out one at a time, so no core is left with a large job at the end
        jobs.Sort((a, b) => ((long)b.entry.Width * (b.rowEnd - b.rowStart)).CompareTo((long)a.entry.Width * (a.rowEnd - a.rowStart)));
        var errors = new ConcurrentQueue<Exception>();
        Parallel.ForEach(Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = maxThreads },
            job =>
            {
                try
                {
                    using var canvas = new Painter(job.entry.Width, job.entry.Height, job.entry.Scale, job.rowStart, job.rowEnd);
                    job.entry.Draw(canvas);
                    canvas.WriteTo(job.image);
                }
                catch (Exception ex)
                {
                    errors.Enqueue(new InvalidOperationException($"drawing '{job.entry.Name}' failed: {ex.Message}", ex));
                }
            });
        if (!errors.IsEmpty) throw new AggregateException(errors);
        foreach (var e in Entries)
            if (e.SamePictureAs != null) images[e.Name] = images[e.SamePictureAs];
        return images;
    }

    private static IReadOnlyList<ArtEntry> Build()
    {
        var list = new List<ArtEntry>();
        list.AddRange(PetArt.Entries());
        list.AddRange(HolderArt.Entries());
        list.AddRange(EffectArt.Entries());
        list.AddRange(BackgroundArt.Entries());
        list.AddRange(UiArt.Entries());
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var e in list)
        {
            if (!names.Add(e.Name)) throw new InvalidOperationException($"picture '{e.Name}' is listed twice");
            if (e.SamePictureAs != null && !list.Any(o => o.Name == e.SamePictureAs && o.Width == e.Width && o.Height == e.Height))
                throw new InvalidOperationException($"picture '{e.Name}' shares the pixels of '{e.SamePictureAs}', which is missing or of another size");
        }
        return list;
    }
}
