using System.Globalization;
using Quibbly.Board;
using Quibbly.Shell;

namespace MainMenu;

/// <summary>
/// The ways to play, opened from the menu: casual levels in order, the hard levels through the
/// level list, and survival against the clock. Each entry says what the mode is and, for the
/// levels, how far the player has come.
/// </summary>
public sealed class GameModePanel : ShowHidable
{
    public Image? background;
    /// <summary>The progress lines of the casual and the hard entry.</summary>
    public Text? casualProgress;
    public Text? hardProgress;
    /// <summary>The survival entry; it stays away while the game has no survival scene.</summary>
    public GameObject? survivalEntry;
    /// <summary>The survival entry's line under its description: empty, unless there is no run to start.</summary>
    public Text? survivalProgress;
    /// <summary>The buttons that start each way to play; a way without levels cannot be started.</summary>
    public Button? casualStart;
    public Button? casualLevels;
    public Button? hardLevels;
    public Button? survivalStart;

    /// <summary>What the entry of a way to play without levels says in place of its progress.</summary>
    public const string NoLevelsLine = "Its levels could not be loaded";

    protected override void Start() => ChangeBg();

    public override void Show(bool animate, Action? completed = null)
    {
        Refresh();
        base.Show(animate, completed);
    }

    /// <summary>Writes how many levels of each mode are done and the stars they earned; offers survival only where the game has its scene.</summary>
    public void Refresh()
    {
        survivalEntry?.SetActive(SceneManager.Exists(SceneNames.MainSurvival));
        // A level file refused at start leaves its mode without levels, and survival draws casual ones.
        var casual = HasLevels(GameMode.Easy);
        var hard = HasLevels(GameMode.Hard);
        if (casualProgress != null) casualProgress.text = casual ? Progress(GameMode.Easy) : NoLevelsLine;
        if (hardProgress != null) hardProgress.text = hard ? Progress(GameMode.Hard) : NoLevelsLine;
        if (survivalProgress != null) survivalProgress.text = casual ? "" : NoLevelsLine;
        foreach (var (button, on) in new[] { (casualStart, casual), (casualLevels, casual), (hardLevels, hard), (survivalStart, casual) })
            if (button != null) button.interactable = on;
    }

    /// <summary>The mode has a level to hand out (the last of a file never is).</summary>
    public static bool HasLevels(GameMode mode) => !ResourceManager.GetLevel(mode, 1).IsEmpty;

    /// <summary>"7 of 52 levels · 18 stars": the completed levels of a mode out of its playable ones, and their stars.</summary>
    public static string Progress(GameMode mode)
    {
        var stars = ResourceManager.StarList(mode);
        // The last level of a file is never handed out.
        var playable = Math.Max(0, ResourceManager.GetLevels(mode).Count - 1);
        var done = Math.Min(ResourceManager.GetCompletedLevel(mode), playable);
        var sum = stars.Sum(s => Math.Max(0, s));
        return string.Format(CultureInfo.InvariantCulture, "{0} of {1} levels · {2} {3}", done, playable, sum, sum == 1 ? "star" : "stars");
    }

    /// <summary>Puts the equipped theme's picture behind the panel.</summary>
    public void ChangeBg()
    {
        if (background != null) background.sprite = ThemeBackground.ForEquippedTheme();
    }

    /// <summary>The level list, in the mode given (the hard levels, or the casual ones).</summary>
    public void OpenLevels(GameMode mode)
    {
        if (SharedUIManager.LevelsPanel is not { } levels) return;
        if (Showing && CurrentShowState != ShowState.HideAnimation) Hide(true);
        levels.loadDataMap(mode);
    }

    public void OpenHardLevels() => OpenLevels(GameMode.Hard);
    public void OpenCasualLevels() => OpenLevels(GameMode.Easy);
}
