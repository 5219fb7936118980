using System.Globalization;
using Quibbly.Board.Levels;
using Quibbly.Shell.Screens.Paging;

namespace Quibbly.Shell.Screens.Levels;

/// <summary>
/// The shared level list: one tile per level of a mode, locked, open or completed, with its stars
/// and type. A tap on an open tile starts that level. It comes up over any scene: from the pause
/// panel, the result windows and the menus, each time for the mode that was played. A carousel
/// at its top flips between the modes that have levels.
/// </summary>
public sealed class LevelsPanel : ShowHidable, ILevelsPanel
{
    /// <summary>The list's rows stand this far apart, in canvas units.</summary>
    public const float RowPitch = 240f;
    /// <summary>How much of the row above the last completed level stays in view.</summary>
    public const float RowAbove = 150f;
    public const int TilesPerRow = 4;

    // Set in the scene editor.
    /// <summary>The tile copied once per level; it is never shown itself.</summary>
    public LevelTileUI? TileTemplate;
    /// <summary>The scrolling content that holds the tiles, laid out in rows of four.</summary>
    public RectTransform? _content;
    public ScrollRect? ScrollView;
    public Image? background;
    public Text? coinText;
    [SceneField] private Button? coins;
    /// <summary>The mode's name over the tiles, for a mode that has no page in the carousel.</summary>
    public Text? ModeTitle;
    /// <summary>The carousel of modes and the mode of each of its pages.</summary>
    public swipe? ModePages;
    public GameMode[] PageModes = [];
    public GameContext? Context;

    public List<LevelTileUI> _tiles = new();
    private readonly Stack<LevelTileUI> spare = new();
    [SceneField] private GameMode _gameMode;
    /// <summary>Where the content rests with its first row at the top, as the scene placed it; read before the list first moves it.</summary>
    private float? restY;
    /// <summary>What the back button brings back: the screen the list was opened over, if it asked.</summary>
    private Action? backTo;

    /// <summary>The coin display; the main menu makes it open the shop.</summary>
    public Button? coinPanel
    {
        get => coins;
        set => coins = value;
    }

    /// <summary>The mode shown; setting it fills the tiles for that mode.</summary>
    public GameMode GameMode
    {
        get => _gameMode;
        set => Fill(value);
    }

    private PlayerData? Record => Context is { HasRecord: true } game ? game.Record : null;
    private GameContext Game => Context ?? throw new InvalidOperationException("The level list needs the game's context, which its builder sets");

    private float RestY => restY ??= _content?.anchoredPosition.Y ?? 0f;

    protected override void Awake()
    {
        if (ModePages != null) ModePages.PageSettled += OnModePage;
    }

    protected override void Start() => ChangeBg();

    /// <summary>Rebuilds the tiles for a mode and shows the list.</summary>
    public void loadDataMap(GameMode gameMode) => loadDataMap(gameMode, null);

    /// <inheritdoc cref="ILevelsPanel.loadDataMap(GameMode, Action?)"/>
    public void loadDataMap(GameMode gameMode, Action? back)
    {
        backTo = back;
        Rebuild(gameMode);
        ShowAgain();
    }

    /// <summary>The tile the focus of the keys and the pad is to go to once the list can take it, or null.</summary>
    private LevelTileUI? focusTile;

    protected override void Update()
    {
        // Put only once the tile is laid out where a tap would reach it: the frame after the list shows.
        if (focusTile is { } tile && (tile.IsDestroyed || !tile.isActiveAndEnabled || tile.GetComponent<Button>() is not { } b || EventSystem.Focus.Put(b)))
            focusTile = null;
    }

    /// <summary>
    /// The level the list leads to: the first open level not yet completed, or else the last open
    /// one. The focus waits on it, and the first arrow or Tab shows it there.
    /// </summary>
    private LevelTileUI? NextToPlay()
    {
        LevelTileUI? lastOpen = null;
        foreach (var t in _tiles)
        {
            if (!t.gameObject.activeSelf || t.MViewModel.Locked) continue;
            if (!t.MViewModel.Completed) return t;
            lastOpen = t;
        }
        return lastOpen;
    }

    /// <summary>Everything of opening the list but the showing: fresh tiles, the record reloaded, the coins.</summary>
    private void Rebuild(GameMode gameMode)
    {
        // The tiles go, last to first; their objects wait to serve as the next list's copies of
        // the template, since copying two hundred tiles anew would stall the opening.
        for (var i = _tiles.Count - 1; i >= 0; i--)
        {
            var old = _tiles[i];
            if (old == null || old.IsDestroyed) continue;
            old.Clicked -= LevelTileUIOnClicked;
            old.gameObject.SetActive(false);
            spare.Push(old);
        }
        _tiles = new List<LevelTileUI>();
        // A list built anew starts at its first row; the mode's own rule below may move it on.
        PlaceContent(RestY);
        Game.Data.ReloadData();
        GameMode = gameMode;
        if (gameMode != GameMode.Easy) PlaceContent(RowOf(RestY, Game.Catalogue.GetCompletedLevel(gameMode)));
        // The shop is a scene of the menu: from a play scene the coins only show.
        if (coinPanel != null) coinPanel.interactable = Game.Hub.Play == null;
        if (coinText != null && Record is { } record) coinText.text = CountText.TwoDigits(record.TotalGold);
        ShowModeName(gameMode);
        focusTile = NextToPlay();
    }

    private void Fill(GameMode mode)
    {
        _gameMode = mode;
        var game = Game;
        var levels = game.Catalogue.GetLevels(mode);
        // The last level of a mode is never handed out, so it gets no tile.
        var count = Math.Max(0, levels.Count - 1);
        var completed = game.Catalogue.GetCompletedLevel(mode);
        for (var i = 0; i < count; i++)
        {
            var level = levels[i];
            if (i >= _tiles.Count)
            {
                var tile = CopyOfTemplate();
                if (tile == null) break;
                tile.gameObject.name = "Tile" + (i + 1).ToString(CultureInfo.InvariantCulture);
                tile.gameObject.SetActive(true);
                tile._levelType = game.Hub.levelType(level.no);
                tile.Clicked += LevelTileUIOnClicked;
                _tiles.Add(tile);
            }
            var t = _tiles[i];
            t.gameObject.SetActive(true);
            t.FewestMoves = game.Catalogue.FewestMoves(mode, level);
            t.BestMoves = game.Bests.For(mode, level)?.Moves ?? 0;
            t.MViewModel = new LevelTileUI.ViewModel(level, game.Catalogue.IsLevelLocked(mode, level.no), completed >= level.no);
        }
        // Tiles left over from a mode with more levels are no levels of this one.
        for (var i = count; i < _tiles.Count; i++) _tiles[i].gameObject.SetActive(false);

        if (mode == GameMode.Easy && Record is { } record && _content != null)
        {
            var y0 = record.CasualMousePos;
            // Where the list rests is all it remembers; a place further off than the whole list is
            // long (or no number at all) would open it out of sight, at every opening from then on.
            var reach = (count / TilesPerRow + 1) * RowPitch;
            if (y0 != 0f && !(MathF.Abs(y0 - RestY) <= reach))
            {
                Log.Warning($"The casual level list's remembered position {y0.ToString(CultureInfo.InvariantCulture)} lies outside the list; it is taken again from where the list rests");
                y0 = 0f;
            }
            if (y0 == 0f) record.CasualMousePos = _content.anchoredPosition.Y;
            else PlaceContent(RowOf(y0, record.StarRate.Count));
        }
    }

    /// <summary>A tile as the template has it: a spare one made to look like a fresh copy, or a new copy.</summary>
    private LevelTileUI? CopyOfTemplate()
    {
        if (TileTemplate == null || _content == null) return null;
        while (spare.Count > 0)
        {
            var tile = spare.Pop();
            if (tile.IsDestroyed) continue;
            tile.LookLike(TileTemplate);
            return tile;
        }
        return GameObject.Instantiate(TileTemplate, _content.transform);
    }

    /// <summary>Where the content stands to show the row of the last of <paramref name="completed"/> levels near the top.</summary>
    public static float RowOf(float from, int completed) => from + (completed - 1) / TilesPerRow * RowPitch - RowAbove;

    private void PlaceContent(float y)
    {
        if (_content == null) return;
        _content.anchoredPosition = _content.anchoredPosition with { Y = y };
        ScrollView?.StopMovement();
    }

    private void ShowModeName(GameMode mode)
    {
        var page = Array.IndexOf(PageModes, mode);
        ModePages?.gameObject.SetActive(page >= 0);
        if (page >= 0) ModePages!.JumpTo(page);
        if (ModeTitle != null)
        {
            ModeTitle.gameObject.SetActive(page < 0);
            ModeTitle.text = GameModeNames.Of(mode);
        }
    }

    /// <summary>The carousel came to rest on another mode: its levels replace the tiles.</summary>
    private void OnModePage(int page)
    {
        if (page < 0 || page >= PageModes.Length || PageModes[page] == _gameMode) return;
        Rebuild(PageModes[page]);
    }

    /// <summary>A tile was tapped: an open level starts, a locked one ignores the tap.</summary>
    public void LevelTileUIOnClicked(LevelTileUI tile)
    {
        if (tile.MViewModel.Locked) return;
        backTo = null;
        Hide(true);
        Game.Scenes.LoadGame(new LoadGameData(_gameMode, tile.MViewModel.Level), true, 1f);
    }

    /// <summary>
    /// The back button: closes the list and brings back the screen it was opened over (the pause
    /// panel over its board, exactly as it was); opened any other way during play, it goes on to
    /// the main menu.
    /// </summary>
    public void onClickBack()
    {
        Hide(true);
        var back = backTo;
        backTo = null;
        if (back != null)
        {
            back();
            return;
        }
        if (Game.Hub.Play == null) return;
        Game.Data.ReloadData();
        Game.Scenes.LoadScene(SceneNames.MainMenu, true, 5f);
    }

    /// <summary>
    /// The coin display away from the main menu (the result scene): the shop is part of the menu,
    /// so the list closes and the menu opens with its shop. On the menu its own listener opens the
    /// shop; in a play scene the coins only show.
    /// </summary>
    public void OnClickCoins()
    {
        if (SceneManager.ActiveSceneName == SceneNames.MainMenu || Game.Hub.Play != null) return;
        if (Showing && CurrentShowState != ShowState.HideAnimation) Hide(true);
        backTo = null;
        Game.Hub.OpenShopOnArrival = true;
        Game.Data.ReloadData();
        Game.Scenes.LoadScene(SceneNames.MainMenu, true, 5f);
    }

    /// <summary>Puts the equipped theme behind the tiles.</summary>
    public void ChangeBg()
    {
        if (background != null) background.sprite = ThemeBackground.ForEquippedTheme(Context);
    }
}
