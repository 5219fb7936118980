namespace Quibbly.Monetisation.Videos;

/// <summary>
/// "Watch online": a press opens the level's recorded video on the web in the system browser.
/// It shows only where the level has such a link, so it never leads nowhere.
/// </summary>
public sealed class YoutubeLogo : Component
{
    public string youtubeurl = "";

    public void OnClickLogo()
    {
        if (WalkthroughLinks.IsWebLink(youtubeurl)) Application.OpenURL(youtubeurl);
    }
}
