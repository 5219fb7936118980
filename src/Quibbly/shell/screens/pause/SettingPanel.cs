namespace Quibbly.Shell.Screens.Pause;

/// <summary>
/// The shared settings panel, opened from the menus and the play screen: the sound and music
/// switches, the speed of the animations, reduced motion, full screen, the card of the keys and
/// the pad, the way to rate the game, and starting over (from the menu only: a level in play, or
/// its result on the way, would be left half counted).
/// </summary>
public sealed class SettingPanel : ShowHidable, ISettingPanel
{
    public GameContext? Context;
    // Set by the scene builder.
    public KeysPanel? keysPanel;
    public ResetProgressPanel? resetPanel;
    public Button? resetButton;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (resetButton != null) resetButton.interactable = Context?.Hub.Play == null;
    }

    /// <summary>The card of the keys and the pad, over this one.</summary>
    public void OpenKeys()
    {
        if (keysPanel is { Showing: false }) keysPanel.Show(true);
    }

    /// <summary>"Reset progress": the first of its two questions, over this card.</summary>
    public void OpenReset()
    {
        if (Context?.Hub.Play != null || resetPanel is not { Showing: false }) return;
        resetPanel.Show(true);
    }

    /// <summary>Opens the rating prompt with no star chosen, and closes the settings.</summary>
    public void OpenRate()
    {
        var rating = Context?.Hub._ratingPopUp;
        if (rating == null) return;
        rating.RatingStar(0);
        rating.Show(true);
        Hide(true);
    }

    public void OnCloseBtn() => Hide(true);
}
