namespace Quibbly.Shell;

/// <summary>Fits the screen layout to the screen's shape: screens narrower than the reference scale by width, others by height.</summary>
public sealed class UIScaler : Component
{
    public float baseWidth = 1080f;
    public float baseHeight = 1920f;
    public float ratio;
    public CanvasScaler? scaler;

    protected override void Awake() => Fit();

    protected override void Update()
    {
        // The window can be resized at any time, unlike a phone screen.
        Fit();
    }

    private void Fit()
    {
        ratio = (Screen.width / baseWidth) / (Screen.height / baseHeight);
        ratio = ratio >= 1f ? 1f : 0f;
        if (scaler != null) scaler.matchWidthOrHeight = ratio;
    }
}
