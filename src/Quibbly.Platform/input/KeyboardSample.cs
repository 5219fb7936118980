namespace Quibbly.Platform;

/// <summary>
/// What the host read of the keyboard this frame: the keys that went down since the last frame
/// (even if already let go again) and the keys held now.
/// </summary>
public sealed class KeyboardSample(IReadOnlyCollection<KeyCode> pressed, IReadOnlyCollection<KeyCode> held)
{
    public static readonly KeyboardSample None = new([], []);

    public IReadOnlyCollection<KeyCode> Pressed { get; } = pressed;
    public IReadOnlyCollection<KeyCode> Held { get; } = held;

}
