/*
 * Plays a level to a stuck board or opens a won result, then checks how HouseAdService adverts
 * hold up the game around them. The tests run on game time: each Wait moves the game and the
 * advert service forward together, so the order of presses and waits is what is being tested.
 * Start hands the service to the game before any scene is used, and the const paths name the
 * buttons that Press reaches.
 */
using Quibbly.Board.Levels;
using Quibbly.Platform;
using Quibbly.Shell;
using static Quibbly.Tests.Outcome.Outcomes;

namespace Quibbly.Tests.Outcome;

/// <summary>The no-move panel and the win window with the game's own adverts: videos that take their time, interstitials behind their cap.</summary>
public sealed class HouseAdvertOutcomeTests
{
    private const string NoMoveCard = "Canvas/NoMovePanel/Panel/Card/";
    private const string WinCard = "Canvas/LevelCompletePanel/Panel/Card/";
    private const string AdClose = "HouseAdvert/Card/CloseButton";
    /// <summary>
    /// Seconds from the stuck move until the window has popped in and its countdown runs; a press
    /// on the card before that would come too early.
    /// </summary>
    private const double NoMoveOpened = 3.55;

    [Fact]
    public void An_undo_watched_for_on_the_no_move_panel_stops_its_countdown_for_the_video_and_is_claimed_after()
    {
        var ads = new HouseAdService();
        using var game = Start(ads, r => (r.UndoCount, r.HolderCount) = (0, 0));
        game.OpenLevel(GameMode.Easy, new Level(3, AlmostStuck()));
        MakeStuck(game);
        game.Wait(NoMoveOpened);
        game.Press(NoMoveCard + "UndoButton");
        Assert.Equal(AdKind.RewardedVideo, ads.Showing?.Kind);
        // Read while the video is showing, so the equality after it proves that the countdown
        // stood still for the whole video.
        var left = NoMove(game)._countdown;
        game.Wait(HouseAdService.VideoSeconds);
        Assert.Null(ads.Showing);
        Assert.Equal((State.NoMove, left), (game.Board.CurrentState, NoMove(game)._countdown));

        // The reward panel gets half a second to come up after the video before its claim button
        // is pressed.
        game.Wait(0.5);
        Assert.True(game.Board._rewards[0]!.activeSelf);
        game.Press("Canvas/ItemAdsPanel/Card/RewardPanel/ClaimButton");
        game.Frames(2);
        game.Press(NoMoveCard + "UndoButton");
        game.Frames(1);
        // The claim adds five undos to an empty stock and the second press spends one, which
        // leaves 4.
        Assert.Equal((State.Playing, 4), (game.Board.CurrentState, game.Record.UndoCount));
    }

    [Fact]
    public void Replay_after_three_minutes_of_play_comes_after_an_interstitial_closed_by_the_player()
    {
        var ads = new HouseAdService();
        using var game = Start(ads);
        // No interstitial is ready until the cap has run once from the start of the game.
        game.Wait(HouseAdService.InterstitialCapSeconds);
        Assert.True(ads.IsInterstitialReady());
        OpenResult(game, hub => Won(hub, GameMode.Easy, 9, 2));
        game.Wait(1.6);
        game.Press(WinCard + "ReplayButton");
        Assert.Equal(AdKind.Interstitial, ads.Showing?.Kind);
        game.Wait(5);
        Assert.Equal(SceneNames.ResultScene, game.Scene);

        game.Press(AdClose);
        // Closing the advert does not switch scenes at once: 0.4 s later the result scene still
        // stands, and by 0.6 s the level is open again.
        game.Wait(0.4);
        Assert.Equal(SceneNames.ResultScene, game.Scene);
        game.Wait(0.2);
        Assert.Equal((SceneNames.Main, 9), (game.Scene, game.Board.Level.no));
        // The next comes three minutes of play later at the soonest.
        Assert.False(ads.IsInterstitialReady());
    }

    [Fact]
    public void Doubling_the_coins_plays_the_video_first()
    {
        var ads = new HouseAdService();
        using var game = Start(ads);
        game.Wait(HouseAdService.LoadSeconds);
        // Taken before the result scene opens, because the window books the first 75 coins itself.
        var gold = game.Record.TotalGold;
        OpenResult(game, hub => Won(hub, GameMode.Easy, 1, 2));
        game.Wait(1.6);
        game.Press(WinCard + "DoubleButton");
        // Stops half a second short of the video's end, where two stars still show their plain 75.
        // The next wait ends 0.6 s past it, with 150 shown and booked.
        game.Wait(HouseAdService.VideoSeconds - 0.5);
        Assert.Equal(("75", gold + 75), (Win._txtCoins!.text, game.Record.TotalGold));
        game.Wait(1.1);
        Assert.Equal(("150", gold + 150), (Win._txtCoins.text, game.Record.TotalGold));
    }
}
