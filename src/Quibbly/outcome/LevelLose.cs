using System.Collections;
using Quibbly.Shell;

namespace Quibbly.Outcome;

/// <summary>
/// The lose window of the result scene, for a casual or hard level that was lost: the level's
/// number, the level again, the main menu or the level list, with an interstitial before the
/// level again and the main menu whenever one is ready.
/// </summary>
public sealed class LevelLose : ResultPanel
{
    /// <summary>An interstitial is given this long before the scene changes.</summary>
    public const float AfterInterstitial = 0.4f;
    /// <summary>The game-status clip of a loss.</summary>
    public const int LoseClip = 0;

    // Set by the scene builder.
    public Text? level;

    /// <summary>Fills the window and plays its entrance and the lose jingle.</summary>
    public void ShowPanel()
    {
        panel?.SetActive(false);
        bg?.SetActive(true);
        if (level != null) level.text = GameModeNames.LevelLine(Result.modeNor, Result.levelNor.no);
        StartCoroutine(scaling());
        Game.Hub.playClip(true, LoseClip);
    }

    public IEnumerator scaling() => Entrance();

    public void replayBtn() => LeaveBy(RePlay, RePlayAds);

    public IEnumerator RePlayAds() => Routine.After(AfterInterstitial, RePlay);

    private void RePlay() => ResultWindow.Replay(Game, Result.modeNor, Result.levelNor);

    public void MenuBtn() => LeaveBy(MainMenu, MainMenuAds);

    public IEnumerator MainMenuAds() => Routine.After(AfterInterstitial, MainMenu);

    private void MainMenu() => ResultWindow.MainMenu(Game);

    /// <summary>The level list, over the result (no advert); not once a way out is under way.</summary>
    public void ListBtn()
    {
        if (!Leaving) ResultWindow.LevelList(Game, Result.modeNor);
    }
}
