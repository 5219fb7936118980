/*
 * Providers are asked in the order given; the first non-null answer wins and hides later ones.
 */
namespace Quibbly.Platform;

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
