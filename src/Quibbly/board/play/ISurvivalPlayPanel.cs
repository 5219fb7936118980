namespace Quibbly.Board;

/// <summary>The in-play interface of survival play; a board whose in-play interface is one plays a survival stage.</summary>
public interface ISurvivalPlayPanel;
