using System.Collections;
using System.Globalization;
using lumora;
using Quibbly.Board.Levels;
using Quibbly.Board.Play;
using Quibbly.Shell;

namespace Quibbly.Tutorial;

/// <summary>
/// The guided tutorial levels: the board of the play scene without its clock, stars, helps or
/// adverts, and a script of steps that locks the holders a new player should not tap yet, shows a
/// highlight over what to tap next, and switches the undo and add-holder buttons on only when
/// they are taught. A solved level opens the next one; the last opens casual level 1.
/// </summary>
public sealed class TutorialScene : Component, IBoardView, IKeyTaker, IFocusTaker, IRestartAsker
{
    /// <summary>The tutorial's own undo and extra-holder allowances, renewed on every load.</summary>
    public const int Allowance = 5;
    /// <summary>The last tutorial level; the counter goes past it when the tutorial is done.</summary>
    public const int LastLevel = 3;
    public const float WinEffectDelay = 0.2f;
    public const float NextLevelDelay = 1f;

    private static readonly EngineLocal<TutorialScene> instance = new();

    public static TutorialScene? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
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
    public Button? holderBtn;
    public Button? undoBtn;
    public Text? _undoCount;
    public Text? _holderCount;
    public TutorialPanel? panelTT;
    public GameObject? _maskHolder1;
    public GameObject? _maskHolder2;
    public GameObject? _maskButton1;
    public GameObject? _maskButton2;
    public GameObject? level2Helper;
    public GameObject? _winEffect;
    public GameObject? NoMovePanel;
    /// <summary>The card that asks before the restart control starts a level again that has moves to lose.</summary>
    public GameObject? RestartPanel;
    public GameContext? Context;

    public GameMode GameMode { get; private set; } = GameMode.Tutorial;
    public Level Level { get; private set; }
    public List<LevelColumn> mapCurrent = new();
    public LevelColumn levelColumn;
    public int undoCount;
    public int holderCount;
    public int step;

    private readonly HolderBoard board = new();
    private bool solved;
    /// <summary>The step changed: the focus is still to go where the guide points.</summary>
    private bool focusToGuide;

    public IReadOnlyList<Holder> Holders => board.Holders;
    public Camera? BoardCamera => _camera;
    public IReadOnlyCollection<MoveData> UndoHistory => board.UndoHistory;
    public bool HaveUndo => board.HaveUndo;
    /// <summary>The level is solved and the next one is on its way.</summary>
    public bool IsSolved => solved;

    private GameContext Game => Context ?? throw new InvalidOperationException("The tutorial needs the game's context, which its builder sets");
    private PlayerData Record => Game.Record;
    private int LevelTutorial => Record.levelTutorial;
    private BoardSetup Setup => new(transform.position, _minXDistanceBetweenHolders, _camera, HolderTemplate!, BallTemplate!, WideRoom, BarsCanvas);

    protected override void Awake()
    {
        Instance = this;
        GameMode = GameManager.LoadGameData.GameMode;
        Level = GameManager.LoadGameData.Level;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    // An advert over the window stands still while the game is paused, in this scene as in every other.
    protected override void OnApplicationPause(bool paused) => Context?.Ads.NotifyPause(paused);

    protected override void Start()
    {
        undoCount = Allowance;
        holderCount = Allowance;
        step = 1;
        ShowCount(_undoCount, undoCount);
        ShowCount(_holderCount, holderCount);
        LoadLevel();
        panelTT?.showPanels(LevelTutorial);
        Game.Data.LogTutorial(LevelTutorial.ToString(CultureInfo.InvariantCulture));
    }

    private void LoadLevel()
    {
        var columns = Level.map ?? new List<LevelColumn>();
        if (columns.Count == 0) Log.Error($"Tutorial level {Level.no} has no board to play");
        board.Build(columns, Setup, c => levelColumn = c);
        mapCurrent = new List<LevelColumn>(columns);
        checkMask();
    }

    protected override void Update()
    {
        board.KeepLaidOut(Setup);
        if (focusToGuide && Tapping) focusToGuide = !FocusOnGuide();
        if (!Tapping) return;
        if (BoardScreen.Pressed(_camera) is { } holder) OnClickHolder(holder);
    }

    /// <summary>Taps on the board count: a tutorial level is under way and not yet solved.</summary>
    private bool Tapping => LevelTutorial <= LastLevel && !solved && _camera != null;

    /// <summary>A tube's key taps it, as a tap would: a tube the script keeps locked takes no key either.</summary>
    public bool TakeKey(KeyCode key)
    {
        var i = BoardKeys.HolderOf(key);
        if (!Tapping || i < 0 || i >= board.Holders.Count || !BoardScreen.Reaches(board.Holders[i], _camera!)) return false;
        OnClickHolder(board.Holders[i]);
        return true;
    }

    /// <summary>The tubes share the focus with the buttons, those the script leaves open to a tap.</summary>
    public void OfferFocus(List<FocusSpot> spots)
    {
        if (Tapping) BoardFocus.Offer(board.Holders, _camera, spots);
    }

    /// <summary>Enter (the pad's A) on a tube taps it, as its key does.</summary>
    public void PressFocus(int id)
    {
        if (Tapping && BoardFocus.Pressed(board.Holders, _camera, id) is { } holder) OnClickHolder(holder);
    }

    /// <summary>A tap on a holder: the tap rule, then the script moves on as the level asks.</summary>
    public void OnClickHolder(Holder holder)
    {
        var outcome = board.Tap(holder, out var source);
        if (outcome == TapOutcome.Ignored) return;
        if (outcome == TapOutcome.Dropped) MoveBallFromOneToAnother(source!, holder);
        // The third level counts a move at its second tap, made or refused; the others count every tap.
        if (outcome is TapOutcome.Dropped or TapOutcome.Switched && LevelTutorial == LastLevel) NextStep();
        if (LevelTutorial != LastLevel) NextStep();
    }

    /// <summary>Moves the top ball; on the first two levels the script moves on before the end check.</summary>
    public void MoveBallFromOneToAnother(Holder fromHolder, Holder toHolder)
    {
        HolderBoard.MoveTopBall(fromHolder, toHolder);
        if (LevelTutorial != LastLevel) NextStep();
        CheckAndGameOver();
    }

    private void NextStep()
    {
        step++;
        checkMask();
    }

    /// <summary>A solved board opens the next level; a board without a useful move shows the stuck panel.</summary>
    public void CheckAndGameOver()
    {
        if (board.IsSolved())
        {
            OverTheGame();
            return;
        }
        if (MyCheckOver()) NomoveGame();
    }

    /// <summary>True when no useful move is left.</summary>
    public bool MyCheckOver() => board.HasNoUsefulMove();

    public void NomoveGame() => NoMovePanel?.SetActive(true);

    /// <summary>Ends the level as solved (once): the win effect, then the next level.</summary>
    public void OverTheGame()
    {
        if (solved) return;
        solved = true;
        StartCoroutine(nextLvlTutorial());
    }

    /// <summary>The add-holder button: one empty holder more, the board laid out again.</summary>
    public void AddHolder()
    {
        UpdateHolderCount(-1);
        mapCurrent.Add(new LevelColumn());
        board.AddEmptyHolder(Setup, mapCurrent.Count);
        NextStep();
    }

    /// <summary>The undo button: the last move goes back; with nothing to take back nothing happens.</summary>
    public void OnClickUndo()
    {
        if (!board.TryTakeLastMove(out var last) || last.ToHolder == last.FromHolder) return;
        MoveBallFromOneToAnother(last.ToHolder, last.FromHolder);
        UpdateUndoCount(-1);
        NextStep();
    }

    /// <summary>Something of this level would be lost by starting it again: a move stands, or a tube was added.</summary>
    public bool HasProgress => board.HaveUndo || mapCurrent.Count > (Level.map?.Count ?? 0);

    /// <summary>
    /// The restart control (its button and R): a level with nothing to lose starts again at once;
    /// after a move it asks first, on a small card.
    /// </summary>
    public void AskRestart()
    {
        if (!HasProgress || RestartPanel == null || !Tapping)
        {
            ResetButton();
            return;
        }
        RestartPanel.SetActive(true);
    }

    public void OnClickRestartConfirmed()
    {
        RestartPanel?.SetActive(false);
        ResetButton();
    }

    public void OnClickKeepPlaying() => RestartPanel?.SetActive(false);

    /// <summary>
    /// Opens the current tutorial level again. Once the level is solved the next one is already on
    /// its way, and while the loading panel covers the screen a scene change is under way: a
    /// restart then would only get in its way.
    /// </summary>
    public void ResetButton()
    {
        if (IsSolved || Game.Hub._loadingPanel is { Showing: true }) return;
        Game.Scenes.CheckLoadScene();
    }

    public void UpdateHolderCount(int k) => UpdateAllowance(ref holderCount, k, _holderCount, holderBtn);

    public void UpdateUndoCount(int k) => UpdateAllowance(ref undoCount, k, _undoCount, undoBtn);

    /// <summary>Adds to one of the tutorial's allowances and shows it; its button goes untappable at 0.</summary>
    private static void UpdateAllowance(ref int allowance, int k, Text? label, Button? button)
    {
        allowance += k;
        ShowCount(label, allowance);
        if (allowance == 0 && button != null) button.interactable = false;
    }

    private static void ShowCount(Text? label, int value)
    {
        if (label != null) label.text = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The script: what the current step of this level locks, frees and highlights.</summary>
    public void checkMask()
    {
        switch (LevelTutorial)
        {
            case 1:
                switch (step)
                {
                    case 1:
                        _maskHolder2?.SetActive(true);
                        checkLockHolder(HolderAt(1), false);
                        break;
                    case 2:
                        _maskHolder2?.SetActive(false);
                        _maskHolder1?.SetActive(true);
                        checkLockHolder(HolderAt(0), false);
                        break;
                    case 3:
                        _maskHolder1?.SetActive(false);
                        checkLockHolder(null, true);
                        break;
                }
                break;
            case 2:
                switch (step)
                {
                    case 1:
                        level2Helper?.SetActive(true);
                        checkLockHolder(HolderAt(1), false);
                        break;
                    case 2:
                        checkLockHolder(HolderAt(2), false);
                        break;
                    case 3:
                        checkLockHolder(null, true);
                        level2Helper?.SetActive(false);
                        break;
                }
                break;
            case 3:
                deActiveBtn();
                switch (step)
                {
                    case 1:
                        _maskButton1?.SetActive(true);
                        checkLockHolder(null, false);
                        if (holderBtn != null) holderBtn.interactable = true;
                        break;
                    case 2:
                        checkLockHolder(null, true);
                        _maskButton1?.SetActive(false);
                        break;
                    case 4:
                        checkLockHolder(null, false);
                        _maskButton2?.SetActive(true);
                        if (undoBtn != null) undoBtn.interactable = true;
                        break;
                    case 5:
                        checkLockHolder(null, true);
                        _maskButton2?.SetActive(false);
                        break;
                }
                break;
        }
        focusToGuide = true;
    }

    /// <summary>
    /// The focus of the keys and the pad goes where the guide points: the tube or the button to
    /// press next, and the first tube when the board is set free after a taught button. Shown or
    /// not: the first arrow or Tab shows it there. True once it is there, or when the step points
    /// nowhere; false while what it points at cannot take the focus yet (the board not yet laid out).
    /// </summary>
    private bool FocusOnGuide()
    {
        var focus = EventSystem.Focus;
        return (LevelTutorial, step) switch
        {
            (1, 1) or (2, 1) => focus.Put(this, 1),
            (1, 2) => focus.Put(this, 0),
            (2, 2) => focus.Put(this, 2),
            (3, 1) when holderBtn != null => focus.Put(holderBtn),
            (3, 4) when undoBtn != null => focus.Put(undoBtn),
            (3, 2) or (3, 5) => focus.Put(this, 0),
            _ => true,
        };
    }

    private Holder? HolderAt(int index) => index < board.Holders.Count ? board.Holders[index] : null;

    /// <summary>
    /// With <paramref name="unlock"/> every holder takes taps; without, only <paramref name="holder"/>
    /// does (none when it is null or not on the board).
    /// </summary>
    public void checkLockHolder(Holder? holder, bool unlock)
    {
        foreach (var h in board.Holders)
            if (h.GetComponent<Collider2D>() is { } tap) tap.enabled = unlock || ReferenceEquals(h, holder);
    }

    /// <summary>Shows one highlight: type 1 the holder masks, 2 the button masks; number 1 or 2 picks which.</summary>
    public void showMask(int typeMask, int num)
    {
        var mask = (typeMask, num) switch
        {
            (1, 1) => _maskHolder1,
            (1, 2) => _maskHolder2,
            (2, 1) => _maskButton1,
            (2, 2) => _maskButton2,
            _ => null,
        };
        mask?.SetActive(true);
    }

    public void deActiveBtn()
    {
        if (undoBtn != null) undoBtn.interactable = false;
        if (holderBtn != null) holderBtn.interactable = false;
    }

    /// <summary>The win effect at the centre of the screen, then the next tutorial level or casual level 1.</summary>
    public IEnumerator nextLvlTutorial()
    {
        yield return new WaitForSeconds(WinEffectDelay);
        WinEffect.SpawnAtScreenCentre(_winEffect);
        Record.levelTutorial++;
        yield return new WaitForSeconds(NextLevelDelay);
        if (LevelTutorial <= LastLevel) Game.Scenes.CheckLoadScene();
        else Game.Scenes.LoadGame(new LoadGameData(GameMode.Easy, Game.Catalogue.GetLevel(GameMode.Easy, 1)), true, 1f);
    }
}
