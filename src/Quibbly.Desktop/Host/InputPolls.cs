using System.Numerics;
using Quibbly.Platform;

namespace Quibbly.Desktop.Host;

/// <summary>
/// What the window library reported in each of its polls since the last frame, gathered for the
/// frame: every press and release of the mouse's button (Raylib tells them only for the poll they
/// came in, and only by comparing its state with the poll before), the wheel's turns, the keys
/// pressed, a resize. A press and a release that came in two polls of one frame, as a touchpad's
/// quick tap does, reach the game as a click instead of being lost between frames.
/// </summary>
public sealed class InputPolls
{
    /// <summary>The queue of pressed keys holds at most this many a poll; a driver that never empties it stops here.</summary>
    public const int MaxKeysPerPoll = 64;

    private bool pressed, released, resized;
    private float wheel;
    private readonly List<KeyCode> keys = new();

    /// <summary>One poll's report: the button went down or up in it, the wheel turned, these keys were pressed, the window was resized.</summary>
    public void Note(bool buttonPressed, bool buttonReleased, float wheelMove, IReadOnlyList<KeyCode> keysPressed, bool windowResized)
    {
        pressed |= buttonPressed;
        released |= buttonReleased;
        wheel += wheelMove;
        for (var i = 0; i < keysPressed.Count; i++)
            if (keysPressed[i] != KeyCode.None) keys.Add(keysPressed[i]);
        resized |= windowResized;
    }

    /// <summary>The pointer of the frame: where it is and whether it is held now, with the presses and releases since the last frame.</summary>
    public PointerSample TakePointer(Vector2 position, bool heldNow)
    {
        var sample = new PointerSample(position, heldNow, wheel, pressed, released);
        pressed = released = false;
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

    /// <summary>Forgets the pointer's and the keys' reports (a script plays instead); a resize is kept.</summary>
    public void Clear()
    {
        pressed = released = false;
        wheel = 0f;
        keys.Clear();
    }

    /// <summary>Whether the window was resized since this was last asked.</summary>
    public bool TakeResized()
    {
        var r = resized;
        resized = false;
        return r;
    }
}
