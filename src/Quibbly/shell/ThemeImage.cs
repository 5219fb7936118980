namespace Quibbly.Shell;

/// <summary>A full-screen picture of the equipped theme, set when its scene starts.</summary>
public sealed class ThemeImage : Component
{
    public Image? image;

    protected override void Start()
    {
        if (image != null) image.sprite = ThemeBackground.ForEquippedTheme();
    }
}
