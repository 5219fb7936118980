/*
 * Paints the chick's head feathers, wings and belly, and picks a beak mouth through overridden
 * properties. BehindShape and DrawBehind list the same four ellipses separately, because feathers
 * and wings take different shades; edit both together or paint and silhouette will disagree.
 */
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>Chick: a curl of feathers on top, little wings, an orange beak and rosy cheeks.</summary>
internal sealed class ChickPainter(Color body) : PetPainter(body)
{
    protected override MouthKind Mouth => MouthKind.Beak;
    protected override float MouthY => 58f;
    protected override bool AlwaysBlush => true;

    protected override Shape BehindShape(Frame f) => Shape.UnionOf(
        f.Ellipse(47, 8, 4, 7, -25),
        f.Ellipse(55, 7, 3.5f, 6.5f, 20),
        f.Ellipse(8, 62, 7, 12, 25),
        f.Ellipse(92, 62, 7, 12, -25));

    protected override void DrawBehind(Painter c, Frame f)
    {
        var feather = Body.Darker(0.12f);
        c.Fill(f.Ellipse(47, 8, 4, 7, -25), feather);
        c.Fill(f.Ellipse(55, 7, 3.5f, 6.5f, 20), feather);
        c.Fill(f.Ellipse(8, 62, 7, 12, 25), Body.Darker(0.2f));
        c.Fill(f.Ellipse(92, 62, 7, 12, -25), Body.Darker(0.2f));
    }

    protected override void DrawMarkings(Painter c, Frame f, Shape head)
    {
        // The ellipse reaches down to y = 93, so it is cut to the head to keep the pale belly
        // inside it.
        c.Fill(f.Ellipse(50, 78, 24, 15).Intersect(head), Body.Lighter(0.45f), 0.6f);
    }
}
