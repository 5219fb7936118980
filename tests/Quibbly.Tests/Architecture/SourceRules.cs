using System.Text.RegularExpressions;
using Quibbly.Tests.Art;

namespace Quibbly.Tests.Architecture;

/// <summary>
/// What the layering rules look for in the source tree: references to Raylib, which only the
/// desktop program may make, and references to the scenes, which only the scenes and the game's
/// top may make.
/// </summary>
internal static partial class SourceRules
{
    /// <summary>The folder of the window program, the one place Raylib belongs.</summary>
    public const string DesktopFolder = "src/Quibbly.Desktop/";
    /// <summary>The bare window loop the game's frame cost is measured against: Raylib alone, without the game.</summary>
    public const string BareLoopFolder = "tools/BareLoop/";
    public const string ScenesFolder = "src/Quibbly/scenes/";
    /// <summary>The game's top: it registers the scene builders with the host.</summary>
    public const string GameTop = "src/Quibbly/GameSetup.cs";

    /// <summary>
    /// The subsystems that stand between the board and the screens: they may use the board (and the
    /// daily puzzle the maker), never the shell, the screens or the ambient state of a running game.
    /// The kept board is the board's own, and stands on the board alone as they do.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string[]> MiddleFolders = new Dictionary<string, string[]>
    {
        ["src/Quibbly/levelmaker/"] = ["Quibbly.LevelMaker", "Quibbly.Board"],
        ["src/Quibbly/daily/"] = ["Quibbly.Daily", "Quibbly.LevelMaker", "Quibbly.Board"],
        ["src/Quibbly/bests/"] = ["Quibbly.Bests", "Quibbly.Board"],
        ["src/Quibbly/board/keep/"] = ["Quibbly.Board"],
    };

    // Code reaches Raylib only through its namespace; a project file through the package or a global using.
    [GeneratedRegex(@"\bRaylib_cs\b")]
    private static partial Regex RaylibInCode();
    [GeneratedRegex(@"Raylib", RegexOptions.IgnoreCase)]
    private static partial Regex RaylibInProject();
    // The scenes' namespace by its full name, or by its short name from inside the game's
    // namespace ("Scenes.SceneNames"), but not a member called Scenes ("engine.Scenes.Load").
    [GeneratedRegex(@"\bQuibbly\.Scenes\b|(?<![\w.])Scenes\.[A-Z]")]
    private static partial Regex ScenesReference();
    // A game namespace by its full name (or one of the three old short ones in a using).
    [GeneratedRegex(@"\b(?:Quibbly\.(?!Platform\b)[A-Z]\w*|(?<=using\s+)(?:lumora|MainMenu|Game)\b)")]
    private static partial Regex GameNamespace();
    // What a running game holds in statics: the managers' instances, the engine's current services,
    // the preference store, the clock and the random source behind the game's back, the game's top.
    [GeneratedRegex(@"\b(?:\w+\.Instance\b|Engine\.Current\b|Prefs\.|Clock\.|GameRandom\.|Application\.|GameSetup\b)")]
    private static partial Regex AmbientState();

    /// <summary>Every source and project file of the repository, by its path from the root with forward slashes.</summary>
    public static IEnumerable<(string Path, string Text)> Files(params string[] extensions)
    {
        var root = RepositoryFiles.Root();
        return Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/'))
            .Where(p => extensions.Any(e => p.EndsWith(e, StringComparison.OrdinalIgnoreCase)))
            .Where(p => !p.Split('/').Any(part => part is "bin" or "obj" or ".git"))
            .Select(p => (p, File.ReadAllText(Path.Combine(root, p))));
    }

    /// <summary>The lines of a file that reach Raylib, when the file is outside the desktop program and the bare loop.</summary>
    public static IEnumerable<string> RaylibBreaches(string path, string text)
    {
        if (path.StartsWith(DesktopFolder, StringComparison.Ordinal) || path.StartsWith(BareLoopFolder, StringComparison.Ordinal)) return [];
        var rule = path.EndsWith(".cs", StringComparison.OrdinalIgnoreCase) ? RaylibInCode() : RaylibInProject();
        return Breaches(path, text, rule);
    }

    /// <summary>The lines of a file that reach the scenes, when the file is part of a subsystem of the game or of the program around it.</summary>
    public static IEnumerable<string> ScenesBreaches(string path, string text)
    {
        var bound = path.StartsWith("src/Quibbly/", StringComparison.Ordinal) || path.StartsWith(DesktopFolder, StringComparison.Ordinal);
        if (!bound || path.StartsWith(ScenesFolder, StringComparison.Ordinal) || path == GameTop) return [];
        return Breaches(path, text, ScenesReference());
    }

    /// <summary>The lines of a file of the middle subsystems that reach above the board or into the running game's statics.</summary>
    public static IEnumerable<string> MiddleBreaches(string path, string text)
    {
        var folder = MiddleFolders.Keys.FirstOrDefault(f => path.StartsWith(f, StringComparison.Ordinal));
        if (folder == null) return [];
        var allowed = MiddleFolders[folder];
        return text.Split('\n')
            .Select((line, i) => (line, i))
            .Where(l => !l.line.TrimStart().StartsWith("//", StringComparison.Ordinal))
            .Where(l => GameNamespace().Matches(l.line).Any(m => !allowed.Contains(m.Value)) || AmbientState().IsMatch(l.line))
            .Select(l => $"{path}:{l.i + 1}: {l.line.Trim()}");
    }

    private static IEnumerable<string> Breaches(string path, string text, Regex rule) =>
        text.Split('\n')
            .Select((line, i) => (line, i))
            .Where(l => rule.IsMatch(l.line))
            .Select(l => $"{path}:{l.i + 1}: {l.line.Trim()}");
}
