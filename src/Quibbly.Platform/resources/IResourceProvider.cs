namespace Quibbly.Platform;

/// <summary>Answers resources by path; null when it has none of that name and kind.</summary>
public interface IResourceProvider
{
    object? Load(string path, Type type);
}

/// <summary>Asks several providers in turn.</summary>
public sealed class CompositeResources(params IResourceProvider[] providers) : IResourceProvider
{
    public object? Load(string path, Type type)
    {
        foreach (var p in providers)
            if (p.Load(path, type) is { } r) return r;
        return null;
    }
}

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

/// <summary>Resources registered in memory (stand-ins, tests).</summary>
public sealed class MemoryResources : IResourceProvider
{
    private readonly Dictionary<(string, Type), object> items = new();
    public void Add(string path, object resource) => items[(path, resource.GetType())] = resource;
    public object? Load(string path, Type type) => items.TryGetValue((path, type), out var r) ? r : null;
}

/// <summary>Records every path asked for, then asks the inner provider.</summary>
public sealed class RecordingResources(IResourceProvider inner) : IResourceProvider
{
    private readonly HashSet<(string, Type)> asked = new();
    public IReadOnlyCollection<(string Path, Type Type)> Asked => asked;

    public object? Load(string path, Type type)
    {
        asked.Add((path, type));
        return inner.Load(path, type);
    }
}

/// <summary>The game's door to resources.</summary>
public static class Resources
{
    /// <summary>The resource at the path, or null (with a warning in the log) when there is none.</summary>
    public static T? Load<T>(string path) where T : class
    {
        var r = Engine.Current.Services.Resources.Load(path, typeof(T)) as T;
        if (r == null) Log.Warning($"Resource not found: {typeof(T).Name} '{path}'");
        return r;
    }

    /// <summary>A settings record read from the JSON text resource at the path, or null (logged) when missing or unreadable.</summary>
    public static T? LoadRecord<T>(string path) where T : class
    {
        var text = Load<TextAsset>(path);
        if (text == null) return null;
        if (JsonRecords.TryFromJson<T>(text.text, out var record, out var error)) return record;
        Log.Error($"Resource '{path}' is not a readable {typeof(T).Name}: {error}");
        return null;
    }
}
