/*
 * Plays one board with gamepad buttons and checks the effect on the holders, the stock and the
 * pause panel. The steps build on each other: a move is made by taps, X takes it back, Y and LB
 * act on the restored board, and the pause buttons come last.
 */
using Quibbly.Board.Levels;
using Quibbly.Platform;
using Quibbly.Shell;
using static Quibbly.Tests.TestGame;

namespace Quibbly.Tests.Gameplay;

/// <summary>Playing with a gamepad: its buttons stand for the board's keys, and Start pauses and resumes.</summary>
public sealed class PadPlayTests
{
    /// <summary>
    /// Moving the 0 from holder 1 completes holder 0, yet the 1s stay split between two holders, so
    /// the level goes on and the move can be undone.
    /// </summary>
    private static readonly int[][] Board = [[0, 0, 0], [1, 1, 1, 0], [1], []];

    [Fact]
    public void X_undoes_Y_shows_a_move_the_left_shoulder_adds_a_tube_and_Start_the_right_shoulder_and_B_pause_and_resume()
    {
        // One holder in stock is enough for the single press of LB, and three undos let the count
        // be seen falling to two.
        using var game = Play(GameMode.Easy, Columns(Board), setup: r => { r.UndoCount = 3; r.HolderCount = 1; });
        game.TapHolder(1);
        game.TapHolder(0);
        game.Wait(0.6);
        game.Host.PressPad(PadButton.X);
        game.Wait(0.6);
        Assert.Equal([[0, 0, 0], [1, 1, 1, 0], [1], []], game.Board.Columns());
        Assert.Equal(2, game.Record.UndoCount);

        game.Host.PressPad(PadButton.Y);
        // The hint is worked out over a set number of frames, so the test lets exactly that many
        // pass before looking for it.
        game.Frames(game.Engine.Work.FixedFrames);
        Assert.True(game.Board.HintShowing);
        game.Host.PressPad(PadButton.LB);
        Assert.Equal(5, game.Board.Holders.Count);

        var pause = SharedUIManager.PausePanel!;
        var seen = new List<bool>();
        // Start opens the panel and closes it again; then RB opens it and B closes it, giving
        // true, false, true, false.
        foreach (var b in new[] { PadButton.Start, PadButton.Start, PadButton.RB, PadButton.B })
        {
            game.Host.PressPad(b);
            game.Wait(0.5);
            seen.Add(pause.Showing);
        }
        Assert.Equal([true, false, true, false], seen);
        Assert.Equal(State.Playing, game.Board.CurrentState);
    }
}
