namespace Quibbly.Tests.Desktop;

/// <summary>A table of window tests under a window manager: skipped, with the reason, where the tools for one are missing.</summary>
public sealed class WindowManagerTheoryAttribute : TheoryAttribute
{
    public WindowManagerTheoryAttribute()
    {
        if (ManagedDisplay.WhyNoTools() is { } why) Skip = why;
    }
}
