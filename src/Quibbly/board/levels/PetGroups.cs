namespace Quibbly.Board.Levels;

/// <summary>One colour group of balls: its animal and its colour.</summary>
public sealed record PetGroup(int Id, string Animal, Color Color);

/// <summary>
/// The table of colour groups. Every per-group picture (plain ball, faces, lid) exists for each
/// id here, so level files may use ids 0 to <see cref="Count"/> - 1. Each group is its own animal
/// as well as its own colour, so groups stay apart for players who cannot tell the colours apart.
/// </summary>
public static class PetGroups
{
    public static readonly IReadOnlyList<PetGroup> All =
    [
        new(0, "cat", Color.FromHex("#E5484D")),
        new(1, "fox", Color.FromHex("#F4862A")),
        new(2, "chick", Color.FromHex("#F6C631")),
        new(3, "frog", Color.FromHex("#4CB944")),
        new(4, "rabbit", Color.FromHex("#F3EEE6")),
        new(5, "penguin", Color.FromHex("#2F7DE1")),
        new(6, "owl", Color.FromHex("#8E5BD8")),
        new(7, "pig", Color.FromHex("#F28DB2")),
        new(8, "bear", Color.FromHex("#8B5A3C")),
        new(9, "mouse", Color.FromHex("#9AA3AD")),
        new(10, "panda", Color.FromHex("#3A3A44")),
        new(11, "koala", Color.FromHex("#26B5AE")),
        new(12, "dino", Color.FromHex("#A6D33B")),
        new(13, "unicorn", Color.FromHex("#C8409E")),
    ];

    public static int Count => All.Count;
}
