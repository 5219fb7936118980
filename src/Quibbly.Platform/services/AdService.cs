namespace Quibbly.Platform;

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
