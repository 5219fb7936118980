using Quibbly.Shell;

namespace Quibbly.Tutorial;

/// <summary>The tutorial's title ("Tutorial 01" to "Tutorial 03") and, on the third level, the bar with the undo and add-holder buttons.</summary>
public sealed class TutorialPanel : Component
{
    public const string TitlePrefix = "Tutorial ";
    /// <summary>The level on which the bottom bar is taught.</summary>
    public const int BottomBarLevel = 3;
    /// <summary>The review panels would show once the tutorial levels are behind the player.</summary>
    public const int ReviewStage = 4;

    public GameObject? bottomPanel;
    public GameObject?[] PanelReviews = [];
    public Text? _lvlTxt;
    /// <summary>The tutorial's controller, which restarts its level.</summary>
    public TutorialScene? Tutorial;
    public GameContext? Context;

    protected override void Start()
    {
        var level = Context!.Record.levelTutorial;
        if (_lvlTxt != null) _lvlTxt.text = TitlePrefix + CountText.TwoDigits(level);
    }

    /// <summary>The bottom bar on the third level only; the review panels from the fourth stage only.</summary>
    public void showPanels(int review)
    {
        bottomPanel?.SetActive(review == BottomBarLevel);
        foreach (var o in PanelReviews) o?.SetActive(review == ReviewStage);
    }

    /// <summary>Opens the current tutorial level again from its start.</summary>
    public void TapToSkipTutorial() => Tutorial?.ResetButton();
}
