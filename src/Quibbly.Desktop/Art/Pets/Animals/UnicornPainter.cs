/*
 * Paints the unicorn's ears, muzzle, nostrils, lashes, mane and horn through PetPainter's hooks.
 * Horn is the single source for the horn's outline, used by both FrontShape and DrawFront. The
 * mane is painted in DrawFront but is not part of FrontShape.
 */
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>Unicorn: a golden striped horn, small pointed ears, a curl of mane and lashes.</summary>
internal sealed class UnicornPainter(Color body) : PetPainter(body)
{
    /// <summary>
    /// Indexed in step with the curls in DrawFront; a fourth curl without a fourth colour would
    /// throw an index error.
    /// </summary>
    private static readonly Color[] Mane = [Color.FromHex("#FFE36B"), Color.FromHex("#7FD6F2"), Color.FromHex("#FFB3E6")];

    private static Shape Horn(Frame f) => f.RoundPoly(1.6f, 43, 18, 50, 1.5f, 57, 18);

    protected override Shape BehindShape(Frame f)
        => PointedEar(f, 17, 30, 19, 11, 33, 19, 2.5f).Union(PointedEar(f, 83, 30, 81, 11, 67, 19, 2.5f));

    protected override Shape FrontShape(Frame f) => Horn(f);

    protected override void DrawBehind(Painter c, Frame f)
    {
        c.Fill(BehindShape(f), Body);
        c.Fill(f.RoundPoly(1.5f, 21, 27, 22, 16, 30, 21), PetStyle.InnerEar);
        c.Fill(f.RoundPoly(1.5f, 79, 27, 78, 16, 70, 21), PetStyle.InnerEar);
    }

    protected override void DrawMarkings(Painter c, Frame f, Shape head)
    {
        c.Fill(f.Ellipse(50, 63, 13, 8), Body.Lighter(0.45f), 0.6f);
    }

    protected override void DrawFeatures(Painter c, Frame f, PetFace face)
    {
        c.Fill(f.Ellipse(46.5f, 59, 1.5f, 1f), PetStyle.Ink, 0.6f);
        c.Fill(f.Ellipse(53.5f, 59, 1.5f, 1f), PetStyle.Ink, 0.6f);
        // Lashes appear for these three faces only; any other face gets just the nostrils.
        if (face is PetFace.Calm or PetFace.Plain or PetFace.Surprised)
        {
            c.Fill(f.Line(29, 42, 26, 39, 1.4f), PetStyle.Ink);
            c.Fill(f.Line(71, 42, 74, 39, 1.4f), PetStyle.Ink);
        }
    }

    protected override void DrawFront(Painter c, Frame f)
    {
        // a rainbow curl of mane falling over the brow beside the horn
        (float x, float y, float r)[] curls = [(24, 30, 6.5f), (30, 22, 7f), (38, 17, 7f)];
        // Joining the curls before inflating gives one dark outline round the whole mane. It is
        // filled before the curls so that it shows only at the edge.
        c.Fill(Shape.UnionOf(curls.Select(k => (Shape)f.Circle(k.x, k.y, k.r)).ToArray()).Inflate(f.L(1.6f)), Body.Darker(0.55f));
        for (int i = 0; i < curls.Length; i++)
        {
            var (x, y, r) = curls[i];
            // Later curls overlap earlier ones. Moving the gradient's centre two units up and left
            // puts the light spot there.
            c.Fill(f.Circle(x, y, r), new RadialBrush(f.P(x - 2, y - 2), f.L(r * 1.3f), Mane[i].Lighter(0.4f), Mane[i]));
        }
        // Drawn after the mane because the last curl reaches x = 45, past the horn's left base
        // corner at 43.
        var horn = Horn(f);
        c.Fill(horn.Inflate(f.L(PetStyle.OutlineWidth)), Color.FromHex("#B07A12"));
        c.Fill(horn, new LinearBrush(f.P(44, 0), f.P(57, 0), PetStyle.Gold.Lighter(0.45f), PetStyle.Gold.Darker(0.15f)));
        var band = PetStyle.Gold.Darker(0.35f);
        // The stripe's ends run to or past the horn's sloping sides, so the intersection trims
        // them to its edge.
        c.Fill(f.Line(46, 13.5f, 53.5f, 11.5f, 1.3f).Intersect(horn), band);
        c.Fill(f.Line(47.5f, 8.5f, 52.5f, 7f, 1.2f).Intersect(horn), band);
    }
}
