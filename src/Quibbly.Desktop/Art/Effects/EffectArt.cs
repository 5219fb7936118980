/*
 * Draws the small effect pictures and lists them as named entries for the art set. Entries pairs
 * each name and size with a drawing callback, and World converts the size from design units to
 * pixels. Star, Sparkle and Twinkle take a centre and radius, so other pictures can place them
 * too: Burst scatters Star around its rim, and the backgrounds and holder art use the others.
 * Shapes are layered from glow or dark edge up to highlight, so the order of the calls matters.
 */
using System.Numerics;
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>Confetti, stars, sparkles, the win burst, and the snow and twinkle of the night and snow themes.</summary>
internal static class EffectArt
{
    private const float D = WorldArt.DesignPerUnit;
    public static readonly Color[] Confetti =
    [
        Color.FromHex("#FF5C8A"), Color.FromHex("#FFC93C"), Color.FromHex("#3FA7FF"),
        Color.FromHex("#4CD27A"), Color.FromHex("#FF8A3D"), Color.FromHex("#A66BFF"),
    ];
    private static readonly Color StarGold = Color.FromHex("#FFC93C");

    public static IEnumerable<ArtEntry> Entries()
    {
        for (int i = 0; i < Confetti.Length; i++)
        {
            // The callback may run after the loop has moved on, and a for loop shares one i among
            // its lambdas; without this copy, late calls would see i = 6 and index past Confetti.
            int k = i;
            yield return World($"Effects/confetti/{k}", 24, 24, c => ConfettiPiece(c, k));
        }
        yield return World("Effects/star", 64, 64, c => Star(c, new Vector2(32, 32), 26, 0f));
        yield return World("Effects/sparkle", 48, 48, c => Sparkle(c, new Vector2(24, 24), 20, Color.FromHex("#FFF6C8")));
        yield return World("Effects/burst", 256, 256, Burst);
        yield return World("Effects/snowflake", 32, 32, Snowflake);
        yield return World("Effects/twinkle", 32, 32, c => Twinkle(c, new Vector2(16, 16), 15));
    }

    /// <summary>
    /// Sizes come in design units, which are also the painter's coordinates; dividing by D gives
    /// world units for the pixel count.
    /// </summary>
    private static ArtEntry World(string name, float w, float h, Action<Painter> draw)
        => new(name, WorldArt.Pixels(w / D), WorldArt.Pixels(h / D), WorldArt.PixelsPerUnit, w, h, draw);

    private static void ConfettiPiece(Painter c, int kind)
    {
        var col = Confetti[kind];
        var ctr = new Vector2(12, 12);
        // Each colour has its own shape. The last arm serves kind 5 and would also catch any
        // colour added to Confetti later.
        Shape s = kind switch
        {
            0 => new RoundRectShape(5, 8, 14, 8, 1.5f).Rotate(-20, ctr),
            1 => new CircleShape(ctr, 6.5f),
            2 => PolygonShape.Regular(ctr, 3, 8f, 10).Inflate(1f),
            3 => PathShape.Cubic(new Vector2(4, 16), new Vector2(8, 2), new Vector2(16, 22), new Vector2(20, 8), 3.6f),
            4 => PolygonShape.Star(ctr, 5, 9.5f, 4.5f).Inflate(0.6f),
            _ => new ArcShape(ctr, 6.5f, 200, 230, 3.6f),
        };
        c.Fill(s.Inflate(0.8f), col.Darker(0.45f));
        c.Fill(s, new LinearBrush(new Vector2(4, 4), new Vector2(20, 20), col.Lighter(0.35f), col));
    }

    /// <summary>A rounded gold star with a soft glow.</summary>
    public static void Star(Painter c, Vector2 centre, float radius, float degrees)
    {
        // The points reach 0.88 of the radius and the inflation adds 0.1, rounding the star while
        // keeping it within about 0.98 of the radius.
        var star = PolygonShape.Star(centre, 5, radius * 0.88f, radius * 0.42f, degrees).Inflate(radius * 0.1f);
        c.Glow(star, StarGold.WithAlpha(0.5f), radius * 0.18f);
        c.Fill(star.Inflate(radius * 0.06f), StarGold.Darker(0.55f));
        // Only the outline turns with degrees; this gradient and the highlight below stay put, so
        // tilted stars are still lit from the same side.
        c.Fill(star, new RadialBrush(centre - new Vector2(radius * 0.2f, radius * 0.3f), radius * 1.1f, new GradientRamp((0f, StarGold.Lighter(0.6f)), (0.5f, StarGold), (1f, StarGold.Darker(0.2f)))));
        c.Soft(new EllipseShape(centre + new Vector2(-radius * 0.18f, -radius * 0.25f), radius * 0.22f, radius * 0.12f).Rotate(-30, centre), Color.white, radius * 0.1f, 0.7f);
    }

    /// <summary>A four-pointed sparkle with a glow.</summary>
    public static void Sparkle(Painter c, Vector2 centre, float radius, Color color)
    {
        var s = PolygonShape.Star(centre, 4, radius, radius * 0.2f);
        c.Glow(new CircleShape(centre, radius * 0.15f), color.WithAlpha(0.6f), radius * 0.35f);
        c.Glow(s, color, radius * 0.06f);
        c.Fill(new CircleShape(centre, radius * 0.12f), Color.white);
    }

    /// <summary>The night theme's twinkle: a soft cross of light.</summary>
    public static void Twinkle(Painter c, Vector2 centre, float radius)
    {
        c.Glow(new CircleShape(centre, radius * 0.08f), Color.FromHex("#FFF7D6").WithAlpha(0.8f), radius * 0.25f);
        c.Glow(PolygonShape.Star(centre, 4, radius * 0.95f, radius * 0.12f), Color.white, radius * 0.05f);
        // Turned by 45 degrees, the smaller star's points fall between those of the large one.
        c.Glow(PolygonShape.Star(centre, 4, radius * 0.45f, radius * 0.1f, 45), Color.white, radius * 0.04f, 0.6f);
    }

    private static void Snowflake(Painter c)
    {
        var ctr = new Vector2(16, 16);
        var arms = new List<Shape>();
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Perpendicular to the arm, so dir + side and dir - side branch off at 45 degrees on
            // either side, about 4.8 units long.
            var side = new Vector2(-dir.Y, dir.X);
            arms.Add(new CapsuleShape(ctr, ctr + dir * 13, 1.3f));
            var mid = ctr + dir * 8;
            arms.Add(new CapsuleShape(mid, mid + (dir + side) * 3.4f, 0.9f));
            arms.Add(new CapsuleShape(mid, mid + (dir - side) * 3.4f, 0.9f));
        }
        var flake = Shape.UnionOf(arms.ToArray());
        c.Soft(flake.Inflate(1f), Color.FromHex("#6F9FD0").WithAlpha(0.45f), 1.6f);
        c.Fill(flake, Color.white);
        c.Fill(new CircleShape(ctr, 2.4f), Color.white);
    }

    private static void Burst(Painter c)
    {
        var ctr = new Vector2(128, 128);
        c.Glow(new CircleShape(ctr, 20), Color.FromHex("#FFF2B0").WithAlpha(0.7f), 28);
        // The rays begin 38 units out, clear of the central star of radius 34.
        var longRay = new CapsuleShape(ctr + new Vector2(38, 0), ctr + new Vector2(92, 0), 4f);
        // Eight copies stand 45 degrees apart, so a turn of 22.5 puts each short ray midway
        // between two long ones.
        var shortRay = new CapsuleShape(ctr + new Vector2(38, 0), ctr + new Vector2(74, 0), 2.6f).Rotate(22.5f, ctr);
        c.Soft(new RadialRepeatShape(longRay.Union(shortRay), ctr, 8), Color.FromHex("#FFE07A"), 3f, 0.85f);
        // Both loops draw from this one sequence, so adding, removing or reordering a Next call
        // changes everything placed after it.
        var rnd = new ArtRandom(11);
        for (int i = 0; i < 10; i++)
        {
            float a = (i + 0.5f) * MathF.PI / 5f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // With Next between 0 and 1, a star lies at most 110 out with radius 17, so it ends at
            // 127, just inside the picture's half width of 128.
            float r = 96 + rnd.Next() * 14;
            Star(c, ctr + dir * r, 12 + rnd.Next() * 5, rnd.Next() * 40);
        }
        for (int i = 0; i < 22; i++)
        {
            float a = rnd.Next() * MathF.PI * 2;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var p = ctr + dir * (50 + rnd.Next() * 66);
            var col = Confetti[i % Confetti.Length];
            // Turning about p, the piece's own centre, tilts it without moving it from its place.
            var piece = new RoundRectShape(p.X - 4.5f, p.Y - 2.5f, 9, 5, 1.2f).Rotate(rnd.Next() * 180, p);
            c.Fill(piece, col);
        }
        // Drawn last, so the large star covers the bright core of the glow.
        Star(c, ctr, 34, 0);
    }
}
