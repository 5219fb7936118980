namespace Quibbly.Board.Play;

/// <summary>The panel the board opens when no useful move is left.</summary>
public interface INoMovePanel
{
    void onShowNoMove();
}
