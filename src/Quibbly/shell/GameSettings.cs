namespace Quibbly.Shell;

/// <summary>
/// The game's own settings, read from the content resource "GameSettings": keys and addresses
/// that belong to the game's accounts, kept out of the code.
/// </summary>
public sealed class GameSettings
{
    public const string ResourceName = "GameSettings";

    /// <summary>The advert service's app key (nine lowercase hexadecimal characters).</summary>
    public string AdAppKey = "";
    /// <summary>The analytics tracker's key (twenty digits).</summary>
    public string TrackerKey = "";
    /// <summary>Where feedback mail goes.</summary>
    public string SupportMail = "";
    /// <summary>
    /// The game's own web page, where a player who rates it four or five stars is sent; empty when
    /// there is none, and the rating prompt then thanks the player and opens nothing.
    /// </summary>
    public string GamePage = "";
    /// <summary>The adverts: "house" (the game's own, in the window), "off" (none) or "instant" (at once, for scripted runs).</summary>
    public string Ads = "house";

    /// <summary>The settings, read again at every access; null (logged) when the resource is missing.</summary>
    public static GameSettings? Default => Resources.LoadRecord(ResourceName, GameRecordsJson.Records.GameSettings);

    /// <summary>The settings file of a content folder, read before the game runs; null (logged) when it is missing or unreadable.</summary>
    public static GameSettings? ReadFile(string contentFolder)
    {
        var file = Path.Combine(contentFolder, ResourceName + ".json");
        if (!FileText.TryRead(file, out var text, out var problem))
        {
            Log.Error($"The settings file {file} cannot be read ({problem}); the game goes on with its defaults");
            return null;
        }
        if (JsonRecords.TryFromJson(text, GameRecordsJson.Records.GameSettings, out var settings, out var error)) return settings;
        Log.Error($"The settings file {file} is not readable settings ({error}); the game goes on with its defaults");
        return null;
    }

    /// <summary>The advert mode these settings ask for; an unknown one is logged and the game's own adverts show.</summary>
    public AdMode AdsMode()
    {
        if (AdModes.TryParse(Ads, out var mode)) return mode;
        Log.Warning($"The settings ask for adverts '{Ads}', which is not one of {string.Join(", ", AdModes.Names)}; house adverts show");
        return AdMode.House;
    }
}
