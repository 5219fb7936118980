namespace Quibbly.Platform;

/// <summary>
/// How a portrait picture covers a wider view without losing its top and bottom: scaled to the
/// view's height, centred, with copies of its sides' picture next to it, each mirrored from its
/// neighbour so that the edges meet, as many as the width takes.
/// </summary>
public static class SideTiles
{
    /// <summary>The picture of a background's sides: its name followed by this.</summary>
    public const string SidesSuffix = "_sides";

    /// <summary>
    /// The scale that makes a picture of <paramref name="picture"/> size cover a view of
    /// <paramref name="view"/> size, and how many side copies each side needs: none when the
    /// picture, scaled to cover, keeps its height (a view as tall as the picture's shape or taller).
    /// </summary>
    public static (float Scale, int PerSide) Fit(Vector2 view, Vector2 picture)
    {
        if (picture.X <= 0 || picture.Y <= 0) return (1f, 0);
        var byHeight = view.Y / picture.Y;
        if (view.X <= picture.X * byHeight + 0.5f) return (MathF.Max(view.X / picture.X, byHeight), 0);
        var across = picture.X * byHeight;
        return (byHeight, (int)MathF.Ceiling((view.X - across) / 2f / across - 1e-4f));
    }

    /// <summary>Side copy k (1, 2, ... to the right; -1, -2, ... to the left) is mirrored when k is odd.</summary>
    public static bool Mirrored(int k) => k % 2 != 0;

    /// <summary>
    /// The i-th of the side copies (0 first): how many picture widths from the middle it stands
    /// (to the right for even i, to the left for odd), and whether it is mirrored.
    /// </summary>
    public static (int Widths, bool Mirrored) Copy(int i)
    {
        var k = i / 2 + 1;
        return (i % 2 == 0 ? k : -k, Mirrored(k));
    }

    /// <summary>The sides picture of a background, loaded the first time a wide view asks for it.</summary>
    public sealed class Picture
    {
        private Sprite? of, sides;

        public Sprite? For(Sprite main)
        {
            if (!ReferenceEquals(of, main))
            {
                of = main;
                sides = Resources.Load<Sprite>(main.name + SidesSuffix);
            }
            return sides;
        }
    }
}
