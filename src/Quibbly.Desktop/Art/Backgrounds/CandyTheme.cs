/*
 * Paints the candy background from back to front on the 1080 x 1920 canvas: sky, dots, clouds,
 * lollipops, frosting, then loose sprinkles. BackgroundArt calls Draw for the menu, play and side
 * pictures and the thumbnail, with two flags that leave out or move pieces. Large pictures are
 * painted in bands, so Draw may run several times at once for one picture, each time on another
 * Painter. Each run must therefore produce the same shapes, and nothing here may keep state
 * between calls.
 */
using System.Numerics;
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>Theme 5: a candy land of pastel pink, lollipops, sprinkles and dripping frosting.</summary>
internal static class CandyTheme
{
    /// <summary>
    /// Picked by loop index modulo the length, so colours can be added or removed, but the list
    /// must not become empty.
    /// </summary>
    private static readonly Color[] Sprinkles =
    [
        Color.FromHex("#FF6FA5"), Color.FromHex("#6FD3FF"), Color.FromHex("#FFD84D"), Color.FromHex("#8BE08B"), Color.FromHex("#B58CFF"),
    ];

    /// <param name="sides">The picture beside the main one on a wide screen: the same scenery without its one-of-a-kind pieces, which a mirrored copy would double.</param>
    public static void Draw(Painter c, bool play, bool sides = false)
    {
        BackgroundArt.Sky(c, (0f, Color.FromHex("#FFC2DE")), (0.5f, Color.FromHex("#FFE6F1")), (1f, Color.FromHex("#E3D3FF")));
        // Created inside the call from a constant seed, so that each band places the same
        // sprinkles and they meet at the seams. The lollipop branches draw no random numbers,
        // which keeps the sprinkles of the side picture in line with the main one.
        var rnd = new ArtRandom(606);
        // Odd rows shift by 80, half the spacing, which staggers the dots.
        for (int y = 0; y < 1920; y += 160)
            for (int x = (y / 160) % 2 * 80; x < 1120; x += 160)
            {
                // On the play picture this drops the rows from y = 480 to 1440.
                if (BackgroundArt.InBoard(y, play)) continue;
                c.Fill(new CircleShape(x, y, 22), Color.white, 0.35f);
            }
        BackgroundArt.DrawCloud(c, 260, 250, 170, Color.FromHex("#FFF2F8"), 0.95f);
        BackgroundArt.DrawCloud(c, 820, 420, 140, Color.FromHex("#F3E9FF"), 0.9f);

        // on the play picture the lollipops stand low and small, clear of the board
        if (sides)
        {
        }
        else if (play)
        {
            Lollipop(c, new Vector2(90, 1600), 62, Color.FromHex("#FF6FA5"));
            Lollipop(c, new Vector2(990, 1580), 70, Color.FromHex("#6FC8FF"));
        }
        else
        {
            // The frosting is painted later and hides the lower ends of these two sticks.
            Lollipop(c, new Vector2(130, 1430), 95, Color.FromHex("#FF6FA5"));
            Lollipop(c, new Vector2(950, 1380), 110, Color.FromHex("#6FC8FF"));
            Lollipop(c, new Vector2(880, 900), 70, Color.FromHex("#FFC94D"));
        }

        // frosting with drips along the bottom
        var frost = new RoundRectShape(-40, 1640, 1160, 400, 0);
        Shape drips = frost;
        for (int i = 0; i < 9; i++)
        {
            float x = 60 + i * 125, len = 40 + (i * 37 % 70);
            drips = drips.Union(new CapsuleShape(x, 1640, x, 1640 + len, 28));
        }
        // Circles of radius 62 set 100 apart overlap into a scalloped top edge: crests at 1578,
        // dips near 1603.
        var wave = new List<Shape>();
        for (int i = 0; i < 12; i++) wave.Add(new CircleShape(i * 100, 1640, 62));
        var cream = drips.Union(Shape.UnionOf(wave.ToArray())).Intersect(new RoundRectShape(-40, 1560, 1160, 400, 0));
        c.Fill(new RoundRectShape(-40, 1700, 1160, 300, 0), LinearBrush.Vertical(1700, 1920, (0f, Color.FromHex("#B47A5A")), (1f, Color.FromHex("#8C5A40"))));
        // The same shape grown by 5 goes underneath, and what the cream leaves uncovered is its
        // outline.
        c.Fill(cream.Inflate(5), Color.FromHex("#E0609A"));
        c.Fill(cream, LinearBrush.Vertical(1570, 1760, (0f, Color.FromHex("#FFB6D5")), (1f, Color.FromHex("#FF8DBE"))));
        c.Soft(new RoundRectShape(60, 1600, 960, 16, 8), Color.white, 8, 0.5f);
        for (int i = 0; i < 60; i++)
        {
            float x = rnd.Range(10, 1070), y = rnd.Range(1600, 1690);
            var at = new Vector2(x, y);
            c.Fill(new CapsuleShape(at, at + new Vector2(14, 0), 4.5f).Rotate(rnd.Range(0, 180), at), Sprinkles[i % Sprinkles.Length]);
        }
        // Comes after the frosting and before the scattered sprinkles, so the wash does not fade
        // those.
        if (play) BackgroundArt.CalmMiddle(c, Color.FromHex("#FFE6F1"), 0.35f);
        for (int i = 0; i < 24; i++)
        {
            float x = rnd.Range(10, 1070), y = rnd.Range(40, 1500);
            // A skipped sprinkle never asks for its angle, so after the first skip the play
            // picture's sprinkles fall elsewhere than the menu's.
            if (BackgroundArt.InBoard(y, play)) continue;
            var at = new Vector2(x, y);
            c.Fill(new CapsuleShape(at, at + new Vector2(22, 0), 6).Rotate(rnd.Range(0, 180), at), Sprinkles[i % Sprinkles.Length], 0.8f);
        }
    }

    private static void Lollipop(Painter c, Vector2 at, float r, Color col)
    {
        // The stick starts at the disc's centre and is painted first, so the disc hides its top;
        // about 1.6 r shows below the rim.
        c.Fill(new CapsuleShape(at, at + new Vector2(0, r * 2.6f), r * 0.11f), Color.FromHex("#FFFFFF"));
        c.Stroke(new CapsuleShape(at, at + new Vector2(0, r * 2.6f), r * 0.11f), 3, Color.FromHex("#D9B9C8"));
        var disc = new CircleShape(at, r);
        c.Fill(disc.Inflate(5), col.Darker(0.4f));
        c.Fill(disc, col.Lighter(0.55f));
        // the swirl: a spiral band of the candy's colour
        var pts = new List<Vector2>();
        const int steps = 48;
        for (int k = 0; k <= steps; k++)
        {
            // Angle and radius grow together: three full turns in 48 steps, 22.5 degrees apart,
            // ending at 0.95 r. Halfway, t = 0.5 is one and a half turns out at 0.475 r.
            float t = k / (float)steps, a = t * MathF.PI * 6;
            pts.Add(at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (r * 0.95f * t));
        }
        // The band has thickness, so it is cut to the disc to keep its outer end inside the rim.
        c.Fill(new PathShape(r * 0.22f, pts.ToArray()).Intersect(disc), col);
        c.Soft(new EllipseShape(at + new Vector2(-r * 0.35f, -r * 0.4f), r * 0.3f, r * 0.16f).Rotate(-35, at), Color.white, r * 0.1f, 0.6f);
    }
}
