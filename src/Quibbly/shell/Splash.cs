using System.Collections;
using lumora;

namespace Quibbly.Shell;

/// <summary>
/// The start scene's script: once the loading panel that greets the player has closed, it hands
/// over to the tutorial or the main menu.
/// </summary>
public sealed class Splash : Component
{
    /// <summary>How long the greeting panel stays before it goes.</summary>
    public float holdSeconds = 1.2f;

    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        var panel = SharedUIManager.LoadingPanel;
        if (panel != null && panel.Showing && panel.CurrentShowState != ShowState.HideAnimation)
        {
            yield return new WaitForSeconds(holdSeconds);
            if (panel.Showing && panel.CurrentShowState != ShowState.HideAnimation) panel.Hide(true);
        }
        yield return new WaitUntil(() => SharedUIManager.LoadingPanel is not { Showing: true });
        if (LaunchOptions.StartLevel is var (mode, number))
        {
            GameManager.LoadGame(new LoadGameData(mode, Board.ResourceManager.GetLevel(mode, number)), true, 1f);
            yield break;
        }
        GameManager.CheckLoadScene();
    }
}
