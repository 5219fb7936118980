/*
 * Pins down when tweens, sequences, delayed calls and scheduled actions move, end and call back,
 * counted in frames of 1/60 s. The tests build a scene through Open, start their work between
 * frames or from a Recorder's update, step the host by whole frames and compare values and frame
 * numbers. Time.frameCount is 1 in the first frame after opening, so a tween made before it ends
 * in frame 60 times its duration. Engine.Tweens holds what still runs, and its count shows that
 * ended or killed work is let go.
 */
using Quibbly.Platform;

namespace Quibbly.Tests.Platform;

public sealed class TweenTests : EngineTest
{
    private GameObject Box => Engine.AllObjects.First(o => o.name == "Box");

    private void OpenBox() => Open(() => new GameObject("Box"));

    [Theory]
    [InlineData(0.1f, 6)]
    [InlineData(0.3f, 18)]
    [InlineData(0.5f, 30)]
    [InlineData(0.75f, 45)]
    [InlineData(1.5f, 90)]
    public void A_tween_made_between_frames_lands_on_its_value_after_its_duration_and_calls_back_once(float duration, int frames)
    {
        OpenBox();
        var calls = 0;
        var t = Tweens.Scale(Box.transform, 2f, duration).SetEase(Ease.Linear).OnComplete(() => calls++);
        // At 60 frames a second 0.3 s is 18 frames: after 17 the box must still be short of 2, and
        // the 18th both sets the exact value and calls back.
        Host.Frames(frames - 1);
        Assert.Equal(0, calls);
        Assert.True(Box.transform.localScale.X < 2f);
        Host.Frame();
        Assert.Equal(1, calls);
        Assert.Equal(new Vector3(2f, 2f, 2f), Box.transform.localScale);
        Host.Frames(30);
        Assert.Equal(1, calls);
        Assert.False(t.IsPlaying);
        Assert.Equal(0, Engine.Tweens.Count);
    }

    [Fact]
    public void A_tween_made_in_a_frame_first_moves_in_the_next_one()
    {
        Open(() =>
        {
            var box = new GameObject("Box");
            Recorder.On(box, r => r.update = self =>
            {
                // Made during frame 2, which leaves X at 0; frame 3 takes the first of six steps,
                // 6 / 6 = 1, and frame 8 the last.
                if (Time.frameCount == 2) Tweens.MoveX(self.transform, 6f, 0.1f).SetEase(Ease.Linear);
            });
        });
        Host.Frames(2);
        Assert.Equal(0f, Box.transform.position.X);
        Host.Frame();
        Assert.Equal(1f, Box.transform.position.X, 4);
        Host.Frames(5);
        Assert.Equal(6f, Box.transform.position.X);
    }

    [Fact]
    public void A_delayed_tween_takes_its_start_after_the_delay_and_ends_after_delay_plus_duration()
    {
        // The lid of a holder: down to its rest 0.3 s long, 0.2 s after the holder is full.
        OpenBox();
        Box.transform.position = new Vector3(1f, 5f, 0f);
        var done = 0;
        Tweens.MoveY(Box.transform, 2f, 0.3f).SetDelay(0.2f).SetEase(Ease.Linear).OnComplete(() => done++);
        Host.Frames(6);
        // Moved during the delay, the box must be tweened from 8, not from the 5 it had when the
        // tween was made. The delay is 12 frames; 9 of the 18 that follow bring it half way from 8
        // to 2, which is 5, and frame 30 ends it.
        Box.transform.position = new Vector3(1f, 8f, 0f);
        Host.Frames(6);
        Assert.Equal(8f, Box.transform.position.Y);
        Host.Frames(9);
        Assert.Equal(5f, Box.transform.position.Y, 4);
        Host.Frames(8);
        Assert.Equal(0, done);
        Host.Frame();
        Assert.Equal(1, done);
        Assert.Equal(new Vector3(1f, 2f, 0f), Box.transform.position);
    }

    [Fact]
    public void A_delayed_call_runs_once_after_its_delay()
    {
        OpenBox();
        var at = new List<int>();
        Tweens.DelayedCall(0.2f, () => at.Add(Time.frameCount));
        Host.Frames(40);
        Assert.Equal([12], at);
    }

    [Theory]
    // loops, kind, the value after each half second, completion frame
    [InlineData(2, LoopType.Yoyo, new[] { 10f, 0f, 0f }, 60)]
    [InlineData(3, LoopType.Yoyo, new[] { 10f, 0f, 10f }, 90)]
    [InlineData(3, LoopType.Restart, new[] { 0f, 0f, 10f }, 90)]
    public void Loops_run_back_and_forth_or_again_and_call_back_once_at_the_very_end(int loops, LoopType kind, float[] values, int endFrame)
    {
        OpenBox();
        var seen = new List<float>();
        var ends = new List<int>();
        // Frames 15, 45 and 75 are the middles of the loops. On the frame where a Restart loop
        // ends the next has already begun, so X reads 0 there and 10 only after the last loop; the
        // two-loop Yoyo rests at 0 through the third check.
        Tweens.MoveX(Box.transform, 10f, 0.5f).SetEase(Ease.Linear).SetLoops(loops, kind)
            .OnUpdate(() => { if (Time.frameCount % 30 == 15) seen.Add(Box.transform.position.X); })
            .OnComplete(() => ends.Add(Time.frameCount));
        for (var i = 0; i < values.Length; i++)
        {
            Host.Frames(30);
            Assert.Equal(values[i], Box.transform.position.X, 3);
        }
        Host.Frames(60);
        Assert.Equal([endFrame], ends);
        // Half way through each loop the object is half way, whichever way it runs.
        Assert.All(seen, x => Assert.Equal(5f, x, 3));
        Assert.Equal(loops, seen.Count);
    }

    [Fact]
    public void An_endless_turn_beyond_360_restarts_from_its_start()
    {
        // The light behind the daily gift turns for ever.
        OpenBox();
        Tweens.Rotate(Box.transform, new Vector3(0, 0, 360f), 10f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1);
        // 12.5 s at 360 degrees in 10 s is 450 degrees: one whole turn and 90 into the next.
        Host.Wait(12.5);
        Assert.Equal(90f, Box.transform.localEulerAngles.Z, 2);
        Assert.Equal(1, Engine.Tweens.Count);
        Assert.Equal(1, Tweens.KillAll());
        Host.Frames(10);
        Assert.Equal(90f, Box.transform.localEulerAngles.Z, 2);
    }

    [Fact]
    public void A_sequence_plays_appended_and_joined_tweens_and_its_callbacks_on_one_timeline()
    {
        OpenBox();
        var log = new List<string>();
        var seq = Tweens.Sequence(Box);
        // The first move takes 0 to 0.2 s with the scale joined at its start, the interval lasts
        // to 0.3 and the second move to 0.5. Frame 6 thus finds the scale done and X half way,
        // frame 18 the interval over with Y still 0, and frame 24 Y half way.
        seq.Append(Tweens.MoveX(Box.transform, 4f, 0.2f).SetEase(Ease.Linear).OnComplete(() => log.Add($"moved@{Time.frameCount}")))
           .Join(Tweens.Scale(Box.transform, 3f, 0.1f).SetEase(Ease.Linear))
           .AppendCallback(() => log.Add($"call@{Time.frameCount}"))
           .AppendInterval(0.1f)
           .Append(Tweens.MoveY(Box.transform, 2f, 0.2f).SetEase(Ease.Linear))
           .AppendCallback(() => log.Add($"last@{Time.frameCount}"));
        seq.OnComplete(() => log.Add($"done@{Time.frameCount}"));
        Assert.Equal(0.5f, seq.Duration, 5);

        Host.Frames(6);
        Assert.Equal(new Vector3(3f), Box.transform.localScale);
        Assert.Equal(2f, Box.transform.position.X, 4);
        Host.Frames(12);
        Assert.Equal(4f, Box.transform.position.X);
        Assert.Equal(0f, Box.transform.position.Y, 5);
        Host.Frames(6);
        Assert.Equal(1f, Box.transform.position.Y, 4);
        Host.Frames(20);
        // Within one frame a tween's own callback comes before the sequence callback placed after
        // it, and the sequence's completion comes last.
        Assert.Equal(["moved@12", "call@12", "last@30", "done@30"], log);
        Assert.Equal(new Vector3(4f, 2f, 0f), Box.transform.position);
    }

    [Fact]
    public void A_looping_sequence_runs_every_callback_once_per_loop()
    {
        OpenBox();
        var calls = new List<string>();
        var seq = Tweens.Sequence(Box);
        seq.AppendCallback(() => calls.Add($"start@{Time.frameCount}"))
           .Append(Tweens.MoveX(Box.transform, 1f, 0.25f).SetEase(Ease.Linear))
           .AppendCallback(() => calls.Add($"end@{Time.frameCount}"));
        seq.SetLoops(3).OnComplete(() => calls.Add($"done@{Time.frameCount}"));
        Host.Frames(60);
        // A loop is 15 frames. Where two loops meet, the end of the old one is called before the
        // start of the new, in the same frame. The callback at time 0 waits for the first frame,
        // and frame 45 ends the run without another start.
        Assert.Equal(["start@1", "end@15", "start@15", "end@30", "start@30", "end@45", "done@45"], calls);
        Assert.Equal(1f, Box.transform.position.X);
    }

    [Fact]
    public void A_yoyo_sequence_passes_each_callback_once_each_way()
    {
        OpenBox();
        var calls = new List<int>();
        var seq = Tweens.Sequence(Box);
        seq.Append(Tweens.MoveX(Box.transform, 1f, 0.25f).SetEase(Ease.Linear))
           .AppendCallback(() => calls.Add(Time.frameCount))
           .Append(Tweens.MoveX(Box.transform, 2f, 0.25f).SetEase(Ease.Linear));
        seq.SetLoops(2, LoopType.Yoyo);
        // One way is 30 frames with the callback at 15. The way back begins at frame 30 and passes
        // it 15 frames later, at 45, where X is again 1.
        Host.Frames(45);
        Assert.Equal(1f, Box.transform.position.X, 3);
        Host.Frames(30);
        Assert.Equal(0f, Box.transform.position.X, 3);
        Assert.Equal([15, 45], calls);
    }

    [Fact]
    public void Kill_by_target_stops_only_that_targets_tweens_and_can_jump_to_the_end()
    {
        GameObject? other = null;
        Open(() => { new GameObject("Box"); other = new GameObject("Other"); });
        var calls = new List<string>();
        Tweens.Scale(Box.transform, 2f, 1f).OnComplete(() => calls.Add("box scale"));
        Tweens.MoveX(Box.transform, 5f, 1f).OnComplete(() => calls.Add("box move"));
        Tweens.Scale(other!.transform, 4f, 1f).SetEase(Ease.Linear).OnComplete(() => calls.Add("other"));
        Host.Frames(10);
        var scale = Box.transform.localScale;
        Assert.Equal(2, Tweens.Kill(Box.transform));
        Assert.False(Tweens.IsTweening(Box.transform));
        Assert.True(Tweens.IsTweening(other.transform));
        Host.Frames(10);
        Assert.Equal(scale, Box.transform.localScale);

        // Unlike the plain kill above, one with complete set puts the scale at its end value and
        // runs the completion callback, once.
        Assert.Equal(1, Tweens.Kill(other.transform, complete: true));
        Assert.Equal(new Vector3(4f), other.transform.localScale);
        Host.Frames(60);
        Assert.Equal(["other"], calls);
    }

    [Fact]
    public void KillAll_stops_tweens_sequences_and_delayed_calls_without_calling_back()
    {
        OpenBox();
        var calls = 0;
        Tweens.Scale(Box.transform, 2f, 0.5f).OnComplete(() => calls++);
        Tweens.Sequence().Append(Tweens.MoveX(Box.transform, 3f, 0.5f)).AppendCallback(() => calls++).OnComplete(() => calls++);
        Tweens.DelayedCall(0.2f, () => calls++);
        Host.Frames(3);
        // The sequence counts as one together with the move inside it, so the three are the scale,
        // the sequence and the delayed call. Three frames in, none has reached a callback.
        Assert.Equal(3, Tweens.KillAll());
        var at = Box.transform.position;
        Host.Frames(60);
        Assert.Equal(0, calls);
        Assert.Equal(at, Box.transform.position);
        Assert.Equal(0, Engine.Tweens.Count);
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_stops_quietly()
    {
        OpenBox();
        var calls = 0;
        Tweens.Scale(Box.transform, 2f, 0.5f).OnComplete(() => calls++);
        Tweens.Sequence(Box).Append(Tweens.MoveX(Box.transform, 3f, 0.5f)).AppendCallback(() => calls++);
        Host.Frames(5);
        // Destroyed after 5 of 30 frames: the tween and the sequence must both drop out of the
        // engine's list, with no callback and no logged error.
        GameObject.Destroy(Box);
        Host.Frames(60);
        Assert.Equal(0, calls);
        Assert.Equal(0, Engine.Tweens.Count);
        Assert.Empty(Logged.Errors);
    }

    [Fact]
    public void The_update_callback_sees_the_final_value()
    {
        OpenBox();
        var last = 0f;
        Tweens.MoveX(Box.transform, 3f, 0.1f).OnUpdate(() => last = Box.transform.position.X);
        Host.Frames(10);
        // Reading 3 here proves that the last step writes the position before it calls OnUpdate.
        Assert.Equal(3f, last);
    }

    [Fact]
    public void A_scheduled_action_runs_once_from_the_next_frame_on_when_its_condition_holds()
    {
        var ran = new List<int>();
        var open = false;
        Open(() => Recorder.On(new GameObject("Asker"), r => r.update = _ =>
        {
            if (Time.frameCount == 2)
            {
                // Its condition holds at once, yet it runs in frame 3, not in the frame that
                // scheduled it. The second waits until open is set after frame 5 and runs in frame
                // 6; the minus sign tells the two apart in one list.
                Engine.Tweens.Schedule(() => true, () => ran.Add(Time.frameCount));
                Engine.Tweens.Schedule(() => open, () => ran.Add(-Time.frameCount));
            }
        }));
        Host.Frames(5);
        open = true;
        Host.Frames(5);
        Assert.Equal([3, -6], ran);
    }

    [Fact]
    public void The_dependency_check_completes_on_a_later_frame()
    {
        OpenBox();
        var check = new LocalAppPlatform(DependencyStatus.UnavailableOther, framesToComplete: 3).CheckAndFixDependencies();
        // Two frames leave the check open and the third completes it, with the status it was
        // given.
        Host.Frames(2);
        Assert.False(check.IsCompleted);
        Host.Frame();
        Assert.True(check.IsCompleted);
        Assert.Equal(DependencyStatus.UnavailableOther, check.Result);
    }
}
