using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>Theme 2: a warm sunset over layered purple hills, with birds going home.</summary>
internal static class SunsetTheme
{
    /// <param name="sides">The picture beside the main one on a wide screen: the same scenery without its one-of-a-kind pieces, which a mirrored copy would double.</param>
    public static void Draw(Painter c, bool play, bool sides = false)
    {
        BackgroundArt.Sky(c, (0f, Color.FromHex("#5B3F96")), (0.35f, Color.FromHex("#C8559A")), (0.62f, Color.FromHex("#FF8A6B")), (0.8f, Color.FromHex("#FFC26E")), (1f, Color.FromHex("#FFD98A")));
        BackgroundArt.Light(c, sides, 560, 1430, 230, Color.FromHex("#FFE9A8").WithAlpha(0.55f), 150);
        if (!sides) c.Fill(new CircleShape(560, 1430, 230), LinearBrush.Vertical(1200, 1660, (0f, Color.FromHex("#FFF4C4")), (1f, Color.FromHex("#FFB347"))));
        // thin cloud streaks
        foreach (var (x, y, w) in new[] { (260f, 330f, 420f), (760f, 520f, 360f), (420f, 980f, 300f) })
        {
            if (BackgroundArt.InBoard(y, play)) continue;
            c.Soft(new RoundRectShape(x - w / 2, y - 14, w, 28, 14), Color.FromHex("#FFD0C2"), 10, 0.55f);
            c.Soft(new RoundRectShape(x - w / 2 + 60, y + 18, w * 0.6f, 20, 10), Color.FromHex("#FFB7A8"), 8, 0.45f);
        }
        BackgroundArt.DrawHill(c, 200, 1480, 700, Color.FromHex("#A04F8E"), Color.FromHex("#7A3C7E"));
        BackgroundArt.DrawHill(c, 980, 1530, 650, Color.FromHex("#8E467F"), Color.FromHex("#6A3470"));
        BackgroundArt.DrawHill(c, 560, 1680, 1200, Color.FromHex("#6A3473"), Color.FromHex("#48245A"));
        if (play) BackgroundArt.CalmMiddle(c, Color.FromHex("#E7779A"), 0.3f);

        var rnd = new ArtRandom(303);
        for (int i = 0; i < (play ? 4 : 8); i++)
        {
            float x = rnd.Range(120, 960), y = play ? rnd.Range(150, 380) : rnd.Range(150, 900), s = rnd.Range(14, 26);
            var bird = new ArcShape(x - s, y, s, 200, 120, 5).Union(new ArcShape(x + s, y, s, 220, 120, 5));
            c.Fill(bird, Color.FromHex("#3A2352"), 0.8f);
        }
        // a few early stars high up
        for (int i = 0; i < 14; i++)
        {
            float x = rnd.Range(20, 1060), y = rnd.Range(20, 300);
            c.Glow(new CircleShape(x, y, rnd.Range(2, 4)), Color.white, 3, 0.7f);
        }
    }
}
