using Quibbly.Board.Levels;

namespace Quibbly.Tests.Platform;

/// <summary>A board at rest asks for no new picture but its clock's each second; a tap or an animation asks at once.</summary>
public sealed class FramePictureTests
{
    /// <summary>The whole seconds the level's clock turned over while <paramref name="run"/> ran: each is a new picture of the clock.</summary>
    private static int ClockTicks(TestGame game, Action run)
    {
        var before = (int)game.Board.countTime;
        run();
        return (int)game.Board.countTime - before;
    }

    private static TestGame RestingBoard()
    {
        var game = TestGame.Play(GameMode.Easy, TestGame.Columns([0, 1, 0, 1], [1, 0, 1, 0], [], []));
        game.Host.TrackPicture = true;
        // Long enough for every entrance, fade and bounce of the board to have played out.
        game.Wait(3);
        return game;
    }

    [Fact]
    public void A_board_at_rest_asks_for_no_new_frame_but_its_clocks_each_second()
    {
        using var game = RestingBoard();
        var draws = game.Host.Engine.Picture.Draws;
        var ticks = ClockTicks(game, () => game.Wait(5));
        Assert.Equal(5, ticks);
        Assert.Equal(draws + ticks, game.Host.Engine.Picture.Draws);

        // Behind the pause panel the clock stands still, and so does the picture.
        game.Board.OnClickMenu();
        game.Wait(2);
        draws = game.Host.Engine.Picture.Draws;
        Assert.Equal(0, ClockTicks(game, () => game.Wait(5)));
        Assert.Equal(draws, game.Host.Engine.Picture.Draws);
    }

    [Fact]
    public void A_tap_is_drawn_in_its_own_frame_and_the_flight_after_it_every_frame()
    {
        using var game = RestingBoard();
        var picture = game.Host.Engine.Picture;
        var before = picture.Draws;
        var p = game.Probe.HolderScreenPoint(0, out _)!.Value;
        game.Host.PointerDown(p);
        Assert.Equal(before + 1, picture.Draws);
        game.Host.PointerUp();
        // The lifted pet flies up over the next frames: each of them is a new picture.
        var lifted = picture.Draws;
        game.Frames(5);
        Assert.Equal(lifted + 5, picture.Draws);
        game.Wait(2);
        var settled = picture.Draws;
        var ticks = ClockTicks(game, () => game.Wait(2));
        Assert.Equal(settled + ticks, picture.Draws);
    }

    [Fact]
    public void A_lost_screen_is_drawn_again_though_nothing_changed()
    {
        using var game = RestingBoard();
        var picture = game.Host.Engine.Picture;
        var draws = picture.Draws;
        picture.Invalidate();
        game.Frames(1);
        Assert.Equal(draws + 1, picture.Draws);
        game.Frames(1);
        Assert.Equal(draws + 1, picture.Draws);
    }
}
