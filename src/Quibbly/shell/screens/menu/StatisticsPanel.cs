using System.Globalization;
using Quibbly.Bests;
using Quibbly.Board.Levels;

namespace Quibbly.Shell.Screens.Menu;

/// <summary>
/// The statistics card of the main menu: levels solved, stars and perfect solves of each mode,
/// the best survival run and the stages cleared in all, the moves made and the time played, and
/// the longest run of levels solved without a help or a skip. A player's levels and stars count
/// from the player record as well as from the bests, so a player from before the bests were kept
/// sees the levels they had solved; what only the bests know (perfect solves, moves, time, runs)
/// counts from when they began to be kept.
/// </summary>
public sealed class StatisticsPanel : ShowHidable
{
    /// <summary>The modes with a row of their own, in order.</summary>
    public static readonly GameMode[] Modes = [GameMode.Easy, GameMode.Hard];

    // Set by the scene builder, one of each per mode of <see cref="Modes"/>.
    public Text?[] SolvedTexts = [];
    public Text?[] StarTexts = [];
    public Text?[] PerfectTexts = [];
    public Text? BestRunText;
    public Text? StagesText;
    public Text? MovesText;
    public Text? TimeText;
    public Text? CleanRunText;
    public GameContext? Context;

    /// <summary>What one mode's row shows.</summary>
    public readonly record struct ModeRow(int Solved, int Stars, int Perfect);

    public override void Show(bool animate, Action? completed = null)
    {
        Refresh();
        base.Show(animate, completed);
    }

    /// <summary>Writes every figure as it stands now.</summary>
    public void Refresh()
    {
        if (Context is not { HasRecord: true } game) return;
        var statistics = game.Bests.Statistics;
        var bests = game.Bests.All;
        for (var i = 0; i < Modes.Length; i++)
        {
            var row = RowOf(game.Catalogue.StarList(Modes[i]), bests.Where(b => b.Mode == Modes[i]), statistics.For(Modes[i]));
            Write(SolvedTexts, i, Count(row.Solved));
            Write(StarTexts, i, Count(row.Stars));
            Write(PerfectTexts, i, Count(row.Perfect));
        }
        if (BestRunText != null) BestRunText.text = BestRunLine(statistics.BestRun);
        if (StagesText != null) StagesText.text = Count(statistics.SurvivalStages);
        if (MovesText != null) MovesText.text = Count(statistics.MovesMade);
        if (TimeText != null) TimeText.text = CountText.Duration(statistics.SecondsPlayed);
        if (CleanRunText != null) CleanRunText.text = CleanRunLine(statistics.LongestCleanRun, statistics.CleanRun);
    }

    /// <summary>
    /// A mode's levels solved and their stars, from the record's stars (a level with stars is
    /// solved) and the bests alike, each level once with the more stars of the two; its perfect
    /// solves, which only the bests know.
    /// </summary>
    public static ModeRow RowOf(IReadOnlyList<int> recordStars, IEnumerable<LevelBest> bests, ModeTally tally)
    {
        var stars = new Dictionary<int, int>();
        for (var n = 1; n <= recordStars.Count; n++)
            if (recordStars[n - 1] > 0) stars[n] = Math.Min(recordStars[n - 1], LevelEnd.MaxStars);
        foreach (var best in bests) stars[best.Level] = Math.Max(stars.GetValueOrDefault(best.Level), best.Stars);
        return new ModeRow(stars.Count, stars.Values.Sum(), tally.Perfect);
    }

    /// <summary>"7 stages · 5:12", or what stands before the first run.</summary>
    public static string BestRunLine(SurvivedRun? run) => run == null ? "No run yet" : CountText.Stages(run.Stages) + " · " + CountText.Clock(run.Seconds);

    /// <summary>"9 levels", with the run that stands now when it is not that one: "9 levels · now 3".</summary>
    public static string CleanRunLine(int longest, int now)
    {
        var line = longest == 1 ? "1 level" : Count(longest) + " levels";
        return now > 0 && now < longest ? line + " · now " + Count(now) : line;
    }

    /// <summary>A count with its thousands apart: "1,234".</summary>
    public static string Count(long n) => n.ToString("N0", CultureInfo.InvariantCulture);

    private static void Write(Text?[] texts, int i, string text)
    {
        if (i < texts.Length && texts[i] is { } t) t.text = text;
    }

    public void OnClickClose() => Hide(true);
}
