namespace Quibbly.Shell.Screens.Pause;

/// <summary>
/// The shared settings panel, opened from the menus and the play screen: the sound and music
/// switches, and the way to rate the game.
/// </summary>
public sealed class SettingPanel : ShowHidable, ISettingPanel
{
    public GameContext? Context;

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
