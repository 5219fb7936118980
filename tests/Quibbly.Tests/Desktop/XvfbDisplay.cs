using System.Diagnostics;

namespace Quibbly.Tests.Desktop;

/// <summary>
/// A display for window tests: the one the session has, or a virtual X server started for the
/// tests on a free display number (Xvfb picks it and tells us once it is ready) and stopped after them.
/// The server can be asked to stop early (<see cref="StopServer"/>), as when it crashes under the game.
/// </summary>
public sealed class XvfbDisplay : IDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);
    private readonly Process? server;

    public XvfbDisplay() : this(ownServer: false) { }

    /// <param name="ownServer">Start a server of its own even where the session has a display (for a window manager of the tests' own).</param>
    internal XvfbDisplay(bool ownServer)
    {
        if (!ownServer && Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } existing)
        {
            Name = existing;
            return;
        }
        try
        {
            var psi = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x2048x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
            server = Process.Start(psi);
            if (server == null)
            {
                WhyNot = "Xvfb could not be started";
                return;
            }
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            var number = server.StandardOutput.ReadLineAsync();
            if (!number.Wait(StartLimit) || string.IsNullOrWhiteSpace(number.Result))
            {
                WhyNot = server.HasExited ? $"Xvfb stopped at once (exit code {server.ExitCode})" : "Xvfb did not report a display";
                Stop();
                return;
            }
            Name = ":" + number.Result.Trim();
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            WhyNot = $"there is no DISPLAY and Xvfb is not installed ({e.Message}); install the xvfb package to run the window tests";
        }
    }

    /// <summary>The display to open windows on, or null when there is none.</summary>
    public string? Name { get; }
    /// <summary>Why there is no display.</summary>
    public string? WhyNot { get; }

    /// <summary>Stops the tests' own server now (nothing happens to a session's display).</summary>
    public void StopServer() => Stop();

    private void Stop()
    {
        if (server == null) return;
        try
        {
            if (!server.HasExited)
            {
                server.Kill();
                server.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException) { }
    }

    public void Dispose()
    {
        Stop();
        server?.Dispose();
    }
}
