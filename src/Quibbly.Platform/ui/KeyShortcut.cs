namespace Quibbly.Platform;

/// <summary>
/// Keys that press the button on the same object, exactly as a tap at its middle would: only
/// while such a tap would reach it (shown, on the screen, not covered, interactable), so the key of
/// a hidden or greyed button does nothing. Of several buttons that share a key, the one drawn on
/// top takes it.
/// </summary>
public sealed class KeyShortcut : Component, IKeyHandler
{
    public List<KeyCode> keys = new();
    /// <summary>
    /// The keys work only while the focus is hidden: an arrow that turns a page, once the focus
    /// shows, moves the focus and nothing else, so that an arrow at the end of a row of tiles does
    /// not turn the page under it.
    /// </summary>
    public bool onlyWithoutFocus;

    /// <summary>Gives a button its keys (added to any it has).</summary>
    public static Button On(Button button, params KeyCode[] keys)
    {
        var shortcut = button.GetComponent<KeyShortcut>() ?? button.gameObject.AddComponent<KeyShortcut>();
        foreach (var k in keys)
            if (!shortcut.keys.Contains(k)) shortcut.keys.Add(k);
        return button;
    }

    bool IKeyHandler.Handles(KeyCode key) => keys.Contains(key);

    bool IKeyHandler.Reachable(UISystem ui) => (!onlyWithoutFocus || !ui.Focus.Shown) && GetComponent<Button>() is { } b && ui.WouldTakeTap(b);

    void IKeyHandler.Press(KeyCode key) => GetComponent<Button>()?.PressByKey();
}
