using System.Runtime.InteropServices;

namespace Quibbly.Platform;

/// <summary>
/// Tells an ordinary file from a directory, a pipe or a device before anything opens it: opening
/// a pipe for reading waits for a writer that may never come, and a device such as /dev/zero
/// never ends. .NET does not say which of these a path is, so the system is asked directly; links
/// are followed, as opening the path would follow them.
/// </summary>
public static class FileKinds
{
    private const int AtCurrentDirectory = -100;
    private const uint StatxType = 0x0001;
    private const int StatxBufferSize = 256;
    // struct statx is laid out by the kernel's own ABI, the same on every Linux architecture.
    private const int StatxModeOffset = 28;
    // struct stat with 64-bit inodes on macOS, x64 and arm64 alike: a 32-bit device, then the mode.
    private const int MacStatModeOffset = 4;
    private const int MacStatBufferSize = 256;

    private const int TypeMask = 0xF000;
    private const int TypeRegular = 0x8000;
    private const int TypeDirectory = 0x4000;

    private const int NoSuchFile = 2;
    private const int NotADirectory = 20;
    private const int TooManyLinks = 40;
    private const int MacTooManyLinks = 62;

    public static FileKind Of(string path)
    {
        try
        {
            if (OperatingSystem.IsLinux()) return OfLinux(path);
            if (OperatingSystem.IsMacOS()) return OfMac(path);
            if (OperatingSystem.IsWindows()) return OfWindows(path);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            // An older C library without the call: the readers still hold to their size limit.
        }
        return File.Exists(path) ? FileKind.Unknown : Directory.Exists(path) ? FileKind.Directory : FileKind.Missing;
    }

    private static FileKind OfLinux(string path)
    {
        var buffer = new byte[StatxBufferSize];
        if (statx(AtCurrentDirectory, path, 0, StatxType, buffer) != 0)
            return Failed(Marshal.GetLastPInvokeError(), TooManyLinks);
        return FromMode(BitConverter.ToUInt16(buffer, StatxModeOffset));
    }

    private static FileKind OfMac(string path)
    {
        var buffer = new byte[MacStatBufferSize];
        var result = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? stat_inode64(path, buffer) : stat_mac(path, buffer);
        if (result != 0) return Failed(Marshal.GetLastPInvokeError(), MacTooManyLinks);
        return FromMode(BitConverter.ToUInt16(buffer, MacStatModeOffset));
    }

    private static FileKind OfWindows(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists) return Directory.Exists(path) ? FileKind.Directory : FileKind.Missing;
        return (info.Attributes & FileAttributes.Device) != 0 ? FileKind.Special : FileKind.Regular;
    }

    private static FileKind FromMode(int mode) => (mode & TypeMask) switch
    {
        TypeRegular => FileKind.Regular,
        TypeDirectory => FileKind.Directory,
        _ => FileKind.Special,
    };

    // A link that leads nowhere, or a loop of links, is as good as no file; anything else
    // (no permission to look, say) is for the reader to find out and report.
    private static FileKind Failed(int error, int tooManyLinks) =>
        error is NoSuchFile or NotADirectory || error == tooManyLinks ? FileKind.Missing : FileKind.Unknown;

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);

    [DllImport("libc", EntryPoint = "stat", SetLastError = true)]
    private static extern int stat_mac([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] buffer);

    [DllImport("libc", EntryPoint = "stat$INODE64", SetLastError = true)]
    private static extern int stat_inode64([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] buffer);
}
