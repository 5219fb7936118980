using System.Text.Json;
using System.Text.Json.Nodes;
using lumora;
using Quibbly.Board.Catalogue;
using Quibbly.Board.Keep;
using Quibbly.Board.Levels;
using Quibbly.Platform;
using Quibbly.Shell;
using Quibbly.Shell.Screens.Levels;
using Quibbly.Shell.Screens.Menu;
using static Quibbly.Tests.Outcome.Outcomes;

namespace Quibbly.Tests.Gameplay;

/// <summary>
/// A casual board in play when the game closes waits for the next start: the menu's play button
/// goes on with it, and the board comes back as it was, read through the state lines of a real
/// quit (the quit hooks and the store's save) and a real start on the same data folder.
/// </summary>
public sealed class BoardThatWaitsTests : IDisposable
{
    private const string PlayButton = "Canvas/MainMenuPanel/PlayButton";
    private readonly string folder = Directory.CreateTempSubdirectory("quibbly-waits-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Casual level 3 of the shipped file: [0,1,1,1] [1,0,0,4] [0,4,4,4] and two empty tubes.</summary>
    private static Level Three => ResourceManager.GetLevel(GameMode.Easy, 3);

    /// <summary>A session on the folder's store: the tutorial done, the start scene up.</summary>
    private TestGame Session(bool toMenu = false)
    {
        var game = TestGame.Start(new FilePreferenceStore(folder), folder, handOver: toMenu);
        game.HideLoading();
        game.Record.levelTutorial = 5;
        if (toMenu) game.Wait(2.5);
        return game;
    }

    /// <summary>The game closes as a player closes it: the quit hooks run and the store is saved.</summary>
    private static void Quit(TestGame game)
    {
        game.Engine.Shutdown();
        game.Dispose();
    }

    /// <summary>
    /// Steps on casual level 3: a number taps that tube, <c>+</c> adds the extra tube, <c>u</c>
    /// takes a move back, <c>p</c> opens the pause panel, <c>h</c> the help offer, and after
    /// <c>!</c> the taps come without a pause, the last pet still flying. A lone tap at the end
    /// leaves a pet in the air.
    /// </summary>
    private static void Play(TestGame game, string steps)
    {
        var hurried = false;
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step == "!")
            {
                hurried = true;
                continue;
            }
            switch (step)
            {
                case "+": game.Board.AddHolder(); break;
                case "u": game.Board.OnClickUndo(); break;
                case "p": game.Board.OnClickMenu(); break;
                case "h": game.Press("Canvas/GamePlayPanel/BottomBar/HelpButton"); break;
                default: game.TapHolder(int.Parse(step)); break;
            }
            if (!hurried) game.Wait(0.5);
        }
    }

    private static JsonObject State(TestGame game) => JsonNode.Parse(game.RunScript("state\n")[0].GetRawText())!.AsObject();

    /// <summary>A state line without what time changes: the frame, the game's time and the level's running seconds.</summary>
    private static string Timeless(JsonObject state)
    {
        var copy = state.DeepClone().AsObject();
        copy.Remove("frame");
        copy.Remove("time");
        copy["hud"]!.AsObject().Remove("seconds");
        return copy.ToJsonString();
    }

    public static TheoryData<string, string, int, int[]> Boards => new()
    {
        { "a lid closed", "2 3 2 3 2 3 1 3", 4, [3] },
        { "an undo history with a move taken back", "2 3 2 3 1 4 u 0 4", 3, [] },
        { "a pet lifted as the game closes", "2 3 2 3 0", 2, [] },
        { "a pet in flight as the game closes", "2 3 ! 2 3", 2, [] },
        { "the extra tube", "+ 2 5 2 5 1 3", 3, [] },
        { "all of it", "+ 2 3 2 3 2 3 1 3 0 5 u 0 4 2", 5, [3] },
        { "the pause panel open", "2 3 1 4 p", 2, [] },
        { "the help offer open", "2 3 h", 1, [] },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_board_left_in_play_comes_back_at_the_next_start_as_the_state_line_had_it(string what, string steps, int moves, int[] capped)
    {
        JsonObject before;
        int undos;
        using (var game = Session())
        {
            game.OpenLevel(GameMode.Easy, Three);
            Play(game, steps);
            before = State(game);
            undos = game.Record.UndoCount;
            Assert.Equal(moves, before["hud"]!["moves"]!.GetValue<int>());
            Quit(game);
        }

        using var next = Session(toMenu: true);
        Assert.Equal(SceneNames.MainMenu, next.Scene);
        Assert.Equal("Continue · Level 03", GameObject.Find(PlayButton + "/Label")!.GetComponent<Text>()!.text);
        Assert.Equal(moves, State(next)["kept"]!["moves"]!.GetValue<int>());
        next.Press(PlayButton);
        next.Wait(1.5);
        var after = State(next);

        Assert.True(next.Board.Restored, what);
        Assert.Equal(capped, Enumerable.Range(0, next.Board.Holders.Count).Where(i => next.Board.Holders[i].IsHolderFull));
        Assert.Equal(undos, next.Record.UndoCount);
        // The board as it was, its pet put back down and its cards closed: play goes on at once.
        var expected = before.DeepClone().AsObject();
        expected["pending"] = -1;
        expected["state"] = "Playing";
        expected["playing"] = true;
        if (steps.EndsWith(" p", StringComparison.Ordinal) || steps.EndsWith(" h", StringComparison.Ordinal))
        {
            foreach (var key in new[] { "panels", "buttons", "focus" }) expected[key] = after[key]?.DeepClone();
            Assert.Equal(["GamePlayPanel"], after["panels"]!.AsArray().Select(p => p!.GetValue<string>()));
        }
        Assert.Equal(Timeless(expected), Timeless(after));
        Assert.True(after["hud"]!["seconds"]!.GetValue<double>() >= before["hud"]!["seconds"]!.GetValue<double>());
        // The kept board has gone on into play: it is kept again only when the game closes again.
        Assert.Null(after["kept"]);

        // Undo walks back the very moves the player made before the close.
        var history = next.Board.UndoHistory.Count;
        next.Board.OnClickUndo();
        next.Wait(0.5);
        Assert.Equal(history - 1, next.Board.Moves);
    }

    [Fact]
    public void A_record_from_before_loads_as_it_was_and_stays_byte_for_byte_beside_the_board_kept_for_it()
    {
        var old = new FilePreferenceStore(folder);
        old.SetString(DataManager.PLAYER_DATA, Quibbly.Tests.Bests.RecordUntouchedTests.Written);
        old.Save();
        using (var game = TestGame.Start(new FilePreferenceStore(folder), folder))
        {
            game.HideLoading();
            var two = ResourceManager.GetLevel(GameMode.Easy, 2);
            game.OpenLevel(GameMode.Easy, two);
            var way = Quibbly.Board.Solver.LevelSolver.SolveShortest(two.map!.Select(c => (IReadOnlyList<int>)c.ToList()).ToList(), null, out _);
            foreach (var move in way.Moves.Take(2))
            {
                game.TapHolder(move.From);
                game.TapHolder(move.To);
                game.Wait(0.5);
            }
            Quit(game);
        }
        var stored = new FilePreferenceStore(folder);
        Assert.Equal(Quibbly.Tests.Bests.RecordUntouchedTests.Written, stored.GetString(DataManager.PLAYER_DATA));
        Assert.True(stored.HasKey(KeptBoardStore.Key));

        using var next = TestGame.Start(new FilePreferenceStore(folder), folder, handOver: true);
        next.HideLoading();
        next.Wait(2.5);
        Assert.Equal("Continue · Level 02", GameObject.Find(PlayButton + "/Label")!.GetComponent<Text>()!.text);
        // The levels the record knows count on the statistics card from the first start on.
        MainMenu.UIManager.Instance!.StatisticsPanel!.Show(false);
        Assert.Equal(("3", "6"), (MainMenu.UIManager.Instance.StatisticsPanel.SolvedTexts[0]!.text, MainMenu.UIManager.Instance.StatisticsPanel.StarTexts[0]!.text));
    }

    [Fact]
    public void Before_the_first_move_nothing_is_kept_and_the_menu_plays_on()
    {
        using (var game = Session())
        {
            game.OpenLevel(GameMode.Easy, Three);
            game.TapHolder(0);
            Quit(game);
        }
        using var next = Session(toMenu: true);
        Assert.Null(State(next)["kept"]);
        Assert.StartsWith(MenuPanel.PlayWord + " · ", GameObject.Find(PlayButton + "/Label")!.GetComponent<Text>()!.text);
    }

    [Theory]
    [InlineData("the menu's way to another level")]
    [InlineData("the level list")]
    [InlineData("a survival run")]
    public void Starting_another_level_gives_the_kept_board_up(string how)
    {
        using (var game = Session())
        {
            game.OpenLevel(GameMode.Easy, Three);
            Play(game, "2 3 1 4");
            Quit(game);
        }
        using (var next = TestGame.Start(new FilePreferenceStore(folder), folder, scenes: RegisterSurvival))
        {
            next.HideLoading();
            switch (how)
            {
                case "the menu's way to another level": next.OpenLevel(GameMode.Easy, ResourceManager.GetLevel(GameMode.Easy, 1)); break;
                case "the level list":
                    var list = (LevelsPanel)SharedUIManager.LevelsPanel!;
                    list.loadDataMap(GameMode.Easy);
                    next.Wait(0.5);
                    list.LevelTileUIOnClicked(list._tiles[0]);
                    next.Wait(1.5);
                    break;
                default: OpenSurvival(next, [.. Three.map!], levelNo: 3); break;
            }
            Assert.False(next.Board.Restored);
            Assert.Equal(0, next.Board.Moves);
            Assert.False(next.Prefs.HasKey(KeptBoardStore.Key));
            Quit(next);
        }
        Assert.False(new FilePreferenceStore(folder).HasKey(KeptBoardStore.Key));
    }

    [Fact]
    public void Leaving_a_continued_board_by_the_menu_gives_it_up_and_counts_what_was_played()
    {
        using (var game = Session())
        {
            game.OpenLevel(GameMode.Easy, Three);
            Play(game, "2 3 1 4");
            Quit(game);
        }
        using var next = Session(toMenu: true);
        next.Press(PlayButton);
        next.Wait(1.5);
        Play(next, "2 3");
        next.Board.OnClickMenu();
        next.Wait(0.5);
        next.Press("SharedUIManager/SharedCanvas/PausePanel/Card/CasualButtons/MenuButton");
        next.Wait(2.5);

        Assert.Equal(SceneNames.MainMenu, next.Scene);
        Assert.Null(State(next)["kept"]);
        Assert.StartsWith(MenuPanel.PlayWord, GameObject.Find(PlayButton + "/Label")!.GetComponent<Text>()!.text);
        // The level was left, not solved: its moves and its time count, and it has no best.
        var statistics = next.Context.Bests.Statistics;
        Assert.Equal(3, statistics.MovesMade);
        Assert.True(statistics.SecondsPlayed > 2.5);
        Assert.Null(next.Context.Bests.For(GameMode.Easy, Three));
    }

    [Fact]
    public void A_kept_board_whose_level_file_changed_is_given_up_with_a_line_in_the_log()
    {
        var prefs = new FilePreferenceStore(folder);
        var changed = new Level(3, TestGame.Columns([0, 1, 1, 1], [1, 0, 0, 4], [0, 4, 4, 4], [], [], []));
        new KeptBoardStore(prefs).Keep(new KeptBoard(GameMode.Easy, 3, BoardFingerprint.Of(changed),
            [[0, 1, 1], [1, 0, 0, 4], [0, 4, 4, 4], [1], [], []], [], [new(0, 3)], default, 5));
        prefs.Save();

        using var next = Session(toMenu: true);
        Assert.StartsWith(MenuPanel.PlayWord, GameObject.Find(PlayButton + "/Label")!.GetComponent<Text>()!.text);
        Assert.False(next.Prefs.HasKey(KeptBoardStore.Key));
        Assert.True(next.LogLines.Contains("The kept board of Easy level 3 cannot be restored (the level file changed since"));
    }

    [Fact]
    public void A_survival_run_ends_with_the_game_and_nothing_is_kept()
    {
        using (var game = TestGame.Start(new FilePreferenceStore(folder), folder, scenes: RegisterSurvival))
        {
            game.HideLoading();
            game.Record.levelTutorial = 5;
            OpenSurvival(game, [.. Three.map!], stage: 2, levelNo: 3);
            Play(game, "2 3 1 4");
            Quit(game);
        }
        var store = new FilePreferenceStore(folder);
        Assert.False(store.HasKey(KeptBoardStore.Key));
        // The stage played counts for the time played and the moves; the run it was part of is over.
        var bests = new Quibbly.Bests.PersonalBests(store);
        Assert.Equal(2, bests.Statistics.MovesMade);
        Assert.Equal(1, bests.BestRun!.Stages);
    }
}
