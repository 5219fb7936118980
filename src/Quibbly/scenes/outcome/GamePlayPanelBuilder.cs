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
    /// <summary>The mode and the level's number fill the top bar between its two buttons, over the row of the level's progress.</summary>
    public static readonly Vector2 LevelTextPosition = new(0f, 38f), LevelTextBox = new(660f, 120f);
    /// <summary>The badge of a hard level hangs under the top bar, below the row of progress.</summary>
    public static readonly Vector2 BadgeSize = new(300f, 96f), BadgePosition = new(0f, -30f);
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
    /// <summary>
    /// The moves made and the level's clock stand on two plates side by side under the level's
    /// number, between the menu and settings buttons.
    /// </summary>
    public static readonly Vector2 ProgressPlateSize = new(300f, 76f);
    public const float ProgressPlateX = 168f, ProgressRowY = -65f;
    public const float ProgressFont = 46f;
    public const float MovesIconSize = 66f, MovesIconLeft = 46f;
    public static readonly Vector2 MovesTextPosition = new(34f, 2f), MovesTextBox = new(210f, 66f);
    /// <summary>The counts the plates are sized for: past them a count shrinks alone.</summary>
    public const int WidestMoves = 99, WidestClockSeconds = 59 * 60 + 59;
    /// <summary>The stars still in reach, small, at the clock plate's left; the time at its right.</summary>
    public const float ClockStarSize = 48f, ClockStarSpacing = 40f, ClockStarsLeft = 40f;
    public static readonly Vector2 ClockTextPosition = new(62f, 2f), ClockTextBox = new(150f, 66f);
    /// <summary>What the top bar and what hangs under it take of the screen's height (canvas units): the badge, and the walkthrough button lower still.</summary>
    public static float TopRoom => MathF.Max(TopBarHeight + BadgeSize.Y / 2f, TopBarHeight / 2f - VideoButtonY + VideoButtonSize / 2f);

    /// <summary>The bottom bar of a day's puzzle: undo and help, no extra tube and no skip.</summary>
    public const int DailyBottomSlots = 2;

    public static GamePlayPanel Build(Transform canvas, LevelManager lm)
    {
        var (hud, bars) = Screen(canvas, lm, (screen, board) => PlayBarsBuilder.Build(screen, board));
        var root = hud.transform;
        var top = bars.Top.transform;
        var badge = Ui.Image("LevelType", top, "UI/badge_hard", Anchors.Bottom, BadgePosition, BadgeSize);
        badge.preserveAspect = true;
        hud._levelType = badge;
        hud.LevelTypeText = Ui.OutlinedLabel("Label", badge.transform, "Hard", BadgeFont, Anchors.Middle, BadgeTextPosition, BadgeTextBox);
        hud.types = [Ui.Sprite("UI/badge_hard"), Ui.Sprite("UI/badge_veryhard")];
        Progress(top, hud);

        var skip = PlayBarsBuilder.BottomButton(bars.Bottom, PlayBarsBuilder.SkipSlot, "SkipButton", "round_blue", "skip");
        skip.onClick.Bind(hud, h => h.OnClickSkipBtn());
        var video = Ui.RoundButton("VideoButton", top, "round_red", "video", Anchors.Right, VideoButtonPosition, VideoButtonSize);
        hud.watchVideoButton = video;

        hud._skipPanel = SkipPanelBuilder.Build(root, hud);
        hud.tutorialPanel = TutorialOverlayBuilder.Build(root, hud);
        hud.watchVideoPanel = WatchVideoPanelBuilder.Build(root, hud, lm).gameObject;
        return hud;
    }

    /// <summary>The two plates of the level's progress: the moves made, and the clock with the stars still in reach where the level gives stars.</summary>
    private static void Progress(Transform top, GamePlayPanel hud, bool withStars = true)
    {
        var moves = Ui.Picture("Moves", top, "UI/bar_back", Anchors.Middle, new Vector2(-ProgressPlateX, ProgressRowY), ProgressPlateSize).transform;
        Ui.Picture("Icon", moves, "UI/Icon/moves", Anchors.Left, new Vector2(MovesIconLeft, 0f), new Vector2(MovesIconSize, MovesIconSize));
        hud.MovesText = Ui.OutlinedLabel("MovesText", moves, CountText.Moves(0), ProgressFont, Anchors.Middle, MovesTextPosition, MovesTextBox);

        var clock = Ui.Picture("Clock", top, "UI/bar_back", Anchors.Middle, new Vector2(ProgressPlateX, ProgressRowY), ProgressPlateSize).transform;
        var stars = new GameObject?[withStars ? 3 : 0];
        for (var i = 0; i < stars.Length; i++)
        {
            var at = new Vector2(ClockStarsLeft + i * ClockStarSpacing, 0f);
            var slot = Ui.Picture($"StarSlot{i}", clock, "UI/star_off", Anchors.Left, at, new Vector2(ClockStarSize, ClockStarSize));
            stars[i] = Ui.Picture($"Star{i}", slot.transform, "UI/star_on", Anchors.Middle, Vector2.Zero, new Vector2(ClockStarSize, ClockStarSize)).gameObject;
        }
        hud.ClockStars = stars;
        hud.ClockText = Ui.OutlinedLabel("ClockText", clock, CountText.Clock(0), ProgressFont, Anchors.Middle, withStars ? ClockTextPosition : Vector2.Zero, ClockTextBox);
        // The two plates keep one size as the counts grow: sized for the widest they will show.
        hud.MovesText.widest = CountText.Moves(WidestMoves);
        hud.ClockText.widest = CountText.Clock(WidestClockSeconds);
        Ui.OneSize(hud.MovesText, hud.ClockText);
    }

    /// <summary>
    /// The in-play screen of a day's puzzle: the casual screen's bars and level line (which names
    /// the day) and its moves and clock, with undo and help only: a daily has no skip, no extra tube, no walkthrough and
    /// no type badge.
    /// </summary>
    public static GamePlayPanel BuildDaily(Transform canvas, LevelManager lm)
    {
        var (hud, bars) = Screen(canvas, lm, (screen, board) => PlayBarsBuilder.WithoutExtraTube(screen, board, DailyBottomSlots));
        // A day's puzzle earns no stars: its clock stands alone on its plate.
        Progress(bars.Top.transform, hud, withStars: false);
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
