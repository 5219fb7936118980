using Quibbly.Scenes.Kit;
using Quibbly.Scenes.Monetisation.Rating;
using Quibbly.Scenes.Shell.Screens.Levels;
using Quibbly.Scenes.Shell.Screens.Pause;
using Quibbly.Shell;

namespace Quibbly.Scenes.Shell;

/// <summary>
/// The hub of what every scene shares, built once in the start scene and kept from then on: the
/// level-type lists, the music and the sound effects, the shared panels on their canvases
/// above every scene's own, and the focus ring above them all.
/// </summary>
public static class HubBuilder
{
    public const int SharedCanvasOrder = 100;
    public const int LoadingCanvasOrder = 200;
    public const float MusicVolume = 0.55f;
    public const string HardList = "levels/types/hard";
    public const string VeryHardList = "levels/types/veryHard";

    /// <summary>Fills the hub the start scene made, once the game's context around it exists.</summary>
    public static SharedUIManager Build(SharedUIManager hub)
    {
        var hubGo = hub.gameObject;
        hub.hard = Resources.LoadRecord(HardList, GameRecordsJson.Records.DataTypeSet);
        hub.veryHard = Resources.LoadRecord(VeryHardList, GameRecordsJson.Records.DataTypeSet);
        hub.soundEffects = [Resources.Load<AudioClip>("Audio/click"), Resources.Load<AudioClip>("Audio/cap")];
        hub.GameStatus = [Resources.Load<AudioClip>("Audio/lose"), Resources.Load<AudioClip>("Audio/complete")];

        var music = new GameObject("MusicBG", hubGo.transform).AddComponent<AudioSource>();
        music.clip = Resources.Load<AudioClip>("Audio/music");
        music.loop = true;
        music.volume = MusicVolume;
        hub.MusicBG = music;
        hub.SoundEffect = new GameObject("SoundEffect", hubGo.transform).AddComponent<AudioSource>();

        // Later panels draw over earlier ones: the list over the pause panel it is opened from,
        // the keys card, starting over and the rating prompt over the settings, the info pop-up over everything.
        var shared = Ui.Canvas("SharedCanvas", SharedCanvasOrder, hubGo.transform);
        hub._pausePanel = PausePanelBuilder.Build(shared.transform);
        hub._levelsPanel = LevelsPanelBuilder.Build(shared.transform);
        var settings = SettingPanelBuilder.Build(shared.transform);
        hub._settingPanel = settings;
        // The keys card and starting over stand over the settings card they open from.
        settings.keysPanel = KeysPanelBuilder.Build(shared.transform);
        settings.resetPanel = ResetProgressPanelBuilder.Build(shared.transform, settings);
        hub._ratingPopUp = RatingPopUpBuilder.Build(shared.transform);
        hub._popUpPanel = PopUpPanelBuilder.Build(shared.transform);

        var loadingCanvas = Ui.Canvas("LoadingCanvas", LoadingCanvasOrder, hubGo.transform);
        hub._loadingPanel = LoadingPanelBuilder.Build(loadingCanvas.transform);
        FocusRingBuilder.Build(hubGo.transform);
        return hub;
    }
}
