using lumora;
using Quibbly.Board.Catalogue;
using Quibbly.Board.Levels;
using Quibbly.Board.Play;
using Quibbly.Platform;
using Quibbly.Shell;

namespace Quibbly.Tools.Reliability.Fuzz;

/// <summary>
/// A short session of the whole game on whatever the fuzzer put in place: the start scene hands
/// over as for a player, then a level opens and takes a few taps. A reader may look at the game
/// once it has started (<c>before</c>) and after the taps (<c>after</c>). Nothing may throw, and
/// the player record must come out sound.
/// </summary>
public static class WholeGame
{
    public const double StartSeconds = 3;
    public const int Taps = 12;

    public static FuzzTarget.Outcome Play(FuzzTarget target, string dataFolder, int seed, Action<EngineServices>? configure,
        Action<HeadlessRun>? before = null, Action<HeadlessRun>? after = null)
    {
        HeadlessRun run;
        try { run = target.Timed(() => new HeadlessRun(dataFolder, seed, configure, handOver: true)); }
        catch (Exception e) { return FuzzTarget.Outcome.Failed($"the game did not start: {e.GetType().Name}: {e.Message}"); }
        using (run)
        {
            var rng = new Random(seed);
            run.Host.Wait(StartSeconds);
            before?.Invoke(run);
            var level = ResourceManager.GetLevel(GameMode.Easy, 1 + rng.Next(Math.Max(1, ResourceManager.GetLevels(GameMode.Easy).Count - 1)));
            if (!level.IsEmpty)
            {
                run.HideLoading();
                GameManager.LoadGame(new LoadGameData(GameMode.Easy, level), false, 1f);
                run.Host.Wait(1);
                var probe = GameSetup.CreateProbe();
                for (var i = 0; i < Taps && LevelManager.Instance is { } board && board.Holders.Count > 0; i++)
                {
                    if (probe.HolderScreenPoint(rng.Next(board.Holders.Count), out _) is { } at) run.Host.Tap(at);
                    run.Host.Wait(0.3);
                }
            }
            after?.Invoke(run);
            if (FuzzTarget.ExceptionIn(run.Logged) is { } thrown) return FuzzTarget.Outcome.Failed(thrown);
            if (RecordChecks.Unsound(run.Record) is { } unsound) return FuzzTarget.Outcome.Failed(unsound);
            return FuzzTarget.Outcome.Taken;
        }
    }
}
