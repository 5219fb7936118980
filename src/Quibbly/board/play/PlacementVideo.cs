namespace Quibbly.Board.Play;

/// <summary>What the next rewarded video is for.</summary>
public enum PlacementVideo { Skip = 0, Undo = 1, AddHolder = 2, None = 3 }
