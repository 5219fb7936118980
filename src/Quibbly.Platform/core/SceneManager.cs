/*
 * Forwards to the current engine's SceneDirector; LoadScene drops the result, so an unknown name
 * shows only in the log.
 */
namespace Quibbly.Platform;

/// <summary>The game's door to scene loading.</summary>
public static class SceneManager
{
    public static void LoadScene(string name) => Engine.Current.Scenes.RequestLoad(name);
    public static string ActiveSceneName => Engine.Current.Scenes.ActiveSceneName;
    public static bool Exists(string name) => Engine.Current.Scenes.IsRegistered(name);
}
