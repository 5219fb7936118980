namespace Quibbly.Platform;

/// <summary>
/// The pictures and colours house adverts are dressed in, by resource name; a picture left null
/// is drawn as a plain shape of its colour.
/// </summary>
public sealed record HouseAdLook
{
    /// <summary>What covers the game behind the card.</summary>
    public Color Backdrop { get; init; } = new(0.04f, 0.03f, 0.08f, 0.88f);
    /// <summary>The card and the banner strip.</summary>
    public string? Panel { get; init; }
    public Color PanelColor { get; init; } = Color.white;
    /// <summary>Text on the card.</summary>
    public Color Ink { get; init; } = Color.black;
    /// <summary>The small "Ad" tag in a corner, and the words on it.</summary>
    public Color TagColor { get; init; } = new(0.95f, 0.75f, 0.2f, 1f);
    public Color TagInk { get; init; } = Color.black;
    /// <summary>The close button: a disc with an icon.</summary>
    public string? CloseDisc { get; init; }
    public string? CloseIcon { get; init; }
    public Color CloseColor { get; init; } = new(0.85f, 0.25f, 0.25f, 1f);
    /// <summary>The light behind the card's picture.</summary>
    public string? Glow { get; init; }
    /// <summary>The video's progress bar: its track and what fills it.</summary>
    public string? BarBack { get; init; }
    public string? BarFill { get; init; }
    public Color BarBackColor { get; init; } = new(0.3f, 0.3f, 0.3f, 1f);
    public Color BarFillColor { get; init; } = new(0.3f, 0.8f, 0.35f, 1f);
}
