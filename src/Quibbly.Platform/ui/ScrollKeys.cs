namespace Quibbly.Platform;

/// <summary>
/// The keys of a scroll view on the same object: the arrows move it a step, Page Up and Page Down
/// a viewport less a step, Home and End to its ends. They work while a tap in the middle of the
/// view would reach it.
/// </summary>
public sealed class ScrollKeys : Component, IKeyHandler
{
    /// <summary>Canvas units an arrow moves the content.</summary>
    public float step = 240f;
    /// <summary>
    /// The arrows scroll the view; off, they are left to the focus, which moves among what the view
    /// holds and scrolls it along (<see cref="ScrollRect.keepFocusInView"/>), and only the page keys,
    /// Home and End scroll.
    /// </summary>
    public bool arrows = true;

    private ScrollRect? View => GetComponent<ScrollRect>();

    bool IKeyHandler.Handles(KeyCode key)
    {
        if (View is not { } v) return false;
        return key switch
        {
            KeyCode.Up or KeyCode.Down => v.vertical && arrows,
            KeyCode.PageUp or KeyCode.PageDown => v.vertical,
            KeyCode.Left or KeyCode.Right => v.horizontal && !v.vertical && arrows,
            KeyCode.Home or KeyCode.End => v.vertical || v.horizontal,
            _ => false,
        };
    }

    bool IKeyHandler.Reachable(UISystem ui) => View is { } v && ui.WouldReachInside(v.transform);

    void IKeyHandler.Press(KeyCode key)
    {
        if (View is not { } v) return;
        var page = MathF.Max(step, v.ViewportSize.Y - step);
        switch (key)
        {
            // Content moving up shows what is below.
            case KeyCode.Down: v.ScrollBy(new Vector2(0, step)); break;
            case KeyCode.Up: v.ScrollBy(new Vector2(0, -step)); break;
            case KeyCode.PageDown: v.ScrollBy(new Vector2(0, page)); break;
            case KeyCode.PageUp: v.ScrollBy(new Vector2(0, -page)); break;
            case KeyCode.Right: v.ScrollBy(new Vector2(-step, 0)); break;
            case KeyCode.Left: v.ScrollBy(new Vector2(step, 0)); break;
            case KeyCode.Home:
                v.StopMovement();
                if (v.vertical) v.verticalNormalizedPosition = 1f; else v.horizontalNormalizedPosition = 0f;
                break;
            case KeyCode.End:
                v.StopMovement();
                if (v.vertical) v.verticalNormalizedPosition = 0f; else v.horizontalNormalizedPosition = 1f;
                break;
        }
    }
}
