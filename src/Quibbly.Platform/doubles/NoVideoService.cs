namespace Quibbly.Platform;

/// <summary>No video player: nothing can be played.</summary>
public sealed class NoVideoService : VideoService
{
    public override bool CanPlay(string url) => false;
}
