namespace Quibbly.Platform;

/// <summary>
/// Text resources from the game's content folder: "levels/Easy" is content/levels/Easy.json (or .txt).
/// A file that is there but cannot be read (a directory in its place, a pipe, no permission, far too
/// large) is reported in the log with the reason and answered as missing, so the game goes on
/// without it exactly as it does without a file.
/// </summary>
public sealed class ContentFolderResources(string folder) : IResourceProvider
{
    private static readonly string[] Extensions = ["", ".json", ".txt"];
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
            foreach (var ext in Extensions)
            {
                var file = System.IO.Path.Combine(Folder, path + ext);
                var kind = FileKinds.Of(file);
                // A folder that shares the bare name ("levels/types") is not the resource.
                if (kind == FileKind.Missing || (kind == FileKind.Directory && ext.Length == 0)) continue;
                if (FileText.TryRead(file, out var text, out var problem)) asset = new TextAsset(path, text);
                else Log.Error($"The content file {file} cannot be read ({problem}); the game goes on without it");
                break;
            }
        }
        cache[path] = asset;
        return asset;
    }
}
