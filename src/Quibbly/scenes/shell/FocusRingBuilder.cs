using Quibbly.Scenes.Kit;

namespace Quibbly.Scenes.Shell;

/// <summary>
/// The ring that shows where the focus of the keys and the pad is, on a canvas of its own above
/// every other (the adverts' too), built with the hub so that it is on every screen: a bright band
/// on a dark rim, nine-sliced around what has focus.
/// </summary>
public static class FocusRingBuilder
{
    /// <summary>Above every canvas of the game and of the adverts' screen.</summary>
    public const int CanvasOrder = short.MaxValue;
    /// <summary>From the edge of what has focus to the ring's picture, whose band runs 24 units inside its edge.</summary>
    public const float Padding = 30f;
    public const float GlideSeconds = 0.12f;
    public const float AppearSeconds = 0.16f, PopGrowth = 28f;
    public const float BreatheAmount = 6f, BreathePeriod = 1.2f, BreatheSeconds = 3.6f;

    public static FocusRing Build(Transform parent)
    {
        var canvas = Ui.Canvas("FocusCanvas", CanvasOrder, parent);
        var root = Ui.Rect("FocusRing", canvas.transform);
        var ring = root.gameObject.AddComponent<FocusRing>();
        ring.padding = Padding;
        ring.glideSeconds = GlideSeconds;
        ring.appearSeconds = AppearSeconds;
        ring.popGrowth = PopGrowth;
        ring.breatheAmount = BreatheAmount;
        ring.breathePeriod = BreathePeriod;
        ring.breatheSeconds = BreatheSeconds;
        Band("Rim", root, "UI/focus_ring_rim", UiStyle.FocusRingRim);
        Band("Core", root, "UI/focus_ring", UiStyle.FocusRingCore);
        return ring;
    }

    private static void Band(string name, RectTransform ring, string sprite, Color color) =>
        Ui.Picture(name, ring.transform, sprite, Anchors.Middle, Vector2.Zero, Vector2.Zero, color).rectTransform!.Stretch();
}
