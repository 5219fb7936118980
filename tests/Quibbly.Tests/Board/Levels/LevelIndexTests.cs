/*
 * Checks LevelIndex.CountLevels in two ways: against small JSON texts whose count or error is
 * written beside them, and against the full LevelFileReader on each game mode's level file, so
 * that the quick count and the real read must agree.
 */
using Quibbly.Board.Levels;

namespace Quibbly.Tests.Board;

public sealed class LevelIndexTests
{
    /// <summary>
    /// Direct elements of the top-level "levels" list count, whatever they hold: the first case
    /// gives 3 although one element is an empty object.
    /// </summary>
    [Theory]
    [InlineData("""{"levels":[{"no":1,"map":[]},{"no":2,"map":[{"values":[1,[2]]}]},{}]}""", 3, null)]
    [InlineData("""{"name":{"levels":[1]},"other":[1,2],"levels":[]}""", 0, null)]
    [InlineData("""{"levels":[{"no":1}],"levels2":[1,2]}""", 1, null)]
    [InlineData("""{"levels":{"no":1}}""", null, "is not a list")]
    [InlineData("""{"no":1}""", null, "has no \"levels\" list")]
    [InlineData("""[1,2]""", null, "not a JSON object")]
    [InlineData("""{"levels":[{"no":1},""", null, "not valid JSON")]
    [InlineData("", null, "not valid JSON")]
    public void The_levels_of_a_file_are_counted_without_reading_them(string json, int? count, string? error)
    {
        Assert.Equal(count, LevelIndex.CountLevels(json, out var why));
        if (error != null) Assert.Contains(error, why);
    }

    [Fact]
    public void The_index_counts_the_levels_the_catalogue_reads()
    {
        foreach (var mode in Enum.GetValues<GameMode>())
        {
            var file = Path.Combine(GameSetup.ContentFolder, LevelContent.Folder, LevelContent.LevelFile(mode));
            // A mode without a file is skipped, not failed.
            if (!File.Exists(file)) continue;
            var text = File.ReadAllText(file);
            Assert.Equal(LevelFileReader.Read(LevelContent.LevelFile(mode), text).Levels.Count, LevelIndex.CountLevels(text, out _));
        }
    }
}
