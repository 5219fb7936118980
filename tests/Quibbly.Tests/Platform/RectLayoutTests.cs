/*
 * Checks the arithmetic that turns anchors, pivots, margins and scales into pixel boxes on the
 * screen. Build makes one named shape under a canvas, Shapes holds the box expected for that name,
 * and ShapesOnBothScreens derives the rows for a full-size and a half-size window from it. The
 * shape is built inside the Open callback and measured afterwards. Element offsets count upwards
 * in y while screen boxes count downwards from the top, so signs differ between Build and the
 * expected values.
 */
using Quibbly.Platform;

namespace Quibbly.Tests.Platform;

public sealed class RectLayoutTests : EngineTest
{
    /// <summary>
    /// The blend is geometric: at 1080 x 1080 the width gives 1 and the height 0.5625, so a match
    /// of 0.5 gives the square root, 0.75, and not the average 0.78125.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(540, 960, 1f, 0.5f)]
    [InlineData(1080, 1080, 0f, 1f)]
    [InlineData(1080, 1080, 1f, 0.5625f)]
    [InlineData(1080, 1080, 0.5f, 0.75f)]
    [InlineData(2160, 1920, 0.5f, 1.41421356f)]
    [InlineData(1080, 2400, 0.25f, 1.05737126f)]
    public void The_canvas_scaler_follows_the_width_the_height_or_a_blend_of_both(int width, int height, float match, float scale)
    {
        var scaler = new CanvasScaler { matchWidthOrHeight = match };
        Assert.Equal(scale, scaler.ScaleFactorFor(width, height), 5);
    }

    /// <summary>Each shape with its box (left, top, right, bottom) on the 1080 x 1920 reference screen.</summary>
    public static readonly TheoryData<string, float, float, float, float> Shapes = new()
    {
        { "centred", 440, 910, 640, 1010 },
        { "top left", 20, 30, 220, 130 },
        { "bottom right", 930, 1760, 1030, 1860 },
        { "stretched with margins", 10, 40, 1050, 1900 },
        { "top band", 20, 100, 1060, 300 },
        { "inside a moved panel", 880, 570, 930, 620 },
        { "scaled from its corner", 540, 860, 740, 960 },
    };

    /// <summary>
    /// The 540 x 960 window keeps the proportions of the reference, so width and height both give a
    /// scale of 0.5 and each edge is halved.
    /// </summary>
    public static IEnumerable<object[]> ShapesOnBothScreens()
    {
        foreach (var row in Shapes)
        {
            var (name, l, t, r, b) = ((string)row[0], (float)row[1], (float)row[2], (float)row[3], (float)row[4]);
            yield return [1080, 1920, name, l, t, r, b];
            yield return [540, 960, name, l / 2, t / 2, r / 2, b / 2];
        }
    }

    /// <summary>
    /// The names must match the keys of Shapes: an unknown one passes through the switch and leaves
    /// the plain 100 x 100 element.
    /// </summary>
    private static RectTransform Build(string shape, Transform canvas)
    {
        var rt = UiKit.Element("Shape", canvas, Vector2.Zero, new(100, 100));
        switch (shape)
        {
            case "centred": rt.sizeDelta = new(200, 100); break;
            case "top left": rt.Place(new(0, 1), new(20, -30), new(200, 100), pivotAt: new(0, 1)); break;
            case "bottom right": rt.Place(new(1, 0), new(-50, 60), new(100, 100), pivotAt: new(1, 0)); break;
            case "stretched with margins": rt.Stretch(left: 10, bottom: 20, right: 30, top: 40); break;
            case "top band":
                rt.anchorMin = new(0, 1);
                rt.anchorMax = new(1, 1);
                rt.pivot = new(0.5f, 1);
                rt.anchoredPosition = new(0, -100);
                // The anchors span the full width, so the x size is relative to it: 1080 - 40 =
                // 1040, centred from 20 to 1060.
                rt.sizeDelta = new(-40, 200);
                break;
            case "inside a moved panel":
                var panel = UiKit.Element("Panel", canvas, new(100, 200), new(600, 400));
                rt.transform.SetParent(panel.transform);
                // The panel's top right corner is at (940, 560) on the screen; 10 inwards from it
                // gives the expected right edge 930 and top 570.
                rt.Place(new(1, 1), new(-10, -10), new(50, 50), pivotAt: new(1, 1));
                break;
            case "scaled from its corner":
                rt.Place(UiKit.Centre, Vector2.Zero, new(100, 50), pivotAt: Vector2.Zero);
                rt.transform.localScale = new Vector3(2, 2, 1);
                break;
        }
        return rt;
    }

    [Theory]
    [MemberData(nameof(ShapesOnBothScreens))]
    public void Anchors_pivots_and_stretches_place_elements_on_the_reference_and_the_window_screen(int width, int height, string shape, float left, float top, float right, float bottom)
    {
        RectTransform? rt = null;
        Open(() => rt = Build(shape, UiKit.Canvas().transform), width, height);
        var box = UiKit.ScreenBox(rt!);
        Assert.Equal(left, box.Left, 3);
        Assert.Equal(top, box.Top, 3);
        Assert.Equal(right, box.Right, 3);
        Assert.Equal(bottom, box.Bottom, 3);
    }

    /// <summary>
    /// Matched by width the scale stays 1 and the canvas is 2400 units tall, so the bottom margin
    /// of 20 ends at 2380.
    /// </summary>
    [Theory]
    [InlineData("top left", 20, 30, 220, 130)]
    [InlineData("stretched with margins", 10, 40, 1050, 2380)]
    [InlineData("bottom right", 930, 2240, 1030, 2340)]
    public void A_taller_screen_matched_by_width_gives_its_extra_height_to_the_layout(string shape, float left, float top, float right, float bottom)
    {
        RectTransform? rt = null;
        Open(() => rt = Build(shape, UiKit.Canvas(match: 0f).transform), 1080, 2400);
        Assert.Equal((left, top, right, bottom), UiKit.ScreenBox(rt!));
    }

    [Fact]
    public void Screen_points_map_into_the_element_around_its_pivot()
    {
        RectTransform? rt = null;
        Open(() => rt = Build("top left", UiKit.Canvas().transform), 540, 960);
        Engine.UI.Layout();
        Assert.True(rt!.ContainsScreenPoint(new(60, 40)));
        // At half scale the box runs from (10, 15) to (110, 65); its corner counts as inside, one
        // pixel further left does not.
        Assert.True(rt.ContainsScreenPoint(new(10, 15)));
        Assert.False(rt.ContainsScreenPoint(new(9, 40)));
        // The pivot is the top left corner: the bottom left one is the height below it.
        Assert.Equal(new Vector2(0, -100), rt.ScreenToLocal(new(10, 65)));
        Assert.Equal(new Vector2(60, 40), rt.ScreenCenter);
    }
}
