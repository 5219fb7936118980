using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>Panda: dark round ears, a white face, dark patches round the eyes.</summary>
internal sealed class PandaPainter(Color body) : PetPainter(body)
{
    private static readonly Color Fur = Color.FromHex("#FAFAF7");
    protected override float MouthY => 63f;
    protected override Color Rim => Body.Darker(0.7f);

    protected override Shape BehindShape(Frame f) => f.Circle(20, 19, 12).Union(f.Circle(80, 19, 12));

    protected override void DrawBehind(Painter c, Frame f) => c.Fill(BehindShape(f), Body.Darker(0.15f));

    protected override void DrawMarkings(Painter c, Frame f, Shape head)
    {
        var face = f.Ellipse(50, 56, 36, 31).Intersect(head);
        c.Fill(face, new LinearBrush(f.P(0, 26), f.P(0, 88), Fur, Color.FromHex("#DCDDE3")));
        c.Fill(f.Ellipse(34, 48, 8.5f, 11, 35).Union(f.Ellipse(66, 48, 8.5f, 11, -35)), Body);
    }

    protected override void DrawEyes(Painter c, Frame f, PetFace face)
    {
        // dark eyes would vanish in the patches: open eyes get a light ring, closed ones are drawn light
        if (face is PetFace.Calm or PetFace.Plain)
            foreach (var x in new[] { 35f, 65f })
                c.Fill(f.Ellipse(x, PetStyle.EyeY, 6.2f, 7.5f), PetStyle.White);
        PetFaceArt.Eyes(c, f, face, face is PetFace.Sleepy or PetFace.Joyful ? PetStyle.White : PetStyle.Ink);
    }

    protected override void DrawFeatures(Painter c, Frame f, PetFace face)
    {
        c.Fill(f.Ellipse(50, 57, 5, 3.5f), PetStyle.Ink);
    }
}
