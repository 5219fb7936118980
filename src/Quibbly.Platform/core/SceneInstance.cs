namespace Quibbly.Platform;

/// <summary>A loaded scene: the objects one builder made. Objects kept across loads live in the persistent one.</summary>
public sealed class SceneInstance(string name)
{
    public string name { get; } = name;
    public override string ToString() => $"Scene '{name}'";
}
