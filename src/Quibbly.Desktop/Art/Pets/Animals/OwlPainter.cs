/*
 * Paints the owl's ear tufts, eye discs and chest scallops through PetPainter's hooks, and selects
 * a beak mouth. The discs take their height from PetStyle.EyeY, so they follow that constant.
 */
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>Owl: feather tufts, big pale eye discs, a small hooked beak, feather scallops on the chest.</summary>
internal sealed class OwlPainter(Color body) : PetPainter(body)
{
    protected override MouthKind Mouth => MouthKind.Beak;
    protected override float MouthY => 57f;

    protected override Shape BehindShape(Frame f)
        => PointedEar(f, 14, 30, 5, 8, 32, 17, 2).Union(PointedEar(f, 86, 30, 95, 8, 68, 17, 2));

    protected override void DrawBehind(Painter c, Frame f) => c.Fill(BehindShape(f), Body.Darker(0.2f));

    protected override void DrawMarkings(Painter c, Frame f, Shape head)
    {
        var disc = Body.Lighter(0.6f);
        c.Fill(f.Circle(35, PetStyle.EyeY, 12.5f).Union(f.Circle(65, PetStyle.EyeY, 12.5f)), disc);
        c.Stroke(f.Circle(35, PetStyle.EyeY, 12.5f).Union(f.Circle(65, PetStyle.EyeY, 12.5f)), f.L(1.6f), Body.Darker(0.25f), 0.7f);
        var scallop = Body.Lighter(0.3f);
        // Rows of three and two are staggered, with the lower arcs between the upper ones.
        // Sweeping from 20 to 160 degrees centres each arc on 90, which points down, giving a
        // cupped feather edge.
        foreach (var (x, y) in new[] { (38f, 76f), (50f, 79f), (62f, 76f), (44f, 86f), (56f, 86f) })
            c.Fill(f.Arc(x, y - 3, 4.2f, 20, 140, 1.8f), scallop, 0.9f);
    }
}
