using Quibbly.Board.Play;

namespace Quibbly.Outcome;

/// <summary>
/// The clock's last seconds: it turns red, and while it runs it pulses and ticks softly each time
/// a whole second goes. Time added back above the last seconds calms it again.
/// </summary>
public sealed class LastSecondsAlarm : Component
{
    /// <summary>Below this many seconds the clock is in its last seconds.</summary>
    public const float From = 10f;

    // Set by the scene builder.
    public Text? Clock;
    public Color CalmColor = Color.white;
    public Color AlarmColor = Color.white;
    public AudioClip? Tick;
    public float TickVolume = 0.5f;
    /// <summary>Each pulse grows the clock to this scale and lets it settle back.</summary>
    public float PulseScale = 1.2f;
    public float PulseGrowTime = 0.08f, pulseSettleTime = 0.3f;

    /// <summary>The whole second the clock shows now; a pulse and a tick mark each new one.</summary>
    private int shownSecond = int.MinValue;

    public bool Alarmed { get; private set; }

    /// <summary>Shows <paramref name="secondsLeft"/> on the clock's look; <paramref name="running"/> when the clock is counting down now.</summary>
    public void Show(float secondsLeft, bool running)
    {
        var alarmed = secondsLeft < From;
        if (Clock != null && alarmed != Alarmed) Clock.color = alarmed ? AlarmColor : CalmColor;
        if (!alarmed && Alarmed && Clock != null)
        {
            Tweens.Kill(Clock.transform);
            Clock.transform.localScale = Vector3.One;
        }
        Alarmed = alarmed;
        // The clock shows whole seconds, cut down: 00:00 is the last second of play.
        var second = (int)Math.Max(0f, secondsLeft);
        var newSecond = second != shownSecond;
        shownSecond = second;
        if (!alarmed || !running || !newSecond) return;
        PetLook.PlayClipIfCan(Tick, TickVolume);
        Pulse();
    }

    private void Pulse()
    {
        if (Clock == null) return;
        var t = Clock.transform;
        Tweens.Kill(t);
        t.localScale = Vector3.One;
        // With motion reduced the red and the tick say it alone.
        if (Motion.Reduced) return;
        Tweens.Scale(t, new Vector3(PulseScale, PulseScale, 1f), PulseGrowTime)
            .OnComplete(() => Tweens.Scale(t, Vector3.One, pulseSettleTime));
    }
}
