/*
 * Plays the Show and Hide clips on a panel and checks timing, speed, the values left on the
 * transform and CanvasGroup, and the state reported. OpenPanel builds the panel and stores its
 * animator in anim, which has to happen before anything else uses that field. Time moves only when
 * a test runs host frames, so progress can be stated as an exact number of frames.
 */
using Quibbly.Platform;

namespace Quibbly.Tests.Platform;

public sealed class PanelAnimatorTests : EngineTest
{
    private PanelAnimator anim = null!;

    private void OpenPanel(float showLength = 0.3f) => Open(() =>
    {
        var canvas = UiKit.Canvas();
        var panel = UiKit.Panel("Panel", canvas.transform, Vector2.Zero, new(800, 600));
        anim = panel.gameObject.AddComponent<PanelAnimator>()
            .AddState("Show", PanelClip.PopIn(showLength))
            .AddState("Hide", PanelClip.PopOut());
    });

    /// <summary>
    /// Asks for the state's name as well as its progress, so a finished Hide does not count as
    /// shown.
    /// </summary>
    private bool Shown()
    {
        var s = anim.GetCurrentAnimatorStateInfo(0);
        return s.IsName("Show") && s.normalizedTime >= 0.99f;
    }

    /// <summary>
    /// At 60 frames a second the count is 0.99 × length ÷ speed × 60, rounded up: 0.3 at speed 1
    /// gives 17.82, so 18, and 0.3 at speed 5 gives 3.56, so 4.
    /// </summary>
    [Theory]
    // The first frame that brings the clip to 0.99 of its length at the given speed.
    [InlineData(0.3f, 1f, 18)]
    [InlineData(0.3f, 5f, 4)]
    [InlineData(0.5f, 2f, 15)]
    [InlineData(0.2f, 0.5f, 24)]
    public void Show_reaches_099_after_its_length_over_its_speed(float length, float speed, int frames)
    {
        OpenPanel(length);
        Host.Frame();
        anim.speed = speed;
        anim.Play("Show");
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Show"));
        Assert.False(anim.GetCurrentAnimatorStateInfo(0).IsName("Hide"));
        Host.Frames(frames - 1);
        Assert.False(Shown());
        Host.Frame();
        Assert.True(Shown());
        Assert.Equal(length, anim.GetCurrentAnimatorStateInfo(0).length);
        Host.Frames(10);
        // Progress runs on past 1 after the clip ends, while scale and fade hold their final
        // values.
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).normalizedTime > 1f);
        Assert.Equal(Vector3.One, anim.transform.localScale);
        Assert.Equal(1f, anim.GetComponent<CanvasGroup>()!.alpha);
    }

    [Fact]
    public void Five_times_the_speed_is_five_times_as_far_after_the_same_time()
    {
        OpenPanel(1f);
        anim.Play("Show");
        Host.Frames(6);
        var slow = anim.GetCurrentAnimatorStateInfo(0).normalizedTime;
        anim.speed = 5f;
        anim.Play("Show");
        Host.Frames(6);
        // Playing the current state again starts it from zero. Six frames of a one-second clip
        // give 0.1, then 0.5 at five times the speed; without the restart it would be 0.6.
        Assert.Equal(slow * 5f, anim.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
    }

    [Fact]
    public void Deactivation_puts_back_the_scale_and_fade_and_forgets_the_state()
    {
        OpenPanel();
        // A resting scale other than 1 shows that deactivation restores what was there before the
        // clip, not a fixed value.
        anim.transform.localScale = new Vector3(1.5f, 1.5f, 1f);
        anim.Play("Hide");
        Host.Frames(5);
        Assert.NotEqual(new Vector3(1.5f, 1.5f, 1f), anim.transform.localScale);
        Assert.True(anim.GetComponent<CanvasGroup>()!.alpha < 1f);

        anim.gameObject.SetActive(false);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1f), anim.transform.localScale);
        Assert.Equal(1f, anim.GetComponent<CanvasGroup>()!.alpha);
        Assert.False(anim.GetCurrentAnimatorStateInfo(0).IsName("Hide"));

        anim.gameObject.SetActive(true);
        anim.Play("Show");
        Host.Frames(18);
        Assert.True(Shown());
    }

    [Fact]
    public void An_unknown_state_is_refused_with_a_warning()
    {
        OpenPanel();
        anim.Play("Wobble");
        // A hash of 0 means no state is current, so the refused name left nothing playing.
        Assert.Equal(0, anim.GetCurrentAnimatorStateInfo(0).shortNameHash);
        Assert.Contains(Logged.Warnings, l => l.Message.Contains("Panel"));
    }
}
