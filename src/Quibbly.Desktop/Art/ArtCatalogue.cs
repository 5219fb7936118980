using System.Collections.Concurrent;

namespace Quibbly.Desktop.Art;

/// <summary>
/// Every picture the game names, by resource path. The list and the sizes come without painting;
/// <see cref="DrawAll"/> paints the lot on all cores at start-up.
/// </summary>
public static class ArtCatalogue
{
    /// <summary>Pictures larger than this many pixels are painted in bands of rows on several threads.</summary>
    private const int BandPixels = 48 * 1024;
    /// <summary>A picture painted at once on several threads is cut into bands of at least this many pixels.</summary>
    private const int ThreadBandPixels = 16 * 1024;
    /// <summary>How far edge colours are spread into clear pixels: enough for pictures drawn at a half or a quarter of their size.</summary>
    public const int EdgeBleed = 3;

    private static readonly Lazy<IReadOnlyList<ArtEntry>> entries = new(Build);
    private static readonly Lazy<IReadOnlyDictionary<string, ArtEntry>> byName =
        new(() => entries.Value.ToDictionary(e => e.Name, StringComparer.Ordinal));

    public static IReadOnlyList<ArtEntry> Entries => entries.Value;

    public static ArtEntry? Find(string name) => byName.Value.TryGetValue(name, out var e) ? e : null;

    /// <summary>Paints one picture on the calling thread.</summary>
    public static PixelImage Draw(ArtEntry entry) => Draw(entry, entry.Width, entry.Height);

    /// <summary>
    /// Paints one picture at another size: the drawing is the same, in more or fewer pixels. A
    /// large picture is painted in bands of rows, each on a small canvas of its own, so that its
    /// float canvas never stands whole in memory; with more than one thread, the bands are painted
    /// at once. A picture over an underlay is always painted whole, on the calling thread.
    /// </summary>
    public static PixelImage Draw(ArtEntry entry, int width, int height, int threads = 1)
    {
        var scale = entry.Scale * width / entry.Width;
        var bands = Math.Max(Math.Min(threads, width * height / ThreadBandPixels), (width * height + BandPixels - 1) / BandPixels);
        if (entry.Underlay == null && bands > 1)
        {
            var banded = new PixelImage(width, height);
            var rows = (height + bands - 1) / bands;
            Parallel.For(0, bands, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, threads) }, b =>
            {
                int r0 = b * rows, r1 = Math.Min(height, r0 + rows);
                if (r0 >= r1) return;
                using var band = new Painter(width, height, scale, r0, r1);
                entry.Draw(band);
                band.WriteTo(banded);
            });
            banded.BleedColourIntoClear(EdgeBleed);
            return banded;
        }
        var image = new PixelImage(width, height);
        using var canvas = new Painter(width, height, scale);
        entry.Underlay?.Invoke(canvas);
        entry.Draw(canvas);
        canvas.WriteTo(image);
        image.BleedColourIntoClear(EdgeBleed);
        return image;
    }

    /// <summary>Paints every picture, spread over the machine's cores; shared pictures are painted once.</summary>
    public static IReadOnlyDictionary<string, PixelImage> DrawAll(int maxThreads = -1)
    {
        var images = new Dictionary<string, PixelImage>(StringComparer.Ordinal);
        var jobs = new List<(long cost, string name, Action run)>();
        var familyOf = new Dictionary<Action<Painter>, List<(ArtEntry entry, PixelImage image)>>(ReferenceEqualityComparer.Instance);
        foreach (var e in Entries)
        {
            if (e.SamePictureAs != null) continue;
            var image = new PixelImage(e.Width, e.Height);
            images[e.Name] = image;
            if (e.Underlay != null)
            {
                if (!familyOf.TryGetValue(e.Underlay, out var members))
                {
                    familyOf[e.Underlay] = members = [];
                    jobs.Add(((long)e.Width * e.Height * FamilyCostFactor, e.Name, () => DrawFamily(members)));
                }
                members.Add((e, image));
                continue;
            }
            int bands = Math.Max(1, e.Width * e.Height / BandPixels);
            int rows = (e.Height + bands - 1) / bands;
            for (int r = 0; r < e.Height; r += rows)
            {
                int r0 = r, r1 = Math.Min(e.Height, r + rows);
                jobs.Add(((long)e.Width * (r1 - r0), e.Name, () =>
                {
                    using var canvas = new Painter(e.Width, e.Height, e.Scale, r0, r1);
                    e.Draw(canvas);
                    canvas.WriteTo(image);
                }));
            }
        }
        // biggest first, handed out one at a time, so no core is left with a large job at the end
        jobs.Sort((a, b) => b.cost.CompareTo(a.cost));
        var errors = new ConcurrentQueue<Exception>();
        Parallel.ForEach(Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = maxThreads },
            job =>
            {
                try { job.run(); }
                catch (Exception ex) { errors.Enqueue(new InvalidOperationException($"drawing '{job.name}' failed: {ex.Message}", ex)); }
            });
        if (!errors.IsEmpty) throw new AggregateException(errors);
        Parallel.ForEach(images.Values, new ParallelOptions { MaxDegreeOfParallelism = maxThreads }, img => img.BleedColourIntoClear(EdgeBleed));
        foreach (var e in Entries)
            if (e.SamePictureAs != null) images[e.Name] = images[e.SamePictureAs];
        return images;
    }

    /// <summary>A family job paints one underlay and several small pictures: about this many pictures' worth.</summary>
    private const int FamilyCostFactor = 3;

    private static void DrawFamily(List<(ArtEntry entry, PixelImage image)> family)
    {
        var first = family[0].entry;
        using var under = new Painter(first.Width, first.Height, first.Scale);
        first.Underlay!(under);
        foreach (var (entry, image) in family)
        {
            using var canvas = new Painter(entry.Width, entry.Height, entry.Scale);
            canvas.CopyFrom(under);
            entry.Draw(canvas);
            canvas.WriteTo(image);
        }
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
