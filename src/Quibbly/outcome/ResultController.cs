using Quibbly.Board;
using Quibbly.Shell;

namespace Quibbly.Outcome;

/// <summary>
/// The result scene's script: keeps its own copy of the outcome the play scene handed over,
/// opens the win window (also for every survival run) or the lose window, and decides whether
/// the rating prompt is offered on this visit.
/// </summary>
public sealed class ResultController : Component
{
    /// <summary>Casual and hard results between two offers of the rating prompt, less one.</summary>
    public const int RateEvery = 2;

    /// <summary>The controller of the current result scene; the result windows read the outcome through it.</summary>
    public static ResultController? con { get; private set; }

    public int levelSur { get; set; }
    public int star { get; set; }
    public Level levelNor { get; set; }
    public GameMode modeNor { get; set; }
    public LevelType typeNor { get; set; }
    public bool surModeResult { get; set; }
    public bool resultGame { get; set; }

    // Set by the scene builder.
    /// <summary>The scene's background, dressed in the equipped theme.</summary>
    public SpriteRenderer? background;
    public LevelLose? losePanel;
    public LevelCompletePanel? winPanel;

    /// <summary>The window opens the rating prompt at the end of its entrance.</summary>
    public bool showrate;

    protected override void Awake()
    {
        con = this;
        var hub = SharedUIManager.Instance;
        if (hub == null) return;
        surModeResult = hub.surModeResult;
        resultGame = hub.resultGame;
        if (surModeResult) levelSur = hub.levelSur;
        else
        {
            levelNor = hub.levelNor;
            modeNor = hub.modeNor;
            star = hub.star;
            typeNor = hub.typeNor;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(con, this)) con = null;
    }

    protected override void Start()
    {
        if (background != null) background.sprite = ThemeBackground.ForEquippedTheme();
        checkResult();
        CountRatePrompt();
    }

    /// <summary>A survival run always ends in the win window, in its survival form.</summary>
    public void checkResult() => checkCurrentState(surModeResult || resultGame);

    /// <summary>Shows the win window when <paramref name="k"/> is true, else the lose window, and lets it fill itself.</summary>
    public void checkCurrentState(bool k)
    {
        winPanel?.gameObject.SetActive(k);
        losePanel?.gameObject.SetActive(!k);
        if (k) winPanel?.checkLevel();
        else losePanel?.ShowPanel();
    }

    /// <summary>
    /// For a player who has not rated the game: every survival result offers the rating prompt at
    /// once and starts the count again; every third casual or hard result offers it when its
    /// window has come in.
    /// </summary>
    private void CountRatePrompt()
    {
        var hub = SharedUIManager.Instance;
        if (hub == null || DataManager.Instance is not { HasRecord: true } dm || dm.PlayerData.RatedGame) return;
        if (surModeResult)
        {
            hub.countRatePopup = 0;
            if (SharedUIManager.RatingPopUp is { } rating)
            {
                rating.RatingStar(0);
                rating.Show(true);
            }
            return;
        }
        if (hub.countRatePopup < RateEvery) hub.countRatePopup++;
        else
        {
            hub.countRatePopup = 0;
            showrate = true;
        }
    }
}
