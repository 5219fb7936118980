using System.Globalization;
using lumora;
using Quibbly.Board.Levels;
using Quibbly.Daily;
using Quibbly.Shell;

namespace Quibbly.Board.Play;

/// <summary>
/// The play controller of a play scene: it builds the board of the handed-over level and decides
/// when each thing may happen and what follows: taps, moves, undo and the extra holder on the
/// board (<see cref="HolderBoard"/>), the stock they draw on (<see cref="HelpStock"/>), the
/// solve time and its stars (<see cref="LevelClock"/>), the hint's glow (<see cref="BoardHint"/>), the level's end and its result, the
/// rewarded helps, the bests booked at the end and the board kept when the game closes. The members the game has always named stay here, each handing on to its piece.
/// </summary>
public sealed partial class LevelManager : Component, IPlayController
{
    private const float ClipVolume = 0.35f;
    /// <summary>Seconds after the start before an interstitial is loaded.</summary>
    private const float InterstitialDelay = 5f;

    private static readonly EngineLocal<LevelManager> instance = new();

    /// <summary>The controller of the play scene that is open; none once that scene is gone.</summary>
    public static LevelManager? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }
    private static readonly EngineLocal<Action> levelCompleted = new();

    /// <summary>Raised when a level is won; the running game's own (each engine has its own).</summary>
    public static event Action? LevelCompleted
    {
        add => levelCompleted.Value += value;
        remove
        {
            if (Engine.CurrentOrNull != null) levelCompleted.Value -= value;
        }
    }

    // Set by the scene builder.
    public float _minXDistanceBetweenHolders = 1.35f;
    public Camera? _camera;
    public Holder? HolderTemplate;
    public Ball? BallTemplate;
    /// <summary>What a wide screen's bars keep clear of the board, and how tall a row of tubes stands.</summary>
    public BoardRoom WideRoom = BoardRoom.Bare;
    /// <summary>The scaler of the canvas whose bars frame the board.</summary>
    public CanvasScaler? BarsCanvas;
    public GameObject? itemAdsPlanel;
    public GameObject? itemAdsPlanel2;
    public AudioClip? _winClip;
    public AudioClip? _nomoveClip;
    public GameObject? NoMovePanel;
    public GameObject? GamePlayPanel;
    public Button? AdsBtn;
    public Button? _holderBtn;
    public Button? _undoBtn;
    public Text? _undoCount;
    public Text? _holderCount;
    /// <summary>Shown by the extra-tube button once the level's one extra tube is spent: why the button is grey.</summary>
    public GameObject? HolderUsedNote;
    public List<GameObject> objCheckStart = new();
    public List<LevelColumn> mapCurrent = new();
    public SpriteRenderer? background;
    public GameObject? _rewardPanel;
    public GameObject? _adsPanel;
    public GameObject?[] _rewards = new GameObject?[2];
    public Button? _addHolder;
    public Button? _addUndo;
    public Button? _chooseBtn;
    public Image? _imgHolder;
    public Image? _imgUndo;
    /// <summary>The game: the player record, the hub and its panels, the scene flow and the outside services.</summary>
    public GameContext? Context;

    public GameMode GameMode { get; private set; } = GameMode.Easy;
    public Level Level { get; private set; }
    public bool surMode;
    /// <summary>
    /// The day's puzzle this board is, or null. A daily is a mode of its own: it has no stars, no
    /// level of a file, no walkthrough, no skip and no extra tube (its fewest moves are those of
    /// its own tubes), keeps no once-a-level video marks and loads no interstitial.
    /// </summary>
    public DailyPuzzle? Daily { get; private set; }
    public bool IsDaily => Daily != null;
    public State CurrentState { get; set; } = State.None;
    public bool playing;
    public int star;
    private readonly HolderBoard board = new();
    private readonly LevelClock clock = new();
    private readonly HelpStock stock;
    public LevelColumn levelColumn;
    public bool IsEarnedReward;
    public bool undoChoose;
    public bool isShowVideo;
    public PlacementVideo placementVideo = PlacementVideo.None;

    private readonly BoardHint hint;

    public LevelManager()
    {
        stock = new HelpStock(() => Record);
        hint = new BoardHint(this, () => board.Holders);
    }

    // The solve time and its thresholds are the level clock's.
    public float countTime { get => clock.Seconds; set => clock.Seconds = value; }
    public float PERFECT_TIME { get => clock.Perfect; set => clock.Perfect = value; }
    public float GREAT_TIME { get => clock.Great; set => clock.Great = value; }

    // The level's chances of help are the help stock's.
    public bool _adsHolder { get => stock.EarnedHolder; set => stock.EarnedHolder = value; }
    public bool _adsUndo { get => stock.EarnedUndo; set => stock.EarnedUndo = value; }
    private bool _ableAddHolder { get => stock.AbleAddHolder; set => stock.AbleAddHolder = value; }
    public bool AbleAddHolder => stock.AbleAddHolder;

    // The holders, the balls and the undo history are the board's.
    public bool HaveUndo => board.HaveUndo;
    public IReadOnlyList<Holder> Holders => board.Holders;
    public IReadOnlyCollection<MoveData> UndoHistory => board.UndoHistory;
    /// <summary>The board's objects, hidden while play is paused.</summary>
    private IReadOnlyList<GameObject> objsInMap => board.Objects;

    /// <summary>The board takes moves and helps now: play has begun and the level is neither paused, over nor stuck.</summary>
    public bool IsPlayable => playing && CurrentState == State.Playing;

    private BoardSetup Setup => new(transform.position, _minXDistanceBetweenHolders, _camera, HolderTemplate!, BallTemplate!, WideRoom, BarsCanvas);

    private GameContext Game => Context ?? throw new InvalidOperationException("The play controller needs the game's context, which its builder sets");
    private PlayerData Record => Game.Record;

    protected override void Awake()
    {
        Instance = this;
        GameMode = GameManager.LoadGameData.GameMode;
        Level = GameManager.LoadGameData.Level;
        continueKept = GameManager.LoadGameData.Continue;
        Daily = GameManager.LoadGameData.Daily;
        surMode = GamePlayPanel != null && GamePlayPanel.GetComponent<ISurvivalPlayPanel>() != null;
        // A day's puzzle is level 1 of no file: marks kept for it would be casual level 1's.
        stock.KeepsEarned = !surMode && !IsDaily;
        if (Context is { Hub: var hub })
        {
            // A new level begins: the last one's result has been read, and is no longer the news.
            hub.Result = null;
            hub.Play = this;
        }
    }

    protected override void OnDestroy()
    {
        GrantUnclaimed();
        LeaveUnfinished();
        if (Context != null)
        {
            Context.Ads.RewardedVideoEnded -= HandleUserEarnedReward;
            if (ReferenceEquals(Context.Hub.Play, this)) Context.Hub.Play = null;
        }
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Start()
    {
        IsEarnedReward = false;
        var ads = Game.Ads;
        ads.RewardedVideoEnded += HandleUserEarnedReward;
        ads.LoadBanner(BannerSize.Standard, BannerPosition.Bottom);
        star = 0;
        _ableAddHolder = !IsDaily;
        var hub = Game.Hub;
        foreach (var panel in new IShowHideable?[] { hub._popUpPanel, hub._pausePanel, hub._levelsPanel, hub._settingPanel, hub._ratingPopUp, hub._loadingPanel })
            if (panel != null) objCheckStart.Add(panel.gameObject);
        LoadLevel();
        FewestMoves = Daily?.FewestMoves ?? Game.Catalogue.FewestMoves(GameMode, Level);
        TakeUpKeptBoard();
        if (!surMode)
        {
            if (Daily is { } day) Game.Daily.RecordPlayed(day.Date, day.FewestMoves);
            else stock.ReadEarned(GameMode, Level.no);
            checkAdsBtn();
        }
        checkPause();
        saveLog(1, 0);
        ShowStock();
        InitBackground();
        // A daily ends on a window of its own, which shows no advert.
        if (!IsDaily) StartCoroutine(Routine.After(InterstitialDelay, LoadInterstitial));
    }

    /// <summary>Builds the board of the level: holders in one or two rows, filled with their balls.</summary>
    public void LoadLevel()
    {
        var columns = Level.map ?? new List<LevelColumn>();
        if (!surMode && !IsDaily) clock.RateFor(GameMode, Level.no);
        board.Build(columns, Setup, c => levelColumn = c);
        // One entry per holder: only the very same column is left out, never an equal one (two
        // empty holders are two columns).
        foreach (var c in columns)
            if (!mapCurrent.Any(m => m.IsSameColumn(c))) mapCurrent.Add(c);
    }

    /// <summary>Where <paramref name="count"/> holders stand on the screen as it is now, and the world width the camera then shows.</summary>
    public IEnumerable<Vector2> PositionsForHolders(int count, out float expectWidth)
    {
        var plan = BoardLayout.For(Screen.width, Screen.height, transform.position, _minXDistanceBetweenHolders, count, WideRoom);
        expectWidth = plan.Width;
        return plan.Positions;
    }

    /// <summary>Shows the equipped theme's play background.</summary>
    public void InitBackground()
    {
        if (background != null) background.sprite = Resources.Load<Sprite>(ThemeBackground.PlayPath(Record.ActiveThemeItem));
    }

    /// <summary>The board's analytics events.</summary>
    public void saveLog(int typeGame, int typeItem)
    {
        var dm = Context?.Data;
        // The events name a casual, hard or survival level; a day's puzzle is none of them.
        if (dm == null || IsDaily) return;
        var levelText = "level_" + Level.no.ToString(CultureInfo.InvariantCulture);
        var gameKind = GameMode == GameMode.Hard ? DataManager.KeyGamePlay.Hardcore : DataManager.KeyGamePlay.Casual;
        switch (typeGame)
        {
            case 0:
                var help = typeItem switch { 1 => DataManager.KeyHelpGamePlay.Undo, 2 => DataManager.KeyHelpGamePlay.Holder, 3 => DataManager.KeyHelpGamePlay.Skip, _ => (DataManager.KeyHelpGamePlay?)null };
                if (help == null) return;
                var kind = surMode ? DataManager.KeyGamePlay.Survival : gameKind;
                var level = surMode ? Record.lvlSurMode - 1 : Level.no;
                dm.LogKeyHelpGameplay(help.Value, kind, level);
                break;
            case 2: dm.LogKeyGameplay(gameKind, DataManager.KeyStateGamePlay.Win, levelText); break;
            case 3: dm.LogKeyGameplay(gameKind, DataManager.KeyStateGamePlay.Lose, levelText); break;
            default: dm.LogKeyGameplay(gameKind, DataManager.KeyStateGamePlay.Start, levelText); break;
        }
    }

    public void LoadInterstitial() => Game.Ads.LoadInterstitial();

    /// <summary>Plays a clip at the main camera when sound is on.</summary>
    public void PlayClipIfCan(AudioClip? clip, float volume) => PetLook.PlayClipIfCan(clip, volume);

    /// <summary>
    /// Solved or lost, and on the way to its result: no panel of the top bar opens then. A restart
    /// or the menu from the pause panel would throw the win (or the loss) away before it is
    /// counted, and the settings would stand over the result window that comes next.
    /// </summary>
    private bool Ended => CurrentState is State.Over or State.Lose;

    /// <summary>The menu button: the pause panel, in its survival or casual form.</summary>
    public void OnClickMenu()
    {
        if (Ended) return;
        Context?.Hub._pausePanel?.checkMode(surMode);
    }

    /// <summary>The settings button.</summary>
    public void OnClickSetting()
    {
        if (Ended) return;
        Context?.Data.LogKeyButton(DataManager.KeyButton.Setting);
        Context?.Hub._settingPanel?.Show(true);
    }

    /// <summary>The shared button sound.</summary>
    public void soundButton() => Context?.Hub.playClip(false, 0);

    /// <summary>Play halts where it stands: taps, helps and the clock wait (the walkthrough video).</summary>
    public void Pause() => playing = false;

    /// <summary>Play goes on after a pause.</summary>
    public void Resume() => playing = true;

    /// <summary>Plays the level again from its start.</summary>
    public void resetLevel()
    {
        if (Daily is { } day) Game.Scenes.LoadDaily(day, true, 1f);
        else Game.Scenes.LoadGame(new LoadGameData(GameMode, Level), true, 1f);
    }

    protected override void OnApplicationPause(bool paused) => Game.Ads.NotifyPause(paused);

    /// <summary>Sets the reward flag when a rewarded video was watched to its end.</summary>
    public void HandleUserEarnedReward() => IsEarnedReward = true;

    /// <summary>Forgets what the next video was for and refreshes the help button.</summary>
    public void checkAdsBtn()
    {
        placementVideo = PlacementVideo.None;
        if (AdsBtn != null) AdsBtn.interactable = HelpOffered;
    }
}
