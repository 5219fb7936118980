using System.Numerics;
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>Coins, stars, padlocks, check marks and the level-type badges.</summary>
internal static class BadgeArt
{
    private static readonly Color GoldRim = Color.FromHex("#B7791F");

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
        c.Soft(new EllipseShape(at + new Vector2(-r * 0.38f, -r * 0.45f), r * 0.28f, r * 0.14f).Rotate(-40, at), Color.white, r * 0.1f, 0.7f);
    }

    public static void Star(Painter c, Vector2 at, float r, bool lit)
    {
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
            c.Fill(star.Inflate(-r * 0.12f), Color.FromHex("#8E87A3"), 0.35f);
        }
    }

    /// <summary>A padlock in a 110-unit box.</summary>
    public static void Padlock(Painter c, Frame f, Color body)
    {
        var shackle = f.Arc(55, 50, 19, 180, 180, 11).Union(f.Line(36, 50, 36, 58, 11)).Union(f.Line(74, 50, 74, 58, 11));
        var box = f.Rect(22, 48, 66, 50, 12);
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
        var outer = SmoothUnionShape.Of(f.L(6), f.Circle(50, 66, 26), f.RoundPoly(3, 36, 54, 52, 6, 72, 50), f.RoundPoly(2, 70, 52, 80, 30, 76, 62));
        c.Fill(outer.Inflate(f.L(3)), Color.FromHex("#8A2A10"));
        c.Fill(outer, LinearBrush.Vertical(f.P(0, 10).Y, f.P(0, 92).Y, (0f, Color.FromHex("#FFB03A")), (1f, Color.FromHex("#F0442A"))));
        var inner = SmoothUnionShape.Of(f.L(4), f.Circle(52, 72, 14), f.RoundPoly(2, 44, 68, 54, 38, 64, 66));
        c.Fill(inner, LinearBrush.Vertical(f.P(0, 38).Y, f.P(0, 86).Y, (0f, Color.FromHex("#FFF3A0")), (1f, Color.FromHex("#FFC233"))));
    }

    /// <summary>The hard / very hard badge: a coloured pill with one or two flames and room for a word.</summary>
    public static void TypeBadge(Painter c, Color color, int flames)
    {
        var pill = new RoundRectShape(4, 6, 232, 70, 35);
        c.Soft(pill.Move(0, 4), UiPalette.Shadow, 6);
        c.Fill(pill.Inflate(3), color.Darker(0.55f));
        c.Fill(pill, LinearBrush.Vertical(6, 76, (0f, color.Lighter(0.3f)), (1f, color.Darker(0.15f))));
        c.Fill(new RoundRectShape(20, 12, 200, 20, 10), Color.white, 0.25f);
        for (int i = 0; i < flames; i++) Flame(c, new Frame(8 + i * 34, 6, 0.68f));
    }

    /// <summary>A locked level tile in its type's colour: a padlock, with flames on the harder types.</summary>
    public static void LockedTile(Painter c, Color color, int flames)
    {
        var tile = new RoundRectShape(10, 8, 180, 180, 40);
        var muted = color.Mix(Color.FromHex("#8C93A8"), 0.45f);
        c.Soft(tile.Move(0, 6), UiPalette.Shadow, 8);
        c.Fill(tile.Inflate(3), muted.Darker(0.55f));
        c.Fill(tile, LinearBrush.Vertical(8, 188, (0f, muted.Lighter(0.35f)), (1f, muted.Darker(0.1f))));
        c.Fill(new RoundRectShape(26, 16, 148, 40, 20), Color.white, 0.2f);
        Padlock(c, new Frame(45, 40, 1f), Color.FromHex("#FFC93C").Mix(color, 0.15f));
        for (int i = 0; i < flames; i++) Flame(c, new Frame(118 - i * 34, 4, 0.62f));
    }

    public static void Check(Painter c, Vector2 at, float r, Color color)
    {
        var disc = new CircleShape(at, r);
        c.Soft(disc.Move(0, r * 0.1f), UiPalette.Shadow, r * 0.15f);
        c.Fill(disc.Inflate(r * 0.08f), Color.white);
        c.Fill(disc, LinearBrush.Vertical(at.Y - r, at.Y + r, (0f, color.Lighter(0.3f)), (1f, color.Darker(0.15f))));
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
        c.Fill(f.RoundPoly(3, 40, 22, 40, 48, 62, 35), Color.white);
    }

    public static void VideoBadge(Painter c) => VideoBadge(c, Frame.Identity);
}
