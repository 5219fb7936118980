namespace Quibbly.Shell;

/// <summary>
/// Sizes a full-screen picture so that it covers the whole area it is laid out in without being
/// squashed. An area wider than the picture's shape keeps the picture's whole height and shows its
/// sides' picture (<see cref="SideTiles"/>) beyond it, so its scenery is not cut away.
/// </summary>
public sealed class CoverImage : Component
{
    public Image? Picture;

    private readonly List<Image> sides = new();
    private readonly SideTiles.Picture sidesPicture = new();

    protected override void Update() => Fit();
    protected override void Start() => Fit();

    private void Fit()
    {
        var rt = Picture?.rectTransform;
        if (Picture?.sprite == null || rt == null) return;
        var area = rt.layoutArea.size;
        if (area.X <= 0 || area.Y <= 0) return;
        var sprite = new Vector2(Picture.sprite.Width, Picture.sprite.Height);
        var (s, perSide) = SideTiles.Fit(area, sprite);
        var side = perSide > 0 ? sidesPicture.For(Picture.sprite) : null;
        if (side == null) s = MathF.Max(area.X / sprite.X, area.Y / sprite.Y);
        rt.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, sprite * s);
        PlaceSides(side, side == null ? 0 : perSide, sprite * s);
    }

    private void PlaceSides(Sprite? side, int perSide, Vector2 size)
    {
        while (sides.Count < perSide * 2)
        {
            var tile = new GameObject("Side", Picture!.transform).AddComponent<RectTransform>().gameObject.AddComponent<Image>();
            tile.raycastTarget = false;
            sides.Add(tile);
        }
        for (var i = 0; i < sides.Count; i++)
        {
            var on = i < perSide * 2;
            if (sides[i].gameObject.activeSelf != on) sides[i].gameObject.SetActive(on);
            if (!on) continue;
            var (widths, mirrored) = SideTiles.Copy(i);
            sides[i].sprite = side;
            sides[i].color = Picture!.color;
            var rt = sides[i].rectTransform!;
            rt.Place(new Vector2(0.5f, 0.5f), new Vector2(widths * size.X, 0f), size);
            rt.transform.localScale = new Vector3(mirrored ? -1f : 1f, 1f, 1f);
        }
    }
}
