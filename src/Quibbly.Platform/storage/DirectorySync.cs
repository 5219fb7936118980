using System.Runtime.InteropServices;

namespace Quibbly.Platform;

/// <summary>
/// Flushes a folder's own entries (the names in it) to the disk. A rename is a change of the
/// folder, not of the file: until the folder is flushed, a power cut may bring back the old name.
/// .NET cannot open a folder as a file, so the system is asked directly. Windows journals its
/// folders itself and needs nothing.
/// </summary>
public static class DirectorySync
{
    private const int ReadOnly = 0;
    private const int LinuxCloseOnExec = 0x80000;
    private const int MacCloseOnExec = 0x1000000;

    /// <summary>True when the folder's entries are on the disk (or the system keeps them there itself).</summary>
    public static bool Flush(string folder)
    {
        if (OperatingSystem.IsWindows()) return true;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return false;
        try
        {
            var flags = ReadOnly | (OperatingSystem.IsLinux() ? LinuxCloseOnExec : MacCloseOnExec);
            var fd = open(folder, flags);
            if (fd < 0)
            {
                Log.Warning($"The folder {folder} could not be opened to flush it (error {Marshal.GetLastPInvokeError()}); the last save may not outlast a power cut");
                return false;
            }
            var ok = fsync(fd) == 0;
            var error = Marshal.GetLastPInvokeError();
            close(fd);
            if (!ok) Log.Warning($"The folder {folder} could not be flushed (error {error}); the last save may not outlast a power cut");
            return ok;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
