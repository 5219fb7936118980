using Quibbly.Scenes.Kit;
using Quibbly.Shell;
using Quibbly.Shell.Screens.Pause;
using static Quibbly.Scenes.Kit.UiStyle;

namespace Quibbly.Scenes.Shell.Screens.Pause;

/// <summary>The settings panel: the sound and music switches side by side, the way to rate the game, and done.</summary>
public static class SettingPanelBuilder
{
    public static readonly Vector2 CardSize = new(860f, 880f);
    public const float SwitchSize = 180f, SwitchX = 170f, SwitchY = 160f;
    public const float SwitchLabelY = -130f;
    public static readonly Vector2 SwitchLabelBox = new(300f, 70f);
    public const float RateY = -120f;

    public static SettingPanel Build(Transform canvas)
    {
        var (panel, card) = Ui.CardHubPanel<SettingPanel>("SettingPanel", canvas, CardSize, "Settings");
        panel.Context = GameContext.Current;
        Ui.CloseButton(card).onClick.Bind(panel, p => p.OnCloseBtn());

        var sound = Switch(card, "SoundButton", "Sound", -SwitchX, "UI/Switch/sound_on");
        sound.gameObject.AddComponent<SoundButton>()._soundEnableAndDisableSprites = [Ui.Sprite("UI/Switch/sound_on"), Ui.Sprite("UI/Switch/sound_off")];
        var music = Switch(card, "MusicButton", "Music", SwitchX, "UI/Switch/music_on");
        music.gameObject.AddComponent<MusicButton>()._musicEnableAndDisableSprites = [Ui.Sprite("UI/Switch/music_on"), Ui.Sprite("UI/Switch/music_off")];

        var rate = Ui.PillButton("RateButton", card, "pill_orange", "Rate us", new Vector2(0.5f, 0.5f), new Vector2(0, RateY), Pill(PillWidthWide), ButtonFontSmall);
        rate.onClick.Bind(panel, p => p.OpenRate());

        Ui.CardPill("DoneButton", card, "pill_green", "Done").Keys(UiKeys.Confirm).onClick.Bind(panel, p => p.OnCloseBtn());
        Ui.Hidden(panel.transform);
        return panel;
    }

    /// <summary>A switch button with its word under it; tapping it flips the switch its script keeps.</summary>
    private static Button Switch(Transform card, string name, string word, float x, string picture)
    {
        var img = Ui.Image(name, card, picture, new Vector2(0.5f, 0.5f), new Vector2(x, SwitchY), new Vector2(SwitchSize, SwitchSize));
        var button = Ui.Clicks(img.gameObject.AddComponent<Button>());
        Ui.Label("Label", img.transform, word, BodyFont, Ink, new Vector2(0.5f, 0.5f), new Vector2(0, SwitchLabelY), SwitchLabelBox);
        return button;
    }
}
