namespace Quibbly.Desktop.Host;

/// <summary>How wide a line of text is, and the vertical measures of the face.</summary>
public interface ITextMeasure
{
    /// <summary>Width in pixels of one line (no line breaks) at an em size.</summary>
    float LineWidth(string line, float emPixels, bool bold);
    FontMetrics Metrics(bool bold);
}
