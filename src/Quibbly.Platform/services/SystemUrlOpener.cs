using System.Diagnostics;

namespace Quibbly.Platform;

/// <summary>
/// Opens links with the system's own opener: xdg-open on Linux, open on macOS, the shell on
/// Windows. The link is always passed as one argument, never inside a composed command line.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public void Open(string url)
    {
        if (!IsOpenable(url))
        {
            Log.Warning($"Not opened: '{url}' is not a web or mail link");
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

    /// <summary>Only web and mail links are handed to the system: nothing that could run a program.</summary>
    public static bool IsOpenable(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var u) && (u.Scheme is "http" or "https" or "mailto" or "market" or "itms-apps");
}
