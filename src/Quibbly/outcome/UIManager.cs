using System.Collections;
using Quibbly.Board.Levels;
using Quibbly.Board.Play;
using Quibbly.Outcome;
using Quibbly.Shell;

// The level-flow controller shares its class name with the main menu's; the namespace tells them apart.
namespace Game;

/// <summary>
/// What follows a solved board in the play scenes. A casual or hard level celebrates, hands its
/// outcome to the result scene and opens it; a survival stage is booked on the clock and the next
/// stage is drawn and opened at once. The result scene's continue button comes back here for the
/// level after the one just played.
/// </summary>
public sealed class UIManager : Component
{
    /// <summary>From the last drop to the celebration, and from the celebration to the result.</summary>
    public const float CelebrationDelay = 0.2f, ResultDelay = 0.5f;
    /// <summary>From a solved survival stage to the next one.</summary>
    public const float NextStageDelay = 1f;
    public const float ResultLoadingSpeed = 5f;

    private static readonly EngineLocal<UIManager> instance = new();

    /// <summary>The controller of the current play scene, or of the last one after it has gone.</summary>
    public static UIManager? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    // Set by the scene builder.
    /// <summary>The celebration spawned at the screen's centre when a casual or hard level is solved.</summary>
    public GameObject? _winEffect;
    /// <summary>Seconds a solved survival stage adds to the clock.</summary>
    public float _addTime;
    public int _mapSurCur;
    /// <summary>The play controller of this scene, whose solved level this controller follows.</summary>
    public LevelManager? Board;
    public GameContext? Context;

    /// <summary>A casual or hard level has been solved here and its win window has not opened yet.</summary>
    private bool winUnshown;

    protected override void Awake() => Instance = this;

    protected override void OnEnable() => LevelManager.LevelCompleted += LevelManagerOnLevelCompleted;

    protected override void OnDisable() => LevelManager.LevelCompleted -= LevelManagerOnLevelCompleted;

    protected override void Start()
    {
        if (Board is { surMode: true } && Context is { HasRecord: true } game) _mapSurCur = game.Record.mapSurCur;
    }

    public void LevelManagerOnLevelCompleted()
    {
        var lm = PlayedBoard;
        if (lm == null) return;
        if (lm.surMode) LoadNextLevel();
        else
        {
            if (lm.IsDaily && lm.Result is { } solved && Context is { HasRecord: true } game) dailySolved = DailyBook.Book(game, solved);
            StartCoroutine(LevelCompletedEnumerator());
        }
    }

    /// <summary>A day's puzzle solved here, as it was booked at once.</summary>
    private LevelResult? dailySolved;

    public IEnumerator LevelCompletedEnumerator()
    {
        winUnshown = true;
        yield return new WaitForSeconds(CelebrationDelay);
        WinEffect.SpawnAtScreenCentre(_winEffect);
        yield return new WaitForSeconds(ResultDelay);
        if (Context is not { } game) yield break;
        if ((dailySolved ?? PlayedBoard?.Result) is { } result) game.Hub.Result = result;
        game.Scenes.LoadScene(SceneNames.ResultScene, true, ResultLoadingSpeed);
    }

    /// <summary>
    /// A level solved and still celebrating, or on its way to the result, when the game closes:
    /// the win window that would have booked it never comes, so the win is booked and saved here.
    /// </summary>
    protected override void OnApplicationQuit()
    {
        // A day's puzzle was booked when it was solved.
        if (!winUnshown || dailySolved != null || PlayedBoard?.Result is not { Daily: null } result || Context is not { HasRecord: true } game) return;
        winUnshown = false;
        LevelCompletePanel.BookUnshownWin(game, result);
        game.Data.SaveData();
    }

    /// <summary>
    /// Survival: books the solved stage and goes on to a drawn next one. Otherwise the level after
    /// the one just played, or the notice that there is none. In the result scene the play
    /// controller has gone: the level just played is the one the result was handed over for.
    /// </summary>
    public void LoadNextLevel()
    {
        var lm = PlayedBoard;
        if (lm is { surMode: true })
        {
            lm.GamePlayPanel?.GetComponent<ISurvivalPlayPanel>()?.clearLevel();
            StartCoroutine(nextLvlSur());
            return;
        }
        if (Context is not { } game) return;
        GameMode mode;
        int number;
        if (lm != null) (mode, number) = (lm.GameMode, lm.Level.no);
        else if (game.Hub.Result is { Survival: false } result) (mode, number) = (result.Mode, result.Number);
        else
        {
            Log.Warning("There is no next level to open: the last result ended a survival run, whose stages go on only from the survival scene");
            return;
        }
        var next = game.Catalogue.GetLevel(mode, number + 1);
        if (!next.IsEmpty) game.Scenes.LoadGame(new LoadGameData(mode, next), true, 1f);
        else game.Hub._popUpPanel?.showPopup(2);
    }

    /// <summary>The play controller of this scene while the scene is open; none once the result scene has replaced it.</summary>
    private LevelManager? PlayedBoard => Board is { IsDestroyed: false } lm ? lm : null;

    /// <summary>A second after a solved survival stage: the next stage is drawn and opened.</summary>
    public IEnumerator nextLvlSur()
    {
        yield return new WaitForSeconds(NextStageDelay);
        if (Context is not { } game) yield break;
        game.Record.lvlSurMode++;
        _mapSurCur = ranLvl();
        game.Hub.CheckListSurLvl(_mapSurCur);
        game.Scenes.LoadSurGame(new LoadGameData(GameMode.Easy, game.Catalogue.GetLevel(GameMode.Easy, _mapSurCur)), false, 1f);
    }

    /// <summary>The number of the casual level for the stage the record counts now.</summary>
    public int ranLvl() => SurvivalRun.NextStage(Game, Game.Record.lvlSurMode);

    public bool checkLevelType(Level lvl) => LevelTypes.IsHard(Game.Hub, lvl);

    private GameContext Game => Context ?? throw new InvalidOperationException("The level-flow controller needs the game's context, which its builder sets");
}
