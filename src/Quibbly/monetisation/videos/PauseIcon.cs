namespace Quibbly.Monetisation.Videos;

/// <summary>The play/pause control's icon: the play sign while the video stands still, the pause sign while it plays.</summary>
public sealed class PauseIcon : Component
{
    public VideoPlayer? player;
    public GameObject? playImage;
    public GameObject? pauseImage;

    protected override void Update()
    {
        if (player == null) return;
        var still = player.pause || player.IsFinished;
        if (playImage != null && playImage.activeSelf != still) playImage.SetActive(still);
        if (pauseImage != null && pauseImage.activeSelf == still) pauseImage.SetActive(!still);
    }
}
