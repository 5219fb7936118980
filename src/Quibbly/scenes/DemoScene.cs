/*
 * Builds a tap demo in code: a camera, a canvas, and a card holding a title and a button. Build
 * wires the button's click to a DemoCounter on the card, which keeps the tap count, rewrites the
 * button's label and pulses the card. The label must be assigned to the counter for the count to
 * show.
 */
namespace Quibbly.Scenes;

/// <summary>A small scene that shows the engine draws, animates and takes taps.</summary>
public static class DemoScene
{
    public static void Build()
    {
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.orthographicSize = 8f;
        cam.backgroundColor = Color.FromHex("#7EC8E3");

        var canvasGo = new GameObject("Canvas");
        canvasGo.AddComponent<RectTransform>();
        canvasGo.AddComponent<Canvas>();
        var scaler = canvasGo.AddComponent<CanvasScaler>();
        scaler.matchWidthOrHeight = 1f;

        var card = new GameObject("Card", canvasGo.transform);
        card.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760, 520));
        card.AddComponent<Image>().color = Color.FromHex("#FFF6E5");

        var title = new GameObject("Title", card.transform);
        title.AddComponent<RectTransform>().Place(new Vector2(0.5f, 1f), new Vector2(0, -120), new Vector2(680, 140));
        var text = title.AddComponent<Text>();
        text.text = "Quibbly";
        text.fontSize = 110;
        text.color = Color.FromHex("#5B3A29");

        var buttonGo = new GameObject("PlayButton", card.transform);
        buttonGo.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(0, 140), new Vector2(420, 150));
        buttonGo.AddComponent<Image>().color = Color.FromHex("#58C24A");
        var button = buttonGo.AddComponent<Button>();
        var label = new GameObject("Label", buttonGo.transform);
        label.AddComponent<RectTransform>().Stretch();
        var labelText = label.AddComponent<Text>();
        labelText.text = "Tap me";
        labelText.fontSize = 64;
        // The counter sits on the card, not the button, because it scales its own transform: the
        // title and button pulse along as the card's children.
        var counter = card.AddComponent<DemoCounter>();
        counter.label = labelText;
        button.onClick.Bind(counter, c => c.Count());
    }
}

/// <summary>Counts taps on the demo button.</summary>
public sealed class DemoCounter : Component
{
    public Text? label;
    private int taps;

    public void Count()
    {
        taps++;
        // Without a label the tap is still counted and the card still pulses.
        if (label != null) label.text = $"Tapped {taps}";
        // Two yoyo loops make one pulse: 0.08 seconds up to 1.06, then 0.08 back to the scale it
        // started from.
        Tweens.Scale(transform, 1.06f, 0.08f).SetLoops(2, LoopType.Yoyo);
    }
}
