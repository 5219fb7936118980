namespace Quibbly.Platform;

/// <summary>A part of a button that fades as well as greys while the button cannot be tapped (the count on its corner).</summary>
public sealed class DimWhenGreyed : Component
{
    /// <summary>The share of its opacity the part keeps.</summary>
    public float alpha = 0.5f;
}
