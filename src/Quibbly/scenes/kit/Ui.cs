using Quibbly.Shell;
using static Quibbly.Scenes.Kit.UiStyle;

namespace Quibbly.Scenes.Kit;

/// <summary>
/// Small builders of the UI pieces every screen uses, laid out on the 1080 x 1920 reference
/// canvas in the look of <see cref="UiStyle"/>. Every button made here clicks when tapped.
/// </summary>
public static class Ui
{
    public static Sprite? Sprite(string name) => Resources.Load<Sprite>(name);

    /// <summary>A screen canvas that scales the reference layout to the window.</summary>
    public static GameObject Canvas(string name, int sortingOrder, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>();
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = ReferenceResolution;
        scaler.maxAspect = WidestLayoutAspect;
        var fit = go.AddComponent<UIScaler>();
        fit.scaler = scaler;
        return go;
    }

    /// <summary>An empty UI element.</summary>
    public static RectTransform Rect(string name, Transform parent) => new GameObject(name, parent).AddComponent<RectTransform>();

    /// <summary>An element that fills its parent.</summary>
    public static RectTransform Full(string name, Transform parent) => Rect(name, parent).Stretch();

    /// <summary>A bar across the full width of its parent, at its top (<paramref name="top"/>) or its bottom.</summary>
    public static RectTransform Bar(string name, Transform parent, bool top, float height)
    {
        var bar = Rect(name, parent);
        var y = top ? 1f : 0f;
        bar.anchorMin = new Vector2(0f, y);
        bar.anchorMax = new Vector2(1f, y);
        bar.pivot = new Vector2(0.5f, y);
        bar.sizeDelta = new Vector2(0f, height);
        return bar;
    }

    /// <summary>
    /// The root of a panel the scene switches on and off by itself, over the whole screen and
    /// marked so that it is found among the panels shown; it starts hidden once its builder has
    /// filled it (<see cref="Hidden"/>).
    /// </summary>
    public static Transform ScenePanelRoot(string name, Transform parent)
    {
        var root = Full(name, parent);
        root.gameObject.AddComponent<ScenePanel>();
        return root.transform;
    }

    /// <summary>
    /// A scene panel of one titled card over a backdrop: hands back the marked root and the card
    /// for the builder to fill.
    /// </summary>
    public static (Transform Root, Transform Card) CardScenePanel(string name, Transform parent, Vector2 cardSize, string title, Color? backdrop = null, Vector2? cardPosition = null)
    {
        var root = ScenePanelRoot(name, parent);
        Backdrop(root, backdrop);
        return (root, Card("Card", root, cardSize, title, cardPosition).transform);
    }

    /// <summary>
    /// A hub panel of one titled card over a backdrop, popping in and out: hands back the panel's
    /// component and the card for the builder to fill, and hides it with <see cref="Hidden"/> when done.
    /// </summary>
    public static (T Panel, Transform Card) CardHubPanel<T>(string name, Transform canvas, Vector2 cardSize, string title) where T : ShowHidable, new()
    {
        var root = Full(name, canvas).transform;
        var panel = root.gameObject.AddComponent<T>();
        Backdrop(root);
        var card = Card("Card", root, cardSize, title).transform;
        panel.anim = PopAnimator(root.gameObject);
        return (panel, card);
    }

    /// <summary>Switches a finished panel off until the game shows it; hands back its object.</summary>
    public static GameObject Hidden(Transform root)
    {
        root.gameObject.SetActive(false);
        return root.gameObject;
    }

    public static Image Image(string name, Transform parent, string? sprite, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var rt = Rect(name, parent).Place(anchor, position, size);
        var img = rt.gameObject.AddComponent<Image>();
        img.sprite = sprite == null ? null : Sprite(sprite);
        img.color = color ?? Color.white;
        if (img.sprite is { Border.IsEmpty: false }) img.type = ImageType.Sliced;
        return img;
    }

    /// <summary>A picture that only shows: taps go through it to what is under it.</summary>
    public static Image Picture(string name, Transform parent, string sprite, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var img = Image(name, parent, sprite, anchor, position, size, color);
        img.raycastTarget = false;
        return img;
    }

    /// <summary>
    /// A picture that covers the whole screen, the sides of a wide one too, without being squashed
    /// (a theme's background); its sprite may be set later.
    /// </summary>
    public static Image ScreenPicture(string name, Transform parent, string? sprite = null)
    {
        var img = Image(name, parent, sprite, Anchors.Middle, Vector2.Zero, Vector2.Zero);
        img.rectTransform!.Stretch();
        img.preserveAspect = false;
        img.gameObject.AddComponent<FillScreen>();
        img.gameObject.AddComponent<CoverImage>().Picture = img;
        return img;
    }

    /// <summary>The game's name in its lettering.</summary>
    public static Image Logo(Transform parent)
    {
        var logo = Picture("Logo", parent, "UI/logo", LogoAnchor, Vector2.Zero, LogoSize);
        logo.preserveAspect = true;
        return logo;
    }

    /// <summary>A full-screen dim backdrop that also catches taps meant for what is behind it; on a wide screen it dims the sides too.</summary>
    public static Image Backdrop(Transform parent, Color? color = null)
    {
        var rt = Full("Backdrop", parent);
        rt.gameObject.AddComponent<FillScreen>();
        var img = rt.gameObject.AddComponent<Image>();
        img.color = color ?? Dim;
        return img;
    }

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

    /// <summary>A card's message in ink, wrapped to its box.</summary>
    public static Text Message(string name, Transform card, string text, float size, Vector2 anchor, Vector2 position, Vector2 box)
    {
        var t = Label(name, card, text, size, Ink, anchor, position, box);
        t.wrap = true;
        return t;
    }

    /// <summary>A label with a soft dark outline, readable on any background.</summary>
    public static Text OutlinedLabel(string name, Transform parent, string text, float size, Vector2 anchor, Vector2 position, Vector2 box)
    {
        var t = Label(name, parent, text, size, Color.white, anchor, position, box);
        var o = t.gameObject.AddComponent<Outline>();
        o.effectColor = OutlineInk;
        o.effectDistance = OutlineOffset;
        return t;
    }

    /// <summary>The coins on a dark plate, the coin on its left end: hands back the text that shows them.</summary>
    public static Text CoinPlate(Transform parent, Vector2 position)
    {
        var plate = Picture("Coins", parent, "UI/bar_back", Anchors.TopLeft, position, CoinPlateSize);
        Picture("Coin", plate.transform, "UI/coin", Anchors.Left, Vector2.Zero, new Vector2(CoinIconSize, CoinIconSize));
        return OutlinedLabel("CoinText", plate.transform, "00", CoinFont, Anchors.Middle, CoinTextPosition, CoinTextBox);
    }

    /// <summary>The button sound every button of the game makes when it is tapped.</summary>
    public static Button Clicks(Button button)
    {
        if (GameContext.Current?.Hub is { } hub) button.onClick.Bind(hub, h => h.ButtonPlay());
        return button;
    }

    /// <summary>Hides a button (or the card it is on) while the shared panel it opens does not exist.</summary>
    public static void Gate(GameObject button, PanelGate.Kind panel)
    {
        var gate = button.AddComponent<PanelGate>();
        gate.panel = panel;
        gate.Context = GameContext.Current;
    }

    /// <summary>
    /// Makes a picture that reads as part of a button (the name plate under it, the coins) a
    /// button of its own, so that a tap on it is not lost.
    /// </summary>
    public static Button Tappable(Image picture)
    {
        picture.raycastTarget = true;
        return Clicks(picture.gameObject.AddComponent<Button>());
    }

    /// <summary>A round button: a glossy disc with a white icon.</summary>
    public static Button RoundButton(string name, Transform parent, string disc, string icon, Vector2 anchor, Vector2 position, float size)
    {
        var img = Image(name, parent, "UI/Button/" + disc, anchor, position, new Vector2(size, size));
        var button = img.gameObject.AddComponent<Button>();
        img.gameObject.AddComponent<RoundFocus>();
        var ic = Picture("Icon", img.transform, "UI/Icon/" + icon, Anchors.Middle, Vector2.Zero, new Vector2(size * IconShare, size * IconShare));
        ic.preserveAspect = true;
        return Clicks(button);
    }

    /// <summary>
    /// Draws the words of these buttons, or these labels, at one size: the size the longest of them
    /// fits its box at (see <see cref="TextSizeGroup"/>).
    /// </summary>
    public static TextSizeGroup OneSize(params Component?[] parts)
    {
        var group = new TextSizeGroup();
        foreach (var part in parts)
            if (part != null)
                foreach (var label in part.GetComponentsInChildren<Text>(includeInactive: true)) label.sizeGroup = group;
        return group;
    }

    /// <summary>The red close button in a card's top right corner, with the card's title ribbon kept clear of it.</summary>
    public static Button CloseButton(Transform card)
    {
        ClearRibbon(card);
        return RoundButton("CloseButton", card, "round_red", "close", Anchors.TopRight, new Vector2(-CornerInset, -CornerInset), UiStyle.CloseButton).Keys(UiKeys.Close);
    }

    /// <summary>The widest a title ribbon may be on a card of this width with a close button in its corner.</summary>
    public static float RibbonBesideCloseButton(float cardWidth) => cardWidth - 2f * (CornerInset + UiStyle.CloseButton / 2f + CloseButtonClearance);

    /// <summary>
    /// Narrows a card's title ribbon, and its title with it, so that the ribbon's tail ends short of
    /// the close button: on a wide card the button would cover the tail and read as part of it.
    /// </summary>
    private static void ClearRibbon(Transform at)
    {
        // The button may stand in a part of the card that fills it (one of its pages).
        var card = at;
        while (card.parent != null && card.Find("Header") == null) card = card.parent;
        if (card.Find("Header")?.gameObject.GetComponent<RectTransform>() is not { } ribbon || card.gameObject.GetComponent<RectTransform>() is not { } c) return;
        var room = RibbonBesideCloseButton(c.sizeDelta.X);
        if (ribbon.sizeDelta.X <= room) return;
        if (ribbon.transform.Find("Title")?.gameObject.GetComponent<RectTransform>() is { } title)
            title.sizeDelta = new Vector2(title.sizeDelta.X * room / ribbon.sizeDelta.X, title.sizeDelta.Y);
        ribbon.sizeDelta = new Vector2(room, ribbon.sizeDelta.Y);
    }

    /// <summary>A wide button with a label.</summary>
    public static Button PillButton(string name, Transform parent, string pill, string label, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = ButtonFont)
    {
        var img = Image(name, parent, "UI/Button/" + pill, anchor, position, size);
        var button = img.gameObject.AddComponent<Button>();
        ButtonLabel("Label", img.transform, label, fontSize, new Vector2(0, LabelLift), size - PillLabelInset);
        return Clicks(button);
    }

    /// <summary>White words on a button's face, with the soft shadow under them.</summary>
    public static Text ButtonLabel(string name, Transform button, string label, float fontSize, Vector2 position, Vector2 box)
    {
        var text = Label(name, button, label, fontSize, TextOnButton, Anchors.Middle, position, box);
        var sh = text.gameObject.AddComponent<Shadow>();
        sh.effectColor = Shade;
        sh.effectDistance = ShadeOffset;
        return text;
    }

    /// <summary>A pill standing at the bottom of a card, <paramref name="x"/> from its middle.</summary>
    public static Button CardPill(string name, Transform card, string pill, string label, float x = 0f, float width = PillWidth, float fontSize = ButtonFont) =>
        PillButton(name, card, pill, label, Anchors.Bottom, new Vector2(x, CardButtonRise), Pill(width), fontSize);

    /// <summary>
    /// A choice tile: an icon over a word, tapped to choose, with a check mark (handed back,
    /// hidden) in its corner for the chosen one.
    /// </summary>
    public static Button ChoiceTile(string name, Transform parent, string icon, string label, Vector2 position, out Image check)
    {
        var tile = Image(name, parent, "UI/tile", Anchors.Middle, position, new Vector2(TileSize, TileSize));
        var b = tile.gameObject.AddComponent<Button>();
        Picture("Icon", tile.transform, "UI/Icon/" + icon, Anchors.Middle, new Vector2(0, TileIconLift), new Vector2(TileIconSize, TileIconSize), Ink);
        Label("Label", tile.transform, label, ButtonFontSmall, Ink, Anchors.Bottom, new Vector2(0, TileLabelRise), TileLabelBox);
        check = Picture("Check", tile.transform, "UI/check", Anchors.TopRight, new Vector2(-CornerInset, -CornerInset), new Vector2(CheckMarkSize, CheckMarkSize));
        check.gameObject.SetActive(false);
        return Clicks(b);
    }

    /// <summary>A small round count badge at a button's corner; it fades with the button's grey when the button cannot be tapped.</summary>
    public static Text CountBadge(Transform button, string name, float size = CountBadgeSize)
    {
        var bg = Picture(name + "Badge", button, "UI/Button/round_red", Anchors.TopRight, new Vector2(-size * 0.3f, -size * 0.3f), new Vector2(size, size));
        bg.gameObject.AddComponent<DimWhenGreyed>().alpha = GreyedCountAlpha;
        return Label(name, bg.transform, "0", size * 0.55f, Color.white, Anchors.Middle, new Vector2(0, 2), new Vector2(size * 0.8f, size * 0.8f));
    }

    /// <summary>A panel card with a title ribbon.</summary>
    public static RectTransform Card(string name, Transform parent, Vector2 size, string? title, Vector2? position = null)
    {
        var card = Image(name, parent, "UI/panel", Anchors.Middle, position ?? Vector2.Zero, size);
        card.raycastTarget = true;
        if (title != null)
        {
            var ribbon = Picture("Header", card.transform, "UI/panel_header", Anchors.Top, Vector2.Zero, new Vector2(size.X * CardHeaderShare, CardHeaderHeight));
            OutlinedLabel("Title", ribbon.transform, title, TitleFont, Anchors.Middle, new Vector2(0, LabelLift), new Vector2(size.X * CardTitleShare, CardTitleHeight));
        }
        return card.rectTransform!;
    }

    /// <summary>A pop-in animator for a panel: "Show" grows and fades in, "Hide" shrinks and fades out.</summary>
    public static PanelAnimator PopAnimator(GameObject panel)
    {
        var a = panel.AddComponent<PanelAnimator>();
        a.AddState(ShowHidable.ShowStateName, PanelClip.PopIn());
        a.AddState(ShowHidable.HideStateName, PanelClip.PopOut());
        return a;
    }

    /// <summary>A fading animator for a full-screen panel.</summary>
    public static PanelAnimator FadeAnimator(GameObject panel, float seconds)
    {
        var a = panel.AddComponent<PanelAnimator>();
        a.AddState(ShowHidable.ShowStateName, PanelClip.FadeIn(seconds));
        a.AddState(ShowHidable.HideStateName, PanelClip.FadeOut(seconds));
        return a;
    }
}
