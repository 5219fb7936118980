/*
 * Drives survival runs frame by frame and reads the clock, the board state and the result window.
 * A run enters through BeginRun, OpenStage or the menu; the first two leave the scene built but
 * not started, which is the moment to set its times. Solving a stage stores the clock in the
 * record and opens a fresh scene that carries on from it, while a clock at zero or giving up leads
 * to the result scene. The expected times are sums over these waits, so changing one wait shifts
 * the values asserted after it.
 */
using System.Text.Json;
using lumora;
using Quibbly.Board.Levels;
using Quibbly.Board.Solver;
using Quibbly.Outcome;
using Quibbly.Platform;
using Quibbly.Shell;
using static Quibbly.Tests.Outcome.Outcomes;

namespace Quibbly.Tests.Outcome;

/// <summary>A survival run on the game's own survival scene: its countdown, its clock, the chain of stages and its end.</summary>
public sealed class SurvivalTests
{
    private const string Pause = "SharedUIManager/SharedCanvas/PausePanel/Card/";

    /// <summary>
    /// Looks the panel up on each call, because every stage has its own scene: a panel kept from
    /// the stage before is no longer the one on screen.
    /// </summary>
    private static GamePlaySurPanel Screen(TestGame game) => game.Board.GamePlayPanel!.GetComponent<GamePlaySurPanel>()!;
    private static string Clock(TestGame game) => Screen(game)._cdTxt!.text;

    /// <summary>
    /// The fixed seed makes the level draws repeatable; a test about the draws passes its own
    /// seeds.
    /// </summary>
    private static TestGame StartGame(int seed = 598)
    {
        var game = TestGame.Start(configure: s => s.Random = new RandomSource(seed));
        game.Record.levelTutorial = 5;
        game.HideLoading();
        return game;
    }

    /// <summary>A run started as the menu starts one, with the clock's start and bonus given; its scene is built but not yet started.</summary>
    private static void BeginRun(TestGame game, float startTime, float bonus)
    {
        SurvivalRun.Begin(game.Context);
        game.Frames(1);
        Set(game, startTime, bonus);
    }

    /// <summary>
    /// Must run after the scene is built and before it starts, which is why callers step exactly
    /// one frame first. A null startTime leaves the panel's own value alone, as a later stage takes
    /// its clock from the record.
    /// </summary>
    private static void Set(TestGame game, float? startTime, float bonus)
    {
        Assert.Equal(SceneNames.MainSurvival, game.Scene);
        if (startTime is { } s) Screen(game)._startTime = s;
        Game.UIManager.Instance!._addTime = bonus;
    }

    /// <summary>A later stage of a run on a board of given columns, the clock carried at <paramref name="carried"/>; its scene is built but not yet started.</summary>
    private static void OpenStage(TestGame game, List<LevelColumn> columns, int stage, float carried, float bonus = 10f)
    {
        // These three values stand for a run already under way: with startSurMode true the stage
        // skips the number countdown and takes its clock from timeSurMode.
        var record = game.Record;
        (record.lvlSurMode, record.startSurMode, record.timeSurMode) = (stage, true, carried);
        // Refills the list of unplayed levels, so the draw for the next stage does not depend on
        // an earlier run.
        SharedUIManager.Instance!.createListSurLvl();
        GameManager.LoadSurGame(new LoadGameData(GameMode.Easy, new Level(3, columns)), false, 1f);
        game.Frames(1);
        Set(game, null, bonus);
    }

    [Fact]
    public void The_first_stage_counts_down_four_numbers_over_the_clock_at_its_start_time_and_then_the_clock_runs()
    {
        using var game = StartGame();
        BeginRun(game, startTime: 60f, bonus: 10f);
        var screen = Screen(game);
        var number = screen.animPanel!.GetComponentInChildren<UICDNumber>(includeInactive: true)!;
        var shown = new List<string>();
        // Each burst fades its number out; the next begins opaque again.
        var bursts = 1;
        var alpha = 1f;
        // Stops just short of the end of the countdown, so clock, state and playing flag must hold
        // still in every one of these frames.
        for (var t = 0; t < 238; t++)
        {
            game.Frames(1);
            Assert.Equal(("01:00", State.None, false), (Clock(game), game.Board.CurrentState, game.Board.playing));
            var name = number.img!.sprite!.name;
            if (shown.Count == 0 || shown[^1] != name) shown.Add(name);
            // A jump from nearly clear to nearly opaque between two frames marks a new burst. The
            // first has no fade before it, so the count starts at 1 and three jumps make 4.
            if (alpha < 0.2f && number.img.color.a > 0.9f) bursts++;
            alpha = number.img.color.a;
            Assert.InRange(number.transform.localScale.X, UICDNumber.RestScale, UICDNumber.BurstScale);
        }
        Assert.Equal(["UI/Countdown/3", "UI/Countdown/2", "UI/Countdown/1", "UI/Countdown/0"], shown);
        Assert.Equal(4, bursts);
        Assert.True(screen.animPanel!.activeSelf);
        Assert.False(screen.gameplayPanel!.activeSelf);

        game.Wait(0.1);
        Assert.Equal((State.Playing, true, false, true), (game.Board.CurrentState, game.Board.playing, screen.animPanel.activeSelf, screen.gameplayPanel.activeSelf));
        Assert.True(game.Record.startSurMode);
        game.Wait(0.9);
        Assert.Equal("00:59", Clock(game));
    }

    [Fact]
    public void A_solved_stage_adds_its_bonus_stores_the_clock_and_the_next_stage_goes_on_from_it_half_a_second_after_its_scene()
    {
        using var game = StartGame();
        OpenStage(game, OneMoveLeft(), stage: 2, carried: 30f);
        game.Wait(0.6);
        var screen = Screen(game);
        var bonus = screen.timeTxtObj!;
        game.TapHolder(1);
        // Set between the two taps of the last move, so the clock at the solve is known: 12.4 plus
        // the bonus of 10 gives 22.4, shown as 00:22.
        screen._cdTime = 12.4f;
        game.TapHolder(0);

        Assert.Equal(("+10", "00:22", State.Over), (bonus.text, Clock(game), game.Board.CurrentState));
        Assert.InRange(bonus.color.a, 0.99f, 1f);
        Assert.Equal(22.4f, game.Record.timeSurMode, 4);
        game.Wait(0.9);
        Assert.InRange(bonus.color.a, 0.05f, 0.95f);
        Assert.Equal(("00:22", 2), (Clock(game), game.Record.lvlSurMode));

        // A second after the solve the next stage opens, with the record saved on the way.
        game.Wait(0.1);
        Assert.Equal(3, game.Record.lvlSurMode);
        Assert.NotSame(screen, Screen(game));
        Assert.Equal(("00:22", false), (Clock(game), game.Board.playing));
        Assert.True(Screen(game).gameplayPanel!.activeSelf);
        Assert.False(Screen(game).animPanel!.activeSelf);
        // Together with the next wait this brackets the half second before play: still at 0.45 s,
        // running at 0.55 s.
        game.Wait(0.45);
        Assert.False(game.Board.playing);
        game.Wait(0.1);
        Assert.Equal((true, State.Playing), (game.Board.playing, game.Board.CurrentState));
        game.Wait(1.0);
        // About 1.05 s have been played since the start, so 22.4 has dropped to roughly 21.35.
        Assert.Equal("00:21", Clock(game));
    }

    [Fact]
    public void The_pause_panel_stops_the_clock_it_runs_on_from_the_same_time_once_the_panel_closes_and_the_no_move_panel_stops_it_too()
    {
        using var game = StartGame();
        OpenStage(game, AlmostStuck(), stage: 2, carried: 40f);
        game.Wait(1.6);
        game.Press("Canvas/GamePlaySurPanel/TopBar/MenuButton");
        game.Frames(1);
        // Read one frame after the press, when the pause has taken hold, so that the value after 5
        // seconds can be compared exactly.
        var held = Screen(game)._cdTime;
        game.Wait(5);
        Assert.Equal((State.Pause, held), (game.Board.CurrentState, Screen(game)._cdTime));
        Assert.True(GameObject.Find(Pause + "SurvivalButtons")!.activeSelf);
        Assert.Null(GameObject.Find(Pause + "CasualButtons"));

        game.Press(Pause + "ResumeButton");
        game.Wait(1.5);
        Assert.Equal(State.Playing, game.Board.CurrentState);
        // The clock waits for the panel to close, so it loses less than the full 1.5 seconds; the
        // lower bound allows for the whole wait.
        Assert.InRange(Screen(game)._cdTime, held - 1.5f, held - 0.5f);

        MakeStuck(game);
        var stuck = Screen(game)._cdTime;
        game.Wait(3);
        Assert.Equal((State.NoMove, stuck), (game.Board.CurrentState, Screen(game)._cdTime));
    }

    [Fact]
    public void Giving_up_in_the_pause_panel_ends_the_run_with_the_stages_cleared()
    {
        using var game = StartGame();
        OpenStage(game, AlmostStuck(), stage: 3, carried: 40f);
        game.Wait(0.6);
        game.Press("Canvas/GamePlaySurPanel/TopBar/MenuButton");
        game.Wait(0.6);
        game.Press(Pause + "SurvivalButtons/GiveUpButton");
        game.Wait(1.5);
        Assert.Equal(SceneNames.ResultScene, game.Scene);
        // Two stages cleared; the run lasted its start time and two bonuses of 10 s, less the 40 s it carried into stage 3 and kept.
        Assert.Equal(("02", "50", "01:10"), (Win._txtLevel2!.text, Win._txtCoins!.text, Win.SurvivalTime!.text));
    }

    [Fact]
    public void The_clock_at_zero_loses_the_run_once_and_the_result_counts_the_stages_cleared()
    {
        using var game = StartGame();
        // Play begins half a second after the scene, so 1.2 s leaves about 1.1 s at the first
        // check and just about nothing after the next 1.1 s.
        OpenStage(game, AlmostStuck(), stage: 5, carried: 1.2f);
        // Drops the events of the start, so that the single "_Lose" event below is counted for
        // this stage alone.
        game.Tracker.Events.Clear();
        game.Wait(0.6);
        Assert.Equal("00:01", Clock(game));
        // 00:00 is the last second of play.
        game.Wait(1.1);
        Assert.Equal(("00:00", State.Playing), (Clock(game), game.Board.CurrentState));
        game.Wait(0.05);
        Assert.Equal(State.Lose, game.Board.CurrentState);
        game.Wait(1.5);

        Assert.Single(game.Tracker.Events, e => e.Name == "GamePlay" && e.Parameters.Any(p => p.Value.EndsWith("_Lose")));
        Assert.Equal(SceneNames.ResultScene, game.Scene);
        // Lost on stage 5, the run hands over 4, as the stage being played does not count as
        // cleared.
        Assert.Equal((4, true, false), (SharedUIManager.Instance!.levelSur, SharedUIManager.Instance.surModeResult, SharedUIManager.Instance.resultGame));
        // The run lasted its 90 s start time plus four bonuses of 10 s, with nothing left on the
        // clock: 130 s, or 02:10.
        Assert.Equal(("04", "02:10"), (Win._txtLevel2!.text, Win.SurvivalTime!.text));
    }

    [Theory]
    [InlineData(10, 1)]
    [InlineData(10, 2)]
    [InlineData(20, 1)]
    [InlineData(20, 2)]
    public void The_eleventh_stage_is_an_unplayed_normal_level_from_21_to_50_and_the_twenty_first_never_an_unplayed_normal_level(int solved, int seed)
    {
        using var game = StartGame(seed);
        OpenStage(game, OneMoveLeft(), stage: solved, carried: 30f);
        var hub = SharedUIManager.Instance!;
        // The run has played these early and middle levels already.
        foreach (var n in new[] { 1, 2, 3, 4, 5, 6, 8, 9, 11, 12, 21, 22, 24, 25, 26, 28, 29, 31, 32, 34 }) hub.CheckListSurLvl(n);
        // A copy is needed, because the draw strikes the chosen level from surLvl and the check
        // afterwards asks whether it was there before.
        var unplayed = hub.surLvl.ToList();
        game.Wait(0.6);
        Solve(game);
        // The next stage opens a second after the solve; the extra tenth makes sure its scene is
        // in.
        game.Wait(1.1);

        Assert.Equal((SceneNames.MainSurvival, solved + 1), (game.Scene, game.Record.lvlSurMode));
        var next = game.Board.Level.no;
        // Whatever kind of level was drawn, it must be gone from the list, or the run could draw
        // it as unplayed again.
        Assert.DoesNotContain(next, hub.surLvl);
        if (solved == 10)
        {
            Assert.InRange(next, 21, 50);
            Assert.Equal(LevelType.Normal, hub.levelType(next));
            Assert.Contains(next, unplayed);
        }
        else Assert.True(hub.levelType(next) != LevelType.Normal || !unplayed.Contains(next), $"stage 21 drew the unplayed normal level {next}");
    }

    [Fact]
    public void A_run_from_the_menu_lost_on_its_first_stage_reports_no_stage_and_pays_nothing()
    {
        using var game = StartGame();
        GameManager.CheckLoadScene();
        game.Wait(0.6);
        // Taken before the run, as the last assert compares the gold with it to show that nothing
        // was paid.
        var gold = game.Record.TotalGold;
        game.Tracker.Events.Clear();
        game.Press("Canvas/MainMenuPanel/ModesButton");
        game.Wait(0.6);
        game.Press("Canvas/GameModePanel/Modes/Survival/StartButton");
        game.Frames(1);
        Assert.Equal(SceneNames.MainSurvival, game.Scene);
        Assert.Contains(game.Tracker.Events, e => e.Name == "Survival" && e.Parameters[0].Value == "survival_start");

        // Nobody plays, so the whole start time has to run out after the number countdown; the 2.5
        // s more let the result scene come in.
        game.Wait(Quibbly.Scenes.Outcome.GamePlaySurPanelBuilder.StartTime + GamePlaySurPanel.IntroTime + 2.5);
        Assert.Equal(SceneNames.ResultScene, game.Scene);
        Assert.Equal(("00", "01:30", "00", gold), (Win._txtLevel2!.text, Win.SurvivalTime!.text, Win._txtCoins!.text, game.Record.TotalGold));
        // Nothing earned, nothing to double.
        Assert.False(Win.adsBtn!.gameObject.activeSelf);
        Assert.Contains(game.Tracker.Events, e => e.Name == "Survival" && e.Parameters[0].Value == "survival_stop_00");
    }

    /// <summary>
    /// Seconds are cut off, not rounded, so 59.99 still shows 00:59. The last frame can carry the
    /// clock a little below zero, and that must show 00:00 rather than a minus sign.
    /// </summary>
    [Theory]
    [InlineData(125.7f, "02:05")]
    [InlineData(59.99f, "00:59")]
    [InlineData(600f, "10:00")]
    [InlineData(0.5f, "00:00")]
    [InlineData(-0.016f, "00:00")]
    public void The_clock_shows_whole_minutes_and_seconds(float seconds, string shown) =>
        Assert.Equal(shown, GamePlaySurPanel.ClockText(seconds));

    [Fact]
    public void In_its_last_ten_seconds_the_clock_is_red_and_pulses_and_ticks_each_second_until_time_is_added()
    {
        using var game = StartGame();
        // Of 11.5 s about 0.1 s is played in the first wait and 1.3 s in the second, leaving 10.1
        // s: still white and silent. The alarm begins once the clock falls below 10.
        OpenStage(game, OneMoveLeft(), stage: 2, carried: 11.5f);
        game.Wait(0.6);
        var clock = Screen(game)._cdTxt!;
        Assert.Equal(Color.white, clock.color);
        game.Wait(1.3);
        Assert.Equal(("00:10", 0), (clock.text, game.Audio.CountOf("Audio/tick")));
        game.Wait(0.15);
        // 00:09: red, a tick, and the pulse under way.
        Assert.Equal(("00:09", Quibbly.Scenes.Outcome.GamePlaySurPanelBuilder.AlarmRed, 1), (clock.text, clock.color, game.Audio.CountOf("Audio/tick")));
        Assert.True(clock.transform.localScale.X > 1.05f);
        game.Wait(0.6);
        Assert.Equal(1f, clock.transform.localScale.X, 3);
        // From about 9.35 s down to 7.35 s the clock passes 00:08 and 00:07, which adds two ticks
        // to the first.
        game.Wait(2.0);
        Assert.Equal(3, game.Audio.CountOf("Audio/tick"));

        // The bonus of 10 lifts the clock above the limit again, so the colour resets at once and
        // the tick count stays at 3.
        Solve(game);
        Assert.Equal(Color.white, clock.color);
        game.Wait(0.9);
        Assert.Equal(3, game.Audio.CountOf("Audio/tick"));
    }

    [Fact]
    public void A_running_clock_is_drawn_each_time_its_second_changes_though_the_board_is_at_rest()
    {
        using var game = StartGame();
        OpenStage(game, AlmostStuck(), stage: 2, carried: 50.5f);
        game.Host.TrackPicture = true;
        // Lets the opening movements settle first, so that the draws counted afterwards come from
        // the clock alone.
        game.Wait(3);
        var picture = game.Engine.Picture;
        var draws = picture.Draws;
        var texts = new List<string>();
        for (var f = 0; f < 300; f++)
        {
            game.Frames(1);
            if (texts.Count == 0 || texts[^1] != Clock(game)) texts.Add(Clock(game));
        }
        // The 300 frames cross five changes of the second, with one draw for each; the list holds
        // six texts because it includes the one shown at the start.
        Assert.Equal(5, picture.Draws - draws);
        Assert.Equal(6, texts.Count);
    }

    [Fact]
    public void A_scripted_run_from_the_menu_solves_three_stages_with_the_solvers_moves_and_ends_when_the_clock_runs_out()
    {
        using var game = StartGame();
        GameManager.CheckLoadScene();
        game.Wait(0.6);
        var gold = game.Record.TotalGold;
        var output = new StringWriter();
        var stagesPlayed = new List<int>();
        // The wait of 4.2 s covers the number countdown, so the first state is taken with the
        // stage in play.
        var lines = new Queue<string>(["press Canvas/MainMenuPanel/ModesButton", "wait 0.6", "press Canvas/GameModePanel/Modes/Survival/StartButton", "wait 4.2", "state"]);
        var done = false;
        // Hands out the queued lines one by one. When the queue is empty it reads the newest
        // state, solves that board and queues the taps for it, so each stage is planned only once
        // its level is known.
        string? Next()
        {
            if (lines.Count > 0) return lines.Dequeue();
            if (done) return null;
            // Every batch of lines ends with "state", so the last line of output describes the
            // board as it is now.
            var state = JsonDocument.Parse(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1]).RootElement;
            if (stagesPlayed.Count == 3)
            {
                // Let the clock run out, and the result come in.
                var left = state.GetProperty("survival").GetProperty("seconds").GetDouble();
                lines.Enqueue($"wait {left + 3.5:0.###}");
                lines.Enqueue("state");
                // Once the two lines just queued are used up, the next call returns null, which
                // ends the script.
                done = true;
                return lines.Dequeue();
            }
            Assert.Equal("Playing", state.GetProperty("state").GetString());
            stagesPlayed.Add(state.GetProperty("survival").GetProperty("stage").GetInt32());
            var board = state.GetProperty("holders").EnumerateArray().Select(h => (IReadOnlyList<int>)h.EnumerateArray().Select(v => v.GetInt32()).ToList()).ToList();
            var solution = new LevelSolver().Solve(board);
            Assert.True(solution.IsSolved);
            foreach (var m in solution.Moves)
            {
                lines.Enqueue($"holder {m.From}");
                lines.Enqueue($"holder {m.To}");
                lines.Enqueue("wait 0.5");
            }
            // A second until the next stage opens and half a second until it plays make 1.5; the
            // state that follows must say Playing.
            lines.Enqueue("wait 1.6");
            lines.Enqueue("state");
            return lines.Dequeue();
        }
        var errors = new StringWriter();
        var code = new ScriptRunner(game.Host, output, errors, game.Probe).Run(new LineSource(Next));

        Assert.True(code == 0, errors.ToString());
        Assert.Equal([1, 2, 3], stagesPlayed);
        var end = JsonDocument.Parse(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1]).RootElement;
        Assert.Equal(SceneNames.ResultScene, end.GetProperty("scene").GetString());
        Assert.Equal((3, true), (end.GetProperty("handover").GetProperty("levelSur").GetInt32(), end.GetProperty("handover").GetProperty("surModeResult").GetBoolean()));
        // Three stages pay 25 each. The 126 s are the 90 s start time and the 36 s that the three
        // solved stages added, as the clock was played down to zero.
        Assert.Equal(("03", "02:06", "75", gold + 75), (Win._txtLevel2!.text, Win.SurvivalTime!.text, Win._txtCoins!.text, game.Record.TotalGold));
    }

    /// <summary>Script lines made as they are asked for, as a program playing over standard input would write them.</summary>
    private sealed class LineSource(Func<string?> next) : TextReader
    {
        /// <summary>
        /// Null from next means end of input to the reader, as with any TextReader.
        /// </summary>
        public override string? ReadLine() => next();
    }
}
