using System.Globalization;
using lumora;
using Quibbly.Shell;

// The board's folders (levels, play, solver) are its parts, not namespaces: everything in them is
// Quibbly.Board on purpose, so the rest of the game sees one board.
namespace Quibbly.Board;

/// <summary>
/// The play controller of a play scene: builds the board of the handed-over level, fits the
/// camera to it, runs the play (taps, moves, undo, the extra holder), decides when the level is
/// solved or stuck, and rates a win with stars.
/// </summary>
public sealed partial class LevelManager : Component
{
    /// <summary>Holders sit this far below the controller's position.</summary>
    public const float RowDrop = BoardLayout.RowDrop;
    /// <summary>One row holds at most this many holders.</summary>
    public const int MaxOneRow = BoardLayout.MaxOneRow;
    /// <summary>The camera never shows fewer than this many holder widths.</summary>
    public const int MinHolderWidths = BoardLayout.MinHolderWidths;
    public const float ClipVolume = 0.35f;
    /// <inheritdoc cref="BoardLayout.WidestBoardAspect"/>
    public const float WidestBoardAspect = BoardLayout.WidestBoardAspect;
    /// <summary>Seconds after the start before an interstitial is loaded.</summary>
    public const float InterstitialDelay = 5f;

    public static LevelManager? Instance { get; private set; }
    public static event Action? LevelCompleted;

    // Set by the scene builder.
    public float _minXDistanceBetweenHolders = 1.35f;
    public Camera? _camera;
    public Holder? _holderPrefab;
    public Ball? _ballPrefab;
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

    public GameMode GameMode { get; private set; } = GameMode.Easy;
    public Level Level { get; private set; }
    public bool surMode;
    public State CurrentState { get; set; } = State.None;
    public bool playing;
    public float countTime;
    public float PERFECT_TIME = 20f;
    public float GREAT_TIME = 30f;
    public int star;
    private readonly HolderBoard board = new();
    private List<GameObject> objsInMap = new();
    public LevelColumn levelColumn;
    private bool _ableAddHolder;
    public bool _adsHolder;
    public bool _adsUndo;
    public bool IsEarnedReward;
    public bool undoChoose;
    public bool isShowVideo;
    public PlacementVideo placementVideo = PlacementVideo.None;

    public bool HaveUndo => board.HaveUndo;
    /// <summary>The board takes moves and helps now: play has begun and the level is neither paused, over nor stuck.</summary>
    public bool IsPlayable => playing && CurrentState == State.Playing;
    public IReadOnlyList<Holder> Holders => board.Holders;
    public bool AbleAddHolder => _ableAddHolder;
    public IReadOnlyCollection<MoveData> UndoHistory => board.UndoHistory;

    private BoardSetup Setup => new(transform.position, _minXDistanceBetweenHolders, _camera, _holderPrefab!, _ballPrefab!);

    private static PlayerData Record => DataManager.Instance!.PlayerData;

    protected override void Awake()
    {
        Instance = this;
        GameMode = GameManager.LoadGameData.GameMode;
        Level = GameManager.LoadGameData.Level;
        surMode = GamePlayPanel != null && GamePlayPanel.GetComponent<ISurvivalPlayPanel>() != null;
    }

    protected override void OnDestroy()
    {
        GrantUnclaimed();
        Engine.Current.Services.Ads.RewardedVideoEnded -= HandleUserEarnedReward;
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Start()
    {
        IsEarnedReward = false;
        var ads = Engine.Current.Services.Ads;
        ads.RewardedVideoEnded += HandleUserEarnedReward;
        ads.LoadBanner(BannerSize.Standard, BannerPosition.Bottom);
        star = 0;
        _ableAddHolder = true;
        foreach (var panel in new IShowHideable?[] { SharedUIManager.PopUpPanel, SharedUIManager.PausePanel, SharedUIManager.LevelsPanel, SharedUIManager.SettingPanel, SharedUIManager.RatingPopUp, SharedUIManager.LoadingPanel })
            if (panel != null) objCheckStart.Add(panel.gameObject);
        objsInMap = new List<GameObject>();
        LoadLevel();
        if (!surMode)
        {
            var index = Level.no - 1;
            if (index >= 0)
            {
                _adsHolder = EarnedFlag(HolderAdsFlags, index);
                _adsUndo = EarnedFlag(UndoAdsFlags, index);
            }
            checkAdsBtn();
        }
        checkPause();
        saveLog(1, 0);
        if (_undoCount != null) _undoCount.text = Record.UndoCount.ToString(CultureInfo.InvariantCulture);
        if (_holderCount != null) _holderCount.text = Record.HolderCount.ToString(CultureInfo.InvariantCulture);
        InitBackground();
        StartCoroutine(Routine.After(InterstitialDelay, LoadInterstitial));
    }

    /// <summary>Builds the board of the level: holders in one or two rows, filled with their balls.</summary>
    public void LoadLevel()
    {
        var columns = Level.map ?? new List<LevelColumn>();
        if (!surMode) SetThresholds();
        board.Build(columns, Setup, c => levelColumn = c, objsInMap.Add);
        // One entry per holder: only the very same column is left out, never an equal one (two
        // empty holders are two columns).
        foreach (var c in columns)
            if (!mapCurrent.Any(m => m.IsSameColumn(c))) mapCurrent.Add(c);
    }

    private void SetThresholds()
    {
        (PERFECT_TIME, GREAT_TIME) = (GameMode, Level.no) switch
        {
            (GameMode.Hard, _) => (150f, 280f),
            (GameMode.Easy, <= 20) => (30f, 60f),
            (GameMode.Easy, <= 70) => (65f, 105f),
            (GameMode.Easy, _) => (150f, 280f),
            _ => (PERFECT_TIME, GREAT_TIME),
        };
    }

    /// <inheritdoc cref="BoardLayout.PositionsForHolders"/>
    public IEnumerable<Vector2> PositionsForHolders(int count, out float expectWidth) =>
        BoardLayout.PositionsForHolders(transform.position, _minXDistanceBetweenHolders, count, out expectWidth);

    /// <summary>Shows the equipped theme's play background.</summary>
    public void InitBackground()
    {
        if (background != null) background.sprite = Resources.Load<Sprite>(ThemeBackground.PlayPath(Record.ActiveThemeItem));
    }

    /// <summary>The board's analytics events.</summary>
    public void saveLog(int typeGame, int typeItem)
    {
        var dm = DataManager.Instance;
        if (dm == null) return;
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

    public void LoadInterstitial() => Engine.Current.Services.Ads.LoadInterstitial();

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
        SharedUIManager.PausePanel?.checkMode(surMode);
    }

    /// <summary>The settings button.</summary>
    public void OnClickSetting()
    {
        if (Ended) return;
        DataManager.Instance?.LogKeyButton(DataManager.KeyButton.Setting);
        SharedUIManager.SettingPanel?.Show(true);
    }

    /// <summary>The shared button sound.</summary>
    public void soundButton() => SharedUIManager.Instance?.playClip(false, 0);

    /// <summary>Plays the level again from its start.</summary>
    public void resetLevel() => GameManager.LoadGame(new LoadGameData(GameMode, Level), true, 1f);

    protected override void OnApplicationPause(bool paused) => Engine.Current.Services.Ads.NotifyPause(paused);

    /// <summary>Sets the reward flag when a rewarded video was watched to its end.</summary>
    public void HandleUserEarnedReward() => IsEarnedReward = true;

    /// <summary>Forgets what the next video was for and refreshes the help button.</summary>
    public void checkAdsBtn()
    {
        placementVideo = PlacementVideo.None;
        if (AdsBtn != null) AdsBtn.interactable = HelpOffered;
    }
}
