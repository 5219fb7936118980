namespace Quibbly.Monetisation.Videos;

/// <summary>
/// The link to the recorded video on the web: a press opens the playing video's link in the
/// system browser, or <see cref="youtubeurl"/> when the player has none.
/// </summary>
public sealed class YoutubeLogo : Component
{
    public string youtubeurl = "";
    public VideoPlayer? player;

    public void OnClickLogo()
    {
        var link = player?.url is { Length: > 0 } playing ? playing : youtubeurl;
        if (link.Length > 0) Application.OpenURL(link);
    }
}
