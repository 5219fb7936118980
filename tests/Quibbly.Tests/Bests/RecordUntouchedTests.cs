using System.Text.Json;
using Quibbly.Bests;
using Quibbly.Board.Keep;
using Quibbly.Board.Levels;
using Quibbly.Platform;
using Quibbly.Shell;

namespace Quibbly.Tests.Bests;

/// <summary>
/// The bests, the statistics and the kept board live beside the player record, never in it: a
/// record this game writes is, byte for byte, the one the game wrote before they existed, so a
/// player who goes back to that game finds their record as it reads it.
/// </summary>
public sealed class RecordUntouchedTests
{
    /// <summary>A record with every field away from its start value, as the game wrote it before the bests existed.</summary>
    internal const string Written =
        "{\"UserID\":\"00000042\",\"TotalGold\":1234,\"MaxLevel\":3,\"CurrentLevel\":4,\"UndoCount\":7,\"HolderCount\":2,\"DateString\":\"7\"," +
        "\"ShopPetUnlockedItems\":[1,3],\"ShopPetUnlockedThemes\":[2],\"LevelHolderAds\":[true,false],\"LevelUndoAds\":[false,true]," +
        "\"LevelHardHolderAds\":[true],\"LevelHardUndoAds\":[false],\"ActivePetItem\":3,\"ActiveThemeItem\":2,\"StarRate\":[3,2,1]," +
        "\"HardStarRate\":[2],\"mapSurCur\":7,\"timeSurMode\":22.4,\"lvlSurMode\":3,\"startSurMode\":true,\"LastGiftTime\":638700000000000000," +
        "\"levelTutorial\":5,\"CasualMousePos\":-812.5,\"HardMousePos\":1.5,\"RatedGame\":true}";

    [Fact]
    public void A_record_saved_beside_bests_statistics_and_a_kept_board_is_byte_for_byte_the_one_written_before()
    {
        var folder = Directory.CreateTempSubdirectory("quibbly-record-").FullName;
        try
        {
            var old = new FilePreferenceStore(folder);
            old.SetString(DataManager.PLAYER_DATA, Written);
            old.Save();

            using (var game = TestGame.Start(new FilePreferenceStore(folder), folder))
            {
                Assert.Equal(("00000042", 1234, 22.4f, -812.5f, true), (game.Record.UserID, game.Record.TotalGold, game.Record.timeSurMode, game.Record.CasualMousePos, game.Record.RatedGame));
                // A player from before has no bests and no kept board: both start empty.
                var bests = new PersonalBests(game.Prefs);
                var kept = new KeptBoardStore(game.Prefs);
                Assert.Empty(bests.All);
                Assert.False(kept.HasBoard);

                var level = new Level(1, TestGame.Columns([0, 1], [1, 0], []));
                bests.Book(new LevelEnd(GameMode.Easy, level, LevelEnding.Solved, 3, 9.5, 3, default, 3));
                kept.Keep(new KeptBoard(GameMode.Easy, 1, BoardFingerprint.Of(level), [[0], [1, 0], [1]], [], [new(0, 2)], default, 4));
                DataManager.Instance!.SaveData();
                game.Engine.Shutdown();
            }

            var stored = new FilePreferenceStore(folder);
            Assert.Equal(Written, stored.GetString(DataManager.PLAYER_DATA));
            Assert.True(stored.HasKey(PersonalBests.Key) && stored.HasKey(KeptBoardStore.Key));
            var onDisk = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, FilePreferenceStore.FileName)));
            Assert.Equal(Written, onDisk.RootElement.GetProperty("strings").GetProperty(DataManager.PLAYER_DATA).GetString());
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
