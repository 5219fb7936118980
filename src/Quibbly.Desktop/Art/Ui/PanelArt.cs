using System.Numerics;
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>Stretchable cards, ribbons, level tiles and the countdown bar (all nine-slice).</summary>
internal static class PanelArt
{
    public static readonly SpriteBorder PanelBorder = SpriteBorder.All(80);
    public static readonly SpriteBorder HeaderBorder = new(120, 60, 120, 60);
    public static readonly SpriteBorder TileBorder = SpriteBorder.All(64);
    public static readonly SpriteBorder BarBorder = new(28, 24, 28, 24);

    /// <summary>A cream card with a soft shadow and a light rim.</summary>
    public static void Panel(Painter c)
    {
        var card = new RoundRectShape(16, 12, 208, 208, 52);
        c.Soft(card.Move(0, 8), UiPalette.Shadow, 14);
        c.Fill(card.Inflate(4), Color.FromHex("#C9A98A"));
        c.Fill(card, LinearBrush.Vertical(12, 220, (0f, Color.FromHex("#FFFDF8")), (0.3f, UiPalette.Cream), (1f, Color.FromHex("#F6E8D4"))));
        c.Stroke(card.Inflate(-8), 3, Color.white, 0.8f);
    }

    /// <summary>A ribbon banner for panel titles, its folded tails in the unstretched ends.</summary>
    public static void Header(Painter c)
    {
        var col = UiPalette.Pink;
        var tailL = PolygonShape.Of(6, 44, 90, 44, 90, 124, 6, 124, 34, 84).Inflate(4);
        var tailR = PolygonShape.Of(514, 44, 430, 44, 430, 124, 514, 124, 486, 84).Inflate(4);
        c.Soft(tailL.Union(tailR).Move(0, 6), UiPalette.Shadow, 8);
        c.Fill(tailL.Union(tailR).Inflate(3), col.Darker(0.6f));
        c.Fill(tailL.Union(tailR), col.Darker(0.25f));
        var band = new RoundRectShape(54, 16, 412, 110, 26);
        c.Soft(band.Move(0, 6), UiPalette.Shadow, 8);
        c.Fill(band.Inflate(3.5f), col.Darker(0.6f));
        c.Fill(band, LinearBrush.Vertical(16, 126, (0f, col.Lighter(0.3f)), (0.55f, col), (1f, col.Darker(0.15f))));
        c.Fill(new RoundRectShape(74, 24, 372, 30, 15), Color.white, 0.28f);
        c.Stroke(new RoundRectShape(64, 26, 392, 90, 18), 2.5f, Color.white, 0.45f);
    }

    /// <summary>The level tile's base: a white rounded square lit from the top.</summary>
    public static void Tile(Painter c)
    {
        var tile = new RoundRectShape(10, 8, 180, 180, 42);
        c.Soft(tile.Move(0, 7), UiPalette.Shadow, 9);
        c.Fill(tile.Inflate(3), Color.FromHex("#9FB3CF"));
        c.Fill(tile, LinearBrush.Vertical(8, 188, (0f, Color.white), (0.6f, Color.FromHex("#F1F6FD")), (1f, Color.FromHex("#D8E4F3"))));
        c.Stroke(tile.Inflate(-6), 2.5f, Color.white, 0.9f);
    }

    /// <summary>A key of the keyboard, seen from above: a light cap on a darker base, for the key under a tube.</summary>
    public static void Keycap(Painter c)
    {
        var key = new RoundRectShape(8, 6, 80, 80, 18);
        c.Soft(key.Move(0, 5), UiPalette.Shadow, 6);
        c.Fill(key.Inflate(2), Color.FromHex("#5B6A86"));
        c.Fill(key, LinearBrush.Vertical(6, 86, (0f, Color.FromHex("#C9D3E4")), (1f, Color.FromHex("#8E9CB6"))));
        var face = new RoundRectShape(16, 10, 64, 62, 13);
        c.Fill(face, LinearBrush.Vertical(10, 72, (0f, Color.white), (1f, Color.FromHex("#E6ECF6"))));
    }

    public static void BarBack(Painter c)
    {
        var bar = new RoundRectShape(4, 4, 392, 48, 24);
        c.Fill(bar.Inflate(2), Color.white, 0.85f);
        c.Fill(bar, LinearBrush.Vertical(4, 52, (0f, Color.FromHex("#2B2140").WithAlpha(0.75f)), (1f, Color.FromHex("#4A3D66").WithAlpha(0.65f))));
    }

    public static void BarFill(Painter c)
    {
        var bar = new RoundRectShape(8, 8, 384, 40, 20);
        c.Fill(bar, LinearBrush.Vertical(8, 48, (0f, Color.FromHex("#9BF07A")), (0.55f, Color.FromHex("#4CC35A")), (1f, Color.FromHex("#2E9E4A"))));
        c.Fill(new RoundRectShape(18, 12, 364, 12, 6), Color.white, 0.45f);
    }

    /// <summary>The knob of a progress bar: a white disc with a green rim, to grab and drag.</summary>
    public static void Knob(Painter c)
    {
        var disc = new CircleShape(new Vector2(36, 34), 25);
        c.Soft(disc.Move(0, 4), UiPalette.Shadow, 6);
        c.Fill(disc.Inflate(4), Color.FromHex("#2E9E4A"));
        c.Fill(disc, LinearBrush.Vertical(9, 59, (0f, Color.white), (1f, Color.FromHex("#E6E0EE"))));
    }
}
