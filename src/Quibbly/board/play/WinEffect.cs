namespace Quibbly.Board.Play;

/// <summary>
/// The celebration of a solved board: a burst of light that swells and fades, and a shower of
/// confetti thrown up and out that falls, spins and fades. It plays once and then removes
/// itself. The throw is the same every time, so the celebration looks alike on every win. With
/// motion reduced there is no confetti, and the light fades where it is.
/// </summary>
public sealed class WinEffect : Component
{
    /// <summary>How long the whole celebration lasts (seconds) and how long the burst takes.</summary>
    public float Lifetime = 1.6f;
    public float BurstTime = 0.7f;
    /// <summary>The burst's scale at its start and at its widest.</summary>
    public float BurstFrom = 0.4f, burstTo = 3.2f;
    /// <summary>Confetti speeds (world units a second), the pull down on them, and how fast they spin (degrees a second).</summary>
    public float MinSpeed = 5f, maxSpeed = 10f, gravity = 14f, spin = 540f;
    /// <summary>The share of the lifetime after which the confetti fade out.</summary>
    public float FadeFrom = 0.55f;
    public int Seed = 598;

    public SpriteRenderer? Burst;
    public SpriteRenderer?[] Pieces = [];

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
        var random = new Random(Seed);
        velocity = new Vector2[Pieces.Length];
        turn = new float[Pieces.Length];
        for (var i = 0; i < Pieces.Length; i++)
        {
            // Up and out, never straight down: the shower rises before it falls.
            var angle = (float)(random.NextDouble() * 0.9 + 0.05) * MathF.PI;
            var speed = MinSpeed + (float)random.NextDouble() * (maxSpeed - MinSpeed);
            velocity[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            turn[i] = ((float)random.NextDouble() * 2f - 1f) * spin;
            if (Pieces[i] is { } p)
            {
                p.transform.localPosition = Vector3.Zero;
                if (Motion.Reduced) p.gameObject.SetActive(false);
            }
        }
        Animate();
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        age += dt;
        for (var i = 0; i < Pieces.Length; i++)
        {
            if (Pieces[i] is not { } p) continue;
            velocity[i].Y -= gravity * dt;
            p.transform.localPosition += new Vector3(velocity[i] * dt, 0f);
            p.transform.localEulerAngles += new Vector3(0f, 0f, turn[i] * dt);
        }
        Animate();
        if (age >= Lifetime) GameObject.Destroy(gameObject);
    }

    private void Animate()
    {
        if (Burst != null)
        {
            var b = Math.Clamp(age / BurstTime, 0f, 1f);
            var eased = 1f - (1f - b) * (1f - b);
            var s = Motion.Reduced ? burstTo : BurstFrom + (burstTo - BurstFrom) * eased;
            Burst.transform.localScale = new Vector3(s, s, 1f);
            Burst.color = Burst.color.WithAlpha(1f - b);
        }
        var share = Lifetime <= 0f ? 1f : age / Lifetime;
        var alpha = share <= FadeFrom ? 1f : Math.Clamp(1f - (share - FadeFrom) / (1f - FadeFrom), 0f, 1f);
        foreach (var p in Pieces)
            if (p != null) p.color = p.color.WithAlpha(alpha);
    }
}
