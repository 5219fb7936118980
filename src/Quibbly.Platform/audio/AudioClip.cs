namespace Quibbly.Platform;

/// <summary>A sound known by its resource path; the host keeps its samples in <see cref="Handle"/>.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float length)
    {
        this.name = name;
        this.length = length;
    }

    public string name { get; }
    /// <summary>Length in seconds.</summary>
    public float length { get; }
    public object? Handle { get; set; }
    public override string ToString() => $"AudioClip({name} {length:0.###}s)";
}
