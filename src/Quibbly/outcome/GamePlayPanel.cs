using System.Collections;
using Quibbly.Board;
using Quibbly.Shell;

namespace Quibbly.Outcome;

/// <summary>
/// The in-play screen of casual and hard levels: the level number and type badge, the start of
/// play half a second after the scene opens (or after the tutorial overlay), the skip button with
/// its confirmation, and the walkthrough-video button that slides the bars away.
/// </summary>
public sealed class GamePlayPanel : ShowHidable
{
    /// <summary>The delay before a level becomes playable.</summary>
    public const float StartDelay = 0.5f;
    /// <summary>
    /// How far the bars slide to leave the screen (canvas units), and how fast. The top bar goes
    /// far enough to take the walkthrough button that hangs under it along.
    /// </summary>
    public const float TopSlide = 420f, BottomSlide = 480f;
    public const float TopSlideTime = 0.1f, BottomSlideTime = 0.2f, SlideBackTime = 0.1f;
    /// <summary>The tutorial overlay shows while the tutorial counter is below this.</summary>
    public const int TutorialDone = 5;

    public Text? _lvlTxt;
    public Image? _levelType;
    /// <summary>Badge pictures: 0 hard, 1 very hard.</summary>
    public Sprite?[] types = new Sprite?[2];
    /// <summary>The badge's words, in the same order as its pictures.</summary>
    public Text? _levelTypeText;
    public string[] typeNames = ["Hard", "Very hard"];
    public Button? watchVideoButton;
    public GameObject? _skipPanel;
    public GameObject? watchVideoPanel;
    public RectTransform? topPanel;
    public RectTransform? bottomPanel;
    public GameObject? tutorialPanel;
    public float topY;
    public float botY;
    public bool isWatchedTutor;

    protected override void Awake()
    {
        watchVideoButton?.onClick.AddListener(OnClickButtonWatchVideo);
        _levelType?.gameObject.SetActive(false);
    }

    protected override void Start()
    {
        var lm = LevelManager.Instance;
        var no = lm?.Level.no ?? 0;
        if (_lvlTxt != null) _lvlTxt.text = GameModeNames.LevelLine(lm?.GameMode ?? GameMode.Easy, no);
        checkLevelMode(SharedUIManager.Instance?.levelType(no) ?? LevelType.Normal);
        if (topPanel != null) topY = topPanel.anchoredPosition.Y;
        if (bottomPanel != null) botY = bottomPanel.anchoredPosition.Y;
        if (DataManager.Instance!.PlayerData.levelTutorial < TutorialDone) ShowTutorial();
        else StartCoroutine(deplayPlay());
    }

    /// <summary>The how-to-play overlay: play and the clock wait for it, but the board it explains shows beneath it.</summary>
    private void ShowTutorial()
    {
        tutorialPanel?.SetActive(true);
        StartCoroutine(BoardUnderTutorial());
    }

    /// <summary>
    /// The scene opens behind the loading panel, which hides the board; the board must come back
    /// when that panel has gone, although play has not begun.
    /// </summary>
    private IEnumerator BoardUnderTutorial()
    {
        while (tutorialPanel is { activeSelf: true } && LevelManager.Instance is { playing: false } lm)
        {
            lm.ShowBoardBeforePlay();
            yield return null;
        }
    }

    /// <summary>Shows the badge of a hard or very hard level.</summary>
    public void checkLevelMode(LevelType type)
    {
        if (_levelType == null) return;
        switch (type)
        {
            case LevelType.Normal:
                _levelType.gameObject.SetActive(false);
                break;
            case LevelType.Hard:
                ShowBadge(0);
                break;
            case LevelType.VeryHard:
                ShowBadge(1);
                break;
        }
    }

    private void ShowBadge(int i)
    {
        _levelType!.gameObject.SetActive(true);
        _levelType.sprite = types[i];
        if (_levelTypeText != null && i < typeNames.Length) _levelTypeText.text = typeNames[i];
    }

    /// <summary>Half a second, then the board is playable; a tap on a holder before then begins it at once.</summary>
    public IEnumerator deplayPlay()
    {
        LevelManager.Instance?.AwaitPlay();
        yield return new WaitForSeconds(StartDelay);
        LevelManager.Instance?.BeginPlayIfWaiting();
    }

    /// <summary>The tutorial overlay's dismiss button: the tutorial is over for good.</summary>
    public void OnClickSkipTutorial()
    {
        tutorialPanel?.SetActive(false);
        DataManager.Instance!.PlayerData.levelTutorial = TutorialDone;
        StartCoroutine(deplayPlay());
    }

    /// <summary>The walkthrough-video button: play halts, the bars slide away, the videos pop-up opens.</summary>
    public void OnClickButtonWatchVideo()
    {
        if (isWatchedTutor || !BoardIsPlayable) return;
        DataManager.Instance?.LogKeyButton(DataManager.KeyButton.VideoTutorial);
        if (LevelManager.Instance is { } lm) lm.playing = false;
        if (topPanel != null) Tweens.AnchorPosY(topPanel, topY + TopSlide, TopSlideTime);
        if (bottomPanel != null) Tweens.AnchorPosY(bottomPanel, botY - BottomSlide, BottomSlideTime);
        watchVideoPanel?.GetComponent<IVideoPopup>()?.ShowPopup();
    }

    /// <summary>Brings the bars back and lets play go on once the bottom bar is in.</summary>
    public void TweenIn()
    {
        if (topPanel != null) Tweens.AnchorPosY(topPanel, topY, SlideBackTime);
        if (bottomPanel != null)
            Tweens.AnchorPosY(bottomPanel, botY, SlideBackTime).OnComplete(() =>
            {
                if (LevelManager.Instance is { } lm) lm.playing = true;
            });
        else if (LevelManager.Instance is { } lm) lm.playing = true;
    }

    /// <summary>
    /// Skip and the videos are helps for a level being played: on a board that is solved, lost,
    /// stuck or not yet started a press does nothing (a skip there would turn a win's stars into
    /// one and complete the level twice).
    /// </summary>
    private static bool BoardIsPlayable => LevelManager.Instance is { IsPlayable: true };

    /// <summary>The skip button: the help event is sent at once, then the confirmation opens.</summary>
    public void OnClickSkipBtn()
    {
        if (!BoardIsPlayable) return;
        LevelManager.Instance!.saveLog(0, 3);
        _skipPanel?.SetActive(true);
    }

    /// <summary>The confirmation's yes: skip the level for a rewarded video.</summary>
    public void OnClickToSkip()
    {
        _skipPanel?.SetActive(false);
        if (BoardIsPlayable) LevelManager.Instance!.SkipLevel();
    }

    public void OnCloseBtn() => _skipPanel?.SetActive(false);

    /// <summary>The level has no walkthrough video.</summary>
    public void DisableButton()
    {
        if (watchVideoButton != null) watchVideoButton.interactable = false;
    }
}
