namespace Quibbly.Tests.Desktop;

/// <summary>
/// A test that needs a window. Where there is no display and no Xvfb to make one, the test is
/// reported as skipped with the reason, in the runner's normal output.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (WhyNoDisplay() is { } why) Skip = why;
    }

    public static string? WhyNoDisplay()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }) return null;
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        var found = path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries).Any(d => File.Exists(Path.Combine(d, "Xvfb")));
        return found ? null : "no display for the window: DISPLAY is not set and Xvfb is not installed (apt-get install xvfb)";
    }
}
