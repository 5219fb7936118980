using System.Text.Json;
using Quibbly.Shell;
using Quibbly.Tests.Art;
using Quibbly.Tests.Outcome;

namespace Quibbly.Tests.Gameplay;

/// <summary>
/// A new player's road from the first start to the settings, by the keyboard alone and by the
/// gamepad alone, as the scripts under tools/scripts play it: the tutorial, two casual levels, the
/// menu, the level list, the shop and the settings.
/// </summary>
public sealed class KeyAndPadRoadTests
{
    private static readonly string[] Moves = ["wait", "frames", "state"];

    [Theory]
    [InlineData("keys-only.script", "key")]
    [InlineData("pad-only.script", "pad")]
    public void A_first_start_reaches_the_shop_and_the_settings_with_nothing_but_keys_or_the_pad(string file, string input)
    {
        var script = File.ReadAllText(Path.Combine(RepositoryFiles.Root(), "tools", "scripts", file));
        var commands = script.Split('\n').Select(l => l.Trim()).Where(l => l.Length > 0 && !l.StartsWith('#')).Select(l => l.Split(' ')[0]).Distinct();
        Assert.All(commands, c => Assert.Contains(c, Moves.Append(input)));

        using var game = TestGame.Start(handOver: true, configure: s => s.Ads = new ScriptedAds());
        var lines = game.RunScript(script);

        // Casual level 1 solved with three stars and its coins doubled; level 2 started from the
        // list, which opened with the focus on it.
        Assert.Contains(lines, l => Scene(l) == SceneNames.ResultScene && Stars(l) == "3");
        Assert.Contains(lines, l => Focus(l)?.EndsWith("LevelsPanel/Viewport/Content/Tile2", StringComparison.Ordinal) == true);
        Assert.Contains(lines, l => Focus(l)?.EndsWith("Pet1/Owned/WearButton", StringComparison.Ordinal) == true);

        var last = lines[^1];
        Assert.Equal((SceneNames.MainMenu, "3,3"), (Scene(last), Stars(last)));
        var record = last.GetProperty("record");
        Assert.Equal((5, 100, 1), (record.GetProperty("levelTutorial").GetInt32(), record.GetProperty("TotalGold").GetInt32(), record.GetProperty("ActivePetItem").GetInt32()));
        Assert.Equal([1], record.GetProperty("ShopPetUnlockedItems").EnumerateArray().Select(e => e.GetInt32()));
        Assert.Empty(last.GetProperty("panels").EnumerateArray());
        var settings = last.GetProperty("settings");
        Assert.Equal((PlayerSettings.FastSpeed, true, true), ((float)settings.GetProperty("animationSpeed").GetDouble(), settings.GetProperty("reduceMotion").GetBoolean(), settings.GetProperty("fullScreen").GetBoolean()));
    }

    private static string? Scene(JsonElement l) => l.GetProperty("scene").GetString();
    private static string? Focus(JsonElement l) => l.GetProperty("focus").GetString();
    private static string Stars(JsonElement l) => string.Join(",", l.GetProperty("record").GetProperty("StarRate").EnumerateArray().Select(e => e.GetInt32()));
}
