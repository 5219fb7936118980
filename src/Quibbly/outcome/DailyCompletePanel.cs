using System.Collections;
using System.Globalization;
using Quibbly.Daily;
using Quibbly.Shell;

namespace Quibbly.Outcome;

/// <summary>
/// The win window of a day's puzzle: the day, "Solved!" or "Perfect!" at the fewest moves, the
/// moves against the fewest, the gold of the day's first solve (and its bonus at the fewest
/// moves), and the streak beside the best. Its ways out lead back to the daily calendar or the
/// main menu, with no advert. The solve was booked the moment the board was solved; the window
/// books one that came here unbooked.
/// </summary>
public sealed class DailyCompletePanel : ResultPanel
{
    public const string SolvedWord = "Solved!", PerfectWord = "Perfect!";
    public const string FirstSolveLine = "First solve of the day";
    public const string BonusLine = "With a bonus for the fewest moves";
    public const string SolvedBeforeLine = "Solved before: the day's gold came then";
    public const string FarBackLine = "Only the calendar's days pay gold";

    // Set by the scene builder.
    public Text? DayText;
    public Text? Headline;
    public Text? MovesText;
    public Text? StreakText;
    public Text? _txtCoins;
    public Text? GoldLine;
    /// <summary>The crown beside the headline of a perfect solve.</summary>
    public GameObject? PerfectMark;
    /// <summary>The tick in its place for any other solve.</summary>
    public GameObject? SolvedMark;

    /// <summary>What the solve booked, as the window shows it.</summary>
    public DailySolve? Solve { get; private set; }

    /// <summary>Fills the window and plays its entrance.</summary>
    public void checkLevel()
    {
        panel?.SetActive(false);
        bg?.SetActive(true);
        Game.Hub.playClip(true, LevelCompletePanel.WinClip);
        var result = DailyBook.Book(Game, Result.Result);
        if (result.Daily is not { } day || result.DailySolve is not { } solve)
        {
            Log.Warning("The daily win window opened without a solved day's puzzle; it shows nothing to book");
            StartCoroutine(Entrance());
            return;
        }
        Solve = solve;
        var today = Game.Today;
        if (DayText != null) DayText.text = DailyNames.WithWeekday(day.Date);
        // The result keeps the day's best; this solve's own moves are what the player just did.
        var perfect = result.Moves <= day.FewestMoves;
        if (Headline != null) Headline.text = perfect ? PerfectWord : SolvedWord;
        PerfectMark?.SetActive(perfect);
        SolvedMark?.SetActive(!perfect);
        if (MovesText != null) MovesText.text = MovesLine(Math.Max(result.Moves, day.FewestMoves), day.FewestMoves);
        if (StreakText != null) StreakText.text = DailyNames.Streak(Game.Daily.Streak(today), Game.Daily.BestStreak);
        if (GoldLine != null)
            GoldLine.text = solve.Gold > 0 ? (solve.Gold > DailyRewards.FirstSolveGold ? BonusLine : FirstSolveLine)
                : solve.IsFirstSolve ? FarBackLine : SolvedBeforeLine;
        if (_txtCoins != null) _txtCoins.text = CountText.TwoDigits(solve.Gold);
        StartCoroutine(Entrance(CountUpCoins));
    }

    /// <summary>"23 moves · fewest 21".</summary>
    public static string MovesLine(int moves, int fewest) =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1} · fewest {2}", moves, moves == 1 ? "move" : "moves", fewest);

    private void CountUpCoins()
    {
        if (_txtCoins is not { } label || Solve is not { Gold: > 0 } solve) return;
        ResultWindow.CountUp(label, solve.Gold, LevelCompletePanel.CountUpDelay, LevelCompletePanel.CountUpTime);
    }

    /// <summary>Back to the daily calendar, where the day now shows its tick.</summary>
    public void OnClickCalendar()
    {
        if (Leave()) ResultWindow.Calendar(Game);
    }

    public void OnClickMainMenu()
    {
        if (Leave()) ResultWindow.MainMenu(Game);
    }

    /// <summary>The same day again, for the fewest moves.</summary>
    public void OnClickRePlay()
    {
        if (Result.Result.Daily is { } day && Leave()) ResultWindow.Replay(Game, day);
    }

    public IEnumerator scaling() => Entrance(CountUpCoins);
}
