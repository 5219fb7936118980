/*
 * Checks the dependency rules against the text of the repository's files on disk, not against
 * compiled types. For the Raylib, scenes and middle-subsystem rules, SourceRules.Files supplies
 * path and text pairs, a breach method picks its pattern or exemption from the path, and the test
 * expects no messages back. The theories with a breach flag feed the same methods one line under a
 * given path, so a pattern that stops matching, or matches too much, fails there even while the
 * repository itself has no breach. Two further tests bypass SourceRules and read the project
 * files' XML and the architecture document. The tests share no mutable state and need no order.
 */
using System.Xml.Linq;
using Quibbly.Tests.Art;

namespace Quibbly.Tests.Architecture;

/// <summary>
/// The three rooms and their one-way doors: the desktop program uses the game, the game uses the
/// engine layer; only the program (and the bare loop it is measured against) knows Raylib, and within the game only the scenes (and the
/// game's top, which registers them) know the scenes.
/// </summary>
public sealed class LayeringTests
{
    [Fact]
    public void Nothing_but_the_desktop_program_and_the_bare_loop_references_Raylib()
    {
        // The path picks the pattern: a .cs file breaches only on the whole word of the namespace,
        // a project file on the name Raylib in any casing. Comments and string literals count too.
        var breaches = SourceRules.Files(".cs", ".csproj", ".props", ".targets").SelectMany(f => SourceRules.RaylibBreaches(f.Path, f.Text)).ToList();
        Assert.Empty(breaches);
    }

    [Fact]
    public void No_subsystem_of_the_game_references_the_scenes()
    {
        // Files reads from disk lazily, so the list is made once and then walked twice.
        var files = SourceRules.Files(".cs").ToList();
        // Guards against an empty pass: if the scenes folder moved, the constant in SourceRules
        // would no longer describe the tree.
        Assert.Contains(files, f => f.Path.StartsWith(SourceRules.ScenesFolder, StringComparison.Ordinal));
        Assert.Empty(files.SelectMany(f => SourceRules.ScenesBreaches(f.Path, f.Text)));
    }

    /// <summary>
    /// The comparison is exact and ordered, so a dropped reference fails as well as an added one,
    /// and a longer expected list must be written in sorted order.
    /// </summary>
    [Theory]
    [InlineData("src/Quibbly.Platform/Quibbly.Platform.csproj", new string[0])]
    [InlineData("src/Quibbly/Quibbly.csproj", new[] { "Quibbly.Platform" })]
    [InlineData("src/Quibbly.Desktop/Quibbly.Desktop.csproj", new[] { "Quibbly" })]
    public void Each_room_opens_only_onto_the_room_below_it(string project, string[] references)
    {
        var xml = XDocument.Load(Path.Combine(RepositoryFiles.Root(), project));
        // Backslashes are replaced first because they are not separators outside Windows.
        // "..\Quibbly.Platform\Quibbly.Platform.csproj" gives "Quibbly.Platform", since only the
        // last extension is cut.
        var actual = xml.Descendants("ProjectReference")
            .Select(r => Path.GetFileNameWithoutExtension(r.Attribute("Include")!.Value.Replace('\\', '/')))
            .Order().ToArray();
        Assert.Equal(references, actual);
    }

    [Fact]
    public void The_level_maker_the_daily_puzzle_the_bests_and_the_kept_board_stand_on_the_board_alone()
    {
        var files = SourceRules.Files(".cs").ToList();
        // MiddleBreaches returns nothing for a path outside its folders, so a renamed folder would
        // pass unchecked without this.
        Assert.All(SourceRules.MiddleFolders.Keys, folder => Assert.Contains(files, f => f.Path.StartsWith(folder, StringComparison.Ordinal)));
        Assert.Empty(files.SelectMany(f => SourceRules.MiddleBreaches(f.Path, f.Text)));
    }

    /// <summary>
    /// "using Quibbly.Daily;" under levelmaker is a breach because that folder allows only
    /// Quibbly.LevelMaker and Quibbly.Board, while daily may use the maker. Casing matters:
    /// "Prefs." is ambient state, "prefs." an ordinary variable. Paths under board/play and shell
    /// pass whatever the line says.
    /// </summary>
    [Theory]
    [InlineData("src/Quibbly/daily/Store.cs", "using Quibbly.Shell;", true)]
    [InlineData("src/Quibbly/daily/Store.cs", "using MainMenu;", true)]
    [InlineData("src/Quibbly/daily/Store.cs", "        var gold = DataManager.Instance!.PlayerData.TotalGold;", true)]
    [InlineData("src/Quibbly/daily/Store.cs", "        var text = Prefs.GetString(Key);", true)]
    [InlineData("src/Quibbly/levelmaker/Maker.cs", "using Quibbly.Daily;", true)]
    [InlineData("src/Quibbly/levelmaker/Maker.cs", "        var now = Clock.UtcNow;", true)]
    [InlineData("src/Quibbly/bests/Book.cs", "using Quibbly.Shell;", true)]
    [InlineData("src/Quibbly/bests/Book.cs", "using Quibbly.Daily;", true)]
    [InlineData("src/Quibbly/bests/Book.cs", "        var stars = DataManager.Instance!.PlayerData.StarRate;", true)]
    [InlineData("src/Quibbly/board/keep/Keep.cs", "        Prefs.SetString(Key, text);", true)]
    [InlineData("src/Quibbly/board/keep/Keep.cs", "using Quibbly.Outcome;", true)]
    [InlineData("src/Quibbly/board/keep/Keep.cs", "        var level = LevelManager.Instance!.Level;", true)]
    [InlineData("src/Quibbly/bests/Book.cs", "using Quibbly.Board;", false)]
    [InlineData("src/Quibbly/bests/Book.cs", "        prefs.SetString(Key, text);", false)]
    [InlineData("src/Quibbly/board/play/LevelManager.cs", "using Quibbly.Shell;", false)]
    [InlineData("src/Quibbly/daily/Store.cs", "using Quibbly.LevelMaker;", false)]
    [InlineData("src/Quibbly/daily/Store.cs", "        var text = prefs.GetString(Key);", false)]
    [InlineData("src/Quibbly/levelmaker/Maker.cs", "using Quibbly.Board;", false)]
    [InlineData("src/Quibbly/shell/Menu.cs", "using Quibbly.Shell;", false)]
    public void A_middle_subsystem_reaching_above_the_board_is_found(string path, string line, bool breach) =>
        Assert.Equal(breach, SourceRules.MiddleBreaches(path, line).Any());

    /// <summary>
    /// "Scenes.SceneNames" matches because no dot or word character precedes it; in
    /// "Engine.Current.Scenes.Load" the preceding dot rules it out. Documentation comments count
    /// here, unlike in the middle-subsystem rule.
    /// </summary>
    [Theory]
    [InlineData("src/Quibbly/shell/Menu.cs", "using Quibbly.Scenes;", true)]
    [InlineData("src/Quibbly/shell/Menu.cs", "        GameManager.LoadScene(Scenes.SceneNames.MainMenu, true, 5f);", true)]
    [InlineData("src/Quibbly/board/play/Rule.cs", "/// <see cref=\"Quibbly.Scenes.Board.Play.BoardBuilder\"/>", true)]
    [InlineData("src/Quibbly.Desktop/Art/WorldArt.cs", "using Quibbly.Scenes;", true)]
    [InlineData("src/Quibbly/shell/Flow.cs", "        Engine.Current.Scenes.Load(name);", false)]
    [InlineData("src/Quibbly/scenes/play/HudBuilder.cs", "using Quibbly.Scenes;", false)]
    [InlineData("src/Quibbly/GameSetup.cs", "using Quibbly.Scenes;", false)]
    [InlineData("tests/Quibbly.Tests/Shell/PanelTests.cs", "using Quibbly.Scenes;", false)]
    public void A_reference_to_the_scenes_is_found_wherever_it_is_not_allowed(string path, string line, bool breach) =>
        Assert.Equal(breach, SourceRules.ScenesBreaches(path, line).Any());

    // The namespace is spelt in two halves here, so that these lines are not breaches themselves.
    [Theory]
    [InlineData("src/Quibbly/board/Board.cs", "using Raylib" + "_cs;", true)]
    [InlineData("src/Quibbly.Platform/ui/Text.cs", "var w = Raylib" + "_cs.Raylib.MeasureText(s, 10);", true)]
    [InlineData("tests/Quibbly.Tests/Quibbly.Tests.csproj", "<PackageReference Include=\"Raylib-cs\" Version=\"7.0.2\" />", true)]
    [InlineData("Directory.Build.props", "<Using Include=\"Raylib" + "_cs\" />", true)]
    [InlineData("src/Quibbly.Desktop/Host/WindowHost.cs", "using Raylib" + "_cs;", false)]
    [InlineData("src/Quibbly.Desktop/Quibbly.Desktop.csproj", "<PackageReference Include=\"Raylib-cs\" Version=\"7.0.2\" />", false)]
    [InlineData("tools/BareLoop/BareLoop.csproj", "<PackageReference Include=\"Raylib-cs\" Version=\"7.0.2\" />", false)]
    [InlineData("tools/Benchmarks/Benchmarks.csproj", "<PackageReference Include=\"Raylib-cs\" Version=\"7.0.2\" />", true)]
    [InlineData("src/Quibbly/GameSetup.cs", "// The window is the host's business.", false)]
    public void A_reference_to_Raylib_is_found_anywhere_but_in_the_desktop_program(string path, string line, bool breach) =>
        Assert.Equal(breach, SourceRules.RaylibBreaches(path, line).Any());

    [Fact]
    public void Every_file_and_folder_the_map_of_the_code_names_exists()
    {
        var root = RepositoryFiles.Root();
        var map = File.ReadAllText(Path.Combine(root, "docs", "architecture.md"));
        // Only paths in backticks that start with one of these four folders and hold no whitespace
        // are collected.
        var named = System.Text.RegularExpressions.Regex.Matches(map, @"`((?:src|tests|tools|docs)/[^`\s]+)`")
            .Select(m => m.Groups[1].Value).Distinct().ToList();
        // Needs at least 11 distinct paths, so that a changed notation in the document cannot
        // leave the check below with almost nothing to test.
        Assert.True(named.Count > 10, $"the map names only {named.Count} paths");
        var missing = named.Where(p => !File.Exists(Path.Combine(root, p)) && !Directory.Exists(Path.Combine(root, p))).ToList();
        Assert.Empty(missing);
    }
}
