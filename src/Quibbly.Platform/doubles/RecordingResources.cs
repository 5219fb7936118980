namespace Quibbly.Platform;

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
