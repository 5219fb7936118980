using Quibbly.Board.Play;
using Quibbly.Outcome;
using Quibbly.Scenes.Kit;
using Quibbly.Scenes.Monetisation.Videos;
using Quibbly.Shell;
using static Quibbly.Scenes.Kit.UiStyle;

namespace Quibbly.Scenes.Outcome;

/// <summary>
/// The in-play screen of casual and hard levels: the bars, the level's number and type badge,
/// the skip button with its confirmation, the walkthrough-video button and the first level's
/// "how to play" overlay.
/// </summary>
public static class GamePlayPanelBuilder
{
    /// <summary>The mode and the level's number fill the top bar between its two buttons.</summary>
    public static readonly Vector2 LevelTextPosition = new(0f, 20f), LevelTextBox = new(660f, 120f);
    public static readonly Vector2 BadgeSize = new(300f, 96f);
    /// <summary>The badge's word sits right of its flame picture.</summary>
    public static readonly Vector2 BadgeTextPosition = new(40f, 2f), BadgeTextBox = new(190f, 70f);
    /// <summary>
    /// The walkthrough button stands just under the settings button, clear of the level's number
    /// and badge and above the board: above the lid of a full tube in the top right corner of two
    /// rows too.
    /// </summary>
    public const float VideoButtonY = -148f;
    public static readonly Vector2 VideoButtonPosition = new(-BarEdgeInset, VideoButtonY);
    public const float VideoButtonSize = 120f;
    /// <summary>What the top bar and what hangs under it take of the screen's height (canvas units): the badge, and the walkthrough button lower still.</summary>
    public static float TopRoom => MathF.Max(TopBarHeight + BadgeSize.Y / 2f, TopBarHeight / 2f - VideoButtonY + VideoButtonSize / 2f);

    /// <summary>The bottom bar of a day's puzzle: undo and help, no extra tube and no skip.</summary>
    public const int DailyBottomSlots = 2;

    public static GamePlayPanel Build(Transform canvas, LevelManager lm)
    {
        var (hud, bars) = Screen(canvas, lm, (screen, board) => PlayBarsBuilder.Build(screen, board));
        var root = hud.transform;
        var top = bars.Top.transform;
        var badge = Ui.Image("LevelType", top, "UI/badge_hard", Anchors.Bottom, Vector2.Zero, BadgeSize);
        badge.preserveAspect = true;
        hud._levelType = badge;
        hud.LevelTypeText = Ui.OutlinedLabel("Label", badge.transform, "Hard", BadgeFont, Anchors.Middle, BadgeTextPosition, BadgeTextBox);
        hud.types = [Ui.Sprite("UI/badge_hard"), Ui.Sprite("UI/badge_veryhard")];

        var skip = PlayBarsBuilder.BottomButton(bars.Bottom, PlayBarsBuilder.SkipSlot, "SkipButton", "round_blue", "skip");
        skip.onClick.Bind(hud, h => h.OnClickSkipBtn());
        var video = Ui.RoundButton("VideoButton", top, "round_red", "video", Anchors.Right, VideoButtonPosition, VideoButtonSize);
        hud.watchVideoButton = video;

        hud._skipPanel = SkipPanelBuilder.Build(root, hud);
        hud.tutorialPanel = TutorialOverlayBuilder.Build(root, hud);
        hud.watchVideoPanel = WatchVideoPanelBuilder.Build(root, hud, lm).gameObject;
        return hud;
    }

    /// <summary>
    /// The in-play screen of a day's puzzle: the casual screen's bars and level line (which names
    /// the day), with undo and help only: a daily has no skip, no extra tube, no walkthrough and
    /// no type badge.
    /// </summary>
    public static GamePlayPanel BuildDaily(Transform canvas, LevelManager lm)
    {
        var (hud, _) = Screen(canvas, lm, (screen, board) => PlayBarsBuilder.WithoutExtraTube(screen, board, DailyBottomSlots));
        return hud;
    }

    /// <summary>What the casual and the daily screen share: the screen, its bars and the level line.</summary>
    private static (GamePlayPanel Hud, PlayBars Bars) Screen(Transform canvas, LevelManager lm, Func<Transform, LevelManager, PlayBars> barsOf)
    {
        var root = Ui.Full("GamePlayPanel", canvas).transform;
        var hud = root.gameObject.AddComponent<GamePlayPanel>();
        hud.Board = lm;
        hud.Context = GameContext.Current;
        var bars = barsOf(root, lm);
        hud.topPanel = bars.Top;
        hud.bottomPanel = bars.Bottom;
        hud._lvlTxt = Ui.OutlinedLabel("LevelText", bars.Top.transform, "Casual · Level 01", DisplayFont, Anchors.Middle, LevelTextPosition, LevelTextBox);
        return (hud, bars);
    }
}
