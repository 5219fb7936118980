/*
 * Checks scrolling by drag, wheel, bar and code on one 600 x 600 view. OpenView builds it in
 * either direction and keeps the view and its bar in fields; the tests then send pointer and wheel
 * input through Host and read the content's offset. The content is 3000 long, so offsets run over
 * 3000 - 600 = 2400 units: from 0 to -2400 in x when sideways, from 0 to 2400 in y otherwise.
 * Inertia is off, so nothing drifts on after a drag.
 */
using Quibbly.Platform;

namespace Quibbly.Tests.Platform;

/// <summary>A scroll view side to side, its scroll bars, a gliding wheel, and a long list that costs only what shows.</summary>
public sealed class ScrollViewTests : EngineTest
{
    /// <summary>
    /// The centre of the 1080 x 1920 screen, and so of the view: the pointer has to be over it for
    /// a drag or the wheel to reach it.
    /// </summary>
    private static readonly Vector2 Middle = new(540, 960);
    private ScrollRect scroll = null!;
    private Scrollbar bar = null!;

    /// <summary>A 600 x 600 view over content 600 wide and 3000 tall, or 3000 wide and 600 tall, with its bar.</summary>
    private void OpenView(bool sideways, float wheelSmoothing = 0f) => Open(() =>
    {
        var viewport = UiKit.Panel("Viewport", UiKit.Canvas().transform, Vector2.Zero, new(600, 600));
        viewport.gameObject.AddComponent<RectMask2D>();
        scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.inertia = false;
        scroll.horizontal = sideways;
        scroll.vertical = !sideways;
        scroll.wheelSmoothing = wheelSmoothing;
        // Anchor and pivot sit at the edge where the content begins, left or top, so an offset of
        // 0 shows its start.
        scroll.content = sideways
            ? UiKit.Element("Content", viewport.transform, Vector2.Zero, new(3000, 600), anchor: new(0f, 0.5f), pivot: new(0f, 0.5f))
            : UiKit.Element("Content", viewport.transform, Vector2.Zero, new(600, 3000), anchor: new(0.5f, 1f), pivot: new(0.5f, 1f));
        bar = UiKit.Element("Bar", viewport.transform, new(0, -320), new(600, 20)).gameObject.AddComponent<Scrollbar>();
        bar.direction = sideways ? ScrollbarDirection.LeftToRight : ScrollbarDirection.BottomToTop;
        if (sideways) scroll.horizontalScrollbar = bar;
        else scroll.verticalScrollbar = bar;
    });

    [Fact]
    public void A_sideways_view_follows_a_drag_stops_at_its_ends_and_keeps_its_bar_in_step_both_ways()
    {
        OpenView(sideways: true);
        Host.Frame();
        Host.PointerDown(Middle);
        Host.MovePointer(Middle - new Vector2(600, 0));
        Host.Frame();
        Host.PointerUp();
        Assert.Equal(-600f, scroll.content!.anchoredPosition.X, 3);
        // The position is the share of the 2400 units already scrolled, here 0.25, and the bar has
        // to show the same value.
        Assert.Equal(600f / 2400f, scroll.horizontalNormalizedPosition, 3);
        Assert.Equal(600f / 2400f, bar.value, 3);

        // Moved from code, the bar takes the content along before the next drawing.
        bar.value = 1f;
        // Setting the bar alone is not checked: the layout pass is what has carried its value over
        // to the content by the next line.
        Engine.UI.Layout();
        Assert.Equal(-2400f, scroll.content.anchoredPosition.X, 3);

        // A drag beyond the right end leaves the content's right edge at the view's.
        Host.PointerDown(Middle);
        Host.MovePointer(Middle - new Vector2(500, 0));
        Host.Frame();
        Host.PointerUp();
        Assert.Equal(-2400f, scroll.content.anchoredPosition.X, 3);
        Assert.Equal(1f, bar.value, 3);
    }

    /// <summary>
    /// A notch is 120 units. Positive notches go back towards the top, negative ones onwards, which
    /// in a sideways view means further left for the content.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 0f, -120f)]
    [InlineData(false, -2, 0f, 240f)]
    [InlineData(true, -2, -240f, 0f)]
    public void A_wheel_notch_moves_up_and_down_or_in_a_sideways_view_side_to_side(bool sideways, float notches, float x, float y)
    {
        OpenView(sideways);
        Host.Frame();
        // Starts half way, 1200 of 2400, so that neither end cuts the movement short.
        if (sideways) scroll.content!.anchoredPosition = new Vector2(-1200, 0);
        else scroll.content!.anchoredPosition = new Vector2(0, 1200);
        var start = scroll.content.anchoredPosition;
        Host.MovePointer(Middle);
        Host.Wheel(notches);
        Assert.Equal(start + new Vector2(x, y), scroll.content.anchoredPosition);
    }

    [Fact]
    public void A_gliding_wheel_covers_the_way_over_a_few_frames_and_stops_at_the_end_of_the_content()
    {
        OpenView(sideways: false, wheelSmoothing: 0.07f);
        Host.Frame();
        Host.MovePointer(Middle);
        Host.Wheel(-2);
        var first = scroll.content!.anchoredPosition.Y;
        // The first step must already move, but cover no more than half of the 240 units; an
        // instant jump would fail here.
        Assert.InRange(first, 1f, 120f);
        Host.Wait(0.5);
        Assert.Equal(240f, scroll.content.anchoredPosition.Y, 1);

        // Far past the end the glide ends at the last row, and nothing is left over to come back with.
        for (var i = 0; i < 5; i++) Host.Wheel(-10);
        Host.Wait(1);
        Assert.Equal(2400f, scroll.content.anchoredPosition.Y, 1);
        Host.Wheel(1);
        Host.Wait(1);
        // One notch back gives 2400 - 120 = 2280 at once; a kept surplus would hold the content at
        // its end.
        Assert.Equal(2280f, scroll.content.anchoredPosition.Y, 1);
    }

    [Fact]
    public void Content_put_out_of_bounds_is_laid_out_in_bounds_before_it_is_drawn_and_what_the_mask_hides_is_not_drawn()
    {
        Image? near = null, far = null;
        OpenView(sideways: false);
        Host.Frame();
        near = UiKit.Panel("Near", scroll.content!.transform, new(0, -100), new(200, 100));
        far = UiKit.Panel("Far", scroll.content.transform, new(0, -2000), new(200, 100));
        // Anchors both at the top centre of the content, so that their y offsets are distances
        // from its top.
        foreach (var p in new[] { near, far }) p.rectTransform!.Place(new(0.5f, 1f), p.rectTransform.anchoredPosition, new(200, 100));

        // Below 0 would leave a gap above the first row; the layout pass puts the offset back to 0
        // and then shows the first 600 units, with Near but not Far.
        scroll.content.anchoredPosition = new Vector2(0, -500);
        var drawn = Engine.UI.Layout().Select(e => e.Graphic).ToList();
        Assert.Equal(0f, scroll.content.anchoredPosition.Y, 3);
        Assert.Contains(near, drawn);
        Assert.DoesNotContain(far, drawn);

        // Vertically 1 is the top and 0 the bottom, so 0.3 scrolls 0.7 x 2400 = 1680 units down.
        // The view then shows 1680 to 2280, which holds Far at about 2000 and leaves Near out.
        scroll.verticalNormalizedPosition = 0.3f;
        drawn = Engine.UI.Layout().Select(e => e.Graphic).ToList();
        Assert.Contains(far, drawn);
        Assert.DoesNotContain(near, drawn);
    }
}
