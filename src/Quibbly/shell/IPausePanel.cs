namespace Quibbly.Shell;

/// <summary>The shared pause panel, as the play scene's menu button sees it.</summary>
public interface IPausePanel : IShowHideable
{
    /// <summary>Shows the panel with the buttons of survival play or of casual play.</summary>
    void checkMode(bool survivalMode);
}
