using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quibbly.Platform;

namespace Quibbly.Desktop.Host;

/// <summary>
/// The window's display going away under the game: the window destroyed from outside (xkill,
/// <c>xdotool windowkill</c>), the X server stopping. The X library then calls its fatal-error
/// handler, whose default ends the process on the spot, and there is no window left to go back
/// to. The handler set here first lets the game quit as the close button does (the quit hooks
/// run and progress is saved, with no call to the window), then ends the process with the
/// failure's exit code.
/// </summary>
internal static unsafe class DisplayLoss
{
    private const string X11 = "libX11.so.6";
    private static Action? beforeExit;
    private static int lost;

    /// <summary>Runs <paramref name="quit"/> if the display is lost; false where the window does not use X.</summary>
    public static bool Watch(Action quit)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return false;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        try
        {
            beforeExit = quit;
            XSetIOErrorHandler(&OnDisplayLost);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            beforeExit = null;
            Log.Debug($"The display's loss is not watched: {e.Message}");
            return false;
        }
    }

    /// <summary>Stops watching (the window is closing as asked).</summary>
    public static void Stop() => beforeExit = null;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnDisplayLost(IntPtr display)
    {
        // Whatever the quit does, it must not bring this back: the second time, leave at once.
        if (Interlocked.Exchange(ref lost, 1) == 0)
        {
            try
            {
                Log.Error("The connection to the display was lost (the window was destroyed from outside, or the X server stopped); the game quits and saves");
                beforeExit?.Invoke();
            }
            catch (Exception e)
            {
                Log.Exception(e, "Quitting after the display was lost");
            }
        }
        // Returning would let the X library end the process itself.
        Environment.Exit(Launcher.ExitFailure);
        return 0;
    }

    [DllImport(X11)]
    private static extern IntPtr XSetIOErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, int> handler);
}
