/*
 * Checks how ResourceManager hands out levels, locks them and records completions, and what it
 * does with level files it cannot use. Its members are static and work on the running game, so
 * each test first starts a TestGame or a headless host. Star lists decide which levels are open,
 * while completions go to a separate number per mode in the preferences.
 */
using Quibbly.Board.Catalogue;
using Quibbly.Board.Levels;
using Quibbly.Platform;
using Quibbly.Shell;

namespace Quibbly.Tests.Board;

public sealed class CatalogueTests
{
    /// <summary>
    /// The Easy file has 220 levels, and numbers 1 to 219 are handed out. Asking for 220 gives the
    /// empty level, numbered 0, although HasLevel still says it exists; numbers outside the file
    /// give the same empty level.
    /// </summary>
    [Theory]
    [InlineData(219, 219)]
    [InlineData(220, 0)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    [InlineData(500, 0)]
    public void The_last_level_of_a_file_is_never_handed_out(int asked, int handed)
    {
        using var game = TestGame.Start();
        Assert.Equal(220, ResourceManager.GetLevels(GameMode.Easy).Count);
        var level = ResourceManager.GetLevel(GameMode.Easy, asked);
        Assert.Equal(handed, level.no);
        Assert.Equal(handed == 0, level.IsEmpty);
        Assert.True(ResourceManager.HasLevel(GameMode.Easy, 220));
        Assert.False(ResourceManager.HasLevel(GameMode.Easy, 221));
    }

    /// <summary>
    /// The count of star entries is the count of completed levels, and one more level is open. Five
    /// casual entries open level 6 and lock 7; two hard entries open level 3 and lock 4, for Hard
    /// and Normal alike.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Easy, 6, false)]
    [InlineData(GameMode.Easy, 7, true)]
    [InlineData(GameMode.Hard, 3, false)]
    [InlineData(GameMode.Hard, 4, true)]
    [InlineData(GameMode.Normal, 3, false)]
    [InlineData(GameMode.Normal, 4, true)]
    public void Levels_open_one_past_the_last_with_stars_casual_by_its_list_the_rest_by_the_hard_list(GameMode mode, int level, bool locked)
    {
        using var game = TestGame.Start();
        game.Record.StarRate.AddRange([3, 2, 1, 3, 2]);
        game.Record.HardStarRate.AddRange([1, 1]);
        Assert.Equal(locked, ResourceManager.IsLevelLocked(mode, level));
        Assert.Equal(mode == GameMode.Easy ? 5 : 2, ResourceManager.GetCompletedLevel(mode));
    }

    [Fact]
    public void A_completion_is_recorded_only_when_the_level_after_the_recorded_one_is_not_beyond_it()
    {
        using var game = TestGame.Start();
        Assert.False(game.Prefs.HasKey("Easy_Level_Complete"));
        Assert.Equal(1, ResourceManager.GetLevel(GameMode.Easy).no);
        ResourceManager.CompleteLevel(GameMode.Easy, 1);
        Assert.Equal(1, game.Prefs.GetInt("Easy_Level_Complete"));
        game.Prefs.SetInt("Easy_Level_Complete", 1);
        ResourceManager.CompleteLevel(GameMode.Easy, 1);
        Assert.Equal(2, ResourceManager.GetLevel(GameMode.Easy).no);
        // The record may jump ahead but does not go back. With 1 recorded, the next is 2, so
        // completing 5 is stored; with 5 recorded the next is 6, so completing 3 changes nothing.
        ResourceManager.CompleteLevel(GameMode.Easy, 5);
        Assert.Equal(5, game.Prefs.GetInt("Easy_Level_Complete"));
        ResourceManager.CompleteLevel(GameMode.Easy, 3);
        Assert.Equal(5, game.Prefs.GetInt("Easy_Level_Complete"));
        Assert.False(game.Prefs.HasKey("Hard_Level_Complete"));
    }

    [Fact]
    public void A_broken_or_missing_level_file_leaves_its_mode_without_levels_and_says_which_file_and_why()
    {
        Log.ToStandardError = false;
        using var capture = Log.Capture();
        using var host = new HeadlessHost(new EngineServices());
        host.Engine.Scenes.Register("Catalogue", () =>
        {
            new GameObject("DataManager").AddComponent<DataManager>();
            var rm = new GameObject("ResourceManager").AddComponent<ResourceManager>();
            // The place in the list decides the mode: Easy, Normal, Hard, Tutorial. Easy gets a
            // holder of five, Normal gets no JSON and Hard gets no asset at all, while Tutorial is
            // sound and must load in spite of the others.
            rm._modeLvlAssets.Add(new TextAsset("levels/Easy", """{"levels":[{"no":1,"map":[{"values":[0,0,0,0,0]}]}]}"""));
            rm._modeLvlAssets.Add(new TextAsset("levels/Normal", "not json"));
            rm._modeLvlAssets.Add(null);
            // Two levels are needed for the check on level 1 below if the last level of this file
            // is held back as it is for Easy. The column without values still counts as a holder,
            // which makes three.
            rm._modeLvlAssets.Add(new TextAsset("levels/Tutorial", """{"levels":[{"no":1,"map":[{"values":[0,1,0,1]},{"values":[1,0,1,0]},{}]},{"no":2,"map":[{"values":[2,3,2,3]},{"values":[3,2,3,2]}]}]}"""));
        });
        host.Start("Catalogue");
        host.Frame();
        foreach (var mode in new[] { GameMode.Easy, GameMode.Normal, GameMode.Hard })
        {
            Assert.Empty(ResourceManager.GetLevels(mode));
            Assert.True(ResourceManager.GetLevel(mode, 1).IsEmpty);
            Assert.False(ResourceManager.HasLevel(mode, 1));
        }
        Assert.Equal(2, ResourceManager.GetLevels(GameMode.Tutorial).Count);
        Assert.Equal(3, ResourceManager.GetLevel(GameMode.Tutorial, 1).map!.Count);
        Assert.Contains(capture.Errors, l => l.Message.Contains("Easy.json") && l.Message.Contains("5 balls"));
        Assert.Contains(capture.Errors, l => l.Message.Contains("Normal.json"));
        Assert.Contains(capture.Errors, l => l.Message.Contains("Hard"));
    }
}
