/*
 * Builds the interface's picture list as a lazy sequence: colour tables and icon names first, then
 * single pictures, then the entries of NumberArt, RewardArt and ShopArt, with the logo last. Ui
 * turns a name, a size and a drawing delegate into an entry, and ShopArt calls back into it for
 * its own pictures. The colours come from UiPalette, while the drawing itself is left to the other
 * art classes.
 */
using System.Numerics;
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>The interface pictures, drawn at their size on the 1080 x 1920 reference canvas (one pixel per unit).</summary>
internal static class UiArt
{
    /// <summary>
    /// The name becomes the end of the picture's name, so "green" gives UI/Button/round_green;
    /// renaming one here renames the picture.
    /// </summary>
    private static readonly (string name, Color color)[] RoundColors =
    [
        ("green", UiPalette.Green), ("blue", UiPalette.Blue), ("orange", UiPalette.Orange), ("pink", UiPalette.Pink),
        ("purple", UiPalette.Purple), ("red", UiPalette.Red), ("yellow", UiPalette.Yellow),
    ];
    /// <summary>
    /// Not the same set as the round buttons: grey is only here, pink and yellow only there.
    /// </summary>
    private static readonly (string name, Color color)[] PillColors =
        [("green", UiPalette.Green), ("blue", UiPalette.Blue), ("orange", UiPalette.Orange), ("red", UiPalette.Red), ("grey", UiPalette.Grey), ("purple", UiPalette.Purple)];

    /// <summary>
    /// Width and height are passed twice, as pixels and as units, at 1 pixel per unit.
    /// ArtResolution therefore scales these pictures by the window alone: at half the reference
    /// size, a 240 pixel picture is painted at 120.
    /// </summary>
    public static ArtEntry Ui(string name, int w, int h, Action<Painter> draw) => new(name, w, h, 1f, w, h, draw);

    public static IEnumerable<ArtEntry> Entries()
    {
        const int rs = ButtonArt.RoundSize;
        // The loop variables are new on each pass, so each stored lambda keeps its own colour.
        foreach (var (n, col) in RoundColors)
            yield return Ui($"UI/Button/round_{n}", rs, rs, c => ButtonArt.Round(c, col, 0, 0, rs));
        // Ui takes no border, so the with expression sets it on a copy of the entry.
        foreach (var (n, col) in PillColors)
            yield return Ui($"UI/Button/pill_{n}", ButtonArt.PillWidth, ButtonArt.PillHeight, c => ButtonArt.Pill(c, col, 0, 0, ButtonArt.PillWidth, ButtonArt.PillHeight)) with { Border = ButtonArt.PillBorder };
        // Painted in white, so that multiplying by a tint gives exactly that tint.
        foreach (var icon in IconArt.Names)
            yield return Ui($"UI/Icon/{icon}", IconArt.Size, IconArt.Size, c => IconArt.Draw(c, icon, Frame.Identity, Color.white));

        yield return Ui("UI/coin", 96, 96, c => BadgeArt.Coin(c, new Vector2(48, 48), 44));
        // Both stars share canvas, centre and size, so swapping one for the other does not shift
        // the shape.
        yield return Ui("UI/star_on", 120, 120, c => BadgeArt.Star(c, new Vector2(60, 62), 54, true));
        yield return Ui("UI/star_off", 120, 120, c => BadgeArt.Star(c, new Vector2(60, 62), 54, false));
        yield return Ui("UI/crown", 110, 104, c => BadgeArt.Crown(c, Frame.Identity));
        yield return Ui("UI/perfect", 440, 140, BadgeArt.PerfectBadge);
        // The f keeps this a float division, about 0.909; with two integers it would be 0. At this
        // scale 110 drawing units span the 100 pixel canvas.
        yield return Ui("UI/lock", 100, 100, c => BadgeArt.Padlock(c, new Frame(0, 0, 100 / 110f), UiPalette.Gold));
        // The last argument rises with the level type: 1 for hard, 2 for very hard. Normal has no
        // badge, only the locked tile further down, which passes 0.
        yield return Ui("UI/badge_hard", 240, 84, c => BadgeArt.TypeBadge(c, UiPalette.TypeHard, 1));
        yield return Ui("UI/badge_veryhard", 240, 84, c => BadgeArt.TypeBadge(c, UiPalette.TypeVeryHard, 2));
        yield return Ui("UI/flame", 64, 64, c => BadgeArt.Flame(c, new Frame(-1, 0, 0.66f)));
        // Both flames use a smaller scale than the single one, 0.56 against 0.66, to share the
        // same 64 pixel canvas; the second is painted over the first.
        yield return Ui("UI/flames", 64, 64, c => { BadgeArt.Flame(c, new Frame(-10, 6, 0.56f)); BadgeArt.Flame(c, new Frame(14, 0, 0.56f)); });
        yield return Ui("UI/type_normal", 200, 200, c => BadgeArt.LockedTile(c, UiPalette.TypeNormal, 0));
        yield return Ui("UI/type_hard", 200, 200, c => BadgeArt.LockedTile(c, UiPalette.TypeHard, 1));
        yield return Ui("UI/type_veryhard", 200, 200, c => BadgeArt.LockedTile(c, UiPalette.TypeVeryHard, 2));
        yield return Ui("UI/panel", 240, 240, PanelArt.Panel) with { Border = PanelArt.PanelBorder };
        yield return Ui("UI/panel_header", 520, 150, PanelArt.Header) with { Border = PanelArt.HeaderBorder };
        yield return Ui("UI/tile", 200, 200, PanelArt.Tile) with { Border = PanelArt.TileBorder };
        yield return Ui("UI/tile_done", 80, 80, c => BadgeArt.Check(c, new Vector2(40, 40), 34, UiPalette.Green));
        // Back and fill must keep the same size and border, so that the fill lies exactly over the
        // back.
        yield return Ui("UI/bar_back", 400, 56, PanelArt.BarBack) with { Border = PanelArt.BarBorder };
        yield return Ui("UI/bar_fill", 400, 56, PanelArt.BarFill) with { Border = PanelArt.BarBorder };
        yield return Ui("UI/knob", 72, 72, PanelArt.Knob);
        yield return Ui("UI/check", 80, 80, c => BadgeArt.Check(c, new Vector2(40, 40), 34, UiPalette.Blue));
        yield return Ui("UI/video_badge", 96, 72, BadgeArt.VideoBadge);
        yield return Ui("UI/mask_ring", 320, 320, GuideArt.MaskRing);
        yield return Ui("UI/hand", 180, 200, GuideArt.Hand);
        yield return Ui("UI/hint_arrow", 120, 160, GuideArt.Arrow);
        yield return Ui("UI/hint_curve", 320, 160, GuideArt.CurvedArrow);
        yield return Ui("UI/mask_tube", 200, 200, GuideArt.MaskTube) with { Border = GuideArt.MaskTubeBorder };
        yield return Ui("UI/glow", 256, 256, GuideArt.GlowSpot);
        yield return Ui("UI/keycap", 96, 96, PanelArt.Keycap);
        // Core and rim are separate pictures of equal size and border, so they match when laid
        // over each other.
        yield return Ui("UI/focus_ring", 200, 200, GuideArt.FocusRingCore) with { Border = GuideArt.FocusRingBorder };
        yield return Ui("UI/focus_ring_rim", 200, 200, GuideArt.FocusRingRim) with { Border = GuideArt.FocusRingBorder };
        yield return Ui("UI/light_rays", 640, 640, GuideArt.LightRays);
        // One flat colour, so 8 pixels are enough at whatever size it is shown. Even at
        // ArtResolution's smallest share, 0.125, one pixel remains.
        yield return Ui("UI/dim", 8, 8, c => c.FillAll(Color.white));
        // The video badge stands beside it on the button, as on every other help offered for a video.
        yield return Ui("UI/undo_video", rs, rs, c => { ButtonArt.Round(c, UiPalette.Orange, 0, 0, rs); IconArt.Draw(c, "undo", new Frame(35, 30, 1), Color.white); });
        // Differs from the video one only in the disc's colour. The disc is painted first, since
        // the icon has to lie on top.
        yield return Ui("UI/undo_stock", rs, rs, c => { ButtonArt.Round(c, UiPalette.Green, 0, 0, rs); IconArt.Draw(c, "undo", new Frame(35, 30, 1), Color.white); });
        foreach (var e in NumberArt.Entries()) yield return e;
        foreach (var e in RewardArt.Entries()) yield return e;
        // Their names already carry the Shop/ prefix and are passed on unchanged.
        foreach (var e in ShopArt.Entries()) yield return e;
        yield return Ui("UI/logo", 900, 380, LogoArt.Draw);
    }
}
