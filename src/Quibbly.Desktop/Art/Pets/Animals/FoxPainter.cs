/*
 * Paints the fox's two-tone ears, cream mask, brow blaze and nose through PetPainter's hooks.
 * Cream and Tip are fixed, so only the remaining fur follows Body.
 */
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>Fox: tall ears with dark tips, a white cheek mask, a black nose.</summary>
internal sealed class FoxPainter(Color body) : PetPainter(body)
{
    private static readonly Color Cream = Color.FromHex("#FFF6EA");
    private static readonly Color Tip = Color.FromHex("#3B2320");

    protected override Shape BehindShape(Frame f)
        => PointedEar(f, 12, 38, 14, 3, 42, 16, 2.5f).Union(PointedEar(f, 88, 38, 86, 3, 58, 16, 2.5f));

    protected override void DrawBehind(Painter c, Frame f)
    {
        var ears = BehindShape(f);
        c.Fill(ears, Body);
        // Cuts the ears at y = 13 and darkens what lies above. This must follow the body fill,
        // which would otherwise cover the tips; the cream insides have their top corner at 13,
        // where the dark ends.
        c.Fill(ears.Intersect(f.Rect(0, 0, 100, 13, 0)), Tip);
        c.Fill(f.RoundPoly(1.5f, 19, 31, 18, 13, 33, 21), Cream);
        c.Fill(f.RoundPoly(1.5f, 81, 31, 82, 13, 67, 21), Cream);
    }

    protected override void DrawMarkings(Painter c, Frame f, Shape head)
    {
        // the fox's white mask: two cheeks meeting under the nose
        var mask = SmoothUnionShape.Of(f.L(6), f.Ellipse(31, 66, 21, 17), f.Ellipse(69, 66, 21, 17), f.Ellipse(50, 80, 20, 14));
        // The mask runs from x = 10 to 90 and down to 94, so the head trims its edges.
        c.Fill(mask.Intersect(head), Cream);
        c.Fill(f.RoundPoly(2, 44, 27, 56, 27, 50, 38), Body.Lighter(0.3f), 0.5f);
    }

    protected override void DrawFeatures(Painter c, Frame f, PetFace face)
    {
        c.Fill(f.Ellipse(50, 56, 5.2f, 3.8f), PetStyle.Ink);
        c.Fill(f.Ellipse(48.6f, 54.8f, 1.8f, 1f), Color.white, 0.7f);
    }
}
