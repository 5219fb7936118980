using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>Digits as pictures (the gift amounts) and the survival countdown (3, 2, 1, GO!).</summary>
internal static class NumberArt
{
    public const int DigitWidth = 120;
    public const int DigitHeight = 160;
    /// <summary>Room between the letters of "GO!", wide enough for their rims not to merge.</summary>
    private const float CountdownSpacing = 26f;
    private static readonly Color[] CountdownColors = [UiPalette.Green, UiPalette.Orange, UiPalette.Pink, UiPalette.Blue];

    public static IEnumerable<ArtEntry> Entries()
    {
        for (int d = 0; d < 10; d++)
        {
            string text = d.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return UiArt.Ui($"UI/Digits/{d}", DigitWidth, DigitHeight,
                c => Lettering.Line(c, text, DigitWidth / 2f, 22, 110, 26, 0, UiPalette.Gold, Color.FromHex("#8A4B12"), 9));
        }
        for (int n = 0; n < 4; n++)
        {
            string text = n == 0 ? "GO!" : n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var col = CountdownColors[n];
            int w = n == 0 ? 600 : 240;
            yield return UiArt.Ui($"UI/Countdown/{n}", w, 300, c => Countdown(c, text, w, col));
        }
    }

    private static void Countdown(Painter c, string text, int w, Color col)
    {
        // a white halo first so the number reads over any theme
        float cap = text.Length > 1 ? 170f : 200f;
        float s = cap / StrokeFont.CapHeight;
        float tw = StrokeFont.Measure(text, CountdownSpacing) * s;
        float top = 150f - cap / 2f;
        var glyphs = Shape.UnionOf(StrokeFont.Line(text, new Frame(w / 2f - tw / 2, top, s), 26, CountdownSpacing).ToArray());
        c.Fill(glyphs.Inflate(26), Color.white);
        Lettering.Bold(c, glyphs, col, col.Darker(0.6f), 12, top, top + cap);
    }
}
