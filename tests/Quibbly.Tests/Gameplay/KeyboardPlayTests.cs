/*
 * Plays the board through key presses sent to the game's host and checks the outcome on the board,
 * its panels and the record. Tube keys count from one while holders count from zero, so Digit2
 * stands for Holder(1). Most tests start from the same small board and wait after a move, a panel
 * or a restart so that it settles before the next check. The last test writes a key script from a
 * solver's answer and runs it from the menu.
 */
using System.Text;
using Quibbly.Board.Catalogue;
using Quibbly.Board.Levels;
using Quibbly.Board.Play;
using Quibbly.Board.Solver;
using Quibbly.Platform;
using Quibbly.Shell;
using static Quibbly.Tests.TestGame;

namespace Quibbly.Tests.Gameplay;

/// <summary>Playing with the keyboard: the tubes' keys, the board's buttons by their keys, the pause panel, the keycaps under the tubes.</summary>
public sealed class KeyboardPlayTests
{
    /// <summary>
    /// Columns are written bottom ball first. Keys 2 and then 1 carry the 0 on top of the second
    /// tube onto the three in the first, the one move that several tests make.
    /// </summary>
    private static readonly int[][] Board = [[0, 0, 0], [1, 1, 1, 0], [1], []];

    private static void Key(TestGame game, KeyCode key) => game.Host.PressKey(key);

    [Fact]
    public void The_tubes_keys_lift_and_drop_and_U_A_and_Esc_press_the_buttons_they_stand_for()
    {
        using var game = Play(GameMode.Easy, Columns(Board), setup: r => { r.UndoCount = 3; r.HolderCount = 1; });
        Key(game, KeyCode.Digit2);
        Assert.True(game.Holder(1).IsPending);
        Key(game, KeyCode.Digit1);
        game.Wait(0.6);
        Assert.Equal([[0, 0, 0, 0], [1, 1, 1], [1], []], game.Board.Columns());

        Key(game, KeyCode.U);
        game.Wait(0.6);
        Assert.Equal([[0, 0, 0], [1, 1, 1, 0], [1], []], game.Board.Columns());
        Assert.Equal(2, game.Record.UndoCount);

        // One extra tube is in stock, so the board grows from four tubes to five.
        Key(game, KeyCode.A);
        Assert.Equal(5, game.Board.Holders.Count);
        // No tube 6 on this board: its key does nothing.
        Key(game, KeyCode.Digit6);
        Assert.DoesNotContain(game.Board.Holders, h => h.IsPending);

        Key(game, KeyCode.Escape);
        game.Wait(0.5);
        Assert.True(SharedUIManager.PausePanel!.Showing);
        // Under the pause panel the board takes no key.
        Key(game, KeyCode.Digit1);
        Assert.DoesNotContain(game.Board.Holders, h => h.IsPending);
        Key(game, KeyCode.Escape);
        game.Wait(0.5);
        Assert.False(SharedUIManager.PausePanel!.Showing);
        Assert.Equal(State.Playing, game.Board.CurrentState);
    }

    [Fact]
    public void A_greyed_button_s_key_does_nothing()
    {
        using var game = Play(GameMode.Easy, Columns(Board), setup: r => { r.UndoCount = 0; r.HolderCount = 0; });
        // A move is made first so that there is something to undo; only the empty stock can then
        // keep U from working. An A that got through would show as a fifth column.
        Key(game, KeyCode.Digit2);
        Key(game, KeyCode.Digit1);
        game.Wait(0.6);
        Key(game, KeyCode.U);
        Key(game, KeyCode.A);
        game.Wait(0.6);
        Assert.Equal([[0, 0, 0, 0], [1, 1, 1], [1], []], game.Board.Columns());
    }

    [Theory]
    // Nothing to lose: R starts again at once, and so does the pause panel's R, which is the question.
    [InlineData(false, false, "")]
    [InlineData(true, true, "")]
    // A move made: R asks first; Enter or R again on the card restarts, Esc keeps the board as it is.
    [InlineData(true, false, "Enter")]
    [InlineData(true, false, "R")]
    [InlineData(true, false, "Escape")]
    public void R_plays_the_level_again_at_once_with_nothing_to_lose_and_asks_first_after_a_move(bool move, bool paused, string answer)
    {
        // The level number is set so that the board after a restart can be checked to be the same
        // level again.
        using var game = Play(GameMode.Easy, Columns(Board), levelNo: 4);
        // A restart builds a new board object, so comparing references tells a restart from a
        // board that was left alone.
        var before = game.Board;
        if (move)
        {
            Key(game, KeyCode.Digit2);
            Key(game, KeyCode.Digit1);
            game.Wait(0.6);
        }
        var moved = game.Board.Columns();
        if (paused)
        {
            Key(game, KeyCode.Escape);
            game.Wait(0.5);
        }
        Key(game, KeyCode.R);
        var asked = answer.Length > 0;
        // With an answer to give, the card must be open now; without one, R has to restart with no
        // card, whether pressed on the board or on the pause panel.
        Assert.Equal(asked, game.Board.RestartPanel!.activeSelf);
        if (asked)
        {
            // Play waits under the card: no tube's key, no clock.
            var clock = game.Board.countTime;
            // A second passes and a tube key is pressed under the card; the clock must read the
            // same as before and tube 3 must not lift its ball.
            game.Wait(1);
            Key(game, KeyCode.Digit3);
            Assert.Equal((clock, false), (game.Board.countTime, game.Holder(2).IsPending));
            Key(game, Enum.Parse<KeyCode>(answer));
        }
        game.Wait(2.5);

        // Escape is the one answer that keeps the game: the same board object, the moved columns,
        // the card closed and play open again. The other cases fall through to the restart checks.
        if (answer == "Escape")
        {
            Assert.Same(before, game.Board);
            Assert.Equal(moved, game.Board.Columns());
            Assert.Equal((false, true), (game.Board.RestartPanel.activeSelf, game.Board.IsPlayable));
            return;
        }
        Assert.NotSame(before, game.Board);
        Assert.Equal(4, game.Board.Level.no);
        // The columns must be those of the start, so a move made before the restart is gone.
        Assert.Equal(Board.Select(c => c.ToList()).ToList(), game.Board.Columns());
        Assert.Contains(game.Tracker.Events, e => e.Name == "ButtonClick" && e.Parameters.Contains(new("Button", "ResetGameInMenu")));
    }

    [Fact]
    public void A_tubes_key_comes_before_what_else_the_key_means()
    {
        // Fourteen tubes: R is the key of the fourteenth, not the restart.
        var columns = Enumerable.Range(0, 7).Select(g => new[] { g, g }).Concat(Enumerable.Range(0, 7).Select(g => new[] { g, g })).ToArray();
        using var game = Play(GameMode.Easy, Columns(columns));
        var board = game.Board;
        Key(game, KeyCode.R);
        game.Wait(0.5);
        Assert.Same(board, game.Board);
        Assert.True(game.Holder(13).IsPending);
    }

    [Fact]
    public void The_keycaps_show_on_the_tubes_once_a_key_is_used_and_fade_after_ten_seconds_without_one()
    {
        using var game = Play(GameMode.Easy, Columns(Board));
        var labels = GameObject.Find("Canvas/HolderKeys")!.GetComponent<HolderKeyLabels>()!;
        Assert.Equal(0f, labels.group!.alpha);

        Key(game, KeyCode.Digit2);
        game.Wait(0.5);
        Assert.Equal(1f, labels.group.alpha);
        GameObject? Cap(int i) => GameObject.Find($"Canvas/HolderKeys/Key {BoardKeys.Name(i)}");
        // The tube whose pet is lifted shows no key over its pet; the others show theirs over their mouths.
        Assert.Null(Cap(1));
        Assert.Equal("3", Cap(2)!.GetComponentInChildren<Text>()!.text);
        // The layout is run before screen positions are read, so the caps are measured where they
        // belong for this frame.
        game.Engine.UI.Layout();
        foreach (var i in new[] { 0, 2, 3 })
        {
            var cap = Cap(i)!.GetComponent<RectTransform>()!.ScreenCenter;
            var h = game.Holder(i);
            // The rim is taken from the tube's own space through the world to the screen, the
            // space in which the cap's centre is given. The cap must lie within 2 of it across,
            // and between 60 below and 10 above its Y value.
            var rim = game.Board._camera!.WorldToScreenPoint(h.transform.TransformPoint(new Vector3(0f, BoardGeometry.TubeRimY, 0f)));
            Assert.InRange(cap.X, rim.X - 2, rim.X + 2);
            Assert.InRange(cap.Y, rim.Y - 60, rim.Y + 10);
        }

        // Half a second has already passed since the key, so this ends half a second before
        // ShowFor is up, with the caps still at full strength. The 2 seconds after it go 1.5 past
        // the end, when they must be gone.
        game.Wait(Quibbly.Scenes.Board.Play.HolderKeyLabelsBuilder.ShowFor - 1);
        Assert.Equal(1f, labels.group.alpha);
        game.Wait(2);
        Assert.Equal(0f, labels.group.alpha);
    }

    [Fact]
    public void A_level_is_played_from_the_menu_to_its_end_and_on_to_the_next_by_keys_only()
    {
        using var game = Menu();
        var level = ResourceManager.GetLevel(GameMode.Easy, 1);
        // The keys come from solving the level as it is loaded, so the script follows the level if
        // its layout changes.
        var solution = new LevelSolver().Solve(level);
        var script = new StringBuilder("key Enter\nwait 4\nstate\n");
        // Each move becomes two keys, source tube and then target, with no wait between moves: the
        // board has to take keys while balls are still flying.
        foreach (var m in solution.Moves) script.Append($"key {BoardKeys.Name(m.From)}\nkey {BoardKeys.Name(m.To)}\n");
        script.Append("wait 4\nstate\nkey Enter\nwait 4\nstate\n");

        var lines = game.RunScript(script.ToString());

        // Each state command in the script gives one line, so the three lines are the board after
        // the menu's Enter, the result after the last move, and the next level after Enter there.
        Assert.Equal(("Main", 1, "Playing"), (lines[0].GetProperty("scene").GetString(), lines[0].GetProperty("level").GetInt32(), lines[0].GetProperty("state").GetString()));
        Assert.Equal("ResultScene", lines[1].GetProperty("scene").GetString());
        Assert.Equal(("Main", 2), (lines[2].GetProperty("scene").GetString(), lines[2].GetProperty("level").GetInt32()));
    }
}
