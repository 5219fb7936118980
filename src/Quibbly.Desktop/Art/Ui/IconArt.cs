/*
 * Builds each pictogram as a single shape by its name and paints it in one flat colour, with an
 * optional shadow. Draw asks IconShape for the shape, and IconShape hands the two longer recipes
 * to Gear and X2. Coordinates are written for the 110-unit box, and the Frame passed in places and
 * scales them, so one recipe serves any size. Details such as a keyhole or a button's eye are cut
 * out with Subtract, because a single colour cannot show them otherwise. No state is kept between
 * calls.
 */
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>White pictograms that sit on the round buttons, in a 110 x 110 box.</summary>
internal static class IconArt
{
    public const int Size = 110;
    /// <summary>
    /// Each name here has an arm in IconShape's switch. A new icon needs both, since a name without
    /// an arm throws.
    /// </summary>
    public static readonly string[] Names =
        ["play", "undo", "add_holder", "skip", "video", "menu", "settings", "shop", "close", "back", "forward", "replay", "list", "x2", "home", "lock", "hint", "gift", "modes", "pause", "zoom", "timer", "moves", "stats", "calendar"];

    /// <summary>
    /// The shape is built once and used for both the shadow and the face, so the two cannot drift
    /// apart. Pass shadow as false for the flat face alone.
    /// </summary>
    public static void Draw(Painter c, string name, Frame f, Color color, bool shadow = true)
    {
        var shape = IconShape(name, f);
        // The shadow goes down first so that the face covers all but its lower edge. Offset and
        // blur go through f.L to grow with the icon: 4 units become 8 at scale 2.
        if (shadow) c.Soft(shape.Move(0, f.L(4)), Color.FromHex("#1E1430").WithAlpha(0.3f), f.L(4));
        c.Fill(shape, color);
    }

    /// <summary>
    /// Returns the bare outline, for callers that want their own fill. Names match exactly,
    /// including case, and an unknown one throws ArgumentException.
    /// </summary>
    public static Shape IconShape(string name, Frame f)
    {
        Shape L(float ax, float ay, float bx, float by, float t) => f.Line(ax, ay, bx, by, t);
        // The order of Union and Subtract matters within an arm. "lock" joins its parts first and
        // cuts the keyhole last, so the cut goes through the whole; "timer" and "calendar" hollow
        // out their ring or page first, so the hand and the day cells added afterwards stay solid.
        return name switch
        {
            "play" => f.RoundPoly(7, 42, 32, 42, 78, 80, 55),
            "undo" => Shape.UnionOf(f.Arc(58, 62, 24, 270, 250, 11), f.RoundPoly(3, 26, 38, 54, 20, 54, 56)),
            // a glass tube, open at its lipped mouth, a pet resting in it, and a plus beside it
            "add_holder" => Shape.UnionOf(f.Rect(20, 22, 38, 72, 19).Outline(f.L(8)).Subtract(f.Rect(24, 12, 30, 18, 0)),
                L(13, 28, 65, 28, 9), f.Circle(39, 74, 11),
                L(87, 20, 87, 52, 10), L(71, 36, 103, 36, 10)),
            "skip" => Shape.UnionOf(f.RoundPoly(4, 20, 32, 20, 78, 50, 55), f.RoundPoly(4, 48, 32, 48, 78, 78, 55), f.Rect(80, 28, 11, 54, 4)),
            "video" => f.Rect(14, 32, 58, 46, 10).Union(f.RoundPoly(4, 74, 55, 95, 38, 95, 72)).Subtract(f.RoundPoly(1, 36, 45, 36, 65, 52, 55)),
            "menu" => Shape.UnionOf(L(26, 32, 84, 32, 12), L(26, 55, 84, 55, 12), L(26, 78, 84, 78, 12)),
            "settings" => Gear(f),
            "shop" => f.Rect(22, 44, 66, 48, 10).Union(f.Arc(55, 44, 16, 180, 180, 8)).Subtract(f.Circle(42, 58, 4)).Subtract(f.Circle(68, 58, 4)),
            "close" => L(30, 30, 80, 80, 15).Union(L(80, 30, 30, 80, 15)),
            "back" => Shape.UnionOf(L(32, 55, 84, 55, 13), L(52, 31, 28, 55, 13), L(28, 55, 52, 79, 13)),
            "forward" => Shape.UnionOf(L(26, 55, 78, 55, 13), L(58, 31, 82, 55, 13), L(82, 55, 58, 79, 13)),
            "replay" => Shape.UnionOf(f.Arc(55, 58, 26, -40, 290, 11), f.RoundPoly(3, 70, 22, 92, 42, 66, 50)),
            "list" => Shape.UnionOf(f.Rect(22, 22, 28, 28, 7), f.Rect(60, 22, 28, 28, 7), f.Rect(22, 60, 28, 28, 7), f.Rect(60, 60, 28, 28, 7)),
            "x2" => X2(f),
            "home" => f.RoundPoly(4, 55, 20, 90, 52, 20, 52).Union(f.Rect(30, 46, 50, 44, 5)).Subtract(f.Rect(48, 64, 14, 30, 4)),
            "lock" => f.Rect(26, 50, 58, 42, 9).Union(f.Arc(55, 50, 17, 180, 180, 10)).Union(L(38, 50, 38, 56, 10)).Union(L(72, 50, 72, 56, 10))
                .Subtract(f.Circle(55, 66, 6)).Subtract(f.Line(55, 66, 55, 80, 6)),
            "hint" => Shape.UnionOf(f.Circle(55, 46, 25), f.Rect(43, 58, 24, 20, 5), L(45, 84, 65, 84, 7), L(48, 93, 62, 93, 6)),
            "gift" => Shape.UnionOf(f.Rect(24, 52, 62, 40, 5), f.Rect(19, 38, 72, 17, 5), f.Ellipse(44, 30, 12, 8, 25), f.Ellipse(66, 30, 12, 8, -25))
                .Subtract(f.Rect(52, 36, 6, 60, 0)).Subtract(f.Rect(18, 55, 74, 4, 0)),
            "modes" => Shape.UnionOf(f.Rect(33, 20, 44, 26, 6), f.Ellipse(55, 44, 22, 20), f.Arc(32, 38, 11, 90, 180, 7), f.Arc(78, 38, 11, -90, 180, 7),
                f.Rect(50, 60, 10, 16, 3), f.Rect(35, 76, 40, 13, 5)),
            "pause" => f.Rect(30, 28, 19, 56, 7).Union(f.Rect(61, 28, 19, 56, 7)),
            "zoom" => f.Circle(47, 47, 27).Outline(f.L(11)).Union(L(66, 66, 88, 88, 15)),
            // a stopwatch: its ring, the crown on top, a side button and one hand pointing up
            "timer" => Shape.UnionOf(f.Circle(55, 62, 33).Subtract(f.Circle(55, 62, 22)), f.Rect(45, 14, 20, 10, 4), f.Rect(50, 20, 10, 12, 2),
                L(80, 32, 87, 25, 8), L(55, 62, 55, 45, 8), f.Circle(55, 62, 6)),
            // a pet's hop: a ball, the arc of its flight and the arrow's head where it lands
            "moves" => Shape.UnionOf(f.Circle(24, 80, 14), f.Arc(60, 78, 30, 200, 130, 10), f.RoundPoly(3, 72, 50, 98, 58, 80, 80)),
            // three bars of a chart, rising, on a base line
            "stats" => Shape.UnionOf(f.Rect(20, 58, 18, 30, 5), f.Rect(46, 38, 18, 50, 5), f.Rect(72, 20, 18, 68, 5), L(16, 94, 94, 94, 8)),
            // a page of the calendar: two rings on top, a band over a grid of days
            "calendar" => Shape.UnionOf(f.Rect(18, 26, 74, 66, 10).Subtract(f.Rect(27, 46, 56, 38, 4)),
                f.Rect(33, 52, 11, 10, 2), f.Rect(50, 52, 11, 10, 2), f.Rect(67, 52, 11, 10, 2), f.Rect(33, 68, 11, 10, 2), f.Rect(50, 68, 11, 10, 2),
                L(37, 16, 37, 32, 9), L(73, 16, 73, 32, 9)),
            _ => throw new ArgumentException($"no icon named '{name}'", nameof(name)),
        };
    }

    private static Shape Gear(Frame f)
    {
        // The repeat turns finished shapes, so its centre must be mapped through the frame just as
        // the tooth is.
        var ctr = f.P(55, 55);
        // a tooth pointing right, repeated round the wheel
        var tooth = f.Rect(74, 48, 22, 14, 4);
        // The tooth starts at x 74 while the disc reaches 83, so they overlap by 9 units and leave
        // no gap. Eight copies stand 45 degrees apart, and the hub hole is cut last.
        return f.Circle(55, 55, 28).Union(new RadialRepeatShape(tooth, ctr, 8)).Subtract(f.Circle(55, 55, 12));
    }

    private static Shape X2(Frame f)
    {
        var s = 0.62f;
        // Half the scaled text width is taken from 55 to centre the text across the box. The
        // spacing of 8 must equal the one given to StrokeFont.Line below, or the text slides off
        // centre.
        var inner = f.Inner(55 - StrokeFont.Measure("x2", 8) * s / 2, 55 - 72 * s, s);
        return Shape.UnionOf(StrokeFont.Line("x2", inner, 17, 8).ToArray());
    }
}
