/*
 * Paints the mouse's round ears, muzzle, whiskers and nose through PetPainter's hooks; mouth kind
 * and height stay with the base class.
 */
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>Mouse: big round pink-lined ears, a tiny pink nose and whiskers.</summary>
internal sealed class MousePainter(Color body) : PetPainter(body)
{
    protected override Shape BehindShape(Frame f) => f.Circle(17, 24, 17).Union(f.Circle(83, 24, 17));

    protected override void DrawBehind(Painter c, Frame f)
    {
        c.Fill(BehindShape(f), Body.Lighter(0.05f));
        // Radius 11 inside 17 leaves a rim of ear colour, slightly wider on the outer upper side
        // because the lining is shifted inward and down.
        c.Fill(f.Circle(18, 25, 11).Union(f.Circle(82, 25, 11)), PetStyle.InnerEar);
    }

    protected override void DrawMarkings(Painter c, Frame f, Shape head)
    {
        c.Fill(f.Ellipse(50, 64, 16, 10), Body.Lighter(0.45f), 0.8f);
    }

    protected override void DrawFeatures(Painter c, Frame f, PetFace face)
    {
        var w = PetStyle.Ink;
        // Each side's two whiskers draw closer toward the nose, from 8 units apart to 3.
        c.Fill(f.Line(12, 57, 30, 60, 1.2f), w, 0.7f);
        c.Fill(f.Line(12, 65, 30, 63, 1.2f), w, 0.7f);
        c.Fill(f.Line(88, 57, 70, 60, 1.2f), w, 0.7f);
        c.Fill(f.Line(88, 65, 70, 63, 1.2f), w, 0.7f);
        c.Fill(f.Circle(50, 56.5f, 3f), PetStyle.Nose);
    }
}
