/*
 * Makes saving fail for real by putting a folder where the preference file belongs, then follows
 * the notice through the shared pop-up. StartBlocked sets up the obstacle before the game starts,
 * Save forces a write and waits for the pop-up, and removing the obstacle lets writes through
 * again. The tests cover repeated failures, a pop-up already in use and a board that has to pause.
 */
using Quibbly.Board.Levels;
using Quibbly.Platform;
using Quibbly.Shell;

namespace Quibbly.Tests.Shell;

/// <summary>When progress cannot be written, the player is told once, on screen, and the game keeps trying.</summary>
public sealed class NotSavingNoticeTests : IDisposable
{
    private const string NoticeOk = "SharedUIManager/SharedCanvas/PopUpPanel/NotSaving/OkButton";
    private const string InfoOk = "SharedUIManager/SharedCanvas/PopUpPanel/Content/OkButton";
    private readonly string folder = Directory.CreateTempSubdirectory("quibbly-notice-").FullName;
    /// <summary>
    /// A directory with the store's file name: while it exists, the file cannot be written.
    /// </summary>
    private string Blocker => Path.Combine(folder, FilePreferenceStore.FileName);

    /// <summary>
    /// Recursive, because the blocking directory or a written file may still be inside.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    private TestGame StartBlocked()
    {
        Directory.CreateDirectory(Blocker);
        var game = TestGame.Start(new FilePreferenceStore(folder), folder);
        game.HideLoading();
        return game;
    }

    private static PopUpPanel PopUp => SharedUIManager.PopUpPanel!;

    private static void Save(TestGame game)
    {
        DataManager.Instance!.SaveData();
        game.Wait(0.5);
    }

    [Fact]
    public void A_store_that_cannot_be_written_is_told_once_and_the_next_save_that_can_write_does()
    {
        using var game = StartBlocked();
        Save(game);
        Assert.True(PopUp.Showing);
        Assert.True(PopUp.NotSavingPanel!.activeSelf);
        Assert.False(PopUp.contentPanel!.activeSelf);
        Assert.Equal($"A folder named prefs.json is in the way in {folder}.", PopUp.NotSavingReason!.text);

        game.Press(NoticeOk);
        game.Wait(0.5);
        Assert.False(PopUp.Showing);
        Save(game);
        Assert.False(PopUp.Showing);
        // Both failed saves are logged, though the player saw one notice.
        Assert.Equal(2, game.LogLines.Errors.Count(l => l.Message.StartsWith("The player record could not be written")));

        Directory.Delete(Blocker);
        game.Record.TotalGold = 777;
        Save(game);
        Assert.False(PopUp.Showing);
        // A second store on the same folder reads what reached the disk, not what the running game
        // holds in memory.
        var stored = JsonRecords.FromJson(new FilePreferenceStore(folder).GetString(DataManager.PLAYER_DATA), GameRecordsJson.Records.PlayerData);
        Assert.Equal(777, stored!.TotalGold);

        // Failing again after saves that worked is news again.
        File.Delete(Blocker);
        // The save that worked left a file of this name, which has to go before a directory can
        // take its place.
        Directory.CreateDirectory(Blocker);
        Save(game);
        Assert.True(PopUp.NotSavingPanel.activeSelf);
    }

    [Fact]
    public void The_notice_waits_for_the_pop_up_to_close_when_it_shows_something_else()
    {
        using var game = StartBlocked();
        PopUp.ShowNoConnected();
        Save(game);
        Assert.True(PopUp.noAdsPanel!.activeSelf);
        Assert.False(PopUp.NotSavingPanel!.activeSelf);

        game.Press(InfoOk);
        // Closing the first pop-up is what brings up the pending notice, without another save.
        game.Wait(1);
        Assert.True(PopUp.Showing);
        Assert.True(PopUp.NotSavingPanel.activeSelf);
        Assert.False(PopUp.contentPanel!.activeSelf);
    }

    [Fact]
    public void The_board_waits_under_the_notice()
    {
        using var game = StartBlocked();
        game.Record.levelTutorial = 5;
        // There is no call to Save here; the notice comes up while the level is being opened.
        game.OpenLevel(GameMode.Easy, new Level(1, TestGame.Columns([0, 1, 0, 1], [1, 0, 1, 0], [])));
        Assert.True(PopUp.NotSavingPanel!.activeSelf);
        Assert.Equal(State.Pause, game.Board.CurrentState);
        game.Press(NoticeOk);
        game.Wait(0.5);
        Assert.Equal(State.Playing, game.Board.CurrentState);
    }
}
