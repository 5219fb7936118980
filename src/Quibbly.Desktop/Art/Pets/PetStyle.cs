using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>
/// The shared layout and inks of every pet ball, in the ball's own 100 x 100 box (100 = one
/// world unit). Eyes sit at the same place on every animal so that one pair of glasses fits all.
/// </summary>
internal static class PetStyle
{
    public const float BodyX = 50f;
    public const float BodyY = 53f;
    public const float BodyRadius = 43f;
    public const float EyeY = 46f;
    public const float EyeSpread = 15f;
    public const float OutlineWidth = 2.4f;

    public static readonly Color Ink = Color.FromHex("#2B1E2E");
    public static readonly Color White = Color.FromHex("#FFFFFF");
    public static readonly Color InnerEar = Color.FromHex("#FFB0C2");
    public static readonly Color Blush = Color.FromHex("#FF5E8A");
    public static readonly Color MouthInside = Color.FromHex("#7A2335");
    public static readonly Color Tongue = Color.FromHex("#FF7F93");
    public static readonly Color Beak = Color.FromHex("#FFA41F");
    public static readonly Color Nose = Color.FromHex("#F2698B");
    public static readonly Color Gold = Color.FromHex("#FFD23F");
}
