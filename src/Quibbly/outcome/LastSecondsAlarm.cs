using Quibbly.Board;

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
    public Text? clock;
    public Color calmColor = Color.white;
    public Color alarmColor = Color.white;
    public AudioClip? tick;
    public float tickVolume = 0.5f;
    /// <summary>Each pulse grows the clock to this scale and lets it settle back.</summary>
    public float pulseScale = 1.2f;
    public float pulseGrowTime = 0.08f, pulseSettleTime = 0.3f;

    /// <summary>The whole second the clock shows now; a pulse and a tick mark each new one.</summary>
    private int shownSecond = int.MinValue;

    public bool Alarmed { get; private set; }

    /// <summary>Shows <paramref name="secondsLeft"/> on the clock's look; <paramref name="running"/> when the clock is counting down now.</summary>
    public void Show(float secondsLeft, bool running)
    {
        var alarmed = secondsLeft < From;
        if (clock != null && alarmed != Alarmed) clock.color = alarmed ? alarmColor : calmColor;
        if (!alarmed && Alarmed && clock != null)
        {
            Tweens.Kill(clock.transform);
            clock.transform.localScale = Vector3.One;
        }
        Alarmed = alarmed;
        // The clock shows whole seconds, cut down: 00:00 is the last second of play.
        var second = (int)Math.Max(0f, secondsLeft);
        var newSecond = second != shownSecond;
        shownSecond = second;
        if (!alarmed || !running || !newSecond) return;
        PetLook.PlayClipIfCan(tick, tickVolume);
        Pulse();
    }

    private void Pulse()
    {
        if (clock == null) return;
        var t = clock.transform;
        Tweens.Kill(t);
        t.localScale = Vector3.One;
        Tweens.Scale(t, new Vector3(pulseScale, pulseScale, 1f), pulseGrowTime)
            .OnComplete(() => Tweens.Scale(t, Vector3.One, pulseSettleTime));
    }
}
