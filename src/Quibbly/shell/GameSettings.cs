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
    /// <summary>The game's identifier in Google Play.</summary>
    public string AndroidStoreId = "";
    /// <summary>The game's numeric id in Apple's store.</summary>
    public string IosAppId = "";

    /// <summary>The settings, read again at every access; null (logged) when the resource is missing.</summary>
    public static GameSettings? Default => Resources.LoadRecord<GameSettings>(ResourceName);
}
