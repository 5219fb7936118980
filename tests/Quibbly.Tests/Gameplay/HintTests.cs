/*
 * Checks the hint from the ask to the glow, and when its undo is paid. An ask, by the key or the
 * help card, starts a search in Engine.Work, whose answer these tests place an exact number of
 * frames later through FixedFrames. The undo is taken when the glow appears, not when the hint is
 * asked for, so a search that is dropped, held back by a pause or without a result costs nothing.
 * Most assertions therefore read HintComing, HintShowing and the record's UndoCount together.
 */
using Quibbly.Board.Levels;
using Quibbly.Board.Play;
using Quibbly.Board.Rules;
using Quibbly.Platform;
using Quibbly.Shell;
using Quibbly.Tests.Board;
using static Quibbly.Tests.TestGame;

namespace Quibbly.Tests.Gameplay;

/// <summary>"Show me a move" on the help offer and the key H: the glow on two tubes, its price and its limits, and its search off the frame.</summary>
public sealed class HintTests
{
    private const string Bar = "Canvas/GamePlayPanel/BottomBar/";
    private const string Choices = "Canvas/ItemAdsPanel/Card/AdsPanel/";
    private const string NoWayOut = "SharedUIManager/SharedCanvas/PopUpPanel/Content/NoWayOut";

    /// <summary>
    /// Returns the indexes of the holders that glow as source and target, or -1 for one that is not
    /// found. The source is known by its red, green and blue matching FromColor; alpha is left out
    /// of the comparison, and any other colour counts as the target.
    /// </summary>
    private static (int From, int To) Glowing(TestGame game)
    {
        int from = -1, to = -1;
        for (var i = 0; i < game.Board.Holders.Count; i++)
        {
            if (game.Holder(i).HintGlow is not { Showing: true } glow) continue;
            var c = glow.Glow!.color;
            if ((c.r, c.g, c.b) == (BoardHint.FromColor.r, BoardHint.FromColor.g, BoardHint.FromColor.b)) from = i;
            else to = i;
        }
        return (from, to);
    }

    /// <summary>The frames from a hint's ask to its answer.</summary>
    private static void Think(TestGame game) => game.Frames(game.Engine.Work.FixedFrames);

    /// <summary>
    /// Four tubes, bottom ball first, with two of them empty, so there is a move to hint at and
    /// room for the tests to make moves of their own.
    /// </summary>
    private static readonly int[][] Small = [[0, 1, 0], [1, 0, 1], [], []];

    [Theory]
    [InlineData("0,1,0|1,0,1||")]
    [InlineData("2|1,0,0,1|2,2,1,1|0,0,2")]
    [InlineData("0,0,0|1,1,1,0|1||")]
    public void Show_me_a_move_lights_the_first_move_of_a_shortest_way_on_the_board_for_one_undo(string text)
    {
        var board = Boards.Parse(text);
        using var game = Play(GameMode.Easy, board.Select(c => new LevelColumn(c)).ToList(), setup: r => r.UndoCount = 3);
        // The length is taken from the untouched board, as the measure for the hinted move below.
        var fewest = Boards.ShortestSolution(board)!.Value;

        game.Press(Bar + "HelpButton");
        game.Press(Choices + "HintButton");
        Think(game);

        Assert.False(game.Board.itemAdsPlanel!.activeSelf);
        Assert.Equal(2, game.Record.UndoCount);
        Assert.Equal("2", game.Board._undoCount!.text);
        var (from, to) = Glowing(game);
        Assert.True(BoardRules.CanDrop(board, from, to), $"the hint {from}->{to} is no move");
        // Several shortest ways may exist, so no fixed pair is expected. The hinted move must
        // bring the board one step nearer: if 5 moves were needed before it, 4 must be left after
        // it.
        Assert.Equal(fewest - 1, Boards.ShortestSolution(Boards.Apply(board, from, to)));

        game.Wait(BoardHint.Seconds + 0.1);
        Assert.False(game.Board.HintShowing);
    }

    [Fact]
    public void The_key_H_shows_the_same_hint_and_a_move_puts_the_glow_out()
    {
        using var game = Play(GameMode.Easy, Columns(Small), setup: r => r.UndoCount = 2);
        game.Host.PressKey(KeyCode.H);
        Think(game);
        var (from, to) = Glowing(game);
        Assert.True(from >= 0 && to >= 0);
        Assert.Equal(1, game.Record.UndoCount);
        // Asked again while it glows, the hint costs nothing more.
        game.Host.PressKey(KeyCode.H);
        Think(game);
        Assert.Equal(1, game.Record.UndoCount);

        game.TapHolder(from);
        game.TapHolder(to);
        Assert.False(game.Board.HintShowing);
    }

    [Fact]
    public void Without_an_undo_in_stock_the_hint_is_greyed_and_its_key_does_nothing()
    {
        using var game = Play(GameMode.Easy, Columns(Small), setup: r => r.UndoCount = 0);
        game.Press(Bar + "HelpButton");
        Assert.False(game.Board.HintButton!.IsInteractable());
        game.Press(Choices + "HintButton");
        // The card is closed before H is tried, so the key is tested on the open board and not
        // under the card.
        game.Press(Choices + "CloseButton");
        game.Host.PressKey(KeyCode.H);

        Assert.False(game.Board.HintShowing);
        Assert.Equal(0, game.Record.UndoCount);
    }

    [Fact]
    public void A_board_with_no_way_out_is_told_so_for_nothing()
    {
        // Both tubes are full and there is no third, so no ball can move anywhere.
        using var game = Play(GameMode.Easy, Columns([0, 1, 0, 1], [1, 0, 1, 0]), setup: r => r.UndoCount = 3);
        game.Host.PressKey(KeyCode.H);
        game.Wait(0.5);

        Assert.True(GameObject.Find(NoWayOut) is { activeInHierarchy: true });
        Assert.Equal(BoardHint.NoWayOutMessage, GameObject.Find(NoWayOut)!.GetComponent<Text>()!.text);
        Assert.Equal(3, game.Record.UndoCount);
        Assert.False(game.Board.HintShowing);
        Assert.Equal(State.Pause, game.Board.CurrentState);

        game.Host.PressKey(KeyCode.Enter);
        game.Wait(0.5);
        Assert.False(SharedUIManager.PopUpPanel!.Showing);
        Assert.Equal(State.Playing, game.Board.CurrentState);
    }

    [Fact]
    public void The_search_runs_off_the_frame_and_the_hint_shows_when_its_answer_comes_for_one_undo_however_often_it_was_asked()
    {
        using var game = Play(GameMode.Easy, Columns(Small), setup: r => r.UndoCount = 3);
        const int thinking = 12;
        game.Engine.Work.FixedFrames = thinking;
        // Key down and key up are sent apart so that the frame number is read between them, right
        // at the ask.
        game.Host.KeyDown(KeyCode.H);
        var asked = game.Engine.Clock.FrameCount;
        game.Host.KeyUp(KeyCode.H);

        // Asked again while it thinks, by the key and on the help card: nothing more starts.
        game.Host.PressKey(KeyCode.H);
        game.Press(Bar + "HelpButton");
        Assert.False(game.Board.HintButton!.interactable);
        game.Press(Choices + "HintButton");
        game.Press(Choices + "CloseButton");
        Assert.Equal(1, game.Engine.Work.Count);
        Assert.True(game.Board.HintComing);

        // The presses above used up frames of their own, so only the rest is stepped, up to one
        // frame before the answer. Had they taken 5 frames, 12 - 1 - 5 = 6 would remain.
        game.Frames(asked + thinking - 1 - game.Engine.Clock.FrameCount);
        Assert.False(game.Board.HintShowing);
        Assert.Equal(3, game.Record.UndoCount);
        game.Frames(1);
        Assert.True(game.Board.HintShowing);
        Assert.Equal(2, game.Record.UndoCount);

        game.Wait(BoardHint.Seconds + 0.1);
        Assert.Equal(2, game.Record.UndoCount);
        Assert.False(game.Board.HintComing);
        Assert.True(game.Board.HintButton.interactable);
    }

    /// <summary>
    /// The number is the undo stock expected once the answer has been dropped. It is 3 where the
    /// change costs no undo, and 2 where the change is itself an undo.
    /// </summary>
    [Theory]
    [InlineData("a move", 3)]
    [InlineData("an undo", 2)]
    [InlineData("an extra tube", 3)]
    [InlineData("a restart", 3)]
    public void An_answer_for_a_board_changed_before_it_came_is_dropped_for_nothing_and_the_next_ask_is_heard(string change, int undos)
    {
        using var game = Play(GameMode.Easy, Columns(Small), setup: r => { r.UndoCount = 3; r.HolderCount = 1; });
        // The undo needs a move to take back, made and landed before the hint is asked for so that
        // only the undo changes the board during the search.
        if (change == "an undo")
        {
            game.TapHolder(0);
            game.TapHolder(2);
            game.Wait(0.6);
        }
        // A slow search: half a second to think.
        game.Engine.Work.FixedFrames = 30;
        game.Host.PressKey(KeyCode.H);
        switch (change)
        {
            case "a move":
                game.TapHolder(0);
                game.TapHolder(3);
                break;
            case "an undo": game.Press(Bar + "UndoButton"); break;
            case "an extra tube": game.Press(Bar + "AddHolderButton"); break;
            case "a restart":
                game.Host.PressKey(KeyCode.R);
                game.Wait(2);
                break;
        }
        // The wait for an answer ends with the change itself. The second that follows is longer
        // than the 30 frames of the search, so a late answer would have had time to show and be
        // charged.
        Assert.False(game.Board.HintComing);
        game.Wait(1);

        Assert.False(game.Board.HintShowing);
        Assert.Equal(undos, game.Record.UndoCount);
        Assert.Equal(0, game.Engine.Work.Count);

        game.Host.PressKey(KeyCode.H);
        // 0.6 s is 36 frames, enough for the new search of 30 to answer and cost its one undo.
        game.Wait(0.6);
        Assert.True(game.Board.HintShowing);
        Assert.Equal(undos - 1, game.Record.UndoCount);
    }

    [Fact]
    public void An_answer_that_comes_while_play_is_paused_waits_and_shows_once_play_goes_on()
    {
        using var game = Play(GameMode.Easy, Columns(Small), setup: r => r.UndoCount = 3);
        game.Engine.Work.FixedFrames = 30;
        game.Host.PressKey(KeyCode.H);
        game.Host.PressKey(KeyCode.Escape);
        // The 30 frames of the search run out during this second, yet the hint still counts as
        // coming and the stock stays at 3. The undo is taken only after play goes on.
        game.Wait(1);
        Assert.Equal(State.Pause, game.Board.CurrentState);
        Assert.True(game.Board.HintComing);
        Assert.Equal(3, game.Record.UndoCount);

        game.Host.PressKey(KeyCode.Escape);
        game.Wait(0.5);
        Assert.Equal(State.Playing, game.Board.CurrentState);
        Assert.True(game.Board.HintShowing);
        Assert.Equal(2, game.Record.UndoCount);
    }
}
