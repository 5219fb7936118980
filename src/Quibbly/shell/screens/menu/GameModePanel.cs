using System.Globalization;
using Quibbly.Bests;
using Quibbly.Board.Levels;

namespace Quibbly.Shell.Screens.Menu;

/// <summary>
/// The ways to play, opened from the menu: casual levels in order, the hard levels through the
/// level list, survival against the clock, and the daily puzzle. Each entry says what the mode is and, for the
/// levels, how far the player has come.
/// </summary>
public sealed class GameModePanel : ShowHidable
{
    public Image? background;
    /// <summary>The progress lines of the casual and the hard entry.</summary>
    public Text? CasualProgress;
    public Text? HardProgress;
    /// <summary>The survival entry; it stays away while the game has no survival scene.</summary>
    public GameObject? SurvivalEntry;
    /// <summary>The survival entry's line under its description: the best run ("Best: 7 stages"), or that there is no run to start.</summary>
    public Text? SurvivalProgress;
    /// <summary>The buttons that start each way to play; a way without levels cannot be started.</summary>
    public Button? CasualStart;
    public Button? CasualLevels;
    public Button? HardLevels;
    public Button? SurvivalStart;
    /// <summary>The round icons of the three entries, each a second way to its entry's button.</summary>
    public Button? CasualIcon;
    public Button? HardIcon;
    public Button? SurvivalIcon;
    /// <summary>The daily entry's line: the streak and whether today's puzzle is solved.</summary>
    public Text? DailyProgress;

    /// <summary>What the entry of a way to play without levels says in place of its progress.</summary>
    public const string NoLevelsLine = "Its levels could not be loaded";
    public GameContext? Context;

    protected override void Start() => ChangeBg();

    public override void Show(bool animate, Action? completed = null)
    {
        Refresh();
        base.Show(animate, completed);
    }

    /// <summary>Writes how many levels of each mode are done and the stars they earned; offers survival only where the game has its scene.</summary>
    public void Refresh()
    {
        SurvivalEntry?.SetActive(SceneManager.Exists(SceneNames.MainSurvival));
        if (Context is not { } game) return;
        // A level file refused at start leaves its mode without levels, and survival draws casual ones.
        var casual = HasLevels(game.Catalogue, GameMode.Easy);
        var hard = HasLevels(game.Catalogue, GameMode.Hard);
        if (CasualProgress != null) CasualProgress.text = casual ? Progress(game.Catalogue, GameMode.Easy) : NoLevelsLine;
        if (HardProgress != null) HardProgress.text = hard ? Progress(game.Catalogue, GameMode.Hard) : NoLevelsLine;
        if (SurvivalProgress != null) SurvivalProgress.text = casual ? BestRunLine(game.Bests.BestRun) : NoLevelsLine;
        foreach (var (button, on) in new[] { (CasualStart, casual), (CasualLevels, casual), (HardLevels, hard), (SurvivalStart, casual), (CasualIcon, casual), (HardIcon, hard), (SurvivalIcon, casual) })
            if (button != null) button.interactable = on;
        if (DailyProgress != null) DailyProgress.text = DailyLine(game);
    }

    /// <summary>"Today solved · streak 4 days · best 6".</summary>
    public static string DailyLine(GameContext game)
    {
        var today = game.Today;
        var results = game.Daily;
        var day = results.IsSolved(today) ? "Today solved" : "Today to play";
        return $"{day} · {DailyNames.Streak(results.Streak(today), results.BestStreak).ToLowerInvariant()}";
    }

    /// <summary>Today's puzzle.</summary>
    public void PlayDaily()
    {
        if (Context is { } game) game.Scenes.LoadDaily(game.Today, true, 1f);
    }

    /// <summary>"Best: 7 stages", or nothing before the first run.</summary>
    public static string BestRunLine(SurvivedRun? best) => best is not { Stages: > 0 } ? "" : "Best: " + CountText.Stages(best.Stages);

    /// <summary>The mode has a level to hand out (the last of a file never is).</summary>
    public static bool HasLevels(ILevelCatalogue catalogue, GameMode mode) => !catalogue.GetLevel(mode, 1).IsEmpty;

    /// <summary>"7 of 52 levels · 18 stars": the completed levels of a mode out of its playable ones, and their stars.</summary>
    public static string Progress(ILevelCatalogue catalogue, GameMode mode)
    {
        var stars = catalogue.StarList(mode);
        // The last level of a file is never handed out.
        var playable = Math.Max(0, catalogue.GetLevels(mode).Count - 1);
        var done = Math.Min(catalogue.GetCompletedLevel(mode), playable);
        var sum = stars.Sum(s => Math.Max(0, s));
        return string.Format(CultureInfo.InvariantCulture, "{0} of {1} levels · {2} {3}", done, playable, sum, sum == 1 ? "star" : "stars");
    }

    /// <summary>Puts the equipped theme's picture behind the panel.</summary>
    public void ChangeBg()
    {
        if (background != null) background.sprite = ThemeBackground.ForEquippedTheme(Context);
    }

    /// <summary>The level list, in the mode given (the hard levels, or the casual ones).</summary>
    public void OpenLevels(GameMode mode)
    {
        if (Context?.Hub._levelsPanel is not { } levels) return;
        if (Showing && CurrentShowState != ShowState.HideAnimation) Hide(true);
        levels.loadDataMap(mode);
    }

    public void OpenHardLevels() => OpenLevels(GameMode.Hard);
    public void OpenCasualLevels() => OpenLevels(GameMode.Easy);
}
