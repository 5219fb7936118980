/*
 * Builds small pages by hand and drives two pagers with simulated taps and drags, one frame at a
 * time through Host. The carousel test follows its scrollbar, page scales and neighbour buttons
 * across three pages; the drag test checks where a strip of pages comes to rest after release.
 * Objects are created inside Open and run afterwards, so a pager's fields must be set there,
 * before its first frame.
 */
using Quibbly.Platform;
using Quibbly.Shell.Screens.Paging;
using Quibbly.Tests.Platform;

namespace Quibbly.Tests.Shell;

/// <summary>The two pagers: the carousel with its neighbours' buttons, and the drag pager.</summary>
public sealed class PagingTests : EngineTest
{
    /// <summary>
    /// The centre of a 1080 by 1920 screen, so a drag starts on the page being shown.
    /// </summary>
    private static readonly Vector2 Middle = new(540, 960);

    [Fact]
    public void The_carousel_shows_the_buttons_of_its_neighbours_and_a_middle_pages_button_changes_sides_with_its_page()
    {
        swipe pager = null!;
        RectTransform left = null!, right = null!;
        var settled = new List<int>();
        Open(() =>
        {
            var canvas = UiKit.Canvas().transform;
            var view = UiKit.Panel("View", canvas, Vector2.Zero, new(500, 200));
            var scroll = view.gameObject.AddComponent<ScrollRect>();
            (scroll.horizontal, scroll.vertical, scroll.inertia) = (true, false, false);
            // Three pages of 500 make 1500, hung from the left edge, so the page centres lie at
            // 250, 750 and 1250 and the view shows one page at a time.
            var pages = UiKit.Element("Pages", view.transform, Vector2.Zero, new(1500, 200), anchor: new(0f, 0.5f), pivot: new(0f, 0.5f));
            for (var i = 0; i < 3; i++) UiKit.Element($"Page{i}", pages.transform, new(250 + 500 * i, 0), new(500, 200), anchor: new(0f, 0.5f));
            scroll.content = pages;
            pager = pages.gameObject.AddComponent<swipe>();
            // The pager and the ScrollRect share one scrollbar, so its value is also the scroll
            // position: 0 for the first page, 1 for the last.
            pager.scrollbar = scroll.horizontalScrollbar = UiKit.Element("Bar", view.transform, Vector2.Zero, new(500, 0)).gameObject.AddComponent<Scrollbar>();
            pager.scrollbar.direction = ScrollbarDirection.LeftToRight;
            left = UiKit.Element("Left", canvas, new(-350, 0), new(100, 100));
            right = UiKit.Element("Right", canvas, new(350, 0), new(100, 100));
            left.transform.localEulerAngles = new Vector3(0, 0, 180);
            pager.posBtns = [left, right];
            var buttons = UiKit.Element("Buttons", canvas, Vector2.Zero, new(1080, 1920));
            pager.imageContent = buttons.gameObject;
            // Buttons match the pages by index. B1 starts on the left on purpose: with page 0
            // showing it has to move to the right.
            foreach (var (name, at) in new[] { ("B0", left), ("B1", left), ("B2", right) })
            {
                var b = UiKit.Button(name, buttons.transform, at.anchoredPosition, new(100, 100));
                b.onClick.Bind(pager, s => s.WhichBtnClicked(b));
            }
            pager.PageSettled += settled.Add;
        });
        pager.JumpTo(0);
        Host.Frame();
        var buttons = pager.imageContent!.transform;
        bool[] Shown() => buttons.Children.Select(c => c.gameObject.activeSelf).ToArray();
        var b1 = buttons.GetChild(1).gameObject.GetComponent<RectTransform>()!;
        Assert.Equal([false, true, false], Shown());
        // The next page's button stood on the left and goes over to the right, turned as its spot is.
        Assert.Equal((right.anchoredPosition, 0f), (b1.anchoredPosition, b1.transform.localEulerAngles.Z));
        Assert.Equal(new Vector3(1f, 1f, 0f), pager.transform.GetChild(0).localScale);
        Assert.Equal(new Vector3(swipe.AwayScale, swipe.AwayScale, 0f), pager.transform.GetChild(2).localScale);

        // Tapped, it glides there; the last page's button comes up and the middle one goes back left.
        Host.Tap(UiKit.ScreenCentre(b1));
        Host.Wait(0.1);
        // The single entry shows that JumpTo raised no PageSettled and that the tap raised it
        // once.
        Assert.Equal([1], settled);
        Assert.Equal([true, false, true], Shown());
        Host.Tap(UiKit.ScreenCentre(buttons.GetChild(2).gameObject.GetComponent<Button>()!));
        Host.Wait(2);
        Assert.Equal([1, 2], settled);
        Assert.Equal(1f, pager.scrollbar!.value, 2);
        Assert.Equal([false, true, false], Shown());
        Assert.Equal((left.anchoredPosition, 180f), (b1.anchoredPosition, b1.transform.localEulerAngles.Z));
        Assert.True(pager.transform.GetChild(2).localScale.X > 0.95f);
    }

    /// <summary>
    /// A third of a 1080 page is 360, so a drag of 400 turns the page and one of 300 springs back.
    /// A release beyond the bounds returns to the page the drag began on: from page 1, -1300 leads
    /// to -2380, past the end at -2160, and the strip rests at -1080 again.
    /// </summary>
    [Theory]
    [InlineData(0, -400f, -1080f)]
    [InlineData(0, -300f, 0f)]
    [InlineData(0, 400f, 0f)]
    [InlineData(1, 400f, 0f)]
    [InlineData(2, -400f, -2160f)]
    [InlineData(1, -1300f, -1080f)]
    public void The_drag_pager_turns_a_page_for_a_third_of_a_page_or_more_within_its_bounds(int page, float drag, float endsAt)
    {
        SwiperController pager = null!;
        Open(() =>
        {
            var canvas = UiKit.Canvas().transform;
            // Three pages side by side, the one shown filling the screen's width.
            var panel = UiKit.Panel("Pages", canvas, new(-1080 * page, 0), new(3240, 600));
            panel.rectTransform!.Place(new(0f, 0.5f), new(-1080 * page, 0), new(3240, 600), new(0f, 0.5f));
            pager = panel.gameObject.AddComponent<SwiperController>();
            (pager.pageScape, pager.minX, pager.maxX) = (1080f, 0f, 2160f);
        });
        Host.Frame();
        Host.PointerDown(Middle);
        // Ten moves with a frame after each, so the pager sees a continuous drag and not one leap.
        for (var i = 1; i <= 10; i++)
        {
            Host.MovePointer(Middle + new Vector2(drag * i / 10f, 0));
            Host.Frame();
        }
        // Before release the strip follows the pointer one to one, even past its bounds: page 0
        // dragged by 400 stands at 400.
        Assert.Equal(-1080f * page + drag, pager.GetComponent<RectTransform>()!.anchoredPosition.X, 2);
        Host.PointerUp();
        Host.Wait(1);
        Assert.Equal(endsAt, pager.GetComponent<RectTransform>()!.anchoredPosition.X, 2);
        // The page number must agree with the resting place: -2160 gives page 2.
        Assert.Equal((int)(-endsAt / 1080f), pager.Page);
    }
}
