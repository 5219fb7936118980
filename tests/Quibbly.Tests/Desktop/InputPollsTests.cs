/*
 * Checks that input gathered over several polls of the window is handed to the game once per frame
 * without loss. Note adds up what each poll saw, and the Take methods return the sum and clear it.
 * A press and release between two frames would be missed if only the last poll counted.
 */
using System.Numerics;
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
        // The button is already up when the frame takes its sample; only the noted edges still
        // tell of the tap.
        var sample = polls.TakePointer(new Vector2(10, 20), heldNow: false);

        Assert.Equal(new PointerSample(new Vector2(10, 20), false, 0f, Pressed: true, Released: true), sample);
        // From a button that was up, the sample unfolds into down and then up.
        Assert.Equal([true, false], PointerInput.Changes(false, sample));
        // What was taken is not reported again.
        Assert.Equal(new PointerSample(new Vector2(10, 20), false), polls.TakePointer(new Vector2(10, 20), false));
    }

    [Fact]
    public void The_wheel_the_keys_and_a_resize_of_every_poll_add_up_for_the_frame()
    {
        var polls = new InputPolls();
        polls.Note(false, false, 1f, [KeyCode.H], false);
        polls.Note(false, false, 0.5f, [KeyCode.None, KeyCode.H, KeyCode.U], true);
        polls.Note(false, false, 0f, [], false);

        Assert.Equal(1.5f, polls.TakePointer(Vector2.Zero, false).Wheel);
        // KeyCode.None is dropped, while H, noted in two polls, counts as two presses.
        Assert.Equal([KeyCode.H, KeyCode.H, KeyCode.U], polls.TakeKeys([KeyCode.U]).Pressed);
        Assert.True(polls.TakeResized());
        Assert.False(polls.TakeResized());
        Assert.Empty(polls.TakeKeys([]).Pressed);
    }
}
