using Quibbly.Board.Play;
using Quibbly.Scenes.Board.Play;
using Quibbly.Scenes.Kit;
using Quibbly.Shell;

namespace Quibbly.Scenes.Outcome;

/// <summary>
/// The board of the scenes that play levels for a result ("Main" and "MainSurvival"): the board,
/// the play controller with its wiring, the level-flow controller that decides what follows a
/// solved board, the in-play screen that the scene hands in (the casual screen or the survival
/// one), the no-move panel and the help offer.
/// </summary>
public static class PlayBoardBuilder
{
    /// <summary>
    /// The camera sits this much lower than on a board without a banner, so the board stays
    /// between the bars now that the bottom bar stands on the banner's strip.
    /// </summary>
    public const float BannerCameraDrop = 0.35f;

    /// <summary>
    /// Builds the board; <paramref name="inPlayScreen"/> builds the scene's own screen on the
    /// canvas, wired to the controller, which takes <paramref name="topRoom"/> canvas units from the
    /// screen's top (its top bar and what hangs under it).
    /// </summary>
    public static PlayBoard Build(Func<Transform, LevelManager, ShowHidable> inPlayScreen, float topRoom = UiStyle.TopBarHeight)
    {
        var board = BoardBuilder.Build();
        board.Camera.transform.position = BoardBuilder.CameraPosition - new Vector3(0f, BannerCameraDrop, 0f);
        var lm = LevelManagerBuilder.Build(board);
        lm.WideRoom = BoardBuilder.WideRoom(topRoom, PlayBarsBuilder.BottomRoom);
        HolderKeyLabelsBuilder.Build(board.Canvas, lm);
        var flow = LevelFlow(lm);
        var screen = inPlayScreen(board.Canvas, lm);
        if (screen is Quibbly.Outcome.GamePlaySurPanel survival) survival.Flow = flow;
        lm.GamePlayPanel = screen.gameObject;
        lm.NoMovePanel = NoMovePanelBuilder.Build(board.Canvas, lm);
        HelpOfferBuilder.Build(board.Canvas, lm);
        lm.RestartPanel = RestartPanelBuilder.Build(board.Canvas, lm);
        return new PlayBoard(board, lm, screen);
    }

    /// <summary>
    /// Seconds a solved survival stage adds to the clock: a little less than the early stages take
    /// at a brisk pace, so the clock drains slowly at first and faster as the boards grow (see
    /// <see cref="GamePlaySurPanelBuilder.StartTime"/>).
    /// </summary>
    public const float SurvivalBonus = 12f;

    private static Game.UIManager LevelFlow(LevelManager lm)
    {
        var flow = new GameObject("UIManager").AddComponent<Game.UIManager>();
        flow.Board = lm;
        flow.Context = GameContext.Current;
        flow._addTime = SurvivalBonus;
        flow._winEffect = WinEffectBuilder.Template();
        return flow;
    }
}
