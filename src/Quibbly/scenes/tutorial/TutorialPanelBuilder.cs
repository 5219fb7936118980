using Quibbly.Board.Play;
using Quibbly.Scenes.Kit;
using Quibbly.Scenes.Outcome;
using Quibbly.Shell;
using Quibbly.Tutorial;
using static Quibbly.Scenes.Kit.UiStyle;

namespace Quibbly.Scenes.Tutorial;

/// <summary>
/// The tutorial's screen: the title and the restart control in the top bar, and the bottom bar
/// with the undo and add-holder buttons that the third level teaches.
/// </summary>
public static class TutorialPanelBuilder
{
    /// <summary>The two buttons stand in the middle slots of the bottom bar.</summary>
    public const int UndoSlot = 1, AddHolderSlot = 2;

    public static TutorialPanel Build(Transform canvas, TutorialScene ts)
    {
        var root = Ui.Full("TutorialPanel", canvas).transform;
        var panel = root.gameObject.AddComponent<TutorialPanel>();
        panel.Tutorial = ts;
        panel.Context = GameContext.Current;
        ts.panelTT = panel;

        var top = PlayBarsBuilder.TopBar(root).transform;
        panel._lvlTxt = Ui.OutlinedLabel("LevelText", top, "Tutorial 01", DisplayFont, Anchors.Middle, GamePlayPanelBuilder.LevelTextPosition, GamePlayPanelBuilder.LevelTextBox);
        // Always in sight: the way out of a dead end the script allows.
        var restart = Ui.RoundButton("RestartButton", top, "round_orange", "replay", Anchors.Right, new Vector2(-BarEdgeInset, 0), RoundButton);
        restart.onClick.Bind(ts, t => t.AskRestart());
        restart.Keys(BoardKeys.Restart);

        var bottom = PlayBarsBuilder.BottomBar(root);
        var (undo, undoCount) = PlayBarsBuilder.UndoButton(bottom, UndoSlot);
        undo.onClick.Bind(ts, t => t.OnClickUndo());
        ts.undoBtn = undo;
        ts._undoCount = undoCount;
        var (add, addCount) = PlayBarsBuilder.AddHolderButton(bottom, AddHolderSlot);
        add.onClick.Bind(ts, t => t.AddHolder());
        ts.holderBtn = add;
        ts._holderCount = addCount;
        panel.bottomPanel = bottom.gameObject;
        return panel;
    }
}
