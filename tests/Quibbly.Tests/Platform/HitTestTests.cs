/*
 * Checks which tap area a world point hits, both by asking a collider directly and through the
 * Physics2D query over the scene. The scenes are built inside Open and then probed with points
 * just inside and just outside the expected edges. Covered are the choice between overlapping
 * areas, the shapes themselves, and areas whose position, size and angle come from a transform.
 */
using Quibbly.Platform;

namespace Quibbly.Tests.Platform;

public sealed class HitTestTests : EngineTest
{
    private static BoxCollider2D Box(string name, Vector2 at, Vector2 size, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        // Set after the parent is given, so the position is relative to that parent, or to the
        // world when there is none.
        go.transform.localPosition = new Vector3(at, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        return box;
    }

    [Fact]
    public void The_first_enabled_tap_area_in_creation_order_wins_and_disabled_or_inactive_ones_are_skipped()
    {
        Open(() =>
        {
            Box("Disabled", Vector2.Zero, new(2, 2)).enabled = false;
            Box("Inactive", Vector2.Zero, new(2, 2)).gameObject.SetActive(false);
            var parent = new GameObject("HiddenParent");
            Box("UnderInactiveParent", Vector2.Zero, new(2, 2), parent.transform);
            parent.SetActive(false);
            var template = new GameObject("Template");
            template.MakeTemplate();
            template.AddComponent<BoxCollider2D>().size = new(2, 2);
            // Winner covers x -0.5 to 1.5 and Later -1 to 1. The point at x 0.2 lies in both and
            // goes to the one created first; x -0.8 lies only in Later.
            Box("Winner", new(0.5f, 0), new(2, 2));
            Box("Later", Vector2.Zero, new(2, 2));
        });
        Assert.Equal("Winner", Physics2D.OverlapPoint(new(0.2f, 0.3f))?.name);
        Assert.Equal("Later", Physics2D.OverlapPoint(new(-0.8f, 0f))?.name);
        Assert.Null(Physics2D.OverlapPoint(new(5f, 5f)));

        // Once switched on, this object beats Winner because it was created earlier: the order is
        // that of creation, not of activation.
        Engine.AllObjects.Single(o => o.name == "Inactive").SetActive(true);
        Assert.Equal("Inactive", Physics2D.OverlapPoint(new(0.2f, 0.3f))?.name);
    }

    /// <summary>
    /// Offsets are from each shape's centre, and both reach 0.5 along the axes with the edge itself
    /// counted in. The corner case (0.4, 0.4) is about 0.57 from the centre, so the box has it and
    /// the circle does not; (0.3, 0.35) is about 0.46 away and is in both.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true, true)]
    [InlineData(0.49f, 0f, true, true)]
    [InlineData(0f, -0.5f, true, true)]
    [InlineData(0.4f, 0.4f, true, false)]
    [InlineData(0.3f, 0.35f, true, true)]
    [InlineData(0.51f, 0f, false, false)]
    public void Box_and_circle_areas_cover_their_own_shapes(float x, float y, bool inBox, bool inCircle)
    {
        BoxCollider2D? box = null;
        CircleCollider2D? circle = null;
        Open(() =>
        {
            // The two shapes stand far apart so that the scene query near the circle can never
            // find the box.
            box = Box("Box", new(10, 10), Vector2.One);
            var c = new GameObject("Circle");
            c.transform.position = new Vector3(-10, 5, 0);
            circle = c.AddComponent<CircleCollider2D>();
        });
        Assert.Equal(inBox, box!.OverlapPoint(new Vector2(10 + x, 10 + y)));
        Assert.Equal(inCircle, circle!.OverlapPoint(new Vector2(-10 + x, 5 + y)));
        Assert.Equal(inCircle ? "Circle" : null, Physics2D.OverlapPoint(new Vector2(-10 + x, 5 + y))?.name);
    }

    [Theory]
    // A holder under a board that is moved to (2, 1), doubled in size and turned a quarter to the left:
    // its 1 x 0.5 area at (1, 0) of the board lies across x 1.5..2.5 and y 2..4 of the world.
    [InlineData(2f, 3f, true)]
    [InlineData(2f, 3.95f, true)]
    [InlineData(1.55f, 2.05f, true)]
    [InlineData(2.45f, 3.5f, true)]
    [InlineData(2.6f, 3f, false)]
    [InlineData(2f, 4.1f, false)]
    [InlineData(3f, 1f, false)]
    public void A_tap_area_follows_a_moved_scaled_and_turned_parent(float x, float y, bool hit)
    {
        Open(() =>
        {
            var board = new GameObject("Board");
            board.transform.position = new Vector3(2, 1, 0);
            board.transform.localScale = new Vector3(2, 2, 1);
            board.transform.localEulerAngles = new Vector3(0, 0, 90);
            var holder = Box("Holder", new(1, 0), new(1, 0.5f), board.transform);
            // A second area on the same object. Its world radius is 0.2 around (2, 3), wholly
            // inside the box, so it adds no hits of its own. The point (3, 1) would touch the box
            // if the board's turn were ignored, since the area would then span x 3 to 5.
            holder.gameObject.AddComponent<CircleCollider2D>().radius = 0.1f;
        });
        Assert.Equal(hit ? "Holder" : null, Physics2D.OverlapPoint(new Vector2(x, y))?.name);
    }

    [Fact]
    public void A_circle_offset_on_a_scaled_object_grows_with_it()
    {
        CircleCollider2D? c = null;
        Open(() =>
        {
            var go = new GameObject("Ball");
            go.transform.localScale = new Vector3(3, 3, 1);
            c = go.AddComponent<CircleCollider2D>();
            c.offset = new Vector2(1, 0);
            c.radius = 0.5f;
        });
        // Scale 3 applies to offset and radius alike: the centre lies at x 3 with radius 1.5,
        // covering x 1.5 to 4.5. The last point is 1.6 above the centre and just misses.
        Assert.True(c!.OverlapPoint(new Vector2(4.4f, 0)));
        Assert.True(c.OverlapPoint(new Vector2(1.6f, 0)));
        Assert.False(c.OverlapPoint(new Vector2(1.4f, 0)));
        Assert.False(c.OverlapPoint(new Vector2(3f, 1.6f)));
    }
}
