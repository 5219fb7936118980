/*
 * Holds a colour as four floats and converts it from hex text and to and from bytes. Channels are
 * not limited when a colour is built or multiplied; ToBytes brings them into range.
 */
namespace Quibbly.Platform;

/// <summary>A colour with float channels in 0..1 (straight, not premultiplied alpha).</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color white = new(1, 1, 1, 1);
    public static readonly Color black = new(0, 0, 0, 1);
    public static readonly Color clear = new(0, 0, 0, 0);

    /// <summary>Builds a colour from 8-bit channels.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#rrggbb" or "#rrggbbaa".</summary>
    public static Color FromHex(string hex)
    {
        var s = hex.TrimStart('#');
        if (s.Length != 6 && s.Length != 8) throw new FormatException($"colour '{hex}' is not #rrggbb or #rrggbbaa");
        // Reads the two hex digits at index i, so "#ff8000" gives 255, 128, 0 and, with no fourth
        // pair, alpha 255.
        byte P(int i) => Convert.ToByte(s.Substring(i, 2), 16);
        return FromBytes(P(0), P(2), P(4), s.Length == 8 ? P(6) : (byte)255);
    }

    public Color WithAlpha(float alpha) => this with { a = alpha };

    /// <summary>
    /// Multiplies alpha too, so white leaves the other colour unchanged.
    /// </summary>
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    public static Color Lerp(Color x, Color y, float t)
    {
        // Keeps the result between the two colours: t = 1.5 gives y.
        t = Math.Clamp(t, 0f, 1f);
        return new(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    /// <summary>The 8-bit channels, rounded and clamped.</summary>
    public (byte r, byte g, byte b, byte a) ToBytes()
    {
        // The clamp comes before the cast, which would otherwise wrap 256 to 0; 0.5 becomes 127.5
        // and rounds to 128.
        static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return (B(r), B(g), B(b), B(a));
    }
}
