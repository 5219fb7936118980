namespace Quibbly.Board.Play;

/// <summary>
/// The glow a hint lifts on a tube: it fades in, breathes, and fades out again after its time. The
/// picture is white; the hint gives it the colour of its part (the tube to take from, the tube to
/// drop on).
/// </summary>
public sealed class HintGlow : Component
{
    // Set by the scene builder.
    public SpriteRenderer? Glow;
    public float FadeIn = 0.25f;
    public float FadeOut = 0.5f;
    /// <summary>One breath of the glow, in seconds, and how much of its light it takes back.</summary>
    public float Breath = 0.8f;
    public float BreathDepth = 0.3f;
    /// <summary>The glow swells by this share as it lifts.</summary>
    public float Swell = 0.06f;

    private float shown;

    public bool Showing => gameObject.activeSelf;

    /// <summary>Lifts the glow after <paramref name="delay"/> seconds, for <paramref name="seconds"/>.</summary>
    public void Show(Color color, float delay, float seconds)
    {
        Stop();
        if (Glow == null) return;
        Glow.color = color with { a = 0f };
        gameObject.SetActive(true);
        shown = 0f;
        Tweens.To(() => shown, t =>
        {
            shown = t;
            Light(color, t, seconds);
        }, seconds, seconds, target: this, owner: gameObject).SetEase(Ease.Linear).SetDelay(delay).OnComplete(Stop);
    }

    private void Light(Color color, float t, float seconds)
    {
        var rise = Math.Clamp(MathF.Min(t / MathF.Max(FadeIn, 1e-3f), (seconds - t) / MathF.Max(FadeOut, 1e-3f)), 0f, 1f);
        var breathing = 1f - BreathDepth * (0.5f - 0.5f * MathF.Cos(2f * MathF.PI * t / MathF.Max(Breath, 1e-3f)));
        Glow!.color = color with { a = color.a * rise * breathing };
        var s = 1f + Swell * rise;
        transform.localScale = new Vector3(s, s, 1f);
    }

    /// <summary>Puts the glow out at once.</summary>
    public void Stop()
    {
        Tweens.Kill(this);
        gameObject.SetActive(false);
    }
}
