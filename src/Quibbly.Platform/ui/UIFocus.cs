namespace Quibbly.Platform;

/// <summary>
/// The focus of the keyboard and the gamepad: one thing that can be pressed, on the card or screen
/// on top, that Enter or Space presses as a click would. The arrows move it to the nearest such
/// thing that way on the screen, Tab and Shift+Tab in reading order (round at the ends). It is
/// shown from the first arrow or Tab and hidden when the mouse moves or presses; while hidden it
/// keeps its place, and Enter and Space press the buttons they stand for instead.
///
/// It rests only where a tap would reach, on buttons that are <see cref="Button.focusable"/>: what
/// is grey, hidden, covered or off the screen is skipped, as keys skip it, except what a scroll view
/// that keeps the focus in view (<see cref="ScrollRect.keepFocusInView"/>) has scrolled out of
/// sight: the view scrolls to show it. Besides the buttons it rests on the places <see cref="IFocusTaker"/>s offer. When what has
/// focus can no longer take it (a card covers it, it went grey, its screen went) the focus goes back
/// to what last lost it to a card and can take it again, or else to the main button on top (the one
/// that Enter presses), or else to the first thing in reading order.
/// </summary>
public sealed class UIFocus
{
    /// <summary>The mouse moved when it is this far (pixels) from where it was when the focus appeared.</summary>
    public const float MouseMove = 3f;
    /// <summary>Places that lost the focus to a card over them are remembered, this many at most, to go back to.</summary>
    private const int MaxRemembered = 8;

    private readonly Engine engine;
    private readonly UISystem ui;
    private FocusTarget? current;
    private readonly List<FocusTarget> covered = new();
    private readonly List<FocusSpot> spots = new();
    private Vector2? pointerAt;

    internal UIFocus(Engine engine, UISystem ui)
    {
        this.engine = engine;
        this.ui = ui;
    }

    /// <summary>The focus shows (and the ring with it).</summary>
    public bool Shown { get; private set; }
    /// <summary>The path of what has focus while it shows (a button's, or the name an <see cref="IFocusTaker"/> gave its place); null while hidden.</summary>
    public string? Path => Shown ? current?.Path : null;
    /// <summary>Counts every move of the focus and every time it appears: a ring glides when it changes.</summary>
    public int Moves { get; private set; }
    /// <summary>When the focus last appeared, and when it last moved, in unscaled seconds.</summary>
    public double ShownAt { get; private set; }
    public double MovedAt { get; private set; }
    /// <summary>The clip of the element with focus as of the last layout (a scroll view's mask), or null.</summary>
    internal UIRect? Clip { get; set; }

    /// <summary>
    /// Notes the clip of the element with focus. In a view that keeps the focus in view and scrolls
    /// one way only, the clip holds only across that way: a tile at the side of a list that scrolls up
    /// and down has its whole ring, and the ring is cut only where the tile itself would be.
    /// </summary>
    internal void NoteClip(UIRect? clip)
    {
        if (clip is { } c && current?.Keeper is { } view)
        {
            if (!view.horizontal) c = c with { xMin = 0f, xMax = engine.Screen.Width };
            if (!view.vertical) c = c with { yMin = 0f, yMax = engine.Screen.Height };
            clip = c;
        }
        Clip = clip;
    }

    /// <summary>Hides the focus; it keeps its place for the next arrow or Tab.</summary>
    public void Hide() => Shown = false;

    /// <summary>
    /// Puts the focus on a button, when the focus could rest there now (as of the last layout): it
    /// shows there if it shows, and appears there at the next arrow or Tab if not. A screen that
    /// opens on a chosen button (the level to play) says so with this.
    /// </summary>
    public bool Put(Button button)
    {
        if (!Reachable(button, out var keeper, out var box)) return false;
        MoveTo(FocusTarget.Of(button, box, keeper));
        return true;
    }

    /// <summary>Puts the focus on a place an <see cref="IFocusTaker"/> offers now, as <see cref="Put(Platform.Button)"/> does a button.</summary>
    public bool Put(IFocusTaker taker, int id)
    {
        if (Offered(taker, id) is not { } spot || !Open(spot)) return false;
        MoveTo(FocusTarget.Of(taker, spot));
        return true;
    }

    /// <summary>Whether the focus rests on this button (shown or not).</summary>
    internal bool RestsOn(Button button) => current != null && ReferenceEquals(current.Button, button);

    /// <summary>A mouse that moves or presses hides the focus.</summary>
    internal void NotePointer(PointerInput p)
    {
        if (pointerAt is not { } at) pointerAt = p.Position;
        else if (Shown && (p.WentDown || Vector2.Distance(at, p.Position) > MouseMove)) Shown = false;
        if (!Shown) pointerAt = p.Position;
    }

    /// <summary>While it shows, the focus moves on from what can no longer take it. After the frame's layout.</summary>
    internal void Refresh(Transform? within)
    {
        if (!Shown || (current != null && StillThere(current, within))) return;
        Lose();
        var candidates = Candidates(within);
        if (candidates.Count > 0) MoveTo(Pick(candidates));
    }

    /// <summary>
    /// A key that went down: an arrow or Tab moves the focus (or shows it), Enter or Space presses
    /// what has focus while it shows. True when the focus took the key. While the focus is hidden,
    /// an arrow or Tab that the screen gives a meaning of its own (<paramref name="claimed"/>: a
    /// scroll view's arrows) keeps that meaning; while it shows, an arrow that leads nowhere goes on
    /// to what else the key means.
    /// </summary>
    internal bool TakeKey(KeyCode key, bool shift, Transform? within, Func<KeyCode, bool> claimed)
    {
        if (key is KeyCode.Enter or KeyCode.Space)
        {
            if (!Shown || current == null || !StillThere(current, within)) return false;
            Press(current);
            return true;
        }
        var step = Step(key);
        if (step == null && key != KeyCode.Tab) return false;
        if (!Shown && claimed(key)) return false;
        var candidates = Candidates(within);
        if (candidates.Count == 0) return false;
        var at = current == null ? -1 : candidates.FindIndex(c => c.Same(current));
        if (!Shown || at < 0)
        {
            if (at < 0) Lose();
            Shown = true;
            ShownAt = engine.Clock.UnscaledTime;
            pointerAt = engine.Pointer.Position;
            MoveTo(at >= 0 ? candidates[at] : Pick(candidates));
            return true;
        }
        var rects = candidates.ConvertAll(c => c.Screen);
        int next;
        if (step is { } d)
        {
            next = FocusGeometry.Toward(rects, at, d);
            if (next < 0) return false;
        }
        else
        {
            var order = FocusGeometry.ReadingOrder(rects);
            var pos = order.IndexOf(at);
            next = order[(pos + (shift ? -1 : 1) + order.Count) % order.Count];
        }
        MoveTo(candidates[next]);
        return true;
    }

    private static Vector2? Step(KeyCode key) => key switch
    {
        KeyCode.Up => new Vector2(0, -1),
        KeyCode.Down => new Vector2(0, 1),
        KeyCode.Left => new Vector2(-1, 0),
        KeyCode.Right => new Vector2(1, 0),
        _ => null,
    };

    /// <summary>The rectangle on the screen of what has focus, as of this layout, and whether it is round; false while nothing shows.</summary>
    internal bool TryRect(out UIRect rect, out bool round)
    {
        rect = default;
        round = false;
        if (!Shown || current == null) return false;
        if (current.Button is { } b)
        {
            if (!b.isActiveAndEnabled || b.GetComponent<RectTransform>() is not { } rt) return false;
            rect = UIRect.FromPoints(rt.ScreenCorners());
            round = b.GetComponent<RoundFocus>() != null;
            return true;
        }
        if (current.Taker is not { } taker || Offered(taker, current.Id) is not { } spot) return false;
        rect = spot.Screen;
        return true;
    }

    private void MoveTo(FocusTarget target)
    {
        current = target;
        Moves++;
        MovedAt = engine.Clock.UnscaledTime;
        // A view scrolls to what has focus only once it shows: a screen that puts the focus on a
        // button out of sight keeps its own place until the first arrow or Tab.
        if (Shown && target is { Button: { } b, Keeper: { } view } && b.GetComponent<RectTransform>() is { } rt) view.BringIntoView(rt);
    }

    private void Press(FocusTarget target)
    {
        if (target.Button is { } b) b.PressByKey();
        else if (target.Taker is { } taker) Engine.Guard(() => taker.PressFocus(target.Id), $"Enter on '{target.Path}'");
    }

    /// <summary>What had focus and cannot take it now is remembered, unless it is gone for good.</summary>
    private void Lose()
    {
        if (current is not { Gone: false } lost) return;
        covered.RemoveAll(c => c.Same(lost) || c.Gone);
        covered.Add(lost);
        if (covered.Count > MaxRemembered) covered.RemoveAt(0);
        current = null;
    }

    /// <summary>Where the focus goes when what had it cannot take it now.</summary>
    private FocusTarget Pick(List<FocusTarget> candidates)
    {
        for (var i = covered.Count - 1; i >= 0; i--)
        {
            if (covered[i].Gone) continue;
            var back = candidates.Find(c => c.Same(covered[i]));
            if (back == null) continue;
            covered.RemoveAt(i);
            return back;
        }
        // The main button on top: of those that Enter presses, the one drawn last.
        var main = candidates.FindLast(c => c.Button?.GetComponent<KeyShortcut>() is { } k && k.keys.Contains(KeyCode.Enter));
        if (main != null) return main;
        // What shows comes before what a view would have to scroll to.
        var shown = candidates.FindAll(c => c.Keeper == null || !NeedsScroll(c));
        var from = shown.Count > 0 ? shown : candidates;
        return from[FocusGeometry.ReadingOrder(from.ConvertAll(c => c.Screen))[0]];
    }

    private bool NeedsScroll(FocusTarget t) => t.Button != null && !ui.WouldTakeTap(t.Button);

    /// <summary>Everything the focus could rest on now, as of the last layout: under a cover, only what is under it.</summary>
    private List<FocusTarget> Candidates(Transform? within)
    {
        var list = new List<FocusTarget>();
        foreach (var b in ui.LaidOutButtons)
            if (UISystem.Within(b.transform, within) && Reachable(b, out var keeper, out var box)) list.Add(FocusTarget.Of(b, box, keeper));
        if (within != null) return list;
        foreach (var c in engine.Objects.SnapshotComponents())
        {
            if (c is not IFocusTaker taker || !c.isActiveAndEnabled) continue;
            spots.Clear();
            Engine.Guard(() => taker.OfferFocus(spots), $"The focus places of '{c.gameObject.name}'");
            foreach (var spot in spots)
                if (Open(spot)) list.Add(FocusTarget.Of(taker, spot));
        }
        return list;
    }

    /// <summary>Can still take the focus; its rectangle is brought up to date.</summary>
    private bool StillThere(FocusTarget t, Transform? within)
    {
        if (t.Gone) return false;
        if (t.Button is { } b)
        {
            if (!UISystem.Within(b.transform, within) || !Reachable(b, out _, out var box)) return false;
            t.Screen = box;
            return true;
        }
        if (within != null || t.Taker is not Component { isActiveAndEnabled: true } || Offered(t.Taker!, t.Id) is not { } spot || !Open(spot)) return false;
        t.Screen = spot.Screen;
        return true;
    }

    private FocusSpot? Offered(IFocusTaker taker, int id)
    {
        spots.Clear();
        Engine.Guard(() => taker.OfferFocus(spots), "The focus places");
        foreach (var s in spots)
            if (s.Id == id) return s;
        return null;
    }

    /// <summary>A place's middle is on the screen and no element that catches taps covers it there.</summary>
    private bool Open(FocusSpot spot)
    {
        var c = spot.Screen.center;
        if (c.X < 0 || c.Y < 0 || c.X >= engine.Screen.Width || c.Y >= engine.Screen.Height) return false;
        return ui.Raycast(c) == null;
    }

    /// <summary>
    /// A tap would reach the button now, or it is scrolled out of sight in a view that keeps the
    /// focus in view, is interactable and the view itself is reachable.
    /// </summary>
    private bool Reachable(Button b, out ScrollRect? keeper, out UIRect box)
    {
        keeper = null;
        box = default;
        if (!b.focusable || b.GetComponent<RectTransform>() is not { } rt) return false;
        box = UIRect.FromPoints(rt.ScreenCorners());
        keeper = KeeperOf(b.transform);
        if (ui.WouldTakeTap(b)) return true;
        if (keeper == null || !b.IsInteractable() || keeper.ViewportTransform is not { } view) return false;
        return !keeper.ViewportOnScreen.Contains(box.center) && ui.WouldReachInside(view);
    }

    private static ScrollRect? KeeperOf(Transform t)
    {
        for (var p = t.parent; p != null; p = p.parent)
            if (p.gameObject.GetComponent<ScrollRect>() is { keepFocusInView: true, isActiveAndEnabled: true } view) return view;
        return null;
    }
}
