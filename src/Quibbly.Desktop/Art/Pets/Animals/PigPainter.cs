/*
 * Paints the pig's ears, folded tips and snout through PetPainter's hooks. The ears are split in
 * two: their bases go in the behind layer and the folded tips in DrawFront.
 */
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>Pig: floppy folded ears and a big round snout with two nostrils.</summary>
internal sealed class PigPainter(Color body) : PetPainter(body)
{
    /// <summary>
    /// The snout with its rim ends at 60 + 8.5 + 1.2 = 69.7, so the mouth sits just below it.
    /// </summary>
    protected override float MouthY => 71f;

    protected override Shape BehindShape(Frame f)
        => PointedEar(f, 12, 30, 13, 8, 34, 16, 4).Union(PointedEar(f, 88, 30, 87, 8, 66, 16, 4));

    protected override void DrawBehind(Painter c, Frame f) => c.Fill(BehindShape(f), Body.Darker(0.12f));

    protected override void DrawFront(Painter c, Frame f)
    {
        // the ear tips fold forward over the brow
        c.Fill(f.RoundPoly(2, 15, 16, 30, 18, 24, 30).Inflate(f.L(1.4f)), Rim);
        // Covers the middle of the larger rim shape, leaving a 1.4-unit outline; the opposite
        // order would hide this fill.
        c.Fill(f.RoundPoly(2, 15, 16, 30, 18, 24, 30), Body.Darker(0.2f));
        c.Fill(f.RoundPoly(2, 85, 16, 70, 18, 76, 30).Inflate(f.L(1.4f)), Rim);
        c.Fill(f.RoundPoly(2, 85, 16, 70, 18, 76, 30), Body.Darker(0.2f));
    }

    protected override void DrawFeatures(Painter c, Frame f, PetFace face)
    {
        var snout = f.Ellipse(50, 60, 12.5f, 8.5f);
        c.Fill(snout.Inflate(f.L(1.2f)), Body.Darker(0.4f));
        c.Fill(snout, new LinearBrush(f.P(0, 52), f.P(0, 68), Body.Lighter(0.35f), Body.Lighter(0.1f)));
        c.Fill(f.Ellipse(45.5f, 60, 2.2f, 3.4f), Body.Darker(0.65f));
        c.Fill(f.Ellipse(54.5f, 60, 2.2f, 3.4f), Body.Darker(0.65f));
    }
}
