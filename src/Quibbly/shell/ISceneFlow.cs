using Quibbly.Daily;

namespace Quibbly.Shell;

/// <summary>The scene flow as the game's components use it: which scene comes next, behind the loading panel or not, and the level a play scene opens.</summary>
public interface ISceneFlow
{
    /// <summary>The level the last play scene was handed.</summary>
    LoadGameData LoadGameData { get; }

    /// <summary>The tutorial while tutorial levels remain, else the main menu.</summary>
    void CheckLoadScene();

    void LoadScene(string sceneName, bool showLoading, float loadingScreenSpeed);

    /// <summary>A casual or hard level in its play scene, the record saved and reloaded first.</summary>
    void LoadGame(LoadGameData data, bool showLoading, float loadingScreenSpeed);

    /// <summary>A survival stage in the survival scene.</summary>
    void LoadSurGame(LoadGameData data, bool showLoading, float loadingScreenSpeed);

    /// <summary>A day's puzzle in its play scene, made off the game's thread while the cover comes up.</summary>
    void LoadDaily(DateOnly date, bool showLoading, float loadingScreenSpeed);

    /// <summary>A day's puzzle made already, in its play scene.</summary>
    void LoadDaily(DailyPuzzle puzzle, bool showLoading, float loadingScreenSpeed);
}
