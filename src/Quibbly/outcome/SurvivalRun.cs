using System.Globalization;
using lumora;
using Quibbly.Board;
using Quibbly.Shell;

namespace Quibbly.Outcome;

/// <summary>
/// The draws of a survival run: its first stage, the stage after each cleared one, and the start
/// of a new run. Every draw is bounded, so that level data that leave no acceptable number can
/// never hang the game: after <see cref="MaxDraws"/> refused draws the first acceptable number in
/// order is taken, or, when none is left, any casual level of the range.
/// </summary>
public static class SurvivalRun
{
    public const int MaxDraws = 1000;
    /// <summary>The first stage of a run is a normal casual level from 1 to this number.</summary>
    public const int FirstStageTop = 20;
    /// <summary>Stages up to <see cref="EarlyStages"/> are drawn from 1 to 20, up to <see cref="MiddleStages"/> from 21 to 50, later ones from 1 to 200.</summary>
    public const int EarlyStages = 10, MiddleStages = 20;
    public const int MiddleFrom = 21, MiddleTop = 50, LateTop = 200;

    private static SharedUIManager Hub => SharedUIManager.Instance ?? throw new InvalidOperationException("The shared hub does not exist yet");

    /// <summary>A run draws its stages from the casual levels: without them (their file refused at start) there is none.</summary>
    public static bool CanBegin => !ResourceManager.GetLevel(GameMode.Easy, 1).IsEmpty;

    /// <summary>
    /// Starts a new run: a fresh pool of unplayed levels, a normal first stage, the record's run
    /// counters set, and the stage opened in the survival scene. Without casual levels there is no
    /// run, and the player is told why.
    /// </summary>
    public static void Begin()
    {
        var hub = Hub;
        if (!CanBegin)
        {
            // The casual level file was refused at start: a run would open on a board of no tubes, its clock running.
            Log.Warning("There are no casual levels to draw stages from, so no survival run is started");
            if (SharedUIManager.PopUpPanel is { Showing: false } popup) popup.ShowNoLevels();
            return;
        }
        hub.createListSurLvl();
        var first = Draw(1, FirstStageTop, n => !LevelTypes.IsHard(Casual(n)), "first survival stage");
        var record = DataManager.Instance!.PlayerData;
        record.startSurMode = false;
        record.mapSurCur = first;
        record.lvlSurMode = 1;
        hub.CheckListSurLvl(first);
        GameManager.LoadSurGame(new LoadGameData(GameMode.Easy, Casual(first)), false, 1f);
    }

    /// <summary>
    /// The number of the casual level for a stage: early and middle stages are normal levels not
    /// yet played in this run; late stages are hard or very hard levels, or repeats of normal
    /// levels of this run.
    /// </summary>
    public static int NextStage(int stage)
    {
        var pool = Hub.surLvl;
        bool Unplayed(int n) => pool.Contains(n);
        if (stage <= EarlyStages) return Draw(1, FirstStageTop, n => Normal(n) && Unplayed(n), $"survival stage {stage}");
        if (stage <= MiddleStages) return Draw(MiddleFrom, MiddleTop, n => Normal(n) && Unplayed(n), $"survival stage {stage}");
        return Draw(1, LateTop, n => !Normal(n) || !Unplayed(n), $"survival stage {stage}");
    }

    /// <summary>
    /// A uniform draw from <paramref name="from"/> to <paramref name="to"/>, both included, until
    /// a number is accepted; only numbers whose casual level exists are accepted. Bounded as the
    /// class says; the fallbacks are logged.
    /// </summary>
    public static int Draw(int from, int to, Func<int, bool> accept, string what)
    {
        bool Fits(int n) => Exists(n) && accept(n);
        for (var i = 0; i < MaxDraws; i++)
        {
            var n = GameRandom.Range(from, to + 1);
            if (Fits(n)) return n;
        }
        for (var n = from; n <= to; n++)
        {
            if (!Fits(n)) continue;
            Log.Warning($"No {what} was drawn in {MaxDraws} tries from {Range(from, to)}; level {n} is taken, the first that fits");
            return n;
        }
        var existing = Enumerable.Range(from, to - from + 1).Where(Exists).ToList();
        if (existing.Count == 0) existing = Enumerable.Range(1, Math.Max(0, ResourceManager.GetLevels(GameMode.Easy).Count - 1)).ToList();
        var pick = existing.Count == 0 ? from : existing[GameRandom.Range(0, existing.Count)];
        Log.Warning($"No casual level from {Range(from, to)} fits the {what}; level {pick} is played instead");
        return pick;
    }

    private static string Range(int from, int to) => $"{from.ToString(CultureInfo.InvariantCulture)} to {to.ToString(CultureInfo.InvariantCulture)}";

    private static Level Casual(int n) => ResourceManager.GetLevel(GameMode.Easy, n);

    private static bool Exists(int n) => Casual(n).no != 0;

    private static bool Normal(int n) => !LevelTypes.IsHard(Casual(n));
}
