using System.Numerics;
using Quibbly.Platform;

namespace Quibbly.Desktop.Host;

/// <summary>One line of a laid-out label and its width in pixels.</summary>
public sealed record TextLine(string Text, float Width);

/// <summary>
/// A label fitted into its box: the em size it is drawn at, its lines, the distance from one
/// line to the next and the height of one line's glyph box, all in pixels.
/// </summary>
public sealed record TextLayout(float EmPixels, IReadOnlyList<TextLine> Lines, float LineAdvance, float GlyphBox)
{
    public float Width => Lines.Count == 0 ? 0f : Lines.Max(l => l.Width);
    public float Height => Lines.Count == 0 ? 0f : GlyphBox + (Lines.Count - 1) * LineAdvance;

    /// <summary>The top left corner of line <paramref name="index"/>'s glyph box in a screen box (y down).</summary>
    public Vector2 LineOrigin(int index, UIRect box, TextAnchor alignment)
    {
        var (h, v) = Split(alignment);
        var width = Lines[index].Width;
        var x = h switch
        {
            0 => box.xMin,
            1 => box.xMin + (box.width - width) * 0.5f,
            _ => box.xMax - width,
        };
        var top = v switch
        {
            0 => box.yMin,
            1 => box.yMin + (box.height - Height) * 0.5f,
            _ => box.yMax - Height,
        };
        return new Vector2(x, top + index * LineAdvance);
    }

    /// <summary>Horizontal (left, centre, right) and vertical (upper, middle, lower) parts of an anchor, as 0, 1, 2.</summary>
    private static (int H, int V) Split(TextAnchor a) => ((int)a % 3, (int)a / 3);
}
