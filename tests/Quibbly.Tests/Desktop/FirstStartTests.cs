/*
 * Plays the built game headless from an empty data folder through the tutorial, then starts it
 * again to see what was remembered. Run writes a script file, runs the program to its end and
 * returns one JSON state for each state line in the script, plus the saved preferences. Both
 * starts use the same data folder, and that is the only link between them, so their order matters.
 */
using System.Text.Json;

namespace Quibbly.Tests.Desktop;

/// <summary>The program started on an empty data folder, as a new player starts it, and then started again.</summary>
public sealed class FirstStartTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each test gets its own folder
    /// and Dispose removes it afterwards.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("quibbly-first-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>The holder taps of each tutorial level, following its guides and then solving it.</summary>
    private const string Level1 = "holder 1\nholder 0\nwait 0.8\nholder 2\nholder 1\n";
    /// <summary>
    /// Taps come in pairs, the holder to move from and then the one to move to: 1 to 2 first, then
    /// seven more moves after the wait.
    /// </summary>
    private const string Level2 = "holder 1\nholder 2\nwait 0.6\nholder 1\nholder 4\nholder 3\nholder 4\nholder 0\nholder 4\nholder 0\nholder 4\nholder 0\nholder 2\nholder 3\nholder 1\nholder 3\nholder 1\n";
    /// <summary>
    /// The move from 1 to 0 before the undo is tapped again after it, so the rest of the solution
    /// starts from the same board.
    /// </summary>
    private const string Level3 = "press Canvas/TutorialPanel/BottomBar/AddHolderButton\nholder 0\nholder 3\nholder 1\nholder 0\nwait 0.5\n" +
                                  "press Canvas/TutorialPanel/BottomBar/UndoButton\nwait 0.5\n" +
                                  "holder 1\nholder 0\nholder 2\nholder 1\nholder 2\nholder 3\nholder 2\nholder 3\nholder 1\nholder 2\nholder 1\nholder 2\nholder 1\nholder 2\nholder 1\nholder 3\n";

    /// <summary>
    /// A nonzero exit fails with the game's standard error as the message. Each nonempty output
    /// line must be JSON, or parsing throws.
    /// </summary>
    private (List<JsonElement> States, string Prefs) Run(string script)
    {
        var path = Path.Combine(dir, "s.txt");
        File.WriteAllText(path, script);
        var (code, output, errors) = DesktopProcess.Run(["--headless", "--data-dir", Path.Combine(dir, "data"), "--script", path]);
        Assert.True(code == 0, errors);
        // Clone detaches the element from its JsonDocument, so the states do not depend on the
        // documents they were read from.
        var states = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
        return (states, File.ReadAllText(Path.Combine(dir, "data", "prefs.json")));
    }

    /// <summary>
    /// The level is null where no board is open, as in the main menu, and GetInt32 would throw on
    /// it.
    /// </summary>
    private static (string?, string?, int?) Where(JsonElement s) =>
        (s.GetProperty("scene").GetString(), s.GetProperty("mode").GetString(), s.GetProperty("level").ValueKind == JsonValueKind.Null ? null : s.GetProperty("level").GetInt32());

    private static int Tutorial(JsonElement s) => s.GetProperty("record").GetProperty("levelTutorial").GetInt32();

    [Fact]
    public void A_new_player_is_led_through_the_three_tutorial_levels_into_casual_level_one_and_comes_back_to_the_menu()
    {
        var (first, prefs) = Run("wait 4\nstate\n" + Level1 + "wait 3\nstate\n" + Level2 + "wait 3\nstate\n" + Level3 + "wait 4\nstate\n" +
                                 "press Canvas/GamePlayPanel/TutorialPanel/Card/GotItButton\nwait 1\nstate\n");
        Assert.Equal([("TutorialScene", "Tutorial", 1), ("TutorialScene", "Tutorial", 2), ("TutorialScene", "Tutorial", 3), ("Main", "Easy", 1), ("Main", "Easy", 1)],
            first.Select(Where));
        // The counter equals the tutorial level being played, 1 to 3. It is 4 when casual level
        // one opens under its card and 5 once the card is put away.
        Assert.Equal([1, 2, 3, 4, 5], first.Select(Tutorial));
        Assert.Contains("TutorialPanel", first[3].GetProperty("panels").EnumerateArray().Select(p => p.GetString()));
        // The board shows under the how-to-play card, which takes the taps: play has not begun.
        Assert.Equal(("Playing", false), (first[3].GetProperty("state").GetString(), first[3].GetProperty("playing").GetBoolean()));
        Assert.Equal(("Playing", true), (first[4].GetProperty("state").GetString(), first[4].GetProperty("playing").GetBoolean()));
        // Quitting saved the record with the tutorial over.
        Assert.Contains("\\u0022levelTutorial\\u0022:5", prefs);

        // Starts on the saved record, so the game opens in the menu. Play then leads to the same
        // casual level, this time with no card and with play already begun.
        var (second, _) = Run("wait 4\nstate\npress Canvas/MainMenuPanel/PlayButton\nwait 2\nstate\n");
        Assert.Equal([("MainMenu", null, null), ("Main", "Easy", 1)], second.Select(Where));
        Assert.DoesNotContain("TutorialPanel", second[1].GetProperty("panels").EnumerateArray().Select(p => p.GetString()));
        Assert.True(second[1].GetProperty("playing").GetBoolean());
    }
}
