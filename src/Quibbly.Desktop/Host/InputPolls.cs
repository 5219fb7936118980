using System.Numerics;
using Quibbly.Platform;

namespace Quibbly.Desktop.Host;

/// <summary>
/// What the window library reported in each of its polls since the last frame, gathered for the
/// frame: every press and release of the mouse's button (Raylib tells them only for the poll they
/// came in, and only by comparing its state with the poll before), the wheel's turns, the keys
/// and the gamepad's buttons pressed, a resize, a request to close the window (Raylib forgets that at the next poll too). A
/// press and a release that came in two polls of one frame, or in one (as a touchpad's tap and
/// <c>xdotool click</c> do), reach the game as a click where the press was, instead of being lost.
/// </summary>
public sealed class InputPolls
{
    /// <summary>The queue of pressed keys holds at most this many a poll; a driver that never empties it stops here.</summary>
    public const int MaxKeysPerPoll = 64;

    private bool pressed, released, resized, closeRequested;
    private float wheel;
    private Vector2? pressedAt;
    private readonly List<KeyCode> keys = new();
    private readonly List<PadButton> padPressed = new();

    /// <summary>One poll's report: the button went down or up in it, the wheel turned, these keys were pressed, the window was resized, its close was asked for.</summary>
    public void Note(bool buttonPressed, bool buttonReleased, float wheelMove, IReadOnlyList<KeyCode> keysPressed, bool windowResized, bool closeAsked = false)
    {
        pressed |= buttonPressed;
        released |= buttonReleased;
        wheel += wheelMove;
        for (var i = 0; i < keysPressed.Count; i++)
            if (keysPressed[i] != KeyCode.None) keys.Add(keysPressed[i]);
        resized |= windowResized;
        closeRequested |= closeAsked;
    }

    /// <summary>One poll's report of the gamepad: these buttons went down in it.</summary>
    public void NotePad(IReadOnlyList<PadButton> pressed)
    {
        for (var i = 0; i < pressed.Count; i++)
            if (pressed[i] != PadButton.None && !padPressed.Contains(pressed[i])) padPressed.Add(pressed[i]);
    }

    /// <summary>
    /// The button itself went down (true) or up at this point, as the window library told it event
    /// by event: a press and a release within one poll, which the poll's own report shows as nothing.
    /// </summary>
    public void NoteButton(bool down, Vector2 at)
    {
        if (down)
        {
            pressed = true;
            pressedAt ??= at;
        }
        else released = true;
    }

    /// <summary>
    /// The pointer of the frame: whether it is held now, with the presses and releases since the last
    /// frame; where the first press was, when one came, so that a click lands on what was under it.
    /// </summary>
    public PointerSample TakePointer(Vector2 position, bool heldNow)
    {
        var sample = new PointerSample(pressed ? pressedAt ?? position : position, heldNow, wheel, pressed, released);
        pressed = released = false;
        pressedAt = null;
        wheel = 0f;
        return sample;
    }

    /// <summary>The keyboard of the frame: the keys pressed since the last one, and those held now.</summary>
    public KeyboardSample TakeKeys(IReadOnlyCollection<KeyCode> heldNow)
    {
        var sample = new KeyboardSample(keys.ToArray(), heldNow);
        keys.Clear();
        return sample;
    }

    /// <summary>The gamepad of the frame: whether one is there, the buttons pressed since the last frame and those held now, and its stick.</summary>
    public GamepadSample TakePad(bool connected, IReadOnlyCollection<PadButton> heldNow, Vector2 stick)
    {
        var sample = connected ? new GamepadSample(true, padPressed.ToArray(), heldNow.ToArray(), stick) : GamepadSample.None;
        padPressed.Clear();
        return sample;
    }

    /// <summary>Forgets the pointer's, the keys' and the gamepad's reports (a script plays instead); a resize and a close are kept.</summary>
    public void Clear()
    {
        pressed = released = false;
        pressedAt = null;
        wheel = 0f;
        keys.Clear();
        padPressed.Clear();
    }

    /// <summary>Whether the window's close was asked for since this was last asked.</summary>
    public bool TakeCloseRequest()
    {
        var c = closeRequested;
        closeRequested = false;
        return c;
    }

    /// <summary>Whether the window was resized since this was last asked.</summary>
    public bool TakeResized()
    {
        var r = resized;
        resized = false;
        return r;
    }
}
