using Quibbly.Board.Levels;
using Quibbly.Board.Play;
using Quibbly.Board.Rules;
using Quibbly.Platform;
using Quibbly.Shell;
using Quibbly.Tests.Board;
using static Quibbly.Tests.TestGame;

namespace Quibbly.Tests.Gameplay;

/// <summary>"Show me a move" on the help offer and the key H: the glow on two tubes, its price and its limits.</summary>
public sealed class HintTests
{
    private const string Bar = "Canvas/GamePlayPanel/BottomBar/";
    private const string Choices = "Canvas/ItemAdsPanel/Card/AdsPanel/";
    private const string NoWayOut = "SharedUIManager/SharedCanvas/PopUpPanel/Content/NoWayOut";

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

    [Theory]
    [InlineData("0,1,0|1,0,1||")]
    [InlineData("2|1,0,0,1|2,2,1,1|0,0,2")]
    [InlineData("0,0,0|1,1,1,0|1||")]
    public void Show_me_a_move_lights_the_first_move_of_a_shortest_way_on_the_board_for_one_undo(string text)
    {
        var board = Boards.Parse(text);
        using var game = Play(GameMode.Easy, board.Select(c => new LevelColumn(c)).ToList(), setup: r => r.UndoCount = 3);
        var fewest = Boards.ShortestSolution(board)!.Value;

        game.Press(Bar + "HelpButton");
        game.Press(Choices + "HintButton");

        Assert.False(game.Board.itemAdsPlanel!.activeSelf);
        Assert.Equal(2, game.Record.UndoCount);
        Assert.Equal("2", game.Board._undoCount!.text);
        var (from, to) = Glowing(game);
        Assert.True(BoardRules.CanDrop(board, from, to), $"the hint {from}->{to} is no move");
        Assert.Equal(fewest - 1, Boards.ShortestSolution(Boards.Apply(board, from, to)));

        game.Wait(BoardHint.Seconds + 0.1);
        Assert.False(game.Board.HintShowing);
    }

    [Fact]
    public void The_key_H_shows_the_same_hint_and_a_move_puts_the_glow_out()
    {
        using var game = Play(GameMode.Easy, Columns([0, 1, 0], [1, 0, 1], [], []), setup: r => r.UndoCount = 2);
        game.Host.PressKey(KeyCode.H);
        var (from, to) = Glowing(game);
        Assert.True(from >= 0 && to >= 0);
        Assert.Equal(1, game.Record.UndoCount);
        // Asked again while it glows, the hint costs nothing more.
        game.Host.PressKey(KeyCode.H);
        Assert.Equal(1, game.Record.UndoCount);

        game.TapHolder(from);
        game.TapHolder(to);
        Assert.False(game.Board.HintShowing);
    }

    [Fact]
    public void Without_an_undo_in_stock_the_hint_is_greyed_and_its_key_does_nothing()
    {
        using var game = Play(GameMode.Easy, Columns([0, 1, 0], [1, 0, 1], [], []), setup: r => r.UndoCount = 0);
        game.Press(Bar + "HelpButton");
        Assert.False(game.Board.HintButton!.IsInteractable());
        game.Press(Choices + "HintButton");
        game.Press(Choices + "CloseButton");
        game.Host.PressKey(KeyCode.H);

        Assert.False(game.Board.HintShowing);
        Assert.Equal(0, game.Record.UndoCount);
    }

    [Fact]
    public void A_board_with_no_way_out_is_told_so_for_nothing()
    {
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
}
