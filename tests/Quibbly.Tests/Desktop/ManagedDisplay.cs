using System.Diagnostics;

namespace Quibbly.Tests.Desktop;

/// <summary>
/// A virtual display of the tests' own with a real window manager (openbox) on it, as a player's
/// desktop has: title bars with their close button, Alt+F4, focus, minimising. The tools that act
/// as the player's hand (xdotool, wmctrl) and ImageMagick's import, which takes the window's
/// picture, work on it. Never the session's own display: a second window manager there would
/// fight the first.
/// </summary>
public sealed class ManagedDisplay : IDisposable
{
    public static readonly string[] Tools = ["Xvfb", "openbox", "xdotool", "wmctrl", "import"];
    private static readonly TimeSpan ToolLimit = TimeSpan.FromSeconds(20);
    private readonly XvfbDisplay? server;
    private readonly Process? manager;

    public ManagedDisplay()
    {
        if (WhyNoTools() is { } missing)
        {
            WhyNot = missing;
            return;
        }
        server = new XvfbDisplay(ownServer: true);
        if (server.Name == null)
        {
            WhyNot = server.WhyNot;
            return;
        }
        var psi = new ProcessStartInfo("openbox") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        psi.Environment["DISPLAY"] = server.Name;
        manager = Process.Start(psi);
        if (manager == null)
        {
            WhyNot = "openbox could not be started";
            return;
        }
        manager.OutputDataReceived += (_, _) => { };
        manager.ErrorDataReceived += (_, _) => { };
        manager.BeginOutputReadLine();
        manager.BeginErrorReadLine();
        // wmctrl -m answers once a window manager has taken the screen.
        var until = Stopwatch.StartNew();
        while (Tool("wmctrl", "-m").Code != 0)
        {
            if (manager.HasExited || until.Elapsed > ToolLimit)
            {
                WhyNot = "openbox did not take the screen";
                return;
            }
            Thread.Sleep(50);
        }
        Name = server.Name;
    }

    /// <summary>The display, or null when there is none to be had.</summary>
    public string? Name { get; }
    public string? WhyNot { get; }

    /// <summary>Why these tests cannot run here (a tool missing), or null.</summary>
    public static string? WhyNoTools()
    {
        var path = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        var missing = Tools.Where(t => !path.Any(d => File.Exists(Path.Combine(d, t)))).ToArray();
        return missing.Length == 0 ? null
            : $"the window manager tests need {string.Join(", ", missing)} (apt-get install xvfb openbox xdotool wmctrl imagemagick)";
    }

    /// <summary>Runs one of the tools on this display: its exit code and what it wrote.</summary>
    public (int Code, string Output) Tool(string name, params string[] args)
    {
        var psi = new ProcessStartInfo(name) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = Name ?? server?.Name;
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(ToolLimit))
        {
            p.Kill();
            throw new TimeoutException($"{name} {string.Join(' ', args)} did not end within {ToolLimit}");
        }
        return (p.ExitCode, output.Result + errors.Result);
    }

    /// <summary>The game's window, once the window manager shows it.</summary>
    internal string WindowOf(DesktopProcess game)
    {
        var until = Stopwatch.StartNew();
        while (until.Elapsed < DesktopProcess.Limit)
        {
            var (code, found) = Tool("xdotool", "search", "--onlyvisible", "--pid", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (code == 0 && found.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() is { } id) return id.Trim();
            Thread.Sleep(50);
        }
        throw new TimeoutException("the game's window never showed");
    }

    /// <summary>The window's picture as it is on the screen now.</summary>
    internal PngPixels Capture(string window, string file)
    {
        var (code, output) = Tool("import", "-window", window, "png24:" + file);
        Assert.True(code == 0, $"import: {output}");
        return PngPixels.Read(file);
    }

    public void Dispose()
    {
        try
        {
            if (manager is { HasExited: false }) manager.Kill();
        }
        catch (InvalidOperationException) { }
        manager?.Dispose();
        server?.Dispose();
    }
}
