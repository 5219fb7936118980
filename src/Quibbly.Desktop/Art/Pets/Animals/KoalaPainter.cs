/*
 * Paints the koala's lobed ears, pale tufts, chin patch and tall nose through PetPainter's hooks,
 * in shades of Body apart from the nose.
 */
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>Koala: big fluffy ears with pale tufts and a large dark oval nose.</summary>
internal sealed class KoalaPainter(Color body) : PetPainter(body)
{
    /// <summary>
    /// The nose ends at 57 + 9.5 = 66.5, so a mouth at 69 stays clear below it.
    /// </summary>
    protected override float MouthY => 69f;

    /// <summary>
    /// Each ear melts two small lobes into a large circle with a smooth union; the two ears are
    /// then joined plainly, since they lie far apart and need no blending.
    /// </summary>
    protected override Shape BehindShape(Frame f)
        => SmoothUnionShape.Of(f.L(4), f.Circle(14, 30, 16), f.Circle(8, 22, 8), f.Circle(20, 15, 8))
            .Union(SmoothUnionShape.Of(f.L(4), f.Circle(86, 30, 16), f.Circle(92, 22, 8), f.Circle(80, 15, 8)));

    protected override void DrawBehind(Painter c, Frame f)
    {
        c.Fill(BehindShape(f), Body.Darker(0.08f));
        var tuft = Body.Lighter(0.65f);
        c.Fill(SmoothUnionShape.Of(f.L(3), f.Circle(15, 29, 8.5f), f.Circle(11, 24, 5), f.Circle(18, 21, 5)), tuft);
        c.Fill(SmoothUnionShape.Of(f.L(3), f.Circle(85, 29, 8.5f), f.Circle(89, 24, 5), f.Circle(82, 21, 5)), tuft);
    }

    protected override void DrawMarkings(Painter c, Frame f, Shape head)
    {
        c.Fill(f.Ellipse(50, 80, 20, 12).Intersect(head), Body.Lighter(0.55f), 0.7f);
    }

    protected override void DrawFeatures(Painter c, Frame f, PetFace face)
    {
        c.Fill(f.Ellipse(50, 57, 7.5f, 9.5f), new LinearBrush(f.P(0, 48), f.P(0, 66), Color.FromHex("#4A4556"), PetStyle.Ink));
        c.Fill(f.Ellipse(47.5f, 53, 2.4f, 3f), Color.white, 0.45f);
    }
}
