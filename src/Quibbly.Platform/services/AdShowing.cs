namespace Quibbly.Platform;

/// <summary>
/// The advert over the game now. <paramref name="SecondsLeft"/>: of a video, until its end; of an
/// interstitial, until it can be closed (0 from then on).
/// </summary>
public sealed record AdShowing(AdKind Kind, double SecondsLeft, bool Closable)
{
    /// <summary>The ad unit's name: "interstitial", "rewardedvideo" or "banner".</summary>
    public string Unit => AdUnits.Of(Kind);
}
