using Quibbly.Platform;

namespace Quibbly.Tests.Platform;

public sealed class FocusGeometryTests
{
    /// <summary>
    /// A grid of three rows of three tiles 100 wide, 150 apart (named by column and row, "a1" at the
    /// top left), a wide bar under it, a small button far to the right of the middle row, and two
    /// that test the side: "near" down and to the right of "far1", "far2" straight under it but further.
    /// </summary>
    private static readonly Dictionary<string, UIRect> Screen = Build();

    private static Dictionary<string, UIRect> Build()
    {
        var r = new Dictionary<string, UIRect>();
        for (var col = 0; col < 3; col++)
            for (var row = 0; row < 3; row++)
                r[$"{(char)('a' + col)}{row + 1}"] = new UIRect(col * 150, row * 150, col * 150 + 100, row * 150 + 100);
        r["bar"] = new UIRect(0, 500, 400, 560);
        r["right"] = new UIRect(700, 160, 760, 240);
        r["far1"] = new UIRect(1000, 0, 1100, 100);
        r["near"] = new UIRect(1150, 120, 1250, 220);
        r["far2"] = new UIRect(1000, 400, 1100, 500);
        return r;
    }

    [Theory]
    [InlineData("b2", "right", "c2")]
    [InlineData("b2", "left", "a2")]
    [InlineData("b2", "up", "b1")]
    [InlineData("b2", "down", "b3")]
    [InlineData("a3", "down", "bar")]
    [InlineData("c3", "down", "bar")]
    [InlineData("bar", "up", "b3")]
    [InlineData("c2", "right", "right")]
    [InlineData("far1", "right", "near")]
    [InlineData("far1", "down", "far2")]
    [InlineData("near", "left", "far1")]
    [InlineData("a1", "up", null)]
    [InlineData("a2", "left", null)]
    [InlineData("bar", "down", null)]
    public void An_arrow_goes_to_the_nearest_rectangle_that_way_and_a_step_aside_costs_more(string from, string arrow, string? to)
    {
        var names = Screen.Keys.ToList();
        var rects = names.Select(n => Screen[n]).ToList();
        var direction = arrow switch { "right" => new Vector2(1, 0), "left" => new Vector2(-1, 0), "up" => new Vector2(0, -1), _ => new Vector2(0, 1) };
        var got = FocusGeometry.Toward(rects, names.IndexOf(from), direction);
        Assert.Equal(to, got < 0 ? null : names[got]);
    }

    [Fact]
    public void Reading_order_goes_row_by_row_from_the_top_and_a_row_of_uneven_heights_reads_as_one()
    {
        UIRect[] rects =
        [
            new(600, 300, 800, 420),   // the row under the bar, on the right
            new(0, 0, 150, 150),       // a tall button at the top left...
            new(400, 40, 500, 100),    // ...and a short one beside it, lower down its side
            new(200, 300, 400, 400),   // under the bar, on the left
            new(0, 180, 900, 240),     // a bar across
        ];
        Assert.Equal([1, 2, 4, 3, 0], FocusGeometry.ReadingOrder(rects));
    }
}
