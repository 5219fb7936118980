using Quibbly.Board.Play;
using Quibbly.Scenes.Kit;
using static Quibbly.Scenes.Kit.UiStyle;

namespace Quibbly.Scenes.Board.Play;

/// <summary>The keys of the tubes, each a small keycap on its tube's mouth, drawn under every bar and card of the screen.</summary>
public static class HolderKeyLabelsBuilder
{
    /// <summary>The keycap is about half a tube across, never smaller or larger than these (canvas units).</summary>
    public const float WidthShare = 0.5f, MinSize = 40f, MaxSize = 72f;
    /// <summary>The key's letter fills this share of its cap.</summary>
    public const float KeyShare = 0.62f;
    /// <summary>Seconds without a key before the keycaps fade.</summary>
    public const float ShowFor = 10f;
    /// <summary>The key's letter sits on the cap's face, which is above the cap's middle.</summary>
    public const float KeyLift = 8f;

    public static HolderKeyLabels Build(Transform canvas, Component board)
    {
        var root = Ui.Full("HolderKeys", canvas).transform;
        var labels = root.gameObject.AddComponent<HolderKeyLabels>();
        labels.group = root.gameObject.AddComponent<CanvasGroup>();
        // They only tell; a tap goes through them to the board.
        labels.group.blocksRaycasts = false;
        labels.board = board;
        labels.WidthShare = WidthShare;
        labels.MinSize = MinSize;
        labels.maxSize = MaxSize;
        labels.ShowFor = ShowFor;

        var cap = Ui.Picture("KeyTemplate", root, "UI/keycap", Anchors.Middle, Vector2.Zero, new Vector2(MaxSize, MaxSize));
        // The letter grows and shrinks with its cap: it fills the cap's face, which sits a little above its middle.
        var text = Ui.Label("Key", cap.transform, "1", MaxSize * KeyShare, Ink, Anchors.Middle, Vector2.Zero, Vector2.Zero);
        text.rectTransform!.Stretch(0f, KeyLift, 0f, 0f);
        text.bold = true;
        labels.LabelTemplate = cap;
        cap.gameObject.SetActive(false);
        return labels;
    }
}
