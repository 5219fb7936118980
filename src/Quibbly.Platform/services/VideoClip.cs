namespace Quibbly.Platform;

/// <summary>
/// One video as the player shows it: a title, a length, and the frame at any time drawn on the
/// player's screen. A clip builds its own drawing under the screen when the player attaches it
/// and takes it away when the player lets it go.
/// </summary>
public abstract class VideoClip
{
    public abstract string Title { get; }

    /// <summary>Length in seconds.</summary>
    public abstract float Length { get; }

    /// <summary>Builds the clip's drawing inside the player's screen.</summary>
    public abstract void Attach(RectTransform screen);

    /// <summary>Shows the frame at <paramref name="time"/> seconds from the start (0 to <see cref="Length"/>).</summary>
    public abstract void ShowFrame(float time);

    /// <summary>Takes the clip's drawing away again.</summary>
    public virtual void Detach() { }

    /// <summary>Where a seek to <paramref name="time"/> lands: the time itself, or the start of the part of the video it falls in.</summary>
    public virtual float SeekPoint(float time) => time;
}
