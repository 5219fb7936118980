using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quibbly.Platform;
using Raylib_cs;

namespace Quibbly.Desktop.Host;

/// <summary>
/// Hears the mouse's left button event by event. Raylib keeps only the button's state after each
/// poll of the window's events, so a press and its release that arrive in the same poll (a
/// touchpad's tap, <c>xdotool click</c>, a click made while a frame was drawn) leave no trace in
/// it. Its window library tells every press and release to one callback, and Raylib has set its
/// own there: this sets one in front of it that notes the event, then hands it on unchanged.
/// The library does not export the call that sets the callback; on Linux its address is read from
/// the library's own symbol table, and it is used only when the callback it replaces is Raylib's
/// own, as that table says. Where it cannot be found, the window reads the polls' states as before.
/// </summary>
internal static unsafe class MouseButtonEvents
{
    private const string SetCallback = "glfwSetMouseButtonCallback";
    private const string RaylibCallback = "MouseButtonCallback";
    private const string Anchor = "PollInputEvents";
    private const int LeftButton = 0;
    private const int Release = 0;
    private const int Press = 1;

    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> raylibCallback;
    private static Action<bool, Vector2>? listener;

    /// <summary>
    /// Sends every press (true) and release of the left button to <paramref name="onButton"/>,
    /// with where the pointer was; false, with the reason in the log, where that cannot be done.
    /// </summary>
    public static bool Listen(Action<bool, Vector2> onButton)
    {
        if (listener != null)
        {
            listener = onButton;
            return true;
        }
        try
        {
            if (!FindSetter(out var setAddress, out var expected, out var why))
            {
                Log.Debug($"Mouse button events: {why}; a press and release within one poll of the window are not told apart");
                return false;
            }
            var set = (delegate* unmanaged[Cdecl]<IntPtr, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>, IntPtr>)setAddress;
            var window = (IntPtr)Raylib.GetWindowHandle();
            var previous = set(window, &OnButton);
            if (previous != expected)
            {
                // Not Raylib's callback, as far as the table says: put back whatever was there.
                set(window, (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)previous);
                Log.Warning("Mouse button events: the window's button callback is not the one expected; it was left as it was");
                return false;
            }
            raylibCallback = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)previous;
            listener = onButton;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or FormatException)
        {
            Log.Debug($"Mouse button events: {e.Message}; a press and release within one poll of the window are not told apart");
            return false;
        }
    }

    /// <summary>Stops telling the events (the window is about to close); Raylib's callback keeps being called.</summary>
    public static void Stop() => listener = null;

    /// <summary>Where the call that sets the callback is, and where Raylib's own callback is, in this process.</summary>
    private static bool FindSetter(out IntPtr set, out IntPtr raylib, out string why)
    {
        (set, raylib, why) = (IntPtr.Zero, IntPtr.Zero, "");
        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        var anchor = NativeLibrary.GetExport(library, Anchor);
        if (!OperatingSystem.IsLinux())
        {
            why = "the window library's callbacks are only reached on Linux";
            return false;
        }
        if (LoadedFile(anchor) is not { } file)
        {
            why = "the Raylib library's file was not found among the loaded ones";
            return false;
        }
        var symbols = ElfSymbols.Find(File.ReadAllBytes(file), [Anchor, SetCallback, RaylibCallback]);
        if (!symbols.TryGetValue(Anchor, out var anchorAt) || !symbols.TryGetValue(SetCallback, out var setAt) || !symbols.TryGetValue(RaylibCallback, out var raylibAt))
        {
            why = $"{file} has no symbol table naming {SetCallback} and {RaylibCallback}";
            return false;
        }
        var bias = (long)anchor - (long)anchorAt;
        (set, raylib) = ((IntPtr)(bias + (long)setAt), (IntPtr)(bias + (long)raylibAt));
        return true;
    }

    /// <summary>The file mapped where <paramref name="address"/> lies, from the process's own map.</summary>
    private static string? LoadedFile(IntPtr address)
    {
        var at = (ulong)(long)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // "start-end perms offset dev inode path"
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6) continue;
            var range = fields[0].Split('-');
            if (range.Length != 2) continue;
            var start = ulong.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            var end = ulong.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            if (at >= start && at < end) return fields[5].Trim() is { Length: > 0 } path && path[0] == '/' ? path : null;
        }
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        // Nothing may be thrown back into the window library.
        try
        {
            if (button == LeftButton && action is Press or Release) listener?.Invoke(action == Press, Raylib.GetMousePosition());
        }
        catch (Exception e)
        {
            Log.Warning($"Mouse button events: {e.Message}");
        }
        raylibCallback(window, button, action, mods);
    }
}
