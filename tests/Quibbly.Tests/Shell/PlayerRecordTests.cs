/*
 * Checks how the player record is created, loaded, mended, saved and wiped. A test usually puts
 * raw JSON under DataManager.PLAYER_DATA in a preference store, starts a game on that store and
 * then looks at game.Record, the log and the files in the data folder. The store must be filled
 * before TestGame.Start, because the record is loaded during the start. Text that cannot be read
 * at all and text that is merely mended are kept under two different file prefixes, and the tests
 * tell them apart by these. Two tests use a real store file in a temporary folder, to cover
 * damaged bytes and the exact form on disk.
 */
using System.Text;
using System.Text.Json;
using Quibbly.Platform;
using Quibbly.Shell;

namespace Quibbly.Tests.Shell;

public sealed class PlayerRecordTests
{
    /// <summary>
    /// The JSON keys in the order they are written. The whole sequence is compared, so adding,
    /// renaming or moving a field of the record means changing this list too.
    /// </summary>
    private static readonly string[] FieldOrder =
    [
        "UserID", "TotalGold", "MaxLevel", "CurrentLevel", "UndoCount", "HolderCount", "DateString", "ShopPetUnlockedItems",
        "ShopPetUnlockedThemes", "LevelHolderAds", "LevelUndoAds", "LevelHardHolderAds", "LevelHardUndoAds", "ActivePetItem",
        "ActiveThemeItem", "StarRate", "HardStarRate", "mapSurCur", "timeSurMode", "lvlSurMode", "startSurMode", "LastGiftTime",
        "levelTutorial", "CasualMousePos", "HardMousePos", "RatedGame",
    ];

    [Fact]
    public void A_first_start_makes_a_record_with_the_defaults_and_an_eight_digit_id()
    {
        using var game = TestGame.Start();
        var r = game.Record;
        Assert.Matches("^[0-9]{8}$", r.UserID);
        // The pattern alone would accept eight zeros; the range rules that out. Leading zeros are
        // fine, as the id is kept as text.
        Assert.InRange(int.Parse(r.UserID), 1, 99_999_999);
        Assert.Equal((500, 5, 5, 1, 1), (r.TotalGold, r.UndoCount, r.HolderCount, r.lvlSurMode, r.levelTutorial));
        Assert.Empty(r.StarRate);
        Assert.Empty(r.ShopPetUnlockedItems);
        Assert.Empty(r.LevelHolderAds);
        Assert.False(game.Prefs.HasKey(DataManager.PLAYER_DATA)); // the next save writes it
    }

    [Fact]
    public void A_stored_record_without_some_keys_loads_with_the_defaults_for_them()
    {
        var prefs = new MemoryPreferenceStore();
        // Mixes keys that are present, missing and unknown: present ones win, missing ones such as
        // UndoCount keep their default of 5, and the unknown one is passed over without spoiling
        // the rest.
        prefs.SetString(DataManager.PLAYER_DATA, """{"UserID":"00000042","TotalGold":1234,"StarRate":[3,2],"levelTutorial":4,"Unknown":7}""");
        using var game = TestGame.Start(prefs);
        var r = game.Record;
        Assert.Equal(("00000042", 1234, 4), (r.UserID, r.TotalGold, r.levelTutorial));
        Assert.Equal([3, 2], r.StarRate);
        Assert.False(r.RatedGame);
        Assert.Equal(0f, r.HardMousePos);
        Assert.Equal(5, r.UndoCount);
    }

    [Theory]
    [InlineData("{\"UserID\":\"12\",\"TotalGold\":")]
    [InlineData("not json at all")]
    [InlineData("null")]
    public void An_unreadable_record_is_kept_aside_and_a_new_one_is_started(string stored)
    {
        // The rows fail in different ways: JSON cut off in the middle, text that is not JSON, and
        // valid JSON that holds no record. All must end in a new record with the default 500 gold
        // and a copy of the old text.
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(DataManager.PLAYER_DATA, stored);
        using var game = TestGame.Start(prefs);
        Assert.Equal(500, game.Record.TotalGold);
        var kept = Directory.GetFiles(game.DataFolder, UnreadableRecord.FilePrefix + "*");
        Assert.Single(kept);
        Assert.Equal(stored, File.ReadAllText(kept[0]));
        Assert.Contains(game.LogLines.Errors, l => l.Message.Contains("kept in"));
        // The next save may now replace the stored text: the old one is safe.
        DataManager.Instance!.SaveData();
        Assert.Equal(stored, File.ReadAllText(kept[0]));
    }

    [Fact]
    public void Stored_nulls_in_lists_become_empty_lists()
    {
        var prefs = new MemoryPreferenceStore();
        // A null is not the same as a missing key: the reader would put it over the default, so
        // lists must be turned back into empty ones and the id made anew.
        prefs.SetString(DataManager.PLAYER_DATA, """{"StarRate":null,"UserID":null}""");
        using var game = TestGame.Start(prefs);
        Assert.Empty(game.Record.StarRate);
        Assert.Matches("^[0-9]{8}$", game.Record.UserID);
    }

    [Fact]
    public void Negative_gold_and_stocks_load_as_0_and_say_so()
    {
        var prefs = new MemoryPreferenceStore();
        // Holds the smallest int as well as ordinary negatives, since negating that number
        // overflows. The valid star list shows that mending some fields leaves the others alone.
        prefs.SetString(DataManager.PLAYER_DATA, """{"TotalGold":-1,"UndoCount":-5,"HolderCount":-2147483648,"StarRate":[3]}""");
        using var game = TestGame.Start(prefs);
        var r = game.Record;
        Assert.Equal((0, 0, 0), (r.TotalGold, r.UndoCount, r.HolderCount));
        Assert.Equal([3], r.StarRate);
        Assert.Contains(game.LogLines.Warnings, l => l.Message.Contains("undo count of -5"));
        Assert.Contains(game.LogLines.Warnings, l => l.Message.Contains("extra holder count of -2147483648"));
    }

    // A stored value the game never writes: mended into range, said so, and the stored text kept as it was.
    [Theory]
    [InlineData("""{"levelTutorial":0}""", "levelTutorial", "1", "tutorial progress of 0")]
    [InlineData("""{"levelTutorial":-7,"StarRate":[3,2]}""", "levelTutorial", "5", "tutorial progress of -7")]
    [InlineData("""{"CasualMousePos":"NaN"}""", "CasualMousePos", "0", "level list position of NaN")]
    [InlineData("""{"CasualMousePos":1e39}""", "CasualMousePos", "0", "level list position of Infinity")]
    [InlineData("""{"HardMousePos":"-Infinity"}""", "HardMousePos", "0", "hard level list position of -Infinity")]
    [InlineData("""{"StarRate":[3,7,-2,2147483647,0]}""", "StarRate", "[3,3,0,3,0]", "3 star counts of casual levels outside 0 to 3")]
    [InlineData("""{"HardStarRate":[2147483647,2147483647]}""", "HardStarRate", "[3,3]", "2 star counts of hard levels outside 0 to 3")]
    [InlineData("""{"TotalGold":5,"StarRate":[1],"TotalGold":900}""", "TotalGold", "900", "'TotalGold' twice")]
    [InlineData("{\"UserID\":\"1234\uFFFD678\",\"TotalGold\":650}", "TotalGold", "650", "player id that the game does not write")]
    public void A_stored_value_out_of_range_is_mended_said_so_and_the_stored_text_kept_aside(string stored, string field, string mended, string said)
    {
        // Some rows need working out. 1e39 is beyond the float range, so it reads as Infinity and
        // becomes 0. In [3,7,-2,2147483647,0] the three values outside 0 to 3 go to the nearer
        // end, giving [3,3,0,3,0]. Of two TotalGold keys the later one, 900, wins. A tutorial
        // progress of 0 without stars becomes 1, while -7 beside two star counts becomes 5.
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(DataManager.PLAYER_DATA, stored);
        using var game = TestGame.Start(prefs);
        // Comparing the raw JSON of one field lets a single assertion serve whole numbers, floats
        // and lists.
        Assert.Equal(mended, JsonDocument.Parse(JsonRecords.ToJson(game.Record, GameRecordsJson.Records.PlayerData)).RootElement.GetProperty(field).GetRawText());
        Assert.Contains(game.LogLines.Warnings, l => l.Message.Contains(said));
        var kept = Assert.Single(Directory.GetFiles(game.DataFolder, UnreadableRecord.OriginalFilePrefix + "*"));
        Assert.Equal(stored, File.ReadAllText(kept));
        Assert.Contains(game.LogLines.Lines, l => l.Message.Contains(kept));
        // Mended text must not also be filed as unreadable, which is the case where the player
        // loses the record.
        Assert.Empty(Directory.GetFiles(game.DataFolder, UnreadableRecord.FilePrefix + "*"));

        // Saved mended, it loads as it is.
        DataManager.Instance!.ReloadData();
        // ReloadData saves before it reads, so this second load sees the mended values. A second
        // kept file would mean that mending does not settle and leaves a new copy at each load.
        Assert.Single(Directory.GetFiles(game.DataFolder, UnreadableRecord.OriginalFilePrefix + "*"));
    }

    [Fact]
    public void A_player_id_broken_on_disk_is_replaced_only_with_the_store_kept_as_it_was_and_the_reason_logged()
    {
        var folder = Directory.CreateTempSubdirectory("quibbly-test-").FullName;
        var record = JsonRecords.ToJson(new PlayerData { UserID = "12345678", TotalGold = 1340, StarRate = [3, 3], levelTutorial = 5 }, GameRecordsJson.Records.PlayerData);
        // Builds the store file by hand, with the record as a string inside the outer JSON. The
        // serializer escapes characters outside ASCII, so the text is pure ASCII up to this point.
        var text = JsonSerializer.Serialize(new { ints = new { }, floats = new { }, strings = new Dictionary<string, string> { [DataManager.PLAYER_DATA] = record } });
        // A byte that is no UTF-8 in the middle of the player id.
        var bytes = Encoding.UTF8.GetBytes(text.Replace("12345678", "1234\u00FF678")).ToList();
        // U+00FF is written as the two bytes C3 BF, and no other C3 can occur in the ASCII around
        // it. Removing it leaves a lone BF, which UTF-8 does not allow by itself.
        var at = bytes.IndexOf(0xC3);
        bytes.RemoveAt(at);
        File.WriteAllBytes(Path.Combine(folder, FilePreferenceStore.FileName), [.. bytes]);

        try
        {
            // Capturing starts before the store is built, because the store reports the damaged
            // file while it is opening, before the game's own log lines are there to look at.
            using var opening = Log.Capture();
            // Declared inside the try, so the game is disposed before the finally block deletes
            // the folder it uses.
            using var game = TestGame.Start(new FilePreferenceStore(folder), folder);
            Assert.Equal((1340, 2), (game.Record.TotalGold, game.Record.StarRate.Count));
            Assert.NotEqual("12345678", game.Record.UserID);
            var damaged = Assert.Single(Directory.GetFiles(folder, FilePreferenceStore.FileName + ".damaged-*"));
            // The copy is compared byte for byte: decoding and writing the text again would have
            // replaced the bad byte and lost the evidence.
            Assert.Equal(bytes, File.ReadAllBytes(damaged));
            Assert.Contains(opening.Errors, l => l.Message.Contains(damaged) && l.Message.Contains("not UTF-8"));
            Assert.Contains(game.LogLines.Warnings, l => l.Message.Contains("player id") && l.Message.Contains(game.Record.UserID));
            // Two copies are expected, at two levels: the store file as it was on disk, and the
            // record's text as the game received it.
            Assert.Single(Directory.GetFiles(folder, UnreadableRecord.OriginalFilePrefix + "*"));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void A_record_the_game_wrote_is_never_kept_aside()
    {
        var prefs = new MemoryPreferenceStore();
        // The counterpart of the mending tests. A negative list position, a level with 0 stars and
        // an id with leading zeros are normal values, and a check that became too strict would
        // show up here.
        prefs.SetString(DataManager.PLAYER_DATA, JsonRecords.ToJson(new PlayerData { UserID = "00000042", StarRate = [3, 0, 1], levelTutorial = 5, CasualMousePos = -812.5f }, GameRecordsJson.Records.PlayerData));
        using var game = TestGame.Start(prefs);
        Assert.Empty(Directory.GetFiles(game.DataFolder, DataManager.PLAYER_DATA + "*"));
        Assert.DoesNotContain(game.LogLines.Lines, l => l.Message.Contains("stored player record"));
    }

    [Theory]
    [InlineData("\"00000042\"", "00000042")]
    [InlineData("\"7\"", "7")]
    [InlineData("\"123456789\"", null)]
    [InlineData("\"12ab\"", null)]
    [InlineData("\"\"", null)]
    [InlineData("\"\u0661\u0662\"", null)]
    public void A_stored_player_id_that_is_not_one_to_eight_digits_is_replaced(string stored, string? kept)
    {
        var prefs = new MemoryPreferenceStore();
        // With two dollar signs only double braces are filled in, so the single ones stay as JSON.
        // The rows include digits outside ASCII, which char.IsDigit accepts but a player id must
        // not contain, and a one-digit id, which is kept without padding.
        prefs.SetString(DataManager.PLAYER_DATA, $$"""{"UserID":{{stored}},"TotalGold":650}""");
        using var game = TestGame.Start(prefs);
        if (kept != null) Assert.Equal(kept, game.Record.UserID);
        else
        {
            Assert.Matches("^[0-9]{8}$", game.Record.UserID);
            Assert.Contains(game.LogLines.Warnings, l => l.Message.Contains("player id"));
        }
        Assert.Equal(650, game.Record.TotalGold);
    }

    [Fact]
    public void A_huge_stored_player_id_is_not_copied_into_the_log_or_the_events()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(DataManager.PLAYER_DATA, $$"""{"UserID":"{{new string('9', 100_000)}}"}""");
        using var game = TestGame.Start(prefs);
        Assert.Equal(8, game.Record.UserID.Length);
        // The log may say that the id was replaced, but not quote it: 100,000 characters would
        // break the limit of 1000 a line.
        Assert.All(game.LogLines.Lines, l => Assert.True(l.Message.Length < 1000));
        DataManager.Instance!.LogKeyAds("watch");
        // Events must carry the id now in the record, not the one that was stored.
        Assert.Equal(game.Record.UserID, game.Tracker.Events[^1].Parameters.Single(p => p.Key == "UserID").Value);
    }

    [Fact]
    public void Pausing_and_resuming_write_the_record_twice_and_losing_focus_once()
    {
        var prefs = new MemoryPreferenceStore();
        using var game = TestGame.Start(prefs);
        // Counted from here, so that saves made during the start do not matter.
        var before = prefs.SaveCount;
        game.Engine.SendApplicationPause(true);
        game.Engine.SendApplicationPause(false);
        Assert.Equal(before + 2, prefs.SaveCount);
        game.Engine.SendApplicationFocus(false);
        game.Engine.SendApplicationFocus(true);
        // Focus lost and regained adds one save, not two: after the two from pausing and resuming,
        // the total is three.
        Assert.Equal(before + 3, prefs.SaveCount);
        Assert.True(prefs.HasKey(DataManager.PLAYER_DATA));
    }

    [Fact]
    public void Reloading_right_after_a_change_keeps_the_change_in_a_fresh_record()
    {
        using var game = TestGame.Start();
        var old = game.Record;
        old.TotalGold = 777;
        // No SaveData comes before this call, so the 777 survives only because ReloadData writes
        // the record before reading it back.
        DataManager.Instance!.ReloadData();
        Assert.NotSame(old, game.Record);
        Assert.Equal(777, game.Record.TotalGold);
        Assert.Equal(old.UserID, game.Record.UserID);
    }

    [Fact]
    public void Deleting_the_data_wipes_every_preference_and_starts_a_new_player()
    {
        using var game = TestGame.Start();
        game.Record.TotalGold = 9;
        DataManager.Instance!.SaveData();
        game.Prefs.SetInt(AudioManager.SoundKey, 0);
        game.Prefs.SetInt("Easy_Level_Complete", 4);
        DataManager.Instance.DelData();
        // The store is empty even though a new record exists: the new player lives in memory until
        // the next save.
        Assert.Empty(game.Prefs.Keys);
        Assert.Equal(500, game.Record.TotalGold);
        Assert.Matches("^[0-9]{8}$", game.Record.UserID);
    }

    [Fact]
    public void The_record_on_disk_after_a_session_is_one_line_with_the_26_fields_in_order()
    {
        var folder = Directory.CreateTempSubdirectory("quibbly-disk-").FullName;
        try
        {
            using (var game = TestGame.Start(new FilePreferenceStore(folder), folder))
            {
                game.Record.TotalGold = 650;
                game.Record.StarRate.Add(3);
                // The changes above are not saved explicitly; shutting down must write them. The
                // block then closes the game before the file is read.
                game.Engine.Shutdown();
            }
            var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, FilePreferenceStore.FileName)));
            var text = prefs.RootElement.GetProperty("strings").GetProperty(DataManager.PLAYER_DATA).GetString()!;
            // GetString has already undone the outer escaping, so this looks at the record's own
            // text and would catch an indented form.
            Assert.DoesNotContain('\n', text);
            var record = JsonDocument.Parse(text).RootElement;
            Assert.Equal(FieldOrder, record.EnumerateObject().Select(p => p.Name).ToArray());
            Assert.Equal(650, record.GetProperty("TotalGold").GetInt32());
            Assert.Equal(3, record.GetProperty("StarRate")[0].GetInt32());

            using var again = TestGame.Start(new FilePreferenceStore(folder), folder);
            Assert.Equal(650, again.Record.TotalGold);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
