/*
 * Builds the lose window under the given canvas and returns its LevelLose component. The shell,
 * round buttons and final hiding come from LevelCompletePanelBuilder, so changes to those helpers
 * reach this window too. Build wires both ways: the component receives the objects it works with,
 * and each button calls back into it.
 */
using Quibbly.Board.Play;
using Quibbly.Outcome;
using Quibbly.Scenes.Kit;
using Quibbly.Shell;
using static Quibbly.Scenes.Kit.UiStyle;

namespace Quibbly.Scenes.Outcome;

/// <summary>The lose window: the level in the title ribbon, a sad fox, the level again, and round buttons for the main menu and the level list.</summary>
public static class LevelLoseBuilder
{
    public static readonly Vector2 CardSize = new(900f, 1120f);
    public static readonly Vector2 CardPosition = new(0f, 20f);
    public const float MascotTop = -330f, MascotSize = 300f;
    public const float HeadlineTop = -560f, MessageTop = -660f;
    public static readonly Vector2 HeadlineBox = new(760f, 100f), MessageBox = new(760f, 100f);
    public const float ReplayRise = 330f;
    /// <summary>The sad face of the fox.</summary>
    public const string SadFox = "UI/Mascot/0";

    public static LevelLose Build(Transform canvas)
    {
        var (lose, backdrop, panel, card) = LevelCompletePanelBuilder.Window<LevelLose>("LevelLose", canvas, CardSize, CardPosition, "Level 01");
        (lose.bg, lose.panel) = (backdrop, panel);
        // Looked up by path, so the names must match what the card creates for its title; if the
        // child is missing, the field stays null and building goes on.
        lose.level = card.Find("Header/Title")?.gameObject.GetComponent<Text>();

        Ui.Picture("Fox", card, SadFox, Anchors.Top, new Vector2(0f, MascotTop), new Vector2(MascotSize, MascotSize));
        Ui.Label("Headline", card, "So close!", HeadlineFont, Ink, Anchors.Top, new Vector2(0f, HeadlineTop), HeadlineBox);
        Ui.Message("Message", card, "The pets are still mixed up.", BodyFontSmall, Anchors.Top, new Vector2(0f, MessageTop), MessageBox);

        var again = Ui.PillButton("ReplayButton", card, "pill_green", "Try again", Anchors.Bottom, new Vector2(0f, ReplayRise), Pill(PillWidthWide)).Keys(UiKeys.Confirm, BoardKeys.Restart);
        again.onClick.Bind(lose, l => l.replayBtn());
        // Two buttons straddle the centre at half the win window's spacing: 240 / 2 puts them at x
        // = -120 and 120, still 240 apart.
        var home = LevelCompletePanelBuilder.Round(card, "MenuButton", "round_purple", "home", -LevelCompletePanelBuilder.RoundSpacing / 2f);
        home.onClick.Bind(lose, l => l.MenuBtn());
        home.gameObject.AddComponent<SceneGate>().Scene = SceneNames.MainMenu;
        var list = LevelCompletePanelBuilder.Round(card, "LevelsButton", "round_orange", "list", LevelCompletePanelBuilder.RoundSpacing / 2f);
        list.onClick.Bind(lose, l => l.ListBtn());
        Ui.Gate(list.gameObject, PanelGate.Kind.Levels);
        // After a day's puzzle the same button leads to the daily calendar, and shows it.
        lose.listIcon = list.transform.Find("Icon")?.gameObject.GetComponent<Image>();
        lose.calendarIcon = Ui.Sprite("UI/Icon/calendar");
        // Hidden only after all is wired; the window stays inactive until something activates its
        // object.
        return LevelCompletePanelBuilder.Hidden(lose);
    }
}
