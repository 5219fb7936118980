namespace Quibbly.Platform;

/// <summary>A UI label. Text too wide for its rectangle is shrunk to fit, never cut.</summary>
public sealed class Text : Graphic
{
    public string text = "";
    /// <summary>Size in canvas units.</summary>
    public float fontSize = 48f;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool bold = true;
    /// <summary>Wrap words onto more lines when the text is wider than its rectangle.</summary>
    public bool wrap;
    public float lineSpacing = 1f;
    /// <summary>The labels this one is drawn at one size with, where a longer one among them is shrunk to fit.</summary>
    public TextSizeGroup? sizeGroup;
    /// <summary>
    /// The widest text this label will show (a count that grows), fitted into its box too: the
    /// label keeps one size as its text changes.
    /// </summary>
    public string? widest;

    public Text() => raycastTarget = false;
}
