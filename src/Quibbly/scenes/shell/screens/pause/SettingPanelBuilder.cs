using Quibbly.Scenes.Kit;
using Quibbly.Shell;
using Quibbly.Shell.Screens.Pause;
using static Quibbly.Scenes.Kit.UiStyle;

namespace Quibbly.Scenes.Shell.Screens.Pause;

/// <summary>
/// The settings panel: the sound and music switches side by side, then a row each for the speed of
/// the animations, reduced motion and full screen (a word on the left, a pill on the right that says
/// how it is and flips it), the card of the keys and the pad beside the way to rate the game,
/// starting over, and done.
/// </summary>
public static class SettingPanelBuilder
{
    public static readonly Vector2 CardSize = new(940f, 1420f);
    public const float SwitchSize = 150f, SwitchX = 170f, SwitchY = 500f;
    public const float SwitchLabelY = -115f;
    public static readonly Vector2 SwitchLabelBox = new(300f, 70f);
    /// <summary>The rows of the settings that are on or off: the first one's middle, and how far apart they stand.</summary>
    public const float FirstRowY = 250f, RowStep = 140f;
    /// <summary>A row's word from the card's left edge, and its pill on the right.</summary>
    public static readonly Vector2 RowLabelBox = new(460f, 110f);
    public const float RowLabelX = CardPadding;
    public static readonly Vector2 RowPillSize = new(300f, 120f);
    public const float RowPillX = 250f;
    public const float PairY = -190f;
    public const float ResetY = -345f;

    public static SettingPanel Build(Transform canvas)
    {
        var (panel, card) = Ui.CardHubPanel<SettingPanel>("SettingPanel", canvas, CardSize, "Settings");
        panel.Context = GameContext.Current;
        Ui.CloseButton(card).onClick.Bind(panel, p => p.OnCloseBtn());

        var sound = Switch(card, "SoundButton", "Sound", -SwitchX, "UI/Switch/sound_on");
        sound.gameObject.AddComponent<SoundButton>()._soundEnableAndDisableSprites = [Ui.Sprite("UI/Switch/sound_on"), Ui.Sprite("UI/Switch/sound_off")];
        var music = Switch(card, "MusicButton", "Music", SwitchX, "UI/Switch/music_on");
        music.gameObject.AddComponent<MusicButton>()._musicEnableAndDisableSprites = [Ui.Sprite("UI/Switch/music_on"), Ui.Sprite("UI/Switch/music_off")];

        Row(card, "Animations", "Animations", PlayerSetting.FastAnimations, 0, "Normal", "Fast");
        Row(card, "ReduceMotion", "Reduce motion", PlayerSetting.ReduceMotion, 1, "Off", "On");
        Row(card, "FullScreen", "Full screen", PlayerSetting.FullScreen, 2, "Off", "On");

        var keys = Ui.PillButton("KeysButton", card, "pill_blue", "Keys & pad", Anchors.Middle, new Vector2(-PairOffset, PairY), Pill(PillWidthPair), ButtonFontSmall);
        keys.onClick.Bind(panel, p => p.OpenKeys());
        var rate = Ui.PillButton("RateButton", card, "pill_orange", "Rate us", Anchors.Middle, new Vector2(PairOffset, PairY), Pill(PillWidthPair), ButtonFontSmall);
        rate.onClick.Bind(panel, p => p.OpenRate());

        panel.resetButton = Ui.PillButton("ResetButton", card, "pill_red", "Reset progress", Anchors.Middle, new Vector2(0, ResetY), Pill(PillWidthWide), ButtonFontSmall);
        panel.resetButton.onClick.Bind(panel, p => p.OpenReset());
        Ui.OneSize(keys, rate, panel.resetButton);

        Ui.CardPill("DoneButton", card, "pill_green", "Done").Keys(UiKeys.Confirm).onClick.Bind(panel, p => p.OnCloseBtn());
        Ui.Hidden(panel.transform);
        return panel;
    }

    /// <summary>A switch button with its word under it; tapping it flips the switch its script keeps.</summary>
    private static Button Switch(Transform card, string name, string word, float x, string picture)
    {
        var img = Ui.Image(name, card, picture, Anchors.Middle, new Vector2(x, SwitchY), new Vector2(SwitchSize, SwitchSize));
        var button = Ui.Clicks(img.gameObject.AddComponent<Button>());
        img.gameObject.AddComponent<RoundFocus>();
        Ui.Label("Label", img.transform, word, BodyFont, Ink, Anchors.Middle, new Vector2(0, SwitchLabelY), SwitchLabelBox);
        return button;
    }

    /// <summary>A setting that is on or off: its word on the left, and on the right the pill that says how it is and flips it.</summary>
    private static void Row(Transform card, string name, string word, PlayerSetting setting, int row, string off, string on)
    {
        var y = FirstRowY - row * RowStep;
        var line = Ui.Rect(name, card).Place(Anchors.Middle, new Vector2(0, y), new Vector2(CardTextWidth(CardSize), RowPillSize.Y));
        Ui.Label("Label", line.transform, word, BodyFont, Ink, Anchors.Left, new Vector2(RowLabelBox.X / 2f, 0), RowLabelBox, TextAnchor.MiddleLeft);
        var pill = Ui.PillButton("Toggle", line.transform, "pill_blue", off, Anchors.Middle, new Vector2(RowPillX, 0), RowPillSize, ButtonFontSmall);
        var toggle = pill.gameObject.AddComponent<SettingToggle>();
        toggle.setting = setting;
        toggle.face = pill.GetComponent<Image>();
        toggle.word = pill.GetComponentInChildren<Text>();
        toggle.offSprite = Ui.Sprite("UI/Button/pill_blue");
        toggle.onSprite = Ui.Sprite("UI/Button/pill_green");
        (toggle.offWord, toggle.onWord) = (off, on);
    }
}
