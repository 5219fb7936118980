using System.Numerics;
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>Colour arithmetic for the painters: every colour handed to a painter is straight alpha.</summary>
internal static class ColorTools
{
    /// <summary>Towards white by <paramref name="amount"/> (0..1).</summary>
    public static Color Lighter(this Color c, float amount) => Color.Lerp(c, new Color(1, 1, 1, c.a), amount);

    /// <summary>Towards a deep shade of itself by <paramref name="amount"/> (0..1); keeps the hue rather than greying it.</summary>
    public static Color Darker(this Color c, float amount)
    {
        var deep = new Color(c.r * 0.45f, c.g * 0.4f, c.b * 0.5f, c.a);
        return Color.Lerp(c, deep, amount);
    }

    public static Color Mix(this Color a, Color b, float t) => Color.Lerp(a, b, t);

    /// <summary>Perceived brightness, 0..1.</summary>
    public static float Luma(this Color c) => 0.299f * c.r + 0.587f * c.g + 0.114f * c.b;

    internal static Vector4 Premultiplied(this Color c)
    {
        float a = Math.Clamp(c.a, 0f, 1f);
        return new Vector4(c.r * a, c.g * a, c.b * a, a);
    }
}
