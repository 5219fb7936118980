using System.Collections;
using lumora;
using Quibbly.Board;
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

    /// <summary>The controller of the current play scene, or of the last one after it has gone.</summary>
    public static UIManager? Instance { get; private set; }

    // Set by the scene builder.
    /// <summary>The celebration spawned at the screen's centre when a casual or hard level is solved.</summary>
    public GameObject? _winEffect;
    /// <summary>Seconds a solved survival stage adds to the clock.</summary>
    public float _addTime;
    public int _mapSurCur;

    /// <summary>A casual or hard level has been solved here and its win window has not opened yet.</summary>
    private bool winUnshown;

    protected override void Awake() => Instance = this;

    protected override void OnEnable() => LevelManager.LevelCompleted += LevelManagerOnLevelCompleted;

    protected override void OnDisable() => LevelManager.LevelCompleted -= LevelManagerOnLevelCompleted;

    protected override void Start()
    {
        if (LevelManager.Instance is { surMode: true } && DataManager.Instance is { HasRecord: true } dm) _mapSurCur = dm.PlayerData.mapSurCur;
    }

    public void LevelManagerOnLevelCompleted()
    {
        var lm = LevelManager.Instance;
        if (lm == null) return;
        if (lm.surMode) LoadNextLevel();
        else StartCoroutine(LevelCompletedEnumerator());
    }

    public IEnumerator LevelCompletedEnumerator()
    {
        winUnshown = true;
        yield return new WaitForSeconds(CelebrationDelay);
        WinEffect.SpawnAtScreenCentre(_winEffect);
        yield return new WaitForSeconds(ResultDelay);
        var lm = LevelManager.Instance;
        var hub = SharedUIManager.Instance;
        if (lm != null && hub != null)
        {
            hub.levelNor = lm.Level;
            hub.modeNor = lm.GameMode;
            hub.typeNor = hub.levelType(lm.Level.no);
            hub.star = lm.star;
            hub.surModeResult = false;
            hub.resultGame = true;
        }
        GameManager.LoadScene(SceneNames.ResultScene, true, ResultLoadingSpeed);
    }

    /// <summary>
    /// A level solved and still celebrating, or on its way to the result, when the game closes:
    /// the win window that would have booked it never comes, so the win is booked and saved here.
    /// </summary>
    protected override void OnApplicationQuit()
    {
        if (!winUnshown || LevelManager.Instance is not { } lm || SharedUIManager.Instance is not { } hub
            || DataManager.Instance is not { HasRecord: true } dm) return;
        winUnshown = false;
        LevelCompletePanel.BookUnshownWin(lm.GameMode, hub.levelType(lm.Level.no), lm.Level.no, lm.star);
        dm.SaveData();
    }

    /// <summary>
    /// Survival: books the solved stage and goes on to a drawn next one. Otherwise the level after
    /// the one just played, or the notice that there is none. In the result scene the play
    /// controller has gone: the level just played is the one the result was handed over for.
    /// </summary>
    public void LoadNextLevel()
    {
        var lm = LevelManager.Instance;
        if (lm is { surMode: true })
        {
            lm.GamePlayPanel?.GetComponent<ISurvivalPlayPanel>()?.clearLevel();
            StartCoroutine(nextLvlSur());
            return;
        }
        GameMode mode;
        int number;
        if (lm != null) (mode, number) = (lm.GameMode, lm.Level.no);
        else if (SharedUIManager.Instance is { surModeResult: false } hub) (mode, number) = (hub.modeNor, hub.levelNor.no);
        else
        {
            Log.Warning("There is no next level to open: the last result ended a survival run, whose stages go on only from the survival scene");
            return;
        }
        var next = ResourceManager.GetLevel(mode, number + 1);
        if (!next.IsEmpty) GameManager.LoadGame(new LoadGameData(mode, next), true, 1f);
        else SharedUIManager.PopUpPanel?.showPopup(2);
    }

    /// <summary>A second after a solved survival stage: the next stage is drawn and opened.</summary>
    public IEnumerator nextLvlSur()
    {
        yield return new WaitForSeconds(NextStageDelay);
        var record = DataManager.Instance!.PlayerData;
        record.lvlSurMode++;
        _mapSurCur = ranLvl();
        SharedUIManager.Instance?.CheckListSurLvl(_mapSurCur);
        GameManager.LoadSurGame(new LoadGameData(GameMode.Easy, ResourceManager.GetLevel(GameMode.Easy, _mapSurCur)), false, 1f);
    }

    /// <summary>The number of the casual level for the stage the record counts now.</summary>
    public int ranLvl() => SurvivalRun.NextStage(DataManager.Instance!.PlayerData.lvlSurMode);

    public bool checkLevelType(Level lvl) => LevelTypes.IsHard(lvl);
}
