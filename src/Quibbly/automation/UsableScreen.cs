using Quibbly.Shell;

namespace Quibbly.Automation;

/// <summary>Whether the player can use what is on the screen: a scene past the greeting, with no loading cover over it.</summary>
public static class UsableScreen
{
    public static bool IsUsable() =>
        SceneManager.ActiveSceneName != GameSetup.StartScene && SharedUIManager.LoadingPanel is not { Showing: true };

    /// <summary>What is on the screen, for a report of slow frames: the scene and the panels shown ("MainMenu: ShopPanel").</summary>
    public static string Describe()
    {
        var panels = GameProbe.ShownPanels();
        return panels.Count == 0 ? SceneManager.ActiveSceneName : $"{SceneManager.ActiveSceneName}: {string.Join(", ", panels)}";
    }
}
