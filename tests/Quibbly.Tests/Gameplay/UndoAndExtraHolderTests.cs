/*
 * Checks the two helpers on the bottom bar: undo, which takes back one drop for one piece of
 * stock, and the extra holder, which adds an empty tube once a level. Tests open small boards,
 * make drops by tapping a source and then a target, press the buttons by path and compare columns,
 * stock and positions. Several of them look at how the two meet with lids, lifted pets and shared
 * panels, because an added holder moves the tubes that are already there. AssertAtLidPoint is the
 * common check for a lid's place.
 */
using Quibbly.Board.Levels;
using Quibbly.Board.Play;
using Quibbly.Platform;
using static Quibbly.Tests.TestGame;

namespace Quibbly.Tests.Gameplay;

public sealed class UndoAndExtraHolderTests
{
    private const string Bar = "Canvas/GamePlayPanel/BottomBar/";

    [Fact]
    public void Undo_walks_back_through_the_moves_one_undo_each_also_out_of_a_completed_holder()
    {
        // The first move puts tube 3's 1 into the empty tube 1; the second puts tube 0's 2 on the
        // three 2s of tube 2 and completes it. Undo must take them back in reverse order, so the
        // completed tube opens first.
        using var game = Play(GameMode.Easy, Columns([1, 2], [], [2, 2, 2], [3, 1]));
        game.TapHolder(3); game.TapHolder(1);
        game.TapHolder(0); game.TapHolder(2);
        game.Wait(0.8);
        var capped = game.Holder(2);
        Assert.True(capped.IsHolderFull);
        Assert.True(capped.cap!.activeSelf && capped.effectHolder!.activeSelf);

        game.Press(Bar + "UndoButton");
        game.Wait(0.5);
        Assert.Equal([[1, 2], [1], [2, 2, 2], [3]], game.Board.Columns());
        Assert.False(capped.IsHolderFull);
        Assert.False(capped.cap.activeSelf || capped.effectHolder.activeSelf);
        // Completing a tube changes its pets' faces, so the undo has to bring back the plain face
        // along with the contents.
        Assert.All(capped.Balls, b => Assert.Equal("Pets/2_face0", b.ShownSprite!.name));
        Assert.Equal(4, game.Record.UndoCount);

        game.Press(Bar + "UndoButton");
        game.Wait(0.5);
        Assert.Equal([[1, 2], [], [2, 2, 2], [3, 1]], game.Board.Columns());
        Assert.Equal(3, game.Record.UndoCount);

        // Nothing left to undo: the button goes untappable and a call does nothing.
        game.Frames(1);
        Assert.False(game.Board._undoBtn!.interactable);
        // Calls the handler directly, past the greyed button, to show that an empty history is
        // refused there too and costs no stock.
        game.Board.OnClickUndo();
        Assert.Equal(3, game.Record.UndoCount);
    }

    [Fact]
    public void The_undo_button_needs_stock()
    {
        using var game = Play(GameMode.Easy, Columns([1, 2], [], [3]), setup: r => r.UndoCount = 0);
        // Makes a real move first, so that the missing stock is the one thing left that can grey
        // the button.
        game.TapHolder(0); game.TapHolder(1);
        game.Frames(2);
        Assert.False(game.Board._undoBtn!.interactable);
        game.Press(Bar + "UndoButton");
        Assert.Equal([[1], [2], [3]], game.Board.Columns());
    }

    [Fact]
    public void The_extra_holder_comes_once_a_level_and_six_holders_become_rows_of_four_and_three()
    {
        using var game = Play(GameMode.Easy, Columns([1, 2, 1], [2, 1, 2], [3, 4], [4, 3], [5], [5, 6, 6]));
        // Leaves a pet lifted while the holder is added, to check that it moves along with its
        // tube.
        game.TapHolder(5);
        game.Wait(0.3);
        // Copies the positions out now, because the holders and pets are live objects that the
        // button is about to move.
        var before = game.Board.Holders.Select(h => (h, h.transform.position, h.Balls.Select(b => b.transform.position).ToList())).ToList();
        Assert.Single(before.Select(b => b.position.Y).Distinct());
        Assert.False(game.Board.HolderUsedNote!.activeSelf);

        game.Press(Bar + "AddHolderButton");
        game.Frames(1);
        var holders = game.Board.Holders;
        Assert.Equal(7, holders.Count);
        Assert.Empty(holders[6].Balls);
        // Groups tubes by rounded height, highest row first, so [4, 3] means four above and three
        // below.
        var rows = holders.GroupBy(h => MathF.Round(h.transform.position.Y, 3)).OrderByDescending(g => g.Key).Select(g => g.Count()).ToArray();
        Assert.Equal([4, 3], rows);
        foreach (var (h, oldPos, balls) in before)
        {
            var shift = h.transform.position - oldPos;
            for (var i = 0; i < h.Balls.Count; i++)
            {
                Assert.Equal(h.transform.position.X, h.Balls[i].transform.position.X, 4);
                // A pet must move up or down by just as much as its tube, within the very frame
                // after the press.
                Assert.Equal(balls[i].Y + shift.Y, h.Balls[i].transform.position.Y, 4);
            }
        }
        Assert.True(holders[5].IsPending);
        Assert.Equal(holders[5].PendingPoint, new Vector2(holders[5].PendingBall!.transform.position.X, holders[5].PendingBall!.transform.position.Y));
        Assert.Equal(4, game.Record.HolderCount);

        game.Frames(1);
        // Grey though the stock is not spent, and the note under it says why.
        Assert.False(game.Board._holderBtn!.interactable);
        Assert.Equal(("4", true, "once a level"), (game.Board._holderCount!.text, game.Board.HolderUsedNote.activeSelf, game.Board.HolderUsedNote.GetComponent<Text>()!.text));
        // Calls the method itself, so the once-a-level rule has to hold there and not just in the
        // greyed button.
        game.Board.AddHolder();
        Assert.Equal(7, game.Board.Holders.Count);
        Assert.Equal(4, game.Record.HolderCount);
    }

    [Fact]
    public void A_new_empty_holder_takes_balls_like_any_other()
    {
        using var game = Play(GameMode.Easy, Columns([1, 2], [2, 1]));
        game.Board.AddHolder();
        game.Frames(1);
        // The added holder comes last, so on this board of two tubes it has index 2.
        game.TapHolder(0); game.TapHolder(2);
        game.Wait(0.5);
        Assert.Equal([[1], [2, 1], [2]], game.Board.Columns());
    }

    [Fact]
    public void The_extra_holder_hides_with_the_board_while_a_shared_panel_is_open()
    {
        using var game = Play(GameMode.Easy, Columns([1, 2], [2, 1]));
        game.Board.AddHolder();
        game.Frames(1);
        game.TapHolder(0); game.TapHolder(2);
        game.Wait(0.5);
        Quibbly.Shell.SharedUIManager.PopUpPanel!.ShowNoConnected();
        game.Frames(2);
        Assert.All(game.Board.Holders, h => Assert.False(h.gameObject.activeSelf));
        // The pet dropped into the added holder is checked by its own flag, since it must be
        // hidden along with the tube.
        Assert.False(game.Holder(2).Balls[0].gameObject.activeSelf);
        game.Press("SharedUIManager/SharedCanvas/PopUpPanel/Content/OkButton");
        game.Wait(0.5);
        Assert.All(game.Board.Holders, h => Assert.True(h.gameObject.activeSelf));
    }

    [Fact]
    public void A_lid_capped_again_after_the_board_widened_sits_on_its_own_tube()
    {
        using var game = Play(GameMode.Easy, Columns([1, 1, 1], [2, 1], [2, 2, 2]));
        // The fourth 1 completes tube 0 and brings down its lid, whose place the added holder then
        // shifts.
        game.TapHolder(1); game.TapHolder(0);
        game.Wait(0.8);
        var capped = game.Holder(0);
        Assert.True(capped.IsHolderFull);

        // The extra holder moves every tube; the undo uncaps and the same drop caps again.
        game.Press(Bar + "AddHolderButton");
        game.Press(Bar + "UndoButton");
        game.Wait(0.5);
        Assert.False(capped.IsHolderFull);
        game.TapHolder(1); game.TapHolder(0);
        game.Wait(0.8);

        Assert.True(capped.IsHolderFull);
        AssertAtLidPoint(capped);
    }

    [Fact]
    public void A_lid_still_sliding_when_the_board_turns_into_two_rows_lands_on_its_own_tube()
    {
        using var game = Play(GameMode.Easy, Columns([1, 1, 1], [2, 1], [2, 2, 2], [3, 4], [4, 3], [3, 4, 3, 4]));
        game.TapHolder(1); game.TapHolder(0);
        // There is no wait between the drop and this press, so the lid is still on its way when
        // the seventh holder splits the board into two rows.
        game.Press(Bar + "AddHolderButton");
        game.Wait(0.8);

        var capped = game.Holder(0);
        Assert.Equal(7, game.Board.Holders.Count);
        Assert.True(capped.IsHolderFull);
        AssertAtLidPoint(capped);
    }

    [Fact]
    public void Empty_holders_written_without_values_each_count_and_the_extra_holder_gets_a_place_of_its_own()
    {
        // Columns without a value list, as a level file may write its empty holders.
        using var game = Play(GameMode.Easy, [new LevelColumn([1, 2]), new LevelColumn(), new LevelColumn(), new LevelColumn([2, 1])]);
        Assert.Equal(4, game.Board.mapCurrent.Count);

        game.Press(Bar + "AddHolderButton");
        game.Frames(1);
        // Rounding to three decimals makes two tubes on the same spot compare equal, so Distinct
        // would drop one of them.
        var places = game.Board.Holders.Select(h => (MathF.Round(h.transform.position.X, 3), MathF.Round(h.transform.position.Y, 3))).ToList();
        Assert.Equal(5, places.Count);
        Assert.Equal(5, places.Distinct().Count());
    }

    private static void AssertAtLidPoint(Holder h)
    {
        // Read at the time of the check, so the lid is held against where its tube stands now and
        // not where it stood when the lid began to move.
        var rest = h.capPosition!.transform.position;
        var lid = h.cap!.transform.position;
        Assert.Equal(rest.X, lid.X, 4);
        Assert.Equal(rest.Y, lid.Y, 4);
    }
}
