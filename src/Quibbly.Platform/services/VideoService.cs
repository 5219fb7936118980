namespace Quibbly.Platform;

/// <summary>
/// Where the video player finds the video behind a link: it asks the libraries it was handed, in
/// the order they came, and plays the first video one of them opens. Without a library that knows
/// the link there is nothing to play.
/// </summary>
public class VideoService
{
    private readonly List<IVideoLibrary> libraries = new();

    public IReadOnlyList<IVideoLibrary> Libraries => libraries;

    public void AddLibrary(IVideoLibrary library)
    {
        if (!libraries.Contains(library)) libraries.Add(library);
    }

    public void RemoveLibrary(IVideoLibrary library) => libraries.Remove(library);

    /// <summary>The video behind a link, or null when no library has it (or the link is empty).</summary>
    public virtual VideoClip? Open(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return null;
        foreach (var library in libraries.ToArray())
        {
            VideoClip? clip = null;
            Engine.Guard(() => clip = library.Open(url), $"Opening the video '{url}'");
            if (clip != null) return clip;
        }
        return null;
    }
}
