using System.Collections;
using System.Globalization;
using Quibbly.Board.Play;
using Quibbly.Shell;
using LevelFlow = Game.UIManager;

namespace Quibbly.Outcome;

/// <summary>
/// The in-play screen of a survival run: the clock, the bonus a solved stage adds to it, and the
/// countdown that opens a run. The first stage of a run counts 3-2-1 with the clock at its start
/// time; every later stage goes on with the time the last one left, half a second after its
/// scene opens. The clock runs only while the board is being played, and a run whose clock
/// reaches zero is lost.
/// </summary>
public sealed class GamePlaySurPanel : ShowHidable, ISurvivalPlayPanel
{
    /// <summary>The countdown that opens a run.</summary>
    public const float IntroTime = 4f;
    /// <summary>A later stage becomes playable this long after its scene opens.</summary>
    public const float StartDelay = 0.5f;
    /// <summary>The bonus label fades out over this time.</summary>
    public const float BonusFadeTime = 2f;

    // Set by the scene builder.
    /// <summary>The clock, mm:ss.</summary>
    public Text? _cdTxt;
    /// <summary>Seconds on the clock at the start of a run.</summary>
    public float _startTime;
    /// <summary>The countdown intro, with its digits.</summary>
    public GameObject? animPanel;
    /// <summary>The bar with the clock.</summary>
    public GameObject? gameplayPanel;
    /// <summary>The "+N" a solved stage shows as it adds its bonus.</summary>
    public Text? timeTxtObj;
    /// <summary>The look of the clock in its last seconds; optional.</summary>
    public LastSecondsAlarm? Alarm;
    /// <summary>Which stage of the run this is; optional.</summary>
    public Text? StageText;
    /// <summary>The play controller of this scene, and the level-flow controller that knows a solved stage's bonus.</summary>
    public LevelManager? Board;
    public LevelFlow? Flow;
    public GameContext? Context;

    /// <summary>Seconds carried over from the stage before.</summary>
    public float _overTime;
    /// <summary>Seconds left.</summary>
    public float _cdTime;

    private PlayerData Record => (Context ?? throw new InvalidOperationException("The survival screen needs the game's context, which its builder sets")).Record;

    protected override void Awake()
    {
        _overTime = Record.timeSurMode;
        gameplayPanel?.SetActive(false);
        animPanel?.SetActive(false);
    }

    protected override void Start()
    {
        if (Board is { } lm) lm.CurrentState = State.None;
        if (StageText != null) StageText.text = "Stage " + Record.lvlSurMode.ToString(CultureInfo.InvariantCulture);
        if (Record.startSurMode) StartCoroutine(_startGame());
        else firstRun();
    }

    /// <summary>The first stage of a run: the countdown, with the clock at the run's start time.</summary>
    public void firstRun()
    {
        Record.startSurMode = true;
        animPanel?.SetActive(true);
        _cdTime = _startTime;
        checkTime();
        StartCoroutine(_startCD());
    }

    public IEnumerator _startCD()
    {
        yield return new WaitForSeconds(IntroTime);
        if (Board is not { } lm) yield break;
        animPanel?.SetActive(false);
        gameplayPanel?.SetActive(true);
        lm.BeginPlay();
    }

    /// <summary>A later stage: the clock goes on from where the last stage left it.</summary>
    public IEnumerator _startGame()
    {
        _cdTime = _overTime;
        checkTime();
        gameplayPanel?.SetActive(true);
        animPanel?.SetActive(false);
        Board?.AwaitPlay();
        yield return new WaitForSeconds(StartDelay);
        Board?.BeginPlayIfWaiting();
    }

    /// <summary>
    /// The clock runs while the board is played: not during the countdown, behind a shared panel,
    /// on the no-move panel or once the stage is solved. At zero the run is lost; the board then
    /// leaves play, so that happens once.
    /// </summary>
    protected override void Update()
    {
        var lm = Board;
        if (lm == null || lm.CurrentState != State.Playing) return;
        if (_cdTime > 0f)
        {
            _cdTime -= Time.deltaTime;
            checkTime(running: true);
        }
        else lm.LoseGame();
    }

    /// <summary>Books a solved stage: the board stops, the bonus goes onto the clock and the clock into the record.</summary>
    public void clearLevel()
    {
        if (Board is { } lm) lm.CurrentState = State.Over;
        addTime(Flow?._addTime ?? 0f);
        Record.timeSurMode = _cdTime;
    }

    /// <summary>
    /// The clock ran down from the run's start time and every cleared stage put its bonus on it,
    /// so what it has used up is how long the run has lasted in play.
    /// </summary>
    public float SecondsSurvived => Math.Max(0f, _startTime + (Record.lvlSurMode - 1) * (Flow?._addTime ?? 0f) - Math.Max(0f, _cdTime));

    /// <summary>Adds time to the clock and shows how much, in a label that fades.</summary>
    public void addTime(float timeAdd)
    {
        if (timeTxtObj != null)
        {
            timeTxtObj.text = "+" + ((int)timeAdd).ToString(CultureInfo.InvariantCulture);
            Tweens.Kill(timeTxtObj);
            timeTxtObj.color = Color.white;
            // Slow at first: the bonus stays readable for most of its time.
            Tweens.Fade(timeTxtObj, 0f, BonusFadeTime).SetEase(Ease.InQuad);
        }
        _cdTime += timeAdd;
        checkTime();
    }

    /// <summary>Writes the clock: whole minutes and whole seconds, two digits each (a last step below zero shows 00:00).</summary>
    public void checkTime() => checkTime(running: false);

    private void checkTime(bool running)
    {
        if (_cdTxt != null) _cdTxt.text = ClockText(_cdTime);
        Alarm?.Show(_cdTime, running);
    }

    /// <summary>mm:ss of a number of seconds: 125.7 is 02:05, 59.99 is 00:59, anything below zero 00:00.</summary>
    public static string ClockText(float seconds)
    {
        var left = Math.Max(0f, seconds);
        var minutes = (int)(left / 60f);
        var secs = (int)(left - minutes * 60f);
        return CountText.TwoDigits(minutes) + ":" + CountText.TwoDigits(secs);
    }
}
