namespace Quibbly.Shell;

/// <summary>A picture that bobs gently up and down around where it was placed, to draw the eye; still where it was placed while motion is reduced.</summary>
public sealed class Bob : Component
{
    /// <summary>How far it travels (canvas units) and how long one bob takes (seconds).</summary>
    public float Height = 24f;
    public float Period = 0.9f;
    /// <summary>Where in its bob it starts (0 to 1), so that neighbours need not move in step.</summary>
    public float Phase;
    /// <summary>
    /// Seconds between two moves, 0 for a move every frame. Bobs with the same step move in the
    /// same frames, whatever their phase: a screen whose only motion is a row of bobbing pictures is
    /// drawn that many times a second, not every frame.
    /// </summary>
    public float Step;

    private Vector2 rest;
    private float t;

    protected override void OnEnable()
    {
        if (GetComponent<RectTransform>() is not { } rt) return;
        rest = rt.anchoredPosition;
        t = 0f;
    }

    protected override void OnDisable()
    {
        if (GetComponent<RectTransform>() is { } rt) rt.anchoredPosition = rest;
    }

    protected override void Update()
    {
        if (GetComponent<RectTransform>() is not { } rt || Period <= 0f) return;
        if (Motion.Reduced)
        {
            if (rt.anchoredPosition != rest) rt.anchoredPosition = rest;
            return;
        }
        t = (t + Time.deltaTime * Motion.Speed) % Period;
        // The shared clock, not this bob's own: every bob with this step moves in the same frames.
        var at = Step > 0f ? MathF.Floor(Time.time / Step) * Step * Motion.Speed % Period : t;
        var lift = 0.5f - 0.5f * MathF.Cos((at / Period + Phase) * MathF.Tau);
        rt.anchoredPosition = rest + new Vector2(0f, Height * lift);
    }
}
