using Quibbly.Platform;

namespace Quibbly.Desktop.Host;

/// <summary>
/// Sizes labels together before they are drawn: a label that names the widest text it will show
/// is drawn at the size that text fits its box at, and every label of one <see cref="TextSizeGroup"/>
/// in the frame at the smallest share of its own size that any of them needed. It keeps its table
/// from frame to frame, so a frame's sizing makes no garbage.
/// </summary>
public sealed class TextSizeGroups
{
    /// <summary>Shares below this are shrinks; above it the labels keep their own size (a rounding apart).</summary>
    private const float Whole = 0.999f;

    private readonly Dictionary<TextSizeGroup, float> shares = new();

    /// <param name="fittedEm">The size a label would be drawn at with the given text, once fitted into its box.</param>
    public void Share(List<DrawItem> items, Func<TextItem, string, float> fittedEm)
    {
        shares.Clear();
        foreach (var item in items)
        {
            if (item is not TextItem { SizeGroup: { } group } t) continue;
            var share = Own(t, fittedEm);
            shares[group] = shares.TryGetValue(group, out var was) ? MathF.Min(was, share) : share;
        }
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is not TextItem t) continue;
            var share = t.SizeGroup is { } g ? shares[g] : t.Widest is { Length: > 0 } ? Own(t, fittedEm) : 1f;
            if (share < Whole) items[i] = t with { FontPixels = t.FontPixels * share };
        }
    }

    /// <summary>The share of its size a label needs to fit its box, its text and its widest text alike.</summary>
    private static float Own(TextItem t, Func<TextItem, string, float> fittedEm)
    {
        if (!(t.FontPixels > 0f)) return 1f;
        var share = fittedEm(t, t.Text) / t.FontPixels;
        return t.Widest is { Length: > 0 } widest ? MathF.Min(share, fittedEm(t, widest) / t.FontPixels) : share;
    }
}
