using System.Collections;
using Quibbly.Board.Play;
using Quibbly.Outcome;

namespace Quibbly.Monetisation.Videos;

/// <summary>
/// The walkthrough videos of a casual or hard level: the small pop-up that the in-play screen's
/// video button opens, and the video it starts (the level replayed by the game itself), played on a copy of the video player with the board
/// hidden and play halted until the video closes (by its close button, by a tap beside it, or at
/// its end).
/// </summary>
public sealed class WatchVideoPanel : Component, IVideoPopup
{
    /// <summary>How long the pop-up takes to grow in or shrink away.</summary>
    public const float PopTime = 0.1f;
    /// <summary>The frame around a video shows this long after the video has started.</summary>
    public const float FrameDelay = 1f;
    /// <summary>The frame fades in over this long.</summary>
    public const float FrameFadeTime = 0.25f;

    // Set by the scene builder.
    public GamePlayPanel? gamePlayPanel;
    public LevelManager? levelManager;
    /// <summary>The pop-up's card.</summary>
    public GameObject? panel;
    /// <summary>The dim behind the pop-up and the video.</summary>
    public GameObject? Backdrop;
    /// <summary>The video player template; a copy is made for each video.</summary>
    public GameObject? videoPlayer;
    /// <summary>The frame shown around a running video.</summary>
    public GameObject? videoPanel;
    public Button? closeButton;
    public Button? watchButton;
    /// <summary>The walkthroughs the game plays itself.</summary>
    public WalkthroughVideos? Videos;

    /// <summary>Set when the player pressed the watch button, cleared when the video starts.</summary>
    public bool isReward;
    public List<string> listItem = new();
    public List<string> listItem2 = new();

    private GameObject? running;
    private bool popupOpen;

    /// <summary>The copy of the video player that shows the running video, or null.</summary>
    public GameObject? RunningVideo => running;

    protected override void Awake()
    {
        closeButton?.onClick.AddListener(OnCloseButtonClick);
        watchButton?.onClick.AddListener(OnWatchButtonClick);
    }

    /// <summary>A level without a walkthrough (no known solution) keeps its video button, but it cannot be tapped.</summary>
    protected override void Start()
    {
        var lm = Controller;
        if (lm == null) return;
        if (!HasWalkthrough(lm)) gamePlayPanel?.DisableButton();
    }

    private bool HasWalkthrough(LevelManager lm) => Videos != null && Videos.HasReplay(lm.GameMode, lm.Level.no);

    private LevelManager? Controller => levelManager;

    /// <summary>The web link of a level: mode 1 casual, 2 hard.</summary>
    public string? Url(int mode, int level)
    {
        WalkthroughLinks.Rebuild(listItem, listItem2);
        return WalkthroughLinks.Url(listItem, listItem2, mode, level);
    }

    /// <summary>Opens the pop-up; the in-play screen has already halted play and slid its bars away.</summary>
    public void ShowPopup()
    {
        gameObject.SetActive(true);
        Backdrop?.SetActive(true);
        popupOpen = true;
        if (panel == null) return;
        panel.SetActive(true);
        Tweens.Kill(panel.transform);
        panel.transform.localScale = Vector3.Zero;
        Tweens.Scale(panel.transform, 1f, PopTime);
    }

    public void OnCloseButtonClick() => HidePopup();

    /// <summary>The watch button: the pop-up gives way to the video at once (a walkthrough is help, not a reward for an advert).</summary>
    public void OnWatchButtonClick()
    {
        WatchVideo();
        isReward = true;
        RewardedVideoAdClosedEvent();
    }

    /// <summary>Closes the pop-up and goes back to play.</summary>
    public void HidePopup()
    {
        popupOpen = false;
        Backdrop?.SetActive(false);
        if (panel != null)
        {
            Tweens.Kill(panel.transform);
            Tweens.Scale(panel.transform, 0f, PopTime).OnComplete(() =>
            {
                // Opened again, or a video started, while the pop-up was on its way out.
                if (!popupOpen && running == null) gameObject.SetActive(false);
            });
        }
        else gameObject.SetActive(false);
        gamePlayPanel?.TweenIn();
        videoPlayer?.SetActive(false);
    }

    /// <summary>
    /// Closes the pop-up for a video; play stays halted. The panel's own object stays, since the
    /// video and its frame show on it.
    /// </summary>
    public void WatchVideo()
    {
        popupOpen = false;
        if (panel != null)
        {
            var card = panel;
            Tweens.Kill(card.transform);
            Tweens.Scale(card.transform, 0f, PopTime).OnComplete(() => card.SetActive(false));
        }
        videoPlayer?.SetActive(false);
    }

    /// <summary>Starts the video of this level once the watch button was pressed; any further call starts nothing.</summary>
    public void RewardedVideoAdClosedEvent()
    {
        if (!isReward) return;
        isReward = false;
        var lm = Controller;
        if (videoPlayer == null || lm == null || running != null) return;
        // The template is inactive, so the copy is too, until its fields are filled.
        videoPlayer.SetActive(false);
        var copy = GameObject.Instantiate(videoPlayer, transform);
        copy.transform.SetAsLastSibling();
        var data = copy.GetComponentInChildren<YoutubeUrlData>(includeInactive: true);
        if (data != null)
        {
            data.levelManager = lm;
            data.gamePlayPanel = gamePlayPanel;
        }
        if (copy.GetComponent<VideoPlayerFront>() is { } front)
            front.url = HasWalkthrough(lm) ? WalkthroughLinks.ReplayLink(lm.GameMode, lm.Level.no) : null;
        running = copy;
        copy.SetActive(true);
        lm.HideChildObject();
        Backdrop?.SetActive(true);
        panel?.SetActive(false);
        StartCoroutine(ShowVideoPanel());
    }

    /// <summary>Only the frame's delayed showing, for scene controls that start a video by themselves.</summary>
    public void OnRewardedVideo() => StartCoroutine(ShowVideoPanel());

    private IEnumerator ShowVideoPanel()
    {
        yield return new WaitForSeconds(FrameDelay);
        // A video closed within the second leaves no frame behind.
        if (running == null || videoPanel == null) yield break;
        videoPanel.SetActive(true);
        if (videoPanel.GetComponent<CanvasGroup>() is { } fade)
        {
            Tweens.Kill(fade);
            fade.alpha = 0f;
            Tweens.Fade(fade, 1f, FrameFadeTime);
        }
    }

    /// <summary>The video has played to its end.</summary>
    public void OnTutorVideoFinished()
    {
        Log.Debug("video finished...");
        CloseVideo();
    }

    /// <summary>
    /// Ends the running video, whichever control ended it: the board comes back, the player's copy
    /// goes with its frame, and play resumes once the bars are back.
    /// </summary>
    public void CloseVideo()
    {
        if (running == null) return;
        if (Controller is { isShowVideo: true } lm) lm.ShowChildObject();
        GameObject.Destroy(running);
        running = null;
        videoPanel?.SetActive(false);
        HidePopup();
    }
}
