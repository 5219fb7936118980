using Quibbly.Board.Levels;

namespace Quibbly.Shell;

/// <summary>The level a play scene is to open: its mode and the level itself. The default is Easy with the empty level.</summary>
public record struct LoadGameData(GameMode GameMode, Level Level);
