namespace Quibbly.Platform;

/// <summary>The names of the ad units, as an advert network knows them.</summary>
public static class AdUnits
{
    public const string RewardedVideo = "rewardedvideo";
    public const string Interstitial = "interstitial";
    public const string Banner = "banner";

    public static string Of(AdKind kind) => kind switch
    {
        AdKind.Banner => Banner,
        AdKind.Interstitial => Interstitial,
        _ => RewardedVideo,
    };
}
