namespace Quibbly.Shop;

/// <summary>
/// Snow over the menu's picture: every child is a flake that falls, sways a little from side to
/// side and comes back in at the top once it has left the bottom of the view. A larger flake is
/// nearer, so it falls faster. With motion reduced there is no snow.
/// </summary>
public sealed class SnowFall : Component
{
    /// <summary>How fast a flake of scale 1 falls (world units a second), how far and how often it sways.</summary>
    public float FallSpeed = 0.9f;
    public float SwayWidth = 0.35f;
    public float SwayPeriod = 3.2f;
    /// <summary>The height of the band the flakes fall through, centred on the camera; at least the view.</summary>
    public float BandHeight = 20f;
    public Camera? View;

    private float[] restX = [];
    private float time;

    protected override void Start()
    {
        restX = transform.Children.Select(f => f.localPosition.X).ToArray();
    }

    protected override void Update()
    {
        var flakes = transform.Children;
        foreach (var f in flakes)
            if (f.gameObject.activeSelf == Motion.Reduced) f.gameObject.SetActive(!Motion.Reduced);
        if (Motion.Reduced) return;
        if (flakes.Count != restX.Length) Start();
        time += Time.deltaTime;
        var cam = View ?? Camera.main;
        var half = MathF.Max(BandHeight, cam != null ? cam.orthographicSize * 2f : 0f) / 2f + 0.5f;
        for (var i = 0; i < flakes.Count; i++)
        {
            var f = flakes[i];
            var depth = f.localScale.X;
            var y = f.localPosition.Y - FallSpeed * depth * Time.deltaTime;
            if (y < -half) y += 2f * half;
            var sway = SwayWidth * depth * MathF.Sin((time / SwayPeriod + i * 0.37f) * MathF.Tau);
            f.localPosition = new Vector3(restX[i] + sway, y, 0f);
        }
    }
}
