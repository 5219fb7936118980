namespace Quibbly.Shell.Screens.Pause;

/// <summary>
/// A row's switch on the settings card: a pill that says how the setting is now ("Fast", "On")
/// and flips it when pressed. It follows the setting however it changes (full screen with the
/// window's own key too).
/// </summary>
public sealed class SettingToggle : Component
{
    // Set by the scene builder.
    public PlayerSetting setting;
    public Image? face;
    public Text? word;
    /// <summary>The pill's picture and word while the setting is off, and while it is on.</summary>
    public Sprite? offSprite, onSprite;
    public string offWord = "Off", onWord = "On";

    private bool? shown;

    protected override void Awake() => GetComponent<Button>()?.onClick.AddListener(Flip);

    protected override void OnEnable()
    {
        shown = null;
        Refresh();
    }

    protected override void Update() => Refresh();

    public void Flip() => PlayerSettings.Set(setting, !PlayerSettings.Get(setting));

    private void Refresh()
    {
        var on = PlayerSettings.Get(setting);
        if (shown == on) return;
        shown = on;
        if (face != null) face.sprite = on ? onSprite : offSprite;
        if (word != null) word.text = on ? onWord : offWord;
    }
}
