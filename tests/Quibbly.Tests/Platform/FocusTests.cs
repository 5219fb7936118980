/*
 * Checks how keys move a focus over buttons and other places on the screen, when it shows, and
 * what Enter and Space then press. OpenMenu builds a common scene whose buttons write their names
 * into clicks, Keys presses keys and returns where the focus stood after each, and the tests
 * compare both lists. The focus is hidden at first and again once the pointer moves, so the same
 * key can mean different things. A frame has to run after the scene opens or changes before the
 * focus is looked at.
 */
using Quibbly.Platform;

namespace Quibbly.Tests.Platform;

public sealed class FocusTests : EngineTest
{
    /// <summary>
    /// Names of the pressed buttons in order, filled by the handler that Add gives them, so a test
    /// sees both wrong and repeated presses.
    /// </summary>
    private readonly List<string> clicks = new();
    private GameObject card = null!;
    private Button modes = null!;

    /// <summary>
    /// A menu: "Settings" and "Shop" in the top corners, "Play" (Enter) in the middle with "Modes"
    /// under it, and under those four that a tap would not reach: "Grey", "Hidden", "Covered" (under a
    /// picture that catches taps) and "Off" (beside the screen). "Card", on a canvas above, is a
    /// backdrop with "Ok" (Enter) and "Cancel" (Escape) on it; it starts hidden.
    /// </summary>
    private void OpenMenu(Action<Transform>? more = null) => Open(() =>
    {
        var canvas = UiKit.Canvas("Menu").transform;
        Add("Settings", canvas, new(-400, 800), new(150, 150));
        Add("Shop", canvas, new(400, 800), new(150, 150));
        // The Enter shortcut makes this the main button: the focus first appears here, and Enter
        // presses it while no focus shows.
        KeyShortcut.On(Add("Play", canvas, new(0, 0), new(500, 150)), KeyCode.Enter);
        modes = Add("Modes", canvas, new(0, -250), new(500, 150));
        Add("Grey", canvas, new(-400, -600), new(150, 150)).interactable = false;
        Add("Hidden", canvas, new(0, -600), new(150, 150)).gameObject.SetActive(false);
        Add("Covered", canvas, new(400, -600), new(150, 150));
        // Added after "Covered" and at the same place, so it lies above that button and takes its
        // taps.
        UiKit.Panel("Glass", canvas, new(400, -600), new(200, 200));
        // The screen reaches 540 to either side of the middle, so a button centred at 1300 lies
        // wholly outside.
        Add("Off", canvas, new(1300, 0), new(150, 150));
        more?.Invoke(canvas);

        var top = UiKit.Canvas("Top", sortingOrder: 1).transform;
        card = UiKit.Panel("Card", top, Vector2.Zero, new(1080, 1920)).gameObject;
        KeyShortcut.On(Add("Ok", card.transform, new(0, 100), new(400, 140)), KeyCode.Enter);
        // A press is noted in clicks first and then closes the card, which gives the focus back to
        // the menu.
        KeyShortcut.On(Add("Cancel", card.transform, new(0, -100), new(400, 140)), KeyCode.Escape).onClick.AddListener(() => card.SetActive(false));
        card.SetActive(false);
    });

    private Button Add(string name, Transform parent, Vector2 at, Vector2 size) => UiKit.Button(name, parent, at, size, () => clicks.Add(name));

    /// <summary>
    /// Only the last part of the path, enough as the names are unique; null while the focus is
    /// hidden.
    /// </summary>
    private string? Focus => Engine.UI.Focus.Path?.Split('/')[^1];

    /// <summary>
    /// Notes the focus after every key, so one comparison covers a whole walk, including keys that
    /// left it where it was.
    /// </summary>
    private List<string?> Keys(params KeyCode[] keys)
    {
        var seen = new List<string?>();
        foreach (var k in keys)
        {
            Host.PressKey(k);
            seen.Add(Focus);
        }
        return seen;
    }

    private void ShiftTab()
    {
        Host.KeyDown(KeyCode.LeftShift);
        Host.PressKey(KeyCode.Tab);
        Host.KeyUp(KeyCode.LeftShift);
    }

    [Fact]
    public void Tab_shows_the_focus_on_the_main_button_then_reads_the_screen_row_by_row_round_and_skips_what_a_tap_would_not_reach()
    {
        OpenMenu();
        Host.Frame();
        Assert.Null(Engine.UI.Focus.Path);

        Assert.Equal(["Play", "Modes", "Settings", "Shop", "Play"], Keys(KeyCode.Tab, KeyCode.Tab, KeyCode.Tab, KeyCode.Tab, KeyCode.Tab));
        // From "Play", the first in the round, a step back goes past the start to the last one,
        // "Shop".
        ShiftTab();
        Assert.Equal("Shop", Focus);
        Assert.Equal("Menu/Shop", Engine.UI.Focus.Path);
        Assert.Empty(clicks);
    }

    /// <summary>
    /// Up from "Play" finds "Settings" and "Shop" equally far away and takes "Settings". Down from
    /// "Modes" and Right from "Shop" find nothing they could rest on, so the name repeats in the
    /// list.
    /// </summary>
    [Fact]
    public void The_arrows_move_the_focus_on_the_screen_and_one_that_leads_nowhere_leaves_it()
    {
        OpenMenu();
        Host.Frame();
        // The first arrow only shows the focus.
        Assert.Equal(["Play", "Modes", "Modes", "Play", "Settings", "Shop", "Shop", "Play"],
            Keys(KeyCode.Down, KeyCode.Down, KeyCode.Down, KeyCode.Up, KeyCode.Up, KeyCode.Right, KeyCode.Right, KeyCode.Down));
    }

    [Fact]
    public void Enter_and_Space_press_what_has_focus_while_it_shows_and_Enter_the_main_button_once_the_mouse_has_hidden_it()
    {
        OpenMenu();
        Host.Frame();
        // No focus shows yet, so this goes to the main button, "Play".
        Host.PressKey(KeyCode.Enter);
        // Tab shows the focus on "Play" and Down takes it to "Modes", which then gets both the
        // Enter and the Space below.
        Keys(KeyCode.Tab, KeyCode.Down);
        Host.PressKey(KeyCode.Enter);
        Host.PressKey(KeyCode.Space);
        // Moving the pointer hides the focus. Enter falls back to "Play", while Space has no
        // button of its own and adds no click.
        Host.MovePointer(new Vector2(300, 300));
        Host.Frame();
        Assert.Null(Engine.UI.Focus.Path);
        Host.PressKey(KeyCode.Enter);
        Host.PressKey(KeyCode.Space);

        Assert.Equal(["Play", "Modes", "Modes", "Play"], clicks);
        // Hidden, it kept its place for the next arrow.
        Assert.Equal(["Modes"], Keys(KeyCode.Up));
    }

    [Fact]
    public void A_screen_can_put_the_focus_on_a_button_it_could_rest_on_and_hide_it()
    {
        OpenMenu();
        Host.Frame();
        var shop = GameObject.Find("Menu/Shop")!.GetComponent<Button>()!;
        // Put answers whether the button can take the focus; a greyed one is refused.
        Assert.False(Engine.UI.Focus.Put(GameObject.Find("Menu/Grey")!.GetComponent<Button>()!));
        Assert.True(Engine.UI.Focus.Put(shop));
        // Put while hidden, it appears there at the next arrow.
        Assert.Null(Focus);
        // The first arrow only shows the focus on "Shop", where Put left it; the second moves it
        // to "Settings".
        Assert.Equal(["Shop", "Settings"], Keys(KeyCode.Left, KeyCode.Left));
        Assert.True(Engine.UI.Focus.Put(shop));
        Assert.Equal("Shop", Focus);
        Engine.UI.Focus.Hide();
        Assert.Null(Focus);
        // Though "Shop" had the focus last, hiding it returns Enter to the main button.
        Host.PressKey(KeyCode.Enter);
        Assert.Equal(["Play"], clicks);
    }

    /// <summary>
    /// The open card keeps the focus to its own two buttons: Tab goes round between them and does
    /// not reach the menu below.
    /// </summary>
    [Fact]
    public void A_card_on_top_takes_the_focus_and_when_it_closes_gives_it_back_to_what_had_it()
    {
        OpenMenu();
        Host.Frame();
        Keys(KeyCode.Tab, KeyCode.Down);
        card.SetActive(true);
        Host.Frame();
        Assert.Equal("Ok", Focus);
        Assert.Equal(["Cancel", "Ok", "Cancel"], Keys(KeyCode.Tab, KeyCode.Tab, KeyCode.Down));
        // The focus is on "Cancel", so Enter presses that and not "Ok", whose shortcut is Enter. A
        // button in focus comes before a shortcut.
        Host.PressKey(KeyCode.Enter);
        Host.Frame();
        Assert.Equal(["Cancel"], clicks);
        Assert.Equal("Modes", Focus);
    }

    [Fact]
    public void While_the_focus_is_hidden_an_arrow_the_screen_gives_a_meaning_keeps_it_and_while_it_shows_an_arrow_that_leads_nowhere_goes_on_to_it()
    {
        // "Next" lies right of "Play" and has the Right key as its shortcut. Of the three presses
        // of Right, the first clicks it as no focus shows, the second only moves the focus there,
        // and the third, with nowhere to go, clicks it again.
        OpenMenu(canvas => KeyShortcut.On(Add("Next", canvas, new(450, 0), new(120, 120)), KeyCode.Right));
        Host.Frame();
        Host.PressKey(KeyCode.Right);
        Assert.Null(Focus);
        Assert.Equal(["Play", "Next", "Next"], Keys(KeyCode.Tab, KeyCode.Right, KeyCode.Right));
        Assert.Equal(["Next", "Next"], clicks);
    }

    /// <summary>Three tubes of the world in a row above the menu's buttons, the third under a picture that catches taps.</summary>
    private sealed class Tubes : Component, IFocusTaker
    {
        public readonly List<int> pressed = new();

        public void OfferFocus(List<FocusSpot> spots)
        {
            // The rectangles are in screen pixels: the tubes start at x 240, 490 and 740, are 100
            // wide, and reach from y 300 to 600. The number i comes back in PressFocus.
            for (var i = 0; i < 3; i++)
                spots.Add(new FocusSpot(i, $"Board/Tube {i}", new UIRect(240 + i * 250, 300, 340 + i * 250, 600)));
        }

        public void PressFocus(int id) => pressed.Add(id);
    }

    [Fact]
    public void The_places_a_taker_offers_share_the_focus_with_the_buttons_and_Enter_presses_them_but_not_one_under_the_ui()
    {
        Tubes tubes = null!;
        OpenMenu(canvas =>
        {
            tubes = new GameObject("Board").AddComponent<Tubes>();
            // Over the third tube's middle (screen 790, 450).
            UiKit.Panel("Sticker", canvas, new(250, 510), new(60, 60));
        });
        Host.Frame();
        Assert.Equal(["Play", "Tube 1", "Tube 0", "Tube 0"], Keys(KeyCode.Tab, KeyCode.Up, KeyCode.Left, KeyCode.Left));
        // Refused, because the sticker covers the middle of this tube, where a tap would land.
        Assert.False(Engine.UI.Focus.Put(tubes, 2));
        Assert.True(Engine.UI.Focus.Put(tubes, 1));
        Assert.Equal("Board/Tube 1", Engine.UI.Focus.Path);
        Host.PressKey(KeyCode.Enter);
        Assert.Equal([1], tubes.pressed);
        // Enter went to the tube alone; the main button's shortcut did not fire as well.
        Assert.Empty(clicks);
        // The third tube, under the sticker, is passed over.
        Assert.Equal(["Shop", "Tube 0", "Tube 1", "Play"], Keys(KeyCode.Right, KeyCode.Tab, KeyCode.Tab, KeyCode.Tab));
    }

    [Fact]
    public void The_ring_follows_what_has_focus_glides_to_the_next_and_shows_nothing_while_the_focus_is_hidden()
    {
        FocusRing ring = null!;
        Image band = null!;
        OpenMenu(_ =>
        {
            var over = UiKit.Canvas("Ring", sortingOrder: 10).transform;
            ring = UiKit.Element("FocusRing", over, Vector2.Zero, Vector2.Zero).gameObject.AddComponent<FocusRing>();
            ring.padding = 20f;
            // Without the breathing the ring has a fixed size, so its box can be compared exactly.
            ring.breatheAmount = 0f;
            band = UiKit.Panel("Band", ring.transform, Vector2.Zero, Vector2.Zero);
            band.rectTransform!.Stretch();
        });
        Host.Frame();
        (float Left, float Top, float Right, float Bottom) Box(Component c) => UiKit.ScreenBox(c);
        // Looks in the list of graphics laid out for drawing, since the ring's object exists even
        // when nothing is shown.
        bool Drawn() => Engine.UI.Layout().Any(e => e.Graphic == band);
        Assert.False(Drawn());

        Host.PressKey(KeyCode.Tab);
        // Leaves the ring time to settle round the button before it is measured.
        Host.Wait(1);
        var play = GameObject.Find("Menu/Play")!.GetComponent<Button>()!;
        Assert.True(Drawn());
        Assert.Equal(Inflated(Box(play), 20), Box(band));
        // It never catches a tap meant for what it rings.
        Host.Tap(UiKit.ScreenCentre(play));
        Assert.Equal(["Play"], clicks);

        Host.PressKey(KeyCode.Tab);
        // Measured right after the key, with no wait, to catch the ring between the two buttons.
        // The 75 below is half a button's height, which turns a top edge into a middle.
        Host.PressKey(KeyCode.Down);
        var (_, top, _, bottom) = Box(band);
        var (_, playTop, _, _) = Box(play);
        var (_, modesTop, _, _) = Box(modes);
        // Half way: between the two buttons.
        Assert.InRange((top + bottom) / 2, playTop + 75 + 1, modesTop + 75 - 1);
        Host.Wait(1);
        Assert.Equal(Inflated(Box(modes), 20), Box(band));

        // A button that moves takes its ring with it in the same frame.
        modes.GetComponent<RectTransform>()!.anchoredPosition += new Vector2(120, 0);
        Host.Frame();
        Assert.Equal(Inflated(Box(modes), 20), Box(band));

        Host.MovePointer(new Vector2(10, 10));
        Host.Frame();
        Assert.False(Drawn());
    }

    /// <summary>
    /// The box expected of the ring: the button's box grown by the padding on all four sides,
    /// rounded to hundredths.
    /// </summary>
    private static (float, float, float, float) Inflated((float Left, float Top, float Right, float Bottom) b, float by)
    {
        static float R(float v) => MathF.Round(v, 2);
        return (R(b.Left - by), R(b.Top - by), R(b.Right + by), R(b.Bottom + by));
    }

    /// <summary>
    /// The 600 high view shows rows 0 to 2 at first. Tab shows the focus on "Row 0" and six Downs
    /// follow: with keepFocusInView they reach "Row 6", without it the focus stops at "Row 2", the
    /// last one a tap could reach.
    /// </summary>
    [Theory]
    [InlineData(true, "Row 6")]
    [InlineData(false, "Row 2")]
    public void A_scroll_view_that_keeps_the_focus_in_view_lets_it_go_to_what_is_scrolled_away_and_scrolls_to_show_it(bool keep, string reached)
    {
        ScrollRect view = null!;
        Open(() =>
        {
            var viewport = UiKit.Panel("View", UiKit.Canvas().transform, Vector2.Zero, new(600, 600));
            viewport.gameObject.AddComponent<RectMask2D>();
            view = viewport.gameObject.AddComponent<ScrollRect>();
            view.viewport = viewport.rectTransform;
            view.keepFocusInView = keep;
            view.content = UiKit.Element("Content", viewport.transform, Vector2.Zero, new(600, 2000), anchor: new Vector2(0.5f, 1f), pivot: new Vector2(0.5f, 1f));
            // From the content's middle: the first row 100 under its top, one every 200.
            for (var i = 0; i < 10; i++) UiKit.Button($"Row {i}", view.content.transform, new(0, 900 - i * 200), new(500, 150));
        });
        Host.Frame();
        Keys(KeyCode.Tab, KeyCode.Down, KeyCode.Down, KeyCode.Down, KeyCode.Down, KeyCode.Down, KeyCode.Down);
        // The view scrolls over some time, so the row's place is read only after it has come to
        // rest.
        Host.Wait(0.5);
        Assert.Equal(reached, Focus);
        var row = GameObject.Find($"Canvas/View/Content/{reached}")!.GetComponent<Button>()!;
        var (_, top, _, bottom) = UiKit.ScreenBox(row);
        var (_, viewTop, _, viewBottom) = UiKit.ScreenBox(view);
        // Top and bottom are both checked, so a row that is only partly scrolled into view fails.
        Assert.InRange(top, viewTop, viewBottom);
        Assert.InRange(bottom, viewTop, viewBottom);
        Assert.True(Engine.UI.WouldTakeTap(row));
    }
}
