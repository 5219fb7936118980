namespace Quibbly.Platform;

/// <summary>What the house advert service does.</summary>
public enum AdMode
{
    /// <summary>Adverts of the game's own, ready a moment after they are asked for, an interstitial at most every few minutes of play.</summary>
    House,
    /// <summary>Never an advert: every screen's fallback shows.</summary>
    Off,
    /// <summary>Every advert ready as soon as it is asked for, gone on its first frame (a video as watched to its end): for scripts and tests.</summary>
    Instant,
}
