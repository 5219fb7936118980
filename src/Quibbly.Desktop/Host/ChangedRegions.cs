using Quibbly.Platform;

namespace Quibbly.Desktop.Host;

/// <summary>
/// Where two frames' pictures differ, in screen pixels: the places of the pieces that came, went,
/// moved or changed between two draw lists. The lists are matched from both ends (what is the
/// same at the back and at the front of both), and what is left in the middle is compared piece by
/// piece when the middle is as long in both, or counted changed whole when it is not. Nearby
/// places are merged, so that a handful of rectangles cover the change.
/// </summary>
public static class ChangedRegions
{
    /// <summary>More rectangles than this are merged into one around them all.</summary>
    public const int MaxRegions = 4;
    /// <summary>Filtering reaches a pixel past a piece's edge; a label's glyphs may reach past its box by part of a line.</summary>
    private const float QuadBleed = 2f, TextBleedPerPixel = 0.5f, TextBleed = 4f;

    /// <summary>The rectangles to draw again so that the picture of <paramref name="before"/> becomes that of <paramref name="after"/>.</summary>
    public static List<UIRect> Between(DrawList before, DrawList after)
    {
        var regions = new List<UIRect>();
        IReadOnlyList<DrawItem> a = before.Items, b = after.Items;
        var start = 0;
        while (start < a.Count && start < b.Count && a[start].Equals(b[start])) start++;
        int endA = a.Count, endB = b.Count;
        while (endA > start && endB > start && a[endA - 1].Equals(b[endB - 1])) { endA--; endB--; }
        if (endA - start == endB - start)
        {
            for (var i = start; i < endA; i++)
            {
                if (a[i].Equals(b[i])) continue;
                Add(regions, Bounds(a[i]));
                Add(regions, Bounds(b[i]));
            }
        }
        else
        {
            for (var i = start; i < endA; i++) Add(regions, Bounds(a[i]));
            for (var i = start; i < endB; i++) Add(regions, Bounds(b[i]));
        }
        if (regions.Count > MaxRegions)
        {
            var all = regions[0];
            foreach (var r in regions) all = Union(all, r);
            regions.Clear();
            regions.Add(all);
        }
        return regions;
    }

    /// <summary>The screen pixels a piece can touch, inside its clip.</summary>
    public static UIRect Bounds(DrawItem item)
    {
        var r = item switch
        {
            QuadItem q => Grow(UIRect.FromPoints([q.TopLeft, q.TopRight, q.BottomRight, q.BottomLeft]), QuadBleed),
            TextItem t => Grow(t.Box, TextBleed + t.FontPixels * TextBleedPerPixel + t.OutlinePixels
                + MathF.Max(MathF.Abs(t.ShadowOffset.X), MathF.Abs(t.ShadowOffset.Y))),
            _ => new UIRect(float.MinValue, float.MinValue, float.MaxValue, float.MaxValue),
        };
        return item.Clip is { } clip ? r.Intersect(clip) : r;
    }

    /// <summary>Adds a rectangle, merged with any it overlaps (and those with the ones it then overlaps).</summary>
    private static void Add(List<UIRect> regions, UIRect r)
    {
        if (r.IsEmpty) return;
        for (var i = 0; i < regions.Count; i++)
        {
            if (regions[i].Intersect(r).IsEmpty) continue;
            r = Union(regions[i], r);
            regions.RemoveAt(i);
            i = -1;
        }
        regions.Add(r);
    }

    public static UIRect Union(UIRect a, UIRect b) =>
        new(MathF.Min(a.xMin, b.xMin), MathF.Min(a.yMin, b.yMin), MathF.Max(a.xMax, b.xMax), MathF.Max(a.yMax, b.yMax));

    private static UIRect Grow(UIRect r, float by) => new(r.xMin - by, r.yMin - by, r.xMax + by, r.yMax + by);

    /// <summary>The share of a screen the rectangles cover (overlaps counted twice).</summary>
    public static float Share(List<UIRect> regions, float width, float height)
    {
        var screen = new UIRect(0, 0, width, height);
        var area = 0f;
        foreach (var r in regions)
        {
            var on = r.Intersect(screen);
            if (!on.IsEmpty) area += on.width * on.height;
        }
        return area / MathF.Max(1f, width * height);
    }

    /// <summary>Whether a piece touches a rectangle.</summary>
    public static bool Touches(DrawItem item, UIRect region) => !Bounds(item).Intersect(region).IsEmpty;
}
