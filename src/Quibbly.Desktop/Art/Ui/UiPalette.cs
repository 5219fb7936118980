/*
 * Holds the colours that UiArt and ShopArt hand to the drawing code, parsed from hex once when the
 * type is initialised. Changing one recolours each picture that uses it.
 */
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>The interface's colours, in one place.</summary>
internal static class UiPalette
{
    public static readonly Color Green = Color.FromHex("#47C25A");
    public static readonly Color Blue = Color.FromHex("#3C9BEA");
    public static readonly Color Orange = Color.FromHex("#FF9A2E");
    public static readonly Color Pink = Color.FromHex("#FF6FA5");
    public static readonly Color Purple = Color.FromHex("#9B6BEA");
    public static readonly Color Red = Color.FromHex("#F05454");
    public static readonly Color Yellow = Color.FromHex("#FFC93C");
    public static readonly Color Grey = Color.FromHex("#A3ACB8");
    /// <summary>
    /// Equal to Yellow but separate: the padlock uses this one and the round button Yellow, so
    /// either can change alone.
    /// </summary>
    public static readonly Color Gold = Color.FromHex("#FFC93C");
    public static readonly Color Cream = Color.FromHex("#FFF8EC");
    public static readonly Color Ink = Color.FromHex("#3A2B4A");
    /// <summary>
    /// The alpha of 0.35 lets what lies beneath show through, as under the shop's pets.
    /// </summary>
    public static readonly Color Shadow = Color.FromHex("#1E1430").WithAlpha(0.35f);
    /// <summary>Rim colours of the level types: normal, hard, very hard.</summary>
    public static readonly Color TypeNormal = Color.FromHex("#4FA3F0");
    /// <summary>
    /// Goes with level 1 in UiArt's badges and locked tiles, as TypeVeryHard does with level 2.
    /// </summary>
    public static readonly Color TypeHard = Color.FromHex("#FF8A2E");
    public static readonly Color TypeVeryHard = Color.FromHex("#D6336C");
}
