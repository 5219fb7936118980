using System.Text;
using Quibbly.Board.Solver;
using Quibbly.Tests.Board;

namespace Quibbly.Tests.Desktop;

/// <summary>Script lines that play a new player's first casual level from its how-to-play card to its last move.</summary>
internal static class FirstLevelScript
{
    /// <param name="cardAfter">When the card can be put away: later in the window, whose first frames take their time.</param>
    public static string Solve(double cardAfter)
    {
        var script = new StringBuilder(FormattableString.Invariant($"wait {cardAfter}\npress Canvas/GamePlayPanel/TutorialPanel/Card/GotItButton\nwait 1\n"));
        var level = ShippedContent.Read("Easy.json").Levels.First(l => l.no == 1);
        foreach (var m in new LevelSolver().Solve(level).Moves) script.Append($"holder {m.From}\nholder {m.To}\n");
        return script.ToString();
    }
}
