/*
 * Checks the analytics events from the DataManager calls down to the lines written on disk. Most
 * tests start a game and read the events its recording tracker has gathered, clearing those of
 * start-up first where only later ones matter. The tracker that writes JSON lines is tested alone,
 * on a temporary folder and a manual clock, and the last test covers the dependency check that
 * raises the ready event.
 */
using System.Text.Json;
using Quibbly.Platform;
using Quibbly.Shell;
using static Quibbly.Shell.DataManager;

namespace Quibbly.Tests.Shell;

public sealed class AnalyticsTests
{
    /// <summary>
    /// The test game's clock time as events print it, month first: MM/dd/yyyy HH:mm:ss.
    /// </summary>
    private const string When = "12/17/2026 17:05:23";

    /// <summary>
    /// Each row holds the key for the switch in the test, the event name and the parameters in
    /// sending order. "UserID=*" is a placeholder, because the real id is known only once a game
    /// has started. The help row expects the level but not the mode that is passed along with it.
    /// </summary>
    public static TheoryData<string, string, string[]> Operations => new()
    {
        { "version", "VersionName", ["versionName=1.0.6"] },
        { "win12", "GamePlay", [$"DateTime={When}", "UserID=*", "Level=Casual_level_12_Win"] },
        { "hard7", "GamePlay", [$"DateTime={When}", "UserID=*", "Level=Hardcore_level_7_Start"] },
        { "survival", "Survival", ["Level=survival_stop_07"] },
        { "help", "UseHelp", ["Help=Skip", "Level=3", $"DateTime={When}", "UserID=*"] },
        { "ads", "ADS", ["ADS=x2Daily", $"DateTime={When}", "UserID=*"] },
        { "shop", "Shop", ["BuyItem=background_4", $"DateTime={When}", "UserID=*"] },
        { "tutorial", "Tutorial", ["Level=2"] },
        { "button", "ButtonClick", ["Button=StartSuvivalMenu", $"DateTime={When}", "UserID=*"] },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Every_operation_sends_its_event_with_its_parameters_in_order(string operation, string name, string[] parameters)
    {
        using var game = TestGame.Start();
        var dm = DataManager.Instance!;
        // Start-up has already sent VersionName, which would otherwise be found at index 0.
        game.Tracker.Events.Clear();
        switch (operation)
        {
            case "version": dm.LogVersionName(); break;
            case "win12": dm.LogKeyGameplay(KeyGamePlay.Casual, KeyStateGamePlay.Win, "level_12"); break;
            case "hard7": dm.LogKeyGameplay(KeyGamePlay.Hardcore, KeyStateGamePlay.Start, "level_7"); break;
            // D2 pads to two digits, so 7 becomes "07" and the event says survival_stop_07.
            case "survival": dm.LogSurvival("survival_stop_" + 7.ToString("D2")); break;
            case "help": dm.LogKeyHelpGameplay(KeyHelpGamePlay.Skip, KeyGamePlay.Casual, 3); break;
            case "ads": dm.LogKeyAds("x2Daily"); break;
            case "shop": dm.LogKeyShop("background_4"); break;
            case "tutorial": dm.LogTutorial("2"); break;
            case "button": dm.LogKeyButton(KeyButton.StartSuvivalMenu); break;
        }
        // Only the first event is compared, since a gameplay call also sends a TimeLevel event
        // after it.
        var e = game.Tracker.Events[0];
        Assert.Equal(name, e.Name);
        var expected = parameters.Select(p => p.Replace("UserID=*", "UserID=" + game.Record.UserID)).ToArray();
        Assert.Equal(expected, e.Parameters.Select(p => $"{p.Key}={p.Value}").ToArray());
    }

    [Fact]
    public void A_game_event_is_followed_by_a_time_event_with_the_date_appended()
    {
        using var game = TestGame.Start();
        game.Tracker.Events.Clear();
        DataManager.Instance!.LogKeyGameplay(KeyGamePlay.Casual, KeyStateGamePlay.Win, "level_12");
        Assert.Equal(2, game.Tracker.Events.Count);
        var time = game.Tracker.Events[1];
        Assert.Equal("TimeLevel", time.Name);
        // The level text of the first event gets an underscore and the date appended, and is the
        // only parameter.
        Assert.Equal([new KeyValuePair<string, string>("Level", "Casual_level_12_Win_" + When)], time.Parameters);
    }

    [Fact]
    public void Start_up_starts_the_tracker_with_the_settings_key_and_sends_the_version()
    {
        using var game = TestGame.Start();
        Assert.Equal(GameSettings.Default!.TrackerKey, game.Tracker.Key);
        Assert.Matches("^[0-9]{20}$", game.Tracker.Key);
        // Events are not cleared here, so index 0 is the first one sent since the game started.
        Assert.Equal("VersionName", game.Tracker.Events[0].Name);
        Assert.Matches("^[0-9a-f]{9}$", DataManager.Instance!.appkey);
    }

    [Fact]
    public void The_tracker_writes_one_json_line_per_event_and_gives_up_quietly_when_it_cannot_write()
    {
        var folder = Directory.CreateTempSubdirectory("quibbly-events-").FullName;
        try
        {
            var clock = new ManualClock(new DateTime(2026, 12, 17, 17, 5, 23, DateTimeKind.Utc));
            // The block disposes the tracker, so the file is closed before it is read back.
            using (var tracker = new JsonLinesEventTracker(Path.Combine(folder, JsonLinesEventTracker.FileName), clock))
            {
                tracker.InitTracker("00000000000000000000");
                tracker.TrackEvent("GamePlay", [new("DateTime", When), new("Level", "Casual_level_1_Start")]);
                tracker.TrackEvent("Tutorial", [new("Level", "1")]);
            }
            var lines = File.ReadAllLines(Path.Combine(folder, JsonLinesEventTracker.FileName));
            Assert.Equal(2, lines.Length);
            var first = JsonDocument.Parse(lines[0]).RootElement;
            // The time comes from the clock, in UTC with milliseconds, and not from the DateTime
            // parameter.
            Assert.Equal("2026-12-17T17:05:23.000Z", first.GetProperty("time").GetString());
            Assert.Equal("GamePlay", first.GetProperty("name").GetString());
            Assert.Equal(["DateTime", "Level"], first.GetProperty("parameters").EnumerateObject().Select(p => p.Name).ToArray());
            // The key given to InitTracker must not reach the file.
            Assert.DoesNotContain("00000000000000000000", File.ReadAllText(Path.Combine(folder, JsonLinesEventTracker.FileName)));

            using var capture = Log.Capture();
            var blocked = Path.Combine(folder, "blocked");
            // A directory with the name of the event file makes opening it for writing fail. Two
            // events are then sent but one warning is expected: the failure is reported once, and
            // neither call throws.
            Directory.CreateDirectory(Path.Combine(blocked, JsonLinesEventTracker.FileName));
            using var broken = new JsonLinesEventTracker(Path.Combine(blocked, JsonLinesEventTracker.FileName), clock);
            broken.TrackEvent("A", []);
            broken.TrackEvent("B", []);
            Assert.Single(capture.Warnings);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Theory]
    [InlineData(DependencyStatus.Available, true)]
    [InlineData(DependencyStatus.UnavailableMissing, false)]
    public void The_dependency_check_completes_on_a_later_frame_and_only_an_available_status_raises_ready(DependencyStatus status, bool ready)
    {
        using var game = TestGame.Start(configure: s => s.AppPlatform = new LocalAppPlatform(status));
        var init = GameObject.FindObjectOfType<AppServicesInit>()!;
        var raised = false;
        // The listener is added after Start has returned, so it hears the event only if the check
        // completes on one of the frames below.
        init.onServicesReady.AddListener(() => raised = true);
        game.Frames(3);
        Assert.Equal(ready, raised);
        // In the failing case the log must name the status; in the good case no such error may
        // appear.
        Assert.Equal(!ready, game.LogLines.Errors.Any(l => l.Message.Contains("UnavailableMissing")));
    }
}
