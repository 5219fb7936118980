/*
 * Finds the folder of level files once and serves its files by name as raw text, as a parsed level
 * file or as a level type list.
 */
using System.Text.Json;
using Quibbly.Board.Levels;

namespace Quibbly.Tests.Board;

/// <summary>The level content as shipped: the copy beside the game's output, else the source folder.</summary>
internal static class ShippedContent
{
    public static string Folder { get; } = Find();

    public static string Text(string fileName) => File.ReadAllText(Path.Combine(Folder, fileName));

    public static LevelFileResult Read(string fileName) => LevelFileReader.Read(fileName, Text(fileName));

    /// <summary>
    /// Deserialize gives null for the JSON literal null; malformed text throws a JsonException
    /// before this message is reached.
    /// </summary>
    public static DataTypeSet TypeSet(string fileName) =>
        JsonSerializer.Deserialize<DataTypeSet>(Text(fileName))
        ?? throw new InvalidDataException($"{fileName} is empty");

    private static string Find()
    {
        string beside = Path.Combine(AppContext.BaseDirectory, "content", "levels");
        if (File.Exists(Path.Combine(beside, "Easy.json")))
            return beside;
        // Climbs from the test output to the drive root, so the depth of the build folder does not
        // matter. Easy.json is the marker that a folder is the right one.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string source = Path.Combine(dir.FullName, "src", "Quibbly", "content", "levels");
            if (File.Exists(Path.Combine(source, "Easy.json")))
                return source;
        }
        throw new DirectoryNotFoundException("the shipped level files are neither beside the tests nor in the source tree");
    }
}
