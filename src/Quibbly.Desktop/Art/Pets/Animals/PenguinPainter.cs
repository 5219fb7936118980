/*
 * Paints the penguin's flippers and one white area that serves as both face and belly, and selects
 * a beak mouth.
 */
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>Penguin: a white heart-shaped face and belly, flippers and an orange beak.</summary>
internal sealed class PenguinPainter(Color body) : PetPainter(body)
{
    protected override MouthKind Mouth => MouthKind.Beak;
    protected override float MouthY => 59f;

    protected override Shape BehindShape(Frame f) => f.Ellipse(9, 66, 6, 13, 22).Union(f.Ellipse(91, 66, 6, 13, -22));

    protected override void DrawBehind(Painter c, Frame f) => c.Fill(BehindShape(f), Body.Darker(0.25f));

    protected override void DrawMarkings(Painter c, Frame f, Shape head)
    {
        // The cheek circles overlap by only two units, from x = 49 to 51; the smooth union softens
        // the notch between them and blends both into the belly.
        var face = SmoothUnionShape.Of(f.L(8), f.Circle(36, 50, 15), f.Circle(64, 50, 15), f.Ellipse(50, 74, 25, 22));
        c.Fill(face.Intersect(head), new LinearBrush(f.P(0, 36), f.P(0, 96), Color.white, Color.FromHex("#E6EEF7")));
    }
}
