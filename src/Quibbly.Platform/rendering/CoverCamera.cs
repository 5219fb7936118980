namespace Quibbly.Platform;

/// <summary>
/// Keeps a sprite centred on the main camera and large enough to cover everything it shows (a
/// background). A view wider than the picture's shape keeps the picture's whole height and shows
/// its sides' picture (<see cref="SideTiles"/>) beyond it, so its scenery is not cut away.
/// </summary>
public sealed class CoverCamera : Component
{
    public Camera? targetCamera;

    private readonly List<SpriteRenderer> sides = new();
    private readonly SideTiles.Picture sidesPicture = new();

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
        var (s, perSide) = SideTiles.Fit(new Vector2(viewW, viewH), size);
        var side = perSide > 0 ? sidesPicture.For(r.sprite) : null;
        // Without a picture for its sides, the picture is scaled to cover as ever.
        if (side == null) s = MathF.Max(viewW / size.X, viewH / size.Y);
        var p = cam.transform.position;
        transform.position = new Vector3(p.X, p.Y, transform.position.Z);
        transform.localScale = new Vector3(s, s, 1f);
        PlaceSides(r, side, side == null ? 0 : perSide, size);
    }

    private void PlaceSides(SpriteRenderer main, Sprite? side, int perSide, Vector2 size)
    {
        while (sides.Count < perSide * 2)
        {
            var go = new GameObject("Side", transform);
            sides.Add(go.AddComponent<SpriteRenderer>());
        }
        for (var i = 0; i < sides.Count; i++)
        {
            var on = i < perSide * 2;
            if (sides[i].gameObject.activeSelf != on) sides[i].gameObject.SetActive(on);
            if (!on) continue;
            var (widths, mirrored) = SideTiles.Copy(i);
            var tile = sides[i];
            tile.sprite = side;
            tile.sortingOrder = main.sortingOrder;
            tile.color = main.color;
            tile.flipX = mirrored != main.flipX;
            // The sides picture has the main picture's pivot and size: a copy stands whole widths away.
            tile.transform.localPosition = new Vector3(widths * size.X, 0f, 0f);
        }
    }
}
