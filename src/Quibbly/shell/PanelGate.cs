namespace Quibbly.Shell;

/// <summary>Hides a button whose shared panel does not exist, so that no button does nothing.</summary>
public sealed class PanelGate : Component
{
    public enum Kind { Pause, Setting, Levels }

    public Kind panel;

    protected override void Start()
    {
        var present = panel switch
        {
            Kind.Pause => SharedUIManager.PausePanel != null,
            Kind.Setting => SharedUIManager.SettingPanel != null,
            _ => SharedUIManager.LevelsPanel != null,
        };
        if (!present) gameObject.SetActive(false);
    }
}
