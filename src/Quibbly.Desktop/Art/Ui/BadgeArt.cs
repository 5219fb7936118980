/*
 * Paints small marks onto the caller's Painter in layers from back to front: usually a soft shadow
 * moved down, the shape grown in a dark tone as its rim, the gradient body, then highlights and
 * details. That order has to stay, as each layer partly covers the one before. Some marks take a
 * centre and a radius, others a Frame that places and scales their coordinates, while the larger
 * badges use fixed design units and draw Padlock, Flame or Star on top.
 */
using System.Numerics;
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>Coins, stars, padlocks, check marks, the level-type badges, the crown of a level solved in its fewest moves and the badge of a perfect solve.</summary>
internal static class BadgeArt
{
    private static readonly Color GoldRim = Color.FromHex("#B7791F");

    /// <summary>
    /// Every measure is a share of r, so the proportions hold at any size: r = 40 gives a disc of
    /// 38 and a rim of 2, which brings the outer edge back to r.
    /// </summary>
    public static void Coin(Painter c, Vector2 at, float r)
    {
        var coin = new CircleShape(at, r * 0.95f);
        c.Soft(coin.Move(0, r * 0.08f), UiPalette.Shadow, r * 0.12f);
        c.Fill(coin.Inflate(r * 0.05f), GoldRim.Darker(0.3f));
        c.Fill(coin, new RadialBrush(at - new Vector2(r * 0.3f, r * 0.35f), r * 1.5f, new GradientRamp((0f, Color.FromHex("#FFF2A8")), (0.5f, UiPalette.Gold), (1f, Color.FromHex("#E59A1A")))));
        c.Stroke(new CircleShape(at, r * 0.72f), r * 0.07f, GoldRim, 0.6f);
        var star = PolygonShape.Star(at, 5, r * 0.45f, r * 0.2f).Inflate(r * 0.04f);
        c.Fill(star.Move(0, r * 0.04f), GoldRim, 0.6f);
        c.Fill(star, Color.FromHex("#FFF4B8"));
        // The pivot is the coin's centre, not the ellipse's own, so the turn also carries the
        // highlight round, from (-0.38r, -0.45r) to about (-0.58r, -0.10r).
        c.Soft(new EllipseShape(at + new Vector2(-r * 0.38f, -r * 0.45f), r * 0.28f, r * 0.14f).Rotate(-40, at), Color.white, r * 0.1f, 0.7f);
    }

    public static void Star(Painter c, Vector2 at, float r, bool lit)
    {
        // Growing the star rounds its points. Both branches share this shape and the same rim
        // width, so a star keeps its size when it changes from unlit to lit.
        var star = PolygonShape.Star(at, 5, r * 0.9f, r * 0.44f).Inflate(r * 0.08f);
        if (lit)
        {
            c.Soft(star.Move(0, r * 0.08f), UiPalette.Shadow, r * 0.12f);
            c.Fill(star.Inflate(r * 0.06f), GoldRim.Darker(0.25f));
            c.Fill(star, new RadialBrush(at - new Vector2(r * 0.2f, r * 0.35f), r * 1.3f, new GradientRamp((0f, Color.FromHex("#FFF6B0")), (0.5f, UiPalette.Gold), (1f, Color.FromHex("#F29A16")))));
            c.Soft(new EllipseShape(at + new Vector2(-r * 0.15f, -r * 0.3f), r * 0.25f, r * 0.12f).Rotate(-25, at), Color.white, r * 0.1f, 0.75f);
        }
        else
        {
            c.Fill(star.Inflate(r * 0.06f), Color.FromHex("#5B5470").WithAlpha(0.75f));
            c.Fill(star, LinearBrush.Vertical(at.Y - r, at.Y + r, (0f, Color.FromHex("#C9C3D6")), (1f, Color.FromHex("#9C95AE"))));
            // A negative Inflate shrinks the star, leaving a paler border around a darker middle
            // so that it looks hollow.
            c.Fill(star.Inflate(-r * 0.12f), Color.FromHex("#8E87A3"), 0.35f);
        }
    }

    /// <summary>A padlock in a 110-unit box.</summary>
    public static void Padlock(Painter c, Frame f, Color body)
    {
        // The half circle runs from the left over the top and ends at 55 - 19 = 36 and 55 + 19 =
        // 74, where the two legs take over. They reach down to 58, behind the body that starts at
        // 48, so no gap shows.
        var shackle = f.Arc(55, 50, 19, 180, 180, 11).Union(f.Line(36, 50, 36, 58, 11)).Union(f.Line(74, 50, 74, 58, 11));
        var box = f.Rect(22, 48, 66, 50, 12);
        // One shadow for the joined shape, so it does not darken twice where shackle and body
        // overlap.
        c.Soft(box.Union(shackle).Move(0, f.L(4)), UiPalette.Shadow, f.L(5));
        c.Fill(shackle.Inflate(f.L(2.5f)), Color.FromHex("#5A6270"));
        c.Fill(shackle, LinearBrush.Vertical(f.P(0, 28).Y, f.P(0, 60).Y, (0f, Color.FromHex("#EEF2F6")), (1f, Color.FromHex("#9AA4B2"))));
        c.Fill(box.Inflate(f.L(2.5f)), body.Darker(0.6f));
        c.Fill(box, LinearBrush.Vertical(f.P(0, 48).Y, f.P(0, 98).Y, (0f, body.Lighter(0.35f)), (1f, body.Darker(0.15f))));
        c.Fill(f.Circle(55, 68, 7).Union(f.Line(55, 70, 55, 84, 6)), body.Darker(0.6f));
        c.Soft(f.Rect(30, 53, 50, 8, 4), Color.white, f.L(2), 0.4f);
    }

    /// <summary>A flame, the mark of hard levels.</summary>
    public static void Flame(Painter c, Frame f)
    {
        // Two tongues are melted onto a ball in turn. The fillet size goes through the frame like
        // the other lengths, so the joints keep their look when the flame is drawn smaller.
        var outer = SmoothUnionShape.Of(f.L(6), f.Circle(50, 66, 26), f.RoundPoly(3, 36, 54, 52, 6, 72, 50), f.RoundPoly(2, 70, 52, 80, 30, 76, 62));
        c.Fill(outer.Inflate(f.L(3)), Color.FromHex("#8A2A10"));
        c.Fill(outer, LinearBrush.Vertical(f.P(0, 10).Y, f.P(0, 92).Y, (0f, Color.FromHex("#FFB03A")), (1f, Color.FromHex("#F0442A"))));
        var inner = SmoothUnionShape.Of(f.L(4), f.Circle(52, 72, 14), f.RoundPoly(2, 44, 68, 54, 38, 64, 66));
        c.Fill(inner, LinearBrush.Vertical(f.P(0, 38).Y, f.P(0, 86).Y, (0f, Color.FromHex("#FFF3A0")), (1f, Color.FromHex("#FFC233"))));
    }

    /// <summary>The hard / very hard badge: a coloured pill with one or two flames and room for a word.</summary>
    public static void TypeBadge(Painter c, Color color, int flames)
    {
        // The radius of 35 is half the height of 70, which makes both ends full half circles.
        var pill = new RoundRectShape(4, 6, 232, 70, 35);
        c.Soft(pill.Move(0, 4), UiPalette.Shadow, 6);
        c.Fill(pill.Inflate(3), color.Darker(0.55f));
        c.Fill(pill, LinearBrush.Vertical(6, 76, (0f, color.Lighter(0.3f)), (1f, color.Darker(0.15f))));
        c.Fill(new RoundRectShape(20, 12, 200, 20, 10), Color.white, 0.25f);
        // Flames start at the left and step 34 units, so two stand at x = 8 and 42; a count of
        // zero draws none.
        for (int i = 0; i < flames; i++) Flame(c, new Frame(8 + i * 34, 6, 0.68f));
    }

    /// <summary>A locked level tile in its type's colour: a padlock, with flames on the harder types.</summary>
    public static void LockedTile(Painter c, Color color, int flames)
    {
        var tile = new RoundRectShape(10, 8, 180, 180, 40);
        // Pulls the type's colour towards grey to look locked, while keeping enough of it to tell
        // the types apart.
        var muted = color.Mix(Color.FromHex("#8C93A8"), 0.45f);
        c.Soft(tile.Move(0, 6), UiPalette.Shadow, 8);
        c.Fill(tile.Inflate(3), muted.Darker(0.55f));
        c.Fill(tile, LinearBrush.Vertical(8, 188, (0f, muted.Lighter(0.35f)), (1f, muted.Darker(0.1f))));
        c.Fill(new RoundRectShape(26, 16, 148, 40, 20), Color.white, 0.2f);
        // The padlock's 110-unit box starts at 45, so its middle falls on x = 100, the middle of
        // the tile.
        Padlock(c, new Frame(45, 40, 1f), Color.FromHex("#FFC93C").Mix(color, 0.15f));
        // Flames go on after the padlock and step leftward from the right corner, at x = 118 and
        // then 84.
        for (int i = 0; i < flames; i++) Flame(c, new Frame(118 - i * 34, 4, 0.62f));
    }

    public static void Check(Painter c, Vector2 at, float r, Color color)
    {
        var disc = new CircleShape(at, r);
        c.Soft(disc.Move(0, r * 0.1f), UiPalette.Shadow, r * 0.15f);
        c.Fill(disc.Inflate(r * 0.08f), Color.white);
        c.Fill(disc, LinearBrush.Vertical(at.Y - r, at.Y + r, (0f, color.Lighter(0.3f)), (1f, color.Darker(0.15f))));
        // One path for both strokes of the tick, so the half-clear copy painted beneath it gets no
        // darker spot at the bend.
        var tick = new PathShape(r * 0.26f, at + new Vector2(-r * 0.45f, r * 0.02f), at + new Vector2(-r * 0.12f, r * 0.35f), at + new Vector2(r * 0.5f, -r * 0.35f));
        c.Fill(tick.Move(0, r * 0.06f), color.Darker(0.5f), 0.5f);
        c.Fill(tick, Color.white);
    }

    /// <summary>The "watch a video" mark: a small red film screen with a play sign (96 x 72 at frame size 1).</summary>
    public static void VideoBadge(Painter c, Frame f)
    {
        var screen = f.Rect(6, 6, 84, 58, 16);
        c.Soft(screen.Move(0, f.L(3)), UiPalette.Shadow, f.L(4));
        c.Fill(screen.Inflate(f.L(3)), Color.white);
        c.Fill(screen, LinearBrush.Vertical(f.P(0, 6).Y, f.P(0, 64).Y, (0f, Color.FromHex("#FF6B6B")), (1f, Color.FromHex("#D93A4A"))));
        // The corners average to about (47.3, 35), close to the screen's middle at (48, 35), so
        // the sign looks centred.
        c.Fill(f.RoundPoly(3, 40, 22, 40, 48, 62, 35), Color.white);
    }

    public static void VideoBadge(Painter c) => VideoBadge(c, Frame.Identity);

    /// <summary>A gold crown of three points, each tipped with a bead, on a band (110 units wide at frame size 1).</summary>
    public static void Crown(Painter c, Frame f)
    {
        // The points and the band overlap between y = 78 and 86 and are joined before painting, so
        // one rim runs around the whole crown with no line across it.
        var body = Shape.UnionOf(f.RoundPoly(4, 14, 86, 96, 86, 100, 34, 76, 58, 55, 22, 34, 58, 10, 34), f.Rect(14, 78, 82, 18, 6));
        c.Soft(body.Move(0, f.L(5)), UiPalette.Shadow, f.L(5));
        c.Fill(body.Inflate(f.L(4)), GoldRim.Darker(0.35f));
        c.Fill(body, LinearBrush.Vertical(f.P(0, 20).Y, f.P(0, 96).Y, (0f, Color.FromHex("#FFF2A0")), (0.55f, UiPalette.Gold), (1f, Color.FromHex("#E8901A"))));
        // Each bead sits slightly above its point of the crown; the 9.5 disc under the 7 one
        // leaves a dark ring 2.5 wide.
        foreach (var (x, y) in new[] { (10f, 30f), (55f, 16f), (100f, 30f) })
        {
            c.Fill(f.Circle(x, y, 9.5f), GoldRim.Darker(0.35f));
            c.Fill(f.Circle(x, y, 7), Color.FromHex("#FFF4B8"));
        }
        c.Fill(f.Circle(55, 87, 6), Color.FromHex("#FF6B8A"));
        c.Fill(f.Circle(32, 87, 4.5f), Color.FromHex("#6EC6FF"));
        c.Fill(f.Circle(78, 87, 4.5f), Color.FromHex("#6EC6FF"));
        c.Soft(f.Rect(22, 62, 30, 8, 4), Color.white, f.L(2), 0.5f);
    }

    /// <summary>The badge of a level solved in its fewest moves: a gold band with a star at each end and room for the word.</summary>
    public static void PerfectBadge(Painter c)
    {
        var band = new RoundRectShape(24, 14, 392, 112, 56);
        c.Soft(band.Move(0, 7), UiPalette.Shadow, 9);
        c.Fill(band.Inflate(5), GoldRim.Darker(0.3f));
        c.Fill(band, LinearBrush.Vertical(14, 126, (0f, Color.FromHex("#FFE879")), (0.5f, UiPalette.Gold), (1f, Color.FromHex("#EE8E17"))));
        c.Fill(new RoundRectShape(52, 24, 336, 30, 15), Color.white, 0.35f);
        // Both stars sit on the band's middle height, 14 + 56 = 70, and mirror each other about
        // its centre at x = 220.
        Star(c, new Vector2(34, 70), 38, true);
        Star(c, new Vector2(406, 70), 38, true);
    }
}
