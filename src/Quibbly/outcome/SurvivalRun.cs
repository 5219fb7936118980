using System.Globalization;
using Quibbly.Board.Levels;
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

    /// <summary>A run draws its stages from the casual levels: without them (their file refused at start) there is none.</summary>
    public static bool CanBegin(GameContext game) => !game.Catalogue.GetLevel(GameMode.Easy, 1).IsEmpty;

    /// <summary>
    /// Starts a new run: a fresh pool of unplayed levels, a normal first stage, the record's run
    /// counters set, and the stage opened in the survival scene. Without casual levels there is no
    /// run, and the player is told why.
    /// </summary>
    public static void Begin(GameContext game)
    {
        var hub = game.Hub;
        if (!CanBegin(game))
        {
            // The casual level file was refused at start: a run would open on a board of no tubes, its clock running.
            Log.Warning("There are no casual levels to draw stages from, so no survival run is started");
            if (hub._popUpPanel is { Showing: false } popup) popup.ShowNoLevels();
            return;
        }
        hub.createListSurLvl();
        var first = Draw(game, 1, FirstStageTop, n => !LevelTypes.IsHard(hub, Casual(game, n)), "first survival stage");
        var record = game.Record;
        record.startSurMode = false;
        record.mapSurCur = first;
        record.lvlSurMode = 1;
        hub.CheckListSurLvl(first);
        game.Scenes.LoadSurGame(new LoadGameData(GameMode.Easy, Casual(game, first)), false, 1f);
    }

    /// <summary>
    /// The number of the casual level for a stage: early and middle stages are normal levels not
    /// yet played in this run; late stages are hard or very hard levels, or repeats of normal
    /// levels of this run.
    /// </summary>
    public static int NextStage(GameContext game, int stage)
    {
        var pool = game.Hub.surLvl;
        bool Unplayed(int n) => pool.Contains(n);
        bool Normal(int n) => !LevelTypes.IsHard(game.Hub, Casual(game, n));
        if (stage <= EarlyStages) return Draw(game, 1, FirstStageTop, n => Normal(n) && Unplayed(n), $"survival stage {stage}");
        if (stage <= MiddleStages) return Draw(game, MiddleFrom, MiddleTop, n => Normal(n) && Unplayed(n), $"survival stage {stage}");
        return Draw(game, 1, LateTop, n => !Normal(n) || !Unplayed(n), $"survival stage {stage}");
    }

    /// <summary>
    /// A uniform draw from <paramref name="from"/> to <paramref name="to"/>, both included, until
    /// a number is accepted; only numbers whose casual level exists are accepted. Bounded as the
    /// class says; the fallbacks are logged.
    /// </summary>
    public static int Draw(GameContext game, int from, int to, Func<int, bool> accept, string what)
    {
        bool Exists(int n) => Casual(game, n).no != 0;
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
        if (existing.Count == 0) existing = Enumerable.Range(1, Math.Max(0, game.Catalogue.GetLevels(GameMode.Easy).Count - 1)).ToList();
        var pick = existing.Count == 0 ? from : existing[GameRandom.Range(0, existing.Count)];
        Log.Warning($"No casual level from {Range(from, to)} fits the {what}; level {pick} is played instead");
        return pick;
    }

    private static string Range(int from, int to) => $"{from.ToString(CultureInfo.InvariantCulture)} to {to.ToString(CultureInfo.InvariantCulture)}";

    private static Level Casual(GameContext game, int n) => game.Catalogue.GetLevel(GameMode.Easy, n);
}
