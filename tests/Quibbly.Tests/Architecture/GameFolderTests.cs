using System.Reflection;
using lumora;
using Quibbly.Board.Catalogue;
using Quibbly.Board.Play;
using Quibbly.Outcome;
using Quibbly.Shell;
using Quibbly.Tests.Art;
using Quibbly.Tutorial;

namespace Quibbly.Tests.Architecture;

/// <summary>
/// The game's folders and the ways between them, read from the game as compiled: each folder
/// uses only its own layer and those below, no folder uses one that uses it back, the game's
/// registrations (the one manager, the open scene's controller, the scene flow's hand-over) are
/// read only in the few places that must, and each builder stands where what it builds stands.
/// </summary>
public sealed class GameFolderTests
{
    /// <summary>The layers of the game's folders, from the bottom up; a folder belongs to the layer of its longest prefix here.</summary>
    public static readonly (string Layer, string[] Folders)[] Layers =
    [
        ("the board's rules and records, the level maker, the daily puzzle's core and the personal bests", ["board/rules", "board/levels", "board/solver", "levelmaker", "daily", "bests"]),
        ("the shell's core: the record, the stock, the scene flow, the panels, the hub and the context", ["shell"]),
        ("the board in play: the catalogue, the play controller and its pieces, the kept board", ["board/catalogue", "board/play", "board/keep"]),
        ("what follows play and the screens around it", ["outcome", "tutorial", "shop", "monetisation", "shell/screens"]),
        ("the script driver's probe", ["automation"]),
        ("the scenes", ["scenes"]),
        ("the game's top", [""]),
    ];

    /// <summary>The builders' own kit: no subsystem of the game stands beside it.</summary>
    public const string BuildersKit = CodeMap.GameFolder + "scenes/kit";

    /// <summary>
    /// The places that may read a registration, and why. Every type may read its own (the
    /// registration is its own business); the scenes, the game's top and the probe may read any,
    /// since they put the game together or look at it from outside.
    /// </summary>
    public static readonly (Type Reader, string Registration, string Why)[] AllowedReads =
    [
        (typeof(LevelManager), "GameManager.LoadGameData", "the play controller takes its level from the scene flow's hand-over when it is created"),
        (typeof(TutorialScene), "GameManager.LoadGameData", "so does the tutorial's controller"),
        (typeof(Game.UIManager), "LevelManager.LevelCompleted", "the level-flow controller follows the play controller's win as it becomes active"),
        (typeof(LevelCompletePanel), "UIManager.Instance", "the win window's continue reaches the level-flow controller of a play scene that has gone"),
        (typeof(AudioManager), "SharedUIManager.Instance", "the music switch, all static, makes the hub's music follow it"),
        (typeof(GameManager), "GameContext.Current", "the scene flow, all static, hands levels over in the game's context"),
    ];

    private static readonly string[] MayReadAny = [CodeMap.GameFolder + "scenes", CodeMap.GameFolder + "automation", "src/Quibbly"];

    private static CodeMap Map => CodeMap.Game;

    public static int LayerOf(string folder)
    {
        var path = folder.Length > CodeMap.GameFolder.Length ? folder[CodeMap.GameFolder.Length..] : "";
        var best = -1;
        var bestLength = -1;
        for (var i = 0; i < Layers.Length; i++)
            foreach (var f in Layers[i].Folders)
            {
                var matches = f.Length == 0 ? path.Length == 0 : path == f || path.StartsWith(f + "/", StringComparison.Ordinal);
                if (matches && f.Length > bestLength) (best, bestLength) = (i, f.Length);
            }
        return best;
    }

    [Fact]
    public void Every_folder_of_the_game_has_its_layer_and_uses_only_its_own_and_those_below()
    {
        var folders = Map.Types.Select(t => Map.FolderOf(t)!).Distinct().ToList();
        Assert.DoesNotContain(folders, f => LayerOf(f) < 0);
        var upward = Map.Types.SelectMany(t => Map.Uses(t)
                .Where(u => Map.FolderOf(u) is { } f && LayerOf(f) > LayerOf(Map.FolderOf(t)!))
                .Select(u => $"{Map.FolderOf(t)}/{t.Name} uses {Map.FolderOf(u)}/{u.Name}"))
            .Distinct().ToList();
        Assert.Empty(upward);
    }

    [Fact]
    public void No_folder_uses_one_that_uses_it_back() => Assert.Empty(Map.FolderCycles());

    /// <summary>What a call reads of the game's registrations, as "Type.Member"; null for any other call.</summary>
    public static string? Registration(MethodBase m)
    {
        var t = m.DeclaringType;
        if (t == null) return null;
        var owner = t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Singleton<>) ? t.GetGenericArguments()[0] : t;
        var name = m.Name.StartsWith("get_", StringComparison.Ordinal) || m.Name.StartsWith("set_", StringComparison.Ordinal) ? m.Name[4..]
            : m.Name.StartsWith("add_", StringComparison.Ordinal) || m.Name.StartsWith("remove_", StringComparison.Ordinal) ? m.Name[(m.Name.IndexOf('_') + 1)..]
            : m.Name;
        var read = (owner.Name, name) switch
        {
            (_, "Instance") when m.IsStatic && owner.Assembly == typeof(GameSetup).Assembly => true,
            ("ResultController", "con") or ("GameManager", "LoadGameData") or ("LevelManager", "LevelCompleted") or ("GameContext", "Current") => true,
            // The hub's panels, the catalogue's levels and the scene flow's loads, reached through their static doors.
            ("SharedUIManager", _) or ("ResourceManager", _) or ("GameManager", _) when m.IsStatic && m.IsPublic => true,
            ("Engine", "Current") => true,
            _ => false,
        };
        return read ? $"{owner.Name}.{name}" : null;
    }

    /// <summary>Every read of a registration outside the places allowed, as "folder/Type reads Registration".</summary>
    public static List<string> ReadsOutsideTheAllowList() =>
        Map.Types
            .Where(t => !MayReadAny.Contains(Map.FolderOf(t)) && !MayReadAny.Any(f => f != "src/Quibbly" && Map.FolderOf(t)!.StartsWith(f + "/", StringComparison.Ordinal)))
            .SelectMany(t => Map.Calls(t).Select(Registration).OfType<string>()
                .Where(r => !r.StartsWith(t.Name + ".", StringComparison.Ordinal) && !IsOwnRegistration(t, r))
                .Where(r => !AllowedReads.Any(a => a.Reader == t && a.Registration == r))
                .Select(r => $"{Map.FolderOf(t)}/{t.Name} reads {r}"))
            .Distinct().ToList();

    /// <summary>A manager reads its own instance through the base it registers with.</summary>
    private static bool IsOwnRegistration(Type reader, string registration) =>
        reader.IsGenericTypeDefinition && reader == typeof(Singleton<>) && registration.EndsWith(".Instance", StringComparison.Ordinal);

    [Fact]
    public void Only_the_allowed_places_read_a_registration_and_everything_else_takes_the_context_its_builder_gave()
    {
        Assert.Empty(ReadsOutsideTheAllowList());
        // The rule sees the reads there are: the allowed ones are found where they are.
        foreach (var (reader, registration, _) in AllowedReads)
            Assert.Contains(registration, Map.Calls(reader).Select(Registration));
        Assert.Contains("LevelManager.Instance", Map.Calls(typeof(Automation.GameProbe)).Select(Registration));
        Assert.Contains("ResourceManager.Instance", Map.Calls(typeof(ResourceManager)).Select(Registration));
    }

    [Fact]
    public void Every_builder_of_a_component_stands_under_the_components_own_path_and_every_builder_beside_a_subsystem()
    {
        var scenes = CodeMap.GameFolder + "scenes";
        var root = RepositoryFiles.Root();
        var builders = Map.Types.Where(t => Map.FolderOf(t)!.StartsWith(scenes + "/", StringComparison.Ordinal) && t.Name.EndsWith("Builder", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(builders);
        var misplaced = new List<string>();
        foreach (var builder in builders)
        {
            var folder = Map.FolderOf(builder)!;
            var mirrored = CodeMap.GameFolder + folder[(scenes.Length + 1)..];
            if (folder != BuildersKit && !Directory.Exists(Path.Combine(root, mirrored))) misplaced.Add($"{folder}/{builder.Name}: there is no {mirrored}");
            var built = Map.Types.FirstOrDefault(t => t.Name == builder.Name[..^"Builder".Length] && typeof(Quibbly.Platform.Component).IsAssignableFrom(t));
            if (built != null && Map.FolderOf(built) != mirrored) misplaced.Add($"{folder}/{builder.Name} builds {Map.FolderOf(built)}/{built.Name}");
        }
        Assert.Empty(misplaced);
    }
}
