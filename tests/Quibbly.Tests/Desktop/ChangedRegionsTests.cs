/*
 * Checks which rectangles of the screen must be drawn again when one draw list follows another.
 * ChangedRegions.Between skips the items that are equal at the start and end of both lists and
 * returns the places of the rest, old and new. Nearby places join into one rectangle, and too many
 * separate ones collapse into a single one. Coordinates grow downwards, so yMin is the top.
 */
using Quibbly.Desktop.Host;
using Quibbly.Platform;

namespace Quibbly.Tests.Desktop;

/// <summary>A frame draws again only where its picture changed: the places of what came, went or moved.</summary>
public sealed class ChangedRegionsTests
{
    private static readonly Sprite Pet = new("Pets/1", 64, 64, 64f, default);

    /// <summary>
    /// Corners run clockwise from the top left, and the sprite is the shared pet unless another is
    /// given, so two quads with the same arguments describe the same picture.
    /// </summary>
    private static QuadItem Quad(float x, float y, float size = 40f, Sprite? sprite = null) =>
        new(sprite ?? Pet, new(x, y), new(x + size, y), new(x + size, y + size), new(x, y + size), new(0, 0, 1, 1), Color.white);

    private static DrawList List(params DrawItem[] items)
    {
        var list = new DrawList();
        list.Items.AddRange(items);
        return list;
    }

    private static readonly QuadItem Background = Quad(0, 0, 540, new Sprite("Background/0", 540, 960, 0.5f, default));

    [Fact]
    public void The_same_picture_changes_nowhere()
    {
        var frame = List(Background, Quad(10, 10), Quad(100, 10));
        Assert.Empty(ChangedRegions.Between(frame, List(Background, Quad(10, 10), Quad(100, 10))));
    }

    [Fact]
    public void A_pet_that_moves_changes_where_it_was_and_where_it_is_and_nowhere_else()
    {
        var regions = ChangedRegions.Between(List(Background, Quad(10, 10), Quad(300, 500)), List(Background, Quad(10, 30), Quad(300, 500)));
        // The pet covered 10 to 50 and now covers 30 to 70; the two places overlap and come back
        // as one region.
        var r = Assert.Single(regions);
        // From the old top to the new bottom, a pixel or two of filtering around.
        Assert.InRange(r.yMin, 6f, 10f);
        Assert.InRange(r.yMax, 70f, 74f);
        Assert.False(ChangedRegions.Touches(Quad(300, 500), r));
        Assert.True(ChangedRegions.Touches(Background, r));
    }

    [Fact]
    public void Changes_far_apart_stay_apart_and_too_many_become_one_around_them_all()
    {
        var before = List(Background, Quad(10, 10), Quad(400, 800));
        Assert.Equal(2, ChangedRegions.Between(before, List(Background, Quad(12, 10), Quad(402, 800))).Count);

        // Six pets along a diagonal, the last at 450, 750. Two changes stay apart above, while six
        // must give one rectangle that reaches past that last corner.
        var pets = Enumerable.Range(0, 6).Select(i => Quad(i * 90, i * 150)).ToArray();
        var moved = pets.Select(p => p with { TopLeft = p.TopLeft + new Vector2(1, 0) }).ToArray();
        var all = Assert.Single(ChangedRegions.Between(List([Background, .. pets]), List([Background, .. moved])));
        Assert.True(all.xMax > 450 && all.yMax > 750);
    }

    [Fact]
    public void A_piece_that_appears_changes_its_place_and_everything_between_the_unchanged_ends()
    {
        // A pet appears between two others: the middle of the lists differs in length, so all of it counts.
        var regions = ChangedRegions.Between(List(Background, Quad(10, 10), Quad(300, 500)), List(Background, Quad(10, 10), Quad(200, 200), Quad(300, 500)));
        // The background and first pet match from the front and the last pet from the back, which
        // leaves only the new one.
        Assert.Equal(Assert.Single(regions), ChangedRegions.Bounds(Quad(200, 200)));
    }

    [Fact]
    public void A_clipped_piece_changes_only_inside_its_clip()
    {
        var clip = new UIRect(0, 0, 50, 50);
        var regions = ChangedRegions.Between(List(Background, Quad(30, 30) with { Clip = clip }), List(Background, Quad(35, 30) with { Clip = clip }));
        var r = Assert.Single(regions);
        // Unclipped, the moved quad would reach x = 75 and y = 70; the margin for filtering must
        // not spill over the clip either.
        Assert.True(r.xMax <= 50 && r.yMax <= 50);
    }
}
