using Quibbly.Platform;

namespace Quibbly.Desktop.Host;

/// <summary>
/// Sizes labels together before they are drawn: a label that names the widest text it will show
/// is drawn at the size that text fits its box at, and every label of one <see cref="TextSizeGroup"/>
/// in the frame at the smallest share of its own size that any of them needed.
/// </summary>
public static class TextSizeGroups
{
    /// <summary>Shares below this are shrinks; above it the labels keep their own size (a rounding apart).</summary>
    private const float Whole = 0.999f;

    /// <param name="fittedEm">The size a label is drawn at once fitted into its box.</param>
    public static void Share(List<DrawItem> items, Func<TextItem, float> fittedEm)
    {
        Dictionary<TextSizeGroup, float>? groups = null;
        foreach (var item in items)
        {
            if (item is not TextItem { SizeGroup: { } group } t) continue;
            var share = Own(t, fittedEm);
            groups ??= new();
            groups[group] = groups.TryGetValue(group, out var was) ? MathF.Min(was, share) : share;
        }
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is not TextItem t) continue;
            var share = t.SizeGroup is { } g && groups != null ? groups[g] : t.Widest is { Length: > 0 } ? Own(t, fittedEm) : 1f;
            if (share < Whole) items[i] = t with { FontPixels = t.FontPixels * share };
        }
    }

    /// <summary>The share of its size a label needs to fit its box, its text and its widest text alike.</summary>
    private static float Own(TextItem t, Func<TextItem, float> fittedEm)
    {
        if (!(t.FontPixels > 0f)) return 1f;
        var share = fittedEm(t) / t.FontPixels;
        return t.Widest is { Length: > 0 } widest ? MathF.Min(share, fittedEm(t with { Text = widest }) / t.FontPixels) : share;
    }
}
