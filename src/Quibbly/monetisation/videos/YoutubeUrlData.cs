using Quibbly.Board.Play;
using Quibbly.Outcome;

namespace Quibbly.Monetisation.Videos;

/// <summary>
/// The game's part of a walkthrough video player, on the player's own object: when the player
/// first wakes it chooses the link of the level being played (a level without one makes the video
/// button untappable and leaves the player without a link), and it hands the player's end and its
/// close button over to the videos panel.
/// </summary>
public sealed class YoutubeUrlData : Component
{
    /// <summary>Filled by the videos panel before the player's copy starts.</summary>
    public LevelManager? levelManager;
    public GamePlayPanel? gamePlayPanel;
    public List<string> listItem = new();
    public List<string> listItem2 = new();

    /// <summary>The link of a level: mode 1 casual, 2 hard.</summary>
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
            var link = WalkthroughLinks.Choose(listItem, listItem2, lm.GameMode, lm.Level.no);
            if (link == null) gamePlayPanel?.DisableButton();
            if (GetComponentInParent<VideoPlayerFront>() is { } front) front.url = link;
        }
        if (GetComponent<VideoPlayer>() is { } player)
        {
            player.onVideoFinished.AddListener(() => Panel?.OnTutorVideoFinished());
            player.onClosed.AddListener(() => Panel?.CloseVideo());
        }
    }

    private WatchVideoPanel? Panel => GetComponentInParent<WatchVideoPanel>();
}
