namespace Quibbly.Platform;

/// <summary>
/// The front of a video player object, on its root: the link to play, and whether the player
/// plays it as soon as the object starts. The player itself sits on the child named
/// <see cref="VideoPlayer.ChildName"/>.
/// </summary>
public sealed class VideoPlayerFront : Component
{
    public string? url;
    public bool autoPlayOnStart = true;

    /// <summary>The player on the child of the fixed name, or null when the object has none.</summary>
    public VideoPlayer? Player => transform.Find(VideoPlayer.ChildName)?.gameObject.GetComponent<VideoPlayer>();

    protected internal override void Start()
    {
        if (autoPlayOnStart) Play();
    }

    /// <summary>Plays <see cref="url"/> from its start; false when there is no player or no such video.</summary>
    public bool Play()
    {
        var player = Player;
        if (player == null)
        {
            Log.Warning($"'{gameObject.name}' has no child '{VideoPlayer.ChildName}' with a video player");
            return false;
        }
        return player.Play(url);
    }
}
