namespace Quibbly.Platform;

/// <summary>Answers resources by path; null when it has none of that name and kind.</summary>
public interface IResourceProvider
{
    object? Load(string path, Type type);
}
