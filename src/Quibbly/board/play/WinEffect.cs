namespace Quibbly.Board;

/// <summary>
/// The celebration of a solved board: a burst of light that swells and fades, and a shower of
/// confetti thrown up and out that falls, spins and fades. It plays once and then removes
/// itself. The throw is the same every time, so the celebration looks alike on every win.
/// </summary>
public sealed class WinEffect : Component
{
    /// <summary>How long the whole celebration lasts (seconds) and how long the burst takes.</summary>
    public float lifetime = 1.6f;
    public float burstTime = 0.7f;
    /// <summary>The burst's scale at its start and at its widest.</summary>
    public float burstFrom = 0.4f, burstTo = 3.2f;
    /// <summary>Confetti speeds (world units a second), the pull down on them, and how fast they spin (degrees a second).</summary>
    public float minSpeed = 5f, maxSpeed = 10f, gravity = 14f, spin = 540f;
    /// <summary>The share of the lifetime after which the confetti fade out.</summary>
    public float fadeFrom = 0.55f;
    public int seed = 598;

    public SpriteRenderer? burst;
    public SpriteRenderer?[] pieces = [];

    /// <summary>Plays a copy of the celebration at the world point the main camera shows at the middle of the screen.</summary>
    public static void SpawnAtScreenCentre(GameObject? template)
    {
        if (template == null || Camera.main is not { } cam) return;
        var centre = cam.ScreenToWorldPoint(new Vector3(Screen.width / 2f, Screen.height / 2f, 0f)) with { Z = 0f };
        GameObject.Instantiate(template, centre);
    }

    private Vector2[] velocity = [];
    private float[] turn = [];
    private float age;

    protected override void Start()
    {
        var random = new Random(seed);
        velocity = new Vector2[pieces.Length];
        turn = new float[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            // Up and out, never straight down: the shower rises before it falls.
            var angle = (float)(random.NextDouble() * 0.9 + 0.05) * MathF.PI;
            var speed = minSpeed + (float)random.NextDouble() * (maxSpeed - minSpeed);
            velocity[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            turn[i] = ((float)random.NextDouble() * 2f - 1f) * spin;
            if (pieces[i] is { } p) p.transform.localPosition = Vector3.Zero;
        }
        Animate();
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        age += dt;
        for (var i = 0; i < pieces.Length; i++)
        {
            if (pieces[i] is not { } p) continue;
            velocity[i].Y -= gravity * dt;
            p.transform.localPosition += new Vector3(velocity[i] * dt, 0f);
            p.transform.localEulerAngles += new Vector3(0f, 0f, turn[i] * dt);
        }
        Animate();
        if (age >= lifetime) GameObject.Destroy(gameObject);
    }

    private void Animate()
    {
        if (burst != null)
        {
            var b = Math.Clamp(age / burstTime, 0f, 1f);
            var eased = 1f - (1f - b) * (1f - b);
            var s = burstFrom + (burstTo - burstFrom) * eased;
            burst.transform.localScale = new Vector3(s, s, 1f);
            burst.color = burst.color.WithAlpha(1f - b);
        }
        var share = lifetime <= 0f ? 1f : age / lifetime;
        var alpha = share <= fadeFrom ? 1f : Math.Clamp(1f - (share - fadeFrom) / (1f - fadeFrom), 0f, 1f);
        foreach (var p in pieces)
            if (p != null) p.color = p.color.WithAlpha(alpha);
    }
}
