using Quibbly.Board.Play;
using Quibbly.Shell;

namespace Quibbly.Scenes.Board.Play;

/// <summary>The play controller of a play scene, on the board it plays: the camera, the background, the templates and the sounds of a win and of a stuck board.</summary>
public static class LevelManagerBuilder
{
    public static LevelManager Build(BoardParts board)
    {
        var lm = new GameObject("LevelManager").AddComponent<LevelManager>();
        lm.Context = GameContext.Current;
        lm._minXDistanceBetweenHolders = BoardBuilder.HolderSpacing;
        lm._camera = board.Camera;
        lm.BarsCanvas = board.Canvas.gameObject.GetComponent<CanvasScaler>();
        lm.background = board.Background;
        lm.HolderTemplate = board.HolderTemplate;
        lm.BallTemplate = board.BallTemplate;
        lm._winClip = Resources.Load<AudioClip>("Audio/win");
        lm._nomoveClip = Resources.Load<AudioClip>("Audio/nomove");
        return lm;
    }
}
