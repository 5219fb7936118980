using Quibbly.Board.Levels;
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

    private static readonly EngineLocal<ResultController> instance = new();

    /// <summary>The controller of the current result scene.</summary>
    public static ResultController? con
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    /// <summary>The scene's copy of the result handed over: what of it the windows show.</summary>
    public LevelResult Result { get; private set; } = LevelResult.None;

    // The copy's fields, by the names the windows have always read them by.
    public int levelSur { get => Result.SurvivalStages; set => Result = Result with { SurvivalStages = value }; }
    public int star { get => Result.Stars; set => Result = Result with { Stars = value }; }
    public Level levelNor { get => Result.Level; set => Result = Result with { Level = value }; }
    public GameMode modeNor { get => Result.Mode; set => Result = Result with { Mode = value }; }
    public LevelType typeNor { get => Result.Type; set => Result = Result with { Type = value }; }
    public bool surModeResult { get => Result.Survival; set => Result = Result with { Survival = value }; }

    public bool resultGame { get => Result.Won; set => Result = Result.WithWon(value); }

    // Set by the scene builder.
    public GameContext? Context;
    /// <summary>The scene's background, dressed in the equipped theme.</summary>
    public SpriteRenderer? background;
    public LevelLose? losePanel;
    public LevelCompletePanel? winPanel;
    /// <summary>The win window of a day's puzzle.</summary>
    public DailyCompletePanel? dailyPanel;

    /// <summary>The window opens the rating prompt at the end of its entrance.</summary>
    public bool showrate;

    protected override void Awake()
    {
        con = this;
        if (Context?.Hub.Result is not { } handed) return;
        // A survival run is told by its stages alone (and what its end did to the best run); a level by everything but stages.
        Result = handed.Survival
            ? LevelResult.None with { Survival = true, Ending = handed.Ending, SurvivalStages = handed.SurvivalStages, Seconds = handed.Seconds, RunSeconds = handed.RunSeconds, Moves = handed.Moves, Booking = handed.Booking }
            : handed with { SurvivalStages = 0 };
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(con, this)) con = null;
    }

    protected override void Start()
    {
        if (background != null) background.sprite = ThemeBackground.ForEquippedTheme(Context);
        checkResult();
        CountRatePrompt();
    }

    /// <summary>A survival run always ends in the win window, in its survival form.</summary>
    public void checkResult() => checkCurrentState(surModeResult || resultGame);

    /// <summary>Shows the win window when <paramref name="k"/> is true, else the lose window, and lets it fill itself.</summary>
    public void checkCurrentState(bool k)
    {
        // A solved day's puzzle has a win window of its own.
        var daily = k && Result.Daily != null;
        winPanel?.gameObject.SetActive(k && !daily);
        dailyPanel?.gameObject.SetActive(daily);
        losePanel?.gameObject.SetActive(!k);
        if (daily) dailyPanel?.checkLevel();
        else if (k) winPanel?.checkLevel();
        else losePanel?.ShowPanel();
    }

    /// <summary>
    /// While the prompt may offer itself: every survival result offers it and starts the count
    /// again; every third casual or hard result offers it. Either way the window opens it once it
    /// has come in, never over its entrance.
    /// </summary>
    private void CountRatePrompt()
    {
        if (Context is not { HasRecord: true } game || game.Hub._ratingPopUp is not { MayAsk: true }) return;
        var hub = game.Hub;
        if (surModeResult)
        {
            hub.countRatePopup = 0;
            showrate = true;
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
