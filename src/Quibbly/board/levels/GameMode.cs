namespace Quibbly.Board.Levels;

/// <summary>
/// The ways to play. The value is also the position of the mode's level file in the catalogue,
/// and the name is part of the completion preference key, so neither may change.
/// </summary>
public enum GameMode
{
    Easy = 0,
    Normal = 1,
    Hard = 2,
    Tutorial = 3,
}
