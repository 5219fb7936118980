namespace Quibbly.Tests.Desktop;

/// <summary>A test of the window under a window manager: skipped, with the reason, where the tools for one are missing.</summary>
public sealed class WindowManagerFactAttribute : FactAttribute
{
    public WindowManagerFactAttribute()
    {
        if (ManagedDisplay.WhyNoTools() is { } why) Skip = why;
    }
}
