using System.Diagnostics;

namespace Quibbly.Tests.Desktop;

/// <summary>The built game program, run as a player or another program would run it.</summary>
internal sealed class DesktopProcess : IDisposable
{
    /// <summary>Long enough for a slow machine to start the runtime and open a window; a hung game fails the test.</summary>
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);

    private readonly Process process;
    private readonly Task<string> errors;

    private DesktopProcess(Process process)
    {
        this.process = process;
        errors = process.StandardError.ReadToEndAsync();
    }

    /// <summary>The program built beside the tests (the test project references it).</summary>
    public static string Program => Path.Combine(AppContext.BaseDirectory, "Quibbly.Desktop.dll");

    public static DesktopProcess Start(IEnumerable<string> args, string? display = null, string workingDirectory = "")
    {
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory.Length > 0 ? workingDirectory : AppContext.BaseDirectory,
        };
        psi.ArgumentList.Add("exec");
        psi.ArgumentList.Add(Program);
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (display != null) psi.Environment["DISPLAY"] = display;
        else psi.Environment.Remove("DISPLAY");
        return new DesktopProcess(Process.Start(psi) ?? throw new InvalidOperationException("the game did not start"));
    }

    public int Id => process.Id;

    /// <summary>Whether the game ended within <paramref name="limit"/>.</summary>
    public bool EndsWithin(TimeSpan limit) => process.WaitForExit(limit);

    public StreamWriter Input => process.StandardInput;
    public StreamReader Output => process.StandardOutput;

    /// <summary>A line of standard output, or null at its end; fails the test when the game keeps silent past the limit.</summary>
    public string? ReadLine()
    {
        var line = Output.ReadLineAsync();
        if (!line.Wait(Limit)) throw new TimeoutException("the game wrote nothing within " + Limit);
        return line.Result;
    }

    /// <summary>Waits for the end: the exit code, what is left of standard output, and standard error.</summary>
    public (int Code, string Output, string Errors) Finish()
    {
        var rest = Output.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not end within " + Limit);
        }
        return (process.ExitCode, rest.Result, errors.Result);
    }

    public static (int Code, string Output, string Errors) Run(IEnumerable<string> args, string? display = null)
    {
        using var p = Start(args, display);
        p.Input.Close();
        return p.Finish();
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }
}
