using System.Collections;
using Quibbly.Board.Levels;
using Quibbly.Board.Play;
using Quibbly.Shell;

namespace Quibbly.Outcome;

/// <summary>
/// The in-play screen of casual and hard levels: the level number and type badge, the moves made
/// and the level's clock with the stars still in reach, the start of play half a second after the
/// scene opens (or after the tutorial overlay), the skip button with its confirmation, and the
/// walkthrough-video button that slides the bars away.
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
    /// <summary>A star that goes out of reach swells, then shrinks away.</summary>
    public const float StarDropSwell = 1.4f, StarSwellTime = 0.14f, StarShrinkTime = 0.3f;

    public Text? _lvlTxt;
    public Image? _levelType;
    /// <summary>Badge pictures: 0 hard, 1 very hard.</summary>
    public Sprite?[] types = new Sprite?[2];
    /// <summary>The badge's words, in the same order as its pictures.</summary>
    public Text? LevelTypeText;
    public string[] TypeNames = ["Hard", "Very hard"];
    public Button? watchVideoButton;
    public GameObject? _skipPanel;
    public GameObject? watchVideoPanel;
    public RectTransform? topPanel;
    public RectTransform? bottomPanel;
    public GameObject? tutorialPanel;
    public float topY;
    public float botY;
    public bool isWatchedTutor;
    /// <summary>The moves made: each drop counts, each undo takes one back.</summary>
    public Text? MovesText;
    /// <summary>The level's clock, and the lit stars beside it, left to right: those a win would still earn.</summary>
    public Text? ClockText;
    public GameObject?[] ClockStars = [];
    /// <summary>The play controller of this scene.</summary>
    public LevelManager? Board;
    public GameContext? Context;

    private int shownMoves = -1;
    private long shownSeconds = -1;
    private int shownStars = -1;

    protected override void Awake()
    {
        watchVideoButton?.onClick.AddListener(OnClickButtonWatchVideo);
        _levelType?.gameObject.SetActive(false);
    }

    protected override void Update() => ShowProgress();

    /// <summary>
    /// Writes the moves and the clock when they change (a label is drawn again only then), and
    /// lets a star go once its time has passed.
    /// </summary>
    public void ShowProgress()
    {
        if (Board is not { } lm) return;
        if (lm.Moves != shownMoves)
        {
            shownMoves = lm.Moves;
            if (MovesText != null) MovesText.text = CountText.Moves(shownMoves);
        }
        var seconds = (long)Math.Floor(lm.countTime);
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            if (ClockText != null) ClockText.text = CountText.Clock(seconds);
        }
        var stars = lm.StarsInReach;
        if (stars == shownStars) return;
        for (var i = 0; i < ClockStars.Length; i++)
        {
            if (ClockStars[i] is not { } star) continue;
            var lit = i < stars;
            if (!lit && shownStars > i) DropStar(star);
            else if (lit)
            {
                Tweens.Kill(star.transform);
                star.transform.localScale = Vector3.One;
                star.SetActive(true);
            }
            else star.SetActive(false);
        }
        shownStars = stars;
    }

    /// <summary>A star out of reach swells for a moment and shrinks away, so the player sees it go.</summary>
    private static void DropStar(GameObject star)
    {
        var t = star.transform;
        Tweens.Kill(t);
        Tweens.Scale(t, StarDropSwell, StarSwellTime).SetEase(Ease.OutQuad).OnComplete(() =>
            Tweens.Scale(t, 0f, StarShrinkTime).SetEase(Ease.InBack).OnComplete(() => star.SetActive(false)));
    }

    protected override void Start()
    {
        var lm = Board;
        var no = lm?.Level.no ?? 0;
        if (_lvlTxt != null) _lvlTxt.text = lm?.Daily is { } day ? DailyNames.Board(day.Date) : GameModeNames.LevelLine(lm?.GameMode ?? GameMode.Easy, no);
        // A day's puzzle is no level of the lists that mark levels hard.
        checkLevelMode(lm is { IsDaily: true } ? LevelType.Normal : Context?.Hub.levelType(no) ?? LevelType.Normal);
        if (topPanel != null) topY = topPanel.anchoredPosition.Y;
        if (bottomPanel != null) botY = bottomPanel.anchoredPosition.Y;
        // The screen of a day's puzzle has no how-to-play overlay.
        if (tutorialPanel != null && Context!.Record.levelTutorial < TutorialDone) ShowTutorial();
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
        while (tutorialPanel is { activeSelf: true } && Board is { playing: false } lm)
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
        if (LevelTypeText != null && i < TypeNames.Length) LevelTypeText.text = TypeNames[i];
    }

    /// <summary>Half a second, then the board is playable; a tap on a holder before then begins it at once.</summary>
    public IEnumerator deplayPlay()
    {
        Board?.AwaitPlay();
        yield return new WaitForSeconds(StartDelay);
        Board?.BeginPlayIfWaiting();
    }

    /// <summary>The tutorial overlay's dismiss button: the tutorial is over for good.</summary>
    public void OnClickSkipTutorial()
    {
        tutorialPanel?.SetActive(false);
        Context!.Record.levelTutorial = TutorialDone;
        StartCoroutine(deplayPlay());
    }

    /// <summary>The walkthrough-video button: play halts, the bars slide away, the videos pop-up opens.</summary>
    public void OnClickButtonWatchVideo()
    {
        if (isWatchedTutor || !BoardIsPlayable) return;
        Context?.Data.LogKeyButton(DataManager.KeyButton.VideoTutorial);
        Board?.Pause();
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
                Board?.Resume();
            });
        else Board?.Resume();
    }

    /// <summary>
    /// Skip and the videos are helps for a level being played: on a board that is solved, lost,
    /// stuck or not yet started a press does nothing (a skip there would turn a win's stars into
    /// one and complete the level twice).
    /// </summary>
    private bool BoardIsPlayable => Board is { IsPlayable: true };

    /// <summary>The skip button: the help event is sent at once, then the confirmation opens.</summary>
    public void OnClickSkipBtn()
    {
        if (!BoardIsPlayable) return;
        Board!.saveLog(0, 3);
        _skipPanel?.SetActive(true);
    }

    /// <summary>The confirmation's yes: skip the level for a rewarded video.</summary>
    public void OnClickToSkip()
    {
        _skipPanel?.SetActive(false);
        if (BoardIsPlayable) Board!.SkipLevel();
    }

    public void OnCloseBtn() => _skipPanel?.SetActive(false);

    /// <summary>The level has no walkthrough video.</summary>
    public void DisableButton()
    {
        if (watchVideoButton != null) watchVideoButton.interactable = false;
    }
}
