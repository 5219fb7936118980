namespace Quibbly.Platform;

/// <summary>
/// Marks a screen that leaves the strip at the window's edge free for an advert banner: the
/// banner shows only while such a screen is open, so it never covers what a screen has there.
/// </summary>
public sealed class BannerRoom : Component
{
    private static readonly EngineLocal<List<BannerRoom>> open = new();

    /// <summary>Whether a screen that leaves room for a banner is open in the running engine.</summary>
    public static bool AnyOpen => open.Value is { } rooms && rooms.Any(r => r.isActiveAndEnabled);

    protected internal override void OnEnable()
    {
        var rooms = open.Value ??= new List<BannerRoom>();
        if (!rooms.Contains(this)) rooms.Add(this);
    }

    protected internal override void OnDisable() => open.Value?.Remove(this);
}
