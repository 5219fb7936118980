namespace Quibbly.Shell;

/// <summary>A panel that comes and goes.</summary>
public interface IShowHideable
{
    event Action<object, bool>? ShowStateChanged;
    /// <summary>The panel's own object: what a scene hides behind it or keeps above the board.</summary>
    GameObject gameObject { get; }
    bool Showing { get; }
    ShowState CurrentShowState { get; }
    void Show(bool animate, Action? onFinished = null);
    void Hide(bool animate, Action? onFinished = null);
}
