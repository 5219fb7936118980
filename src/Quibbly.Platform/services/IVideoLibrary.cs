namespace Quibbly.Platform;

/// <summary>Knows some videos by their links and opens them for the video player.</summary>
public interface IVideoLibrary
{
    /// <summary>The video behind the link, ready to be shown from its start; null when this library does not have it.</summary>
    VideoClip? Open(string url);
}
