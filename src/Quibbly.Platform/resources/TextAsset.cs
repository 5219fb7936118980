namespace Quibbly.Platform;

/// <summary>A text resource (a level file, a list, a settings record).</summary>
public sealed class TextAsset(string name, string text)
{
    public string name { get; } = name;
    public string text { get; } = text;
}
