namespace Quibbly.Shell.Screens.Pause;

/// <summary>The card of the keys and the gamepad's buttons, opened over the settings card and closed back to it.</summary>
public sealed class KeysPanel : ShowHidable
{
    public void OnCloseBtn() => Hide(true);
}
