using System.Numerics;
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>
/// The game's own icon: the mascot fox peeping over the rim of a glass tube, its paws on the
/// lip, on a rounded tile of the meadow's sky. It is the window's icon and the icon of every
/// package, painted at each size it is shown at.
/// </summary>
public static class AppIconArt
{
    /// <summary>The drawing's box: the tube and the pet at the size the board draws them (100 units a world unit).</summary>
    public const float Design = 200f;
    /// <summary>The sizes of the icon sets: those the desktops ask for, up to a high-density 512.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512, 1024];

    private const float TileMargin = 10f;
    private const float TileRadius = 42f;
    /// <summary>Where the tube's rim stands, from the top of the box.</summary>
    private const float RimTop = 98f;
    /// <summary>The fox's ball centre above the rim: its face clears the lip, its chin rests on it.</summary>
    private const float PetCentreY = 84f;
    private const float PawSpread = 25f;

    private static readonly Color SkyTop = Color.FromHex("#5FB8F2");
    private static readonly Color SkyBottom = Color.FromHex("#D8F3FF");
    private static readonly Color Sun = Color.FromHex("#FFD54A");
    private static readonly Color HillLight = Color.FromHex("#95D86E");
    private static readonly Color HillDark = Color.FromHex("#4FA646");
    private static readonly Color Edge = Color.FromHex("#2A4A7A");
    private static readonly FoxPainter Fox = new(Color.FromHex("#F4862A"));

    /// <summary>The icon, <paramref name="pixels"/> square.</summary>
    public static PixelImage Paint(int pixels)
    {
        var image = new PixelImage(pixels, pixels);
        using var canvas = new Painter(pixels, pixels, pixels / Design);
        Draw(canvas);
        canvas.WriteTo(image);
        image.BleedColourIntoClear(ArtCatalogue.EdgeBleed);
        return image;
    }

    public static void Draw(Painter c)
    {
        var tile = new RoundRectShape(TileMargin, TileMargin, Design - 2 * TileMargin, Design - 2 * TileMargin, TileRadius);
        c.Soft(tile.Move(0, 3), Color.black.WithAlpha(0.35f), 4f);
        c.Fill(tile, LinearBrush.Vertical(TileMargin, Design - TileMargin, (0f, SkyTop), (0.7f, SkyBottom), (1f, SkyBottom)));
        c.Glow(new CircleShape(new Vector2(152, 50), 16), Sun.WithAlpha(0.5f), 14f, 0.8f, BlendMode.Atop);
        c.Fill(new CircleShape(new Vector2(152, 50), 16), new RadialBrush(new Vector2(148, 46), 18, Color.FromHex("#FFF6C2"), Sun), 1f, BlendMode.Atop);
        c.Fill(new EllipseShape(new Vector2(40, 205), 110, 55), LinearBrush.Vertical(150, 200, (0f, HillLight), (1f, HillDark)), 1f, BlendMode.Atop);
        c.Fill(new EllipseShape(new Vector2(175, 215), 100, 58), LinearBrush.Vertical(155, 200, (0f, HillLight.Darker(0.08f)), (1f, HillDark)), 1f, BlendMode.Atop);

        // The pet is inside the tube: the glass goes over its lower half, the lip over its chin.
        var pet = new Frame(Design / 2 - PetStyle.BodyX, PetCentreY - PetStyle.BodyY, 1f);
        Fox.Draw(c, pet, PetFace.Joyful);
        var tubeAt = new Vector2(Design / 2 - WorldArt.TubeWidth * WorldArt.DesignPerUnit / 2, RimTop - 3);
        HolderArt.Tube(c, tubeAt);
        Paws(c);

        // Nothing outside the tile: the tube runs on below its edge.
        c.Fill(new RoundRectShape(-1, -1, Design + 2, Design + 2, 0).Subtract(tile), Color.white, 1f, BlendMode.Erase);
        c.Stroke(tile, 2.4f, Edge, 0.35f);
    }

    private static void Paws(Painter c)
    {
        var rim = Fox.Body.Darker(0.6f);
        foreach (var side in new[] { -1f, 1f })
        {
            var at = new Vector2(Design / 2 + side * PawSpread, RimTop + 6);
            var paw = new EllipseShape(at, 11, 8);
            c.Fill(paw.Inflate(PetStyle.OutlineWidth), rim);
            c.Fill(paw, LinearBrush.Vertical(at.Y - 8, at.Y + 8, (0f, Fox.Body.Lighter(0.3f)), (1f, Fox.Body)));
            for (var toe = -1; toe <= 1; toe++)
                c.Fill(new CapsuleShape(at + new Vector2(toe * 4.5f, 1), at + new Vector2(toe * 4.5f, 5), 0.9f), rim, 0.7f);
        }
    }
}
