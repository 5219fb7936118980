using Quibbly.Board.Play;
using Quibbly.Board.Rules;

namespace Quibbly.Monetisation.Videos;

/// <summary>
/// Where a walkthrough's tubes and pets go on its screen: one row up to the board's row limit,
/// two rows (the first half, rounded up, on top) beyond it, as on the board itself, scaled to fit
/// the screen and centred on it. Points are from the screen's middle, in canvas units.
/// </summary>
public readonly struct ReplayLayout
{
    private readonly int count, topRow;
    private readonly float spacing, rowHeight, rowGap, lift;

    public ReplayLayout(int holders, ReplayLook look, Vector2 screen)
    {
        count = holders;
        topRow = holders <= BoardLayout.MaxOneRow ? holders : (holders + 1) / 2;
        spacing = look.HolderSpacing;
        lift = look.Lift;
        rowGap = look.RowGap;
        // A row reaches from its tubes' bottoms to the top of a ball in the air above them.
        rowHeight = BoardRules.Capacity + BoardGeometry.BallSize + lift;
        var rows = holders <= BoardLayout.MaxOneRow ? 1 : 2;
        var width = (Math.Max(topRow, 1) - 1) * spacing + MathF.Max(BoardGeometry.TubeWidth, BoardGeometry.LidWidth);
        var height = rows * rowHeight + (rows - 1) * rowGap;
        var room = screen * (1f - 2f * look.Margin);
        Scale = MathF.Max(0f, MathF.Min(room.X / width, room.Y / height));
        Height = height;
    }

    /// <summary>Canvas units per tube unit.</summary>
    public float Scale { get; }
    /// <summary>The board's height in tube units.</summary>
    public float Height { get; }

    /// <summary>The middle of holder <paramref name="index"/>'s bottom.</summary>
    public Vector2 Bottom(int index)
    {
        var top = index < topRow;
        var inRow = top ? topRow : count - topRow;
        var column = top ? index : index - topRow;
        var x = (column - (inRow - 1) / 2f) * spacing;
        var y = top ? Height / 2f - rowHeight : -Height / 2f;
        return new Vector2(x, y) * Scale;
    }

    /// <summary>The middle of place <paramref name="place"/> (from 0 at the bottom) of a holder.</summary>
    public Vector2 Place(int index, int place) => Bottom(index) + new Vector2(0f, (place + 0.5f) * BoardGeometry.BallSize * Scale);

    /// <summary>Where a ball in the air passes above a holder.</summary>
    public Vector2 Hover(int index) => Place(index, BoardRules.Capacity) + new Vector2(0f, lift * Scale);
}
