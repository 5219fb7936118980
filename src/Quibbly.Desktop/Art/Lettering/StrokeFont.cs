namespace Quibbly.Desktop.Art;

/// <summary>
/// Letters and digits drawn as thick round strokes, for the pictures that carry their own words
/// (digits, "GO!", the logo). A glyph lives in a box 100 units tall from the top of capitals (0)
/// to the baseline (100); lower-case letters start at 44 and descenders reach below 100.
/// </summary>
internal static class StrokeFont
{
    public const float CapHeight = 100f;
    private const float X = 44f; // top of lower-case letters

    /// <summary>Whether the font has a glyph for the character.</summary>
    public static bool Has(char ch) => Advance(ch) > 0;

    /// <summary>The width of the glyph box (before spacing), or 0 when the font lacks the character.</summary>
    public static float Advance(char ch) => ch switch
    {
        >= '0' and <= '9' => 60f,
        'G' or 'O' or 'Q' => 86f,
        '!' => 24f,
        'u' or 'b' or 'y' => 60f,
        'x' => 56f,
        'i' or 'l' => 20f,
        ' ' => 36f,
        _ => 0f,
    };

    /// <summary>The glyph as one shape in frame f, strokes of the given thickness (in glyph units).</summary>
    public static Shape Glyph(char ch, Frame f, float t)
    {
        Shape L(float ax, float ay, float bx, float by) => f.Line(ax, ay, bx, by, t);
        Shape A(float cx, float cy, float r, float start, float sweep) => f.Arc(cx, cy, r, start, sweep, t);
        // near-round rings are circles: their distance is far cheaper than an ellipse's
        Shape Ring(float cx, float cy, float rx, float ry) => (MathF.Abs(rx - ry) <= 3f ? (Shape)f.Circle(cx, cy, (rx + ry) / 2) : f.Ellipse(cx, cy, rx, ry)).Outline(f.L(t));
        Shape Q(float ax, float ay, float cx, float cy, float bx, float by) => f.Curve(ax, ay, cx, cy, bx, by, t);
        Shape Dot(float cx, float cy) => f.Circle(cx, cy, t * 0.62f);
        return ch switch
        {
            '0' => Ring(30, 50, 22, 40),
            '1' => Shape.UnionOf(L(32, 10, 32, 90), L(32, 10, 16, 24)),
            '2' => Shape.UnionOf(A(30, 30, 20, 180, 215), Q(46, 44, 30, 66, 10, 90), L(10, 90, 52, 90)),
            '3' => Shape.UnionOf(A(29, 29, 19, 195, 245), A(29, 68, 22, 270, 235)),
            '4' => Shape.UnionOf(L(40, 10, 8, 64), L(8, 64, 54, 64), L(40, 36, 40, 90)),
            '5' => Shape.UnionOf(L(50, 10, 16, 10), L(16, 10, 12, 46), A(30, 64, 23, 225, 270)),
            '6' => Shape.UnionOf(Ring(30, 66, 21, 23), Q(46, 12, 12, 18, 9, 62)),
            '7' => Shape.UnionOf(L(8, 10, 52, 10), L(52, 10, 22, 90)),
            '8' => Shape.UnionOf(Ring(30, 29, 17, 18), Ring(30, 69, 21, 21)),
            '9' => Shape.UnionOf(Ring(30, 34, 21, 23), Q(51, 38, 48, 82, 14, 88)),
            'G' => Shape.UnionOf(A(44, 50, 38, 15, 305), L(48, 58, 80, 58), L(80, 58, 80, 78)),
            'O' => Ring(43, 50, 37, 40),
            'Q' => Shape.UnionOf(Ring(43, 50, 37, 40), L(58, 70, 82, 96)),
            '!' => Shape.UnionOf(L(12, 8, 12, 62), Dot(12, 90)),
            'u' => Shape.UnionOf(L(8, X, 8, 76), A(30, 76, 22, 0, 180), L(52, X, 52, 100)),
            'b' => Shape.UnionOf(L(8, 0, 8, 100), Ring(31, 74, 22, 25)),
            'y' => Shape.UnionOf(L(8, X, 8, 70), A(30, 70, 22, 0, 180), L(52, X, 52, 104), Q(52, 104, 52, 128, 18, 122)),
            'x' => Shape.UnionOf(L(8, X, 48, 100), L(48, X, 8, 100)),
            'i' => Shape.UnionOf(L(10, X + 4, 10, 100), Dot(10, X - 22)),
            'l' => L(10, 0, 10, 100),
            _ => throw new ArgumentException($"the stroke font has no '{ch}'", nameof(ch)),
        };
    }

    /// <summary>Width of a line of text in glyph units at the given letter spacing.</summary>
    public static float Measure(string text, float spacing)
    {
        float w = 0;
        for (int i = 0; i < text.Length; i++) w += Advance(text[i]) + (i > 0 ? spacing : 0);
        return w;
    }

    /// <summary>Each letter's shape, laid out from the frame's origin.</summary>
    public static List<Shape> Line(string text, Frame f, float thickness, float spacing)
    {
        var shapes = new List<Shape>();
        float x = 0;
        foreach (var ch in text)
        {
            if (ch != ' ') shapes.Add(Glyph(ch, f.Inner(x, 0, 1), thickness));
            x += Advance(ch) + spacing;
        }
        return shapes;
    }
}
