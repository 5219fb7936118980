using Quibbly.Desktop.Host;
using Quibbly.Platform;

namespace Quibbly.Tests.Desktop;

/// <summary>A face for fitting text without a window: every character the same share of an em wide; a line 1.2 em high and 1.25 em apart.</summary>
public sealed class StandInFont(float emsPerCharacter = 0.5f) : ITextMeasure
{
    public float LineWidth(string line, float emPixels, bool bold) => line.Length * emPixels * emsPerCharacter;
    public FontMetrics Metrics(bool bold) => new(1000, 900, -300, 50);
}
