namespace Quibbly.Platform;

/// <summary>Where a banner sits.</summary>
public enum BannerPosition { Bottom, Top }
