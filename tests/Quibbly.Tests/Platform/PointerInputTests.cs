using Quibbly.Platform;

namespace Quibbly.Tests.Platform;

public sealed class PointerInputTests : EngineTest
{
    /// <summary>From a button held or not, a sample's presses, releases and held state: the states it went through, D down and U up.</summary>
    [Theory]
    [InlineData(false, false, false, false, "")]
    [InlineData(false, false, false, true, "D")]
    [InlineData(false, true, false, true, "D")]
    [InlineData(false, true, true, false, "DU")]     // a tap between two frames
    [InlineData(false, true, true, true, "DUD")]     // a tap, and a press held after it
    [InlineData(true, false, true, false, "U")]
    [InlineData(true, true, true, true, "UD")]       // let go and pressed again between two frames
    [InlineData(true, true, true, false, "UDU")]
    [InlineData(false, false, true, false, "")]      // the release of a press begun outside the window
    public void A_sample_gives_the_fewest_changes_that_hold_every_press_and_release(bool wasHeld, bool pressed, bool released, bool held, string changes)
    {
        var got = PointerInput.Changes(wasHeld, new PointerSample(Vector2.Zero, held, Pressed: pressed, Released: released));
        Assert.Equal(changes, string.Concat(got.Select(d => d ? "D" : "U")));
    }

    [Fact]
    public void A_press_and_release_between_two_frames_click_a_button_and_a_double_tap_clicks_it_twice()
    {
        var clicks = 0;
        Button button = null!;
        Open(() => button = UiKit.Button("Button", UiKit.Canvas().transform, Vector2.Zero, new(300, 200), () => clicks++));
        Host.Frame();
        var at = UiKit.ScreenCentre(button);

        Host.RunFrame(new PointerSample(at, false, Pressed: true, Released: true));
        Assert.True(Engine.Pointer.WentDown);
        Host.RunFrame(new PointerSample(at, false));
        Assert.True(Engine.Pointer.WentUp);
        Assert.Equal(1, clicks);

        // Two taps, each quicker than a frame, as a touchpad sends a double tap.
        Host.RunFrame(new PointerSample(at, false, Pressed: true, Released: true));
        Host.RunFrame(new PointerSample(at, false, Pressed: true, Released: true));
        Host.Frames(3);
        Assert.Equal(3, clicks);
    }
}
