using System.Globalization;
using Quibbly.Board.Levels;

namespace Quibbly.Shell.Screens.Pause;

/// <summary>
/// The shared pause panel, opened from the play scene's menu button: back to the level, the level
/// list, the level from its start, the main menu, or (in survival play) giving the run up. It
/// says what is being played.
/// </summary>
public sealed class PausePanel : ShowHidable, IPausePanel
{
    // Set in the scene editor.
    /// <summary>The buttons of survival play.</summary>
    public GameObject? surMode;
    /// <summary>The buttons of casual and hard play.</summary>
    public GameObject? casualMode;
    /// <summary>The line that says what is being played: the mode and the level.</summary>
    public Text? PlayingText;
    /// <summary>The level list's button, and the restart beside it, which stands alone in the middle where the list is not offered.</summary>
    public GameObject? LevelsButton;
    public RectTransform? RestartButton;
    public float RestartBesideLevelsX;
    public GameContext? Context;

    /// <summary>Shows the buttons of survival play or of casual play, and then the panel.</summary>
    public void checkMode(bool survivalMode)
    {
        surMode?.SetActive(survivalMode);
        casualMode?.SetActive(!survivalMode);
        // A day's puzzle belongs to no level list: its days are on the calendar, on the main menu.
        var daily = Context?.Hub.Play?.Daily != null;
        LevelsButton?.SetActive(!daily);
        if (RestartButton != null) RestartButton.anchoredPosition = RestartButton.anchoredPosition with { X = daily ? 0f : RestartBesideLevelsX };
        if (PlayingText != null) PlayingText.text = PlayingLine(survivalMode);
        ShowAgain();
    }

    private string PlayingLine(bool survivalMode)
    {
        if (survivalMode)
        {
            var stage = Context is { HasRecord: true } game ? game.Record.lvlSurMode : 1;
            return $"{GameModeNames.Survival} · Stage {stage.ToString(CultureInfo.InvariantCulture)}";
        }
        var play = Context?.Hub.Play;
        if (play == null) return GameModeNames.Of(GameMode.Easy);
        return play.Daily is { } day ? DailyNames.Board(day.Date) : GameModeNames.LevelLine(play.GameMode, play.Level.no);
    }

    private GameMode PlayedMode => Context?.Hub.Play?.GameMode ?? GameMode.Easy;

    public void OnClickCloseButton() => Hide(true);

    /// <summary>
    /// The level list of the mode being played, over the paused board: a tile starts its level,
    /// and the list's back button brings this panel back over the board as it was.
    /// </summary>
    public void OnClickStageButton()
    {
        Context?.Hub._levelsPanel?.loadDataMap(PlayedMode, () => checkMode(false));
        Hide(true);
    }

    /// <summary>The level again from its start.</summary>
    public void OnClickResetButton()
    {
        Context?.Hub.Play?.RestartLevel();
        Hide(true);
    }

    /// <summary>The main menu, with the record written first.</summary>
    public void OnClickMenuButton()
    {
        Context?.Data.ReloadData();
        Hide(true);
        Context?.Scenes.LoadScene(SceneNames.MainMenu, true, 5f);
    }

    /// <summary>Gives the survival run up: it ends as lost, on to its result.</summary>
    public void OnClickLoseSurMode()
    {
        Hide(true);
        Context?.Hub.Play?.GiveUp();
    }
}
