using System.Runtime.InteropServices;
using System.Runtime.CompilerServices;
using Quibbly.Platform;
using Raylib_cs;

namespace Quibbly.Desktop.Host;

/// <summary>
/// Sends Raylib's own messages to the game's log instead of standard output (where scripted runs
/// write their state lines), and only its warnings and errors.
/// </summary>
public static unsafe class RaylibTraceLog
{
    public const TraceLogLevel LowestLevel = TraceLogLevel.Warning;

    public static void Route()
    {
        Raylib.SetTraceLogLevel(LowestLevel);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        try
        {
            if (level < (int)LowestLevel) return;
            var message = "raylib: " + Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
            if (level >= (int)TraceLogLevel.Error) Log.Error(message);
            else Log.Warning(message);
        }
        catch
        {
            // An exception must never cross back into native code.
        }
    }
}
