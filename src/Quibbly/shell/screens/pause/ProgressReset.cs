using Quibbly.Bests;
using Quibbly.Board.Keep;
using Quibbly.Board.Levels;
using Quibbly.Daily;

namespace Quibbly.Shell.Screens.Pause;

/// <summary>
/// Starting over as a new player: every preference key of the player's progress goes, and the game
/// goes on with a new player's record. The settings stay: sound and music, the speed of the
/// animations, reduced motion, full screen and the window's place are kept under keys of their own.
/// </summary>
public static class ProgressReset
{
    /// <summary>
    /// The preference keys of the player's progress, one list for every store that keeps some: the
    /// player record, each mode's completed level, the personal bests and statistics, the kept board
    /// and the daily puzzle's results (with what each kept aside when it could not be read). A store
    /// of progress added to the game adds its key here.
    /// </summary>
    public static IReadOnlyList<string> Keys(ILevelCatalogue catalogue) =>
    [
        DataManager.PLAYER_DATA,
        .. Enum.GetValues<GameMode>().Select(catalogue.CompletionKey),
        PersonalBests.Key,
        PersonalBests.UnreadableKey,
        KeptBoardStore.Key,
        DailyResults.Key,
        DailyResults.UnreadableKey,
    ];

    /// <summary>Forgets the progress, starts a new player's record and writes it to the disk.</summary>
    public static void Run(GameContext game)
    {
        foreach (var key in Keys(game.Catalogue)) Prefs.DeleteKey(key);
        game.Data.LoadData();
        game.Data.SaveData();
        Log.Warning($"The player started over: the progress went, the settings stayed; the new player's id is {game.Record.UserID}");
    }
}
