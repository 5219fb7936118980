/*
 * Checks that a board left unfinished can be taken from a running game, stored as text in the
 * preferences, and restored equal to what was taken. BoardKeeping.Take builds the KeptBoard from
 * the live holders and undo history, KeptBoardStore.Keep writes it, and Restore reads it back and
 * checks it against the level that the caller's lookup returns. A stored board that fails a check
 * gives null, a warning with the reason and a removed key. Two fixed levels carry the tests:
 * Played is played through a real game, while Small has a hand-written kept board that the damage
 * tests alter one way at a time.
 */
using System.Text.Json.Nodes;
using Quibbly.Board.Keep;
using Quibbly.Board.Levels;
using Quibbly.Board.Play;
using Quibbly.Platform;
using static Quibbly.Tests.TestGame;

namespace Quibbly.Tests.Board;

public sealed class KeptBoardTests
{
    /// <summary>A level with a lid to close (four foxes' worth of 2s), a free tube and a short one.</summary>
    private static readonly Level Played = new(12, Columns([0, 1, 2], [1, 0, 1], [], [2, 2, 2], [0, 0]));

    /// <summary>
    /// Stands in for the level catalogue that Restore asks. It ignores the mode and answers any
    /// number but the level's own with Level.Empty, so a board restored under the wrong number
    /// would find no level.
    /// </summary>
    private static Level LevelOf(GameMode mode, int no, Level level) => no == level.no ? level : Level.Empty;

    /// <summary>
    /// Plays on <see cref="Played"/>, a step at a time: <c>3</c> taps holder 3, <c>+</c> adds the
    /// extra tube, <c>u</c> takes a move back. A tap left on its own lifts a pet.
    /// </summary>
    public static TheoryData<string, int, int[], bool> Plays => new()
    {
        { "0 3", 1, [3], false },                               // a lid closed
        { "0 3 1 2 0 2 u", 2, [3], false },                     // an undo history, a move taken back
        { "0 3 u", 0, [], false },                              // undone out of a capped holder: the lid comes off
        { "0 3 1", 1, [3], false },                             // a pet lifted when the game closes: kept put back
        { "+ 0 5 1 2", 2, [], true },                           // the extra tube
        { "+ 0 3 1 2 1 5 u 4 1 0", 3, [3], true },              // all of it, a pet lifted last
        { "", 0, [], false },                                   // nothing played yet
    };

    /// <summary>
    /// Runs the step language of Plays on a live game. Holder numbers count from 0, so on the five
    /// holders of Played the tube added by "+" is holder 5, and "0 5" moves a pet onto it.
    /// </summary>
    private static void PlaySteps(TestGame game, string steps)
    {
        // Dropping empty entries lets the step text "" mean no steps at all; a plain split would
        // give one empty step, and int.Parse would throw on it.
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step == "+") game.Board.AddHolder();
            else if (step == "u") game.Board.OnClickUndo();
            else game.TapHolder(int.Parse(step));
            // Time passes after every step, so a tap or an undo does not follow directly on the
            // one before it.
            game.Wait(0.4);
        }
    }

    /// <summary>
    /// Each row gives the steps, then the moves, lids and extra tube expected after them. In "0 3 1
    /// 2 0 2 u" three pairs of taps make three moves and the undo takes one back, so 2 moves
    /// remain, and holder 3 keeps the lid it got from its fourth 2.
    /// </summary>
    [Theory]
    [MemberData(nameof(Plays))]
    public void A_board_kept_at_the_close_is_restored_equal_at_the_next_start_and_replays_to_the_same_board(string steps, int moves, int[] capped, bool extraTube)
    {
        // The board goes through real files in a folder of its own, which the finally block
        // deletes even when an assertion fails.
        var folder = Directory.CreateTempSubdirectory("quibbly-kept-").FullName;
        try
        {
            KeptBoard taken;
            List<List<int>> columns;
            // ExtraTube is passed as false even for rows that add the tube. The check on
            // restored.Helps below then shows that the flag comes from the board and not from the
            // caller.
            var helps = new LevelHelps(Undos: steps.Count(c => c == 'u'), Hints: 1, ExtraTube: false, UndoPackByVideo: true);
            using (var game = Play(GameMode.Easy, Played.map!, Played.no))
            {
                PlaySteps(game, steps);
                // A lone tap at the end leaves a pet in the air.
                Assert.Equal(steps.Split(' ', StringSplitOptions.RemoveEmptyEntries).Count(s => s is not ("+" or "u")) % 2 == 1, game.Board.Holders.Any(h => h.IsPending));
                // Taken while the game is still running, since the holders and the undo history
                // belong to it. The columns are noted at the same moment, to compare with later.
                taken = BoardKeeping.Take(GameMode.Easy, Played, game.Board.Holders, game.Board.UndoHistory, helps, game.Board.countTime);
                columns = game.Board.Columns();
            }
            var store = new FilePreferenceStore(folder);
            new KeptBoardStore(store).Keep(taken);
            store.Save();

            // A second store opened on the same folder has only what Save wrote to disk, as at a
            // new start of the game.
            var restored = new KeptBoardStore(new FilePreferenceStore(folder)).Restore((m, n) => LevelOf(m, n, Played));

            Assert.Equal(taken, restored);
            Assert.Equal(columns, restored!.Columns().Select(c => c.ToList()));
            Assert.Equal(capped, restored.Capped);
            Assert.Equal(extraTube, restored.ExtraTube);
            Assert.Equal(helps with { ExtraTube = extraTube }, restored.Helps);
            // Moves is the length of the history after undos, not the number of moves ever made:
            // "0 3 u" ends at 0.
            Assert.Equal(moves, restored.Moves);

            // Restored by replaying its history on the level, the board and its undo history are the kept ones.
            using var again = Play(GameMode.Easy, Played.map!, Played.no);
            // The tube has to be there before the replay, because the history may name it: in "+ 0
            // 5 1 2" the first move goes to holder 5.
            if (restored.ExtraTube) again.Board.AddHolder();
            // One move in the history is two taps, lift and drop. A pet that was only lifted at
            // the close is in no move, so the replay ends with no pet in the air.
            foreach (var move in restored.History)
            {
                again.TapHolder(move.From);
                again.TapHolder(move.To);
                again.Wait(0.4);
            }
            // The helps and seconds are handed over from the restored board, since the replay has
            // its own clock and used no hint. What the comparison really tests is the pets, lids,
            // extra tube and history.
            var replayed = BoardKeeping.Take(GameMode.Easy, Played, again.Board.Holders, again.Board.UndoHistory, restored.Helps, restored.Seconds);
            Assert.Equal(restored, replayed);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>
    /// A level of two groups of four, and a board two moves into it: a fox off holder 1 onto
    /// the empty holder 3, then the last cat onto holder 1, which closes.
    /// </summary>
    private static readonly Level Small = new(5, Columns([0, 0, 0, 1], [1, 1, 1, 0], [], []));

    /// <summary>
    /// Holders count from 0 here. Move (0, 2) takes the 1 off [0, 0, 0, 1], and move (1, 0) puts
    /// the 0 of [1, 1, 1, 0] in its place. That gives the pets listed, with holder 0 full and
    /// capped. Pets, lids and history must agree, or the board is refused before any damage is
    /// done.
    /// </summary>
    private static KeptBoard SmallKept() => new(GameMode.Hard, 5, BoardFingerprint.Of(Small),
        [[0, 0, 0, 0], [1, 1, 1], [1], []], [0], [new(0, 2), new(1, 0)], new LevelHelps(0, 0, false), 12.5);

    /// <summary>
    /// Each row is a name for the failure message, an edit of the stored JSON, and a part of the
    /// warning expected. An edit should break one rule and leave the earlier checks content: "five
    /// in a tube" moves the lone 1 from holder 2 onto holder 0, so the pets are still the level's
    /// and only the size is wrong. "A history to another board" makes two legal moves, but leaves
    /// the 1 in holder 3 instead of 2.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string> Damaged => new()
    {
        { "a later version", o => o["version"] = 2, "another version of the game" },
        { "a survival board", o => o["mode"] = "Tutorial", "never kept" },
        { "no mode", o => o["mode"] = "Puzzle", "no mode" },
        { "holders miscounted", o => o["holders"] = 5, "says 5 holders" },
        { "a pet lost", o => o["pets"]![2] = new JsonArray(), "pets are not the level's" },
        { "a pet of another group", o => o["pets"]![2] = new JsonArray(0), "pets are not the level's" },
        { "a pet doubled", o => o["pets"]![3] = new JsonArray(1), "pets are not the level's" },
        { "not a list of pets", o => o["pets"]![3] = new JsonArray(1, "cat"), "not a list of pets" },
        { "five in a tube", o => { o["pets"]![0] = new JsonArray(0, 0, 0, 0, 1); o["pets"]![2] = new JsonArray(); }, "holds 5 pets" },
        { "a full tube without its lid", o => o["capped"] = new JsonArray(), "capped holders" },
        { "a lid on an open tube", o => o["capped"] = new JsonArray(0, 1), "capped holders" },
        { "a lid twice", o => o["capped"] = new JsonArray(0, 0), "capped holders" },
        { "a lid off the board", o => o["capped"] = new JsonArray(0, 7), "not on the board" },
        { "a move off the board", o => o["history"]![0] = new JsonArray(0, 9), "names a holder that is not on the board" },
        { "a move the board never allowed", o => o["history"] = new JsonArray(new JsonArray(1, 0), new JsonArray(0, 2)), "not a move the board allowed" },
        { "a move onto its own tube", o => o["history"]![0] = new JsonArray(0, 0), "not a move the board allowed" },
        { "a history to another board", o => o["history"]![0] = new JsonArray(0, 3), "does not come to its pets" },
        { "a move that is no pair", o => o["history"]![0] = new JsonArray(0, 2, 1), "not a pair of holders" },
        { "moves miscounted", o => o["moves"] = 3, "says 3 moves made" },
        { "an extra tube that is not there", o => o["extraTube"] = true, "and the extra tube" },
        { "a clock run backwards", o => o["seconds"] = -1, "no clock" },
        { "helps that are no counts", o => o["helps"]!["undos"] = -1, "helps" },
        { "no fingerprint", o => o["board"] = "level five", "no fingerprint" },
        { "solved already", o =>
            {
                // Four members change together so that they still agree. The third move (2, 1)
                // brings the last 1 home, both groups are capped and the count is 3, which leaves
                // being solved as the only reason to refuse.
                o["pets"] = new JsonArray(new JsonArray(0, 0, 0, 0), new JsonArray(1, 1, 1, 1), new JsonArray(), new JsonArray());
                o["capped"] = new JsonArray(0, 1);
                o["history"] = new JsonArray(new JsonArray(0, 2), new JsonArray(1, 0), new JsonArray(2, 1));
                o["moves"] = 3;
            }, "solved already" },
    };

    /// <summary>
    /// The rows hold delegates, which the test runner cannot serialize, so they are listed when the
    /// test runs and not at discovery.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damaged), DisableDiscoveryEnumeration = true)]
    public void A_damaged_or_edited_board_is_given_up_with_a_log_line_and_never_restored(string what, Action<JsonObject> damage, string why)
    {
        var prefs = new MemoryPreferenceStore();
        // Starts from the text of a valid board and stores the edited text directly under the key,
        // because Keep would have its own say about a bad board.
        var text = JsonNode.Parse(KeptBoardText.Write(SmallKept()))!.AsObject();
        damage(text);
        prefs.SetString(KeptBoardStore.Key, text.ToJsonString());
        using var log = Log.Capture();

        var restored = new KeptBoardStore(prefs).Restore((m, n) => LevelOf(m, n, Small));

        Assert.Null(restored);
        Assert.False(prefs.HasKey(KeptBoardStore.Key), what);
        // Exactly one warning is allowed, so a single fault must not set off a chain of
        // complaints.
        var line = Assert.Single(log.Warnings);
        Assert.Contains("is given up", line.Message);
        Assert.Contains(why, line.Message);
    }

    /// <summary>
    /// These fail before any rule about boards is reached: text that is no JSON, a JSON array where
    /// an object is needed, and an object cut off halfway.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not a board")]
    [InlineData("[5,12]")]
    [InlineData("{\"version\":1,\"mode\":\"Easy\",\"level\":")]
    public void A_text_that_is_no_board_at_all_is_given_up(string stored)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(KeptBoardStore.Key, stored);
        using var log = Log.Capture();

        Assert.Null(new KeptBoardStore(prefs).Restore((m, n) => LevelOf(m, n, Small)));
        Assert.False(prefs.HasKey(KeptBoardStore.Key));
        Assert.Contains(log.Warnings, l => l.Message.StartsWith("The kept board cannot be read", StringComparison.Ordinal));
    }

    /// <summary>
    /// The baseline for the damage rows: unedited, this board is accepted, so a refusal there comes
    /// from the edit. A successful restore also leaves the stored board in place.
    /// </summary>
    [Fact]
    public void The_small_board_stands_on_its_level_as_it_is()
    {
        var prefs = new MemoryPreferenceStore();
        new KeptBoardStore(prefs).Keep(SmallKept());
        Assert.Equal(SmallKept(), new KeptBoardStore(prefs).Restore((m, n) => LevelOf(m, n, Small)));
        Assert.True(prefs.HasKey(KeptBoardStore.Key));
    }

    /// <summary>
    /// Both rows hold four pets of each group, just as Small does, and differ from it only in the
    /// order within the first holder. Counting pets would not notice that; the fingerprint taken
    /// from the level does.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 1, 0 }, new[] { 1, 1, 1, 0 })]   // one pet changed in the level file
    [InlineData(new[] { 1, 0, 0, 0 }, new[] { 1, 1, 1, 0 })]   // the same pets, in another order
    public void A_board_whose_level_file_changed_is_given_up_with_a_log_line(int[] first, int[] second)
    {
        var prefs = new MemoryPreferenceStore();
        var store = new KeptBoardStore(prefs);
        store.Keep(SmallKept());
        var changed = new Level(5, Columns(first, second, [], []));
        using var log = Log.Capture();

        Assert.Null(store.Restore((m, n) => LevelOf(m, n, changed)));
        Assert.False(store.HasBoard);
        Assert.Contains(log.Warnings, l => l.Message.Contains("Hard level 5", StringComparison.Ordinal) && l.Message.Contains("the level file changed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_board_whose_level_is_gone_is_given_up_and_leaving_the_level_gives_it_up()
    {
        var prefs = new MemoryPreferenceStore();
        var store = new KeptBoardStore(prefs);
        store.Keep(SmallKept());
        using var log = Log.Capture();
        // Level.Empty is the lookup's answer for a level that does not exist, and Restore takes it
        // as the level being gone.
        Assert.Null(store.Restore((_, _) => Level.Empty));
        Assert.Contains(log.Warnings, l => l.Message.Contains("no longer in the game", StringComparison.Ordinal));

        store.Keep(SmallKept());
        store.GiveUp();
        Assert.False(store.HasBoard);
        Assert.Null(store.Restore((m, n) => LevelOf(m, n, Small)));
    }

    /// <summary>
    /// The mode is refused at both ends, when a board is taken and when it is kept, and the refused
    /// Keep leaves nothing stored.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Tutorial)]
    [InlineData(GameMode.Normal)]
    public void Only_casual_and_hard_boards_are_kept(GameMode mode)
    {
        var store = new KeptBoardStore(new MemoryPreferenceStore());
        Assert.Throws<ArgumentException>(() => store.Keep(SmallKept() with { Mode = mode }));
        Assert.Throws<ArgumentException>(() => BoardKeeping.Take(mode, Small, [], [], default, 0));
        Assert.False(store.HasBoard);
    }

    [Fact]
    public void A_board_that_could_not_be_read_back_is_refused_when_it_is_kept_and_the_one_kept_before_stays()
    {
        var store = new KeptBoardStore(new MemoryPreferenceStore());
        store.Keep(SmallKept());

        // Keep has to check before it writes. If it wrote first and threw afterwards, the good
        // board stored earlier would be lost, and the last line would not get it back.
        Assert.Throws<ArgumentException>(() => store.Keep(SmallKept() with { Seconds = double.NaN }));
        Assert.Throws<ArgumentException>(() => store.Keep(SmallKept() with { Helps = new LevelHelps(-1, 0, false) }));
        Assert.Equal(SmallKept(), store.Restore((m, n) => LevelOf(m, n, Small)));
    }
}
