using System.Collections.Concurrent;
using System.Numerics;

namespace Quibbly.Desktop.Art;

/// <summary>
/// Reuses canvas pixel buffers. Painting the catalogue on every core would otherwise ask the
/// system for a hundred fresh megabytes at once, and the page faults cost more than the painting.
/// </summary>
internal static class CanvasMemory
{
    /// <summary>Buffers kept for reuse; enough for every core plus a few layers.</summary>
    private const int MaxKept = 64;
    private static readonly ConcurrentBag<Vector4[]> kept = new();

    public static Vector4[] Rent(int length)
    {
        var skipped = new List<Vector4[]>();
        Vector4[]? found = null;
        while (kept.TryTake(out var b))
        {
            if (b.Length >= length) { found = b; break; }
            skipped.Add(b);
        }
        foreach (var b in skipped) kept.Add(b);
        if (found == null) return new Vector4[length];
        Array.Clear(found, 0, length);
        return found;
    }

    public static void Return(Vector4[] buffer)
    {
        if (kept.Count < MaxKept) kept.Add(buffer);
    }

    /// <summary>Lets every kept buffer go: painting is done, and the memory is the game's again.</summary>
    public static void Release()
    {
        while (kept.TryTake(out _)) { }
    }
}
