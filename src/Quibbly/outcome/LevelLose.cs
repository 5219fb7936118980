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
    /// <summary>The level list button's icon, and the calendar's that it wears after a day's puzzle.</summary>
    public Image? listIcon;
    public Sprite? calendarIcon;

    /// <summary>Fills the window and plays its entrance and the lose jingle.</summary>
    public void ShowPanel()
    {
        panel?.SetActive(false);
        bg?.SetActive(true);
        if (level != null) level.text = Result.Result.Daily is { } day ? DailyNames.Board(day.Date) : GameModeNames.LevelLine(Result.modeNor, Result.levelNor.no);
        if (Result.Result.Daily != null && listIcon != null && calendarIcon != null) listIcon.sprite = calendarIcon;
        StartCoroutine(scaling());
        Game.Hub.playClip(true, LoseClip);
    }

    public IEnumerator scaling() => Entrance();

    public void replayBtn() => LeaveBy(RePlay, RePlayAds);

    public IEnumerator RePlayAds() => Routine.After(AfterInterstitial, RePlay);

    /// <summary>The level again; a lost day's puzzle can be tried again as often as the player likes.</summary>
    private void RePlay()
    {
        if (Result.Result.Daily is { } day) ResultWindow.Replay(Game, day);
        else ResultWindow.Replay(Game, Result.modeNor, Result.levelNor);
    }

    public void MenuBtn() => LeaveBy(MainMenu, MainMenuAds);

    public IEnumerator MainMenuAds() => Routine.After(AfterInterstitial, MainMenu);

    private void MainMenu() => ResultWindow.MainMenu(Game);

    /// <summary>The level list of the mode, over the result (no advert); after a day's puzzle, the daily calendar; not once a way out is under way.</summary>
    public void ListBtn()
    {
        if (Leaving) return;
        if (Result.Result.Daily != null) ResultWindow.Calendar(Game);
        else ResultWindow.LevelList(Game, Result.modeNor);
    }
}
