/*
 * Checks how InputPolls gathers input when the window is polled several times within one frame of
 * the game. The Note methods add what a poll reports, and the Take methods hand the sum to the
 * frame and forget it, so nothing is reported twice. Only what is held or where the pointer stands
 * now is passed in at the taking. One further test looks up symbol names in the Raylib library.
 */
using Quibbly.Desktop.Host;
using Quibbly.Platform;

namespace Quibbly.Tests.Desktop;

public sealed class InputPollsTests
{
    [Fact]
    public void A_tap_reported_over_two_polls_of_one_frame_reaches_the_game_as_a_click()
    {
        var polls = new InputPolls();
        polls.Note(buttonPressed: true, buttonReleased: false, 0f, [], false);
        polls.Note(buttonPressed: false, buttonReleased: true, 0f, [], false);
        var sample = polls.TakePointer(new Vector2(10, 20), heldNow: false);

        Assert.Equal(new PointerSample(new Vector2(10, 20), false, 0f, Pressed: true, Released: true), sample);
        // The button is up before and after, so comparing held states alone would show no change.
        // The two flags turn it into down, then up.
        Assert.Equal([true, false], PointerInput.Changes(false, sample));
        // What was taken is not reported again.
        Assert.Equal(new PointerSample(new Vector2(10, 20), false), polls.TakePointer(new Vector2(10, 20), false));
    }

    [Fact]
    public void A_press_and_release_told_within_one_poll_are_a_click_where_the_press_was()
    {
        var polls = new InputPolls();
        polls.NoteButton(down: true, new Vector2(270, 822));
        polls.NoteButton(down: false, new Vector2(270, 822));
        // The poll's own report shows nothing: the button is up before and after it.
        polls.Note(false, false, 0f, [], false);
        var sample = polls.TakePointer(new Vector2(300, 900), heldNow: false);
        Assert.Equal(new PointerSample(new Vector2(270, 822), false, 0f, Pressed: true, Released: true), sample);
        // The place of the press serves one sample only, after which the pointer's real position
        // counts again.
        Assert.Equal(new Vector2(300, 900), polls.TakePointer(new Vector2(300, 900), false).Position);
    }

    [Fact]
    public void A_close_request_of_any_poll_is_kept_until_taken_even_when_a_script_plays()
    {
        var polls = new InputPolls();
        polls.Note(false, false, 0f, [], false, closeAsked: true);
        polls.Note(false, false, 0f, [], false, closeAsked: false);
        // Clear drops waiting input but must leave the close request, or the window could not be
        // closed during a script.
        polls.Clear();
        Assert.True(polls.TakeCloseRequest());
        Assert.False(polls.TakeCloseRequest());
    }

    [Fact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void The_shipped_Raylib_library_names_its_button_callback_and_the_call_that_sets_it()
    {
        if (!OperatingSystem.IsLinux()) return;
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        if (!File.Exists(library)) return;
        var found = ElfSymbols.Find(File.ReadAllBytes(library), ["PollInputEvents", "glfwSetMouseButtonCallback", "MouseButtonCallback", "NoSuchFunction"]);
        // Ordinal order puts capitals before small letters, hence glfw last. The name that does
        // not exist is left out of the result.
        Assert.Equal(["MouseButtonCallback", "PollInputEvents", "glfwSetMouseButtonCallback"], found.Keys.Order(StringComparer.Ordinal));
        // These four bytes are only the mark that opens an ELF file: a file cut off there gives an
        // empty result and no exception.
        Assert.Empty(ElfSymbols.Find([0x7f, (byte)'E', (byte)'L', (byte)'F'], ["PollInputEvents"]));
    }

    [Fact]
    public void The_wheel_the_keys_and_a_resize_of_every_poll_add_up_for_the_frame()
    {
        var polls = new InputPolls();
        polls.Note(false, false, 1f, [KeyCode.H], false);
        polls.Note(false, false, 0.5f, [KeyCode.None, KeyCode.H, KeyCode.U], true);
        polls.Note(false, false, 0f, [], false);

        Assert.Equal(1.5f, polls.TakePointer(Vector2.Zero, false).Wheel);
        // H was reported by two polls and counts twice, while None is dropped.
        Assert.Equal([KeyCode.H, KeyCode.H, KeyCode.U], polls.TakeKeys([KeyCode.U]).Pressed);
        Assert.True(polls.TakeResized());
        Assert.False(polls.TakeResized());
        Assert.Empty(polls.TakeKeys([]).Pressed);
    }

    [Fact]
    public void The_pad_buttons_pressed_in_any_poll_reach_the_frame_once_with_those_held_and_none_while_no_pad_is_there()
    {
        var polls = new InputPolls();
        polls.NotePad([PadButton.A]);
        polls.NotePad([PadButton.None, PadButton.A, PadButton.Down]);
        var sample = polls.TakePad(true, [PadButton.Down], new Vector2(0f, 0.8f));
        // Unlike keys, a pad button reported by two polls counts once: A and then A with Down give
        // A, Down.
        Assert.Equal([PadButton.A, PadButton.Down], sample.Pressed);
        Assert.Equal([PadButton.Down], sample.Held);
        Assert.Equal(new Vector2(0f, 0.8f), sample.Stick);
        Assert.Empty(polls.TakePad(true, [], Vector2.Zero).Pressed);

        polls.NotePad([PadButton.B]);
        Assert.False(polls.TakePad(false, [], Vector2.Zero).Connected);
        // The B noted before was discarded by the take without a pad, so it does not turn up when
        // the pad returns.
        Assert.Empty(polls.TakePad(true, [], Vector2.Zero).Pressed);
    }
}
