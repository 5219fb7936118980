using Quibbly.Board.Levels;
using Quibbly.Shell;

namespace Quibbly.Board.Play;

/// <summary>
/// The helps a level can draw on: the player's stock of undos and extra holders (kept in the
/// player record, fetched again at every use since a load replaces the record), the one extra
/// holder a level allows, and the packs a video has earned for this level, once a level for
/// ever. Every change of the stock goes through <see cref="Stock"/>.
/// </summary>
public sealed class HelpStock
{
    /// <summary>Undos in the pack a video earns.</summary>
    public const int UndoPack = 5;

    private readonly Func<PlayerData> record;

    public HelpStock(Func<PlayerData> record) => this.record = record;

    /// <summary>This level's extra holder has not been used yet.</summary>
    public bool AbleAddHolder { get; set; }

    /// <summary>
    /// The packs this level earns are kept in the record. A survival stage is a casual level under
    /// a number of its own run, whose packs are offered on every stage: it keeps none, or the casual
    /// level of the same number would lose its offers.
    /// </summary>
    public bool KeepsEarned { get; set; } = true;

    /// <summary>A video has earned this level's extra holder, and this level's undo pack.</summary>
    public bool EarnedHolder { get; set; }
    public bool EarnedUndo { get; set; }

    public int Undos => record().UndoCount;
    public int Holders => record().HolderCount;

    /// <summary>Adds to the undo stock (a negative count takes away), never below 0.</summary>
    public void AddUndos(int count) => Stock.Add(ref record().UndoCount, count);

    public void AddHolders(int count) => Stock.Add(ref record().HolderCount, count);

    /// <summary>An undo can be made: there is stock, and a move to take back.</summary>
    public bool CanUndo(bool haveHistory) => Undos > 0 && haveHistory;

    /// <summary>The extra holder can be added: there is stock, and the level still allows it.</summary>
    public bool CanAddHolder => Holders > 0 && AbleAddHolder;

    /// <summary>There is stock of a help: 1 the extra holder (which the level must still allow), 2 undo; any other item has none to lack.</summary>
    public bool Has(int item) => item switch
    {
        1 => AbleAddHolder && Holders != 0,
        2 => Undos != 0,
        _ => true,
    };

    /// <summary>A help can still be earned by a video: 1 the extra holder (while the level allows it), 2 the undo pack.</summary>
    public bool CanEarn(int item) => item switch
    {
        1 => AbleAddHolder && !EarnedHolder,
        2 => !EarnedUndo,
        _ => true,
    };

    /// <summary>Reads which of this level's packs a video has earned before; the record's lists grow to hold the level.</summary>
    public void ReadEarned(GameMode mode, int levelNo)
    {
        var index = levelNo - 1;
        if (index < 0) return;
        EarnedHolder = Flag(HolderFlags(mode), index);
        EarnedUndo = Flag(UndoFlags(mode), index);
    }

    /// <summary>Marks a pack earned for this level, and (where the level keeps them) in the record, for ever.</summary>
    public void MarkEarned(PlacementVideo pack, GameMode mode, int levelNo)
    {
        var flags = pack switch
        {
            PlacementVideo.AddHolder => HolderFlags(mode),
            PlacementVideo.Undo => UndoFlags(mode),
            _ => null,
        };
        if (flags == null) return;
        if (pack == PlacementVideo.AddHolder) EarnedHolder = true;
        else EarnedUndo = true;
        var index = levelNo - 1;
        if (index < 0 || !KeepsEarned) return;
        Flag(flags, index);
        flags[index] = true;
    }

    /// <summary>The record's marks of the levels of this mode whose extra holder, or whose undo pack, a video has earned.</summary>
    private List<bool> HolderFlags(GameMode mode) => mode == GameMode.Hard ? record().LevelHardHolderAds : record().LevelHolderAds;
    private List<bool> UndoFlags(GameMode mode) => mode == GameMode.Hard ? record().LevelHardUndoAds : record().LevelUndoAds;

    /// <summary>The mark of level <paramref name="index"/> + 1; the list grows to hold it.</summary>
    private static bool Flag(List<bool> flags, int index)
    {
        while (flags.Count <= index) flags.Add(false);
        return flags[index];
    }
}
