namespace Quibbly.Platform;

/// <summary>Keeps a sprite centred on the main camera and large enough to cover everything it shows (a background).</summary>
public sealed class CoverCamera : Component
{
    public Camera? targetCamera;

    protected internal override void Update() => Fit();
    protected internal override void Start() => Fit();

    public void Fit()
    {
        var cam = targetCamera ?? Camera.main;
        var r = GetComponent<SpriteRenderer>();
        if (cam == null || r?.sprite == null) return;
        var size = r.sprite.WorldSize;
        var viewH = cam.orthographicSize * 2f;
        var viewW = viewH * cam.Aspect;
        var s = MathF.Max(viewW / size.X, viewH / size.Y);
        var p = cam.transform.position;
        transform.position = new Vector3(p.X, p.Y, transform.position.Z);
        transform.localScale = new Vector3(s, s, 1f);
    }
}
