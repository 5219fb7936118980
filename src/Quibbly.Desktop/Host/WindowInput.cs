using Quibbly.Platform;
using Raylib_cs;

namespace Quibbly.Desktop.Host;

/// <summary>
/// Reads Raylib's input after every poll, its own (<see cref="Poll"/>) and the one inside
/// EndDrawing (<see cref="Collect"/>): each poll forgets what the one before reported, so what a
/// poll saw is gathered in <see cref="InputPolls"/> at once, the close button's request too. The
/// window polls again and again while it waits for the next frame, so that a quick tap mostly falls
/// in two polls rather than one; <see cref="MouseButtonEvents"/> tells the rest, event by event.
/// </summary>
internal sealed class WindowInput
{
    public InputPolls Polls { get; } = new();
    // The window polls several times a frame: one list for the keys of a poll, reused, and one for the pad's buttons.
    private readonly List<KeyCode> pollKeys = new();
    private readonly List<PadButton> pollPad = new();
    private readonly RaylibPad pad = new();

    /// <summary>Polls the window's events and gathers what they brought.</summary>
    public void Poll()
    {
        Raylib.PollInputEvents();
        Collect();
    }

    /// <summary>Gathers what the last poll brought (call right after EndDrawing, which polls).</summary>
    public void Collect()
    {
        pollKeys.Clear();
        for (var i = 0; i < InputPolls.MaxKeysPerPoll; i++)
        {
            var k = (KeyboardKey)Raylib.GetKeyPressed();
            if (k == KeyboardKey.Null) break;
            pollKeys.Add(RaylibKeys.ToKeyCode(k));
        }
        Polls.Note(Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left), Raylib.GetMouseWheelMove(), pollKeys, Raylib.IsWindowResized(),
            closeAsked: Raylib.WindowShouldClose());
        if (pad.Index < 0) return;
        pollPad.Clear();
        pad.Pressed(pollPad);
        Polls.NotePad(pollPad);
    }

    public PointerSample TakePointer() => Polls.TakePointer(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));

    public KeyboardSample TakeKeys() => Polls.TakeKeys(RaylibKeys.Held());

    /// <summary>The gamepad of the frame: the first one there is, found anew when one is plugged in.</summary>
    public GamepadSample TakePad()
    {
        var there = pad.Find();
        return Polls.TakePad(there, there ? pad.Held() : [], pad.Stick());
    }
}
