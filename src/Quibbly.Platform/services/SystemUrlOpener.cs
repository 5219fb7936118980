using System.Diagnostics;

namespace Quibbly.Platform;

/// <summary>
/// Opens links with the system's own opener: xdg-open on Linux, open on macOS, the shell on
/// Windows. The link is always passed as one argument, never inside a composed command line.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public void Open(string link)
    {
        // The engine hands over links already normalised; one from anywhere else is held to the same rule.
        if (OpenableLink.Normalise(link, out var why) is not { } url)
        {
            Log.Warning($"Not opened: '{ScriptRunner.Printable(link)}' {why}");
            return;
        }
        try
        {
            ProcessStartInfo psi;
            if (OperatingSystem.IsWindows()) psi = new ProcessStartInfo(url) { UseShellExecute = true };
            else
            {
                psi = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
                psi.ArgumentList.Add(url);
                psi.RedirectStandardError = true;
                psi.RedirectStandardOutput = true;
            }
            using var p = Process.Start(psi);
        }
        catch (Exception e)
        {
            Log.Warning($"The link '{url}' could not be opened: {e.Message}");
        }
    }
}
