/*
 * Paints the whole logo in one pass, from back to front. Draw first lays out the letters from left
 * to right, giving each its own tilt and colour, then paints a shared backing under their union,
 * then each letter's rim, gradient and shine. The chick comes last so that it lies over the
 * letters. Glyph positions are kept in font units and multiplied by one scale on use.
 */
using System.Numerics;
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>The title logo: "Quibbly" in chunky letters of the pets' colours, the i dotted with a little chick.</summary>
internal static class LogoArt
{
    private const string Word = "Quibbly";
    private const float Cap = 170f;
    private const float Thickness = 27f;
    private const float Spacing = 16f;
    /// <summary>
    /// One colour per letter of the word; a longer word would start again from the first.
    /// </summary>
    private static readonly Color[] Colors =
    [
        Color.FromHex("#E5484D"), Color.FromHex("#F4862A"), Color.FromHex("#F6C631"), Color.FromHex("#4CB944"),
        Color.FromHex("#2F7DE1"), Color.FromHex("#8E5BD8"), Color.FromHex("#F28DB2"),
    ];

    public static void Draw(Painter c)
    {
        float s = Cap / StrokeFont.CapHeight;
        float w = StrokeFont.Measure(Word, Spacing) * s;
        float x = c.DesignWidth / 2 - w / 2, top = 70;
        var letters = new List<(Shape shape, Color color, Vector2 centre)>();
        float gx = 0;
        for (int i = 0; i < Word.Length; i++)
        {
            // The i gets a bare stem here, since the chick painted at the end takes the place of
            // its dot.
            char ch = Word[i];
            // letters bob up and down a little and lean, like balls settling
            float bob = (i % 2 == 0 ? -1 : 1) * 7f, lean = (i % 2 == 0 ? -4f : 4f);
            var f = new Frame(x + gx * s, top + bob, s);
            var glyph = ch == 'i' ? f.Line(10, 48, 10, 100, Thickness) : StrokeFont.Glyph(ch, f, Thickness);
            var centre = f.P(StrokeFont.Advance(ch) / 2, 60);
            letters.Add((glyph.Rotate(lean, centre), Colors[i % Colors.Length], centre));
            // The pen moves in font units, with the same Spacing that Measure used for centring
            // the word.
            gx += StrokeFont.Advance(ch) + Spacing;
        }
        var all = Shape.UnionOf(letters.Select(l => l.shape).ToArray());
        c.Soft(all.Inflate(26).Move(0, 14), Color.FromHex("#2A1840").WithAlpha(0.4f), 18);
        // Growing the union rather than single letters gives one joined backing. The white layer
        // at 18 leaves 8 pixels of this purple showing.
        c.Fill(all.Inflate(26), Color.FromHex("#3A2360"));
        c.Fill(all.Inflate(18), Color.white);
        foreach (var (shape, color, _) in letters)
        {
            c.Fill(shape.Inflate(4), color.Darker(0.5f));
            c.Fill(shape, LinearBrush.Vertical(top, top + Cap, (0f, color.Lighter(0.45f)), (0.55f, color), (1f, color.Darker(0.2f))));
            c.Fill(shape.Inflate(-6).Intersect(new RoundRectShape(0, 0, c.DesignWidth, top + Cap * 0.45f, 0)), Color.white, 0.3f);
        }
        // the dot of the i is a little chick
        int iIndex = Word.IndexOf('i');
        // This is the start of the i plus 10 units to its stem. The frame's x of 50 lands there,
        // as 50 * 0.68 = 34. IndexOf must find an i, because -1 would make the range throw.
        float ix = x + (StrokeFont.Measure(Word[..iIndex], Spacing) + Spacing) * s + 10 * s;
        var chick = new Frame(ix - 34, top - 6, 0.68f);
        var painter = PetArt.Painter(2);
        c.Fill(painter.Silhouette(chick).Inflate(14), Color.FromHex("#3A2360"));
        c.Fill(painter.Silhouette(chick).Inflate(8), Color.white);
        painter.Draw(c, chick, PetFace.Joyful);
    }
}
