namespace Quibbly.Platform;

/// <summary>
/// The advert service: banners, interstitials and rewarded videos. Every screen asks whether an
/// advert is ready before it shows one and falls back when none is, so a service that never has
/// one keeps the game working. Initialising again (with the same key, or more units) is accepted.
/// Events arrive on the main thread, inside a frame.
/// </summary>
public abstract class AdService
{
    /// <summary>A rewarded video was watched to its end: its reward is earned.</summary>
    public event Action? RewardedVideoEnded;
    public event Action? BannerLoaded;
    /// <summary>A banner could not be had; the argument says why.</summary>
    public event Action<string>? BannerLoadFailed;

    public abstract void Initialize(string appKey, IReadOnlyList<string> adUnits);
    /// <summary>Asks for a banner of a size at an edge of the screen; it shows once loaded.</summary>
    public abstract void LoadBanner(BannerSize size, BannerPosition position);
    public abstract void LoadInterstitial();
    public abstract bool IsInterstitialReady();
    public abstract void ShowInterstitial();
    /// <summary>Asks for a rewarded video; the service never loads one by itself.</summary>
    public abstract void LoadRewardedVideo();
    public abstract bool IsRewardedVideoAvailable();
    public abstract void ShowRewardedVideo();
    public abstract void NotifyPause(bool paused);

    /// <summary>The advert over the game now (an interstitial or a video), or null.</summary>
    public virtual AdShowing? Showing => null;
    /// <summary>Whether a banner is on the screen now.</summary>
    public virtual bool BannerShown => false;

    protected void RaiseRewardedVideoEnded() => Engine.Guard(() => RewardedVideoEnded?.Invoke(), "A rewarded-video listener");
    protected void RaiseBannerLoaded() => Engine.Guard(() => BannerLoaded?.Invoke(), "A banner listener");
    protected void RaiseBannerLoadFailed(string error) => Engine.Guard(() => BannerLoadFailed?.Invoke(error), "A banner listener");
}
