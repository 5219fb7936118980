using Quibbly.Board.Play;
using Quibbly.Scenes.Kit;
using static Quibbly.Scenes.Kit.UiStyle;

namespace Quibbly.Scenes.Board.Play;

/// <summary>
/// The small card that asks before a level starts again from a stray R: Restart (Enter, or R
/// again) and Keep playing (Esc). The casual board and the tutorial both show it.
/// </summary>
public static class RestartPanelBuilder
{
    public const string PanelName = "RestartPanel";
    public static readonly Vector2 CardSize = new(860f, 560f);
    public static readonly Vector2 MessagePosition = new(0f, 60f);
    public const float MessageHeight = 120f;

    public static GameObject Build(Transform canvas, IRestartAsker board)
    {
        var (root, card) = Ui.CardScenePanel(PanelName, canvas, CardSize, "Restart?");
        Ui.Message("Message", card, "Start this level again?", BodyFont, Anchors.Middle, MessagePosition, new Vector2(CardTextWidth(CardSize), MessageHeight));
        var restart = Ui.CardPill("RestartButton", card, "pill_orange", "Restart", -PairOffset, PillWidthPair, ButtonFontSmall).Keys(UiKeys.Confirm, BoardKeys.Restart);
        restart.onClick.Bind(board, b => b.OnClickRestartConfirmed());
        var keep = Ui.CardPill("KeepPlayingButton", card, "pill_green", "Keep playing", PairOffset, PillWidthPair, ButtonFontSmall).Keys(UiKeys.Close);
        keep.onClick.Bind(board, b => b.OnClickKeepPlaying());
        Ui.OneSize(restart, keep);
        return Ui.Hidden(root);
    }
}
