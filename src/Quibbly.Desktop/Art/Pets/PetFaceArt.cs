/*
 * Paints expressions in the pet's local 100-unit box, with the Frame turning local points and
 * lengths into design units. PetPainter.DrawFace lays down the cheeks first, then the animal's
 * features, the eyes, and one of three mouths picked by its mouth kind, at the height it passes as
 * y. No state is kept, so the result depends on the arguments and on what the canvas already
 * holds. Expressions that a switch does not name take its default case.
 */
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>The shared face parts: eyes, cheeks and the three kinds of mouth, for every expression.</summary>
internal static class PetFaceArt
{
    /// <summary>
    /// Eye centres come out at x = 50 - 15 = 35 and 50 + 15 = 65, at height 46.
    /// </summary>
    private const float L = PetStyle.BodyX - PetStyle.EyeSpread;
    private const float R = PetStyle.BodyX + PetStyle.EyeSpread;
    private const float Y = PetStyle.EyeY;

    public static void Eyes(Painter c, Frame f, PetFace face, Color? inkColor = null)
    {
        const float l = L, r = R;
        // The override recolours lids, pupils, outlines and brows only; the eye whites and gleams
        // stay white.
        var ink = inkColor ?? PetStyle.Ink;
        switch (face)
        {
            case PetFace.Sleepy:
                // closed and content: lids curving down
                c.Fill(f.Arc(l, Y - 1, 5.2f, 20, 140, 2.6f), ink);
                c.Fill(f.Arc(r, Y - 1, 5.2f, 20, 140, 2.6f), ink);
                break;
            case PetFace.Joyful:
                // happy closed eyes curving up
                c.Fill(f.Arc(l, Y + 2.5f, 5.8f, 200, 140, 3f), ink);
                c.Fill(f.Arc(r, Y + 2.5f, 5.8f, 200, 140, 3f), ink);
                break;
            case PetFace.Surprised:
                foreach (var x in new[] { l, r })
                {
                    // Order matters: white, outline, pupil and gleam each cover part of the layer
                    // before.
                    c.Fill(f.Circle(x, Y, 7.6f), PetStyle.White);
                    c.Stroke(f.Circle(x, Y, 7.6f), f.L(1.4f), ink);
                    c.Fill(f.Circle(x, Y + 0.6f, 4.4f), ink);
                    c.Fill(f.Circle(x + 1.6f, Y - 1.4f, 1.6f), PetStyle.White);
                }
                // Brows are mirror images: 235 to 290 degrees on the left reflects to 250 to 305
                // on the right.
                c.Fill(f.Arc(l, Y - 3, 10, 235, 55, 2.2f), ink);
                c.Fill(f.Arc(r, Y - 3, 10, 250, 55, 2.2f), ink);
                break;
            // Plain and Calm share these open eyes. The gleams are shifted the same way in both
            // eyes, not mirrored, so the light seems to come from one side.
            default:
                foreach (var x in new[] { l, r })
                {
                    c.Fill(f.Ellipse(x, Y, 4.7f, 6f), ink);
                    c.Fill(f.Circle(x + 1.5f, Y - 2.2f, 1.8f), PetStyle.White);
                    c.Fill(f.Circle(x - 1.4f, Y + 2.6f, 0.8f), PetStyle.White, 0.7f);
                }
                break;
        }
    }

    public static void Cheeks(Painter c, Frame f, float strength)
    {
        // The feather goes through f.L because Soft expects design units; a bare 4 would not
        // shrink with a smaller pet.
        c.Soft(f.Ellipse(L - 9, Y + 13, 6.5f, 4f), PetStyle.Blush, f.L(4f), strength);
        c.Soft(f.Ellipse(R + 9, Y + 13, 6.5f, 4f), PetStyle.Blush, f.L(4f), strength);
    }

    /// <summary>A mouth below a nose: a small "w", a grin, an "o".</summary>
    public static void NoseMouth(Painter c, Frame f, PetFace face, float y)
    {
        var ink = PetStyle.Ink;
        switch (face)
        {
            case PetFace.Joyful:
                OpenSmile(c, f, 50, y - 0.5f, 8f, 7.5f);
                break;
            case PetFace.Surprised:
                c.Fill(f.Ellipse(50, y + 2.5f, 3.4f, 4.4f), ink);
                c.Fill(f.Ellipse(50, y + 4f, 2f, 1.8f), PetStyle.Tongue);
                break;
            case PetFace.Sleepy:
                c.Fill(f.Arc(50, y - 1.5f, 3.2f, 30, 120, 1.9f), ink);
                break;
            default:
                // The centres lie one radius either side of x = 50 (46.6 + 3.4 = 50), so the two
                // arcs meet in the middle as a "w".
                c.Fill(f.Arc(46.6f, y - 1.2f, 3.4f, 10, 150, 1.9f), ink);
                c.Fill(f.Arc(53.4f, y - 1.2f, 3.4f, 20, 150, 1.9f), ink);
                break;
        }
    }

    /// <summary>A wide frog or dino grin.</summary>
    public static void WideMouth(Painter c, Frame f, PetFace face, float y)
    {
        var ink = PetStyle.Ink;
        switch (face)
        {
            case PetFace.Joyful:
                OpenSmile(c, f, 50, y - 1, 13f, 10f);
                break;
            case PetFace.Surprised:
                c.Fill(f.Ellipse(50, y + 2, 4.4f, 5.4f), ink);
                c.Fill(f.Ellipse(50, y + 4, 2.6f, 2.2f), PetStyle.Tongue);
                break;
            case PetFace.Sleepy:
                // A short piece of a large circle gives a shallow curve: its lowest point is y -
                // 16 + 18 = y + 2.
                c.Fill(f.Arc(50, y - 16, 18, 70, 40, 2.2f), ink);
                break;
            default:
                c.Fill(f.Arc(50, y - 12, 15, 40, 100, 2.3f), ink);
                break;
        }
    }

    /// <summary>A beak that opens when joyful or surprised.</summary>
    public static void Beak(Painter c, Frame f, PetFace face, float y)
    {
        var beak = PetStyle.Beak;
        var beakDark = beak.Darker(0.35f);
        switch (face)
        {
            case PetFace.Joyful:
                c.Fill(f.Ellipse(50, y + 4, 6.5f, 6f), PetStyle.MouthInside);
                c.Fill(f.Ellipse(50, y + 7, 3.6f, 2.6f), PetStyle.Tongue);
                // Painted after the mouth so that the upper beak covers its top edge.
                c.Fill(f.RoundPoly(1.2f, 43, y - 3, 57, y - 3, 50, y + 2), beak);
                c.Fill(f.RoundPoly(1f, 45.5f, y + 9.5f, 54.5f, y + 9.5f, 50, y + 12), beakDark.Lighter(0.2f));
                break;
            case PetFace.Surprised:
                c.Fill(f.Ellipse(50, y + 3.5f, 3.5f, 3.5f), PetStyle.MouthInside);
                c.Fill(f.RoundPoly(1.2f, 44, y - 3, 56, y - 3, 50, y + 1.5f), beak);
                c.Fill(f.RoundPoly(1f, 46, y + 6, 54, y + 6, 50, y + 9), beakDark.Lighter(0.2f));
                break;
            default:
                c.Fill(f.RoundPoly(1.6f, 43.5f, y - 3, 56.5f, y - 3, 50, y + 6), beak);
                // The lower part ends at the same tip, y + 6, as the whole beak beneath it, so the
                // shading reads as a closed lower half.
                c.Fill(f.RoundPoly(1f, 45.5f, y + 1.8f, 54.5f, y + 1.8f, 50, y + 6), beakDark, 0.8f);
                c.Soft(f.Ellipse(48, y - 1.5f, 3, 1.2f), Color.white, f.L(1.5f), 0.6f);
                break;
        }
    }

    private static void OpenSmile(Painter c, Frame f, float x, float y, float halfWidth, float depth)
    {
        // The rectangle starts at y and overshoots the ellipse by 1 at the sides and bottom, so
        // only its top edge cuts, leaving the lower half with a flat lip. Inflating afterwards
        // softens the corners.
        var mouth = f.Ellipse(x, y, halfWidth, depth).Intersect(f.Rect(x - halfWidth - 1, y, halfWidth * 2 + 2, depth + 1, 0)).Inflate(f.L(0.6f));
        c.Fill(mouth.Inflate(f.L(1.1f)), PetStyle.Ink);
        c.Fill(mouth, PetStyle.MouthInside);
        // Clipped to the mouth because the tongue hangs lower: with depth 7.5 it reaches y + 9.75,
        // while the mouth ends near y + 8.1.
        c.Fill(f.Ellipse(x, y + depth * 0.85f, halfWidth * 0.62f, depth * 0.45f).Intersect(mouth), PetStyle.Tongue);
    }
}
