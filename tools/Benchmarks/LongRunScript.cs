using System.Globalization;
using Quibbly.Board.Levels;
using Quibbly.Board.Solver;
using Quibbly.Monetisation.Rating;

namespace Quibbly.Tools.Benchmarks;

/// <summary>
/// Writes the window script of a long run of play (tools/scripts/long-run.script): a new player's
/// first casual levels, each solved by its shortest way, with the win window between them; then the
/// main menu, the shop, the level list, a walkthrough and a survival run. The moves come from the
/// solver on the shipped level files, so the script is made again whenever those change:
///   dotnet run -c Release --project tools/Benchmarks -- --long-run-script > tools/scripts/long-run.script
/// </summary>
public static class LongRunScript
{
    /// <summary>Casual levels played in a row, from level 1.</summary>
    public const int Levels = 12;
    /// <summary>Game time between two taps of a move, and after a move, so each pet lands before the next is lifted.</summary>
    private const int RatingEvery = 3;
    private const string Later = "press SharedUIManager/SharedCanvas/RatingPopUp/Card/Ask/LaterButton";
    private const double TapGap = 0.15, MoveGap = 0.3;

    public static int Run(TextWriter output)
    {
        var casual = ShippedBoards.Levels(GameMode.Easy);
        var o = output;
        o.WriteLine("# A long run of play in the window, for the peak memory and the slowest frames of a whole sitting.");
        o.WriteLine("# Made by: dotnet run -c Release --project tools/Benchmarks -- --long-run-script");
        o.WriteLine("# Run it with a fresh --data-dir, --level Easy:1 --ads instant --stats (tools/scripts/long-run.sh does).");
        o.WriteLine("wait 6");
        o.WriteLine("# A new player is shown how to play first: put it away.");
        o.WriteLine("press Canvas/GamePlayPanel/TutorialPanel/Card/GotItButton");
        o.WriteLine("wait 0.5");
        var laters = 0;
        for (var n = 1; n <= Levels; n++)
        {
            var level = casual[n - 1];
            var columns = level.map!.Select(c => (IReadOnlyList<int>)(c.values ?? [])).ToList();
            var result = LevelSolver.SolveShortest(columns, outOfTime: null, out _);
            if (!result.IsSolved) throw new InvalidDataException($"casual level {n} has no solution");
            o.WriteLine($"# Casual level {n}: {result.Moves.Count} moves.");
            foreach (var m in result.Moves)
            {
                o.WriteLine($"holder {m.From}");
                o.WriteLine(Wait(TapGap));
                o.WriteLine($"holder {m.To}");
                o.WriteLine(Wait(MoveGap));
            }
            o.WriteLine("# The celebration, then the win window.");
            o.WriteLine("wait 5");
            if (n % RatingEvery == 0 && laters < RatingPopUp.LaterLimit)
            {
                o.WriteLine("# Every third result asks for a rating, until it has been put off as often as it asks.");
                o.WriteLine(Later);
                o.WriteLine("wait 1");
                laters++;
            }
            if (n == 1)
            {
                o.WriteLine("press Canvas/LevelCompletePanel/Panel/Card/DoubleButton");
                o.WriteLine("wait 2");
            }
            if (n < Levels)
            {
                o.WriteLine("press Canvas/LevelCompletePanel/Panel/Card/ContinueButton");
                o.WriteLine("wait 3");
            }
        }
        // The survival result asks too while the prompt has not been put off as often as it asks.
        foreach (var line in AfterTheLevels)
            if (line != Later || laters < RatingPopUp.LaterLimit) o.WriteLine(line);
        return 0;
    }

    /// <summary>The menu, the shop (a pet and a theme bought and worn), the level list, a walkthrough and a survival run.</summary>
    private static readonly string[] AfterTheLevels =
    [
        "# The main menu at rest.",
        "press Canvas/LevelCompletePanel/Panel/Card/MenuButton",
        "wait 6",
        "# The shop: the top hat bought and worn, the sea bought and used, its picture looked at.",
        "press Canvas/MainMenuPanel/Shop/ShopButton",
        "wait 1.5",
        "press Canvas/ShopPanel/Content/PetView/Pet1/BuyButton",
        "wait 1",
        "press Canvas/ShopPanel/Content/PetView/Pet1/Owned/WearButton",
        "wait 1",
        "press Canvas/ShopPanel/Content/ThemesTab",
        "wait 1",
        "press Canvas/ShopPanel/Content/ThemeView/Theme1/BuyButton",
        "wait 1",
        "press Canvas/ShopPanel/Content/ThemeView/Theme1/Owned/WearButton",
        "wait 1",
        "press Canvas/ShopPanel/Content/ThemeView/Theme2/Thumbnail",
        "wait 1.5",
        "tap 270 480",
        "wait 1",
        "press Canvas/ShopPanel/Content/CloseButton",
        "wait 2",
        "# The casual level list, scrolled, turned to the hard levels and back; level 13 opened from it.",
        "press Canvas/MainMenuPanel/ModesButton",
        "wait 1",
        "press Canvas/GameModePanel/Modes/Casual/LevelsButton",
        "wait 1.5",
        "wheel -6",
        "wait 1",
        "drag 270 700 270 300 0.5",
        "wait 1",
        "press SharedUIManager/SharedCanvas/LevelsPanel/Modes/PageButtons/HardButton",
        "wait 1.5",
        "press SharedUIManager/SharedCanvas/LevelsPanel/Modes/PageButtons/CasualButton",
        "wait 1.5",
        "key Home",
        "wait 1",
        "press SharedUIManager/SharedCanvas/LevelsPanel/Viewport/Content/Tile13",
        "wait 4",
        "# Level 13's walkthrough, watched for a while, then closed.",
        "press Canvas/GamePlayPanel/TopBar/VideoButton",
        "wait 1",
        "press Canvas/GamePlayPanel/WatchVideoPanel/WatchVideoPopup/WatchButton",
        "wait 8",
        "key Escape",
        "wait 1",
        "# Back to the menu through the pause panel, and a survival run: a few taps, then given up.",
        "press Canvas/GamePlayPanel/TopBar/MenuButton",
        "wait 1",
        "press SharedUIManager/SharedCanvas/PausePanel/Card/CasualButtons/MenuButton",
        "wait 4",
        "press Canvas/MainMenuPanel/ModesButton",
        "wait 1",
        "press Canvas/GameModePanel/Modes/Survival/StartButton",
        "wait 6",
        "holder 0",
        "wait 0.3",
        "holder 1",
        "wait 0.5",
        "holder 2",
        "wait 0.3",
        "holder 3",
        "wait 2",
        "press Canvas/GamePlaySurPanel/TopBar/MenuButton",
        "wait 1",
        "press SharedUIManager/SharedCanvas/PausePanel/Card/SurvivalButtons/GiveUpButton",
        "wait 5",
        Later,
        "wait 2",
        "press Canvas/LevelCompletePanel/Panel/Card/MenuButton",
        "wait 4",
        "state",
    ];

    private static string Wait(double seconds) => "wait " + seconds.ToString("0.##", CultureInfo.InvariantCulture);
}
