/*
 * Tests that an exception in game code is logged and contained, so the rest of the engine keeps
 * running. The first test arms a Bomb in one place per row and watches a Recorder on another
 * object; the others cover throwing click listeners and scene builders. Errors are read from the
 * log captured by the base class.
 */
using Quibbly.Platform;

namespace Quibbly.Tests.Platform;

public sealed class ExceptionGuardTests : EngineTest
{
    [Theory]
    [InlineData("Awake")]
    [InlineData("Start")]
    [InlineData("Update")]
    [InlineData("routine")]
    [InlineData("wait condition")]
    [InlineData("tween callback")]
    [InlineData("tween setter")]
    [InlineData("panel clip")]
    [InlineData("click")]
    public void A_throw_is_logged_with_its_stack_the_rest_of_its_handler_is_skipped_and_the_game_goes_on(string where)
    {
        Bomb? bomb = null;
        Recorder? after = null;
        Button? button = null;
        Open(() =>
        {
            bomb = new GameObject("Bomb").AddComponent<Bomb>();
            // The place is set after AddComponent, so the Awake row relies on Awake running later
            // than this assignment.
            bomb.at = where;
            after = Recorder.On(new GameObject("After"));
            if (where == "click")
            {
                // A click has no hook in Bomb, so the listener calls Explode itself and sets
                // restRan where Rest would.
                var canvas = UiKit.Canvas();
                button = UiKit.Button("Fuse", canvas.transform, default, new(300, 120), () => { bomb.Explode(where); bomb.restRan = true; });
            }
        });
        Host.Frames(5);
        if (button != null) Host.Tap(UiKit.ScreenCentre(button));
        // Something asked for at the end of the frame still happens after the throw.
        GameObject.Destroy(after!.gameObject);
        Host.Frames(3);

        var errors = Logged.Errors.Where(l => l.Message.Contains($"boom in {where}")).ToList();
        // More than one error is allowed, since a throwing Update can fail again on each frame.
        Assert.NotEmpty(errors);
        Assert.Contains("at Quibbly.Tests.Platform.Bomb.Explode", errors[0].Message);
        Assert.False(bomb!.restRan);
        Assert.True(after.IsDestroyed);
        // Five frames and the one in which the object is destroyed make 6 updates; the tap takes
        // two more frames, hence 8. The frame count is likewise 5 + 3 = 8, or 10 with the tap.
        Assert.Equal(where == "click" ? 8 : 6, after.updates);
        Assert.Equal(where == "click" ? 10 : 8, Frame);
    }

    [Fact]
    public void One_throwing_click_listener_does_not_stop_the_others()
    {
        var heard = new List<string>();
        Button? button = null;
        Open(() =>
        {
            var canvas = UiKit.Canvas();
            button = UiKit.Button("Play", canvas.transform, default, new(300, 120));
            button.onClick.AddListener(() => heard.Add("first"));
            button.onClick.AddListener(() => throw new InvalidOperationException("second fails"));
            button.onClick.AddListener(() => heard.Add("third"));
        });
        Host.Frame();
        Host.Tap(UiKit.ScreenCentre(button!));
        // Listeners are guarded one by one: the third still runs after the second throws.
        Assert.Equal(["first", "third"], heard);
        Assert.Single(Logged.Errors);
    }

    [Fact]
    public void A_scene_whose_builder_throws_keeps_what_it_built_and_says_why()
    {
        Open(() =>
        {
            Recorder.On(new GameObject("Built"));
            throw new FormatException("level file broken");
        });
        Host.Frame();
        Assert.Contains(Logged.Errors, l => l.Message.Contains("Building scene 'Test'") && l.Message.Contains("level file broken"));
        // The object made before the throw goes through its normal hooks. The exact list works
        // because the base constructor clears the journal.
        Assert.Equal(["Built.Awake", "Built.OnEnable", "Built.Start", "Built.Update"], HookJournal.Lines);
    }
}
