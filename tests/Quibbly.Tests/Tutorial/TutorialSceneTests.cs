/*
 * Plays the three guided levels by tapping tubes, buttons and keys, and follows them through the
 * scene's step counter, its masks and the tubes that take taps. The Tutorial helper sets the level
 * in the record, hands over a board and loads the scene. A move is two taps, one to lift and one
 * to drop, and the step decides which of them is allowed next. A restart or a solved level builds
 * a new TutorialScene, so the tests read Scene anew and keep the old one in a local only to
 * compare.
 */
using lumora;
using Quibbly.Board.Catalogue;
using Quibbly.Board.Levels;
using Quibbly.Board.Play;
using Quibbly.Platform;
using Quibbly.Shell;
using Quibbly.Tutorial;
using static Quibbly.Tests.TestGame;

namespace Quibbly.Tests.Tutorial;

/// <summary>The three guided levels, played through the tutorial scene as a new player plays them.</summary>
public sealed class TutorialSceneTests
{
    private const string Bar = "Canvas/TutorialPanel/BottomBar/";

    /// <summary>Opens the tutorial scene on tutorial level <paramref name="level"/>, with the shipped board or the one given.</summary>
    private static TestGame Tutorial(int level, List<LevelColumn>? board = null)
    {
        // Record and LoadGameData have to be set before the scene is loaded, because it is built
        // from them. The record matters beyond that: tubes ignore taps once levelTutorial has
        // passed the guided levels.
        var game = Start();
        game.HideLoading();
        game.Record.levelTutorial = level;
        GameManager.LoadGameData = new LoadGameData(GameMode.Tutorial, board == null ? ResourceManager.GetLevel(GameMode.Tutorial, level) : new Level(level, board));
        GameManager.LoadScene(SceneNames.TutorialScene, false, 1f);
        game.Frames(2);
        return game;
    }

    /// <summary>
    /// Looked up on each use, so that after a restart it gives the new scene and not the one left
    /// behind.
    /// </summary>
    private static TutorialScene Scene => TutorialScene.Instance ?? throw new InvalidOperationException("no tutorial is open");

    /// <summary>Which holders take taps now.</summary>
    private static bool[] Tappable() => Scene.Holders.Select(h => h.GetComponent<Collider2D>()!.enabled).ToArray();

    private static List<List<int>> Board() => Scene.Holders.Select(h => h.GroupIds()).ToList();

    /// <summary>
    /// A missing object counts as not shown, and only its own flag is read, not whether its parents
    /// are active.
    /// </summary>
    private static bool Shown(GameObject? o) => o is { activeSelf: true };

    [Fact]
    public void Level_one_points_at_the_tube_to_lift_then_at_the_tube_to_drop_on_then_lets_go()
    {
        using var game = Tutorial(1);
        Assert.Equal(1, Scene.step);
        Assert.Equal([false, true, false], Tappable());
        Assert.True(Shown(Scene._maskHolder2));

        // Tube 0 takes no taps yet, so the step stays at 1 until tube 1 is lifted.
        game.TapHolder(0);
        Assert.Equal(1, Scene.step);
        game.TapHolder(1);
        Assert.Equal(2, Scene.step);
        Assert.Equal([true, false, false], Tappable());
        Assert.True(Shown(Scene._maskHolder1) && !Shown(Scene._maskHolder2));

        // The move counts inside itself and again after: 2 to 4, and every tube is free from 3 on.
        game.TapHolder(0);
        Assert.Equal(4, Scene.step);
        Assert.Equal([[0, 0, 0, 0], [1, 1, 1], [1]], Board());
        Assert.Equal([true, true, true], Tappable());
        Assert.False(Shown(Scene._maskHolder1) || Shown(Scene._maskHolder2));
    }

    /// <summary>
    /// The four single balls all differ, so no drop fits. The lift takes the step from 1 to 2 and
    /// the refused drop to 3, whereas a drop that succeeds in level one ends at 4. The second tube
    /// is then the lifted one.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(2, 1, 2)]
    public void A_refused_second_tap_counts_once_and_frees_every_tube(int level, int first, int second)
    {
        using var game = Tutorial(level, Columns([0], [1], [2], [3]));
        game.TapHolder(first);
        game.TapHolder(second);
        Assert.Equal(3, Scene.step);
        Assert.Equal([[0], [1], [2], [3]], Board());
        Assert.True(Scene.Holders[second].IsPending);
        Assert.All(Tappable(), Assert.True);
        Assert.False(Shown(Scene.level2Helper));
    }

    [Fact]
    public void The_hint_key_asks_nothing_of_a_guided_level_whose_guide_shows_each_move()
    {
        using var game = Tutorial(1);
        var undos = game.Record.UndoCount;
        game.Host.PressKey(KeyCode.H);
        game.Host.PressPad(PadButton.Y);
        // Checked right after both presses, before a frame could finish any work they had queued.
        Assert.Equal(0, game.Engine.Work.Count);
        game.Wait(0.5);

        Assert.Equal(1, Scene.step);
        Assert.Equal([false, true, false], Tappable());
        Assert.Equal(undos, game.Record.UndoCount);
    }

    [Fact]
    public void Level_three_teaches_the_extra_tube_then_counts_each_move_at_its_second_tap_then_teaches_undo()
    {
        using var game = Tutorial(3);
        // Level three starts with the tubes locked and the extra tube as the only way on.
        Assert.All(Tappable(), Assert.False);
        Assert.True(Shown(Scene._maskButton1));
        Assert.True(Scene.holderBtn!.interactable);
        Assert.False(Scene.undoBtn!.interactable);

        game.Press(Bar + "AddHolderButton");
        Assert.Equal((2, 4, "4"), (Scene.step, Scene.Holders.Count, Scene._holderCount!.text));
        Assert.All(Tappable(), Assert.True);
        Assert.False(Scene.holderBtn.interactable);

        game.TapHolder(0);
        Assert.Equal(2, Scene.step);
        game.TapHolder(3);
        Assert.Equal(3, Scene.step);
        // Tube 1 ends in a 0 and tube 2 is full with a 2 on top, so this drop is refused. It still
        // counts as the second move and takes the step from 3 to 4.
        game.TapHolder(1);
        Assert.Equal(3, Scene.step);
        game.TapHolder(2);
        Assert.Equal(4, Scene.step);
        Assert.All(Tappable(), Assert.False);
        Assert.True(Shown(Scene._maskButton2) && Scene.undoBtn.interactable);

        game.Press(Bar + "UndoButton");
        game.Wait(0.5);
        Assert.Equal((5, "4"), (Scene.step, Scene._undoCount!.text));
        // Only the first move was carried out, so one undo brings the 1 back from the added tube
        // to tube 0. The added tube itself stays, now empty.
        Assert.Equal([[0, 0, 0, 1], [1, 2, 2, 0], [2, 1, 1, 2], []], Board());
        Assert.All(Tappable(), Assert.True);
        Assert.False(Shown(Scene._maskButton2) || Scene.undoBtn.interactable || Scene.holderBtn.interactable);
    }

    [Fact]
    public void With_both_counted_taps_refused_undo_does_nothing_and_the_restart_gives_the_first_board_again()
    {
        using var game = Tutorial(3);
        var first = Board();
        game.Press(Bar + "AddHolderButton");
        // Three taps make two counted tries. The tops are 1, 0 and 2: the tap on tube 1 is refused
        // (step 3) and leaves that tube lifted, so the tap on tube 2 is already the next refused
        // drop (step 4).
        game.TapHolder(0);
        game.TapHolder(1);
        game.TapHolder(2);
        Assert.Equal(4, Scene.step);

        game.Press(Bar + "UndoButton");
        game.Wait(0.3);
        // No move was carried out, so there is nothing to take back: the step stays, no undo is
        // spent and the tubes remain locked.
        Assert.Equal(4, Scene.step);
        Assert.Equal("5", Scene._undoCount!.text);
        Assert.All(Tappable(), Assert.False);

        var before = Scene;
        // The tube added is lost by a restart, so the restart asks first.
        game.Press("Canvas/TutorialPanel/TopBar/RestartButton");
        Assert.True(Scene.RestartPanel!.activeSelf);
        game.Press("Canvas/RestartPanel/Card/RestartButton");
        game.Wait(0.6);
        Assert.NotSame(before, Scene);
        Assert.Equal((SceneNames.TutorialScene, 1, 3), (game.Scene, Scene.step, Scene.Holders.Count));
        Assert.Equal(first, Board());
        // The tube added before the restart is refunded, as its count had gone down to 4.
        Assert.Equal(("5", "5"), (Scene._undoCount!.text, Scene._holderCount!.text));
    }

    [Fact]
    public void R_restarts_a_tutorial_level_at_once_before_a_move_and_asks_after_one()
    {
        using var game = Tutorial(1);
        var first = Scene;
        game.Host.PressKey(KeyCode.R);
        game.Wait(0.6);
        Assert.NotSame(first, Scene);

        game.TapHolder(1);
        game.TapHolder(0);
        game.Wait(0.6);
        // Scene and board are noted after the wait, when the move has settled, to show later that
        // closing the card changed neither.
        var moved = Scene;
        var board = Board();
        game.Host.PressKey(KeyCode.R);
        Assert.True(Shown(Scene.RestartPanel));
        // Under the card the tubes take no key.
        game.Host.PressKey(KeyCode.Digit2);
        Assert.DoesNotContain(Scene.Holders, h => h.IsPending);
        game.Host.PressKey(KeyCode.Escape);
        game.Wait(0.6);
        Assert.Same(moved, Scene);
        Assert.Equal(board, Board());
        Assert.False(Shown(Scene.RestartPanel));

        game.Press("Canvas/TutorialPanel/TopBar/RestartButton");
        // With the card open, Enter confirms the restart just as its button would.
        game.Host.PressKey(KeyCode.Enter);
        game.Wait(0.6);
        Assert.NotSame(moved, Scene);
        Assert.Equal(1, Scene.step);
    }

    [Fact]
    public void Solving_level_three_celebrates_ignores_taps_and_opens_casual_level_one_with_the_record_saved()
    {
        // One move from solved: the 0 in tube 1 completes tube 0. The extra tube has to be added
        // first, since level three keeps the tubes locked until then.
        using var game = Tutorial(3, Columns([0, 0, 0], [0], [1, 1, 1, 1]));
        game.Press(Bar + "AddHolderButton");
        game.TapHolder(1);
        game.TapHolder(0);
        Assert.True(Scene.IsSolved);
        // A solved board is not asked whether it is stuck.
        Assert.False(Shown(Scene.NoMovePanel));

        game.Wait(0.3);
        // The record moves on while the celebration still runs. 4 is past the last guided level,
        // which is why casual level one comes next and not another tutorial.
        Assert.Equal(4, game.Record.levelTutorial);
        Assert.NotNull(GameObject.FindObjectOfType<WinEffect>());
        game.TapHolder(0);
        Assert.DoesNotContain(Scene.Holders, h => h.IsPending);

        game.Wait(1.5);
        Assert.Equal(SceneNames.Main, game.Scene);
        Assert.Equal((GameMode.Easy, 1), (game.Board.GameMode, game.Board.Level.no));
        Assert.Contains("\"levelTutorial\":4", game.Prefs.GetString(DataManager.PLAYER_DATA));
        Assert.True(GameObject.Find("Canvas/GamePlayPanel/TutorialPanel") is { activeSelf: true });
        Assert.Null(GameObject.FindObjectOfType<WinEffect>());
    }

    [Fact]
    public void A_solved_first_level_opens_the_second()
    {
        using var game = Tutorial(1);
        game.TapHolder(1);
        game.TapHolder(0);
        game.Wait(0.6);
        // The first move left [0, 0, 0, 0], [1, 1, 1] and [1], so dropping the last 1 on tube 1
        // solves the level.
        game.TapHolder(2);
        game.TapHolder(1);
        game.Wait(2.0);
        Assert.Equal((SceneNames.TutorialScene, 2, 2), (game.Scene, Scene.Level.no, game.Record.levelTutorial));
        Assert.Equal(1, Scene.step);
    }

    [Fact]
    public void A_stuck_board_shows_the_stuck_panel_whose_button_starts_the_level_again()
    {
        // Moving the 0 from tube 1 gives [1, 2, 0, 0], [3, 3, 2] and [2, 1, 1, 3]. The only free
        // place is on a 2, while the other tops are 0 and 3, so no move is left.
        using var game = Tutorial(1, Columns([1, 2, 0], [3, 3, 2, 0], [2, 1, 1, 3]));
        game.TapHolder(1);
        game.TapHolder(0);
        Assert.True(Shown(Scene.NoMovePanel));

        game.Press("Canvas/NoMovePanel/Card/RetryButton");
        game.Wait(0.6);
        Assert.Equal(1, Scene.step);
        // The retry brings the shipped board of level one, not the columns this test handed in.
        Assert.Equal(ResourceManager.GetLevel(GameMode.Tutorial, 1).map!.Select(c => c.ToList()), Board());
        Assert.False(Shown(Scene.NoMovePanel));
    }

    [Fact]
    public void Taps_are_ignored_once_the_tutorial_levels_are_behind_the_player()
    {
        using var game = Tutorial(1);
        // Changed while the scene is open. Tube 1 is the one that step 1 lets through, so the
        // refusal can come only from the record.
        game.Record.levelTutorial = 4;
        game.TapHolder(1);
        Assert.Equal(1, Scene.step);
        Assert.DoesNotContain(Scene.Holders, h => h.IsPending);
    }

    [Theory]
    [InlineData(1, "Tutorial 01", false)]
    [InlineData(2, "Tutorial 02", false)]
    [InlineData(3, "Tutorial 03", true)]
    public void The_title_names_the_level_and_only_the_third_shows_the_bottom_bar(int level, string title, bool bar)
    {
        using var game = Tutorial(level);
        Assert.Equal(title, GameObject.Find("Canvas/TutorialPanel/TopBar/LevelText")!.GetComponent<Text>()!.text);
        // The bar exists for the game only when it is active, as Find gives null otherwise.
        Assert.Equal(bar, GameObject.Find("Canvas/TutorialPanel/BottomBar") != null);
        Assert.Contains(game.Tracker.Events, e => e.Name == "Tutorial" && e.Parameters.Single().Value == level.ToString());
    }
}
