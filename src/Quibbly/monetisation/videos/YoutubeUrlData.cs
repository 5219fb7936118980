using Quibbly.Board.Play;
using Quibbly.Outcome;

namespace Quibbly.Monetisation.Videos;

/// <summary>
/// The game's part of a walkthrough video player, on the player's own object: when the player
/// first wakes it offers the level's recorded video on the web ("Watch online") only where the
/// link list holds one, makes the video button untappable on a level the player was handed no
/// walkthrough for, and hands the player's end and its close button over to the videos panel.
/// </summary>
public sealed class YoutubeUrlData : Component
{
    /// <summary>Filled by the videos panel before the player's copy starts.</summary>
    public LevelManager? levelManager;
    public GamePlayPanel? gamePlayPanel;
    public List<string> listItem = new();
    public List<string> listItem2 = new();

    /// <summary>The web link of a level: mode 1 casual, 2 hard.</summary>
    public string? Url(int mode, int level)
    {
        WalkthroughLinks.Rebuild(listItem, listItem2);
        return WalkthroughLinks.Url(listItem, listItem2, mode, level);
    }

    protected override void Awake()
    {
        var lm = levelManager;
        if (lm != null)
        {
            WalkthroughLinks.Rebuild(listItem, listItem2);
            var web = WalkthroughLinks.WebLink(listItem, listItem2, lm.GameMode, lm.Level.no);
            if (GetComponentInChildren<YoutubeLogo>(includeInactive: true) is { } online)
            {
                online.youtubeurl = web ?? "";
                online.gameObject.SetActive(web != null);
            }
            if (GetComponentInParent<VideoPlayerFront>() is not { url: { Length: > 0 } }) gamePlayPanel?.DisableButton();
        }
        if (GetComponent<VideoPlayer>() is { } player)
        {
            player.onVideoFinished.AddListener(() => Panel?.OnTutorVideoFinished());
            player.onClosed.AddListener(() => Panel?.CloseVideo());
        }
    }

    private WatchVideoPanel? Panel => GetComponentInParent<WatchVideoPanel>();
}
