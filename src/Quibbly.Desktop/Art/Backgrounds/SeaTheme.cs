/*
 * Paints the underwater background from back to front on the given painter, so every step covers
 * what was drawn before it. Draw lays down water, light shafts, sand and weed, then calls
 * Starfish, Shell and Fish for the ornaments, with the bubbles drawn in between. The play flag
 * dims, shortens or thins pieces that would disturb the board, and sides drops the ornaments.
 * Positions are constants, apart from the bubbles, which take theirs from an ArtRandom seeded with
 * 202.
 */
using System.Numerics;
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>Theme 1: under the sea, with light falling from the surface, bubbles, weed and a sandy floor.</summary>
internal static class SeaTheme
{
    /// <param name="sides">The picture beside the main one on a wide screen: the same scenery without its one-of-a-kind pieces, which a mirrored copy would double.</param>
    public static void Draw(Painter c, bool play, bool sides = false)
    {
        BackgroundArt.Sky(c, (0f, Color.FromHex("#6FE0F0")), (0.45f, Color.FromHex("#2A9AD6")), (1f, Color.FromHex("#135A9E")));
        // shafts of light from the surface, fading out as they go down
        var shaft = LinearBrush.Vertical(0, 1300, (0f, Color.white), (0.6f, Color.white.WithAlpha(0.6f)), (1f, Color.white.WithAlpha(0f)));
        for (int i = 0; i < 6; i++)
        {
            float x = 80 + i * 190;
            // The bottom edge is shifted right and widened: 80 units across at the top, 150 at the
            // bottom, so the shafts slant and spread.
            var ray = new PolygonShape(new Vector2(x - 40, -20), new Vector2(x + 40, -20), new Vector2(x + 240, 1300), new Vector2(x + 90, 1300));
            c.Soft(ray, shaft, 30, play ? 0.07f : 0.12f);
        }
        c.Soft(new RoundRectShape(-50, -60, 1180, 120, 60), Color.white, 40, 0.35f);

        // Y grows downwards, so a centre at 1720 + 2400 with radius 2400 puts the crest at 1720;
        // only the shallow caps of both circles show as dunes.
        var sand = new CircleShape(540, 1720 + 2400, 2400).Union(new CircleShape(100, 1700 + 900, 900));
        c.Fill(sand, LinearBrush.Vertical(1680, 1920, (0f, Color.FromHex("#F6DEA4")), (1f, Color.FromHex("#E2BD73"))));
        // Runs before the weed and bubbles, so those are painted over the calmed area and keep
        // their full strength.
        if (play) BackgroundArt.CalmMiddle(c, Color.FromHex("#2A9AD6"), 0.3f);

        var weed = Color.FromHex("#2FB38A");
        // on the play picture the weed stays low, under the board
        float grow = play ? 0.5f : 1f;
        foreach (var (x, full) in new[] { (70f, 420f), (140f, 300f), (960f, 460f), (1030f, 320f), (860f, 240f) })
        {
            float h = full * grow;
            var pts = new Vector2[9];
            for (int k = 0; k < pts.Length; k++)
            {
                float t = k / (float)(pts.Length - 1);
                // t goes from 0 at the root (1790) to 1 at the tip, and adding x to the phase
                // bends each strand differently. The tallest strand ends at 1330, or at 1560 when
                // play halves it.
                pts[k] = new Vector2(x + MathF.Sin(t * 7f + x) * 22f, 1790 - t * h);
            }
            c.Fill(new PathShape(30, pts), weed.Darker(0.2f));
            c.Fill(new PathShape(20, pts), weed);
        }
        if (!sides)
        {
            Starfish(c, new Vector2(300, 1800), 42, Color.FromHex("#FF8A65"));
            Shell(c, new Vector2(720, 1830), 34);
        }

        var rnd = new ArtRandom(202);
        for (int i = 0; i < 40; i++)
        {
            // All three numbers are drawn before the skip below, so a skipped bubble still uses up
            // its share and the others stay where they are in either picture.
            float x = rnd.Range(20, 1060), y = rnd.Range(60, 1700), r = rnd.Range(6, 26);
            if (BackgroundArt.InBoard(y, play) && i % 4 != 0) continue;
            var b = new CircleShape(x, y, r);
            c.Fill(b, Color.white, 0.12f);
            // The floor keeps small rims visible: r = 6 would give only 0.84, and the scaled width
            // takes over from about r = 18.
            c.Stroke(b, MathF.Max(2.5f, r * 0.14f), Color.white, 0.55f);
            c.Fill(new CircleShape(x - r * 0.35f, y - r * 0.35f, r * 0.22f), Color.white, 0.75f);
        }
        if (!play && !sides)
        {
            Fish(c, new Vector2(260, 760), 60, Color.FromHex("#FFC93C"), false);
            Fish(c, new Vector2(820, 1080), 48, Color.FromHex("#FF7BA8"), true);
        }
    }

    private static void Starfish(Painter c, Vector2 at, float r, Color col)
    {
        var s = PolygonShape.Star(at, 5, r, r * 0.45f, -8).Inflate(r * 0.12f);
        c.Fill(s.Inflate(3), col.Darker(0.4f));
        c.Fill(s, col);
    }

    private static void Shell(Painter c, Vector2 at, float r)
    {
        // The rectangle cuts the disc off at 0.2 r below its centre; the hinge block starts at 0.1
        // r, overlapping it so that no gap opens.
        var shell = new CircleShape(at, r).Intersect(new RoundRectShape(at.X - r, at.Y - r, 2 * r, r * 1.2f, 0)).Union(new RoundRectShape(at.X - r * 0.3f, at.Y + r * 0.1f, r * 0.6f, r * 0.35f, 4));
        c.Fill(shell.Inflate(3), Color.FromHex("#C98B7B"));
        c.Fill(shell, Color.FromHex("#FFD8CC"));
        // The ribs fan out from one point, and the outer ones end about 1.14 r from the centre, so
        // they are clipped to the shell.
        for (int k = -2; k <= 2; k++)
            c.Fill(new CapsuleShape(at + new Vector2(0, r * 0.15f), at + new Vector2(k * r * 0.38f, -r * 0.85f), 2.2f).Intersect(shell), Color.FromHex("#E7A99A"));
    }

    private static void Fish(Painter c, Vector2 at, float size, Color col, bool facingLeft)
    {
        float dir = facingLeft ? -1 : 1;
        var body = new EllipseShape(at, size, size * 0.62f);
        // The tail's tip sits 0.8 size from the centre, inside the body, so the union is seamless;
        // dir puts the tail behind and the eye in front.
        var tail = new PolygonShape(at + new Vector2(-dir * size * 0.8f, 0), at + new Vector2(-dir * size * 1.5f, -size * 0.55f), at + new Vector2(-dir * size * 1.5f, size * 0.55f)).Inflate(5);
        var fish = body.Union(tail);
        c.Fill(fish.Inflate(4), col.Darker(0.45f));
        c.Fill(fish, new LinearBrush(at - new Vector2(0, size), at + new Vector2(0, size), col.Lighter(0.35f), col.Darker(0.1f)));
        c.Fill(new CircleShape(at + new Vector2(dir * size * 0.45f, -size * 0.12f), size * 0.13f), PetStyle.Ink);
        c.Fill(new CircleShape(at + new Vector2(dir * size * 0.49f, -size * 0.17f), size * 0.05f), Color.white);
    }
}
