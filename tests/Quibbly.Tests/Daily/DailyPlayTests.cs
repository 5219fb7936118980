/*
 * Plays the daily mode through a running game and checks what the player would see and be paid.
 * Each test starts a game with its clock on a chosen day, opens a day's puzzle, then taps through
 * the solver's moves or gives up, and reads the scene, the panels and the player's record. The
 * solve is booked as soon as the last move lands, but the result scene comes seconds later, so the
 * waits have to stand before any look at its window. Each test makes and disposes a game of its
 * own.
 */
using System.Text.Json;
using Quibbly.Board.Catalogue;
using Quibbly.Board.Levels;
using Quibbly.Daily;
using Quibbly.Outcome;
using Quibbly.Platform;
using Quibbly.Shell;
using Quibbly.Shell.Screens.Daily;
using Quibbly.Tests.Outcome;
using static Quibbly.Tests.Daily.DailyPlay;

namespace Quibbly.Tests.Daily;

/// <summary>A day's puzzle played through the game: its board, its win window, what it pays and what it leaves alone.</summary>
public sealed class DailyPlayTests
{
    [Fact]
    public void The_board_of_a_day_names_the_day_and_offers_undo_and_help_but_no_extra_tube_skip_or_walkthrough()
    {
        using var game = Start(Monday);
        var puzzle = Open(game, Monday);

        Assert.Equal(("Daily", Monday, puzzle.Level.map!.Count), (game.Scene, puzzle.Date, game.Board.Holders.Count));
        Assert.Equal("Daily · Mon 4 Jan", GameObject.Find("Canvas/GamePlayPanel/TopBar/LevelText")!.GetComponent<Text>()!.text);
        Assert.NotNull(GameObject.Find("Canvas/GamePlayPanel/BottomBar/UndoButton"));
        Assert.NotNull(GameObject.Find("Canvas/GamePlayPanel/BottomBar/HelpButton"));
        foreach (var missing in new[] { "BottomBar/AddHolderButton", "BottomBar/SkipButton", "TopBar/VideoButton", "TutorialPanel" })
            Assert.Null(GameObject.Find("Canvas/GamePlayPanel/" + missing));
        // The extra tube is not on offer by key or from the help card either.
        var tubes = game.Board.Holders.Count;
        // Called straight on the board, past the missing buttons: the calls themselves must do
        // nothing on a day's board. The tube count shows that no tube was added, and the Playing
        // state that the board was not skipped.
        game.Board.AddHolder();
        game.Board.SkipLevel();
        game.Board.OnClickAdsBtn();
        Assert.Equal((tubes, State.Playing), (game.Board.Holders.Count, game.Board.CurrentState));
        Assert.False(game.Board._addHolder!.interactable);

        var state = JsonDocument.Parse(game.Probe.Read().DailyJson!).RootElement;
        Assert.Equal(("Daily", "2027-01-04", "2027-01-04", puzzle.FewestMoves, false),
            (game.Probe.Read().Mode, state.GetProperty("date").GetString(), state.GetProperty("board").GetString(), state.GetProperty("fewest").GetInt32(), state.GetProperty("solved").GetBoolean()));
        // The calendar can tell a day opened from one never tried.
        Assert.Equal((false, puzzle.FewestMoves), (game.Context.Daily.For(Monday)!.Solved, game.Context.Daily.For(Monday)!.Fewest));
    }

    // first solve at the fewest moves, first solve in more, a solve of a day already solved
    [Theory]
    [InlineData(false, false, 250, "Perfect!")]
    [InlineData(false, true, 150, "Solved!")]
    [InlineData(true, false, 0, "Perfect!")]
    public void A_solved_day_pays_its_first_solve_with_a_bonus_at_the_fewest_moves_on_a_window_of_its_own(bool solvedBefore, bool roundabout, int gold, string headline)
    {
        // An advert is ready from the start, so the count of 0 at the end means the game chose to
        // show none, not that it had none to show.
        var ads = new ScriptedAds { InterstitialReady = true };
        using var game = Start(Monday, ads);
        // The earlier solve goes straight into the results, 30 moves where the fewest is 14. The
        // coins are read after it, so only what the played solve pays is measured.
        if (solvedBefore) game.Context.Daily.RecordSolve(Monday, Monday, 30, 14, 60);
        var coins = game.Record.TotalGold;
        var puzzle = Open(game, Monday);
        Play(game, roundabout ? Roundabout(puzzle) : puzzle.Solution);
        // Booked the moment the board is solved, before the celebration and the cover.
        Assert.True(game.Context.Daily.IsSolved(Monday));
        Assert.Equal(coins + gold, game.Record.TotalGold);
        game.Wait(3);

        Assert.Equal(SceneNames.ResultScene, game.Scene);
        Assert.True(Window.gameObject.activeSelf);
        Assert.False(ResultController.con!.winPanel!.gameObject.activeSelf);
        // Monday's fewest is 14, so the roundabout way ends at 16 and the window reads "16 moves ·
        // fewest 14".
        var moves = roundabout ? puzzle.FewestMoves + 2 : puzzle.FewestMoves;
        // D2 pads to two digits: no pay shows as "00", while 150 and 250 stay as they are. The
        // streak is 1 in each row, as a second solve of the same day adds nothing to it.
        Assert.Equal((headline, $"{moves} moves · fewest {puzzle.FewestMoves}", gold.ToString("D2"), "Streak 1 day · best 1"),
            (Window.Headline!.text, Window.MovesText!.text, Window._txtCoins!.text, Window.StreakText!.text));
        // Checked a second time with the window open: showing the reward must not pay it again.
        Assert.Equal(coins + gold, game.Record.TotalGold);
        // Nothing of a casual level 1 is touched: its stars, its video marks, its completion.
        Assert.Empty(game.Record.StarRate);
        Assert.Empty(game.Record.LevelHolderAds);
        Assert.Empty(game.Record.LevelUndoAds);
        Assert.False(game.Prefs.HasKey(ResourceManager.CompletionKey(GameMode.Easy)));

        // The way back is the calendar, with no advert on the way.
        game.Press("Canvas/DailyCompletePanel/Panel/Card/CalendarButton");
        game.Wait(2);
        Assert.Equal((SceneNames.MainMenu, 0), (game.Scene, ads.InterstitialsShown));
        var calendar = GameObject.Find("Canvas/DailyCalendarPanel")!.GetComponent<DailyCalendarPanel>()!;
        Assert.True(calendar.Showing);
        // The calendar runs up to today, so the last tile is the day just played.
        var today = calendar.Tiles[^1]!;
        Assert.Equal((Monday, true), (today.Date, today.TodayFrame!.activeSelf));
        // The star marks a best at the fewest moves, the tick a solve in more. Rows one and three
        // get the star, the third because its 14 moves replace the 30 booked before; row two, with
        // 16, gets the tick.
        Assert.Equal(!roundabout || solvedBefore, today.Star!.activeSelf);
        Assert.Equal(roundabout && !solvedBefore, today.Tick!.activeSelf);
    }

    [Fact]
    public void A_lost_day_can_be_tried_again_and_its_restart_from_the_pause_panel_is_the_same_day()
    {
        var ads = new ScriptedAds { InterstitialReady = true };
        using var game = Start(Monday, ads);
        var puzzle = Open(game, Monday);
        // A restart in the middle of play must load the same day again, not a casual level.
        game.Board.RestartLevel();
        game.Wait(2);
        Assert.Equal((SceneNames.Daily, puzzle), (game.Scene, game.Board.Daily));

        // Giving up is the short way to a loss: it leads to the result scene with the lose panel,
        // and the day stays unsolved.
        game.Board.GiveUp();
        game.Wait(3);
        Assert.Equal(SceneNames.ResultScene, game.Scene);
        Assert.True(Outcomes.Lose.gameObject.activeSelf);
        Assert.Equal(("Daily · Mon 4 Jan", "UI/Icon/calendar"), (Outcomes.Lose.level!.text, Outcomes.Lose.listIcon!.sprite!.name));
        Assert.False(game.Context.Daily.IsSolved(Monday));

        Outcomes.Lose.replayBtn();
        // The same two frames and 0.6 seconds that opening a day takes, since the replay loads the
        // board anew and taps must wait until play begins.
        game.Frames(2);
        game.Wait(0.6);
        Assert.Equal((SceneNames.Daily, puzzle, 0), (game.Scene, game.Board.Daily, ads.InterstitialsShown));
        // The loss before it does not close the day: a solve on the second try still counts.
        Play(game, puzzle.Solution);
        Assert.True(game.Context.Daily.IsSolved(Monday));
    }

    [Fact]
    public void The_pause_panel_of_a_day_offers_no_level_list_and_a_casual_board_after_it_does_again()
    {
        // The pause panel sits under the shared canvas, and daily and casual boards reach it by
        // the same path. What a daily board changes in it must therefore be put back for the next
        // casual one.
        const string pause = "SharedUIManager/SharedCanvas/PausePanel/Card/CasualButtons/";
        using var game = Start(Monday);
        Open(game, Monday);
        game.Press("Canvas/GamePlayPanel/TopBar/MenuButton");
        game.Wait(0.5);
        Assert.Null(GameObject.Find(pause + "StageButton"));
        // With the level list gone, the restart button stands alone in the middle, at X 0. Beside
        // the list button it moves to the right, which the casual half checks as X above 0.
        Assert.Equal(0f, GameObject.Find(pause + "ResetButton")!.GetComponent<RectTransform>()!.anchoredPosition.X);
        game.Press(pause + "ResetButton");
        game.Wait(2);
        Assert.Equal(SceneNames.Daily, game.Scene);

        // Any casual board will do here; it is opened only for its pause panel and never played.
        game.OpenLevel(GameMode.Easy, new Level(1, TestGame.Columns([0, 0, 0], [0], [])));
        game.Press("Canvas/GamePlayPanel/TopBar/MenuButton");
        game.Wait(0.5);
        Assert.NotNull(GameObject.Find(pause + "StageButton"));
        Assert.True(GameObject.Find(pause + "ResetButton")!.GetComponent<RectTransform>()!.anchoredPosition.X > 0f);
    }

    [Fact]
    public void A_day_further_back_than_the_calendar_is_kept_but_pays_nothing_and_counts_no_streak()
    {
        // The calendar holds 30 days, today included. With today at 3 February its oldest day is 5
        // January, so Monday the 4th is the first day to have dropped out.
        using var game = Start(Monday.AddDays(DailyCalendar.Length));
        var coins = game.Record.TotalGold;
        var puzzle = Open(game, Monday);
        Play(game, puzzle.Solution);
        game.Wait(3);

        // A first solve at the fewest moves, which would pay 250 inside the calendar, pays 0 here,
        // and the window says why in its gold line.
        Assert.Equal((coins, "00", DailyCompletePanel.FarBackLine, "Streak 0 days · best 0"),
            (game.Record.TotalGold, Window._txtCoins!.text, Window.GoldLine!.text, Window.StreakText!.text));
        // The result itself is still kept, perfect as on any day, only not marked as solved on its
        // own day.
        Assert.True(game.Context.Daily.For(Monday)!.Perfect);
        Assert.False(game.Context.Daily.For(Monday)!.OnOwnDay);
    }
}
