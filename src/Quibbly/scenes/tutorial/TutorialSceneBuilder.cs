using Quibbly.Scenes.Board.Play;
using Quibbly.Scenes.Kit;
using Quibbly.Shell;
using Quibbly.Tutorial;

namespace Quibbly.Scenes.Tutorial;

/// <summary>
/// "TutorialScene": the board of the play scenes with the tutorial's own controller, its panel
/// (title, restart, the bottom bar it teaches), the guides over what to tap next, the stuck-board
/// panel and the celebration of a solved level.
/// </summary>
public static class TutorialSceneBuilder
{
    public static void Build()
    {
        var board = BoardBuilder.Build();
        var ts = new GameObject("TutorialScene").AddComponent<TutorialScene>();
        ts.Context = GameContext.Current;
        ts._minXDistanceBetweenHolders = BoardBuilder.HolderSpacing;
        ts._camera = board.Camera;
        ts.BarsCanvas = board.Canvas.gameObject.GetComponent<CanvasScaler>();
        // On a wide screen the tubes stand clear of the line under the title and of the arrow over the taught buttons.
        ts.WideRoom = BoardBuilder.WideRoom(TutorialGuideBuilder.TipBottom, TutorialGuideBuilder.ArrowTop);
        ts.HolderTemplate = board.HolderTemplate;
        ts.BallTemplate = board.BallTemplate;
        ts._winEffect = WinEffectBuilder.Template();
        // The tutorial shows the default theme's play picture whatever is equipped: the same look for every new player.
        board.Background.sprite = Ui.Sprite(ThemeBackground.PlayPath(0));
        HolderKeyLabelsBuilder.Build(board.Canvas, ts);

        var panel = TutorialPanelBuilder.Build(board.Canvas, ts);
        TutorialGuideBuilder.Build(panel.transform, ts);
        foreach (var marker in panel.gameObject.GetComponentsInChildren<HolderMarker>(includeInactive: true)) marker.Board = ts;
        ts.NoMovePanel = TutorialStuckPanelBuilder.Build(board.Canvas, ts);
        ts.RestartPanel = RestartPanelBuilder.Build(board.Canvas, ts);
    }
}
