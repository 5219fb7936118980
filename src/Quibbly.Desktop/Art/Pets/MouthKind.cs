namespace Quibbly.Desktop.Art;

/// <summary>How a pet's mouth is drawn: under a nose, as a beak, or as a wide grin.</summary>
public enum MouthKind
{
    Nose,
    Beak,
    Wide,
}
