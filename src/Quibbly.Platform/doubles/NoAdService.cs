/*
 * Appends one line of text to Calls for each command, in call order, while the two readiness
 * queries answer false and leave no entry.
 */
namespace Quibbly.Platform;

/// <summary>An advert service that never has an advert; it remembers what it was asked.</summary>
public sealed class NoAdService : AdService
{
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Ad units are joined by commas without spaces: key "k" with units "a" and "b" gives
    /// "Initialize(k,a,b)".
    /// </summary>
    public override void Initialize(string appKey, IReadOnlyList<string> adUnits) => Calls.Add($"Initialize({appKey},{string.Join(',', adUnits)})");
    public override void LoadBanner(BannerSize size, BannerPosition position) => Calls.Add($"LoadBanner({size},{position})");
    public override void LoadInterstitial() => Calls.Add("LoadInterstitial");
    public override bool IsInterstitialReady() => false;
    public override void ShowInterstitial() => Calls.Add("ShowInterstitial");
    public override void LoadRewardedVideo() => Calls.Add("LoadRewardedVideo");
    public override bool IsRewardedVideoAvailable() => false;
    public override void ShowRewardedVideo() => Calls.Add("ShowRewardedVideo");
    /// <summary>
    /// A bool is written as True or False, so pausing logs "NotifyPause(True)".
    /// </summary>
    public override void NotifyPause(bool paused) => Calls.Add($"NotifyPause({paused})");
}
