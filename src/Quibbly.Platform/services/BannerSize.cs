namespace Quibbly.Platform;

/// <summary>A banner's size in density-independent pixels, as advert networks give it.</summary>
public readonly record struct BannerSize(int Width, int Height)
{
    /// <summary>The standard phone banner, 320 x 50.</summary>
    public static BannerSize Standard => new(320, 50);

    public override string ToString() => $"{Width}x{Height}";
}
