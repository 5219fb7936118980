namespace Quibbly.Platform;

/// <summary>An online video player that plays links inside the game.</summary>
public abstract class VideoService
{
    public abstract bool CanPlay(string url);
}

/// <summary>No video player: nothing can be played.</summary>
public sealed class NoVideoService : VideoService
{
    public override bool CanPlay(string url) => false;
}
