using Quibbly.Scenes.Kit;
using Quibbly.Shell;
using static Quibbly.Scenes.Kit.UiStyle;

namespace Quibbly.Scenes.Shell;

/// <summary>The loading panel that covers a change of scene: the theme's picture, the game's name and a word of patience.</summary>
public static class LoadingPanelBuilder
{
    public const float FadeSeconds = 0.35f;
    public static readonly Vector2 WordAnchor = new(0.5f, 0.3f), WordBox = new(700f, 110f);

    public static LoadingPanel Build(Transform canvas)
    {
        var root = Ui.Full("LoadingPanel", canvas).transform;
        var panel = root.gameObject.AddComponent<LoadingPanel>();
        panel.Context = GameContext.Current;
        panel.Group = root.gameObject.AddComponent<CanvasGroup>();
        var bg = Ui.ScreenPicture("Background", root);
        panel.background = bg;
        Ui.Logo(root);
        Ui.OutlinedLabel("Loading", root, "Loading...", HeadlineFont, WordAnchor, Vector2.Zero, WordBox);
        panel.anim = Ui.FadeAnimator(root.gameObject, FadeSeconds);
        return panel;
    }
}
