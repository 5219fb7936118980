using MainMenu;
using Quibbly.Board.Keep;
using Quibbly.Board.Levels;
using Quibbly.Outcome;

namespace Quibbly.Shell.Screens.Menu;

/// <summary>
/// The main menu's title screen: it starts the next casual level (or goes on with the board kept
/// when the game last closed) or a survival run, opens the shop, the statistics and the settings,
/// keeps every coin display up to date and dresses the screen in the equipped theme.
/// </summary>
public sealed class MenuPanel : Component
{
    /// <summary>A player with more coins than this gets none from <see cref="AddCoin"/>.</summary>
    public const int AddCoinLimit = 4999;
    public const int AddCoinAmount = 1000;
    public const string PlayWord = "Play";
    public const string ContinueWord = "Continue";

    public List<Button> shopButton = new();
    public List<Text> goldShow = new();
    public SpriteRenderer? background;
    public int coin;
    /// <summary>The play button's label: which level it starts.</summary>
    public Text? PlayText;
    /// <summary>The daily puzzle's pill: today's date, and the tick once today's puzzle is solved.</summary>
    public Text? DailyText;
    public GameObject? DailyTick;
    /// <summary>The menu's scene script, which publishes its game-mode panel, shop, daily gift and daily calendar.</summary>
    public UIManager? Menu;
    public GameContext? Context;

    private readonly List<Button> wired = new();
    /// <summary>The board kept when the game last closed, checked against its level; the play button goes on with it.</summary>
    private KeptBoard? kept;
    private (DateOnly Day, bool Solved)? dailyShown;

    private GameContext Game => Context ?? throw new InvalidOperationException("The menu needs the game's context, which its builder sets");
    private PlayerData Record => Game.Record;

    protected override void Awake()
    {
        // The level list's coin display opens the shop too and shows the coins.
        if (Context?.Hub._levelsPanel?.coinPanel is { } coinButton)
        {
            shopButton.Add(coinButton);
            if (coinButton.GetComponentInChildren<Text>(includeInactive: true) is { } text) goldShow.Add(text);
        }
    }

    protected override void Start()
    {
        // Without a shop there is nothing for these buttons to open, so they are left unwired.
        if (Menu?.ShopPanel != null)
            foreach (var b in shopButton)
            {
                b.onClick.AddListener(OpenShop);
                wired.Add(b);
            }
        coin = Record.TotalGold;
        ShowCoins();
        ChangeBg();
        kept = Kept(Game);
        if (PlayText != null) PlayText.text = kept is { } board ? ContinueLabel(board) : PlayLabel(Game);
        ShowDaily();
        if (Game.Hub.OpenShopOnArrival)
        {
            Game.Hub.OpenShopOnArrival = false;
            if (wired.Count > 0) OpenShop();
        }
        if (Game.Hub.OpenCalendarOnArrival)
        {
            Game.Hub.OpenCalendarOnArrival = false;
            OpenDaily();
        }
    }

    protected override void OnDestroy()
    {
        // The level list's coin button outlives the menu: every visit would add another call.
        foreach (var b in wired)
            if (!b.IsDestroyed) b.onClick.RemoveListener(OpenShop);
        wired.Clear();
    }

    protected override void Update()
    {
        ShowDaily();
        if (Record.TotalGold == coin) return;
        coin = Record.TotalGold;
        ShowCoins();
    }

    private void ShowCoins()
    {
        var text = CountText.TwoDigits(coin);
        foreach (var t in goldShow)
            if (t != null && !t.IsDestroyed) t.text = text;
    }

    /// <summary>The daily pill: today's date (which the clock moves on at midnight), ticked once today is solved.</summary>
    private void ShowDaily()
    {
        var game = Game;
        var today = game.Today;
        var now = (today, game.Daily.IsSolved(today));
        if (dailyShown == now) return;
        dailyShown = now;
        if (DailyText != null) DailyText.text = DailyLabel(today);
        DailyTick?.SetActive(now.Item2);
    }

    /// <summary>"Daily · 12 May".</summary>
    public static string DailyLabel(DateOnly today) => $"{DailyNames.Mode} · {DailyNames.Short(today)}";

    /// <summary>The daily calendar, over the game-mode panel, which closes first.</summary>
    public void OpenDaily()
    {
        if (Menu?.GameModePanel is { Showing: true, CurrentShowState: not ShowState.HideAnimation } modes) modes.Hide(true);
        if (Menu?.DailyCalendar is { Showing: false } calendar) calendar.Show(true);
    }

    /// <summary>
    /// The casual level the play button starts: the first with no stars yet, or the last one
    /// again when its entry holds no stars.
    /// </summary>
    public static int NextCasualLevel(PlayerData record)
    {
        var stars = record.StarRate;
        var n = stars.Count;
        if (n == 0) return 1;
        return stars[n - 1] != 0 ? n + 1 : n;
    }

    /// <summary>"Play · Level 07", or the bare word once every level there is has been played.</summary>
    public static string PlayLabel(GameContext game)
    {
        var level = NextCasualLevel(game.Record);
        return game.Catalogue.GetLevel(GameMode.Easy, level).map == null
            ? PlayWord
            : PlayWord + " · " + CountText.Level(level);
    }

    /// <summary>The board kept when the game last closed, when it still stands on its level; one that does not is given up here, with a line in the log.</summary>
    public static KeptBoard? Kept(GameContext game) =>
        new KeptBoardStore(game.Services.Prefs).Restore((mode, no) => game.Catalogue.GetLevel(mode, no));

    /// <summary>"Continue · Level 12" for a casual board, "Continue · Hard 12" for a hard one.</summary>
    public static string ContinueLabel(KeptBoard board) =>
        ContinueWord + " · " + (board.Mode == GameMode.Easy ? CountText.Level(board.Level) : $"{GameModeNames.Of(board.Mode)} {CountText.TwoDigits(board.Level)}");

    /// <summary>The play button: the kept board, else the next casual level, or the notice that every level is played.</summary>
    public void OnClickPlay() => Play(keptOfAnyMode: true);

    /// <summary>The casual way to play of the game modes: a casual board kept, else the next casual level.</summary>
    public void OnClickPlayCasual() => Play(keptOfAnyMode: false);

    private void Play(bool keptOfAnyMode)
    {
        var game = Game;
        game.Data.LogKeyButton(DataManager.KeyButton.StartCasualMenu);
        if (kept is { } board && (keptOfAnyMode || board.Mode == GameMode.Easy) && Kept(game) is { } still && still.Equals(board))
        {
            game.Scenes.LoadGame(new LoadGameData(board.Mode, game.Catalogue.GetLevel(board.Mode, board.Level), Continue: true), false, 1f);
            return;
        }
        if (!GameModePanel.HasLevels(game.Catalogue, GameMode.Easy))
        {
            // Not "every level played": the casual level file was refused at start.
            if (game.Hub._popUpPanel is { Showing: false } noLevels) noLevels.ShowNoLevels();
            return;
        }
        var level = game.Catalogue.GetLevel(GameMode.Easy, NextCasualLevel(game.Record));
        if (level.map == null)
        {
            // No level left to hand over: a board without holders would count as solved at once.
            if (game.Hub._popUpPanel is { Showing: false } popup) popup.showPopup(2);
            return;
        }
        game.Scenes.LoadGame(new LoadGameData(GameMode.Easy, level), false, 1f);
    }

    /// <summary>Starts a survival run on a casual level of the normal kind drawn from the first twenty.</summary>
    public void SurvivalMode()
    {
        var game = Game;
        game.Data.LogKeyButton(DataManager.KeyButton.StartSuvivalMenu);
        // Without a run to start the player is told why, and no run is counted.
        if (SurvivalRun.CanBegin(game)) game.Data.LogSurvival("survival_start");
        SurvivalRun.Begin(game);
    }

    /// <summary>The shop, over the level list and the game-mode panel, which close first.</summary>
    public void OpenShop()
    {
        Game.Data.LogKeyButton(DataManager.KeyButton.Shop);
        if (Game.Hub._levelsPanel is { Showing: true, CurrentShowState: not ShowState.HideAnimation } levels) levels.Hide(true);
        if (Menu?.GameModePanel is { Showing: true, CurrentShowState: not ShowState.HideAnimation } modes) modes.Hide(true);
        Menu?.ShopPanel?.Show();
    }

    public void OnClickOpenSetting()
    {
        Game.Data.LogKeyButton(DataManager.KeyButton.Setting);
        if (Game.Hub._settingPanel is { Showing: false } settings) settings.Show(true);
    }

    /// <summary>The statistics card, its figures up to date.</summary>
    public void OpenStatistics()
    {
        if (Menu?.StatisticsPanel is { Showing: false } statistics) statistics.Show(true);
    }

    /// <summary>The game-mode panel, with its progress lines up to date.</summary>
    public void OpenGameModes()
    {
        if (Menu?.GameModePanel is { Showing: false } modes) modes.Show(true);
    }

    public void ButtonClick() => Context?.Hub.ButtonPlay();

    /// <summary>A thousand coins for a player who has at most 4999.</summary>
    public void AddCoin()
    {
        var record = Record;
        if (record.TotalGold > AddCoinLimit) return;
        Stock.Add(ref record.TotalGold, AddCoinAmount);
        GameObject.Find(LoadingBg.ObjectName)?.GetComponent<IBgChange>()?.ChangeBgEffect();
    }

    /// <summary>Dresses the menu in the equipped theme's picture.</summary>
    public void ChangeBg()
    {
        if (background != null) background.sprite = ThemeBackground.ForEquippedTheme(Context);
    }
}
