using Quibbly.Board.Levels;
using Quibbly.Daily;
using Quibbly.Shell;

// The scene flow has always sat in this namespace of its own, and the game's scenes call it by it.
namespace lumora;

/// <summary>
/// Decides which scene comes next, covers scene changes with the loading panel, and hands the
/// level to play to the play scenes.
/// </summary>
public sealed class GameManager : Singleton<GameManager>, ISceneFlow
{
    public const int FramesPerSecond = 60;
    /// <summary>The tutorial runs while fewer than this many tutorial levels are done.</summary>
    public const int TutorialLevels = 3;

    private static readonly EngineLocal<LoadGameData> loadGameData = new();
    private static readonly EngineLocal<string> changing = new();

    /// <summary>The level for the next play scene; it keeps its value across scene changes until the next hand-over.</summary>
    public static LoadGameData LoadGameData
    {
        get => loadGameData.Value;
        set => loadGameData.Value = value;
    }

    protected override void OnInit()
    {
        base.OnInit();
        Application.targetFrameRate = FramesPerSecond;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance != null) return;
        LoadGameData = default;
        changingTo = null;
    }

    /// <summary>Goes to the tutorial while tutorial levels remain, else to the main menu.</summary>
    public static void CheckLoadScene()
    {
        var game = Game;
        var next = game.Record.levelTutorial;
        if (next <= TutorialLevels)
        {
            LoadGameData = new LoadGameData(GameMode.Tutorial, game.Catalogue.GetLevel(GameMode.Tutorial, next));
            LoadScene(SceneNames.TutorialScene, true, 5f);
        }
        else
        {
            LoadGameData = default;
            LoadScene(SceneNames.MainMenu, true, 5f);
        }
    }

    /// <summary>
    /// Replaces the current scene, behind the loading panel when asked and when there is one. A
    /// change asked for while another is on its way (a level won the moment the restart was
    /// pressed, a tile tapped while a window's routine moves on) is left out: the scene already
    /// on its way opens, and nothing throws.
    /// </summary>
    public static void LoadScene(string sceneName, bool showLoading, float loadingScreenSpeed) => LoadScene(sceneName, showLoading, loadingScreenSpeed, null);

    /// <summary>
    /// <see cref="LoadScene(string, bool, float)"/>, with <paramref name="covered"/> run once the
    /// screen is covered, just before the scene opens; it answers false to stay where the game is
    /// (the cover then goes again).
    /// </summary>
    private static void LoadScene(string sceneName, bool showLoading, float loadingScreenSpeed, Func<bool>? covered)
    {
        var panel = GameContext.Current?.Hub._loadingPanel;
        // A cover that went away before it had covered the screen took its change with it.
        if (changingTo != null && panel is not { CurrentShowState: ShowState.ShowAnimation }) changingTo = null;
        if (changingTo is { } already)
        {
            Log.Warning($"'{sceneName}' is not opened: the game is already on its way to '{already}'");
            return;
        }
        if (!showLoading || panel == null)
        {
            Open(sceneName, covered);
            return;
        }
        panel.Speed = loadingScreenSpeed;
        // Already covered (the greeting, or the cover still fading from the last change): the next
        // scene opens under it at once, and a cover at rest then goes.
        if (panel.Showing)
        {
            Open(sceneName, covered);
            if (panel.CurrentShowState is not (ShowState.ShowAnimation or ShowState.HideAnimation)) panel.Hide(true);
            return;
        }
        changingTo = sceneName;
        panel.Show(true, () =>
        {
            changingTo = null;
            Open(sceneName, covered);
            panel.Hide(true);
        });
    }

    /// <summary>Runs what is to be done under the cover, then opens the scene unless it said to stay.</summary>
    private static void Open(string sceneName, Func<bool>? covered)
    {
        if (covered == null || covered()) SceneManager.LoadScene(sceneName);
    }

    /// <summary>The scene a change behind the loading panel is on its way to, until the panel has covered the screen.</summary>
    private static string? changingTo
    {
        get => changing.Value;
        set => changing.Value = value;
    }

    /// <summary>Starts a casual or hard level in "Main": the record is saved and reloaded first.</summary>
    public static void LoadGame(LoadGameData data, bool showLoading, float loadingScreenSpeed) =>
        Load(SceneNames.Main, data, showLoading, loadingScreenSpeed);

    /// <summary>Starts a survival stage in "MainSurvival".</summary>
    public static void LoadSurGame(LoadGameData data, bool showLoading, float loadingScreenSpeed) =>
        Load(SceneNames.MainSurvival, data, showLoading, loadingScreenSpeed);

    /// <summary>
    /// Opens a day's puzzle in "Daily". It is made on a worker from the moment it is asked for,
    /// while the loading cover comes up, and handed over once the cover is whole; the record is
    /// saved and reloaded first, as for any level. A day whose puzzle cannot be made stays where
    /// the player is, with a notice.
    /// </summary>
    public static void LoadDaily(DateOnly date, bool showLoading, float loadingScreenSpeed)
    {
        var game = Game;
        game.Puzzles.Start(date);
        LoadScene(SceneNames.Daily, showLoading, loadingScreenSpeed, () =>
        {
            if (game.Puzzles.Take(date) is not { } puzzle)
            {
                game.Hub._popUpPanel?.ShowNoDaily();
                return false;
            }
            Hand(LoadGameData.ForDaily(puzzle));
            return true;
        });
    }

    /// <summary>A day's puzzle already made (played again from its end, restarted from the pause panel).</summary>
    public static void LoadDaily(DailyPuzzle puzzle, bool showLoading, float loadingScreenSpeed) =>
        Load(SceneNames.Daily, LoadGameData.ForDaily(puzzle), showLoading, loadingScreenSpeed);

    private static void Hand(LoadGameData data)
    {
        var dm = Game.Data;
        dm.SaveData();
        dm.LoadData();
        LoadGameData = data;
    }

    private static void Load(string scene, LoadGameData data, bool showLoading, float speed)
    {
        Hand(data);
        LoadScene(scene, showLoading, speed);
    }

    /// <summary>The game the scene flow hands levels in: its record, its catalogue and its hub.</summary>
    private static GameContext Game => GameContext.Current ?? throw new InvalidOperationException("The scene flow needs the game's context, which the start scene makes");

    LoadGameData ISceneFlow.LoadGameData => LoadGameData;
    void ISceneFlow.CheckLoadScene() => CheckLoadScene();
    void ISceneFlow.LoadScene(string sceneName, bool showLoading, float loadingScreenSpeed) => LoadScene(sceneName, showLoading, loadingScreenSpeed);
    void ISceneFlow.LoadGame(LoadGameData data, bool showLoading, float loadingScreenSpeed) => LoadGame(data, showLoading, loadingScreenSpeed);
    void ISceneFlow.LoadSurGame(LoadGameData data, bool showLoading, float loadingScreenSpeed) => LoadSurGame(data, showLoading, loadingScreenSpeed);
    void ISceneFlow.LoadDaily(DateOnly date, bool showLoading, float loadingScreenSpeed) => LoadDaily(date, showLoading, loadingScreenSpeed);
    void ISceneFlow.LoadDaily(DailyPuzzle puzzle, bool showLoading, float loadingScreenSpeed) => LoadDaily(puzzle, showLoading, loadingScreenSpeed);
}
