using Quibbly.Board.Levels;

namespace Quibbly.Shell;

/// <summary>
/// The shared level list, as the pause panel, the result windows, the main menu and the shop see
/// it: it fills its tiles for a mode and shows itself, knows the mode it shows, follows the theme,
/// and lends its coin display to the menu, which makes it open the shop.
/// </summary>
public interface ILevelsPanel : IShowHideable
{
    /// <summary>The mode whose levels the tiles show; setting it fills the tiles.</summary>
    GameMode GameMode { get; set; }
    /// <summary>The coin display; its child text shows the coins.</summary>
    Button? coinPanel { get; }
    /// <summary>Rebuilds the tiles for a mode and shows the list.</summary>
    void loadDataMap(GameMode gameMode);
    /// <summary>
    /// Rebuilds the tiles for a mode and shows the list over a screen it was opened from: its
    /// back button then closes the list and runs <paramref name="back"/>, which brings that screen
    /// back.
    /// </summary>
    void loadDataMap(GameMode gameMode, Action? back);
    void onClickBack();
    /// <summary>Puts the equipped theme behind the tiles.</summary>
    void ChangeBg();
}
