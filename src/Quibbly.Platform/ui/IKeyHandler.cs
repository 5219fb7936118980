namespace Quibbly.Platform;

/// <summary>A UI element that keys work: it says which keys, whether a tap there would reach it now, and what a key does.</summary>
internal interface IKeyHandler
{
    bool Handles(KeyCode key);
    bool Reachable(UISystem ui);
    void Press(KeyCode key);
}
