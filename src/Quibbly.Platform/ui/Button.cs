namespace Quibbly.Platform;

/// <summary>
/// A tappable UI element: a press and a release on it make a click. Pressed, it shrinks a little
/// and darkens; not interactable, it ignores taps and the UI draws it and everything on it in
/// grey (<see cref="GreyLook"/>), unless it keeps its own look (<see cref="greysOut"/>).
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    [SceneField] private bool interactable_ = true;
    public UIEvent onClick = new();
    /// <summary>The graphic tinted to show the state; the image on the same object when not set.</summary>
    public Graphic? targetGraphic;
    public Color pressedTint = new(0.82f, 0.82f, 0.82f, 1f);
    /// <summary>Greyed while not interactable; a button whose picture already says it is shut (a locked level) keeps it.</summary>
    public bool greysOut = true;
    public float pressedScale = 0.93f;
    /// <summary>
    /// The focus of the keys and the pad may rest here. A second way to what a button beside it
    /// does (the name plate under a picture that opens the same thing) is passed over instead.
    /// </summary>
    public bool focusable = true;

    internal bool pressed;
    /// <summary>When a key last pressed the button (unscaled seconds): it shows pressed a moment, as under a finger.</summary>
    private double keyPressedAt = double.NegativeInfinity;
    private const double KeyPressLook = 0.12;

    public bool interactable
    {
        get => interactable_;
        set => interactable_ = value;
    }

    /// <summary>Interactable, and not inside a canvas group that forbids it.</summary>
    /// <summary>Drawn in grey now: the game made it untappable.</summary>
    public bool IsGreyed => greysOut && !interactable_;

    public bool IsInteractable()
    {
        if (!interactable_ || !isActiveAndEnabled) return false;
        for (var t = transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<CanvasGroup>() is { interactable: false }) return false;
        return true;
    }

    public void OnPointerDown(PointerEventData e) => pressed = IsInteractable();
    public void OnPointerUp(PointerEventData e) => pressed = false;

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        onClick.Invoke();
    }

    /// <summary>A key that stands for the button presses it: a click, with the pressed look for a moment.</summary>
    internal void PressByKey()
    {
        if (!IsInteractable()) return;
        keyPressedAt = Engine.Current.Clock.UnscaledTime;
        onClick.Invoke();
    }

    internal void RefreshLook(bool pointerOver)
    {
        var g = targetGraphic ?? GetComponent<Graphic>();
        var down = (pressed && pointerOver) || Engine.Current.Clock.UnscaledTime - keyPressedAt < KeyPressLook;
        var look = down && IsInteractable() ? pressedTint : Color.white;
        if (g != null) g.tint = look;
        var rt = GetComponent<RectTransform>();
        if (rt != null) rt.visualScale = down && IsInteractable() ? pressedScale : 1f;
    }

    protected internal override void OnDisable() => pressed = false;
}
