/*
 * Supplies the shop's pictures as a lazy sequence that UiArt.Entries passes on within its own.
 * Entries draws nothing itself: it pairs names and sizes with delegates that run PetTile or Buy
 * once a Painter is given.
 */
using System.Numerics;
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>The shop's pet tiles (a ball wearing each accessory) and its purchase-button pictures.</summary>
internal static class ShopArt
{
    public const int PetTileSize = 240;
    public const int BuyWidth = 300;
    public const int BuyHeight = 120;

    public static IEnumerable<ArtEntry> Entries()
    {
        // Order matters: the position gives both the name, counted from 1 (Shop/Pet/1 is the hat),
        // and the group below.
        Action<Painter, Frame>[] wear = [PetAccessoryArt.Hat, PetAccessoryArt.Bow, PetAccessoryArt.Glasses];
        for (int i = 0; i < wear.Length; i++)
        {
            // Locals of the loop body, because the lambda runs later and would otherwise see the
            // shared i after it has moved on.
            var accessory = wear[i];
            int group = i == 2 ? 1 : 0;
            yield return UiArt.Ui($"Shop/Pet/{i + 1}", PetTileSize, PetTileSize, c => PetTile(c, group, accessory));
        }
        yield return UiArt.Ui("Shop/buy_off", BuyWidth, BuyHeight, c => Buy(c, UiPalette.Grey));
        yield return UiArt.Ui("Shop/buy_on", BuyWidth, BuyHeight, c => Buy(c, UiPalette.Green));
    }

    private static void PetTile(Painter c, int group, Action<Painter, Frame> accessory)
    {
        // Pet and accessory share this frame, so they stay aligned when it changes.
        var f = new Frame(20, 16, 2f);
        c.Soft(new EllipseShape(120, 222, 70, 9), UiPalette.Shadow, 6);
        PetArt.Painter(group).Draw(c, f, PetFace.Calm);
        accessory(c, f);
    }

    private static void Buy(Painter c, Color color)
    {
        ButtonArt.Pill(c, color, 0, 0, BuyWidth, BuyHeight);
        BadgeArt.Coin(c, new Vector2(58, 48), 30);
    }
}
