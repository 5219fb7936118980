namespace Quibbly.Desktop.Host;

/// <summary>
/// Fits a label into its box the way the UI promises: lines break where the text says, words
/// wrap when the label wraps, and text too big for the box is shrunk until it fits, never cut.
/// </summary>
public static class TextFitter
{
    /// <summary>Below this a label cannot be read anyway; a box too small for it gets text that overflows a little.</summary>
    public const float MinEmPixels = 4f;
    /// <summary>Steps of the search for the largest size at which wrapped text fits.</summary>
    private const int WrapSearchSteps = 14;

    public static TextLayout Fit(string text, float boxWidth, float boxHeight, float emPixels, bool bold, bool wrap, float lineSpacing, ITextMeasure measure)
    {
        var paragraphs = text.Replace("\r\n", "\n").Split('\n');
        var metrics = measure.Metrics(bold);
        var spacing = lineSpacing > 0 ? lineSpacing : 1f;
        var em = Math.Max(emPixels, MinEmPixels);

        TextLayout At(float size) => Layout(paragraphs, size, bold, wrap ? boxWidth : float.PositiveInfinity, metrics, spacing, measure);
        bool Fits(TextLayout l) => l.Width <= boxWidth + 0.01f && l.Height <= boxHeight + 0.01f;

        var full = At(em);
        if (Fits(full)) return full;
        if (!wrap)
        {
            // Width and height both grow in step with the size, so one division finds the size that fits.
            var scale = Math.Min(boxWidth / Math.Max(full.Width, 1e-3f), boxHeight / Math.Max(full.Height, 1e-3f));
            return At(Math.Max(em * Math.Clamp(scale, 0f, 1f), MinEmPixels));
        }
        float lo = MinEmPixels, hi = em;
        var best = At(lo);
        if (!Fits(best)) return best;
        for (var i = 0; i < WrapSearchSteps; i++)
        {
            var mid = (lo + hi) * 0.5f;
            var l = At(mid);
            if (Fits(l)) { best = l; lo = mid; }
            else hi = mid;
        }
        return best;
    }

    private static TextLayout Layout(string[] paragraphs, float em, bool bold, float maxWidth, FontMetrics metrics, float spacing, ITextMeasure measure)
    {
        var lines = new List<TextLine>();
        foreach (var p in paragraphs)
        {
            if (float.IsPositiveInfinity(maxWidth))
            {
                lines.Add(new TextLine(p, measure.LineWidth(p, em, bold)));
                continue;
            }
            var words = p.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) { lines.Add(new TextLine("", 0f)); continue; }
            var current = words[0];
            var currentWidth = measure.LineWidth(current, em, bold);
            for (var i = 1; i < words.Length; i++)
            {
                var candidate = current + " " + words[i];
                var w = measure.LineWidth(candidate, em, bold);
                if (w <= maxWidth) { current = candidate; currentWidth = w; continue; }
                lines.Add(new TextLine(current, currentWidth));
                current = words[i];
                currentWidth = measure.LineWidth(current, em, bold);
            }
            lines.Add(new TextLine(current, currentWidth));
        }
        return new TextLayout(em, lines, em * metrics.LineAdvancePerEm * spacing, em * metrics.GlyphBoxPerEm);
    }
}
