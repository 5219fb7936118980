/*
 * Serves objects from a dictionary that Add fills and Load reads.
 */
namespace Quibbly.Platform;

/// <summary>Resources registered in memory (stand-ins, tests).</summary>
public sealed class MemoryResources : IResourceProvider
{
    private readonly Dictionary<(string, Type), object> items = new();
    /// <summary>
    /// The key holds the runtime type, so loading by a base type returns null.
    /// </summary>
    public void Add(string path, object resource) => items[(path, resource.GetType())] = resource;
    public object? Load(string path, Type type) => items.TryGetValue((path, type), out var r) ? r : null;
}
