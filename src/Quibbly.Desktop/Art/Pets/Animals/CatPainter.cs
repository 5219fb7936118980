/*
 * Adds ears, brow stripes, a pale muzzle, whiskers and a nose to the pet through PetPainter's
 * hooks. Right-hand parts repeat the left at 100 - x, such as 13 and 87, so a change to one side
 * must be mirrored on the other.
 */
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>Cat: pointed ears with pink insides, tabby stripes on the brow, whiskers.</summary>
internal sealed class CatPainter(Color body) : PetPainter(body)
{
    protected override Shape BehindShape(Frame f)
        => PointedEar(f, 13, 34, 20, 4, 40, 17, 3).Union(PointedEar(f, 87, 34, 80, 4, 60, 17, 3));

    protected override void DrawBehind(Painter c, Frame f)
    {
        c.Fill(BehindShape(f), Body.Darker(0.1f));
        c.Fill(f.RoundPoly(1.5f, 20, 29, 23, 12, 34, 20), PetStyle.InnerEar);
        c.Fill(f.RoundPoly(1.5f, 80, 29, 77, 12, 66, 20), PetStyle.InnerEar);
    }

    protected override void DrawMarkings(Painter c, Frame f, Shape head)
    {
        var stripe = Body.Darker(0.45f);
        c.Fill(f.Line(50, 11, 50, 22, 3.6f), stripe, 0.8f);
        c.Fill(f.Line(42, 12.5f, 43.5f, 20, 3f), stripe, 0.8f);
        c.Fill(f.Line(58, 12.5f, 56.5f, 20, 3f), stripe, 0.8f);
        c.Fill(f.Ellipse(50, 62, 13, 8.5f), Body.Lighter(0.45f), 0.7f);
    }

    protected override void DrawFeatures(Painter c, Frame f, PetFace face)
    {
        var whisker = PetStyle.Ink;
        // The middle pair is the curve's control point, not a point on the whisker. Whiskers end
        // at x = 27, ten units short of the muzzle's edge at 37.
        c.Fill(f.Curve(9, 55, 18, 56, 27, 59, 1.3f), whisker, 0.75f);
        c.Fill(f.Curve(8, 63, 18, 62, 27, 62, 1.3f), whisker, 0.75f);
        c.Fill(f.Curve(91, 55, 82, 56, 73, 59, 1.3f), whisker, 0.75f);
        c.Fill(f.Curve(92, 63, 82, 62, 73, 62, 1.3f), whisker, 0.75f);
        // A flat top at y = 55 and a tip at 58.5 make the triangle point down.
        c.Fill(f.RoundPoly(1.3f, 46.5f, 55, 53.5f, 55, 50, 58.5f), PetStyle.Nose);
    }
}
