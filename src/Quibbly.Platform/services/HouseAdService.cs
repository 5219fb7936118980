namespace Quibbly.Platform;

/// <summary>
/// The game's own advert service: there is no advert network on the desktop, so it shows house
/// adverts of the game inside the window, with the timing of a real network.
/// <list type="bullet">
/// <item>A load request makes an advert of its kind ready <see cref="LoadSeconds"/> later (in
/// game time); showing one uses it up, and the next must be asked for.</item>
/// <item>An interstitial is ready at most once every <see cref="InterstitialCapSeconds"/> of play,
/// the first that long after the start, like a network's frequency cap. It covers the window
/// with a card and may be closed after <see cref="InterstitialCloseSeconds"/>.</item>
/// <item>A rewarded video lasts <see cref="VideoSeconds"/> with a progress bar and a close
/// button: closed early, nothing is earned; played to its end, <see cref="AdService.RewardedVideoEnded"/>
/// is raised and it closes. Escape closes an advert as its close button does.</item>
/// <item>While an interstitial or a video shows, it takes the frames (<see cref="IFrameOverlay"/>):
/// the scene under it stands still, taps reach only the advert and the music is paused.</item>
/// <item>The banner is a slim strip at the window's edge, shown over screens that leave room for it.</item>
/// </list>
/// Only the ad units it was initialised with load. What the adverts show is the game's
/// (<see cref="Content"/>); the service knows nothing of it.
/// </summary>
public sealed class HouseAdService : AdService, IFrameOverlay
{
    public const double LoadSeconds = 1.0;
    public const double InterstitialCapSeconds = 180.0;
    public const double InterstitialCloseSeconds = 2.0;
    public const double VideoSeconds = 5.0;
    public const string NoFill = "no advert to show";

    private readonly HashSet<string> units = new(StringComparer.Ordinal);
    private readonly HouseAdScreen screen = new();
    private readonly HouseBannerStrip banner = new();
    private double playTime;
    private double? interstitialReadyAt, videoReadyAt, bannerReadyAt;
    private double interstitialAllowedAt = InterstitialCapSeconds;
    private bool bannerLoaded;
    private (BannerSize Size, BannerPosition Position) bannerPlace = (BannerSize.Standard, BannerPosition.Bottom);
    private AdKind? showing;
    private double shownFor;
    private bool closeRequested, appPaused;
    private List<AudioSource> heldSounds = new();

    public HouseAdService(AdMode mode = AdMode.House) => Mode = mode;

    public AdMode Mode { get; set; }
    /// <summary>What the adverts show; plain cards of words without it.</summary>
    public IHouseAdContent? Content { get; set; }
    /// <summary>Every ad unit initialised so far.</summary>
    public IReadOnlyCollection<string> Units => units;
    public int Initialisations { get; private set; }

    public override void Initialize(string appKey, IReadOnlyList<string> adUnits)
    {
        units.UnionWith(adUnits);
        Initialisations++;
    }

    public override void LoadBanner(BannerSize size, BannerPosition position)
    {
        if (!Has(AdKind.Banner)) return;
        bannerPlace = (size, position);
        bannerReadyAt = ReadyTime();
    }

    public override void LoadInterstitial()
    {
        if (Has(AdKind.Interstitial) && interstitialReadyAt == null) interstitialReadyAt = ReadyTime();
    }

    public override void LoadRewardedVideo()
    {
        if (Has(AdKind.RewardedVideo) && videoReadyAt == null) videoReadyAt = ReadyTime();
    }

    public override bool IsInterstitialReady() =>
        Mode != AdMode.Off && interstitialReadyAt is { } at && FrameClock.Reached(playTime, at)
        && (Mode == AdMode.Instant || FrameClock.Reached(playTime, interstitialAllowedAt));

    public override bool IsRewardedVideoAvailable() =>
        Mode != AdMode.Off && videoReadyAt is { } at && FrameClock.Reached(playTime, at);

    public override void ShowInterstitial()
    {
        if (!IsInterstitialReady() || showing != null)
        {
            Log.Warning("An interstitial was asked to show while none is ready; nothing is shown");
            return;
        }
        interstitialReadyAt = null;
        interstitialAllowedAt = playTime + InterstitialCapSeconds;
        Open(AdKind.Interstitial);
    }

    public override void ShowRewardedVideo()
    {
        if (!IsRewardedVideoAvailable() || showing != null)
        {
            Log.Warning("A rewarded video was asked to show while none is ready; nothing is shown");
            return;
        }
        videoReadyAt = null;
        Open(AdKind.RewardedVideo);
    }

    /// <summary>While the application is paused, a showing advert stands still too.</summary>
    public override void NotifyPause(bool paused) => appPaused = paused;

    public override AdShowing? Showing => showing is { } kind ? State(kind) : null;
    public override bool BannerShown => banner.Visible;

    /// <summary>How tall a banner of a size stands, in units of the 1080 x 1920 reference canvas.</summary>
    public static float BannerHeight(BannerSize size) => HouseBannerStrip.Height(size);

    /// <summary>The banner strip's rectangle on the screen, as of the last layout; null while none has loaded.</summary>
    public RectTransform? BannerRect => banner.Strip;

    bool IFrameOverlay.Covers => showing != null;
    Transform? IFrameOverlay.InputRoot => screen.InputRoot;

    void IFrameOverlay.Step(double deltaTime, bool covering)
    {
        if (covering) StepShowing(deltaTime);
        else StepPlay(deltaTime);
    }

    private void StepPlay(double dt)
    {
        playTime += dt;
        if (bannerReadyAt is { } at && FrameClock.Reached(playTime, at))
        {
            bannerReadyAt = null;
            if (Mode == AdMode.Off) RaiseBannerLoadFailed(NoFill);
            else
            {
                bannerLoaded = true;
                banner.Fill(Card(AdKind.Banner), Look, bannerPlace.Size, bannerPlace.Position);
                RaiseBannerLoaded();
            }
        }
        banner.SetVisible(bannerLoaded && BannerRoom.AnyOpen);
    }

    private void StepShowing(double dt)
    {
        if (showing is not { } kind) return;
        // Escape does what the close button does, once it may.
        if (Engine.CurrentOrNull?.Keyboard.GetKeyDown(KeyCode.Escape) == true) RequestClose();
        if (closeRequested)
        {
            // Closed by the player before its end: a video's reward is forfeit.
            Finish(earned: false);
            return;
        }
        if (Mode == AdMode.Instant)
        {
            Finish(earned: kind == AdKind.RewardedVideo);
            return;
        }
        if (!appPaused) shownFor += dt;
        if (kind == AdKind.RewardedVideo && FrameClock.Reached(shownFor, VideoSeconds))
        {
            Finish(earned: true);
            return;
        }
        screen.Refresh(State(kind), shownFor);
    }

    private void Open(AdKind kind)
    {
        showing = kind;
        shownFor = 0;
        closeRequested = false;
        screen.Open(kind, Card(kind), Look, RequestClose);
        screen.Refresh(State(kind), 0);
        heldSounds = AudioSource.PauseAllPlaying();
    }

    /// <summary>The close button: an interstitial goes once it may; a video goes at any time.</summary>
    private void RequestClose()
    {
        if (showing is { } kind && State(kind).Closable) closeRequested = true;
    }

    private void Finish(bool earned)
    {
        if (earned) RaiseRewardedVideoEnded();
        showing = null;
        closeRequested = false;
        screen.Close();
        foreach (var s in heldSounds)
            if (!s.IsDestroyed && s.isPaused) s.UnPause();
        heldSounds = new();
    }

    private AdShowing State(AdKind kind) => kind == AdKind.RewardedVideo
        ? new AdShowing(kind, Math.Max(0, VideoSeconds - shownFor), true)
        : new AdShowing(kind, Math.Max(0, InterstitialCloseSeconds - shownFor), FrameClock.Reached(shownFor, InterstitialCloseSeconds) || Mode == AdMode.Instant);

    private bool Has(AdKind kind) => units.Contains(AdUnits.Of(kind));

    private double ReadyTime() => Mode == AdMode.Instant ? playTime : playTime + LoadSeconds;

    private HouseAdLook Look => Content?.Look ?? new HouseAdLook();

    private HouseAdCard Card(AdKind kind)
    {
        if (Content == null) return HouseAdCard.Plain;
        try { return Content.Next(kind); }
        catch (Exception e)
        {
            Log.Exception(e, "The game's advert card");
            return HouseAdCard.Plain;
        }
    }
}
