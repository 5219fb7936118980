namespace Quibbly.Platform;

/// <summary>
/// What the host read of the gamepad this frame: whether one is there, the buttons that went down
/// since the last frame (even if already let go again), those held now, and where the left stick
/// leans (each axis -1 to 1, x to the right, y downwards).
/// </summary>
public sealed class GamepadSample(bool connected, IReadOnlyCollection<PadButton> pressed, IReadOnlyCollection<PadButton> held, Vector2 stick = default)
{
    public static readonly GamepadSample None = new(false, [], []);

    public bool Connected { get; } = connected;
    public IReadOnlyCollection<PadButton> Pressed { get; } = pressed;
    public IReadOnlyCollection<PadButton> Held { get; } = held;
    public Vector2 Stick { get; } = stick;
}
