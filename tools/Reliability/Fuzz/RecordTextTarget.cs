using System.Text;
using Quibbly.Platform;
using Quibbly.Shell;

namespace Quibbly.Tools.Reliability.Fuzz;

/// <summary>
/// The player record's text under its key in the preference store, as the record manager loads it
/// at start. Whatever the text: the game has a sound record; a text it cannot decode is kept aside
/// word for word and a new record starts; a text it decodes only with mends (a value out of its
/// range, a key named twice) is kept aside word for word too, each mend in the log, and the game
/// goes on with it mended; a text that needs no mend is kept nowhere; the record it has saves and
/// loads back the same.
/// </summary>
public sealed class RecordTextTarget : FuzzTarget
{
    public override string Name => "player record";

    /// <summary>The record of a player some way into the game: stars, helps earned, pets bought, a gift opened.</summary>
    public static string PlayedRecord { get; } = JsonRecords.ToJson(new PlayerData
    {
        UserID = "04821937",
        TotalGold = 1340,
        UndoCount = 2,
        HolderCount = 7,
        ShopPetUnlockedItems = [1, 3],
        ShopPetUnlockedThemes = [2],
        LevelHolderAds = [false, true, false],
        LevelUndoAds = [true],
        ActivePetItem = 3,
        ActiveThemeItem = 2,
        StarRate = [3, 3, 2, 1, 3, 2],
        HardStarRate = [1],
        mapSurCur = 14,
        timeSurMode = 42.5f,
        lvlSurMode = 3,
        startSurMode = true,
        LastGiftTime = 638_700_000_000_000_000,
        levelTutorial = 5,
        CasualMousePos = 0.35f,
    }, GameRecordsJson.Records.PlayerData);

    public override IReadOnlyList<byte[]> Seeds { get; } = [Encoding.UTF8.GetBytes(PlayedRecord), Encoding.UTF8.GetBytes(JsonRecords.ToJson(new PlayerData(), GameRecordsJson.Records.PlayerData))];

    /// <summary>The text as the store hands it over: the bytes read as UTF-8, as the store file's reader reads them.</summary>
    private static string Text(FuzzInput input) => Encoding.UTF8.GetString(input.Bytes);

    public override Outcome Run(FuzzInput input, string work)
    {
        var text = Text(input);
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(DataManager.PLAYER_DATA, text);
        var services = new EngineServices { Prefs = prefs, DataFolder = work };
        using var log = Log.Capture();
        HeadlessHost host;
        try { host = Timed(() => Scene(services, () => new GameObject("DataManager").AddComponent<DataManager>())); }
        catch (Exception e) { return Outcome.Failed($"the scene threw {e.GetType().Name}: {e.Message}"); }
        using (host)
        {
            if (ExceptionIn(log) is { } thrown) return Outcome.Failed(thrown);
            var dm = DataManager.Instance!;
            if (RecordChecks.Unsound(dm.PlayerData) is { } unsound) return Outcome.Failed(unsound);

            var readable = JsonRecords.TryFromJson(text, GameRecordsJson.Records.PlayerData, out _, out _);
            var kept = Directory.GetFiles(work, UnreadableRecord.FilePrefix + "*");
            if (readable && kept.Length > 0) return Outcome.Failed("a record the game can read was kept aside as unreadable");
            if (!readable)
            {
                if (kept.Length != 1) return Outcome.Failed($"an unreadable record was kept aside {kept.Length} times");
                if (!File.ReadAllBytes(kept[0]).AsSpan().SequenceEqual(new UTF8Encoding(false).GetBytes(text)))
                    return Outcome.Failed("the record kept aside is not the text that was stored");
            }
            var mends = log.Warnings.Count(l => l.Message.StartsWith("The stored player record had", StringComparison.Ordinal));
            var originals = Directory.GetFiles(work, UnreadableRecord.OriginalFilePrefix + "*");
            if (mends == 0 && originals.Length > 0) return Outcome.Failed("a record that needed no mend was kept aside");
            if (mends > 0)
            {
                if (originals.Length != 1) return Outcome.Failed($"a mended record was kept aside {originals.Length} times");
                if (!File.ReadAllBytes(originals[0]).AsSpan().SequenceEqual(new UTF8Encoding(false).GetBytes(text)))
                    return Outcome.Failed("the mended record kept aside is not the text that was stored");
                if (!log.Errors.Any(l => l.Message.Contains(originals[0], StringComparison.Ordinal)))
                    return Outcome.Failed("a mended record was kept aside without a word in the log");
            }

            var loaded = JsonRecords.ToJson(dm.PlayerData, GameRecordsJson.Records.PlayerData);
            dm.ReloadData();
            if (JsonRecords.ToJson(dm.PlayerData, GameRecordsJson.Records.PlayerData) != loaded) return Outcome.Failed("the record saved and loaded again is not the same");
            if (Directory.GetFiles(work, UnreadableRecord.OriginalFilePrefix + "*").Length != originals.Length) return Outcome.Failed("the record as the game saved it needed mending again");
            if (ExceptionIn(log) is { } later) return Outcome.Failed(later);
            if (!readable) return Outcome.Declined;
            return mends > 0 ? Outcome.Repaired : Outcome.Taken;
        }
    }

    public override Outcome RunWholeGame(FuzzInput input, string work, int seed)
    {
        var store = new FilePreferenceStore(work);
        store.SetString(DataManager.PLAYER_DATA, Text(input));
        store.Save();
        return WholeGame.Play(this, work, seed, configure: null);
    }
}
