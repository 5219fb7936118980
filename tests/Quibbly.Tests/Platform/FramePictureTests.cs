using Quibbly.Board.Levels;

namespace Quibbly.Tests.Platform;

/// <summary>A board at rest asks for no new picture; a tap or an animation asks at once.</summary>
public sealed class FramePictureTests
{
    private static TestGame RestingBoard()
    {
        var game = TestGame.Play(GameMode.Easy, TestGame.Columns([0, 1, 0, 1], [1, 0, 1, 0], [], []));
        game.Host.TrackPicture = true;
        // Long enough for every entrance, fade and bounce of the board to have played out.
        game.Wait(3);
        return game;
    }

    [Fact]
    public void A_board_at_rest_asks_for_no_new_frame()
    {
        using var game = RestingBoard();
        var draws = game.Host.Engine.Picture.Draws;
        game.Wait(5);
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
        game.Wait(2);
        Assert.Equal(settled, picture.Draws);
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
