using Quibbly.Shell;

namespace Quibbly.Monetisation.Rating;

/// <summary>The game's page in the app store of the device: Google Play on Android, Apple's store everywhere else.</summary>
public static class StorePage
{
    public const string GooglePlay = "https://play.google.com/store/apps/details?id=";
    public const string AppleStore = "https://apps.apple.com/app/id";

    /// <summary>The link for a platform, or null (with the reason) when the settings do not name the game's id there.</summary>
    public static string? Link(RuntimePlatform platform, GameSettings? settings, out string problem)
    {
        var android = platform == RuntimePlatform.Android;
        var id = android ? settings?.AndroidStoreId : settings?.IosAppId;
        if (string.IsNullOrWhiteSpace(id))
        {
            problem = settings == null
                ? $"the settings resource \"{GameSettings.ResourceName}\" is missing"
                : $"the settings name no {(android ? "Google Play identifier" : "Apple app id")}";
            return null;
        }
        problem = "";
        // The id is one part of the link, whatever it holds.
        return (android ? GooglePlay : AppleStore) + Uri.EscapeDataString(id.Trim());
    }
}
