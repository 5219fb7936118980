using Quibbly.Board.Play;
using Quibbly.Outcome;
using Quibbly.Scenes.Kit;
using Quibbly.Shell;
using static Quibbly.Scenes.Kit.UiStyle;

namespace Quibbly.Scenes.Outcome;

/// <summary>
/// The in-play screen of a survival run: the bars (with no skip: a stage is solved or the clock
/// runs on), the clock with its stopwatch in the top bar, the bonus label beside it and the stage
/// under it, and the countdown that opens a run over the board.
/// </summary>
public static class GamePlaySurPanelBuilder
{
    /// <summary>
    /// Seconds on the clock when a run starts. The shortest solutions of the normal casual levels
    /// 1 to 20, which the first ten stages are drawn from, take 9 to 18 moves (13 on average), and
    /// those of 21 to 50 take 15 to 25 (20 on average). With this start and the bonus of
    /// <see cref="PlayBoardBuilder.SurvivalBonus"/>, a player who finds those solutions at a move
    /// a second drains the clock by about two seconds a stage at first and nine later, and reaches
    /// stage 16 or so; a player at half that pace reaches stage 8, one at a third of it stage 5:
    /// every run ends, none too soon, and it tightens as the boards grow.
    /// </summary>
    public const float StartTime = 90f;
    /// <summary>What the top bar takes of the screen's height (canvas units): the clock and the stage stand inside it.</summary>
    public const float TopRoom = TopBarHeight;
    /// <summary>The bottom bar holds undo, the extra tube and help.</summary>
    public const int BottomSlots = 3;

    /// <summary>The clock: the stopwatch left of the time, both in the middle of the top bar.</summary>
    public static readonly Vector2 ClockPosition = new(0f, 20f), ClockSize = new(520f, 130f);
    public static readonly Vector2 IconPosition = new(-180f, 0f);
    public const float IconSize = 110f;
    public static readonly Vector2 TimePosition = new(20f, 0f), TimeBox = new(300f, 120f);
    /// <summary>The bonus stands right of the time, clear of the settings button.</summary>
    public static readonly Vector2 BonusPosition = new(245f, 0f), BonusBox = new(130f, 100f);
    /// <summary>The stage, just under the clock, above the bar's bottom edge.</summary>
    public static readonly Vector2 StagePosition = new(0f, -35f), StageBox = new(360f, 70f);
    /// <summary>The time's colour in its last seconds, and the rim of the bonus label.</summary>
    public static readonly Color AlarmRed = Color.FromHex("#FF5A5F");
    public static readonly Color BonusRim = Color.FromHex("#2E8B3A");
    public const float TickVolume = 0.3f;

    /// <summary>
    /// The countdown: a light dim over the board, what the run is about where the clock will
    /// stand (above the board), and the numbers over the board's middle.
    /// </summary>
    public static readonly Vector2 CaptionPosition = new(0f, -100f), CaptionBox = new(700f, 110f);
    public static readonly Vector2 RulePosition = new(0f, -215f), RuleBox = new(900f, 110f);
    /// <summary>The numbers burst from twice to five times this scale of their pictures.</summary>
    public const float NumberShrink = 0.5f;
    public static readonly Vector2 NumberPosition = new(0f, 60f);

    public static GamePlaySurPanel Build(Transform canvas, LevelManager lm)
    {
        var root = Ui.Full("GamePlaySurPanel", canvas).transform;
        var hud = root.gameObject.AddComponent<GamePlaySurPanel>();
        hud.Board = lm;
        hud.Context = GameContext.Current;
        hud._startTime = StartTime;
        var bars = PlayBarsBuilder.Build(root, lm, BottomSlots, PlayBarsBuilder.OnceAStage);
        var top = bars.Top.transform;

        var clock = Ui.Rect("ClockBar", top).Place(Anchors.Middle, ClockPosition, ClockSize).transform;
        var icon = Ui.Picture("Icon", clock, "UI/Icon/timer", Anchors.Middle, IconPosition, new Vector2(IconSize, IconSize));
        icon.preserveAspect = true;
        hud._cdTxt = Ui.OutlinedLabel("Clock", clock, "00:00", DisplayFont, Anchors.Middle, TimePosition, TimeBox);
        var bonus = Ui.OutlinedLabel("Bonus", clock, "", HeadlineFont, Anchors.Middle, BonusPosition, BonusBox);
        bonus.GetComponent<Outline>()!.effectColor = BonusRim;
        bonus.color = Color.white.WithAlpha(0f);
        hud.timeTxtObj = bonus;
        hud.StageText = Ui.OutlinedLabel("Stage", clock, "Stage 1", BadgeFont, Anchors.Bottom, StagePosition, StageBox);
        hud.gameplayPanel = clock.gameObject;

        var alarm = hud._cdTxt.gameObject.AddComponent<LastSecondsAlarm>();
        alarm.Clock = hud._cdTxt;
        alarm.CalmColor = Color.white;
        alarm.AlarmColor = AlarmRed;
        alarm.Tick = Resources.Load<AudioClip>("Audio/tick");
        alarm.TickVolume = TickVolume;
        hud.Alarm = alarm;

        hud.animPanel = Countdown(root);
        return hud;
    }

    /// <summary>The opening of a run: the board shows through, the rule is told, and 3, 2, 1, GO! burst over it.</summary>
    private static GameObject Countdown(Transform screen)
    {
        var root = Ui.ScenePanelRoot("CountdownPanel", screen);
        Ui.Backdrop(root, LightDim);
        Ui.OutlinedLabel("Caption", root, "Survival", DisplayFont, Anchors.Top, CaptionPosition, CaptionBox);
        var bonus = ((int)PlayBoardBuilder.SurvivalBonus).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var rule = Ui.OutlinedLabel("Rule", root, $"Beat the clock: each stage\nyou solve adds {bonus} seconds", BadgeFont, Anchors.Top, RulePosition, RuleBox);
        rule.wrap = true;

        var holder = Ui.Rect("Numbers", root).Place(Anchors.Middle, NumberPosition, Vector2.Zero).transform;
        holder.localScale = new Vector3(NumberShrink, NumberShrink, 1f);
        var sprites = Enumerable.Range(0, 4).Select(i => Ui.Sprite($"UI/Countdown/{i}")).ToArray();
        var number = Ui.Image("Number", holder, "UI/Countdown/3", Anchors.Middle, Vector2.Zero, new Vector2(sprites[3]?.Width ?? 0, sprites[3]?.Height ?? 0));
        number.preserveAspect = true;
        number.transform.localScale = new Vector3(UICDNumber.RestScale, UICDNumber.RestScale, 1f);
        var cd = number.gameObject.AddComponent<UICDNumber>();
        cd.cdNums = sprites;
        return Ui.Hidden(root);
    }
}
