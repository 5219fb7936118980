namespace Quibbly.Shell.Screens.Menu;

/// <summary>The animated effect over the menu's background ("background_2"), which follows the equipped theme.</summary>
public interface IBgChange
{
    /// <summary>Shows the effect that belongs to the equipped theme.</summary>
    void ChangeBgEffect();
}
