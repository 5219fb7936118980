/*
 * Drives a whole game through TestGame and checks when a board begins to accept taps. Each test
 * opens the board by a different road (the menu, a load behind the cover, or directly) and taps a
 * holder early. Whether the tap was taken is read from IsPending on the holder, and in two tests
 * also from Board.playing.
 */
using lumora;
using Quibbly.Board.Levels;
using Quibbly.Board.Play;
using Quibbly.Shell;

namespace Quibbly.Tests.Gameplay;

/// <summary>A board on the screen takes taps from the first frame it is shown, however it was opened.</summary>
public sealed class FirstTapTests
{
    [Fact]
    public void From_the_menu_s_play_the_first_frame_of_the_board_takes_a_tap_and_starts_the_clock()
    {
        using var game = TestGame.Menu(r => r.StarRate.AddRange([3, 3]));
        game.Press("Canvas/MainMenuPanel/PlayButton");
        game.Frames(1);
        Assert.Equal(SceneNames.Main, game.Scene);
        Assert.True(game.Holder(0).gameObject.activeInHierarchy);
        Assert.False(game.Board.playing);

        game.TapHolder(0);
        Assert.True(game.Board.playing);
        Assert.True(game.Holder(0).IsPending);
        game.Wait(0.2);
        Assert.True(game.Board.countTime > 0f);
        // The half second after which the board would have begun by itself changes nothing more.
        game.Wait(0.5);
        Assert.True(game.Holder(0).IsPending);
    }

    [Fact]
    public void Behind_the_cover_the_board_shows_and_takes_a_tap_as_soon_as_the_cover_starts_to_fade()
    {
        using var game = TestGame.Start();
        game.HideLoading();
        game.Record.levelTutorial = 5;
        GameManager.LoadGame(new LoadGameData(GameMode.Easy, new Level(1, TestGame.Columns([0, 1, 0], [1, 0, 1], []))), true, 1f);
        var cover = SharedUIManager.LoadingPanel!;
        // The loop stops after 120 frames, so a cover that never starts to fade fails the next
        // assertion instead of hanging the run.
        for (var f = 0; f < 120 && cover.CurrentShowState != ShowState.HideAnimation; f++) game.Frames(1);
        Assert.Equal(ShowState.HideAnimation, cover.CurrentShowState);
        game.Frames(1);
        Assert.True(cover.Showing);
        Assert.True(game.Holder(1).gameObject.activeInHierarchy);

        game.TapHolder(1);
        Assert.True(game.Holder(1).IsPending);
    }

    [Fact]
    public void A_tap_before_play_begins_is_not_taken_while_a_panel_covers_the_board()
    {
        // Holder 1 has a ball to lift, and waitForStart: false hands the board over before play
        // begins, so the open panel is what holds the tap back.
        using var game = TestGame.Play(GameMode.Easy, TestGame.Columns([0, 1, 0], [1, 0, 1], []), waitForStart: false);
        SharedUIManager.PopUpPanel!.ShowNoConnected();
        game.Frames(1);
        game.TapHolder(1);
        Assert.False(game.Board.playing);
        Assert.False(game.Holder(1).IsPending);
    }
}
