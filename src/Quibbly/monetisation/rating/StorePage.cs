using Quibbly.Shell;

namespace Quibbly.Monetisation.Rating;

/// <summary>
/// The game's own page, where a player who liked it can say so: a desktop has no app store, so it
/// is the web page the settings name (<see cref="GameSettings.GamePage"/>), the same on every
/// desktop.
/// </summary>
public static class StorePage
{
    /// <summary>The page's link, or null when the settings name none or name something that is no web page (logged).</summary>
    public static string? Link(GameSettings? settings)
    {
        var page = settings?.GamePage?.Trim();
        if (string.IsNullOrEmpty(page)) return null;
        if (Uri.TryCreate(page, UriKind.Absolute, out var uri) && uri.Scheme is "https" or "http") return uri.AbsoluteUri;
        Log.Warning($"The settings' game page '{(page.Length > 80 ? page[..80] + "…" : page)}' is no web link; the player is thanked and nothing opens");
        return null;
    }
}
