using System.Numerics;
using Quibbly.Desktop.Host;
using Quibbly.Platform;

namespace Quibbly.Tests.Desktop;

public sealed class CoveredPiecesTests
{
    private static readonly Sprite Solid = new("UI/solid", 4, 4, 1f, default);
    private static readonly Sprite SeeThrough = new("UI/glass", 4, 4, 1f, default);
    private static readonly UIRect Screen = new(0, 0, 100, 200);

    private static QuadItem Quad(float x0, float y0, float x1, float y1, Sprite? sprite = null, UIRect? clip = null, bool greyed = false, float alpha = 1f) =>
        new(sprite ?? Solid, new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1), new Vector2(x0, y1), new Vector4(0, 0, 1, 1), new Color(1, 1, 1, alpha), clip, greyed);

    private static bool Opaque(QuadItem q) => q.Sprite == Solid && q.Color.a >= 1f;

    private static TextItem Label() => new("Level 01", new UIRect(10, 10, 90, 40), 20, new Color(1, 1, 1, 1), TextAnchor.MiddleCenter, false, false, 1f, null, 0f, null, Vector2.Zero);

    [Fact]
    public void An_opaque_picture_hides_what_lies_whole_under_it_and_nothing_drawn_after_it()
    {
        // The screen, a label on it, a cover over the whole screen, a small button on the cover, its label.
        var items = new List<DrawItem> { Quad(0, 0, 100, 200), Label(), Quad(0, 0, 100, 200), Quad(20, 20, 30, 30), Label() };
        Assert.Equal([true, true, false, false, false], CoveredPieces.Hidden(items, Screen, Opaque));
        // A mirrored cover hides as well; in a region under the button alone, the button hides the cover too.
        items[2] = Quad(100, 0, 0, 200);
        Assert.Equal([true, true, false, false, false], CoveredPieces.Hidden(items, Screen, Opaque));
        Assert.Equal([true, true, true, false, false], CoveredPieces.Hidden(items, new UIRect(23.5f, 23.5f, 26f, 26.5f), Opaque));
    }

    [Fact]
    public void A_panel_hides_only_the_pieces_whose_every_pixel_and_filtering_reach_it_covers()
    {
        // A panel's middle from 10 to 90 across: a picture well inside it, one within two pixels of its edge, one across it.
        var items = new List<DrawItem> { Quad(20, 50, 80, 90), Quad(11, 50, 40, 90), Quad(0, 120, 60, 130), Quad(10, 40, 90, 140) };
        Assert.Equal([true, false, false, false], CoveredPieces.Hidden(items, Screen, Opaque));
    }

    public static TheoryData<string, QuadItem> NotCovers => new()
    {
        { "see-through picture", Quad(0, 0, 100, 200, SeeThrough) },
        { "faded tint", Quad(0, 0, 100, 200, alpha: 0.99f) },
        { "greyed", Quad(0, 0, 100, 200, greyed: true) },
        { "a pixel short at the right", Quad(0, 0, 99.5f, 200) },
        { "a pixel short at the top", Quad(0, 0.5f, 100, 200) },
        { "clipped short of the bottom", Quad(0, 0, 100, 200, clip: new UIRect(0, 0, 100, 150)) },
        { "turned", new QuadItem(Solid, new Vector2(-10, 0), new Vector2(110, 5), new Vector2(110, 205), new Vector2(-10, 200), new Vector4(0, 0, 1, 1), new Color(1, 1, 1, 1)) },
    };

    [Theory]
    [MemberData(nameof(NotCovers))]
    public void A_picture_that_leaves_any_pixel_of_the_screen_to_it_does_not_hide_it(string what, QuadItem top)
    {
        var items = new List<DrawItem> { Quad(0, 0, 100, 200), top };
        Assert.False(CoveredPieces.Hidden(items, Screen, Opaque)[0], what);
    }

    [Fact]
    public void A_sliced_picture_s_middle_is_opaque_only_when_every_pixel_inside_its_border_and_a_texel_more_is()
    {
        // 10 by 10 pixels for a sprite of 5 by 5 with a border of 1: the middle runs from 3 to 7.
        static SpriteArt Panel(Action<byte[]>? change = null)
        {
            var rgba = new byte[10 * 10 * 4];
            for (var y = 0; y < 10; y++)
                for (var x = 0; x < 10; x++)
                    rgba[(y * 10 + x) * 4 + 3] = (byte)(x is 0 or 9 || y is 0 or 9 ? 0 : 255);
            change?.Invoke(rgba);
            return new SpriteArt(5, 5, 1f, SpriteBorder.All(1), rgba) { PixelWidth = 10, PixelHeight = 10 };
        }
        Assert.Equal(new Vector4(0.3f, 0.3f, 0.7f, 0.7f), Panel().OpaqueMiddle());
        Assert.Null(Panel(p => p[(5 * 10 + 5) * 4 + 3] = 254).OpaqueMiddle());
        // Outside the middle the picture may be clear; without a border there is no middle.
        Assert.NotNull(Panel(p => p[(2 * 10 + 2) * 4 + 3] = 0).OpaqueMiddle());
        Assert.Null((Panel() with { Border = default }).OpaqueMiddle());
    }
}
