namespace Quibbly.Tests.Platform;

/// <summary>The hooks that test components heard, in the order they heard them ("Name.Hook"); each test's flow of execution keeps its own.</summary>
public static class HookJournal
{
    private static readonly AsyncLocal<List<string>> journal = new();

    private static List<string> lines => journal.Value ??= new List<string>();

    public static IReadOnlyList<string> Lines => lines;
    public static void Add(string line) => lines.Add(line);
    public static void Clear() => journal.Value = new List<string>();

    /// <summary>The lines that do not end with any of the given hooks (to leave out the per-frame noise).</summary>
    public static List<string> Without(params string[] hooks) => lines.Where(l => !hooks.Any(h => l.EndsWith("." + h, StringComparison.Ordinal))).ToList();

    public static List<string> Since(int index) => lines.Skip(index).ToList();
}
