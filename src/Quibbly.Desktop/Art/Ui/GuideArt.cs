using System.Numerics;
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>Tutorial guidance (highlight ring and frame, pointing hand, hint arrows) and soft lights.</summary>
internal static class GuideArt
{
    /// <summary>The glowing frame around a tube stretches along its straight sides only.</summary>
    public static readonly SpriteBorder MaskTubeBorder = SpriteBorder.All(72);

    /// <summary>The focus ring stretches along its straight sides only; its corners keep their round.</summary>
    public static readonly SpriteBorder FocusRingBorder = SpriteBorder.All(96);
    /// <summary>The line the focus ring's band runs along, 24 pixels in from the picture's edge.</summary>
    private static readonly RoundRectShape FocusRingLine = new(24, 24, 152, 152, 72);

    /// <summary>The focus ring's bright band, in white for the game to colour.</summary>
    public static void FocusRingCore(Painter c) => c.Fill(FocusRingLine.Outline(12), Color.white);

    /// <summary>
    /// The focus ring's dark rim, in white for the game to colour: a band wider than the bright one,
    /// with a soft halo, so the ring stands out on a light card as on a night sky.
    /// </summary>
    public static void FocusRingRim(Painter c)
    {
        c.Soft(FocusRingLine.Outline(26), Color.white, 7, 0.55f);
        c.Fill(FocusRingLine.Outline(24), Color.white);
    }

    /// <summary>A glowing rounded frame to stretch around a tube.</summary>
    public static void MaskTube(Painter c)
    {
        // The corner curves end 24 + 48 = 72 units in, which is the width of MaskTubeBorder, so
        // stretching does not distort them. A larger inset or radius needs a larger border.
        var frame = new RoundRectShape(24, 24, 152, 152, 48).Outline(12);
        c.Glow(frame, Color.FromHex("#FFF2A0"), 9, 0.85f);
        c.Fill(frame, Color.white);
        c.Stroke(new RoundRectShape(24, 24, 152, 152, 48), 3, Color.FromHex("#FFC93C"));
    }

    /// <summary>An arrow that arcs over from the left and comes down on the right: "from here to there".</summary>
    public static void CurvedArrow(Painter c)
    {
        // The control point lies above the canvas, but a quadratic curve is only pulled towards
        // it: the arc peaks near y = 44.
        Vector2 a = new(34, 132), ctrl = new(160, -28), b = new(268, 104);
        // A quadratic curve arrives at its end along the line from the control point, so this
        // direction makes the head continue the shaft. The perpendicular in side then spreads the
        // base 28 units each way.
        var dir = Vector2.Normalize(b - ctrl);
        var side = new Vector2(-dir.Y, dir.X);
        var tip = b + dir * 34;
        var head = PolygonShape.Of(tip.X, tip.Y, b.X + side.X * 28, b.Y + side.Y * 28, b.X - side.X * 28, b.Y - side.Y * 28).Inflate(4);
        var arrow = PathShape.Quadratic(a, ctrl, b - dir * 6, 18).Union(head);
        c.Soft(arrow.Move(0, 6), UiPalette.Shadow, 7);
        c.Fill(arrow.Inflate(5), Color.white);
        c.Fill(arrow.Inflate(2), Color.FromHex("#D9822B"));
        c.Fill(arrow, LinearBrush.Vertical(0, 150, (0f, Color.FromHex("#FFE066")), (1f, Color.FromHex("#FF9F1C"))));
    }

    public static void MaskRing(Painter c)
    {
        // The glow, the white band and the gold line share this centre and the radius 128; change
        // them together.
        var ctr = new Vector2(160, 160);
        var ring = new CircleShape(ctr, 128).Outline(14);
        c.Glow(ring, Color.FromHex("#FFF2A0"), 10, 0.8f);
        c.Fill(ring, Color.white);
        c.Stroke(new CircleShape(ctr, 128), 4, Color.FromHex("#FFC93C"));
    }

    /// <summary>A cartoon hand pointing up with its index finger.</summary>
    public static void Hand(Painter c)
    {
        var skin = Color.FromHex("#FFE0C2");
        var rim = Color.FromHex("#A5653E");
        // The fingertip is at about x = 70, y = 13 (30 less the radius 17), the spot to line up
        // with a target.
        var finger = new CapsuleShape(70, 30, 70, 110, 17);
        var palm = new RoundRectShape(40, 88, 96, 84, 34);
        var knuckles = Shape.UnionOf(new CapsuleShape(100, 92, 100, 112, 15), new CapsuleShape(124, 100, 124, 118, 13));
        var thumb = new CapsuleShape(44, 124, 26, 102, 14);
        var cuff = new RoundRectShape(56, 164, 70, 28, 10);
        var hand = Shape.UnionOf(finger, palm, knuckles, thumb);
        c.Soft(hand.Union(cuff).Move(6, 8), UiPalette.Shadow, 8);
        // The cuff goes under the hand: the palm reaches y = 172, 8 units past the cuff's top, and
        // covers the join.
        c.Fill(cuff.Inflate(3), Color.FromHex("#2F5E9E"));
        c.Fill(cuff, Color.FromHex("#4F8FE0"));
        c.Fill(hand.Inflate(4), rim);
        c.Fill(hand, LinearBrush.Vertical(14, 172, (0f, skin.Lighter(0.4f)), (1f, skin.Darker(0.1f))));
        c.Fill(new CapsuleShape(86, 120, 86, 126, 2), rim, 0.5f);
        c.Fill(new CapsuleShape(110, 122, 110, 128, 2), rim, 0.5f);
        c.Fill(new RoundRectShape(61, 20, 18, 16, 7), Color.white, 0.7f);
    }

    public static void Arrow(Painter c)
    {
        // The triangle starts at y = 76, above the stem's end at 86, so the two overlap and leave
        // no gap.
        var arrow = new RoundRectShape(38, 8, 44, 78, 14).Union(PolygonShape.Of(16, 76, 104, 76, 60, 142).Inflate(8));
        c.Soft(arrow.Move(0, 6), UiPalette.Shadow, 7);
        c.Fill(arrow.Inflate(5), Color.white);
        c.Fill(arrow.Inflate(2), Color.FromHex("#D9822B"));
        c.Fill(arrow, LinearBrush.Vertical(8, 150, (0f, Color.FromHex("#FFE066")), (1f, Color.FromHex("#FF9F1C"))));
        c.Fill(new RoundRectShape(46, 14, 12, 60, 6), Color.white, 0.45f);
    }

    /// <summary>
    /// The brush radius equals the circle's, so the light has faded out where the shape ends and no
    /// edge shows.
    /// </summary>
    public static void GlowSpot(Painter c)
        => c.Fill(new CircleShape(128, 128, 128), new RadialBrush(new Vector2(128, 128), 128,
            new GradientRamp((0f, Color.white), (0.3f, Color.white.WithAlpha(0.6f)), (0.7f, Color.white.WithAlpha(0.15f)), (1f, Color.white.WithAlpha(0f)))));

    /// <summary>Soft rays of light, for turning slowly behind a reward.</summary>
    public static void LightRays(Painter c)
    {
        var ctr = new Vector2(320, 320);
        const int rays = 14;
        // Half the angle of one ray. It gives each ray 44% of its share of the circle, about 11 of
        // 26 degrees, and leaves the rest as a gap.
        const float half = 0.22f * MathF.PI * 2 / rays;
        // The wedge runs to 330, past the fade's end at 320, so its blunt outer end is never seen.
        var wedge = new PolygonShape(ctr, ctr + new Vector2(MathF.Cos(-half), MathF.Sin(-half)) * 330, ctr + new Vector2(MathF.Cos(half), MathF.Sin(half)) * 330);
        var fade = new RadialBrush(ctr, 320, new GradientRamp((0f, Color.FromHex("#FFF6C8")), (0.25f, Color.FromHex("#FFF0A8").WithAlpha(0.8f)), (1f, Color.FromHex("#FFE88A").WithAlpha(0f))));
        c.Soft(new RadialRepeatShape(wedge, ctr, rays), fade, 10);
        c.Fill(new CircleShape(ctr, 320), new RadialBrush(ctr, 200, Color.white.WithAlpha(0.6f), Color.white.WithAlpha(0f)));
    }
}
