/*
 * Makes UI objects in code and hands back the component a caller goes on to wire. A scene starts
 * with Canvas, whose transform is the parent for the rest. Pictures, labels and backdrops start as
 * an object from Rect, which is then placed at an anchor or stretched over its parent. Buttons,
 * badges and cards are put together from Image and Label, so a change to those two reaches them as
 * well. The class keeps no state beyond fixed colours and the reference size, and its buttons come
 * back without a click handler.
 */
namespace Quibbly.Scenes;

/// <summary>Small builders of the UI pieces every scene uses, laid out on the 1080 x 1920 reference canvas.</summary>
public static class Ui
{
    /// <summary>
    /// Positions, sizes and font sizes passed to the methods below are in units of this canvas, not
    /// window pixels.
    /// </summary>
    public static readonly Vector2 ReferenceResolution = new(1080f, 1920f);

    public static readonly Color Ink = Color.FromHex("#4A2F27");
    public static readonly Color Cream = Color.FromHex("#FFF7EA");
    /// <summary>
    /// At an alpha of 0.55, a little under half of the picture behind still shows through.
    /// </summary>
    public static readonly Color Dim = new(0.05f, 0.04f, 0.1f, 0.55f);
    public static readonly Color TextOnButton = Color.white;
    public static readonly Color Shade = new(0.1f, 0.05f, 0.05f, 0.35f);

    /// <summary>
    /// The name is a resource path such as "UI/panel". The result can be null, so callers must cope
    /// with a missing picture.
    /// </summary>
    public static Sprite? Sprite(string name) => Resources.Load<Sprite>(name);

    /// <summary>A screen canvas that scales the reference layout to the window.</summary>
    public static GameObject Canvas(string name, int sortingOrder, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>();
        // Higher orders draw over lower ones: the start canvas uses 0, the shared panels 100 and
        // the loading panel 200.
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = ReferenceResolution;
        var fit = go.AddComponent<Shell.UIScaler>();
        fit.scaler = scaler;
        return go;
    }

    /// <summary>An empty UI element.</summary>
    public static RectTransform Rect(string name, Transform parent) => new GameObject(name, parent).AddComponent<RectTransform>();

    /// <summary>An element that fills its parent.</summary>
    public static RectTransform Full(string name, Transform parent) => Rect(name, parent).Stretch();

    public static Image Image(string name, Transform parent, string? sprite, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var rt = Rect(name, parent).Place(anchor, position, size);
        var img = rt.gameObject.AddComponent<Image>();
        // Without a sprite name the image is a plain rectangle of its colour.
        img.sprite = sprite == null ? null : Sprite(sprite);
        img.color = color ?? Color.white;
        // A picture with a border is sliced, so its corners keep their shape at any size. The
        // pattern also fails on a null sprite, which leaves the type as it was.
        if (img.sprite is { Border.IsEmpty: false }) img.type = ImageType.Sliced;
        return img;
    }

    /// <summary>A full-screen dim backdrop that also catches taps meant for what is behind it.</summary>
    public static Image Backdrop(Transform parent, Color? color = null)
    {
        var rt = Full("Backdrop", parent);
        var img = rt.gameObject.AddComponent<Image>();
        img.color = color ?? Dim;
        return img;
    }

    /// <summary>
    /// Nothing here fits the text to its box, so the caller must choose a box that suits the text
    /// and font size.
    /// </summary>
    public static Text Label(string name, Transform parent, string text, float size, Color color, Vector2 anchor, Vector2 position, Vector2 box, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var rt = Rect(name, parent).Place(anchor, position, box);
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.color = color;
        t.alignment = align;
        return t;
    }

    /// <summary>A label with a soft dark outline, readable on any background.</summary>
    public static Text OutlinedLabel(string name, Transform parent, string text, float size, Vector2 anchor, Vector2 position, Vector2 box)
    {
        var t = Label(name, parent, text, size, Color.white, anchor, position, box);
        var o = t.gameObject.AddComponent<Outline>();
        o.effectColor = new Color(0.2f, 0.1f, 0.08f, 0.85f);
        o.effectDistance = new Vector2(4f, -4f);
        return t;
    }

    /// <summary>A round button: a glossy disc with a white icon.</summary>
    public static Button RoundButton(string name, Transform parent, string disc, string icon, Vector2 anchor, Vector2 position, float size)
    {
        var img = Image(name, parent, "UI/Button/" + disc, anchor, position, new Vector2(size, size));
        var button = img.gameObject.AddComponent<Button>();
        // The icon takes 60% of the disc: a button of 100 gets an icon box of 60 by 60.
        var ic = Image("Icon", img.transform, "UI/Icon/" + icon, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 0.6f, size * 0.6f));
        // The Button is on the disc's object, so the icon lets taps through to it.
        ic.raycastTarget = false;
        ic.preserveAspect = true;
        return button;
    }

    /// <summary>A wide button with a label.</summary>
    public static Button PillButton(string name, Transform parent, string pill, string label, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 60f)
    {
        var img = Image(name, parent, "UI/Button/" + pill, anchor, position, size);
        var button = img.gameObject.AddComponent<Button>();
        // The label's box is 60 narrower and 30 lower than the button, so 400 by 140 leaves 340 by
        // 110. A button must be larger than 60 by 30 for the box to stay positive.
        var text = Label("Label", img.transform, label, fontSize, TextOnButton, new Vector2(0.5f, 0.5f), new Vector2(0, 6), size - new Vector2(60, 30));
        var sh = text.gameObject.AddComponent<Shadow>();
        sh.effectColor = Shade;
        sh.effectDistance = new Vector2(0, -4);
        return button;
    }

    /// <summary>A small round count badge at a button's corner.</summary>
    public static Text CountBadge(Transform button, string name, float size = 70f)
    {
        // The badge's centre lies 0.3 of its size inside the top right corner. At 70 that is 21
        // units in, and with a radius of 35 the disc reaches 14 past each edge.
        var bg = Image(name + "Badge", button, "UI/Button/round_red", new Vector2(1f, 1f), new Vector2(-size * 0.3f, -size * 0.3f), new Vector2(size, size));
        bg.raycastTarget = false;
        var t = Label(name, bg.transform, "0", size * 0.55f, Color.white, new Vector2(0.5f, 0.5f), new Vector2(0, 2), new Vector2(size * 0.8f, size * 0.8f));
        // The caller gets the number's text, not the disc; hiding the whole badge means hiding the
        // text's parent.
        return t;
    }

    /// <summary>A panel card with a title ribbon.</summary>
    public static RectTransform Card(string name, Transform parent, Vector2 size, string? title, out Text? titleText, Vector2? position = null)
    {
        var card = Image(name, parent, "UI/panel", new Vector2(0.5f, 0.5f), position ?? Vector2.Zero, size);
        // The card takes taps itself, so they don't reach a backdrop behind it.
        card.raycastTarget = true;
        // Stays null when there is no title; an empty title still gets a ribbon.
        titleText = null;
        if (title != null)
        {
            // Anchored to the middle of the card's top edge, so half of its 150 height stands
            // above the card.
            var ribbon = Image("Header", card.transform, "UI/panel_header", new Vector2(0.5f, 1f), new Vector2(0, 0), new Vector2(size.X * 0.8f, 150));
            ribbon.raycastTarget = false;
            titleText = OutlinedLabel("Title", ribbon.transform, title, 72, new Vector2(0.5f, 0.5f), new Vector2(0, 6), new Vector2(size.X * 0.7f, 120));
        }
        return card.rectTransform!;
    }

    /// <summary>A pop-in animator for a panel: "Show" grows and fades in, "Hide" shrinks and fades out.</summary>
    public static PanelAnimator PopAnimator(GameObject panel)
    {
        // The states are stored under the names ShowHidable defines, so both sides must keep using
        // those constants.
        var a = panel.AddComponent<PanelAnimator>();
        a.AddState(Shell.ShowHidable.ShowStateName, PanelClip.PopIn());
        a.AddState(Shell.ShowHidable.HideStateName, PanelClip.PopOut());
        return a;
    }

    /// <summary>A fading animator for a full-screen panel.</summary>
    public static PanelAnimator FadeAnimator(GameObject panel, float seconds)
    {
        var a = panel.AddComponent<PanelAnimator>();
        a.AddState(Shell.ShowHidable.ShowStateName, PanelClip.FadeIn(seconds));
        a.AddState(Shell.ShowHidable.HideStateName, PanelClip.FadeOut(seconds));
        return a;
    }
}
