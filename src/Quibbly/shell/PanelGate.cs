namespace Quibbly.Shell;

/// <summary>Hides a button whose shared panel does not exist, so that no button does nothing.</summary>
public sealed class PanelGate : Component
{
    public enum Kind { Pause, Setting, Levels }

    public Kind panel;
    public GameContext? Context;

    protected override void Start()
    {
        var hub = Context?.Hub;
        var present = panel switch
        {
            Kind.Pause => hub?._pausePanel != null,
            Kind.Setting => hub?._settingPanel != null,
            _ => hub?._levelsPanel != null,
        };
        if (!present) gameObject.SetActive(false);
    }
}
