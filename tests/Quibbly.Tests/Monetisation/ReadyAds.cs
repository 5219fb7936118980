using Quibbly.Platform;

namespace Quibbly.Tests.Monetisation;

/// <summary>An advert service whose rewarded video is ready or not as a test says, and which counts what it was asked.</summary>
public sealed class ReadyAds : AdService
{
    public bool VideoReady = true;
    /// <summary>A shown video is watched to its end (its end event comes at once); otherwise it is closed early.</summary>
    public bool WatchedToEnd = true;
    public int VideosShown, VideoLoads;

    public override void Initialize(string appKey, IReadOnlyList<string> adUnits) { }
    public override void LoadBanner(BannerPosition position) { }
    public override void LoadInterstitial() { }
    public override bool IsInterstitialReady() => false;
    public override void ShowInterstitial() { }
    public override void LoadRewardedVideo() => VideoLoads++;
    public override bool IsRewardedVideoAvailable() => VideoReady;

    public override void ShowRewardedVideo()
    {
        VideosShown++;
        if (WatchedToEnd) RaiseRewardedVideoEnded();
    }

    public override void NotifyPause(bool paused) { }
}
