namespace Quibbly.Shell.Screens.Menu;

/// <summary>The shop as the main menu opens it: a panel of the menu scene that shows itself and follows the equipped theme.</summary>
public interface IShopPanel
{
    bool Showing { get; }
    /// <summary>Makes the shop visible and refreshes its background.</summary>
    void Show();
    void Close();
    /// <summary>Puts the equipped theme's picture behind the shop.</summary>
    void ChangeBg();
}
