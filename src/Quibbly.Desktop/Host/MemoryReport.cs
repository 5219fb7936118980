using System.Globalization;

namespace Quibbly.Desktop.Host;

/// <summary>
/// Where the process's memory goes: what the system maps for it (read from Linux's
/// /proc/self/smaps: the graphics driver's and the other native libraries' code, the .NET
/// assemblies, compiled code, and the anonymous memory that holds the runtime's heaps, the
/// textures of a software renderer and everything else allocated), beside the game's own counts of
/// what it holds: the managed heap, textures by kind, painted pixels waiting for the graphics card,
/// and sound.
/// </summary>
public static class MemoryReport
{
    private const double Megabyte = 1024.0 * 1024.0;

    /// <summary>Resident bytes by kind of mapping; empty where the system does not say.</summary>
    public static IReadOnlyList<(string Kind, long Bytes)> Mapped()
    {
        var totals = new Dictionary<string, long>(StringComparer.Ordinal);
        const string file = "/proc/self/smaps";
        if (!File.Exists(file)) return [];
        string kind = "";
        try
        {
            foreach (var line in File.ReadLines(file))
            {
                if (IsHeader(line))
                {
                    kind = KindOf(line);
                    continue;
                }
                if (!line.StartsWith("Rss:", StringComparison.Ordinal)) continue;
                var kb = long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
                totals[kind] = totals.GetValueOrDefault(kind) + kb * 1024;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException) { return []; }
        return [.. totals.OrderByDescending(t => t.Value).Select(t => (t.Key, t.Value))];
    }

    // "7f12a000-7f12b000 r-xp 00000000 08:01 1234   /usr/lib/x.so": an address range, then its permissions.
    private static bool IsHeader(string line)
    {
        var space = line.IndexOf(' ');
        if (space <= 0) return false;
        var range = line.AsSpan(0, space);
        var dash = range.IndexOf('-');
        if (dash <= 0) return false;
        foreach (var c in range)
            if (c != '-' && !char.IsAsciiHexDigit(c)) return false;
        return true;
    }

    private static string KindOf(string header)
    {
        var parts = header.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        var perms = parts.Length > 1 ? parts[1] : "";
        var path = parts.Length > 5 ? parts[5].Trim() : "";
        if (path.Length == 0) return perms.Contains('x') ? "compiled code" : "anonymous (runtime heaps, textures, native allocations)";
        if (path == "[heap]") return "native heap";
        // The runtime maps the code it compiles twice, through a memory file, to keep it never writable and runnable at once.
        if (path.Contains("doublemapper")) return "compiled code";
        if (path.StartsWith('[')) return "stacks and the kernel's";
        if (path.Contains("dri") || path.Contains("gallium") || path.Contains("LLVM") || path.Contains("libGL")) return "graphics driver";
        if (path.EndsWith(".dll", StringComparison.Ordinal)) return ".NET assemblies";
        if (path.Contains("dotnet") || path.Contains("libcoreclr") || path.Contains("libclrjit")) return ".NET runtime";
        if (path.Contains(".so")) return "other native libraries";
        return "other files";
    }

    /// <summary>The lines --stats prints: the mapped memory by kind, then the game's own counts.</summary>
    public static string Describe(IReadOnlyList<(string Kind, long Bytes)> mapped, IEnumerable<(string What, int Count, long Bytes)> held)
    {
        var inv = CultureInfo.InvariantCulture;
        var gc = GC.GetGCMemoryInfo();
        var lines = new List<string>();
        if (mapped.Count > 0)
            lines.Add("memory mapped: " + string.Join(", ", mapped.Where(m => m.Bytes >= Megabyte / 2).Select(m => string.Format(inv, "{0} {1:0} MB", m.Kind, m.Bytes / Megabyte))));
        var parts = new List<string>
        {
            string.Format(inv, "managed heap {0:0} MB committed ({1:0} MB in use)", gc.TotalCommittedBytes / Megabyte, gc.HeapSizeBytes / Megabyte),
        };
        parts.AddRange(held.Select(h => string.Format(inv, "{0} {1} ({2:0.0} MB)", h.What, h.Count, h.Bytes / Megabyte)));
        lines.Add("memory held: " + string.Join(", ", parts));
        return string.Join(Environment.NewLine, lines);
    }
}
