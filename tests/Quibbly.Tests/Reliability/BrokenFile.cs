using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Quibbly.Tests.Reliability;

/// <summary>The ways a file the game reads can be there and still not be readable.</summary>
public enum Breakage
{
    NoPermission,
    Directory,
    Pipe,
    EndlessDevice,
    Huge,
    DanglingLink,
}

/// <summary>
/// Puts a broken thing where a file should be, and reads as a player without special rights
/// would: the tests run as root on the build machines, and root reads every file whatever its
/// permissions say.
/// </summary>
[UnsupportedOSPlatform("windows")]
internal static class BrokenFile
{
    private const int Nobody = 65534;
    /// <summary>A size past the readers' limit; the file is sparse, so it costs no disk.</summary>
    public const long HugeBytes = 9L * 1024 * 1024;

    public static void Make(string path, Breakage how)
    {
        if (File.Exists(path) || IsLink(path)) File.Delete(path);
        else if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
        switch (how)
        {
            case Breakage.NoPermission:
                File.WriteAllText(path, "{}");
                File.SetUnixFileMode(path, UnixFileMode.None);
                break;
            case Breakage.Directory:
                Directory.CreateDirectory(path);
                break;
            case Breakage.Pipe:
                if (mkfifo(path, 0b110_110_110) != 0) throw new IOException($"mkfifo {path} failed ({Marshal.GetLastPInvokeError()})");
                break;
            case Breakage.EndlessDevice:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Breakage.Huge:
                using (var fs = File.Create(path)) fs.SetLength(HugeBytes);
                break;
            case Breakage.DanglingLink:
                File.CreateSymbolicLink(path, Path.Combine(Path.GetDirectoryName(path)!, "nowhere", "at-all"));
                break;
        }
    }

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget != null;

    /// <summary>
    /// Runs <paramref name="body"/> on a thread of its own that reads files as the user nobody,
    /// and fails when it does not end within <paramref name="seconds"/>: a reader that waits on a
    /// pipe would otherwise hang the whole test run. Only that thread loses its rights.
    /// </summary>
    public static void RunAsNobody(Action body, double seconds = 30)
    {
        var asRoot = geteuid() == 0;
        // The runtime makes its background collector's thread at the first background collection,
        // from whichever thread set it off: let that be this one, before the block.
        if (asRoot) GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        Within(seconds, () =>
        {
            if (asRoot)
            {
                setfsuid(Nobody);
                if (setfsuid(Nobody) != Nobody) throw new InvalidOperationException("could not read files as nobody");
            }
            try { body(); }
            finally { if (asRoot) setfsuid(0); }
        });
        if (asRoot) EnsureNoThreadReadsAsNobody(ThreadGraceSeconds);
    }

    /// <summary>How long a thread started inside the block may take to end after it.</summary>
    private const double ThreadGraceSeconds = 5;

    /// <summary>
    /// A thread started inside the block was given the nobody rights of the thread that started it,
    /// for the rest of its life: a pool thread born there would fail the reads of every later test
    /// it runs. Such a thread must end with the block; one still alive after a while fails the test.
    /// </summary>
    private static void EnsureNoThreadReadsAsNobody(double seconds)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (true)
        {
            var left = ThreadsReadingAs(Nobody);
            if (left.Count == 0) return;
            if (DateTime.UtcNow > until)
                throw new InvalidOperationException($"threads started while reading as nobody outlived the block: {string.Join(", ", left)}");
            Thread.Sleep(20);
        }
    }

    /// <summary>
    /// Threads of the runtime's own that it may start from any thread and keep, and that never read
    /// a file: the collector's and the compiler's (names as the kernel keeps them, 15 characters).
    /// </summary>
    private static readonly HashSet<string> RuntimeOwn = [".NET BGC", ".NET Tiered Com"];

    /// <summary>The threads of this process whose file rights are those of <paramref name="user"/>, by id and name.</summary>
    private static List<string> ThreadsReadingAs(int user)
    {
        var found = new List<string>();
        foreach (var task in Directory.EnumerateDirectories("/proc/self/task"))
        {
            try
            {
                var status = File.ReadAllLines(Path.Combine(task, "status"));
                // "Uid:" real, effective, saved and file-system user.
                var uid = status.FirstOrDefault(l => l.StartsWith("Uid:", StringComparison.Ordinal))?.Split('\t', StringSplitOptions.RemoveEmptyEntries);
                var name = status[0].Replace("Name:", "").Trim();
                if (uid is { Length: 5 } && uid[4] == user.ToString(System.Globalization.CultureInfo.InvariantCulture) && !RuntimeOwn.Contains(name))
                    found.Add($"{Path.GetFileName(task)} ({name})");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return found;
    }

    /// <summary>Runs <paramref name="body"/> on a thread of its own and fails when it does not end within <paramref name="seconds"/>.</summary>
    public static void Within(double seconds, Action body)
    {
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try { body(); }
            catch (Exception e) { failure = e; }
        }) { IsBackground = true, Name = "bounded reader" };
        thread.Start();
        if (!thread.Join(TimeSpan.FromSeconds(seconds))) throw new TimeoutException($"the reader did not come back within {seconds} s");
        if (failure != null) throw new Xunit.Sdk.XunitException($"{failure.GetType().Name}: {failure.Message}\n{failure.StackTrace}");
    }

    /// <summary>Makes every folder and file under <paramref name="root"/> readable to everyone, as installed content is.</summary>
    public static void OpenToAll(string root)
    {
        const UnixFileMode Folder = (UnixFileMode)0b111_101_101;
        const UnixFileMode Plain = (UnixFileMode)0b110_100_100;
        File.SetUnixFileMode(root, Folder);
        foreach (var d in Directory.EnumerateDirectories(root, "*", SearchOption.AllDirectories)) File.SetUnixFileMode(d, Folder);
        foreach (var f in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)) File.SetUnixFileMode(f, Plain);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    [DllImport("libc")]
    private static extern uint geteuid();

    [DllImport("libc")]
    private static extern int setfsuid(int fsuid);
}
