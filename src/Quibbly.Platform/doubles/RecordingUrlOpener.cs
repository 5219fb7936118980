namespace Quibbly.Platform;

/// <summary>Remembers the links instead of opening them (tests and headless runs).</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = new();
    public void Open(string url) => Opened.Add(url);
}
