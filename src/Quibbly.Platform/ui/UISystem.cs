namespace Quibbly.Platform;

/// <summary>
/// Lays out every canvas, routes the pointer to UI elements and lists them in drawing order.
/// A press goes to the topmost element that catches taps: canvases with higher sorting orders
/// first, and within a canvas the element drawn last. The tap handler is the nearest one at or
/// above that element; a drag beyond a few pixels goes to the nearest drag handler instead and
/// cancels the click.
/// </summary>
public sealed class UISystem
{
    private const float DragThresholdPixels = 10f;
    private readonly Engine engine;
    private Component? pressHandler, dragHandler;
    private bool dragging, pressed;
    private Vector2 pressPosition, lastPosition;
    private readonly List<UIDrawEntry> order = new();
    private readonly List<ScrollRect> scrollRects = new();
    private readonly List<Button> buttons = new();
    private readonly List<(IKeyHandler Handler, Transform At)> keyHandlers = new();

    internal UISystem(Engine engine)
    {
        this.engine = engine;
        Focus = new UIFocus(engine, this);
    }

    /// <summary>The focus of the keyboard and the gamepad.</summary>
    public UIFocus Focus { get; }

    /// <summary>Every button switched on, as of the last layout, in drawing order.</summary>
    internal IReadOnlyList<Button> LaidOutButtons => buttons;

    /// <summary>The press of this frame landed on a UI element that catches taps.</summary>
    public bool PressCaughtThisFrame { get; private set; }

    /// <summary>The root canvases, bottom first.</summary>
    public List<Canvas> Canvases()
    {
        var list = new List<Canvas>();
        foreach (var c in GameObject.FindObjectsOfType<Canvas>())
        {
            var nested = false;
            for (var p = c.transform.parent; p != null && !nested; p = p.parent)
                nested = p.gameObject.GetComponent<Canvas>() != null;
            if (!nested) list.Add(c);
        }
        return list.OrderBy(c => c.sortingOrder).ThenBy(c => c.gameObject.Id).ToList();
    }

    /// <summary>Computes every element's rectangle and screen matrix, and the drawing order.</summary>
    public IReadOnlyList<UIDrawEntry> Layout()
    {
        VisitAll();
        // Content put out of bounds (or a scroll bar moved) since the last layout settles now,
        // and is laid out again where it settled.
        var moved = false;
        foreach (var sr in scrollRects.ToArray())
            Engine.Guard(() => moved |= sr.Settle(), "A scroll view");
        if (moved) VisitAll();
        return order;
    }

    private void VisitAll()
    {
        Focus.Clip = null;
        order.Clear();
        scrollRects.Clear();
        buttons.Clear();
        keyHandlers.Clear();
        var sw = engine.Screen.Width;
        var sh = engine.Screen.Height;
        foreach (var canvas in Canvases())
        {
            var s = canvas.ScaleFactor;
            var column = canvas.GetComponent<CanvasScaler>()?.ColumnWidthFor(sw, sh) ?? sw;
            var size = new Vector2(column / s, sh / s);
            var toScreen = Matrix3x2.CreateScale(s, -s) * Matrix3x2.CreateTranslation(sw * 0.5f, sh * 0.5f);
            var rootRect = new UIRect(-size.X * 0.5f, -size.Y * 0.5f, size.X * 0.5f, size.Y * 0.5f);
            screenRect = new UIRect(-sw * 0.5f / s, -size.Y * 0.5f, sw * 0.5f / s, size.Y * 0.5f);
            rootToScreen = toScreen;
            var rt = canvas.GetComponent<RectTransform>();
            if (rt != null)
            {
                rt.rect = rootRect;
                rt.layoutArea = screenRect;
                rt.LocalToScreen = toScreen;
            }
            Visit(canvas.transform, toScreen, rootRect, 1f, null, canvas.sortingOrder, greyed: false, isRoot: true);
        }
    }

    // The canvas being laid out: the whole screen in its units, and its own space to the screen.
    private UIRect screenRect;
    private Matrix3x2 rootToScreen;

    private void Visit(Transform t, Matrix3x2 parentToScreen, UIRect parentRect, float alpha, UIRect? clip, int canvasOrder, bool greyed, bool isRoot = false)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        if (go.GetComponent<FocusRing>() is { enabled: true } ring)
        {
            // Laid out around what has focus, which its canvas (above every other) has placed already; clipped as it is.
            if (!ring.Follow(Focus, parentToScreen, parentRect)) return;
            alpha *= ring.Alpha;
            clip = Focus.Clip;
        }
        var rt = go.GetComponent<RectTransform>();
        if (!isRoot && go.GetComponent<FillScreen>() != null)
        {
            parentToScreen = rootToScreen;
            parentRect = screenRect;
        }
        var toScreen = parentToScreen;
        var rect = parentRect;
        if (rt != null && !isRoot)
        {
            go.GetComponent<GridLayoutGroup>()?.Arrange(rt);
            rt.layoutArea = parentRect;
            var aMin = parentRect.min + parentRect.size * rt.anchorMin;
            var aMax = parentRect.min + parentRect.size * rt.anchorMax;
            var size = aMax - aMin + rt.sizeDelta;
            var pivotPos = Vector2.Lerp(aMin, aMax, rt.pivot) + rt.anchoredPosition;
            rect = new UIRect(-rt.pivot.X * size.X, -rt.pivot.Y * size.Y, (1f - rt.pivot.X) * size.X, (1f - rt.pivot.Y) * size.Y);
            var sc = t.localScale * rt.visualScale;
            var local = Matrix3x2.CreateScale(sc.X, sc.Y) * Matrix3x2.CreateRotation(t.localEulerAngles.Z * MathF.PI / 180f) * Matrix3x2.CreateTranslation(pivotPos);
            toScreen = local * parentToScreen;
            rt.rect = rect;
            rt.LocalToScreen = toScreen;
            rt.laidOutPosition = rt.anchoredPosition;
            // A grid sized to its rows needs the rectangle it just got.
            go.GetComponent<GridLayoutGroup>()?.Arrange(rt);
        }
        var group = go.GetComponent<CanvasGroup>();
        if (group != null) alpha *= group.alpha;
        var sb = go.GetComponent<Scrollbar>();
        sb?.LayoutHandle();
        var sr = go.GetComponent<ScrollRect>();
        if (sr != null && sr.enabled) scrollRects.Add(sr);
        var button = go.GetComponent<Button>();
        if (button != null)
        {
            buttons.Add(button);
            if (Focus.RestsOn(button)) Focus.NoteClip(clip);
        }
        greyed |= button is { IsGreyed: true };
        if (greyed && go.GetComponent<DimWhenGreyed>() is { } dim) alpha *= dim.alpha;
        foreach (var c in go.Components)
            if (c is IKeyHandler k && c.enabled) keyHandlers.Add((k, t));
        var g = go.GetComponent<Graphic>();
        // What a mask clips away entirely is neither drawn nor tapped: a long list costs only what shows.
        if (g != null && g.enabled && rt != null && (clip is not { } c0 || !c0.Intersect(UIRect.FromPoints(rt.ScreenCorners())).IsEmpty))
            order.Add(new UIDrawEntry(g, rt, alpha, clip, canvasOrder, greyed));
        if (go.GetComponent<RectMask2D>() is { enabled: true } && rt != null)
        {
            var screenRect = UIRect.FromPoints(rt.ScreenCorners());
            clip = clip is { } c ? c.Intersect(screenRect) : screenRect;
        }
        foreach (var child in t.Children.ToArray())
            Visit(child, toScreen, rect, alpha, clip, canvasOrder, greyed);
    }

    /// <summary>The topmost graphic that catches taps at a screen point, or null; only one under <paramref name="within"/> when given.</summary>
    public Graphic? Raycast(Vector2 screen, Transform? within = null)
    {
        for (var i = order.Count - 1; i >= 0; i--)
        {
            var e = order[i];
            var g = e.Graphic;
            if (!g.raycastTarget || !g.isActiveAndEnabled || !Within(g.transform, within)) continue;
            if (e.Clip is { } clip && !clip.Contains(screen)) continue;
            if (BlockedByGroup(g.transform)) continue;
            if (e.Rect.ContainsScreenPoint(screen)) return g;
        }
        return null;
    }

    /// <summary>The handler a press at a screen point would go to, as of the last layout; null when it would reach no UI.</summary>
    public Component? PressTargetAt(Vector2 screen) => Raycast(screen) is { } g ? PressHandlerAbove(g.transform) : null;

    /// <summary>
    /// A tap at the button's centre would reach the button now and the button would take it: it is
    /// on the screen, nothing that catches taps covers it there, and it is interactable.
    /// As of the last layout.
    /// </summary>
    public bool WouldTakeTap(Button button)
    {
        if (!button.IsInteractable() || button.GetComponent<RectTransform>() is not { } rt) return false;
        var centre = rt.ScreenCenter;
        if (centre.X < 0 || centre.Y < 0 || centre.X >= engine.Screen.Width || centre.Y >= engine.Screen.Height) return false;
        return ReferenceEquals(PressTargetAt(centre), button);
    }

    /// <summary>A tap at the middle of the element would land on it or on something inside it, as of the last layout.</summary>
    public bool WouldReachInside(Transform element)
    {
        if (element.gameObject.GetComponent<RectTransform>() is not { } rt) return false;
        var centre = rt.ScreenCenter;
        if (centre.X < 0 || centre.Y < 0 || centre.X >= engine.Screen.Width || centre.Y >= engine.Screen.Height) return false;
        return Raycast(centre) is { } g && Within(g.transform, element);
    }

    /// <summary>
    /// Every key that went down this frame goes to what stands for it: first to the takers under
    /// the UI (a board's tubes), then to the focus (the arrows and Tab move it, Enter and Space press
    /// what has it, see <see cref="UIFocus"/>), then to the topmost element with that key that a tap
    /// would reach. Under a cover only what is under it hears keys.
    /// </summary>
    private void RouteKeys(Transform? within)
    {
        var down = engine.Keyboard.KeysDown;
        if (down.Count == 0) return;
        List<IKeyTaker>? takers = null;
        foreach (var key in down.Order())
        {
            if (within == null)
            {
                takers ??= engine.Objects.SnapshotComponents().Where(c => c is IKeyTaker && c.isActiveAndEnabled).Cast<IKeyTaker>().ToList();
                var taken = false;
                foreach (var taker in takers)
                {
                    Engine.Guard(() => taken = taker.TakeKey(key), $"The key {key}");
                    if (taken) break;
                }
                if (taken) continue;
            }
            if (Focus.TakeKey(key, engine.Keyboard.Shift, within, k => ShortcutFor(k, within) != null)) continue;
            if (ShortcutFor(key, within) is { } shortcut)
                Engine.Guard(() => shortcut.Handler.Press(key), $"The key {key} on '{shortcut.At.gameObject.name}'");
        }
    }

    /// <summary>The topmost element with the key that a tap would reach now.</summary>
    private (IKeyHandler Handler, Transform At)? ShortcutFor(KeyCode key, Transform? within)
    {
        for (var i = keyHandlers.Count - 1; i >= 0; i--)
        {
            var (handler, at) = keyHandlers[i];
            if (Within(at, within) && handler.Handles(key) && handler.Reachable(this)) return keyHandlers[i];
        }
        return null;
    }

    internal static bool Within(Transform t, Transform? root)
    {
        if (root == null) return true;
        for (var p = t; p != null; p = p.parent)
            if (p == root) return true;
        return false;
    }

    private static bool BlockedByGroup(Transform t)
    {
        for (var p = t; p != null; p = p.parent)
            if (p.gameObject.GetComponent<CanvasGroup>() is { blocksRaycasts: false }) return true;
        return false;
    }

    private static T? HandlerAbove<T>(Transform from) where T : class
    {
        for (var t = from; t != null; t = t.parent)
            foreach (var c in t.gameObject.Components)
                if (c is T h && c.isActiveAndEnabled) return h;
        return null;
    }

    private static Component? PressHandlerAbove(Transform from)
    {
        for (var t = from; t != null; t = t.parent)
            foreach (var c in t.gameObject.Components)
                if (c is IPointerClickHandler or IPointerDownHandler && c.isActiveAndEnabled) return c;
        return null;
    }

    private PointerEventData Event(Vector2 pos) => new() { position = pos, pressPosition = pressPosition, delta = pos - lastPosition };

    /// <summary>
    /// Routes this frame's pointer. With <paramref name="within"/> (something shown over the whole
    /// game), only the elements under it take the pointer, and nothing else moves.
    /// </summary>
    internal void ProcessInput(Transform? within = null)
    {
        Layout();
        var p = engine.Pointer;
        var pos = p.Position;
        PressCaughtThisFrame = false;
        var over = Raycast(pos, within);
        if (within != null) LetGoOutside(within, pos);
        Focus.NotePointer(p);

        if (p.WentDown)
        {
            pressed = true;
            dragging = false;
            pressPosition = lastPosition = pos;
            pressHandler = over != null ? PressHandlerAbove(over.transform) : null;
            dragHandler = over != null ? (Component?)HandlerAbove<IDragHandler>(over.transform) : null;
            PressCaughtThisFrame = over != null;
            if (pressHandler is IPointerDownHandler down) Engine.Guard(() => down.OnPointerDown(Event(pos)), $"Pointer down on '{pressHandler.gameObject.name}'");
        }
        else if (pressed && p.Held)
        {
            if (!dragging && dragHandler != null && Vector2.Distance(pos, pressPosition) > DragThresholdPixels)
            {
                dragging = true;
                // The first drag step covers the way from the press point, so the content stays under the finger.
                lastPosition = pressPosition;
                CancelPress(pos);
                if (dragHandler is IBeginDragHandler begin) Engine.Guard(() => begin.OnBeginDrag(Event(pos)), "Drag start");
            }
            if (dragging && dragHandler is IDragHandler drag && pos != lastPosition)
                Engine.Guard(() => drag.OnDrag(Event(pos)), "Drag");
        }

        if (pressed && p.WentUp)
        {
            if (dragging)
            {
                if (dragHandler is IEndDragHandler end) Engine.Guard(() => end.OnEndDrag(Event(pos)), "Drag end");
            }
            else if (pressHandler != null)
            {
                var handler = pressHandler;
                if (handler is IPointerUpHandler up) Engine.Guard(() => up.OnPointerUp(Event(pos)), "Pointer up");
                var releasedOn = over != null ? PressHandlerAbove(over.transform) : null;
                if (ReferenceEquals(releasedOn, handler) && handler is IPointerClickHandler click && !handler.IsDestroyed)
                    Engine.Guard(() => click.OnPointerClick(Event(pos)), $"A click on '{handler.gameObject.name}'");
            }
            pressed = false;
            dragging = false;
            pressHandler = dragHandler = null;
        }

        if (p.Wheel != 0f && over != null && HandlerAbove<IScrollHandler>(over.transform) is { } scroll)
            Engine.Guard(() => scroll.OnScroll(p.Wheel), "Wheel");

        Focus.Refresh(within);
        RouteKeys(within);

        lastPosition = pos;
        foreach (var sr in scrollRects)
            if (Within(sr.transform, within)) Engine.Guard(() => sr.AfterLayout(engine.Clock.DeltaTime), "A scroll view");
        var overHandler = over != null ? PressHandlerAbove(over.transform) : null;
        foreach (var b in buttons)
            if (Within(b.transform, within)) b.RefreshLook(ReferenceEquals(overHandler, b));
    }

    /// <summary>A press or drag begun before something covered the game lets go: what is under the cover takes nothing more.</summary>
    private void LetGoOutside(Transform within, Vector2 pos)
    {
        if (!pressed || (pressHandler ?? dragHandler) is not { } h || Within(h.transform, within)) return;
        if (dragging && dragHandler is IEndDragHandler end) Engine.Guard(() => end.OnEndDrag(Event(pos)), "Drag end");
        CancelPress(pos);
        pressed = dragging = false;
        dragHandler = null;
    }

    private void CancelPress(Vector2 pos)
    {
        if (pressHandler is IPointerUpHandler up) Engine.Guard(() => up.OnPointerUp(Event(pos)), "Pointer up");
        pressHandler = null;
    }
}
