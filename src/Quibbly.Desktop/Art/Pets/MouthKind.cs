namespace Quibbly.Desktop.Art;

/// <summary>How a pet's mouth is drawn: under a nose, as a beak, or as a wide grin.</summary>
internal enum MouthKind
{
    Nose,
    Beak,
    Wide,
}
