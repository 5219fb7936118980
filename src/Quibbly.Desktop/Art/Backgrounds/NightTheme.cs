using System.Numerics;
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>Theme 3: a starry night with a crescent moon over dark mountains (its stars twinkle in the menu).</summary>
internal static class NightTheme
{
    /// <param name="sides">The picture beside the main one on a wide screen: the same scenery without its one-of-a-kind pieces, which a mirrored copy would double.</param>
    public static void Draw(Painter c, bool play, bool sides = false)
    {
        BackgroundArt.Sky(c, (0f, Color.FromHex("#0C1238")), (0.5f, Color.FromHex("#23236A")), (1f, Color.FromHex("#4A3A8E")));
        // the faint band of the milky way
        var haze = Color.FromHex("#6C5BC7");
        c.Fill(new RoundRectShape(-400, 500, 1400, 800, 0), new RadialBrush(new Vector2(300, 900), 760, 330,
            new GradientRamp((0f, haze.WithAlpha(play ? 0.12f : 0.25f)), (0.6f, haze.WithAlpha(play ? 0.05f : 0.1f)), (1f, haze.WithAlpha(0f)))));
        BackgroundArt.Light(c, sides, 790, 300, 100, Color.FromHex("#FFF4C8").WithAlpha(0.25f), 80);
        if (!sides)
        {
            var moon = new CircleShape(800, 300, 110).Subtract(new CircleShape(850, 260, 100));
            c.Fill(moon, new RadialBrush(new Vector2(740, 330), 160, Color.FromHex("#FFFBE6"), Color.FromHex("#FFE58A")));
        }

        var rnd = new ArtRandom(404);
        for (int i = 0; i < 170; i++)
        {
            float x = rnd.Range(0, 1080), y = rnd.Range(0, 1500), r = rnd.Range(1.5f, 4.5f);
            if (BackgroundArt.InBoard(y, play) && i % 3 != 0) continue;
            c.Glow(new CircleShape(x, y, r), Color.FromHex("#FFF8E0"), r * 0.9f, rnd.Range(0.45f, 1f));
        }
        for (int i = 0; i < 9; i++)
        {
            float x = rnd.Range(40, 1040), y = rnd.Range(60, 1300);
            if (BackgroundArt.InBoard(y, play)) continue;
            EffectArt.Twinkle(c, new Vector2(x, y), rnd.Range(18, 30));
        }
        var far = new PolygonShape(new Vector2(-50, 1650), new Vector2(160, 1420), new Vector2(330, 1560), new Vector2(560, 1350), new Vector2(780, 1540), new Vector2(950, 1430), new Vector2(1130, 1600), new Vector2(1130, 1950), new Vector2(-50, 1950)).Inflate(20);
        c.Fill(far, LinearBrush.Vertical(1330, 1920, (0f, Color.FromHex("#3B2F77")), (1f, Color.FromHex("#261D55"))));
        BackgroundArt.DrawHill(c, 300, 1700, 900, Color.FromHex("#1E1848"), Color.FromHex("#140F33"));
        BackgroundArt.DrawHill(c, 1000, 1760, 700, Color.FromHex("#191441"), Color.FromHex("#100C2B"));
        if (play) BackgroundArt.CalmMiddle(c, Color.FromHex("#1C1E5A"), 0.35f);
        // lit windows of a little village far away
        for (int i = 0; i < 7; i++)
        {
            float x = 120 + i * 140 + rnd.Range(-30, 30), y = 1800 + rnd.Range(-20, 40);
            c.Glow(new RoundRectShape(x, y, 12, 14, 3), Color.FromHex("#FFD36B"), 6, 0.8f);
        }
    }
}
