using Quibbly.Board;
using Quibbly.Shell;

namespace Quibbly.Scenes;

/// <summary>
/// The board of the scenes that play levels for a result ("Main" and "MainSurvival"): the board,
/// the play controller with its wiring, the in-play screen that the scene hands in (the casual
/// screen or the survival one), the stuck-board panel and the help offer.
/// </summary>
public static class PlayBoardBuilder
{
    /// <summary>Builds the board; <paramref name="inPlayScreen"/> builds the scene's own screen on the canvas, wired to the controller.</summary>
    public static PlayBoard Build(Func<Transform, LevelManager, ShowHidable> inPlayScreen)
    {
        var board = BoardBuilder.Build();
        var lm = Controller(board);
        var screen = inPlayScreen(board.Canvas, lm);
        lm.GamePlayPanel = screen.gameObject;
        lm.NoMovePanel = StuckBoardPanelBuilder.Build(board.Canvas, lm);
        HelpOfferBuilder.Build(board.Canvas, lm);
        return new PlayBoard(board, lm, screen);
    }

    private static LevelManager Controller(BoardParts board)
    {
        var lm = new GameObject("LevelManager").AddComponent<LevelManager>();
        lm._minXDistanceBetweenHolders = BoardBuilder.HolderSpacing;
        lm._camera = board.Camera;
        lm.background = board.Background;
        lm._holderPrefab = board.HolderTemplate;
        lm._ballPrefab = board.BallTemplate;
        lm._winClip = Resources.Load<AudioClip>("Audio/win");
        lm._nomoveClip = Resources.Load<AudioClip>("Audio/nomove");
        return lm;
    }
}
