namespace Quibbly.Platform;

/// <summary>Marks a round element (a round button): the focus ring goes round it in a circle instead of a rounded rectangle.</summary>
public sealed class RoundFocus : Component
{
}
