using Quibbly.Board.Play;
using Quibbly.Scenes.Board.Play;
using Quibbly.Shell;

namespace Quibbly.Scenes.Outcome;

/// <summary>What the play-board builder made: the board, its play controller and the in-play screen it was given.</summary>
public sealed record PlayBoard(BoardParts Board, LevelManager Controller, ShowHidable Screen);
