using System.Collections;
using Quibbly.Bests;
using Quibbly.Board.Levels;
using Quibbly.Shell;

namespace Quibbly.Outcome;

/// <summary>
/// What the player did, on the win window: for a level solved, the moves it took beside the
/// fewest that solve it ("Solved in 16 moves · fewest 14"; no fewest where the solver could not
/// tell) and the time, and, for a solve in the fewest moves, a "Perfect!" stamp that comes down
/// with its own burst of light once the window has come in. A skipped level shows none of these.
/// After a survival run it tells the best run there has been.
/// </summary>
public sealed class SolveSummary : Component
{
    /// <summary>The stamp waits for the window and its stars, then comes down from this size over this time.</summary>
    public const float PerfectDelay = 1.1f, StampFrom = 2.6f, StampTime = 0.4f;
    /// <summary>The light behind the stamp turns this many degrees a second.</summary>
    public const float RaysTurn = 36f;
    /// <summary>The sparks fly this far out from the stamp's middle, fading, over this time.</summary>
    public const float SparkReach = 300f, SparkTime = 0.9f;

    // Set by the scene builder.
    public Text? MovesLine;
    public Text? TimeLine;
    /// <summary>The stamp, with the light that turns behind it and the sparks it throws.</summary>
    public GameObject? PerfectMark;
    public Transform? Rays;
    public RectTransform?[] Sparks = [];
    /// <summary>What the stamp comes down over (the headline), put away as it lands.</summary>
    public GameObject? Covers;
    /// <summary>The best survival run, under a run's result.</summary>
    public Text? BestRunLine;
    public GameContext? Context;

    /// <summary>The level was solved in its fewest moves and the stamp is on its way or shown.</summary>
    public bool Perfect { get; private set; }

    /// <summary>The fewest moves a result is measured against: 0 where they are not known, or where the figures say fewer than the player's own solve.</summary>
    public static int Par(LevelResult result) => result.Fewest > 0 && result.Fewest <= result.Moves ? result.Fewest : 0;

    public static bool IsPerfect(LevelResult result) => result.Ending == LevelEnding.Solved && Par(result) > 0 && result.Moves == Par(result);

    /// <summary>"Solved in 16 moves · fewest 14", or without the fewest where they are not known.</summary>
    public static string MovesText(LevelResult result) =>
        "Solved in " + CountText.Moves(result.Moves) + (Par(result) is > 0 and var par ? " · fewest " + par : "");

    /// <summary>"Time 0:41", with a word when it beats the player's best time at the level.</summary>
    public static string TimeText(LevelResult result) =>
        "Time " + CountText.Clock(result.Seconds) + (result.Booking is { Before: not null, NewBestTime: true } ? " · best yet" : "");

    /// <summary>"Best: 7 stages", "New best: 8 stages"; nothing before a run has cleared a stage, which would be no best to speak of.</summary>
    public static string BestRunText(SurvivedRun? best, bool thisRun) =>
        best is not { Stages: > 0 } ? "" : (thisRun ? "New best: " : "Best: ") + CountText.Stages(best.Stages);

    /// <summary>Fills the summary of a casual or hard result.</summary>
    public void ShowLevel(LevelResult result)
    {
        BestRunLine?.gameObject.SetActive(false);
        var solved = result.Ending == LevelEnding.Solved;
        MovesLine?.gameObject.SetActive(solved);
        TimeLine?.gameObject.SetActive(solved);
        PerfectMark?.SetActive(false);
        if (!solved) return;
        if (MovesLine != null) MovesLine.text = MovesText(result);
        if (TimeLine != null) TimeLine.text = TimeText(result);
        Perfect = IsPerfect(result);
        if (Perfect) StartCoroutine(Stamp());
    }

    /// <summary>Fills the summary of a survival run's result: the best run, this one if it is.</summary>
    public void ShowRun(LevelResult result)
    {
        MovesLine?.gameObject.SetActive(false);
        TimeLine?.gameObject.SetActive(false);
        PerfectMark?.SetActive(false);
        var best = Context?.Bests.BestRun;
        if (BestRunLine == null) return;
        BestRunLine.gameObject.SetActive(best != null);
        BestRunLine.text = BestRunText(best, result.Booking is { BestRun: true });
    }

    /// <summary>The stamp comes down hard, the chime rings, the light opens behind it and the sparks fly.</summary>
    private IEnumerator Stamp()
    {
        yield return new WaitForSeconds(PerfectDelay);
        if (PerfectMark == null) yield break;
        var t = PerfectMark.transform;
        t.localScale = new Vector3(StampFrom, StampFrom, 1f);
        PerfectMark.SetActive(true);
        Tweens.Scale(t, 1f, StampTime).SetEase(Ease.OutBack).OnComplete(() => Covers?.SetActive(false));
        Context?.Hub.playClip(false, 1);
        if (Rays != null)
        {
            Rays.localScale = Vector3.Zero;
            Tweens.Scale(Rays, 1f, StampTime * 2f).SetEase(Ease.OutCubic).SetDelay(StampTime * 0.6f);
        }
        for (var i = 0; i < Sparks.Length; i++)
        {
            if (Sparks[i] is not { } spark) continue;
            var angle = i * MathF.Tau / Sparks.Length;
            spark.anchoredPosition = Vector2.Zero;
            spark.gameObject.SetActive(true);
            var to = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * SparkReach;
            Tweens.AnchorPos(spark, to, SparkTime).SetEase(Ease.OutCubic).SetDelay(StampTime * 0.6f);
            if (spark.GetComponent<Image>() is { } look)
            {
                look.color = look.color with { a = 1f };
                Tweens.Fade(look, 0f, SparkTime).SetEase(Ease.InQuad).SetDelay(StampTime * 0.6f)
                    .OnComplete(() => spark.gameObject.SetActive(false));
            }
        }
    }

    protected override void Update()
    {
        if (Rays != null && PerfectMark is { activeInHierarchy: true })
            Rays.localEulerAngles += new Vector3(0f, 0f, RaysTurn * Time.deltaTime);
    }
}
