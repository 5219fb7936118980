/*
 * Paints the bear's ears, muzzle and nose through PetPainter's drawing hooks. DrawBehind fills the
 * same BehindShape it exposes, so the ear outline and ear paint cannot drift apart.
 */
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>Bear: round ears with pale insides, a pale muzzle and a dark nose.</summary>
internal sealed class BearPainter(Color body) : PetPainter(body)
{
    private static readonly Color Muzzle = Color.FromHex("#E8C7A2");
    protected override float MouthY => 65f;

    protected override Shape BehindShape(Frame f) => f.Circle(21, 20, 12).Union(f.Circle(79, 20, 12));

    protected override void DrawBehind(Painter c, Frame f)
    {
        c.Fill(BehindShape(f), Body);
        // Set one unit inward and lower than the ears, with radius 6.5 against 12, so a ring of
        // body colour stays around each pale centre.
        c.Fill(f.Circle(22, 21, 6.5f).Union(f.Circle(78, 21, 6.5f)), Muzzle.Darker(0.1f));
    }

    protected override void DrawMarkings(Painter c, Frame f, Shape head)
    {
        c.Fill(f.Ellipse(50, 63, 15, 11.5f), new LinearBrush(f.P(0, 52), f.P(0, 75), Muzzle.Lighter(0.2f), Muzzle));
    }

    protected override void DrawFeatures(Painter c, Frame f, PetFace face)
    {
        c.Fill(f.Ellipse(50, 58, 5.6f, 3.9f), PetStyle.Ink);
        c.Fill(f.Ellipse(48.5f, 57, 2f, 1.1f), Color.white, 0.6f);
    }
}
