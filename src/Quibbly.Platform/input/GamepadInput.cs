namespace Quibbly.Platform;

/// <summary>
/// The gamepad of this frame: whether one is there, which buttons went down, are held, went up,
/// and where its left stick leans. The stick pushed past <see cref="StickPress"/> (its dead zone)
/// stands for the d-pad's direction it leans most towards, until it comes back under
/// <see cref="StickRelease"/>. Each button can stand for a key (<see cref="Keys"/>): the keyboard
/// then has that key held while the button is, so every rule of the keys holds for the pad as well
/// (what a key presses, what it skips, a held arrow's repeat).
/// </summary>
public sealed class GamepadInput
{
    /// <summary>How far the stick must lean (of its whole way) to stand for a direction.</summary>
    public const float StickPress = 0.5f;
    /// <summary>A direction the stick stands for lets go when it leans less than this that way.</summary>
    public const float StickRelease = 0.3f;

    private readonly ButtonStates<PadButton> buttons = new();
    private readonly List<PadButton> heldNow = new(), pressedNow = new();
    private readonly List<KeyCode> keysHeld = new(), keysPressed = new();
    private PadButton stickDirection;

    /// <summary>
    /// The key each button stands for. The directions are the arrows, A is Enter (press what has
    /// focus, or the main button) and B is Escape (back out); the game adds its own.
    /// </summary>
    public Dictionary<PadButton, KeyCode> Keys { get; } = new()
    {
        [PadButton.Up] = KeyCode.Up,
        [PadButton.Down] = KeyCode.Down,
        [PadButton.Left] = KeyCode.Left,
        [PadButton.Right] = KeyCode.Right,
        [PadButton.A] = KeyCode.Enter,
        [PadButton.B] = KeyCode.Escape,
    };

    public bool Connected { get; private set; }
    /// <summary>Where the left stick leans, each axis -1 to 1, x to the right and y downwards.</summary>
    public Vector2 Stick { get; private set; }
    /// <summary>The buttons held now, the direction the stick stands for among them.</summary>
    public IReadOnlyCollection<PadButton> Held => buttons.Held;

    internal void BeginFrame(GamepadSample s)
    {
        Connected = s.Connected;
        Stick = s.Connected ? s.Stick : Vector2.Zero;
        stickDirection = s.Connected ? StickDirection(stickDirection, Stick) : PadButton.None;
        heldNow.Clear();
        pressedNow.Clear();
        if (s.Connected)
        {
            heldNow.AddRange(s.Held);
            pressedNow.AddRange(s.Pressed);
            if (stickDirection != PadButton.None) heldNow.Add(stickDirection);
        }
        buttons.BeginFrame(pressedNow, heldNow, PadButton.None);
    }

    /// <summary>The direction a stick leaning this way stands for, given the one it stood for before.</summary>
    public static PadButton StickDirection(PadButton before, Vector2 stick)
    {
        var (lean, most) = MathF.Abs(stick.X) >= MathF.Abs(stick.Y)
            ? (stick.X >= 0 ? PadButton.Right : PadButton.Left, MathF.Abs(stick.X))
            : (stick.Y >= 0 ? PadButton.Down : PadButton.Up, MathF.Abs(stick.Y));
        var along = before switch
        {
            PadButton.Right => stick.X,
            PadButton.Left => -stick.X,
            PadButton.Down => stick.Y,
            PadButton.Up => -stick.Y,
            _ => 0f,
        };
        // Held past its release it stays, unless the stick has plainly turned to another direction.
        if (before != PadButton.None && along >= StickRelease && !(lean != before && most >= StickPress)) return before;
        return most >= StickPress ? lean : PadButton.None;
    }

    /// <summary>The keyboard of the frame with the keys the pad's buttons stand for held (and pressed) as well.</summary>
    internal KeyboardSample WithKeys(KeyboardSample keys)
    {
        if (heldNow.Count == 0 && pressedNow.Count == 0) return keys;
        keysHeld.Clear();
        keysPressed.Clear();
        keysHeld.AddRange(keys.Held);
        keysPressed.AddRange(keys.Pressed);
        foreach (var b in heldNow)
            if (Keys.TryGetValue(b, out var k)) keysHeld.Add(k);
        foreach (var b in pressedNow)
            if (Keys.TryGetValue(b, out var k)) keysPressed.Add(k);
        return new KeyboardSample(keysPressed.ToArray(), keysHeld.ToArray());
    }
}
