using Quibbly.Outcome;
using Quibbly.Scenes.Kit;
using Quibbly.Scenes.Shell;
using Quibbly.Shell;

namespace Quibbly.Scenes.Outcome;

/// <summary>
/// "ResultScene": the equipped theme's picture under a soft dim, the result controller, and its
/// windows, the win window, the lose window and the daily's win window, of which it opens one.
/// </summary>
public static class ResultSceneBuilder
{
    public const string CanvasName = "Canvas";

    public static void Build()
    {
        var background = ThemeScreenBuilder.Build();
        var canvas = Ui.Canvas(CanvasName, 0).transform;
        Ui.Backdrop(canvas, UiStyle.LightDim).raycastTarget = false;

        var result = new GameObject("ResultController").AddComponent<ResultController>();
        result.Context = GameContext.Current;
        result.background = background;
        result.winPanel = LevelCompletePanelBuilder.Build(canvas);
        result.losePanel = LevelLoseBuilder.Build(canvas);
        result.dailyPanel = DailyCompletePanelBuilder.Build(canvas);
        foreach (ResultPanel window in new ResultPanel[] { result.winPanel, result.losePanel, result.dailyPanel })
        {
            window.Controller = result;
            window.Context = GameContext.Current;
        }
    }
}
