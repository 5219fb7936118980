/*
 * Builds the reset question's card under the canvas, gives its panel the settings panel, the
 * message, the yes word and the keep button as fields, and returns it hidden.
 */
using Quibbly.Scenes.Kit;
using Quibbly.Shell;
using Quibbly.Shell.Screens.Pause;
using static Quibbly.Scenes.Kit.UiStyle;

namespace Quibbly.Scenes.Shell.Screens.Pause;

/// <summary>"Reset progress" over the settings card: the question, then yes (red, on the left) and Keep (green, the main button).</summary>
public static class ResetProgressPanelBuilder
{
    public static readonly Vector2 CardSize = new(900f, 820f);
    public static readonly Vector2 MessagePosition = new(0f, 60f);

    public static ResetProgressPanel Build(Transform canvas, SettingPanel settings)
    {
        var (panel, card) = Ui.CardHubPanel<ResetProgressPanel>("ResetProgressPanel", canvas, CardSize, "Reset progress");
        panel.Context = GameContext.Current;
        panel.settings = settings;
        panel.message = Ui.Message("Message", card, ResetProgressPanel.FirstQuestion, BodyFontSmall, Anchors.Middle, MessagePosition,
            new Vector2(CardTextWidth(CardSize), MessageBoxHeight + 120f));
        // Unlike Keep, this pill is given no keys: Confirm and Close both go to Keep, so neither
        // shortcut answers yes.
        var yes = Ui.CardPill("YesButton", card, "pill_red", ResetProgressPanel.FirstYes, -PairOffset, PillWidthPair);
        // Takes the first Text under the pill, so its label must stay the first one there.
        panel.yesWord = yes.GetComponentInChildren<Text>();
        yes.onClick.Bind(panel, p => p.OnClickYes());
        panel.keepButton = Ui.CardPill("KeepButton", card, "pill_green", "Keep", PairOffset, PillWidthPair).Keys(UiKeys.Confirm, UiKeys.Close);
        panel.keepButton.onClick.Bind(panel, p => p.OnClickKeep());
        Ui.Hidden(panel.transform);
        return panel;
    }
}
