using Quibbly.Board.Levels;

namespace Quibbly.Shell;

/// <summary>
/// The hub of what every scene shares: the panels that can come up over any scene, the music and
/// the sound effects, the lists that make a level hard or very hard, the result hand-over from a
/// play scene to the result scene, and the survival bookkeeping.
/// </summary>
public sealed class SharedUIManager : Singleton<SharedUIManager>
{
    /// <summary>The survival pool holds the casual levels 1 to this number.</summary>
    public const int SurvivalPoolSize = 200;

    public LoadingPanel? _loadingPanel;
    public IRatingPopUp? _ratingPopUp;
    public PopUpPanel? _popUpPanel;
    public ILevelsPanel? _levelsPanel;
    public IPausePanel? _pausePanel;
    public ISettingPanel? _settingPanel;
    public AudioSource? MusicBG;
    public AudioSource? SoundEffect;
    public List<int> hardLevel = new();
    public List<int> veryHardLevel = new();
    public DataTypeSet? hard;
    public DataTypeSet? veryHard;
    /// <summary>0: button click; 1: a holder filled and capped.</summary>
    public AudioClip?[] soundEffects = new AudioClip?[2];
    /// <summary>0: level lost; 1: level complete.</summary>
    public AudioClip?[] GameStatus = new AudioClip?[2];

    /// <summary>
    /// The result hand-over: the result of the level that ended last, put here by its play scene
    /// just before the result scene opens; none from the start of the next level on.
    /// </summary>
    public LevelResult? Result;

    private LevelResult Handed => Result ?? LevelResult.None;

    // The hand-over's fields, as the result scene has always read them: each reads the result
    // (or what no result reads as), and writing one hands over a result with that field changed.
    public int levelSur { get => Handed.SurvivalStages; set => Result = Handed with { SurvivalStages = value }; }
    public int star { get => Handed.Stars; set => Result = Handed with { Stars = value }; }
    public Level levelNor { get => Handed.Level; set => Result = Handed with { Level = value }; }
    public GameMode modeNor { get => Handed.Mode; set => Result = Handed with { Mode = value }; }
    public LevelType typeNor { get => Handed.Type; set => Result = Handed with { Type = value }; }
    public bool surModeResult { get => Handed.Survival; set => Result = Handed with { Survival = value }; }

    public bool resultGame { get => Handed.Won; set => Result = Handed.WithWon(value); }

    /// <summary>Results since the rating prompt was last due.</summary>
    public int countRatePopup;
    /// <summary>Casual level numbers not yet played in the current survival run.</summary>
    public List<int> surLvl = new();
    public bool pauseMusic;
    /// <summary>The play controller of the open play scene; none away from play. The screens reach the board only through it.</summary>
    public IPlayController? Play { get; set; }
    /// <summary>Set by a shop button away from the main menu: the menu opens its shop as soon as it starts.</summary>
    public bool OpenShopOnArrival { get; set; }
    /// <summary>Set by a way back from a day's puzzle: the menu opens the daily calendar as soon as it starts.</summary>
    public bool OpenCalendarOnArrival { get; set; }

    public static LoadingPanel? LoadingPanel => Instance?._loadingPanel;
    public static IRatingPopUp? RatingPopUp => Instance?._ratingPopUp;
    public static PopUpPanel? PopUpPanel => Instance?._popUpPanel;
    public static ILevelsPanel? LevelsPanel => Instance?._levelsPanel;
    public static IPausePanel? PausePanel => Instance?._pausePanel;
    public static ISettingPanel? SettingPanel => Instance?._settingPanel;

    // The player's motion settings hold from the first frame, the start scene's own panels included.
    protected override void OnInit()
    {
        base.OnInit();
        PlayerSettings.Apply();
    }

    protected override void Start()
    {
        if (MusicBG != null)
        {
            if (AudioManager.IsMusicEnable) MusicBG.Play();
            else MusicBG.Stop();
        }
        hardLevel = Take(hard);
        veryHardLevel = Take(veryHard);
    }

    private static List<int> Take(DataTypeSet? set)
    {
        if (set?.listLevel == null) return new List<int>();
        var used = set.InUse;
        if (used.Count != set.list) Log.Warning($"A level-type list claims {set.list} entries but holds {set.listLevel.Length}; the entries it holds are used");
        return used.ToList();
    }

    /// <summary>The type of a level number, whatever the mode: hard list first, then very hard.</summary>
    public LevelType levelType(int lvl)
    {
        if (hardLevel.Contains(lvl)) return LevelType.Hard;
        if (veryHardLevel.Contains(lvl)) return LevelType.VeryHard;
        return LevelType.Normal;
    }

    /// <summary>Makes the music follow the music switch: paused music resumes where it stopped, otherwise it starts over.</summary>
    public void toggleMusic()
    {
        if (MusicBG == null) return;
        if (AudioManager.IsMusicEnable)
        {
            // Music stopped by a jingle while it was switched off has nothing to resume: it starts over.
            if (pauseMusic && MusicBG.isPaused) MusicBG.UnPause();
            else MusicBG.Play();
            pauseMusic = false;
        }
        else
        {
            pauseMusic = true;
            MusicBG.Pause();
        }
    }

    /// <summary>Plays a sound effect, or with <paramref name="changeStage"/> a jingle that stops the music.</summary>
    public void playClip(bool changeStage, int i)
    {
        if (!AudioManager.IsSoundEnable) return;
        AudioClip? clip;
        if (changeStage)
        {
            MusicBG?.Stop();
            clip = i >= 0 && i < GameStatus.Length ? GameStatus[i] : null;
        }
        else clip = i >= 0 && i < soundEffects.Length ? soundEffects[i] : null;
        SoundEffect?.PlayOneShot(clip);
    }

    public void ButtonPlay() => playClip(false, 0);

    /// <summary>Refills the survival pool with every casual level from 1 on.</summary>
    public void createListSurLvl() => surLvl = Enumerable.Range(1, SurvivalPoolSize).ToList();

    /// <summary>A level leaves the survival pool.</summary>
    public void CheckListSurLvl(int lvl) => surLvl.Remove(lvl);
}
