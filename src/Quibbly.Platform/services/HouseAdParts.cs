namespace Quibbly.Platform;

/// <summary>The few UI pieces the house adverts are made of, on a 1080 x 1920 reference canvas.</summary>
internal static class HouseAdParts
{
    public static readonly Vector2 ReferenceResolution = new(1080f, 1920f);

    /// <summary>A top-level canvas over every screen of the game, kept across scene loads; it fits the whole reference layout on any window.</summary>
    public static GameObject Canvas(string name, int sortingOrder)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = ReferenceResolution;
        scaler.screenMatchMode = ScreenMatchMode.Expand;
        GameObject.DontDestroyOnLoad(go);
        return go;
    }

    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        new GameObject(name, parent).AddComponent<RectTransform>().Place(anchor, position, size);

    /// <summary>A picture by resource name, or a plain shape of its colour without one.</summary>
    public static Image Image(string name, Transform parent, string? sprite, Color color, Vector2 anchor, Vector2 position, Vector2 size, bool catchesTaps = false)
    {
        var img = Rect(name, parent, anchor, position, size).gameObject.AddComponent<Image>();
        img.sprite = sprite == null ? null : Resources.Load<Sprite>(sprite);
        img.color = color;
        img.raycastTarget = catchesTaps;
        if (img.sprite is { Border.IsEmpty: false }) img.type = ImageType.Sliced;
        return img;
    }

    /// <summary>An element that fills its parent and catches every tap on it.</summary>
    public static Image Cover(string name, Transform parent, Color color)
    {
        var img = new GameObject(name, parent).AddComponent<RectTransform>().Stretch().gameObject.AddComponent<Image>();
        img.color = color;
        return img;
    }

    public static Text Label(string name, Transform parent, string text, float size, Color color, Vector2 anchor, Vector2 position, Vector2 box, TextAnchor align = TextAnchor.MiddleCenter, bool wrap = false)
    {
        var t = Rect(name, parent, anchor, position, box).gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.color = color;
        t.alignment = align;
        t.wrap = wrap;
        return t;
    }

    /// <summary>The small tag that says this is an advert.</summary>
    public static void Tag(Transform parent, HouseAdLook look, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var tag = Image("AdTag", parent, look.Panel, look.TagColor, anchor, position, size);
        Label("Label", tag.transform, "Ad", size.Y * 0.6f, look.TagInk, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
    }

    /// <summary>A round button with an icon.</summary>
    public static Button RoundButton(string name, Transform parent, HouseAdLook look, Vector2 anchor, Vector2 position, float size)
    {
        var disc = Image(name, parent, look.CloseDisc, look.CloseDisc == null ? look.CloseColor : Color.white, anchor, position, new Vector2(size, size), catchesTaps: true);
        var icon = Image("Icon", disc.transform, look.CloseIcon, Color.white, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 0.6f, size * 0.6f));
        icon.preserveAspect = true;
        if (look.CloseIcon == null) Label("X", disc.transform, "X", size * 0.5f, Color.white, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        return disc.gameObject.AddComponent<Button>();
    }

    /// <summary>An icon and a caption side by side, centred together under <paramref name="centre"/>.</summary>
    public static (Image? Icon, Text Text) Caption(Transform parent, string text, string? icon, float fontSize, Color ink, Vector2 centre)
    {
        // Text is not measured here; a rough width (bold digits and letters) is enough to centre the pair.
        var textWidth = Math.Max(1, text.Length) * fontSize * 0.62f;
        var iconSize = icon == null ? 0f : fontSize * 1.25f;
        var gap = icon == null ? 0f : fontSize * 0.3f;
        var left = centre.X - (iconSize + gap + textWidth) / 2f;
        var mid = new Vector2(0.5f, 0.5f);
        Image? img = null;
        if (icon != null)
        {
            img = Image("CaptionIcon", parent, icon, Color.white, mid, new Vector2(left + iconSize / 2f, centre.Y), new Vector2(iconSize, iconSize));
            img.preserveAspect = true;
        }
        var label = Label("Caption", parent, text, fontSize, ink, mid, new Vector2(left + iconSize + gap + textWidth * 0.65f, centre.Y),
            new Vector2(textWidth * 1.3f, fontSize * 1.5f), TextAnchor.MiddleLeft);
        return (img, label);
    }
}
