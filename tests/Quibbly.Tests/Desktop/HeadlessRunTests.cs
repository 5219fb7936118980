/*
 * Starts the desktop program as a separate process and judges it by its exit code, its output and
 * the files it leaves in its data folder. Tests whose script is known beforehand write it to a
 * file and run the program to its end with DesktopProcess.Run. The others keep the process open
 * through StandardInput, send lines and read answers with Ask, and finish with QuitsCleanly or a
 * stop signal. Both ways use the same data folder inside a temporary one, so a second run within a
 * test finds what the first one saved.
 */
using System.Text.Json;
using System.Xml.Linq;
using Quibbly.Tests.Art;

namespace Quibbly.Tests.Desktop;

/// <summary>The program run headless with scripts, as a test driver or another program runs it.</summary>
public sealed class HeadlessRunTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so theory rows do not see each other's saved
    /// data.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("quibbly-run-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// The file name is fixed, so a second call within one test overwrites the script of the first.
    /// </summary>
    private string Script(string text)
    {
        var path = Path.Combine(dir, "s.txt");
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// The seed is fixed so that runs repeat. The script comes last, and callers add further
    /// options after it with Concat.
    /// </summary>
    private string[] Headless(string script) => ["--headless", "--data-dir", Path.Combine(dir, "data"), "--seed", "3", "--script", script];

    [Fact]
    public void State_lines_are_json_and_the_end_of_the_script_quits_cleanly()
    {
        var (code, output, errors) = DesktopProcess.Run(Headless(Script("state\nframes 3\n# a comment\n\nstate\nwait 0.5\nstate\n")));
        Assert.True(code == 0, errors);
        var states = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        // Half a second of waiting is 30 frames, 60 to the second, so the third state comes at 3 +
        // 30 = 33. The comment and the blank line take no frame and print nothing.
        Assert.Equal([0, 3, 33], states.Select(s => s.GetProperty("frame").GetInt32()));
        Assert.All(states, s => Assert.Equal(Quibbly.GameSetup.StartScene, s.GetProperty("scene").GetString()));
        // Quitting ran the quit hooks and saved: the preferences and the log are in the data folder.
        Assert.True(File.Exists(Path.Combine(dir, "data", "prefs.json")));
        Assert.True(File.Exists(Path.Combine(dir, "data", "quibbly.log")));
    }

    [Theory]
    [InlineData("state\nwiat 1\nstate\n", "script line 2: unknown command 'wiat'")]
    [InlineData("frames two\n", "script line 1: 'two' is not a whole number")]
    [InlineData("wait 0.1\nshot a.png\n", "script line 2: shot needs the window")]
    public void A_bad_script_line_exits_2_and_names_the_line(string script, string message)
    {
        var (code, output, errors) = DesktopProcess.Run(Headless(Script(script)));
        Assert.Equal(2, code);
        Assert.Contains(message, errors);
        // A good first line may already have printed its state before the bad one is met, so the
        // first line of output is let through. A second state would mean that the script ran on
        // past the error.
        Assert.DoesNotContain("\"frame\":", output.Split('\n').Skip(1).FirstOrDefault() ?? "");
    }

    [Theory]
    [InlineData(new[] { "--colour", "blue" }, "unknown option '--colour'")]
    [InlineData(new[] { "--size", "big" }, "--size: 'big' is not a size like 540x960")]
    [InlineData(new[] { "--headless", "--script", "/no/such/script.txt" }, "'/no/such/script.txt' cannot be read")]
    public void A_bad_option_exits_2_with_the_reason_and_the_usage(string[] args, string message)
    {
        var (code, output, errors) = DesktopProcess.Run(args.Append("--data-dir").Append(Path.Combine(dir, "data")));
        Assert.Equal(2, code);
        Assert.Contains(message, errors);
        // An unreadable script is a fault of the file and not of the command line, so the usage
        // text is not asked for in that case.
        if (!message.Contains("cannot be read")) Assert.Contains("Usage:", errors);
        Assert.Equal("", output);
    }

    [Fact]
    public void Help_goes_to_standard_output_and_exits_0()
    {
        var (code, output, _) = DesktopProcess.Run(["--help"]);
        Assert.Equal(0, code);
        Assert.Contains("--data-dir DIR", output);
    }

    [Fact]
    public void Version_prints_the_version_of_the_project_file_and_exits_0()
    {
        var project = XDocument.Load(Path.Combine(RepositoryFiles.Root(), "src", "Quibbly.Desktop", "Quibbly.Desktop.csproj"));
        var version = project.Descendants("Version").Single().Value;
        var (code, output, errors) = DesktopProcess.Run(["--version"]);
        Assert.Equal(0, code);
        // The program ends its line as the platform does, so line endings are made equal before
        // comparing.
        Assert.Equal($"Quibbly {version}\n", output.ReplaceLineEndings("\n"));
        Assert.Equal("", errors);
    }

    [Fact]
    public void A_help_earned_by_watching_a_house_video_to_its_end_grows_the_stock_once_claimed()
    {
        const string offer = "Canvas/ItemAdsPanel/Card/";
        // The three state lines fall before the offer is opened, while the video plays, and after
        // the reward is claimed. The waits between the last two come to 5.5 seconds, which carries
        // the script past the end of a video of 5.
        var script = Script(string.Join('\n',
            "wait 3.5",
            "press Canvas/GamePlayPanel/TutorialPanel/Card/GotItButton",
            "wait 1",
            "state",
            "press Canvas/GamePlayPanel/BottomBar/HelpButton",
            $"press {offer}AdsPanel/HolderChoice",
            $"press {offer}AdsPanel/WatchButton",
            "state",
            "wait 5",
            "wait 0.5",
            $"press {offer}RewardPanel/ClaimButton",
            "state") + "\n");
        var (code, output, errors) = DesktopProcess.Run(Headless(script).Concat(["--ads", "house", "--level", "Easy:1"]));
        Assert.True(code == 0, errors);
        var states = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(3, states.Count);
        int Holders(JsonElement s) => s.GetProperty("record").GetProperty("HolderCount").GetInt32();
        Assert.True(states[0].GetProperty("banner").GetBoolean());
        Assert.Equal(JsonValueKind.Null, states[0].GetProperty("ad").ValueKind);
        var ad = states[1].GetProperty("ad");
        // No wait lies between the press that starts the video and this state line, so the whole 5
        // seconds are still left.
        Assert.Equal(("rewardedvideo", 5.0), (ad.GetProperty("kind").GetString(), ad.GetProperty("secondsLeft").GetDouble()));
        Assert.False(states[1].GetProperty("audio").GetProperty("musicPlaying").GetBoolean());
        Assert.Equal(JsonValueKind.Null, states[2].GetProperty("ad").ValueKind);
        // The count is compared with the one before the offer, so the test does not depend on how
        // many a new player starts with.
        Assert.Equal(Holders(states[0]) + 1, Holders(states[2]));
        Assert.True(states[2].GetProperty("record").GetProperty("LevelHolderAds")[0].GetBoolean());
    }

    [Fact]
    public void Standard_input_drives_the_game_one_line_at_a_time()
    {
        using var game = StandardInput();
        // Each answer is read before the next line is written: the game must run a line the moment it arrives.
        Assert.Equal(0, Ask(game, "state").GetProperty("frame").GetInt32());
        // Frame 2 exactly: the game runs no frames of its own while it waits for a line, otherwise
        // this count would depend on timing.
        Assert.Equal(2, Ask(game, "frames 2", "state").GetProperty("frame").GetInt32());
        QuitsCleanly(game);
    }

    [Fact]
    public void Standard_input_a_press_of_what_is_not_shown_answers_an_error_line_and_the_game_goes_on()
    {
        using var game = StandardInput();
        var answer = Ask(game, "press Canvas/NoSuchPanel/OkButton");
        Assert.Equal("script line 1: no active UI element at 'Canvas/NoSuchPanel/OkButton'", answer.GetProperty("error").GetString());
        // An answer at all shows that the failed press did not end the run, as a bad line in a
        // script file does.
        Assert.Equal(2, Ask(game, "key Escape", "clock +86400", "state").GetProperty("frame").GetInt32());
        QuitsCleanly(game);
    }

    /// <summary>
    /// The script name "-" makes the program read its commands from standard input. Further options
    /// go before it, and no seed is given here.
    /// </summary>
    private DesktopProcess StandardInput(params string[] more) => DesktopProcess.Start(["--headless", "--data-dir", Path.Combine(dir, "data"), .. more, "--script", "-"]);
    [Fact]
    public void The_daily_option_opens_the_days_puzzle_and_the_state_line_tells_the_day()
    {
        var yesterday = Quibbly.Shell.DailyNames.Iso(GameSetup.Today().AddDays(-1));
        var (code, output, errors) = DesktopProcess.Run(Headless(Script("wait 4\nstate\n")).Concat(["--daily", yesterday]));
        Assert.True(code == 0, errors);
        var state = JsonDocument.Parse(output.Trim()).RootElement;
        var daily = state.GetProperty("daily");
        Assert.Equal(("Daily", "Daily", "Playing"), (state.GetProperty("scene").GetString(), state.GetProperty("mode").GetString(), state.GetProperty("state").GetString()));
        // The board is the day that was asked for, while the date below stays today's: opening an
        // older puzzle must not move the game's own day.
        Assert.Equal((yesterday, false), (daily.GetProperty("board").GetString(), daily.GetProperty("solved").GetBoolean()));
        Assert.Equal(Quibbly.Shell.DailyNames.Iso(GameSetup.Today()), daily.GetProperty("date").GetString());
    }

    [Theory]
    [InlineData(15, "awaiting the next line")]
    [InlineData(2, "awaiting the next line")]
    [InlineData(15, "in a day's wait")]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_stop_signal_quits_as_the_game_does_and_keeps_a_win_shown_on_the_result_screen(int signal, string when)
    {
        using var game = StandardInput("--level", "Easy:1");
        // The whole solution goes out as one text of many lines. It may print only one line, the
        // closing state, because Ask reads one answer and the output left at the end must be
        // empty.
        var shown = Ask(game, FirstLevelScript.Solve(cardAfter: 3.5) + "wait 3\nstate");
        Assert.Contains("LevelCompletePanel", shown.GetProperty("panels").EnumerateArray().Select(p => p.GetString()));
        // The day's wait comes right after a state line: the signal finds the game in the middle of it.
        if (when == "in a day's wait") Assert.Equal(shown.GetProperty("frame").GetInt32(), Ask(game, "state", "wait 86400").GetProperty("frame").GetInt32());

        // A day's wait is 86400 x 60 = 5,184,000 frames, so the signal has to break into it rather
        // than be noticed after it. The result 0 means that the signal was sent, not that the game
        // has acted on it.
        Assert.Equal(0, kill(game.Id, signal));
        if (signal == SignalInterrupt && InterruptIgnoredHere())
        {
            // Started in the background of a shell, this test run ignores Ctrl+C, and so does the
            // game it starts, as it was asked to: it answers the next line and quits when told to.
            Assert.Equal(shown.GetProperty("frame").GetInt32(), Ask(game, "state").GetProperty("frame").GetInt32());
            game.Input.WriteLine("quit");
            game.Input.Flush();
        }
        var (code, rest, errors) = game.Finish();
        Assert.True(code == 0, errors);
        Assert.Equal("", rest);
        // Read from the data folder after the process has ended, so the win must have been saved
        // although the result screen was never left.
        Assert.Equal((600, "3"), SavedRecord.GoldAndStars(Path.Combine(dir, "data")));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_board_in_play_when_a_stop_signal_comes_is_kept_and_the_next_start_goes_on_with_it_as_it_was()
    {
        // Declared outside the block because the first game must have ended, and its process been
        // disposed of, before the second starts on the same data folder.
        JsonElement before;
        using (var game = StandardInput("--level", "Easy:3"))
        {
            // A lid closed on tube 3, a move taken back, and a pet in the air as the signal comes.
            before = Ask(game, "wait 4\npress Canvas/GamePlayPanel/TutorialPanel/Card/GotItButton\nwait 1\n" +
                "holder 2\nholder 3\nwait 0.5\nholder 2\nholder 3\nwait 0.5\nholder 2\nholder 3\nwait 0.5\nholder 1\nholder 3\nwait 0.5\n" +
                "holder 0\nholder 4\nwait 0.5\npress Canvas/GamePlayPanel/BottomBar/UndoButton\nwait 0.5\nholder 1\nwait 0.5\nstate");
            // Five pairs of holder commands make five moves and the undo takes one back, which
            // leaves 4. The last single holder command only lifts a pet and does not count.
            Assert.Equal(4, before.GetProperty("hud").GetProperty("moves").GetInt32());
            Assert.Equal(0, kill(game.Id, 15));
            var (code, _, errors) = game.Finish();
            Assert.True(code == 0, errors);
        }
        using var next = StandardInput();
        var menu = Ask(next, "wait 3\nstate");
        Assert.Equal(("MainMenu", 4), (menu.GetProperty("scene").GetString(), menu.GetProperty("kept").GetProperty("moves").GetInt32()));
        var after = Ask(next, "press Canvas/MainMenuPanel/PlayButton\nwait 1.5\nstate");

        // Drops what must differ between two runs: the frame, the clocks and the note of a kept
        // board. The rest is compared as text, so a property added to the state line that changes
        // from run to run has to be removed here too.
        static string Timeless(JsonElement state, bool putDown)
        {
            var o = System.Text.Json.Nodes.JsonNode.Parse(state.GetRawText())!.AsObject();
            foreach (var key in new[] { "frame", "time", "kept" }) o.Remove(key);
            o["hud"]!.AsObject().Remove("seconds");
            // The pet in the air when the game closed is put back down.
            if (putDown) o["pending"] = -1;
            return o.ToJsonString();
        }
        // Only the earlier state is adjusted. The later one has to report -1 for pending by
        // itself, which shows that the pet really was put down.
        Assert.Equal(Timeless(before, putDown: true), Timeless(after, putDown: false));
        Assert.Equal(JsonValueKind.Null, after.GetProperty("kept").ValueKind);
        QuitsCleanly(next);
    }

    private const int SignalInterrupt = 2;

    /// <summary>Whether this process ignores Ctrl+C, as a background job of a shell script does; a process it starts inherits that.</summary>
    private static bool InterruptIgnoredHere()
    {
        // The line holds a hexadecimal mask in which signal n is bit n - 1. Signal 2 is therefore
        // the bit of value 2: a mask ending in 6 (binary 110) has it set, one ending in 4 does
        // not. Without such a line the answer is false.
        var ignored = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return ignored != null && (Convert.ToUInt64(ignored["SigIgn:".Length..].Trim(), 16) & (1UL << (SignalInterrupt - 1))) != 0;
    }

    /// <summary>
    /// The method name must stay in lower case, as it is also the name looked up in the C library.
    /// It returns 0 on success and -1 on failure.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern int kill(int pid, int signal);

    /// <summary>Writes the lines and reads the one line of JSON they answer.</summary>
    private static JsonElement Ask(DesktopProcess game, params string[] lines)
    {
        // The lines must print an answer between them, or the read below has nothing to return. If
        // they print more than one, the next call gets the leftover line instead of its own
        // answer.
        foreach (var l in lines) game.Input.WriteLine(l);
        game.Input.Flush();
        return JsonDocument.Parse(game.ReadLine()!).RootElement.Clone();
    }

    /// <summary>
    /// Expects that all earlier answers have been read, since anything still unread makes the last
    /// check fail.
    /// </summary>
    private static void QuitsCleanly(DesktopProcess game)
    {
        game.Input.WriteLine("quit");
        game.Input.Flush();
        var (code, rest, errors) = game.Finish();
        Assert.True(code == 0, errors);
        Assert.Equal("", rest);
    }
}
