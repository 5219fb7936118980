/*
 * Checks the preference store's background writing against a real temporary folder. A save passes
 * through three steps: SaveInBackground queues it, the store's own thread writes it, and
 * DeliverSaves tells the outcome to the caller. The tests hold or break the write through
 * BeforeFlush, use FinishSaves to wait for it, and read the file back through a second store. The
 * later tests do the same through a whole game, where the frames do the delivering.
 */
using Quibbly.Platform;
using Quibbly.Shell;

namespace Quibbly.Tests.Platform;

/// <summary>The game's store writes its saves on a thread of its own: in their order, finished at quit, their failures told on the game's thread.</summary>
public sealed class BackgroundSaveTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quibbly-saves-").FullName;
    private readonly LogCapture logged;

    public BackgroundSaveTests()
    {
        // The log is shared by the whole process, so it is silenced and captured here, and Dispose
        // lets the capture go.
        Log.ToStandardError = false;
        logged = Log.Capture();
    }

    public void Dispose()
    {
        logged.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Opened without background writing, a second store on the same folder shows what is really on
    /// the disk and not what the first holds in memory.
    /// </summary>
    private FilePreferenceStore Open(bool background = true) => new(folder) { WritesInBackground = background };

    [Fact]
    public void Saves_made_while_the_disk_is_busy_land_in_their_order_and_are_told_only_on_the_game_thread()
    {
        var store = Open();
        using var firstWrite = new ManualResetEventSlim();
        using var writing = new ManualResetEventSlim();
        var writes = 0;
        // Runs on the writing thread, so the count is raised with Interlocked. Only the first
        // write stops here; later ones pass.
        store.BeforeFlush = _ =>
        {
            if (Interlocked.Increment(ref writes) > 1) return;
            writing.Set();
            firstWrite.Wait();
        };
        var heard = new List<(int Save, Exception? Error)>();
        for (var i = 1; i <= 5; i++)
        {
            store.SetInt("n", i);
            // A copy for the callback: the loop's own variable is shared by all its callbacks,
            // which would then all report 6.
            var n = i;
            store.SaveInBackground(e => heard.Add((n, e)));
            // Waits until the first write has begun. Otherwise the later saves could join it, and
            // the count of two writes would depend on timing.
            if (i == 1) writing.Wait();
        }
        // The first write holds the disk: nothing is told, however often the game asks.
        store.DeliverSaves();
        Assert.Empty(heard);

        firstWrite.Set();
        // Waits for the writing to end but calls nobody back; that is left to DeliverSaves on this
        // thread.
        store.FinishSaves();
        Assert.Empty(heard);
        store.DeliverSaves();
        Assert.Equal([1, 2, 3, 4, 5], heard.Select(h => h.Save));
        Assert.All(heard, h => Assert.Null(h.Error));
        // The four saves made behind the first were one write: the last of them holds them all.
        Assert.Equal(2, writes);
        Assert.Equal(5, Open(background: false).GetInt("n"));
    }

    [Fact]
    public void A_save_that_fails_on_its_thread_is_told_with_its_reason_and_leaves_the_store_as_it_was()
    {
        var store = Open();
        store.SetInt("n", 1);
        store.Save();
        Directory.CreateDirectory(Path.Combine(folder, FilePreferenceStore.FileName + FilePreferenceStore.TemporarySuffix, "kept"));
        store.BeforeFlush = _ => throw new IOException("the disk is full");
        store.SetInt("n", 2);
        Exception? told = null;
        store.SaveInBackground(e => told = e);
        store.FinishSaves();
        store.DeliverSaves();
        Assert.Equal("the disk is full", told?.Message);
        // The value from the earlier good save is still in the file, so the failed write did not
        // touch it.
        Assert.Equal(1, Open(background: false).GetInt("n"));
        Assert.False(File.Exists(Path.Combine(folder, FilePreferenceStore.FileName + FilePreferenceStore.TemporarySuffix)));
    }

    [Fact]
    public void A_record_saved_a_moment_before_the_game_quits_is_on_the_disk()
    {
        var store = Open();
        using (var game = TestGame.Start(store, folder))
        {
            game.HideLoading();
            // Two saves with different amounts right before the shutdown: the quit must finish the
            // writing, and the later amount must win.
            game.Record.TotalGold = 4321;
            DataManager.Instance!.SaveData();
            game.Record.TotalGold = 4322;
            DataManager.Instance.SaveData();
            game.Engine.Shutdown();
        }
        var stored = JsonRecords.FromJson(Open(background: false).GetString(DataManager.PLAYER_DATA), GameRecordsJson.Records.PlayerData);
        Assert.Equal(4322, stored!.TotalGold);
    }

    [Fact]
    public void A_save_that_cannot_be_written_shows_the_notice_in_a_frame_after_it_failed()
    {
        // A folder under the file's own name makes the write really fail, without a hook.
        Directory.CreateDirectory(Path.Combine(folder, FilePreferenceStore.FileName));
        var store = Open();
        using var game = TestGame.Start(store, folder);
        game.HideLoading();
        DataManager.Instance!.SaveData();
        store.FinishSaves();
        // The write has failed by now, but no frame has run since, so the game has not heard of it
        // yet.
        Assert.False(SharedUIManager.PopUpPanel!.Showing);
        game.Wait(0.5);
        Assert.True(SharedUIManager.PopUpPanel.NotSavingPanel!.activeSelf);
        Assert.Equal($"A folder named prefs.json is in the way in {folder}.", SharedUIManager.PopUpPanel.NotSavingReason!.text);
        Assert.Single(game.LogLines.Errors, l => l.Message.StartsWith("The player record could not be written"));
    }
}
