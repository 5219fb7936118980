using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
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

    /// <summary>
    /// How loud one of Raylib's warnings or errors is in the game's log. Raylib warns when a glyph stands
    /// taller than the size its font is rasterised at (the bar of the bold face does at some
    /// sizes); the atlas packs every glyph at its own size, so the glyph still draws whole, and
    /// the note goes to the log file only, not to the player's terminal.
    /// </summary>
    public static LogLevel LevelOf(bool isError, string message)
    {
        if (isError) return LogLevel.Error;
        if (message.StartsWith(TallGlyphStart, StringComparison.Ordinal) && message.EndsWith(TallGlyphEnd, StringComparison.Ordinal))
            return LogLevel.Debug;
        return LogLevel.Warning;
    }

    private const string TallGlyphStart = "FONT: Character [";
    private const string TallGlyphEnd = "size is bigger than expected font size";

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        try
        {
            if (level < (int)LowestLevel) return;
            var message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
            Log.Write(LevelOf(level >= (int)TraceLogLevel.Error, message), "raylib: " + message);
        }
        catch
        {
            // An exception must never cross back into native code.
        }
    }
}
