using System.Globalization;
using Quibbly.Shell;

namespace Quibbly.Monetisation.Videos;

/// <summary>
/// The progress bar of a video: its fill and knob follow the video, the label tells the time,
/// and a press or a drag on the bar asks the player to seek there.
/// </summary>
public sealed class VideoProgressBar : Component, IPointerDownHandler, IDragHandler
{
    // Set by the scene builder.
    public VideoPlayer? player;
    /// <summary>Stretches from the bar's left edge to the share played.</summary>
    public RectTransform? Fill;
    /// <summary>Stands at the share played.</summary>
    public RectTransform? Knob;
    public Text? timeText;

    public void OnPointerDown(PointerEventData e) => Seek(e);

    public void OnDrag(PointerEventData e) => Seek(e);

    private void Seek(PointerEventData e)
    {
        if (player != null && GetComponent<RectTransform>() is { } bar) player.SeekToPointer(e, bar);
    }

    protected override void Update()
    {
        if (player == null) return;
        var share = player.Progress;
        if (Fill != null) Fill.anchorMax = Fill.anchorMax with { X = share };
        if (Knob != null) Knob.anchorMin = Knob.anchorMax = Knob.anchorMin with { X = share };
        if (timeText != null) timeText.text = Clock(player.CurrentTime) + " / " + Clock(player.Length);
    }

    /// <summary>Minutes and seconds, as video players show them (0:07).</summary>
    public static string Clock(float seconds)
    {
        var s = (int)MathF.Floor(MathF.Max(0f, seconds));
        return (s / 60).ToString(CultureInfo.InvariantCulture) + ":" + CountText.TwoDigits(s % 60);
    }
}
