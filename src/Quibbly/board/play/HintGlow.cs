namespace Quibbly.Board;

/// <summary>
/// The glow a hint lifts on a tube: it fades in, breathes, and fades out again after its time. The
/// picture is white; the hint gives it the colour of its part (the tube to take from, the tube to
/// drop on).
/// </summary>
public sealed class HintGlow : Component
{
    // Set by the scene builder.
    public SpriteRenderer? glow;
    public float fadeIn = 0.25f;
    public float fadeOut = 0.5f;
    /// <summary>One breath of the glow, in seconds, and how much of its light it takes back.</summary>
    public float breath = 0.8f;
    public float breathDepth = 0.3f;
    /// <summary>The glow swells by this share as it lifts.</summary>
    public float swell = 0.06f;

    private float shown;

    public bool Showing => gameObject.activeSelf;

    /// <summary>Lifts the glow after <paramref name="delay"/> seconds, for <paramref name="seconds"/>.</summary>
    public void Show(Color color, float delay, float seconds)
    {
        Stop();
        if (glow == null) return;
        glow.color = color with { a = 0f };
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
        var rise = Math.Clamp(MathF.Min(t / MathF.Max(fadeIn, 1e-3f), (seconds - t) / MathF.Max(fadeOut, 1e-3f)), 0f, 1f);
        var breathing = 1f - breathDepth * (0.5f - 0.5f * MathF.Cos(2f * MathF.PI * t / MathF.Max(breath, 1e-3f)));
        glow!.color = color with { a = color.a * rise * breathing };
        var s = 1f + swell * rise;
        transform.localScale = new Vector3(s, s, 1f);
    }

    /// <summary>Puts the glow out at once.</summary>
    public void Stop()
    {
        Tweens.Kill(this);
        gameObject.SetActive(false);
    }
}
