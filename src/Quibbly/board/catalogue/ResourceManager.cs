using Quibbly.Board.Levels;
using Quibbly.Shell;

namespace Quibbly.Board.Catalogue;

/// <summary>
/// The level catalogue: reads the level file of every mode once at start, then hands out levels
/// by mode and number, says which are locked and how many are completed, and records a completed
/// level number of each mode in the preference store. The last level of each file is never
/// handed out.
/// </summary>
public sealed class ResourceManager : Singleton<ResourceManager>, ILevelCatalogue
{
    /// <summary>The level files, one per mode, at the position of the mode's value.</summary>
    public List<TextAsset?> _modeLvlAssets = new();
    /// <summary>The fewest moves of every shipped level, as the level tools worked them out; none when the file is missing.</summary>
    public FewestMoves? _fewestMoves;
    /// <summary>Set by the scene builder: the game, whose player record holds the stars that open levels.</summary>
    public GameContext? Context;
    private readonly Dictionary<GameMode, List<Level>> _modeAndLevels = new();
    private bool loaded;

    protected override void OnInit()
    {
        base.OnInit();
        InitLevels();
    }

    /// <summary>Reads every level file; a broken file is logged (which file, what is wrong) and its mode gets no levels.</summary>
    public void InitLevels()
    {
        if (loaded) return;
        loaded = true;
        for (var i = 0; i < _modeLvlAssets.Count; i++)
        {
            var mode = (GameMode)i;
            var asset = _modeLvlAssets[i];
            if (asset == null)
            {
                Log.Error($"The level file of {mode} is missing or cannot be read; {mode} has no levels");
                _modeAndLevels[mode] = new List<Level>();
                continue;
            }
            var result = LevelFileReader.Read(Path.GetFileName(asset.name) + ".json", asset.text);
            if (!result.IsValid)
            {
                Log.Error($"The level file of {mode} is broken; {mode} has no levels:{Environment.NewLine}{result.Message}");
                _modeAndLevels[mode] = new List<Level>();
                continue;
            }
            _modeAndLevels[mode] = result.Levels.ToList();
        }
    }

    private static ResourceManager Catalogue => Instance ?? throw new InvalidOperationException("The level catalogue does not exist yet");

    /// <summary>The levels of a mode, in file order; none for a mode without a file.</summary>
    public static List<Level> GetLevels(GameMode mode) =>
        Catalogue._modeAndLevels.TryGetValue(mode, out var l) ? l : new List<Level>();

    /// <summary>Level <paramref name="no"/> of the mode, when 1 ≤ no &lt; the number of levels; else the empty level.</summary>
    public static Level GetLevel(GameMode mode, int no)
    {
        var levels = GetLevels(mode);
        return no >= 1 && no < levels.Count ? levels[no - 1] : Level.Empty;
    }

    /// <summary>The mode's file has at least <paramref name="lvl"/> levels.</summary>
    public static bool HasLevel(GameMode mode, int lvl) => GetLevels(mode).Count >= lvl;

    /// <summary>The player's stars of a mode's levels, in level order: casual levels keep theirs in one list, every other mode in the other.</summary>
    public static List<int> StarList(GameMode mode)
    {
        var record = Catalogue.Context?.Record ?? throw new InvalidOperationException("The level catalogue reads the player's stars through the game's context, which its scene's builder sets");
        return mode == GameMode.Easy ? record.StarRate : record.HardStarRate;
    }

    /// <summary>Locked when the number is more than one past the last level with stars.</summary>
    public static bool IsLevelLocked(GameMode mode, int no) => no > StarList(mode).Count + 1;

    /// <summary>How many levels of the mode are completed.</summary>
    public static int GetCompletedLevel(GameMode mode) => StarList(mode).Count;

    public static string CompletionKey(GameMode mode) => $"{mode}_Level_Complete";

    /// <summary>Records a completion when the level after the recorded one is not beyond it.</summary>
    public static void CompleteLevel(GameMode mode, int lvl)
    {
        if (GetLevel(mode).no <= lvl) Prefs.SetInt(CompletionKey(mode), lvl);
    }

    /// <summary>The level after the recorded completed one.</summary>
    public static Level GetLevel(GameMode mode) => GetLevel(mode, Prefs.GetInt(CompletionKey(mode), 0) + 1);

    /// <summary>The fewest moves of the catalogue's own level of that mode and number; 0 for any other board, or where they are not known.</summary>
    public static int FewestMovesOf(GameMode mode, Level level)
    {
        var levels = GetLevels(mode);
        if (level.no < 1 || level.no > levels.Count || Catalogue._fewestMoves?.For(mode, levels) is not { } figures || level.no > figures.Length) return 0;
        var own = levels[level.no - 1];
        // A board handed over from elsewhere (a test's, a changed file's) is not the level the figures belong to.
        return ReferenceEquals(own.map, level.map) || BoardFingerprint.Of(own) == BoardFingerprint.Of(level) ? figures[level.no - 1] : 0;
    }

    List<Level> ILevelCatalogue.GetLevels(GameMode mode) => GetLevels(mode);
    Level ILevelCatalogue.GetLevel(GameMode mode, int no) => GetLevel(mode, no);
    bool ILevelCatalogue.HasLevel(GameMode mode, int lvl) => HasLevel(mode, lvl);
    bool ILevelCatalogue.IsLevelLocked(GameMode mode, int no) => IsLevelLocked(mode, no);
    int ILevelCatalogue.GetCompletedLevel(GameMode mode) => GetCompletedLevel(mode);
    void ILevelCatalogue.CompleteLevel(GameMode mode, int lvl) => CompleteLevel(mode, lvl);
    List<int> ILevelCatalogue.StarList(GameMode mode) => StarList(mode);
    int ILevelCatalogue.FewestMoves(GameMode mode, Level level) => FewestMovesOf(mode, level);

    string ILevelCatalogue.CompletionKey(GameMode mode) => CompletionKey(mode);
}
