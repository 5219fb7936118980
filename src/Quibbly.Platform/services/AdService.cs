namespace Quibbly.Platform;

/// <summary>Where a banner sits.</summary>
public enum BannerPosition { Bottom, Top }

/// <summary>
/// The advert service: banners, interstitials and rewarded videos. Every screen asks whether an
/// advert is ready before it shows one and falls back when none is, so a service that never has
/// one keeps the game working. Events arrive on the main thread, inside a frame.
/// </summary>
public abstract class AdService
{
    public event Action? RewardedVideoEnded;
    public event Action? BannerLoaded;
    public event Action<string>? BannerLoadFailed;

    public abstract void Initialize(string appKey, IReadOnlyList<string> adUnits);
    public abstract void LoadBanner(BannerPosition position);
    public abstract void LoadInterstitial();
    public abstract bool IsInterstitialReady();
    public abstract void ShowInterstitial();
    public abstract void LoadRewardedVideo();
    public abstract bool IsRewardedVideoAvailable();
    public abstract void ShowRewardedVideo();
    public abstract void NotifyPause(bool paused);

    protected void RaiseRewardedVideoEnded() => Engine.Guard(() => RewardedVideoEnded?.Invoke(), "A rewarded-video listener");
    protected void RaiseBannerLoaded() => Engine.Guard(() => BannerLoaded?.Invoke(), "A banner listener");
    protected void RaiseBannerLoadFailed(string error) => Engine.Guard(() => BannerLoadFailed?.Invoke(error), "A banner listener");
}

/// <summary>An advert service that never has an advert; it remembers what it was asked.</summary>
public sealed class NoAdService : AdService
{
    public List<string> Calls { get; } = new();

    public override void Initialize(string appKey, IReadOnlyList<string> adUnits) => Calls.Add($"Initialize({appKey},{string.Join(',', adUnits)})");
    public override void LoadBanner(BannerPosition position) => Calls.Add($"LoadBanner({position})");
    public override void LoadInterstitial() => Calls.Add("LoadInterstitial");
    public override bool IsInterstitialReady() => false;
    public override void ShowInterstitial() => Calls.Add("ShowInterstitial");
    public override void LoadRewardedVideo() => Calls.Add("LoadRewardedVideo");
    public override bool IsRewardedVideoAvailable() => false;
    public override void ShowRewardedVideo() => Calls.Add("ShowRewardedVideo");
    public override void NotifyPause(bool paused) => Calls.Add($"NotifyPause({paused})");
}
