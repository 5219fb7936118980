using Quibbly.Shell;
using Quibbly.Shop;

namespace Quibbly.Monetisation;

/// <summary>
/// Starts the advert service for the whole game: the app key and the three ad units, the banner
/// at the bottom of the screen, the first interstitial and the first rewarded video. Afterwards it
/// passes the application's pause and resume on to the service. The screens that show adverts
/// ask the service whether one is ready; nothing here reports a failure.
/// </summary>
public sealed class AdsController : Component
{
    /// <summary>How the game's house adverts look; set by the scene.</summary>
    public HouseAdLook? HouseLook;
    public GameContext? Context;

    private AdService Ads => (Context ?? throw new InvalidOperationException("The advert controller needs the game's context, which its builder sets")).Ads;

    protected override void Start()
    {
        var ads = Ads;
        // The game's own adverts show the game's own cards.
        if (ads is HouseAdService { Content: null } house)
            house.Content = new HouseAdCards(HouseLook ?? new HouseAdLook(), IsOwned);
        var appKey = Context?.Data.appkey ?? "";
        ads.Initialize(appKey, [AdUnits.RewardedVideo, AdUnits.Interstitial, AdUnits.Banner]);
        ads.BannerLoaded += HandleBannerLoaded;
        ads.BannerLoadFailed += HandleBannerLoadFailed;
        ads.LoadBanner(BannerSize.Standard, BannerPosition.Bottom);
        ads.Initialize(appKey, [AdUnits.Interstitial]);
        ads.LoadInterstitial();
        ads.Initialize(appKey, [AdUnits.RewardedVideo]);
        ads.LoadRewardedVideo();
    }

    /// <summary>Whether the player has the good already, read when a card is drawn.</summary>
    private bool IsOwned(ShopGood good) => Context is { } game && ShopGoods.IsOwned(game.Record, good);

    protected override void OnDestroy()
    {
        var ads = Context?.Ads;
        if (ads == null) return;
        ads.BannerLoaded -= HandleBannerLoaded;
        ads.BannerLoadFailed -= HandleBannerLoadFailed;
    }

    protected override void OnApplicationPause(bool paused) => Ads.NotifyPause(paused);

    // A banner that comes, or does not, changes nothing in the game.
    private void HandleBannerLoaded() { }

    private void HandleBannerLoadFailed(string error) { }
}
