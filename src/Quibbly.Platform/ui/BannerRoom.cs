namespace Quibbly.Platform;

/// <summary>
/// Marks a screen that leaves the strip at the window's edge free for an advert banner: the
/// banner shows only while such a screen is open, so it never covers what a screen has there.
/// </summary>
public sealed class BannerRoom : Component
{
    private static readonly List<BannerRoom> open = new();

    /// <summary>Whether a screen that leaves room for a banner is open in the running engine.</summary>
    public static bool AnyOpen
    {
        get
        {
            var engine = Engine.CurrentOrNull;
            return engine != null && open.Any(r => r.gameObject.Engine == engine && r.isActiveAndEnabled);
        }
    }

    protected internal override void OnEnable()
    {
        if (!open.Contains(this)) open.Add(this);
    }

    protected internal override void OnDisable() => open.Remove(this);
}
