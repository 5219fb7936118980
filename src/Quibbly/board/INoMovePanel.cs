namespace Quibbly.Board;

/// <summary>The panel the board opens when no useful move is left.</summary>
public interface INoMovePanel
{
    void onShowNoMove();
}

/// <summary>The in-play interface of survival play; a board whose in-play interface is one plays a survival stage.</summary>
public interface ISurvivalPlayPanel;
