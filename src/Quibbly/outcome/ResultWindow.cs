using System.Collections;
using Quibbly.Board.Levels;
using Quibbly.Daily;
using Quibbly.Shell;

namespace Quibbly.Outcome;

/// <summary>
/// What the win and the lose window share: their entrance, and the ways out (an interstitial when
/// one is ready, the same level again, the main menu and the level list). Every way out brings
/// the music back, which the window's jingle stopped.
/// </summary>
public static class ResultWindow
{
    /// <summary>The window grows in over this time; the backdrop goes a little before it has.</summary>
    public const float EntranceStep = 0.01f, EntranceTime = 1.5f, BackdropTime = 1.25f;
    /// <summary>The rating prompt waits this long after the window has come in, so its result is seen first.</summary>
    public const float RatingPause = 0.5f;
    public const float MenuLoadingSpeed = 5f;

    /// <summary>
    /// The entrance: the window grows in from nothing over its backdrop, which goes before the
    /// window has quite come in; then, once it is in and has been seen a moment, the rating prompt,
    /// when this visit offers it and the player has not left the window already
    /// (<paramref name="leaving"/>: a way out of it is under way). <paramref name="shown"/> runs as
    /// the window begins to show.
    /// </summary>
    public static IEnumerator Entrance(GameContext game, ResultController result, GameObject? panel, GameObject? bg, Func<bool> leaving, Action? shown = null)
    {
        if (panel == null) yield break;
        panel.transform.localScale = Vector3.Zero;
        yield return new WaitForSeconds(EntranceStep);
        panel.SetActive(true);
        Tweens.Scale(panel.transform, 1f, EntranceTime).SetEase(Ease.OutBack);
        shown?.Invoke();
        yield return new WaitForSeconds(BackdropTime);
        bg?.SetActive(false);
        if (!result.showrate) yield break;
        yield return new WaitForSeconds(EntranceTime - BackdropTime + RatingPause);
        // A player already on the way out (past an advert, or under the loading cover coming up
        // over the window) is not asked: the prompt lives in the hub and would come up over the
        // next screen instead. Nor is one who has the level list open over the window.
        if (!leaving() && game.Hub._loadingPanel is not { Showing: true } && game.Hub._levelsPanel is not { Showing: true })
            game.Hub._ratingPopUp?.SetDefault();
    }

    /// <summary>The coins on a window count up from nothing to <paramref name="target"/> once it has begun to show.</summary>
    public static void CountUp(Text label, int target, float delay, float time)
    {
        var shown = 0f;
        label.text = CountText.TwoDigits(0);
        Tweens.To(() => shown, v => { shown = v; label.text = CountText.TwoDigits((int)MathF.Round(v)); }, target, time, label, label.gameObject)
            .SetDelay(delay).SetEase(Ease.OutCubic);
    }

    /// <summary>Shows an interstitial when one is ready; says whether it did.</summary>
    public static bool ShowInterstitial(GameContext game)
    {
        if (!game.Ads.IsInterstitialReady()) return false;
        game.Ads.ShowInterstitial();
        return true;
    }

    /// <summary>The level of the result again, at once; after a survival run, a new run.</summary>
    public static void Replay(GameContext game, GameMode mode, Level level, bool survival = false)
    {
        game.Data.LogKeyButton(DataManager.KeyButton.ResetGameInResult);
        if (survival) SurvivalRun.Begin(game);
        else game.Scenes.LoadGame(new LoadGameData(mode, level), false, 1f);
        game.Hub.toggleMusic();
    }

    /// <summary>A day's puzzle again, at once: it was made already.</summary>
    public static void Replay(GameContext game, DailyPuzzle day)
    {
        game.Scenes.LoadDaily(day, false, 1f);
        game.Hub.toggleMusic();
    }

    /// <summary>The daily calendar, on the main menu.</summary>
    public static void Calendar(GameContext game)
    {
        game.Hub.OpenCalendarOnArrival = true;
        MainMenu(game);
    }

    public static void MainMenu(GameContext game)
    {
        game.Scenes.LoadScene(SceneNames.MainMenu, true, MenuLoadingSpeed);
        game.Hub.toggleMusic();
    }

    /// <summary>The level list of the mode, over the result.</summary>
    public static void LevelList(GameContext game, GameMode mode)
    {
        game.Data.ReloadData();
        game.Hub._levelsPanel?.loadDataMap(mode);
        game.Hub.toggleMusic();
    }
}
