using System.Numerics;
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>Theme 0, the default: a sunny meadow of rolling hills under a light blue sky.</summary>
internal static class MeadowTheme
{
    /// <param name="sides">The picture beside the main one on a wide screen: the same scenery without its one-of-a-kind pieces, which a mirrored copy would double.</param>
    public static void Draw(Painter c, bool play, bool sides = false)
    {
        BackgroundArt.Sky(c, (0f, Color.FromHex("#7CCBFA")), (0.55f, Color.FromHex("#CDEFFF")), (1f, Color.FromHex("#E9F9FF")));
        BackgroundArt.Light(c, sides, 860, 250, 95, Color.FromHex("#FFF3B0").WithAlpha(0.6f), 90);
        if (!sides) c.Fill(new CircleShape(860, 250, 95), new RadialBrush(new Vector2(840, 230), 110, Color.FromHex("#FFF6C2"), Color.FromHex("#FFD54A")));
        BackgroundArt.DrawCloud(c, 240, 280, 190, Color.white, 0.95f);
        BackgroundArt.DrawCloud(c, 690, 470, 130, Color.white, 0.85f);
        // the default theme has one picture for menus and play alike, so its middle stays open sky
        BackgroundArt.DrawCloud(c, 560, 110, 90, Color.white, 0.7f);

        BackgroundArt.DrawHill(c, 150, 1300, 900, Color.FromHex("#A8E07E"), Color.FromHex("#7CCB5E"));
        BackgroundArt.DrawHill(c, 1050, 1380, 800, Color.FromHex("#95D86E"), Color.FromHex("#63B84F"));
        BackgroundArt.DrawHill(c, 500, 1560, 1100, Color.FromHex("#7DCB5C"), Color.FromHex("#4FA646"));
        if (play) BackgroundArt.CalmMiddle(c, Color.FromHex("#E9F9FF"), 0.35f);

        var rnd = new ArtRandom(101);
        Color[] petals = [Color.FromHex("#FFFFFF"), Color.FromHex("#FF8FB1"), Color.FromHex("#FFE066"), Color.FromHex("#B9A2FF")];
        for (int i = 0; i < 46; i++)
        {
            float x = rnd.Range(20, 1060), y = rnd.Range(1380, 1900);
            float r = rnd.Range(9, 17) * (0.7f + (y - 1380) / 1100f);
            if (BackgroundArt.InBoard(y, play)) continue;
            Flower(c, new Vector2(x, y), r, petals[i % petals.Length]);
        }
        for (int i = 0; i < 30; i++)
        {
            float x = rnd.Range(0, 1080), y = rnd.Range(1450, 1920);
            c.Fill(new PathShape(5, new Vector2(x, y), new Vector2(x - 6, y - 22), new Vector2(x - 2, y - 36)), Color.FromHex("#3E8F3B"), 0.6f);
        }
    }

    private static void Flower(Painter c, Vector2 at, float r, Color petal)
    {
        var petals = new List<Shape>();
        for (int k = 0; k < 5; k++)
        {
            float a = k * MathF.PI * 2 / 5;
            petals.Add(new CircleShape(at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.6f, r * 0.48f));
        }
        var flower = Shape.UnionOf(petals.ToArray());
        c.Fill(flower.Inflate(1.5f), petal.Darker(0.35f), 0.5f);
        c.Fill(flower, petal);
        c.Fill(new CircleShape(at, r * 0.32f), Color.FromHex("#FFB020"));
    }
}
