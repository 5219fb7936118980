namespace Quibbly.Shell;

/// <summary>
/// The shared settings panel, as the menus and the play scene's settings buttons see it: they
/// show it; its own buttons open the rating prompt or close it.
/// </summary>
public interface ISettingPanel : IShowHideable
{
    /// <summary>Opens the rating prompt with no star chosen, and closes the settings.</summary>
    void OpenRate();
    void OnCloseBtn();
}
