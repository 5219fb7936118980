using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using Quibbly.Board.Levels;
using Quibbly.Board.Solver;
using Quibbly.Platform;

namespace Quibbly.Desktop.Host;

/// <summary>
/// Runs, on another core while the window opens, what the game's thread would otherwise do for
/// the first time in a frame the player watches: reading and checking the level files, writing a
/// player record and the preference store to JSON and back, and compiling the game's code (the scene builders, the board, the panels), so that the frame that
/// opens a scene builds it rather than compiles it; and a hint's search on a large board, so that
/// the player's first hint searches at full speed within its budget rather than in code still warming up.
/// </summary>
internal static class WarmUp
{
    /// <summary>The level whose board the hint's search warms up on: large, and quick to solve.</summary>
    public const int HintWarmUpLevel = 150;
    public static readonly TimeSpan HintWarmUpBudget = TimeSpan.FromSeconds(2);

    public static Task Start() => Task.Run(() =>
    {
        var casual = ReadLevelFiles();
        SearchAHint(casual);
        WriteARecord();
        Compile(typeof(GameSetup).Assembly);
        Compile(typeof(Engine).Assembly);
    });

    /// <summary>Reads and checks every mode's level file; hands back the casual levels, for the hint to warm up on.</summary>
    private static LevelGroup ReadLevelFiles()
    {
        var casual = default(LevelGroup);
        foreach (var mode in Enum.GetValues<GameMode>())
        {
            try
            {
                var file = Path.Combine(GameSetup.ContentFolder, LevelContent.Folder, LevelContent.LevelFile(mode));
                if (!FileText.TryRead(file, out var text, out _)) continue;
                var read = LevelFileReader.Read(LevelContent.LevelFile(mode), text);
                if (mode == GameMode.Easy) casual = read.Levels;
            }
            // Whatever is wrong with a file, the catalogue meets it again and says so.
            catch (Exception) { }
        }
        return casual;
    }

    private static void SearchAHint(LevelGroup casual)
    {
        try
        {
            if (casual.FirstOrDefault(l => l.no == HintWarmUpLevel).map is not { } map) return;
            MoveHint.Find(map.Select(c => (IReadOnlyList<int>)(c.values ?? [])).ToList(), HintWarmUpBudget);
        }
        catch (Exception) { }
    }

    /// <summary>The player record's first trip to JSON and back, and the store's that holds it, build the serialisers' pictures of them.</summary>
    private static void WriteARecord()
    {
        try
        {
            // As the game reads the record back before a level: decoded, and its keys looked over for repeats.
            var text = JsonRecords.ToJson(new Shell.PlayerData(), Shell.GameRecordsJson.Records.PlayerData);
            JsonRecords.TryFromJson(text, Shell.GameRecordsJson.Records.PlayerData, out _, out _);
            JsonRecords.RepeatedKeys(text);
            FilePreferenceStore.WarmUp();
        }
        catch (Exception) { }
    }

    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Warming up only: a type or a method the trimmer took away is not there to be compiled, and one it changed is compiled as it is.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "As above: only the methods left in a trimmed build are compiled ahead.")]
    [UnconditionalSuppressMessage("Trimming", "IL2065", Justification = "As above: only the methods left in a trimmed build are compiled ahead.")]
    private static void Compile(Assembly assembly)
    {
        // A natively compiled build has nothing left to compile.
        if (!RuntimeFeature.IsDynamicCodeCompiled) return;
        Type[] types;
        try { types = assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { types = [.. e.Types.OfType<Type>()]; }
        foreach (var type in types)
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            {
                if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() == null) continue;
                // A method the runtime cannot compile ahead is simply compiled when it first runs.
                try { RuntimeHelpers.PrepareMethod(method.MethodHandle); }
                catch (Exception) { }
            }
        }
    }
}
