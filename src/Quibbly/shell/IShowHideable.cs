namespace Quibbly.Shell;

/// <summary>A panel that comes and goes.</summary>
public interface IShowHideable
{
    event Action<object, bool>? ShowStateChanged;
    bool Showing { get; }
    ShowState CurrentShowState { get; }
    void Show(bool animate, Action? onFinished = null);
    void Hide(bool animate, Action? onFinished = null);
}
