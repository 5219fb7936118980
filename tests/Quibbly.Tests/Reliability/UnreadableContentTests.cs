/*
 * Breaks one file in a private copy of the game's content and checks what the game logs, what it
 * falls back to and what still works. The constructor makes the copy and opens it to all users,
 * the test breaks its file, a game then starts on the copy inside RunAsNobody, and Dispose removes
 * the folder. xunit builds a new instance for each case, so no breakage carries over to the next.
 */
using System.Runtime.Versioning;
using Quibbly.Board.Catalogue;
using Quibbly.Board.Levels;
using Quibbly.Platform;
using Quibbly.Shell;

namespace Quibbly.Tests.Reliability;

/// <summary>Content files that are there but cannot be read: the game says which and why, and plays on without them.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class UnreadableContentTests : IDisposable
{
    private readonly string content = Directory.CreateTempSubdirectory("quibbly-content-").FullName;

    public UnreadableContentTests()
    {
        CopyFolder(GameSetup.ContentFolder, content);
        // The temporary folder is created for its owner alone, so without this the user nobody
        // could not enter it and every file would look broken. It has to come before
        // BrokenFile.Make, since it would give a file stripped of its permissions its read rights
        // back.
        BrokenFile.OpenToAll(content);
    }

    /// <summary>
    /// Runs outside RunAsNobody, with the test's own rights; a link left by a case is removed
    /// itself, not what it points to.
    /// </summary>
    public void Dispose() => Directory.Delete(content, recursive: true);

    private TestGame StartOnContent() => TestGame.Start(configure: s =>
        s.Resources = new CompositeResources(new StandInArt(), new ContentFolderResources(content)));

    /// <summary>
    /// A null reason marks the dangling link, which counts as a missing file: the parser then says
    /// there is no level file, and no log line naming the path is asked for.
    /// </summary>
    [Theory]
    [InlineData(Breakage.NoPermission, "is denied")]
    [InlineData(Breakage.Directory, "it is a directory, not a file")]
    [InlineData(Breakage.Pipe, "it is a pipe or a device")]
    [InlineData(Breakage.EndlessDevice, "it is a pipe or a device")]
    [InlineData(Breakage.Huge, "it is larger than 8 MB")]
    [InlineData(Breakage.DanglingLink, null)]
    public void An_unreadable_level_file_leaves_its_mode_without_levels_and_the_game_plays_on(Breakage how, string? reason)
    {
        var file = Path.Combine(content, LevelContent.Folder, LevelContent.LevelFile(GameMode.Easy));
        BrokenFile.Make(file, how);
        // The game must start inside the block, because the lowered rights belong to this thread
        // alone and the content is read here.
        BrokenFile.RunAsNobody(() =>
        {
            Assert.False(GameSetup.TryParseLevel("Easy:1", out _, out var why, content));
            Assert.Contains(reason ?? "there is no level file for Easy", why);

            using var game = StartOnContent();
            Assert.Empty(ResourceManager.GetLevels(GameMode.Easy));
            if (reason != null) Assert.Contains(game.LogLines.Errors, l => l.Message.Contains(file) && l.Message.Contains(reason));
            Assert.Contains(game.LogLines.Errors, l => l.Message.Contains("Easy has no levels"));

            // Every other mode plays as before.
            Assert.NotEmpty(ResourceManager.GetLevels(GameMode.Tutorial));
            game.Record.levelTutorial = 5;
            game.OpenLevel(GameMode.Hard, ResourceManager.GetLevel(GameMode.Hard, 1));
            Assert.Equal((true, State.Playing), (game.Board.playing, game.Board.CurrentState));
            game.TapHolder(0);
            Assert.True(game.Holder(0).IsPending);
        });
    }

    [Theory]
    [InlineData(GameSettings.ResourceName + ".json", Breakage.Directory, "it is a directory, not a file")]
    [InlineData("levels/" + LevelContent.HardListFile, Breakage.Pipe, "it is a pipe or a device")]
    [InlineData("levels/" + LevelContent.VeryHardListFile, Breakage.Huge, "it is larger than 8 MB")]
    public void An_unreadable_settings_file_or_level_type_list_leaves_the_defaults(string relative, Breakage how, string reason)
    {
        var file = Path.Combine(content, relative);
        BrokenFile.Make(file, how);
        // Read as root: the clone may sit in a folder the user nobody cannot enter.
        var shipped = new[] { LevelContent.HardListFile, LevelContent.VeryHardListFile }.Select(ShippedCount).ToArray();
        BrokenFile.RunAsNobody(() =>
        {
            using var game = StartOnContent();
            Assert.Contains(game.LogLines.Errors, l => l.Message.Contains(file) && l.Message.Contains(reason));
            var hub = SharedUIManager.Instance!;
            // Only the broken file may lose its values. With the settings file broken, both lists
            // keep their shipped counts and appkey is empty; with the hard list broken, hardLevel
            // is empty and appkey is still filled.
            Assert.Equal(relative.EndsWith(LevelContent.HardListFile) ? 0 : shipped[0], hub.hardLevel.Count);
            Assert.Equal(relative.EndsWith(LevelContent.VeryHardListFile) ? 0 : shipped[1], hub.veryHardLevel.Count);
            Assert.Equal(relative.StartsWith(GameSettings.ResourceName), DataManager.Instance!.appkey.Length == 0);
            Assert.Equal(220, ResourceManager.GetLevels(GameMode.Easy).Count);
        });
    }

    private static int ShippedCount(string file) => Quibbly.Tests.Board.ShippedContent.TypeSet(file).InUse.Count;

    private static void CopyFolder(string from, string to)
    {
        // Folders come first because File.Copy does not create the folder it copies into.
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
