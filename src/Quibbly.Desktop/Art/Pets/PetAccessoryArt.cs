/*
 * Draws the hat, bow, spectacles and sunglasses as independent static pictures; each method needs
 * only a painter and a frame and keeps no state. Parts are built as shapes first, then painted
 * from back to front, so the order of fills decides what covers what. Dark outlines come from
 * filling an inflated silhouette before the parts. Eyewear is placed from PetStyle's eye
 * constants, while the hat and bow use fixed coordinates.
 */
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>
/// The pet accessories, drawn in the ball's own 100 x 100 box so that laid over a ball at its
/// centre they sit on its head and eyes. The holder's larger copies reuse the same drawings.
/// </summary>
internal static class PetAccessoryArt
{
    private static readonly Color HatFelt = Color.FromHex("#34304A");
    private static readonly Color HatBand = Color.FromHex("#FF5A6E");
    private static readonly Color BowRibbon = Color.FromHex("#FF4F8B");
    private static readonly Color Frame_ = Color.FromHex("#2B1E2E");
    private static readonly Color Lens = Color.FromHex("#2A2147");
    /// <summary>
    /// The eye centres are derived from the shared pet constants, so eyewear moves with them. The
    /// bridges and arm ends still use fixed x values of 50, 9 and 91.
    /// </summary>
    private const float EyeL = PetStyle.BodyX - PetStyle.EyeSpread;
    private const float EyeR = PetStyle.BodyX + PetStyle.EyeSpread;
    private const float EyeY = PetStyle.EyeY;

    /// <summary>A little top hat, tipped to one side, on top of the head.</summary>
    public static void Hat(Painter c, Frame f)
    {
        // The hat's parts all turn by the same tilt about this point, so they stay aligned. A new
        // part must use both values too.
        var pivot = f.P(52, 16);
        const float tilt = 12f;
        var crown = f.Rect(41, 1.5f, 22, 14, 2.5f).Rotate(tilt, pivot);
        var brim = f.Ellipse(52, 15.5f, 17, 3.8f).Rotate(tilt, pivot);
        var hat = crown.Union(brim);
        c.Soft(hat.Move(0, f.L(2.5f)), Color.black.WithAlpha(0.3f), f.L(3));
        c.Fill(hat.Inflate(f.L(1.6f)), Color.FromHex("#15121F"));
        // The brim goes before the crown, which then covers the brim's middle and appears to rise
        // out of it.
        c.Fill(brim, new LinearBrush(f.P(0, 12), f.P(0, 19), HatFelt.Lighter(0.2f), HatFelt.Darker(0.2f)));
        c.Fill(crown, new LinearBrush(f.P(41, 0), f.P(63, 0), HatFelt.Lighter(0.25f), HatFelt.Darker(0.1f)));
        // The band is as wide as the crown and is intersected with it, so it cannot stick out past
        // the sides.
        c.Fill(f.Rect(41, 10.5f, 22, 3.5f, 0).Rotate(tilt, pivot).Intersect(crown), HatBand);
        c.Soft(f.Rect(44, 3, 4, 7, 2).Rotate(tilt, pivot), Color.white, f.L(1.5f), 0.35f);
    }

    /// <summary>A ribbon bow by the right ear.</summary>
    public static void Bow(Painter c, Frame f)
    {
        var pivot = f.P(74, 21);
        const float tilt = 18f;
        var left = f.RoundPoly(2.5f, 73, 21, 61, 13, 62, 29).Rotate(tilt, pivot);
        var right = f.RoundPoly(2.5f, 75, 21, 87, 13, 86, 29).Rotate(tilt, pivot);
        var tails = f.RoundPoly(1.2f, 72, 23, 68, 33, 71, 32).Union(f.RoundPoly(1.2f, 76, 23, 80, 33, 77, 32)).Rotate(tilt, pivot);
        var knot = f.Ellipse(74, 21, 4.2f, 5f).Rotate(tilt, pivot);
        // The joined outline gives the shadow and dark rim a single edge, with no rim lines where
        // loops, tails and knot meet.
        var all = Shape.UnionOf(left, right, tails, knot);
        c.Soft(all.Move(0, f.L(2)), Color.black.WithAlpha(0.25f), f.L(3));
        c.Fill(all.Inflate(f.L(1.5f)), BowRibbon.Darker(0.6f));
        var ribbon = new LinearBrush(f.P(0, 12), f.P(0, 32), BowRibbon.Lighter(0.3f), BowRibbon.Darker(0.15f));
        // Tails go first and the knot after both loops, hiding the inner corners at x = 73 and 75,
        // which lie within its span of 69.8 to 78.2.
        c.Fill(tails, BowRibbon.Darker(0.2f));
        c.Fill(left, ribbon);
        c.Fill(right, ribbon);
        c.Fill(f.Line(65, 18, 70, 20, 1.4f).Rotate(tilt, pivot), BowRibbon.Darker(0.35f), 0.7f);
        c.Fill(f.Line(83, 18, 78, 20, 1.4f).Rotate(tilt, pivot), BowRibbon.Darker(0.35f), 0.7f);
        c.Fill(knot, BowRibbon.Lighter(0.15f));
        c.Soft(f.Ellipse(66, 17, 2.5f, 1.5f).Rotate(tilt, pivot), Color.white, f.L(1.2f), 0.7f);
    }

    /// <summary>Round spectacles over the eyes.</summary>
    public static void Glasses(Painter c, Frame f)
    {
        // The radius passed here must match the 10.5 of the tinted circles below, or the glass and
        // rims would part.
        var rims = RoundRims(f, 10.5f);
        c.Fill(f.Circle(EyeL, EyeY, 10.5f).Union(f.Circle(EyeR, EyeY, 10.5f)), Color.FromHex("#DDEFFF"), 0.28f);
        c.Soft(f.Line(EyeL - 5, EyeY - 2, EyeL - 1, EyeY - 6, 2.2f).Union(f.Line(EyeR - 5, EyeY - 2, EyeR - 1, EyeY - 6, 2.2f)), Color.white, f.L(1f), 0.7f);
        // A slightly larger pale copy beneath the rims leaves a thin light edge, which separates
        // the dark frame from dark fur.
        c.Fill(rims.Inflate(f.L(0.8f)), Color.white, 0.6f);
        c.Fill(rims, Frame_);
    }

    /// <summary>The completed-tube look: dark shades with a bright shine.</summary>
    public static void Sunglasses(Painter c, Frame f)
    {
        var lenses = f.Rect(EyeL - 11.5f, EyeY - 8, 23, 17, 7).Union(f.Rect(EyeR - 11.5f, EyeY - 8, 23, 17, 7));
        // The control point lies four units above the ends, so the bridge arches upward.
        var bridge = f.Curve(EyeL + 10, EyeY - 3, 50, EyeY - 7, EyeR - 10, EyeY - 3, 2.6f);
        var arms = f.Line(EyeL - 11, EyeY - 4, 9, EyeY - 7, 2.4f).Union(f.Line(EyeR + 11, EyeY - 4, 91, EyeY - 7, 2.4f));
        c.Soft(lenses.Move(0, f.L(2)), Color.black.WithAlpha(0.3f), f.L(3));
        // The bridge and arms get no fill of their own later; this inflated dark shape is what
        // makes them visible, as well as the rim around the lenses.
        c.Fill(Shape.UnionOf(lenses, bridge, arms).Inflate(f.L(1.6f)), Color.FromHex("#121018"));
        // The gradient runs from EyeY - 8 to EyeY + 9, exactly the lens height of 17.
        c.Fill(lenses, new LinearBrush(f.P(0, EyeY - 8), f.P(0, EyeY + 9), Lens.Lighter(0.1f), Color.FromHex("#6A3FA0")));
        // the shine: two bright slashes across each lens
        foreach (var x in new[] { EyeL, EyeR })
        {
            // Repeats the dimensions used for the lenses above so that the slashes are cut to one
            // lens; change both together.
            var lens = f.Rect(x - 11.5f, EyeY - 8, 23, 17, 7);
            c.Fill(f.Line(x - 7, EyeY + 2, x - 1, EyeY - 6, 3.2f).Intersect(lens), Color.white, 0.85f);
            c.Fill(f.Line(x - 1, EyeY + 5, x + 4, EyeY - 2, 1.6f).Intersect(lens), Color.white, 0.6f);
        }
        // Placed just above the right lens's upper outer corner, and glowed last so nothing covers
        // it.
        var sparkle = f.Star(EyeR + 10, EyeY - 9, 4, 5.5f, 1.3f);
        c.Glow(sparkle, Color.white, f.L(1.2f), 0.9f);
    }

    /// <summary>
    /// Builds the spectacle frame as one shape, so that Glasses can inflate and fill it whole. The
    /// arms start at the ring's outer edge, EyeL - r and EyeR + r, and so follow the radius.
    /// </summary>
    private static Shape RoundRims(Frame f, float r)
    {
        var rings = f.Circle(EyeL, EyeY, r).Outline(f.L(2.6f)).Union(f.Circle(EyeR, EyeY, r).Outline(f.L(2.6f)));
        // Starting at 200 and sweeping 140 ends at 340, centred on 270, which points up; the
        // bridge therefore arches over the nose.
        var bridge = f.Arc(50, EyeY + 1, 5, 200, 140, 2.4f);
        var arms = f.Line(EyeL - r, EyeY - 2, 9, EyeY - 6, 2.2f).Union(f.Line(EyeR + r, EyeY - 2, 91, EyeY - 6, 2.2f));
        return Shape.UnionOf(rings, bridge, arms);
    }
}
