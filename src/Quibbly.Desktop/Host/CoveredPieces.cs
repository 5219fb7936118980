using Quibbly.Platform;

namespace Quibbly.Desktop.Host;

/// <summary>
/// What a region's drawing may leave out: every piece that an opaque picture drawn after it hides
/// whole (the screen under a loading cover, a screen's buttons under the card of a panel over it),
/// as none of its pixels would show. Only an upright rectangle counts as hiding, and only the
/// pixels it covers whole, inside its own clip; a piece is hidden when every pixel it can touch,
/// its filtering's reach included, is among them.
/// </summary>
public static class CoveredPieces
{
    /// <summary>Opaque pictures looked at for hiding what is behind them, the last ones first; a screen has a handful.</summary>
    public const int MaxHiders = 64;

    /// <summary>For each piece, whether a later opaque picture hides it in the region.</summary>
    /// <param name="opaque">Whether a quad's pixels, as drawn, are all opaque.</param>
    public static bool[] Hidden(IReadOnlyList<DrawItem> items, UIRect region, Func<QuadItem, bool> opaque)
    {
        var hidden = new bool[items.Count];
        var hiders = new List<UIRect>();
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var touched = Pixels(ChangedRegions.Bounds(items[i]).Intersect(region));
            if (touched.IsEmpty) continue;
            if (Inside(touched, hiders))
            {
                hidden[i] = true;
                continue;
            }
            if (hiders.Count < MaxHiders && items[i] is QuadItem q && Covered(q) is { IsEmpty: false } covered && opaque(q)) hiders.Add(covered);
        }
        return hidden;
    }

    /// <summary>The whole pixels a rectangle touches.</summary>
    private static UIRect Pixels(UIRect r) => new(MathF.Floor(r.xMin), MathF.Floor(r.yMin), MathF.Ceiling(r.xMax), MathF.Ceiling(r.yMax));

    private static bool Inside(UIRect r, List<UIRect> hiders)
    {
        foreach (var h in hiders)
            if (h.xMin <= r.xMin && h.yMin <= r.yMin && h.xMax >= r.xMax && h.yMax >= r.yMax) return true;
        return false;
    }

    /// <summary>The pixels an upright quad covers whole, inside its clip; empty for a turned or greyed one.</summary>
    private static UIRect Covered(QuadItem q)
    {
        if (q.Greyed) return default;
        if (q.TopLeft.Y != q.TopRight.Y || q.BottomLeft.Y != q.BottomRight.Y || q.TopLeft.X != q.BottomLeft.X || q.TopRight.X != q.BottomRight.X)
            return default;
        var r = new UIRect(MathF.Min(q.TopLeft.X, q.TopRight.X), MathF.Min(q.TopLeft.Y, q.BottomLeft.Y), MathF.Max(q.TopLeft.X, q.TopRight.X), MathF.Max(q.TopLeft.Y, q.BottomLeft.Y));
        if (q.Clip is { } clip) r = r.Intersect(clip);
        return new UIRect(MathF.Ceiling(r.xMin), MathF.Ceiling(r.yMin), MathF.Floor(r.xMax), MathF.Floor(r.yMax));
    }
}
