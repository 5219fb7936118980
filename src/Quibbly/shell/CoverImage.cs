namespace Quibbly.Shell;

/// <summary>Sizes a full-screen picture so that it covers the whole canvas without being squashed.</summary>
public sealed class CoverImage : Component
{
    public Image? image;

    protected override void Update() => Fit();
    protected override void Start() => Fit();

    private void Fit()
    {
        var rt = image?.rectTransform;
        var parent = rt?.transform.parent?.gameObject.GetComponent<RectTransform>();
        if (image?.sprite == null || rt == null || parent == null) return;
        var area = parent.rect.size;
        if (area.X <= 0 || area.Y <= 0) return;
        var sprite = new Vector2(image.sprite.Width, image.sprite.Height);
        var s = MathF.Max(area.X / sprite.X, area.Y / sprite.Y);
        rt.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, sprite * s);
    }
}
