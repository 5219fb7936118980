namespace Quibbly.Shop;

/// <summary>
/// Snow over the menu's picture: every child is a flake that falls, sways a little from side to
/// side and comes back in at the top once it has left the bottom of the view. A larger flake is
/// nearer, so it falls faster.
/// </summary>
public sealed class SnowFall : Component
{
    /// <summary>How fast a flake of scale 1 falls (world units a second), how far and how often it sways.</summary>
    public float fallSpeed = 0.9f;
    public float swayWidth = 0.35f;
    public float swayPeriod = 3.2f;
    /// <summary>The height of the band the flakes fall through, centred on the camera; at least the view.</summary>
    public float bandHeight = 20f;
    public Camera? view;

    private float[] restX = [];
    private float time;

    protected override void Start()
    {
        restX = transform.Children.Select(f => f.localPosition.X).ToArray();
    }

    protected override void Update()
    {
        var flakes = transform.Children;
        if (flakes.Count != restX.Length) Start();
        time += Time.deltaTime;
        var cam = view ?? Camera.main;
        var half = MathF.Max(bandHeight, cam != null ? cam.orthographicSize * 2f : 0f) / 2f + 0.5f;
        for (var i = 0; i < flakes.Count; i++)
        {
            var f = flakes[i];
            var depth = f.localScale.X;
            var y = f.localPosition.Y - fallSpeed * depth * Time.deltaTime;
            if (y < -half) y += 2f * half;
            var sway = swayWidth * depth * MathF.Sin((time / swayPeriod + i * 0.37f) * MathF.Tau);
            f.localPosition = new Vector3(restX[i] + sway, y, 0f);
        }
    }
}
