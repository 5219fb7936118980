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

    /// <summary>Gives a button its keys (added to any it has).</summary>
    public static Button On(Button button, params KeyCode[] keys)
    {
        var shortcut = button.GetComponent<KeyShortcut>() ?? button.gameObject.AddComponent<KeyShortcut>();
        foreach (var k in keys)
            if (!shortcut.keys.Contains(k)) shortcut.keys.Add(k);
        return button;
    }

    bool IKeyHandler.Handles(KeyCode key) => keys.Contains(key);

    bool IKeyHandler.Reachable(UISystem ui) => GetComponent<Button>() is { } b && ui.WouldTakeTap(b);

    void IKeyHandler.Press(KeyCode key) => GetComponent<Button>()?.PressByKey();
}
