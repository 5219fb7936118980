using Quibbly.Scenes.Kit;
using Quibbly.Shell;
using Quibbly.Shell.Screens.Menu;
using static Quibbly.Scenes.Kit.UiStyle;

namespace Quibbly.Scenes.Shell.Screens.Menu;

/// <summary>
/// The game-mode panel: over the theme's picture, one card per way to play (casual, hard,
/// survival, daily), each with its icon, a line about it, the player's progress where there is some,
/// and the button that starts it. A card whose screen is missing stays away, and the others
/// close up.
/// </summary>
public static class GameModePanelBuilder
{
    public const string PanelName = "GameModePanel";
    public static readonly Vector2 TitlePosition = new(0f, -300f), TitleBox = new(800f, 130f);
    public static readonly Vector2 ClosePosition = new(-110f, -110f);
    /// <summary>The cards stand one under another from under the title.</summary>
    public static readonly Vector2 ListPosition = new(0f, -390f);
    public static readonly Vector2 CardSize = new(960f, 310f);
    public const float CardGap = 30f;
    // Inside a card, from its top left corner.
    public const float IconSize = 170f;
    public static readonly Vector2 IconPosition = new(130f, -155f);
    public const float TextLeft = 250f;
    public static readonly Vector2 NameBox = new(360f, 100f), LineBox = new(650f, 80f), ProgressBox = new(670f, 70f);
    public const float NameTop = 34f, LineTop = 138f, ProgressTop = 220f;
    public const float NameFont = 64f, LineFont = 40f, ProgressFont = 40f;
    public static readonly Color ProgressInk = Ink.WithAlpha(0.75f);
    public static readonly Vector2 ActionSize = new(260f, 120f);
    public static readonly Vector2 ActionPosition = new(-170f, -86f);
    public const float ListButtonSize = 110f;
    public static readonly Vector2 ListButtonPosition = new(-370f, -86f);

    public static GameModePanel Build(Transform canvas, MenuPanel menu)
    {
        var root = Ui.Full(PanelName, canvas).transform;
        var panel = root.gameObject.AddComponent<GameModePanel>();
        panel.Context = GameContext.Current;
        var bg = Ui.ScreenPicture("Background", root);
        panel.background = bg;
        Ui.Backdrop(root, LightDim);
        Ui.OutlinedLabel("Title", root, "Game modes", TitleFont, Anchors.Top, TitlePosition, TitleBox);
        var close = Ui.RoundButton("CloseButton", root, "round_red", "close", Anchors.TopRight, ClosePosition, UiStyle.CloseButton).Keys(UiKeys.Close);
        close.onClick.Bind(panel, p => p.Exit());

        var list = Ui.Rect("Modes", root).Place(Anchors.Top, ListPosition, new Vector2(CardSize.X, 0f), Anchors.Top);
        var grid = list.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = CardSize;
        grid.spacing = new Vector2(0f, CardGap);
        grid.constraintCount = 1;

        var casual = Card(list.transform, "Casual", "round_green", "play", "Calm boards, one after another", "Play", out var casualPlay, out var casualIcon);
        casualPlay.onClick.Bind(menu, m => m.OnClickPlayCasual());
        casualIcon.onClick.Bind(menu, m => m.OnClickPlayCasual());
        panel.CasualProgress = Progress(casual);
        var casualList = Ui.RoundButton("LevelsButton", casual, "round_blue", "list", Anchors.TopRight, ListButtonPosition, ListButtonSize);
        casualList.onClick.Bind(panel, p => p.OpenCasualLevels());
        Ui.Gate(casualList.gameObject, PanelGate.Kind.Levels);
        (panel.CasualStart, panel.CasualLevels) = (casualPlay, casualList);

        var hard = Card(list.transform, "Hard", "round_red", "modes", "Tough boards for sharp minds", "Levels", out var hardLevels, out var hardIcon);
        hardLevels.onClick.Bind(panel, p => p.OpenHardLevels());
        hardIcon.onClick.Bind(panel, p => p.OpenHardLevels());
        panel.HardProgress = Progress(hard);
        panel.HardLevels = hardLevels;
        // The hard levels are played from the level list; without it there is no way in.
        Ui.Gate(hard.gameObject, PanelGate.Kind.Levels);

        var survival = Card(list.transform, "Survival", "round_orange", "timer", "Every stage you solve adds time", "Start", out var survivalStart, out var survivalIcon);
        survivalStart.onClick.Bind(menu, m => m.SurvivalMode());
        survivalIcon.onClick.Bind(menu, m => m.SurvivalMode());
        panel.SurvivalEntry = survival.gameObject;
        panel.SurvivalProgress = Progress(survival);
        panel.SurvivalStart = survivalStart;
        (panel.CasualIcon, panel.HardIcon, panel.SurvivalIcon) = (casualIcon, hardIcon, survivalIcon);

        var daily = Card(list.transform, "Daily", "round_yellow", "calendar", "A new puzzle every day", "Play", out var dailyPlay, out var dailyIcon);
        dailyPlay.onClick.Bind(panel, p => p.PlayDaily());
        dailyIcon.onClick.Bind(panel, p => p.PlayDaily());
        panel.DailyProgress = Progress(daily);
        var calendar = Ui.RoundButton("CalendarButton", daily, "round_blue", "calendar", Anchors.TopRight, ListButtonPosition, ListButtonSize);
        calendar.onClick.Bind(menu, m => m.OpenDaily());

        // The cards read as one list: a longer line or button word on one shrinks its kind on all.
        Transform[] cards = [casual, hard, survival, daily];
        foreach (var part in new[] { "Name", "Line", "Progress", "StartButton" })
            Ui.OneSize(cards.Select(c => c.Find(part)?.gameObject.GetComponent<RectTransform>()).ToArray());

        panel.anim = Ui.PopAnimator(root.gameObject);
        Ui.Hidden(root);
        return panel;
    }

    /// <summary>
    /// One way to play: its round icon, its name and line, and the button that starts it. The icon
    /// looks like a button, so it is one: it does what the card's button does (the focus keeps to
    /// that button).
    /// </summary>
    private static Transform Card(Transform list, string name, string disc, string icon, string line, string action, out Button start, out Button iconButton)
    {
        var card = Ui.Image(name, list, "UI/panel", Anchors.Middle, Vector2.Zero, CardSize);
        card.raycastTarget = true;
        var t = card.transform;
        var badge = Ui.Picture("Icon", t, "UI/Button/" + disc, Anchors.TopLeft, IconPosition, new Vector2(IconSize, IconSize));
        iconButton = Ui.Tappable(badge);
        iconButton.focusable = false;
        Ui.Picture("Glyph", badge.transform, "UI/Icon/" + icon, Anchors.Middle, Vector2.Zero, new Vector2(IconSize * IconShare, IconSize * IconShare));
        TextAt("Name", t, name, NameFont, Ink, NameTop, NameBox);
        TextAt("Line", t, line, LineFont, Ink, LineTop, LineBox);
        start = Ui.PillButton("StartButton", t, "pill_green", action, Anchors.TopRight, ActionPosition, ActionSize, ButtonFontSmall);
        return t;
    }

    private static Text Progress(Transform card) => TextAt("Progress", card, "", ProgressFont, ProgressInk, ProgressTop, ProgressBox);

    /// <summary>A left-aligned line of a card, its box's top <paramref name="top"/> below the card's top.</summary>
    private static Text TextAt(string name, Transform card, string text, float size, Color color, float top, Vector2 box)
    {
        var label = Ui.Label(name, card, text, size, color, Anchors.TopLeft, new Vector2(TextLeft + box.X / 2f, -(top + box.Y / 2f)), box, TextAnchor.MiddleLeft);
        label.raycastTarget = false;
        return label;
    }
}
