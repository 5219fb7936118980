using Quibbly.Board;
using Quibbly.Shell;

namespace lumora;

/// <summary>
/// Decides which scene comes next, covers scene changes with the loading panel, and hands the
/// level to play to the play scenes.
/// </summary>
public sealed class GameManager : Singleton<GameManager>
{
    public const int FramesPerSecond = 60;
    /// <summary>The tutorial runs while fewer than this many tutorial levels are done.</summary>
    private const int TutorialLevels = 3;

    /// <summary>The level for the next play scene; it keeps its value across scene changes until the next hand-over.</summary>
    public static LoadGameData LoadGameData { get; set; }

    protected override void OnInit()
    {
        base.OnInit();
        Application.targetFrameRate = FramesPerSecond;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == null) LoadGameData = default;
    }

    /// <summary>Goes to the tutorial while tutorial levels remain, else to the main menu.</summary>
    public static void CheckLoadScene()
    {
        var next = DataManager.Instance!.PlayerData.levelTutorial;
        if (next <= TutorialLevels)
        {
            LoadGameData = new LoadGameData(GameMode.Tutorial, ResourceManager.GetLevel(GameMode.Tutorial, next));
            LoadScene(SceneNames.TutorialScene, true, 5f);
        }
        else
        {
            LoadGameData = default;
            LoadScene(SceneNames.MainMenu, true, 5f);
        }
    }

    /// <summary>Replaces the current scene, behind the loading panel when asked and when there is one.</summary>
    public static void LoadScene(string sceneName, bool showLoading, float loadingScreenSpeed)
    {
        var panel = SharedUIManager.LoadingPanel;
        if (!showLoading || panel == null)
        {
            SceneManager.LoadScene(sceneName);
            return;
        }
        panel.Speed = loadingScreenSpeed;
        // Already covered (the greeting): the next scene opens under the cover at once, then it goes.
        if (panel.Showing && panel.CurrentShowState is not (ShowState.ShowAnimation or ShowState.HideAnimation))
        {
            SceneManager.LoadScene(sceneName);
            panel.Hide(true);
            return;
        }
        panel.Show(true, () =>
        {
            SceneManager.LoadScene(sceneName);
            panel.Hide(true);
        });
    }

    /// <summary>Starts a casual or hard level in "Main": the record is saved and reloaded first.</summary>
    public static void LoadGame(LoadGameData data, bool showLoading, float loadingScreenSpeed) =>
        Load(SceneNames.Main, data, showLoading, loadingScreenSpeed);

    /// <summary>Starts a survival stage in "MainSurvival".</summary>
    public static void LoadSurGame(LoadGameData data, bool showLoading, float loadingScreenSpeed) =>
        Load(SceneNames.MainSurvival, data, showLoading, loadingScreenSpeed);

    private static void Load(string scene, LoadGameData data, bool showLoading, float speed)
    {
        var dm = DataManager.Instance!;
        dm.SaveData();
        dm.LoadData();
        LoadGameData = data;
        LoadScene(scene, showLoading, speed);
    }
}
