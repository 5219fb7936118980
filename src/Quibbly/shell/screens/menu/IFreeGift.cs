namespace Quibbly.Shell.Screens.Menu;

/// <summary>The daily gift box of the main menu, as its collect panel closes it.</summary>
public interface IFreeGift
{
    /// <summary>Hides the collect panel and puts the box back to rest.</summary>
    void CloseGift();
}
