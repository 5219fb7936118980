using System.Numerics;
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>Theme 4: snowy hills with frosted pine trees under a pale winter sky (snow falls in the menu).</summary>
internal static class SnowTheme
{
    /// <param name="sides">The picture beside the main one on a wide screen: the same scenery without its one-of-a-kind pieces, which a mirrored copy would double.</param>
    public static void Draw(Painter c, bool play, bool sides = false)
    {
        BackgroundArt.Sky(c, (0f, Color.FromHex("#9FD0F5")), (0.6f, Color.FromHex("#D8EEFF")), (1f, Color.FromHex("#F2FAFF")));
        BackgroundArt.DrawCloud(c, 780, 260, 170, Color.FromHex("#FFFFFF"), 0.9f);
        BackgroundArt.DrawCloud(c, 220, 420, 120, Color.FromHex("#FFFFFF"), 0.75f);

        // the play picture keeps its hills and trees below the board
        float drop = play ? 200f : 0f, tree = play ? 0.7f : 1f;
        BackgroundArt.DrawHill(c, 250, 1350 + drop, 800, Color.FromHex("#FFFFFF"), Color.FromHex("#DCEBFA"));
        var rnd = new ArtRandom(505);
        if (!play)
            foreach (var (x, y, s) in new[] { (90f, 1420f, 0.8f), (200f, 1380f, 1f), (930f, 1450f, 0.9f), (1030f, 1500f, 0.7f) })
                Pine(c, x, y, s * 1.1f);
        BackgroundArt.DrawHill(c, 900, 1470 + drop, 750, Color.FromHex("#F7FBFF"), Color.FromHex("#CFE2F5"));
        BackgroundArt.DrawHill(c, 400, 1640 + drop / 2, 1100, Color.FromHex("#FFFFFF"), Color.FromHex("#DDEAF7"));
        foreach (var (x, y, s) in new[] { (70f, 1700f, 1.4f), (1000f, 1740f, 1.6f), (860f, 1790f, 1.1f) })
            Pine(c, x, y + drop / 2, s * tree);
        // blue shadows in the snow give the drifts their shape
        c.Soft(new EllipseShape(640, 1720, 260, 40), Color.FromHex("#B8D2EE"), 40, 0.5f);
        if (play) BackgroundArt.CalmMiddle(c, Color.FromHex("#E4F3FF"), 0.3f);

        for (int i = 0; i < 70; i++)
        {
            float x = rnd.Range(0, 1080), y = rnd.Range(0, 1900), r = rnd.Range(3, 9);
            if (BackgroundArt.InBoard(y, play) && i % 4 != 0) continue;
            c.Soft(new CircleShape(x, y, r), Color.white, r * 0.6f, 0.9f);
            c.Soft(new CircleShape(x, y, r + 1.5f), Color.FromHex("#A9C8E8"), r, 0.25f, BlendMode.Behind);
        }
    }

    private static void Pine(Painter c, float x, float baseY, float s)
    {
        var green = Color.FromHex("#2E8C6A");
        c.Fill(new RoundRectShape(x - 12 * s, baseY - 30 * s, 24 * s, 40 * s, 6 * s), Color.FromHex("#7A5236"));
        for (int k = 0; k < 3; k++)
        {
            float top = baseY - (90 + k * 70) * s, w = (110 - k * 25) * s, h = 120 * s;
            var tier = new PolygonShape(new Vector2(x, top), new Vector2(x + w, top + h), new Vector2(x - w, top + h)).Inflate(8 * s);
            c.Fill(tier, LinearBrush.Vertical(top, top + h, (0f, green.Lighter(0.15f)), (1f, green.Darker(0.25f))));
            var snow = tier.Intersect(new EllipseShape(x, top - 10 * s, w * 0.75f, h * 0.55f));
            c.Fill(snow, Color.white);
        }
    }
}
