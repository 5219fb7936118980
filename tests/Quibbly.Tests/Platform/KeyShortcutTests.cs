/*
 * Drives key presses through the headless host and checks which button, component or scroll view
 * answers them. OpenScreen builds two overlapping canvases whose buttons append their names to
 * presses, and each button test then switches objects on or off and reads that list in order.
 * Taker stands for a component outside the UI that can claim a key before the buttons do. The
 * scrolling test builds its own screen and follows the content's position instead.
 */
using Quibbly.Platform;

namespace Quibbly.Tests.Platform;

public sealed class KeyShortcutTests : EngineTest
{
    private readonly List<string> presses = new();
    private Button back = null!, front = null!, other = null!;
    private Image cover = null!;

    /// <summary>
    /// "Back" on the bottom canvas; "Front" on the top canvas shares its key Escape; "Other" answers
    /// Enter. "Cover", a bare picture that catches taps, can be put over "Back" and "Other".
    /// </summary>
    private void OpenScreen(Action? more = null) => Open(() =>
    {
        var bottom = UiKit.Canvas("Bottom");
        back = KeyShortcut.On(UiKit.Button("Back", bottom.transform, Vector2.Zero, new(300, 120), () => presses.Add("Back")), KeyCode.Escape);
        other = KeyShortcut.On(UiKit.Button("Other", bottom.transform, new(0, -300), new(300, 120), () => presses.Add("Other")), KeyCode.Enter);
        // As a later sibling the cover lies above Back and Other, and its 1080 by 1920 area takes
        // in both.
        cover = UiKit.Panel("Cover", bottom.transform, Vector2.Zero, new(1080, 1920));
        cover.gameObject.SetActive(false);
        var top = UiKit.Canvas("Top", sortingOrder: 1);
        front = KeyShortcut.On(UiKit.Button("Front", top.transform, new(0, 500), new(300, 120), () => presses.Add("Front")), KeyCode.Escape);
        front.gameObject.SetActive(false);
        more?.Invoke();
    });

    [Fact]
    public void A_key_presses_the_topmost_button_a_tap_would_reach_and_nothing_when_none_would()
    {
        OpenScreen();
        Host.Frame();
        // Only the first two presses of Escape land: Back while Front is hidden, then Front from
        // the higher canvas. Under the cover neither key gets through, Enter finds Other not
        // interactable, and no button here has Q.
        Host.PressKey(KeyCode.Escape);
        front.gameObject.SetActive(true);
        Host.PressKey(KeyCode.Escape);
        front.gameObject.SetActive(false);
        cover.gameObject.SetActive(true);
        Host.PressKey(KeyCode.Escape);
        Host.PressKey(KeyCode.Enter);
        cover.gameObject.SetActive(false);
        other.interactable = false;
        Host.PressKey(KeyCode.Enter);
        Host.PressKey(KeyCode.Q);

        Assert.Equal(["Back", "Front"], presses);
    }

    [Fact]
    public void A_key_press_shows_the_button_pressed_for_a_moment()
    {
        OpenScreen();
        Host.Frame();
        var rt = back.GetComponent<RectTransform>()!;
        Host.KeyDown(KeyCode.Escape);
        Assert.Equal(back.pressedScale, rt.visualScale);
        Host.KeyUp(KeyCode.Escape);
        // The scale eases back after the key is let go, so the test waits 0.2 seconds before it
        // expects 1 again.
        Host.Wait(0.2);
        Assert.Equal(1f, rt.visualScale);
    }

    private sealed class Taker : Component, IKeyTaker
    {
        public bool take;
        public readonly List<KeyCode> heard = new();
        public bool TakeKey(KeyCode key)
        {
            // Each key is noted before the answer is given, so heard also lists keys that were
            // declined and went on to a button.
            heard.Add(key);
            return take;
        }
    }

    [Fact]
    public void A_taker_under_the_ui_hears_a_key_first_and_what_it_takes_no_button_gets()
    {
        Taker taker = null!;
        OpenScreen(() => taker = new GameObject("Board").AddComponent<Taker>());
        Host.Frame();
        Host.PressKey(KeyCode.Escape);
        taker.take = true;
        Host.PressKey(KeyCode.Escape);

        // Both presses reach the taker, but presses holds one Back: the first Escape was declined
        // and passed on, the second was taken.
        Assert.Equal([KeyCode.Escape, KeyCode.Escape], taker.heard);
        Assert.Equal(["Back"], presses);
    }

    [Fact]
    public void The_arrows_and_the_page_keys_scroll_a_view_a_tap_would_reach()
    {
        ScrollRect view = null!;
        Open(() =>
        {
            var canvas = UiKit.Canvas();
            var viewport = UiKit.Panel("View", canvas.transform, Vector2.Zero, new(600, 1000));
            view = viewport.gameObject.AddComponent<ScrollRect>();
            view.viewport = viewport.rectTransform;
            // Anchor and pivot sit at the top edge, so anchoredPosition.Y is the distance scrolled
            // down. With 4000 of content in a view of 1000 it can run from 0 to 3000.
            view.content = UiKit.Element("Content", viewport.transform, Vector2.Zero, new(600, 4000), anchor: new Vector2(0.5f, 1f), pivot: new Vector2(0.5f, 1f));
            viewport.gameObject.AddComponent<ScrollKeys>().step = 200f;
        });
        Host.Frame();
        float Top() => view.content!.anchoredPosition.Y;

        Host.PressKey(KeyCode.Down);
        Assert.Equal(200f, Top(), 0.01f);
        Host.PressKey(KeyCode.PageDown);
        // With a step of 200 and a view 1000 high, a page moves 800, so part of the old page stays
        // in sight.
        Assert.Equal(200f + 800f, Top(), 0.01f);
        Host.PressKey(KeyCode.Up);
        Assert.Equal(800f, Top(), 0.01f);
        Host.PressKey(KeyCode.End);
        Assert.Equal(3000f, Top(), 0.01f);
        Host.PressKey(KeyCode.PageDown);
        // A page more from the end would give 3800, but the position is held at 3000.
        Assert.Equal(3000f, Top(), 0.01f);
        Host.PressKey(KeyCode.Home);
        Assert.Equal(0f, Top(), 0.01f);
    }
}
