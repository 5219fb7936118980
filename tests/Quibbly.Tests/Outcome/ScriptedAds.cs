using Quibbly.Platform;

namespace Quibbly.Tests.Outcome;

/// <summary>An advert service whose videos and interstitials are ready or not as a test says, and which counts what it was asked to show.</summary>
public sealed class ScriptedAds : AdService
{
    public bool VideoReady = true;
    public bool InterstitialReady;
    /// <summary>A shown video is watched to its end (its end event comes at once); otherwise it is closed early.</summary>
    public bool WatchedToEnd = true;
    public int VideosShown, InterstitialsShown, VideoLoads;

    public override void Initialize(string appKey, IReadOnlyList<string> adUnits) { }
    public override void LoadBanner(BannerSize size, BannerPosition position) { }
    public override void LoadInterstitial() { }
    public override bool IsInterstitialReady() => InterstitialReady;
    public override void ShowInterstitial() => InterstitialsShown++;
    public override void LoadRewardedVideo() => VideoLoads++;
    public override bool IsRewardedVideoAvailable() => VideoReady;

    public override void ShowRewardedVideo()
    {
        VideosShown++;
        if (WatchedToEnd) RaiseRewardedVideoEnded();
    }

    public override void NotifyPause(bool paused) { }
}
