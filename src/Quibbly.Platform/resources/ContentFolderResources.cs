namespace Quibbly.Platform;

/// <summary>
/// Text resources from the game's content folder: "levels/Easy" is content/levels/Easy.json (or .txt).
/// </summary>
public sealed class ContentFolderResources(string folder) : IResourceProvider
{
    private readonly Dictionary<string, TextAsset?> cache = new(StringComparer.Ordinal);
    public string Folder { get; } = folder;

    public object? Load(string path, Type type)
    {
        if (type != typeof(TextAsset)) return null;
        if (cache.TryGetValue(path, out var hit)) return hit;
        TextAsset? asset = null;
        // A rooted path would make Path.Combine drop the content folder altogether.
        if (!path.Contains("..", StringComparison.Ordinal) && !System.IO.Path.IsPathRooted(path))
        {
            foreach (var ext in new[] { "", ".json", ".txt" })
            {
                var file = System.IO.Path.Combine(Folder, path + ext);
                if (!File.Exists(file)) continue;
                asset = new TextAsset(path, File.ReadAllText(file));
                break;
            }
        }
        cache[path] = asset;
        return asset;
    }
}
