using static Quibbly.Platform.HouseAdParts;

namespace Quibbly.Platform;

/// <summary>
/// The house banner: a slim strip across the window's bottom (or top) edge with a small picture,
/// a line about the game and a caption, over every canvas of the game. It shows only over a screen
/// that leaves room for it (<see cref="BannerRoom"/>).
/// </summary>
internal sealed class HouseBannerStrip
{
    public const string ObjectName = "HouseBanner";
    /// <summary>Above the game's canvases, under a full-window advert.</summary>
    public const int SortingOrder = HouseAdScreen.SortingOrder - 1;
    /// <summary>A density-independent pixel of a banner's size is this many canvas units: the standard 320 x 50 banner is a strip 120 units tall.</summary>
    public const float UnitsPerDp = 2.4f;
    public const float Inset = 8f;
    public const float TitleFont = 40f, BodyFont = 30f, CaptionFont = 40f;
    public static readonly Vector2 TagPosition = new(56f, 0f), TagSize = new(72f, 44f);
    public const float PictureX = 160f;
    public const float TextX = 230f, TextWidth = 560f;
    public const float CaptionRight = 150f;

    private GameObject? root;
    private RectTransform? strip;

    /// <summary>The strip's rectangle, as of the last layout; null before the first banner.</summary>
    public RectTransform? Strip => root is { IsDestroyed: false } ? strip : null;
    public bool Visible => root is { IsDestroyed: false, activeSelf: true };

    /// <summary>How tall a banner of this size stands on the reference canvas.</summary>
    public static float Height(BannerSize size) => size.Height * UnitsPerDp;

    public void Fill(HouseAdCard card, HouseAdLook look, BannerSize size, BannerPosition position)
    {
        if (root is not { IsDestroyed: false }) root = Canvas(ObjectName, SortingOrder);
        foreach (var child in root.transform.Children.ToArray()) GameObject.DestroyImmediate(child.gameObject);
        var edge = position == BannerPosition.Top ? 1f : 0f;
        strip = new GameObject("Strip", root.transform).AddComponent<RectTransform>();
        strip.anchorMin = new Vector2(0f, edge);
        strip.anchorMax = new Vector2(1f, edge);
        strip.pivot = new Vector2(0.5f, edge);
        strip.sizeDelta = new Vector2(0f, Height(size));
        // The whole strip takes its taps, so none falls through to the screen under it.
        Cover("Back", strip.transform, look.Backdrop);
        // The strip spans the window; its card keeps to the width of the portrait screen, in the middle.
        var panel = Image("Panel", strip.transform, look.Panel, look.PanelColor, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var box = panel.rectTransform!;
        box.anchorMin = new Vector2(0.5f, 0f);
        box.anchorMax = new Vector2(0.5f, 1f);
        box.sizeDelta = new Vector2(ReferenceResolution.X - 2 * Inset, -2 * Inset);

        var left = new Vector2(0f, 0.5f);
        Tag(panel.transform, look, left, TagPosition, TagSize);
        var h = Height(size) - 2 * Inset;
        if (card.Pictures.Count > 0)
            Image("Picture", panel.transform, card.Pictures[0], Color.white, left, new Vector2(PictureX, 0f), new Vector2(h * 0.85f, h * 0.85f)).preserveAspect = true;
        Label("Title", panel.transform, card.Title, TitleFont, look.Ink, left, new Vector2(TextX + TextWidth / 2f, h * 0.2f), new Vector2(TextWidth, h * 0.45f), TextAnchor.MiddleLeft);
        Label("Body", panel.transform, card.Body, BodyFont, look.Ink, left, new Vector2(TextX + TextWidth / 2f, -h * 0.22f), new Vector2(TextWidth, h * 0.4f), TextAnchor.MiddleLeft);
        if (card.Caption != null)
        {
            var right = new GameObject("CaptionBox", panel.transform).AddComponent<RectTransform>().Place(new Vector2(1f, 0.5f), new Vector2(-CaptionRight, 0f), new Vector2(2 * CaptionRight, h));
            Caption(right.transform, card.Caption, card.CaptionIcon, CaptionFont, look.Ink, Vector2.Zero);
        }
    }

    public void SetVisible(bool visible)
    {
        if (root is { IsDestroyed: false } && root.activeSelf != visible) root.SetActive(visible);
    }
}
