using System.Collections;

namespace Quibbly.Shell;

/// <summary>
/// The start scene's script: once the loading panel has greeted the player for a moment, it hands
/// over to the tutorial or the main menu, which open under the greeting as it fades.
/// </summary>
public sealed class Splash : Component
{
    /// <summary>How long the greeting panel stays before it goes.</summary>
    public float HoldSeconds = 1.2f;
    /// <summary>Set by the scene builder.</summary>
    public GameContext? Context;

    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        if (Context is not { } game) yield break;
        var panel = game.Hub._loadingPanel;
        if (panel != null && panel.Showing && panel.CurrentShowState != ShowState.HideAnimation)
        {
            yield return new WaitForSeconds(HoldSeconds);
            // Still fading in: the next scene waits for the cover to be whole.
            yield return new WaitUntil(() => panel.CurrentShowState != ShowState.ShowAnimation);
        }
        // A greeting hidden early (a test, say) goes before the next scene opens behind a cover of its own.
        yield return new WaitUntil(() => game.Hub._loadingPanel is not { CurrentShowState: ShowState.HideAnimation });
        if (LaunchOptions.StartDaily is { } day)
        {
            // Made here, under the greeting: the screen is covered already.
            if (game.Puzzles.Take(day) is { } puzzle)
            {
                game.Scenes.LoadDaily(puzzle, true, 1f);
                yield break;
            }
            Log.Error($"The daily puzzle of {DailyNames.Iso(day)} cannot be opened; the game starts as usual");
        }
        if (LaunchOptions.StartLevel is var (mode, number))
        {
            var level = game.Catalogue.GetLevel(mode, number);
            if (level.map != null)
            {
                game.Scenes.LoadGame(new LoadGameData(mode, level), true, 1f);
                yield break;
            }
            // The level file failed the catalogue's checks (the log says how): the game goes on as usual.
            Log.Error($"Level {number} of {mode} cannot be opened; the game starts as usual");
        }
        game.Scenes.CheckLoadScene();
    }
}
