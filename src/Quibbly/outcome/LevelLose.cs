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
        if (level != null) level.text = CountText.Level(Result.levelNor.no);
        StartCoroutine(scaling());
        SharedUIManager.Instance?.playClip(true, LoseClip);
    }

    public IEnumerator scaling() => ResultWindow.Entrance(panel, bg, () => leaving);

    public void replayBtn() => LeaveBy(RePlay, RePlayAds);

    public IEnumerator RePlayAds() => Routine.After(AfterInterstitial, RePlay);

    private static void RePlay() => ResultWindow.Replay(Result.modeNor, Result.levelNor);

    public void MenuBtn() => LeaveBy(ResultWindow.MainMenu, MainMenuAds);

    public IEnumerator MainMenuAds() => Routine.After(AfterInterstitial, ResultWindow.MainMenu);

    public void ListBtn() => ResultWindow.LevelList(Result.modeNor);
}
