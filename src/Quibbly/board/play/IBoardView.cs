namespace Quibbly.Board.Play;

/// <summary>A board on the screen as the pieces that follow its tubes see it: the tubes in order and the camera that shows them.</summary>
public interface IBoardView
{
    IReadOnlyList<Holder> Holders { get; }
    Camera? BoardCamera { get; }
}
