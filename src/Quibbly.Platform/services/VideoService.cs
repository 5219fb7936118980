namespace Quibbly.Platform;

/// <summary>An online video player that plays links inside the game.</summary>
public abstract class VideoService
{
    public abstract bool CanPlay(string url);
}
