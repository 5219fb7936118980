namespace Quibbly.Monetisation.Videos;

/// <summary>
/// The tap beside a running video that closes it. It sits on a child of the video player's copy;
/// every press is put to the UI's hit test, and a press whose topmost element is the tap area
/// named <see cref="TapAreaName"/> ends the video. A press on anything else (the video, its
/// controls) leaves it running.
/// </summary>
public sealed class CloseYoutube : Component
{
    public const string TapAreaName = "closeYoutube";

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        var at = Input.mousePosition;
        var hit = EventSystem.RaycastAt(new Vector2(at.X, at.Y));
        Log.Debug($"Video press at {at.X:0},{at.Y:0}: {(hit == null ? "nothing" : $"'{hit.name}' tagged {hit.tag}")}");
        if (hit?.name != TapAreaName) return;
        GetComponentInParent<WatchVideoPanel>()?.CloseVideo();
    }
}
