/*
 * Paints the frog's eye bumps, belly, spots, eyeballs and nostrils through PetPainter's hooks. The
 * bumps belong to the behind layer, while the white balls are added in DrawEyes, so moving the
 * eyes means changing both places.
 */
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>Frog: big bulging eyes on white balls, a pale belly, nostrils and a wide grin.</summary>
internal sealed class FrogPainter(Color body) : PetPainter(body)
{
    protected override MouthKind Mouth => MouthKind.Wide;
    protected override float MouthY => 66f;
    protected override bool AlwaysBlush => true;

    protected override Shape BehindShape(Frame f) => f.Circle(32, 31, 15).Union(f.Circle(68, 31, 15));

    protected override void DrawBehind(Painter c, Frame f)
    {
        c.Fill(BehindShape(f), new RadialBrush(f.P(30, 22), f.L(22), Body.Lighter(0.35f), Body));
    }

    protected override void DrawMarkings(Painter c, Frame f, Shape head)
    {
        c.Fill(f.Ellipse(50, 86, 28, 14).Intersect(head), Body.Lighter(0.5f), 0.75f);
        var spot = Body.Darker(0.3f);
        c.Fill(f.Circle(22, 62, 3), spot, 0.6f);
        c.Fill(f.Circle(80, 60, 2.6f), spot, 0.6f);
        c.Fill(f.Circle(76, 70, 1.8f), spot, 0.6f);
    }

    /// <summary>
    /// Replaces the base eye drawing without calling it, so this method must draw the eyes itself
    /// through PetFaceArt.Eyes.
    /// </summary>
    protected override void DrawEyes(Painter c, Frame f, PetFace face)
    {
        // the eyes are the frog: big white balls standing up on the brow
        foreach (var x in new[] { 35f, 65f })
        {
            // The balls sit four units above EyeY, nearer the brow.
            c.Fill(f.Circle(x, PetStyle.EyeY - 4, 10.5f), PetStyle.White);
            c.Stroke(f.Circle(x, PetStyle.EyeY - 4, 10.5f), f.L(1.3f), Body.Darker(0.45f));
        }
        // Comes last because the opaque white balls would hide eyes drawn before them.
        PetFaceArt.Eyes(c, f, face);
    }

    protected override void DrawFeatures(Painter c, Frame f, PetFace face)
    {
        c.Fill(f.Ellipse(46, 58, 1.4f, 1f), PetStyle.Ink, 0.8f);
        c.Fill(f.Ellipse(54, 58, 1.4f, 1f), PetStyle.Ink, 0.8f);
    }
}
