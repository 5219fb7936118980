using Quibbly.Board.Play;
using Quibbly.Scenes.Kit;
using Quibbly.Shell;
using Quibbly.Shell.Screens.Pause;
using static Quibbly.Scenes.Kit.UiStyle;

namespace Quibbly.Scenes.Shell.Screens.Pause;

/// <summary>
/// The pause panel: a card that says what is being played, with the buttons of casual and hard
/// play (the level list, the level again, the main menu) or of survival play (giving the run up),
/// and a button back to the board under them.
/// </summary>
public static class PausePanelBuilder
{
    public static readonly Vector2 CardSize = new(860f, 820f);
    public const float PlayingTop = -190f, PlayingHeight = 80f;
    /// <summary>The two rows of buttons over the card's bottom button.</summary>
    public const float UpperRowY = 90f, LowerRowY = -80f;
    public const float SurvivalNoteY = 90f, SurvivalNoteHeight = 140f;

    public static PausePanel Build(Transform canvas)
    {
        var (panel, card) = Ui.CardHubPanel<PausePanel>("PausePanel", canvas, CardSize, "Paused");
        panel.Context = GameContext.Current;
        Ui.CloseButton(card).onClick.Bind(panel, p => p.OnClickCloseButton());
        panel.PlayingText = Ui.Message("Playing", card, "", BodyFont, new Vector2(0.5f, 1f), new Vector2(0, PlayingTop), new Vector2(CardTextWidth(CardSize), PlayingHeight));

        var casual = Ui.Full("CasualButtons", card).transform;
        var levels = Pill(casual, "StageButton", "pill_blue", "Levels", -PairOffset, UpperRowY);
        levels.onClick.Bind(panel, p => p.OnClickStageButton());
        var restart = Pill(casual, "ResetButton", "pill_orange", "Restart", PairOffset, UpperRowY).Keys(BoardKeys.Restart);
        restart.onClick.Bind(panel, p => p.OnClickResetButton());
        (panel.LevelsButton, panel.RestartButton, panel.RestartBesideLevelsX) = (levels.gameObject, restart.gameObject.GetComponent<RectTransform>(), PairOffset);
        // Purple, as the home button of the result windows: grey would read as a button that cannot be pressed.
        Pill(casual, "MenuButton", "pill_purple", "Main menu", 0f, LowerRowY, PillWidthWide).onClick.Bind(panel, p => p.OnClickMenuButton());
        panel.casualMode = casual.gameObject;

        var survival = Ui.Full("SurvivalButtons", card).transform;
        Ui.Message("Note", survival, "Giving up ends the run\nwith the stages solved so far.", BodyFontSmall, new Vector2(0.5f, 0.5f), new Vector2(0, SurvivalNoteY), new Vector2(CardTextWidth(CardSize), SurvivalNoteHeight));
        Pill(survival, "GiveUpButton", "pill_red", "Give up", 0f, LowerRowY, PillWidthWide).onClick.Bind(panel, p => p.OnClickLoseSurMode());
        survival.gameObject.SetActive(false);
        panel.surMode = survival.gameObject;

        Ui.CardPill("ResumeButton", card, "pill_green", "Resume", width: PillWidthWide).Keys(UiKeys.Confirm, UiKeys.Pause).onClick.Bind(panel, p => p.OnClickCloseButton());
        Ui.Hidden(panel.transform);
        return panel;
    }

    private static Button Pill(Transform group, string name, string pill, string label, float x, float y, float width = PillWidthPair) =>
        Ui.PillButton(name, group, pill, label, new Vector2(0.5f, 0.5f), new Vector2(x, y), UiStyle.Pill(width), ButtonFontSmall);
}
