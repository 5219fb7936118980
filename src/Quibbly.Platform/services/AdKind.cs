namespace Quibbly.Platform;

/// <summary>The kinds of advert, by the names of their ad units.</summary>
public enum AdKind { Banner, Interstitial, RewardedVideo }
