using System.Runtime.InteropServices;

namespace Quibbly.Desktop.Host;

/// <summary>
/// The signals that ask a program to stop: Ctrl+C in the terminal (SIGINT), the session ending or
/// a service manager stopping the game (SIGTERM), the terminal closing (SIGHUP, unless the game was
/// started to ignore it, as nohup does). Each one is turned into a request that the host carries
/// out between frames as the game's own quit, so the quit hooks run and progress is saved, where
/// the process would otherwise end on the spot. A second signal of the same kind, while that quit
/// is under way, ends the process as it would have.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private const int SignalHangUp = 1;
    private const int SigIgnore = 1;
    private const int SigactionBufferSize = 256;

    private readonly PosixSignalRegistration[] registrations;
    private readonly CancellationTokenSource raised = new();
    private volatile string? name;

    public StopSignals()
    {
        var signals = new List<PosixSignal> { PosixSignal.SIGINT, PosixSignal.SIGTERM };
        if (!HangUpIgnored()) signals.Add(PosixSignal.SIGHUP);
        registrations = [.. signals.Select(Listen).OfType<PosixSignalRegistration>()];
    }

    /// <summary>Whether a stop was asked for.</summary>
    public bool Raised => raised.IsCancellationRequested;
    /// <summary>Cancelled when a stop is asked for: a wait for the next script line ends on it.</summary>
    public CancellationToken Token => raised.Token;
    /// <summary>The signal that asked, for the log.</summary>
    public string? Name => name;

    private PosixSignalRegistration? Listen(PosixSignal signal)
    {
        try { return PosixSignalRegistration.Create(signal, OnSignal); }
        catch (PlatformNotSupportedException) { return null; }
    }

    private void OnSignal(PosixSignalContext context)
    {
        // The first one is carried out by the game; another, while that goes on, is not held back.
        if (raised.IsCancellationRequested) return;
        context.Cancel = true;
        name = context.Signal.ToString();
        raised.Cancel();
    }

    /// <summary>Whether the game was started with hang-ups ignored (nohup): it then goes on when the terminal closes, as asked.</summary>
    private static bool HangUpIgnored()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return false;
        try
        {
            // struct sigaction begins with its handler on Linux and macOS alike.
            var old = new byte[SigactionBufferSize];
            return sigaction(SignalHangUp, IntPtr.Zero, old) == 0 && BitConverter.ToInt64(old, 0) == SigIgnore;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int sigaction(int signal, IntPtr act, [Out] byte[] oldAct);

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        raised.Dispose();
    }
}
