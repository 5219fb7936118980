using System.Runtime.InteropServices;

namespace Quibbly.Desktop.Host;

/// <summary>
/// Gives memory back to the system once a new screen has opened: the garbage of the last screen and
/// of painting its pictures is collected, and the native memory freed since (textures, atlases,
/// labels let go) is handed back, which the C library otherwise keeps for itself. It waits a few
/// frames after the change, so that the frame that opens the screen is not made longer.
/// </summary>
public sealed class MemoryReclaim
{
    /// <summary>Frames after a change of scene before memory is given back: past the frames that build and first draw it.</summary>
    public const int FramesAfterChange = 30;

    private string? scene;
    private int countdown = -1;
    private long changedAt;
    private static bool trimMissing;

    /// <summary>
    /// Called once a frame with the open scene and the frames drawn so far: some frames after a
    /// change it answers the count of frames drawn when the scene changed (what has been drawn since
    /// belongs to the screen on show), and memory should go back; otherwise null.
    /// </summary>
    public long? Frame(string openScene, long framesDrawn)
    {
        if (openScene != scene)
        {
            scene = openScene;
            countdown = FramesAfterChange;
            changedAt = framesDrawn;
            return null;
        }
        if (countdown < 0 || --countdown > 0) return null;
        countdown = -1;
        return changedAt;
    }

    /// <summary>
    /// Collects the garbage, compacting what is left and handing the managed heap's free space
    /// back, then hands the freed native memory back. The runtime otherwise keeps the room painting
    /// and building screens took (47 MB committed for 15 MB in use at 1080 x 1920) for good; the
    /// collection stops the game for 4 to 9 ms, once, some frames after a screen opened.
    /// </summary>
    public static void Reclaim()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TrimNative();
    }

    private static void TrimNative()
    {
        if (trimMissing || !OperatingSystem.IsLinux()) return;
        try { malloc_trim(0); }
        // Not every C library has it (musl does not): the memory then stays as it was.
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException) { trimMissing = true; }
    }

    [DllImport("libc")]
    private static extern int malloc_trim(nuint pad);
}
