namespace Quibbly.Platform;

/// <summary>Nine-slice border in pixels: left, bottom, right, top.</summary>
public readonly record struct SpriteBorder(int left, int bottom, int right, int top)
{
    public bool IsEmpty => left == 0 && bottom == 0 && right == 0 && top == 0;
    public static SpriteBorder All(int px) => new(px, px, px, px);
}
