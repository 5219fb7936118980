namespace Quibbly.Shop;

/// <summary>
/// The night sky's "star" animation: every child star but the last twinkles on its own beat,
/// and the last is a shooting star that crosses the sky once in each loop. Sampled at a share
/// of the loop (0 to 1) by the skeleton animation that plays it.
/// </summary>
public static class StarrySky
{
    /// <summary>One loop of the animation, in seconds.</summary>
    public const float Length = 6f;
    /// <summary>A twinkle's size at its brightest and at rest, as a scale of its picture.</summary>
    public const float TwinkleScale = 2.6f, TwinkleRest = 0.3f;
    /// <summary>How many times each star twinkles in a loop: the count of the first, and how much more each next one has.</summary>
    public const int TwinkleBeats = 2;
    /// <summary>The shooting star crosses in this part of the loop, from one point to another (world units).</summary>
    public const float ShootStart = 0.55f, ShootEnd = 0.7f;
    public static readonly Vector2 ShootFrom = new(-4.2f, 8.2f), ShootTo = new(1.4f, 5.6f);
    /// <summary>The shooting star is drawn long along its way and thin across it.</summary>
    public const float ShootLength = 5f, ShootWidth = 1.1f;
    /// <summary>A golden share: the stars' beats start this far apart, so no two flash together.</summary>
    private const float PhaseStep = 0.618034f;

    public static void Sample(Transform sky, float t)
    {
        var stars = sky.Children;
        if (stars.Count == 0) return;
        for (var i = 0; i < stars.Count - 1; i++)
        {
            var beat = t * (TwinkleBeats + i % 3) + i * PhaseStep;
            var phase = beat - MathF.Floor(beat);
            // A quick brightening and a slow fading, then a rest until the next beat.
            var glow = phase < 0.5f ? MathF.Pow(MathF.Sin(phase * 2f * MathF.PI), 2f) : 0f;
            var s = TwinkleRest + (TwinkleScale - TwinkleRest) * glow;
            stars[i].localScale = new Vector3(s, s, 1f);
            stars[i].localEulerAngles = new Vector3(0f, 0f, 45f * glow);
        }
        Shoot(stars[^1], t);
    }

    private static void Shoot(Transform star, float t)
    {
        var shooting = t >= ShootStart && t <= ShootEnd;
        var p = shooting ? (t - ShootStart) / (ShootEnd - ShootStart) : 0f;
        var at = Vector2.Lerp(ShootFrom, ShootTo, p);
        star.localPosition = new Vector3(at, 0f);
        // It flares in, then fades out as it goes, drawn out along its way.
        var s = shooting ? MathF.Sin(p * MathF.PI) : 0f;
        star.localScale = new Vector3(ShootLength * s, ShootWidth * s, 1f);
        var way = ShootTo - ShootFrom;
        star.localEulerAngles = new Vector3(0f, 0f, MathF.Atan2(way.Y, way.X) * 180f / MathF.PI);
    }
}
