using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>Rabbit: long upright ears with pink insides, a pink nose and two front teeth.</summary>
internal sealed class RabbitPainter(Color body) : PetPainter(body)
{
    protected override float MouthY => 60f;

    private static Shape Ears(Frame f, float shrink)
        => f.Ellipse(37, 19, 7.5f - shrink, 17.5f - shrink * 1.6f, -14).Union(f.Ellipse(63, 19, 7.5f - shrink, 17.5f - shrink * 1.6f, 14));

    protected override Shape FrontShape(Frame f) => Ears(f, 0);

    protected override void DrawFront(Painter c, Frame f)
    {
        // the ears stand in front of the head's rim so they read as long ears, not as a cap
        c.Fill(Ears(f, 0).Inflate(f.L(PetStyle.OutlineWidth)).Subtract(PetPainter.Head(f).Inflate(-f.L(8))), Rim);
        c.Fill(Ears(f, 0).Subtract(PetPainter.Head(f).Inflate(-f.L(9))), new LinearBrush(f.P(0, 2), f.P(0, 30), Body.Lighter(0.3f), Body));
        c.Fill(f.Ellipse(37, 17, 3.6f, 12, -14).Subtract(PetPainter.Head(f).Inflate(-f.L(11))), PetStyle.InnerEar);
        c.Fill(f.Ellipse(63, 17, 3.6f, 12, 14).Subtract(PetPainter.Head(f).Inflate(-f.L(11))), PetStyle.InnerEar);
    }

    protected override void DrawMarkings(Painter c, Frame f, Shape head)
    {
        c.Fill(f.Ellipse(50, 63, 14, 9), Color.white, 0.7f);
    }

    protected override void DrawFeatures(Painter c, Frame f, PetFace face)
    {
        c.Fill(f.Ellipse(50, 56, 3.8f, 2.8f), PetStyle.Nose);
        if (face != PetFace.Joyful && face != PetFace.Surprised)
        {
            c.Fill(f.Rect(46.6f, 62, 3.2f, 5, 1), PetStyle.White);
            c.Fill(f.Rect(50.2f, 62, 3.2f, 5, 1), PetStyle.White);
            c.Stroke(f.Rect(46.6f, 62, 6.8f, 5, 1), f.L(1f), PetStyle.Ink, 0.6f);
        }
    }
}
