namespace Quibbly.Platform;

/// <summary>A UI picture: a sprite (or a plain colour without one), plain, nine-sliced or partly filled.</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    /// <summary>0 fills from the left (or bottom), 1 from the right (or top).</summary>
    public int fillOrigin;
    public float fillAmount = 1f;
    /// <summary>Keep the sprite's proportions inside the rectangle.</summary>
    public bool preserveAspect;
    /// <summary>How many canvas units one pixel of a nine-slice border takes.</summary>
    public float pixelsPerUnitMultiplier = 1f;

    /// <summary>Sizes the element to the sprite's own pixel size.</summary>
    public void SetNativeSize()
    {
        var rt = rectTransform;
        if (sprite == null || rt == null) return;
        rt.sizeDelta = new Vector2(sprite.Width, sprite.Height) * NativeScale(sprite);
        rt.anchorMax = rt.anchorMin;
    }

    /// <summary>World sprites (many pixels per unit) are shown at the size of their UI cousins.</summary>
    internal static float NativeScale(Sprite s) => s.PixelsPerUnit <= 1.5f ? 1f : 100f / s.PixelsPerUnit * 1f;
}
