namespace Quibbly.Shell;

/// <summary>The pause panel, as the play scene's menu button sees it.</summary>
public interface IPausePanel
{
    /// <summary>Shows the panel with the buttons of survival play or of casual play.</summary>
    void checkMode(bool survivalMode);
}
