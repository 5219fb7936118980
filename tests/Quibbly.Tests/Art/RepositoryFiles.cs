namespace Quibbly.Tests.Art;

/// <summary>Finds files of the source tree from the test's output folder.</summary>
internal static class RepositoryFiles
{
    public static string Root()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Quibbly.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("Quibbly.sln not found above " + AppContext.BaseDirectory);
    }

    /// <summary>The resource names listed beside the art, without comments and blank lines.</summary>
    public static List<string> ListedNames()
        => File.ReadAllLines(Path.Combine(Root(), "src", "Quibbly.Desktop", "Art", "names.txt"))
            .Select(l => l.Trim())
            .Where(l => l.Length > 0 && !l.StartsWith('#'))
            .ToList();
}
