/*
 * Paints the dinosaur's plates, spots, belly and nostrils through PetPainter's hooks, with a wide
 * mouth set by property. The plates keep a fixed orange, while the spots and belly are shades of
 * Body and follow the pet's colour.
 */
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>Dinosaur: a row of plates along the top of the head, spots, nostrils and a wide grin.</summary>
internal sealed class DinoPainter(Color body) : PetPainter(body)
{
    private static readonly Color Plate = Color.FromHex("#FF8A3D");
    protected override MouthKind Mouth => MouthKind.Wide;
    protected override float MouthY => 66f;

    protected override Shape BehindShape(Frame f) => Shape.UnionOf(
        f.RoundPoly(2.2f, 28, 20, 29, 5, 40, 13),
        f.RoundPoly(2.2f, 43, 12, 50, 0.5f, 57, 12),
        f.RoundPoly(2.2f, 60, 13, 71, 5, 72, 20));

    /// <summary>
    /// One gradient covers the three plates, so a point's shade depends on its height in the pet's
    /// box and not on which plate it belongs to.
    /// </summary>
    protected override void DrawBehind(Painter c, Frame f)
        => c.Fill(BehindShape(f), new LinearBrush(f.P(0, 2), f.P(0, 18), Plate.Lighter(0.25f), Plate));

    protected override void DrawMarkings(Painter c, Frame f, Shape head)
    {
        var spot = Body.Darker(0.3f);
        c.Fill(f.Circle(20, 44, 4.5f), spot, 0.7f);
        c.Fill(f.Circle(27, 33, 2.8f), spot, 0.7f);
        c.Fill(f.Circle(81, 42, 4f), spot, 0.7f);
        c.Fill(f.Circle(84, 54, 2.5f), spot, 0.7f);
        // Only the belly is clipped to the head; the spots are filled whole.
        c.Fill(f.Ellipse(50, 84, 26, 13).Intersect(head), Body.Lighter(0.45f), 0.7f);
    }

    protected override void DrawFeatures(Painter c, Frame f, PetFace face)
    {
        c.Fill(f.Ellipse(45, 58, 1.8f, 1.2f), PetStyle.Ink, 0.8f);
        c.Fill(f.Ellipse(55, 58, 1.8f, 1.2f), PetStyle.Ink, 0.8f);
    }
}
