using System.Numerics;
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>Glossy round buttons and stretchable pill buttons.</summary>
internal static class ButtonArt
{
    public const int RoundSize = 180;
    public const int PillWidth = 360;
    public const int PillHeight = 140;
    /// <summary>Nine-slice border of a pill: the round ends and the rim above and below stay unstretched.</summary>
    public static readonly Quibbly.Platform.SpriteBorder PillBorder = new(72, 62, 72, 52);

    /// <summary>A round glossy button filling a box of the given size at (x, y).</summary>
    public static void Round(Painter c, Color color, float x, float y, float size)
    {
        float r = size * 0.44f;
        var ctr = new Vector2(x + size / 2, y + size / 2 - size * 0.02f);
        var face = new CircleShape(ctr, r);
        c.Soft(new CircleShape(ctr + new Vector2(0, size * 0.05f), r), UiPalette.Shadow, size * 0.06f);
        c.Fill(new CircleShape(ctr + new Vector2(0, size * 0.035f), r).Inflate(size * 0.012f), color.Darker(0.55f));
        c.Fill(face.Inflate(size * 0.012f), color.Darker(0.55f));
        c.Fill(face, new RadialBrush(ctr - new Vector2(r * 0.3f, r * 0.45f), r * 1.6f, new GradientRamp((0f, color.Lighter(0.4f)), (0.55f, color), (1f, color.Darker(0.25f)))));
        c.Stroke(face.Inflate(-size * 0.03f), size * 0.012f, Color.white, 0.25f);
        var gloss = new EllipseShape(ctr - new Vector2(0, r * 0.52f), r * 0.62f, r * 0.3f);
        c.Fill(gloss, LinearBrush.Vertical(ctr.Y - r * 0.82f, ctr.Y - r * 0.2f, (0f, Color.white.WithAlpha(0.7f)), (1f, Color.white.WithAlpha(0.05f))));
    }

    /// <summary>A pill button: flat in the middle so it stretches sideways without smearing.</summary>
    public static void Pill(Painter c, Color color, float x, float y, float w, float h)
    {
        float r = h * 0.4f;
        var face = new RoundRectShape(x + 8, y + 8, w - 16, h - 26, r);
        var bottom = new RoundRectShape(x + 8, y + 16, w - 16, h - 26, r);
        c.Soft(bottom.Move(0, 6), UiPalette.Shadow, 10);
        c.Fill(bottom.Inflate(2.5f), color.Darker(0.6f));
        c.Fill(face.Inflate(2.5f), color.Darker(0.6f));
        c.Fill(bottom, color.Darker(0.3f));
        c.Fill(face, LinearBrush.Vertical(y + 8, y + h - 18, (0f, color.Lighter(0.3f)), (0.5f, color), (1f, color.Darker(0.1f))));
        var gloss = new RoundRectShape(x + 8 + r * 0.6f, y + 14, w - 16 - r * 1.2f, (h - 26) * 0.32f, (h - 26) * 0.16f);
        c.Fill(gloss, LinearBrush.Vertical(y + 14, y + 14 + (h - 26) * 0.32f, (0f, Color.white.WithAlpha(0.55f)), (1f, Color.white.WithAlpha(0.08f))));
    }
}
