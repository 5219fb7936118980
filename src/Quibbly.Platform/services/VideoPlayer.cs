namespace Quibbly.Platform;

/// <summary>
/// The player of a video player object, on its child named <see cref="ChildName"/>: it loads the
/// video behind a link from the engine's <see cref="VideoService"/>, shows it on its screen in
/// game time, pauses and resumes, seeks, tells when the video is loaded and when it has played to
/// its end, and closes with its close button.
/// </summary>
public sealed class VideoPlayer : Component
{
    /// <summary>The child of a video player object that carries the player.</summary>
    public const string ChildName = "Player";

    // Set by the scene builder.
    /// <summary>Where the video is drawn.</summary>
    public RectTransform? screen;
    public Button? closeButton;
    /// <summary>Called when a video has been loaded and its title is known.</summary>
    public UIEvent onVideoLoaded = new();
    /// <summary>Called once when the video has played to its end.</summary>
    public UIEvent onVideoFinished = new();
    /// <summary>Called when the player has been closed.</summary>
    public UIEvent onClosed = new();

    /// <summary>While set, the video stands still on its frame.</summary>
    public bool pause;
    /// <summary>The title of the loaded video; empty while none is.</summary>
    public string videoTitle = "";

    private VideoClip? clip;
    private float time;
    private bool finished;

    /// <summary>The link last asked for, whether or not it could be loaded.</summary>
    public string? url { get; private set; }
    /// <summary>The loaded video, or null.</summary>
    public VideoClip? Clip => clip;
    public bool IsLoaded => clip != null;
    public bool IsFinished => finished;
    /// <summary>Loaded, not paused and not at its end.</summary>
    public bool IsPlaying => clip != null && !pause && !finished;
    /// <summary>Seconds from the start of the video.</summary>
    public float CurrentTime => time;
    public float Length => clip?.Length ?? 0f;
    /// <summary>How much of the video has played, 0 to 1.</summary>
    public float Progress => Length > 0f ? Math.Clamp(time / Length, 0f, 1f) : 0f;

    protected internal override void Awake() => closeButton?.onClick.AddListener(Close);

    /// <summary>Loads the video behind the link and plays it from its start; false (logged) when there is no such video.</summary>
    public bool Play(string? link)
    {
        Unload();
        url = link;
        clip = Engine.Current.Services.Video.Open(link);
        if (clip == null)
        {
            Log.Warning($"The video '{link}' could not be loaded");
            return false;
        }
        time = 0f;
        finished = false;
        pause = false;
        videoTitle = clip.Title;
        if (screen != null) clip.Attach(screen);
        clip.ShowFrame(0f);
        onVideoLoaded.Invoke();
        return true;
    }

    public void Pause() => pause = true;

    public void Resume() => pause = false;

    /// <summary>The play/pause control: a video at its end starts again from the beginning.</summary>
    public void TogglePause()
    {
        if (finished)
        {
            Seek(0f);
            pause = false;
        }
        else pause = !pause;
    }

    /// <summary>Shows the video from a time (seconds), or from where its clip says a seek to that time lands.</summary>
    public void Seek(float seconds)
    {
        if (clip == null) return;
        var length = clip.Length;
        time = Math.Clamp(clip.SeekPoint(Math.Clamp(seconds, 0f, length)), 0f, length);
        finished = false;
        clip.ShowFrame(time);
    }

    /// <summary>Seeks to a share of the video's length, 0 to 1.</summary>
    public void SeekToFraction(float share) => Seek(Math.Clamp(share, 0f, 1f) * Length);

    /// <summary>Seeks to where a pointer presses on a progress bar laid out from left (start) to right (end).</summary>
    public void SeekToPointer(PointerEventData e, RectTransform bar)
    {
        var r = bar.rect;
        if (r.width <= 0f) return;
        var local = bar.ScreenToLocal(e.position);
        SeekToFraction((local.X - r.xMin) / r.width);
    }

    protected internal override void Update()
    {
        if (clip == null || finished) return;
        if (!pause) time += Time.deltaTime;
        if (time >= clip.Length)
        {
            time = clip.Length;
            clip.ShowFrame(time);
            finished = true;
            onVideoFinished.Invoke();
            return;
        }
        clip.ShowFrame(time);
    }

    /// <summary>The close button: the video stops, the player's frame goes, and whoever listens hears of it.</summary>
    public void Close()
    {
        Unload();
        gameObject.SetActive(false);
        onClosed.Invoke();
    }

    protected internal override void OnDestroy() => Unload();

    private void Unload()
    {
        if (clip == null) return;
        var old = clip;
        clip = null;
        videoTitle = "";
        Engine.Guard(old.Detach, "Letting a video go");
    }
}
