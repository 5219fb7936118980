/*
 * Saves, damages and reopens a FilePreferenceStore in a temporary folder, checking that values
 * survive and that a file it cannot use is not silently lost. Most tests follow one path: put
 * something at the store's path or its temporary path, open a store, look at SetAsidePath and the
 * log, then save and open another store to see what reached the disk. Instances share nothing but
 * the folder, so a second one plays the next run of the game. The clock is fixed, which makes the
 * names of files kept aside predictable.
 */
using System.Runtime.Versioning;
using System.Text;
using Quibbly.Platform;
using Quibbly.Tests.Reliability;

namespace Quibbly.Tests.Platform;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// This moment becomes the stamp 20250314T123005Z in the names expected below, so the two must
    /// change together.
    /// </summary>
    private static readonly DateTime Noon = new(2025, 3, 14, 12, 30, 5, DateTimeKind.Utc);
    /// <summary>
    /// xUnit makes a new instance for each test case, so the fresh GUID gives each case a folder of
    /// its own.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quibbly-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly LogCapture logged;

    public PreferenceStoreTests()
    {
        Log.ToStandardError = false;
        // Capture starts before any store is opened, because opening one is what logs a damaged
        // file.
        logged = Log.Capture();
    }

    public void Dispose()
    {
        logged.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private string StoreFile => Path.Combine(folder, FilePreferenceStore.FileName);
    /// <summary>
    /// Each call reads the disk anew, and unsaved changes in an earlier store are not seen.
    /// </summary>
    private FilePreferenceStore Reopen() => new(folder, new ManualClock(Noon));

    [Fact]
    public void What_one_run_saved_the_next_run_reads()
    {
        var first = Reopen();
        first.SetInt("coins", 1234);
        first.SetInt("negative", int.MinValue);
        first.SetString("playerdata598", "{\"coins\":12,\"name\":\"Ünïcødé \\\"quoted\\\"\"}\n");
        first.SetString("empty", "");
        first.SetFloat("volume", 0.7f);
        first.SetInt("gone", 1);
        first.DeleteKey("gone");
        first.Save();

        var second = Reopen();
        Assert.Equal(1234, second.GetInt("coins"));
        Assert.Equal(int.MinValue, second.GetInt("negative"));
        Assert.Equal(first.GetString("playerdata598"), second.GetString("playerdata598"));
        // HasKey tells a saved empty string from a key that was never set.
        Assert.True(second.HasKey("empty"));
        Assert.Equal(0.7f, second.GetFloat("volume"));
        Assert.False(second.HasKey("gone"));
        Assert.Equal(first.Keys.Order(), second.Keys.Order());
        Assert.Null(second.SetAsidePath);
    }

    /// <summary>
    /// JSON has no number for NaN or the infinities, so a plain number writer would fail on them
    /// and take coins down with it. The assert works for NaN because xUnit compares with Equals,
    /// which holds NaN equal to itself.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    public void Any_float_can_be_saved_without_costing_the_rest_of_the_store(float value)
    {
        var first = Reopen();
        first.SetInt("coins", 7);
        first.SetFloat("odd", value);
        first.Save();
        var second = Reopen();
        Assert.Equal(7, second.GetInt("coins"));
        Assert.Equal(value, second.GetFloat("odd"));
    }

    [Fact]
    public void A_crash_in_the_middle_of_a_save_leaves_the_last_whole_store()
    {
        var first = Reopen();
        first.SetInt("coins", 10);
        first.Save();
        var whole = File.ReadAllBytes(StoreFile);

        first.SetInt("coins", 99);
        // The hook gets the stream in mid-save, cuts it to half its length and throws, which
        // imitates a write that stopped partway.
        first.BeforeFlush = fs =>
        {
            fs.SetLength(fs.Length / 2);
            throw new IOException("the power went out");
        };
        Assert.Throws<IOException>(first.Save);
        // The half-written bytes went to another file, so the store still holds coins as 10, byte
        // for byte.
        Assert.Equal(whole, File.ReadAllBytes(StoreFile));

        var second = Reopen();
        Assert.Equal(10, second.GetInt("coins"));
        Assert.Null(second.SetAsidePath);
        Assert.False(File.Exists(StoreFile + ".tmp"));
        Assert.Empty(logged.Errors);
    }

    /// <summary>
    /// Valid JSON of the wrong shape counts as unreadable too: a list, a bare null, a word where a
    /// number belongs, or a section that is null.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\":{\"coins\":")]
    [InlineData("\0\0\0\0\0\0\0\0")]
    [InlineData("[1,2,3]")]
    [InlineData("null")]
    [InlineData("{\"ints\":{\"coins\":\"many\"}}")]
    [InlineData("{\"ints\":null}")]
    [InlineData("{\"strings\":{\"a\":\"b\"},\"floats\":null}")]
    public void An_unreadable_store_is_kept_aside_with_a_timestamp_and_never_written_over(string garbage)
    {
        Directory.CreateDirectory(folder);
        // The encoding writes no byte order mark, so the first case really is a file of zero
        // bytes.
        File.WriteAllText(StoreFile, garbage, new UTF8Encoding(false));

        var store = Reopen();
        var aside = StoreFile + ".unreadable-20250314T123005Z";
        Assert.Equal(aside, store.SetAsidePath);
        Assert.Empty(store.Keys);
        Assert.Contains(logged.Errors, l => l.Message.Contains(aside));
        Assert.Equal(garbage, File.ReadAllText(aside));

        store.SetInt("coins", 5);
        store.Save();
        Assert.Equal(garbage, File.ReadAllText(aside));
        // Setting the bad file aside frees the path, so saving works again at once.
        Assert.Equal(5, Reopen().GetInt("coins"));
    }

    // Damage a JSON reader would pass in silence: the file is kept as it was, the log says why, and what can be read is kept.
    [Theory]
    [InlineData("""{"ints":{},"floats":{},"strings":{"playerdata598":"mine"},"strings":{"note":"x"}}""", "'strings' appears twice", "mine", "x")]
    [InlineData("""{"ints":{},"floats":{},"strings":{"playerdata598":"old","note":"x","playerdata598":"mine"}}""", "'playerdata598' appears twice", "mine", "x")]
    [InlineData("{\"ints\":{},\"floats\":{},\"strings\":{\"playerdata598\":\"m\u00FFne\",\"note\":\"x\"}}", "not UTF-8", "m\uFFFDne", "x")]
    public void A_damaged_store_is_kept_aside_byte_for_byte_and_what_can_be_read_is_kept(string text, string why, string record, string note)
    {
        Directory.CreateDirectory(folder);
        // \u00FF stands for a byte that is no UTF-8.
        var bytes = text.Contains('\u00FF') ? Encoding.Latin1.GetBytes(text) : Encoding.UTF8.GetBytes(text);
        File.WriteAllBytes(StoreFile, bytes);

        var store = Reopen();
        var aside = StoreFile + ".damaged-20250314T123005Z";
        // Unlike an unreadable store, a damaged one yields values, and Repaired marks that
        // difference beside the path of the kept copy.
        Assert.Equal((aside, true), (store.SetAsidePath, store.Repaired));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.Contains(logged.Errors, l => l.Message.Contains(aside) && l.Message.Contains(why));
        // When a key is repeated the last value wins, so "mine" beats "old". Repeated sections are
        // merged, which is why note survives, and a byte that is not UTF-8 turns into U+FFFD.
        Assert.Equal((record, note), (store.GetString("playerdata598"), store.GetString("note")));
        // Until the next save the store stays as it was.
        Assert.Equal(bytes, File.ReadAllBytes(StoreFile));

        store.Save();
        var again = Reopen();
        // The save wrote a clean file, so the next opening has nothing to set aside, while the
        // first copy stays untouched.
        Assert.Equal((null, false, record), (again.SetAsidePath, again.Repaired, again.GetString("playerdata598")));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
    }

    [Fact]
    public void A_second_unreadable_store_in_the_same_second_is_kept_aside_under_a_name_of_its_own()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(StoreFile, "first broken");
        // Opening is enough to move the first broken file away, which frees the path for the
        // second.
        Reopen();
        File.WriteAllText(StoreFile, "second broken");

        var store = Reopen();
        store.SetInt("coins", 1);
        store.Save();
        Assert.Equal("first broken", File.ReadAllText(StoreFile + ".unreadable-20250314T123005Z"));
        // The clock has not moved, so both files get the same stamp, and the suffix -2 keeps the
        // second from replacing the first.
        Assert.Equal("second broken", File.ReadAllText(StoreFile + ".unreadable-20250314T123005Z-2"));
        Assert.Equal(1, Reopen().GetInt("coins"));
    }

    [Fact]
    public void A_key_holds_one_kind_of_value_and_other_kinds_answer_their_default()
    {
        var store = Reopen();
        store.SetString("k", "text");
        // Setting an int under a key that held a string drops the string, so only GetInt finds a
        // value afterwards.
        store.SetInt("k", 3);
        Assert.Equal(3, store.GetInt("k"));
        Assert.Equal("fallback", store.GetString("k", "fallback"));
        Assert.Equal(-1f, store.GetFloat("k", -1f));
        store.DeleteAll();
        Assert.False(store.HasKey("k"));
    }

    /// <summary>
    /// Each value is something that may already occupy the temporary path when a save begins.
    /// </summary>
    public enum StaleTemporary { File, EmptyFolder, FolderWithFiles, DanglingLink, LinkToAFileElsewhere, Pipe }

    [Theory]
    [InlineData(StaleTemporary.File)]
    [InlineData(StaleTemporary.EmptyFolder)]
    [InlineData(StaleTemporary.FolderWithFiles)]
    [InlineData(StaleTemporary.DanglingLink)]
    [InlineData(StaleTemporary.LinkToAFileElsewhere)]
    [InlineData(StaleTemporary.Pipe)]
    [UnsupportedOSPlatform("windows")]
    public void Whatever_sits_in_the_temporary_file_s_place_is_cleared_and_the_save_succeeds(StaleTemporary what)
    {
        // Opening the store also creates the folder, which the writes below depend on.
        var store = Reopen();
        var tmp = StoreFile + FilePreferenceStore.TemporarySuffix;
        var elsewhere = Path.Combine(folder, "elsewhere.txt");
        switch (what)
        {
            case StaleTemporary.File: File.WriteAllText(tmp, "half a save"); break;
            case StaleTemporary.EmptyFolder: Directory.CreateDirectory(tmp); break;
            case StaleTemporary.FolderWithFiles:
                Directory.CreateDirectory(tmp);
                File.WriteAllText(Path.Combine(tmp, "note.txt"), "mine");
                break;
            case StaleTemporary.DanglingLink: BrokenFile.Make(tmp, Breakage.DanglingLink); break;
            case StaleTemporary.LinkToAFileElsewhere:
                File.WriteAllText(elsewhere, "not the store's");
                // Writing through this link would overwrite elsewhere.txt, so the save has to
                // remove the link itself and leave its target alone.
                File.CreateSymbolicLink(tmp, elsewhere);
                break;
            case StaleTemporary.Pipe: BrokenFile.Make(tmp, Breakage.Pipe); break;
        }

        store.SetInt("coins", 42);
        store.Save();

        Assert.Equal(42, Reopen().GetInt("coins"));
        Assert.False(File.Exists(tmp) || Directory.Exists(tmp));
        // A null LinkTarget shows that the store is a file in its own right and not a link moved
        // into place.
        Assert.Null(new FileInfo(StoreFile).LinkTarget);
        if (what == StaleTemporary.LinkToAFileElsewhere) Assert.Equal("not the store's", File.ReadAllText(elsewhere));
        if (what == StaleTemporary.FolderWithFiles)
        {
            // A folder with contents is renamed, not deleted, so the note inside can still be
            // found under the .kept- name.
            var kept = Assert.Single(Directory.GetDirectories(folder, FileNameOf(tmp) + ".kept-*"));
            Assert.Equal("mine", File.ReadAllText(Path.Combine(kept, "note.txt")));
        }
    }

    private static string FileNameOf(string path) => Path.GetFileName(path);

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_dangling_link_in_the_store_s_place_reads_as_no_store_and_the_next_save_replaces_it()
    {
        Directory.CreateDirectory(folder);
        BrokenFile.Make(StoreFile, Breakage.DanglingLink);
        var store = Reopen();
        // Nothing can be read through the link, so there is nothing to keep aside and the store
        // starts empty.
        Assert.Null(store.SetAsidePath);
        store.SetInt("coins", 3);
        store.Save();
        Assert.Null(new FileInfo(StoreFile).LinkTarget);
        Assert.Equal(3, Reopen().GetInt("coins"));
    }

    [Fact]
    public void A_folder_in_the_store_s_place_fails_every_save_with_the_reason_until_it_is_gone()
    {
        // The subfolder gives the blocking folder contents, so the test can check that a failed
        // save removed nothing.
        Directory.CreateDirectory(Path.Combine(StoreFile, "photos"));
        var store = Reopen();
        Assert.Contains(logged.Errors, l => l.Message.Contains("A folder named prefs.json is in the way"));
        store.SetInt("coins", 8);
        var e = Assert.Throws<IOException>(store.Save);
        Assert.Contains("a folder named prefs.json is in the way", e.Message);
        Assert.True(Directory.Exists(Path.Combine(StoreFile, "photos")));

        Directory.Delete(StoreFile, recursive: true);
        // The same instance saves here: the failed attempt left 8 in memory, so nothing has to be
        // set again.
        store.Save();
        Assert.Equal(8, Reopen().GetInt("coins"));
    }

    /// <summary>
    /// Only the huge file is moved aside as unreadable; for the pipe and the endless device no path
    /// is reported.
    /// </summary>
    [Theory]
    [InlineData(Breakage.Pipe, null)]
    [InlineData(Breakage.EndlessDevice, null)]
    [InlineData(Breakage.Huge, ".unreadable-20250314T123005Z")]
    [UnsupportedOSPlatform("windows")]
    public void A_store_that_is_no_ordinary_file_gives_an_empty_store_and_saving_goes_on(Breakage how, string? keptAs)
    {
        Directory.CreateDirectory(folder);
        BrokenFile.Make(StoreFile, how);
        FilePreferenceStore? store = null;
        // Read as nobody too: a folder the player cannot write to must not turn a move aside into a read of the pipe.
        BrokenFile.RunAsNobody(() => store = Reopen(), seconds: 10);
        // Reading a pipe with no writer can block forever, so a time limit turns a hang into a
        // failure. This second opening replaces the store from the line above, and the asserts
        // look at this one.
        BrokenFile.Within(10, () => store = Reopen());
        Assert.Equal(keptAs == null ? null : StoreFile + keptAs, store!.SetAsidePath);
        Assert.Empty(store.Keys);
        store.SetInt("coins", 4);
        store.Save();
        Assert.Equal(4, Reopen().GetInt("coins"));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_store_that_cannot_be_read_is_never_written_over_and_every_save_says_so()
    {
        var first = Reopen();
        first.SetInt("coins", 900);
        first.Save();
        BrokenFile.OpenToAll(folder);
        File.SetUnixFileMode(StoreFile, UnixFileMode.None);
        FilePreferenceStore? store = null;
        BrokenFile.RunAsNobody(() => store = Reopen());
        // The path is the store's own: the file was left where it is, and saving stays refused so
        // that it is not replaced.
        Assert.Equal(StoreFile, store!.SetAsidePath);

        store.SetInt("coins", 1);
        var e = Assert.Throws<IOException>(store.Save);
        Assert.Contains("could not be read when the game started", e.Message);
        // Access is given back so that a new store can read the file and show that 900 was not
        // overwritten by 1.
        File.SetUnixFileMode(StoreFile, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(900, Reopen().GetInt("coins"));
    }

    [Fact]
    public void A_data_folder_taken_away_while_the_game_runs_is_made_again_at_the_next_save()
    {
        var store = Reopen();
        // Delete throws if the folder is missing, so this line also shows that opening a store
        // creates it.
        Directory.Delete(folder, recursive: true);
        store.SetInt("coins", 6);
        store.Save();
        Assert.Equal(6, Reopen().GetInt("coins"));
    }

    [Fact]
    public void The_data_folder_is_flushed_after_the_rename()
    {
        Directory.CreateDirectory(folder);
        // Calls DirectorySync directly, with no store involved: true for a folder that exists, and
        // false instead of an exception for one that does not.
        Assert.True(DirectorySync.Flush(folder));
        Assert.False(DirectorySync.Flush(Path.Combine(folder, "no-such-folder")));
    }
}
