namespace Quibbly.Platform;

/// <summary>
/// How an untappable button looks: its colours turned to their grey, lifted a little towards
/// white, keeping a trace of the colour. The host draws pictures through the same formula (a
/// shader of these numbers); labels, of one colour each, are turned here.
/// </summary>
public static class GreyLook
{
    /// <summary>Share of the original colour kept in the grey.</summary>
    public const float ColourKept = 0.12f;
    /// <summary>Share by which the grey is lifted towards white.</summary>
    public const float Lift = 0.22f;
    /// <summary>How much each channel weighs in a colour's lightness.</summary>
    public const float RedWeight = 0.299f, GreenWeight = 0.587f, BlueWeight = 0.114f;

    public static Color Of(Color c)
    {
        var light = c.r * RedWeight + c.g * GreenWeight + c.b * BlueWeight;
        float Channel(float v) => Lerp(Lerp(light, v, ColourKept), 1f, Lift);
        return new Color(Channel(c.r), Channel(c.g), Channel(c.b), c.a);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
