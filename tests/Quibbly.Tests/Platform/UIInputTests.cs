/*
 * Drives the UI with a simulated pointer and checks which button hears a click, whether a press is
 * kept from the board, and how a scroll view follows a finger. The tests build canvases with
 * UiKit, then tap, or press, move and release with frames between, and read the click list or the
 * content's position. The view is 1080 by 1920 with one canvas unit to a pixel. Pointer positions
 * run downwards and element positions upwards, so an element 300 above the middle is at 960 - 300
 * = 660 on the screen.
 */
using Quibbly.Platform;

namespace Quibbly.Tests.Platform;

public sealed class UIInputTests : EngineTest
{
    private readonly List<string> clicks = new();
    private Button back = null!, cover = null!, front = null!, behind = null!;

    /// <summary>
    /// Two canvases: the front one (sorting order 1, built first) holds "Front"; the back one holds
    /// "Back" with "Cover" drawn over its middle, and "Behind" under "Front".
    /// </summary>
    private void OpenStack(Action? more = null) => Open(() =>
    {
        var top = UiKit.Canvas("TopCanvas", sortingOrder: 1);
        front = UiKit.Button("Front", top.transform, new(0, 300), new(300, 120), () => clicks.Add("Front"));
        var bottom = UiKit.Canvas("BottomCanvas");
        back = UiKit.Button("Back", bottom.transform, Vector2.Zero, new(300, 120), () => clicks.Add("Back"));
        cover = UiKit.Button("Cover", bottom.transform, Vector2.Zero, new(200, 100), () => clicks.Add("Cover"));
        behind = UiKit.Button("Behind", bottom.transform, new(0, 300), new(300, 120), () => clicks.Add("Behind"));
        more?.Invoke();
    });

    private static readonly Vector2 Middle = new(540, 960);

    [Fact]
    public void A_tap_goes_to_the_topmost_button_under_it()
    {
        OpenStack();
        Host.Frame();
        Host.Tap(Middle);
        // 130 to the right is past Cover, which ends at 100, but still on Back, which ends at 150.
        // The tap on Front also lies over Behind, and the sorting order decides although Front was
        // built first. The last tap hits nothing.
        Host.Tap(Middle + new Vector2(130, 0));
        Host.Tap(UiKit.ScreenCentre(front));
        Host.Tap(new Vector2(100, 100));
        Assert.Equal(["Cover", "Back", "Front"], clicks);
    }

    [Fact]
    public void A_button_that_is_not_interactable_takes_the_tap_and_does_nothing()
    {
        OpenStack();
        cover.interactable = false;
        Host.Frame();
        // Cover swallows the tap although it is switched off; otherwise Back beneath it would be
        // clicked.
        Host.Tap(Middle);
        Assert.Empty(clicks);
        cover.interactable = true;
        Host.Tap(Middle);
        Assert.Equal(["Cover"], clicks);
    }

    [Fact]
    public void A_press_on_one_button_and_a_release_on_another_clicks_neither()
    {
        OpenStack();
        Host.Frame();
        Host.PointerDown(Middle + new Vector2(130, 0));
        // Pressed on Back, let go on Cover: a click needs both on the same button.
        Host.MovePointer(Middle);
        Host.Frame();
        Host.PointerUp();
        Assert.Empty(clicks);

        // Wandering off and coming back before letting go still clicks.
        Host.PointerDown(Middle);
        Host.MovePointer(new Vector2(100, 100));
        Host.Frame();
        Host.MovePointer(Middle);
        Host.Frame();
        Host.PointerUp();
        Assert.Equal(["Cover"], clicks);
    }

    [Fact]
    public void A_canvas_group_can_let_taps_through_or_switch_its_buttons_off()
    {
        CanvasGroup? group = null;
        OpenStack();
        group = cover.gameObject.AddComponent<CanvasGroup>();
        // With raycasts unblocked Cover is no longer hit, so the tap reaches Back.
        group.blocksRaycasts = false;
        Host.Frame();
        Host.Tap(Middle);
        Assert.Equal(["Back"], clicks);

        // A group on the canvas object rules the buttons below it: Back's own flag stays true,
        // while IsInteractable also takes in the groups above. Front sits on the other canvas and
        // is untouched.
        var bottomGroup = back.transform.parent!.gameObject.AddComponent<CanvasGroup>();
        bottomGroup.interactable = false;
        Host.Tap(Middle);
        Assert.Equal(["Back"], clicks);
        Assert.False(back.IsInteractable());
        Assert.True(back.interactable);
        Assert.True(front.IsInteractable());
    }

    [Theory]
    [InlineData("button", true)]
    [InlineData("image", true)]
    [InlineData("label", false)]
    [InlineData("nothing", false)]
    [InlineData("image that lets taps through", false)]
    public void A_press_that_lands_on_the_UI_is_marked_so_the_board_ignores_it(string on, bool caught)
    {
        var seen = new List<bool>();
        Open(() =>
        {
            var canvas = UiKit.Canvas();
            UiKit.Button("Button", canvas.transform, new(0, 600), new(200, 100));
            UiKit.Panel("Image", canvas.transform, new(0, 300), new(200, 100));
            UiKit.Element("Label", canvas.transform, new(0, 0), new(200, 100)).gameObject.AddComponent<Text>().text = "Level 1";
            UiKit.Panel("Glass", canvas.transform, new(0, -300), new(200, 100)).raycastTarget = false;
            Recorder.On(new GameObject("Board"), r => r.update = _ =>
            {
                // The mark is read in the frame of the press; a frame after the tap it must be
                // false again.
                if (Input.GetMouseButtonDown(0)) seen.Add(EventSystem.PressCaughtByUI);
            });
        });
        // Heights above the middle of the view; -700 is below the lowest panel, so nothing is
        // there.
        var y = on switch { "button" => 600, "image" => 300, "label" => 0, "image that lets taps through" => -300, _ => -700 };
        Host.Frame();
        Host.Tap(new Vector2(540, 960 - y));
        Assert.Equal([caught], seen);
        Host.Frame();
        Assert.False(EventSystem.PressCaughtByUI);
    }

    [Fact]
    public void A_drag_in_a_scroll_view_moves_its_content_with_the_finger_and_cancels_the_click()
    {
        ScrollRect? scroll = null;
        Button? row = null;
        Open(() =>
        {
            var canvas = UiKit.Canvas();
            var viewport = UiKit.Panel("Viewport", canvas.transform, Vector2.Zero, new(600, 600));
            viewport.gameObject.AddComponent<RectMask2D>();
            scroll = viewport.gameObject.AddComponent<ScrollRect>();
            var content = UiKit.Element("Content", viewport.transform, Vector2.Zero, new(600, 2000), anchor: new(0.5f, 1f), pivot: new(0.5f, 1f));
            scroll.content = content;
            row = UiKit.Button("Row", content.transform, new(0, -100), new(500, 150), () => clicks.Add("Row"));
            // Placed again from the content's top edge, since UiKit.Button anchors at the centre.
            // The viewport's top is at 960 - 300 = 660, so the row's centre lands 100 lower, at
            // 760.
            row.GetComponent<RectTransform>()!.Place(new(0.5f, 1f), new(0, -100), new(500, 150));
        });
        Host.Frame();
        var start = UiKit.ScreenCentre(row!);
        Assert.Equal(new Vector2(540, 760), start);

        Host.PointerDown(start);
        foreach (var dy in new[] { 5f, 12f, 60f, 100f })
        {
            Host.MovePointer(start - new Vector2(0, dy));
            Host.Frame();
        }
        // The content has gone the whole 100 pixels, the small first steps included.
        Assert.Equal(100f, scroll!.content!.anchoredPosition.Y, 3);
        // Without inertia the release leaves the content where the finger put it. The row has
        // moved along and is still under the finger, so it is the drag alone that cancels the
        // click.
        scroll.inertia = false;
        Host.PointerUp();
        Host.Frames(3);
        Assert.Empty(clicks);
        Assert.Equal(100f, scroll.content.anchoredPosition.Y, 3);

        // The row went up with the content, and a plain tap on it is a click again.
        Assert.Equal(start - new Vector2(0, 100), UiKit.ScreenCentre(row!));
        Host.Tap(start - new Vector2(0, 100));
        Assert.Equal(["Row"], clicks);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(10, false)]
    public void A_flick_glides_on_but_a_finger_that_stops_before_it_lifts_leaves_the_content_there(int stillFrames, bool glides)
    {
        ScrollRect? scroll = null;
        Open(() =>
        {
            var viewport = UiKit.Panel("Viewport", UiKit.Canvas().transform, Vector2.Zero, new(600, 600));
            scroll = viewport.gameObject.AddComponent<ScrollRect>();
            scroll.content = UiKit.Element("Content", viewport.transform, Vector2.Zero, new(600, 4000), anchor: new(0.5f, 1f), pivot: new(0.5f, 1f));
        });
        Host.Frame();
        Host.PointerDown(Middle);
        for (var i = 1; i <= 10; i++)
        {
            Host.MovePointer(Middle - new Vector2(0, 30 * i));
            Host.Frame();
        }
        // Ten steps of 30 make 300 pixels. Frames without movement must bring the speed to nothing
        // before the release; with none, the content glides more than 100 further within half a
        // second.
        Host.Frames(stillFrames);
        var lifted = scroll!.content!.anchoredPosition.Y;
        Host.PointerUp();
        Host.Frames(30);
        Assert.Equal(300f, lifted, 3);
        if (glides) Assert.True(scroll.content.anchoredPosition.Y > lifted + 100f, $"glided only to {scroll.content.anchoredPosition.Y}");
        else Assert.InRange(scroll.content.anchoredPosition.Y, lifted, lifted + 1f);
    }

    [Fact]
    public void Content_dragged_past_its_top_edge_comes_back_into_the_view()
    {
        ScrollRect? scroll = null;
        Open(() =>
        {
            var canvas = UiKit.Canvas();
            var viewport = UiKit.Panel("Viewport", canvas.transform, Vector2.Zero, new(600, 600));
            scroll = viewport.gameObject.AddComponent<ScrollRect>();
            scroll.content = UiKit.Element("Content", viewport.transform, Vector2.Zero, new(600, 2000), anchor: new(0.5f, 1f), pivot: new(0.5f, 1f));
        });
        Host.Frame();
        Host.PointerDown(Middle);
        // The content starts at its top, so pulling it down by 150 goes out of range; three frames
        // after the release it must be at 0, where the normalized position is 1.
        Host.MovePointer(Middle + new Vector2(0, 150));
        Host.Frame();
        Host.PointerUp();
        Host.Frames(3);
        Assert.Equal(0f, scroll!.content!.anchoredPosition.Y, 3);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
    }
}
