using Quibbly.Scenes.Kit;
using Quibbly.Shell.Screens.Pause;
using static Quibbly.Scenes.Kit.UiStyle;

namespace Quibbly.Scenes.Shell.Screens.Pause;

/// <summary>
/// The card of the keys and the pad, opened from the settings: a line for each thing a key does,
/// with its keys, the pad's buttons and what they do, as <see cref="KeysGuide"/> reads them from the
/// game's own tables; and back to the settings.
/// </summary>
public static class KeysPanelBuilder
{
    public static readonly Vector2 CardSize = new(1000f, 1640f);
    /// <summary>The heads of the three columns under the title ribbon, the lines under them, and the footnote's middle.</summary>
    public const float HeadY = 610f, LineStep = 74f, FootnoteY = -500f;
    /// <summary>The columns' middles and widths, from the card's middle: the keys, the pad, what they do.</summary>
    public const float KeysX = -295f, PadX = -40f, DoesX = 255f;
    public const float KeysWidth = 290f, PadWidth = 180f, DoesWidth = 370f;
    public const float LineFont = 38f, HeadFont = 36f;
    public static readonly Vector2 FootnoteBox = new(880f, 70f);
    public static readonly Color HeadInk = new(0.29f, 0.18f, 0.15f, 0.6f);

    public static KeysPanel Build(Transform canvas)
    {
        var (panel, card) = Ui.CardHubPanel<KeysPanel>("KeysPanel", canvas, CardSize, "Keys & pad");
        Ui.CloseButton(card).onClick.Bind(panel, p => p.OnCloseBtn());
        Columns(card, "Head", HeadY, "Key", "Pad", "Does", HeadFont, HeadInk);
        var lines = KeysGuide.Lines(Engine.Current.Gamepad.Keys);
        var table = new Component?[lines.Count];
        for (var i = 0; i < lines.Count; i++)
        {
            var l = lines[i];
            table[i] = Columns(card, "Line" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), HeadY - (i + 1) * LineStep, l.Keys, l.Pad.Length > 0 ? l.Pad : "–", l.Does, LineFont, Ink);
        }
        // The table reads as one: a long key's name shrinks every line with it.
        Ui.OneSize(table);
        Ui.Label("Footnote", card, KeysGuide.Footnote, HeadFont, HeadInk, Anchors.Middle, new Vector2(0, FootnoteY), FootnoteBox);
        Ui.CardPill("DoneButton", card, "pill_green", "Back").Keys(UiKeys.Confirm).onClick.Bind(panel, p => p.OnCloseBtn());
        Ui.Hidden(panel.transform);
        return panel;
    }

    private static RectTransform Columns(Transform card, string name, float y, string keys, string pad, string does, float size, Color ink)
    {
        var line = Ui.Rect(name, card).Place(Anchors.Middle, new Vector2(0, y), new Vector2(CardTextWidth(CardSize), LineStep));
        Ui.Label("Keys", line.transform, keys, size, ink, Anchors.Middle, new Vector2(KeysX, 0), new Vector2(KeysWidth, LineStep), TextAnchor.MiddleLeft);
        Ui.Label("Pad", line.transform, pad, size, ink, Anchors.Middle, new Vector2(PadX, 0), new Vector2(PadWidth, LineStep), TextAnchor.MiddleLeft);
        Ui.Label("Does", line.transform, does, size, ink, Anchors.Middle, new Vector2(DoesX, 0), new Vector2(DoesWidth, LineStep), TextAnchor.MiddleLeft);
        return line;
    }
}
