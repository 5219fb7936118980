/*
 * Checks the way from level JSON to levels: LevelFileReader.Parse only reads the text,
 * LevelFileValidator finds the faults, and Read does both and prefixes each fault with the file
 * name. A file with any fault gives no levels, so the game does not get half of one.
 * LevelFileWriter supplies the input where a test builds its levels in code, and is itself checked
 * by reading its output back.
 */
using System.Text.Json;
using Quibbly.Board.Levels;
using Quibbly.Tools.LevelGenerator;

namespace Quibbly.Tests.Board;

public class LevelFileReaderTests
{
    [Fact]
    public void Reads_a_level_with_columns_bottom_first()
    {
        var result = LevelFileReader.Read("Easy.json",
            """{"levels":[{"no":1,"map":[{"values":[0,1,0,1]},{"values":[1,0,1,0]},{"values":[]}]}]}""");

        Assert.True(result.IsValid, result.Message);
        var level = Assert.Single(result.Levels);
        Assert.Equal(1, level.no);
        Assert.Equal(3, level.map!.Count);
        Assert.Equal([0, 1, 0, 1], level.map[0]);
        Assert.Equal(1, level.map[0].values![^1]); // the top ball is the last entry
        Assert.Empty(level.map[2]);
    }

    /// <summary>
    /// A missing list stays null in the record, yet the column counts 0 and enumerates as empty, so
    /// callers can treat both spellings of an empty holder alike.
    /// </summary>
    [Fact]
    public void A_column_without_values_is_an_empty_holder()
    {
        var result = LevelFileReader.Read("Easy.json",
            """{"levels":[{"no":1,"map":[{},{"values":[]},{"values":[2,3,2,3]},{"values":[3,2,3,2]}]}]}""");

        Assert.True(result.IsValid, result.Message);
        var map = result.Levels.levels![0].map!;
        Assert.Null(map[0].values);
        Assert.Equal(0, map[0].Count);
        Assert.Empty(map[0]);
        Assert.Empty(map[1]);
    }

    /// <summary>
    /// The columns and group counts are in order here; what fails is the level as a whole. Two full
    /// holders of one group each, with an empty one between them, are already solved. The whole
    /// list is compared, so no second fault may be reported beside the expected one.
    /// </summary>
    [Theory]
    [InlineData("""{"levels":[{"no":1,"map":[]}]}""", "level 1 has no holders")]
    [InlineData("""{"levels":[{"no":1}]}""", "level 1 has no holders")]
    [InlineData("""{"levels":[{"no":1,"map":[{},{"values":[]}]}]}""", "level 1 has no pets")]
    [InlineData("""{"levels":[{"no":1,"map":[{"values":[0,0,0,0]},{"values":[]},{"values":[1,1,1,1]}]}]}""", "level 1 is already solved before the first move")]
    public void A_level_that_could_never_end_is_refused_by_name(string json, string expected)
    {
        var result = LevelFileReader.Read("Hard.json", json);
        Assert.False(result.IsValid);
        Assert.Equal([$"Hard.json: {expected}"], result.Problems);
    }

    /// <summary>
    /// Sixteen is the last size allowed. The largest row also shows that a huge board is refused
    /// with one line and not one for each holder.
    /// </summary>
    [Theory]
    [InlineData(16, true)]
    [InlineData(17, false)]
    [InlineData(100_000, false)]
    public void A_board_has_at_most_sixteen_holders(int holders, bool valid)
    {
        // Two groups spread over the first four holders, the rest empty.
        var columns = new List<LevelColumn> { new([0, 1]), new([1, 0]), new([0, 1]), new([1, 0]) };
        columns.AddRange(Enumerable.Range(0, holders - 4).Select(_ => new LevelColumn([])));
        // Levels must be numbered from 1 without gaps, so a small sound level goes first and the
        // board under test is level 2, the one the message has to name.
        var levels = new List<Level> { new(1, [new LevelColumn([0, 1, 0, 1]), new LevelColumn([1, 0, 1, 0])]), new(2, columns) };

        var result = LevelFileReader.Read("Easy.json", LevelFileWriter.Write(levels));

        Assert.Equal(valid, result.IsValid);
        if (!valid) Assert.Equal([$"Easy.json: level 2 has {holders} holders (a board takes at most 16)"], result.Problems);
    }

    /// <summary>
    /// No list of levels is not a fault: the file is valid and simply empty, unlike text that
    /// cannot be read.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{"version":3}""")]
    [InlineData("""{"levels":null}""")]
    public void A_file_without_levels_gives_no_levels(string json)
    {
        var result = LevelFileReader.Read("Normal.json", json);
        Assert.True(result.IsValid, result.Message);
        Assert.Empty(result.Levels);
    }

    /// <summary>
    /// Extra members stand at the file, level and column depth, some with nested objects and arrays
    /// that must be skipped whole. A column with only an unknown member is an empty holder.
    /// </summary>
    [Fact]
    public void Unknown_members_are_ignored_at_every_depth()
    {
        var result = LevelFileReader.Read("Easy.json",
            """{"author":"x","levels":[{"no":1,"name":"first","map":[{"values":[3,4,3,4],"colour":[1,2]},{"hint":{"a":1}},{"values":[4,3,4,3]}],"time":{"t":[1,{"b":2}]}}],"tail":true}""");

        Assert.True(result.IsValid, result.Message);
        var level = Assert.Single(result.Levels);
        Assert.Equal([3, 4, 3, 4], level.map![0]);
        Assert.Empty(level.map[1]);
    }

    /// <summary>
    /// The expected text is only the start of a message, since details may follow it, and other
    /// faults may stand beside it: the level numbered 2 at position 1 has no holders either.
    /// </summary>
    [Theory]
    [InlineData("not json at all", "Easy.json: not a readable level file")]
    [InlineData("""{"levels":[{"no":"one"}]}""", "Easy.json: not a readable level file")]
    [InlineData("""{"levels":{"no":1}}""", "Easy.json: not a readable level file")]
    [InlineData("""{"levels":[{"no":1,"map":[{"values":[0,0,0,0,1]}]}]}""", "Easy.json: level 1, column 1 holds 5 balls")]
    [InlineData("""{"levels":[{"no":1,"map":[{"values":[0,0,0]},{"values":[1,1,1,1]}]}]}""", "Easy.json: level 1, group 0 occurs 3 times")]
    [InlineData("""{"levels":[{"no":1,"map":[{"values":[14,14]},{"values":[14,14]}]}]}""", "Easy.json: level 1, column 1 has group id 14 (ids run from 0 to 13)")]
    [InlineData("""{"levels":[{"no":1,"map":[{"values":[-1,-1,-1,-1]}]}]}""", "Easy.json: level 1, column 1 has group id -1")]
    [InlineData("""{"levels":[{"no":2,"map":[]}]}""", "Easy.json: the level at position 1 is numbered 2")]
    public void A_broken_file_names_the_file_and_the_fault_and_gives_no_levels(string json, string expected)
    {
        var result = LevelFileReader.Read("Easy.json", json);

        Assert.False(result.IsValid);
        Assert.Empty(result.Levels);
        Assert.Contains(result.Problems, p => p.StartsWith(expected, StringComparison.Ordinal));
        Assert.All(result.Problems, p => Assert.StartsWith("Easy.json: ", p));
    }

    [Fact]
    public void Every_fault_of_a_file_is_reported_with_its_level_and_column()
    {
        var levels = Enumerable.Range(1, 12)
            .Select(n => new Level(n, [new LevelColumn([0, 1, 0, 1]), new LevelColumn([1, 0, 1, 0])]))
            .ToList();
        // Index 11 is level 12. Its 1s come to 2 + 2 = 4, which is right, while the five 0s in
        // column 3 break two rules at once, the size of a holder and the size of a group.
        levels[11] = new Level(12, [new LevelColumn([1, 1]), new LevelColumn([1, 1]), new LevelColumn([0, 0, 0, 0, 0])]);
        // Position 5 keeps its map and gets the number 9, so the wrong number is its only fault.
        levels[4] = new Level(9, levels[4].map);

        var result = LevelFileReader.Read("Easy.json", LevelFileWriter.Write(levels));

        // Order matters in this comparison: faults come by position in the file, and within a
        // level the column fault comes before the group fault.
        Assert.Equal(
            [
                "Easy.json: the level at position 5 is numbered 9",
                "Easy.json: level 12, column 3 holds 5 balls (a holder takes 4)",
                "Easy.json: level 12, group 0 occurs 5 times (every group needs exactly 4)",
            ],
            result.Problems);
    }

    [Fact]
    public void A_file_of_thousands_of_faults_tells_the_first_hundred_and_that_there_are_more()
    {
        // Each level is numbered one too high and has no other fault, so faults and positions run
        // together: the first 100 positions fill the list.
        var levels = Enumerable.Range(1, 5000).Select(n => new Level(n + 1, [new LevelColumn([0, 1, 0, 1]), new LevelColumn([1, 0, 1, 0])])).ToList();

        var result = LevelFileReader.Read("Easy.json", LevelFileWriter.Write(levels));

        // The one entry over the limit is the closing line, which tells where the report stopped.
        // It goes by position, so it says 101 although that level is numbered 102.
        Assert.Equal(LevelFileValidator.MaxProblems + 1, result.Problems.Count);
        Assert.Equal("Easy.json: and more faults from level 101 on", result.Problems[^1]);
    }

    [Fact]
    public void The_plain_parse_is_lenient_and_the_checks_are_a_separate_step()
    {
        var group = LevelFileReader.Parse("""{"levels":[{"no":7,"map":[{"values":[0,0,0,0,0]}]}]}""");

        Assert.Equal(7, group.levels![0].no);
        // One level breaks three rules: number 7 at position 1, five in a column, and group 0
        // occurring five times.
        Assert.Equal(3, LevelFileValidator.Validate(group).Count); // numbering, column size, group count
    }

    [Fact]
    public void Written_files_read_back_to_the_same_levels()
    {
        var levels = new List<Level>
        {
            new(1, [new LevelColumn([0, 1, 0, 1]), new LevelColumn([1, 0, 1, 0]), new LevelColumn(null)]),
            new(2, [new LevelColumn([5, 6, 5, 6]), new LevelColumn([6, 5, 6, 5])]),
        };

        var read = LevelFileReader.Read("Easy.json", LevelFileWriter.Write(levels));

        Assert.True(read.IsValid, read.Message);
        // Compares the boards through their keys and not the records, so the holder built from
        // null only has to come back as the same empty holder.
        Assert.Equal(levels.Select(l => Boards.Key(Boards.Columns(l))), read.Levels.Select(l => Boards.Key(Boards.Columns(l))));
    }

    [Fact]
    public void The_records_keep_the_file_shape_with_any_serializer_settings()
    {
        var group = new LevelGroup([new Level(1, [new LevelColumn([2, 3]), new LevelColumn(null)])]);

        // Uses the serializer's defaults on purpose: the member names and the empty list written
        // for a null column must come from the records themselves. A column can be enumerated, but
        // has to be written as an object with "values" and not as a bare array.
        string json = JsonSerializer.Serialize(group);

        Assert.Equal("""{"levels":[{"no":1,"map":[{"values":[2,3]},{"values":[]}]}]}""", json);
        Assert.Equal([2, 3], JsonSerializer.Deserialize<LevelGroup>(json).levels![0].map![0]);
    }
}
