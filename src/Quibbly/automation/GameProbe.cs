using System.Text.Json.Nodes;
using Quibbly.Board.Keep;
using Quibbly.Board.Play;
using Quibbly.Outcome;
using Quibbly.Shell;
using Quibbly.Tutorial;

namespace Quibbly.Automation;

/// <summary>
/// Tells the script driver what the game is doing: the board's state and holders, what the
/// in-play screen counts, a survival run's stage and clock, the panels shown now, the result
/// hand-over, the sound and music, the player record, the daily puzzle and the board kept for the
/// next start.
/// </summary>
public sealed class GameProbe : IGameProbe
{
    public GameProbeState Read()
    {
        var lm = LevelManager.Instance;
        var panels = ShownPanels();
        var record = DataManager.Instance is { HasRecord: true } dm ? JsonRecords.ToJson(dm.PlayerData, GameRecordsJson.Records.PlayerData) : null;
        var hub = SharedUIManager.Instance;
        var handover = hub == null ? null : Handover(hub);
        var audio = new AudioProbe(AudioManager.IsSoundEnable, AudioManager.IsMusicEnable, hub?.MusicBG is { isPlaying: true });
        if (lm == null && TutorialScene.Instance is { } ts)
        {
            // The tutorial has no play states: it reports the step of its script, or that the level is solved.
            var state = ts.IsSolved ? "Solved" : "Step " + ts.step;
            var tapping = !ts.IsSolved && DataManager.Instance is { HasRecord: true } d && d.PlayerData.levelTutorial <= TutorialScene.LastLevel;
            return new GameProbeState(state, tapping, ts.GameMode.ToString(), ts.Level.no, Columns(ts.Holders), Pending(ts.Holders), panels, record, handover, audio, DailyJson: Daily(null), KeptJson: Kept());
        }
        var daily = Daily(lm);
        if (lm == null) return new GameProbeState(null, null, null, null, null, null, panels, record, handover, audio, DailyJson: daily, KeptJson: Kept());
        // A day's puzzle is a mode of its own, which no level file has.
        var mode = lm.IsDaily ? DailyNames.Mode : lm.GameMode.ToString();
        return new GameProbeState(lm.CurrentState.ToString(), lm.playing, mode, lm.Level.no, Columns(lm.Holders), Pending(lm.Holders), panels, record, handover, audio, Survival(lm), daily, Hud(lm), Kept());
    }

    /// <summary>
    /// Today's puzzle: its date, whether it is solved, the streak and the best; the day of the
    /// board open now (null off a daily board) with its fewest moves. Null before the game's context exists.
    /// </summary>
    private static string? Daily(LevelManager? lm)
    {
        if (GameContext.Current is not { } game) return null;
        var today = game.Today;
        var results = game.Daily;
        return new JsonObject
        {
            ["date"] = DailyNames.Iso(today),
            ["solved"] = results.IsSolved(today),
            ["streak"] = results.Streak(today),
            ["bestStreak"] = results.BestStreak,
            ["board"] = lm?.Daily is { } day ? DailyNames.Iso(day.Date) : null,
            ["fewest"] = lm?.Daily?.FewestMoves,
        }.ToJsonString();
    }

    /// <summary>The moves made, the level's clock, the stars still in reach and the fewest moves (0 where not known), as the in-play screen counts them.</summary>
    private static string Hud(LevelManager lm) => new JsonObject
    {
        ["moves"] = lm.Moves,
        ["seconds"] = Math.Round(lm.countTime, 2),
        ["stars"] = lm.surMode ? 0 : lm.StarsInReach,
        ["fewest"] = lm.FewestMoves,
    }.ToJsonString();

    /// <summary>The board kept for the next start, as its text says (whether it will stand on its level is told when it is restored); null when none is kept.</summary>
    private static string? Kept()
    {
        if (GameContext.Current is not { } game || !game.Services.Prefs.HasKey(KeptBoardStore.Key)) return null;
        var board = KeptBoardText.Read(game.Services.Prefs.GetString(KeptBoardStore.Key), out var problem);
        return (board == null
            ? new JsonObject { ["readable"] = false, ["problem"] = problem }
            : new JsonObject { ["readable"] = true, ["mode"] = board.Mode.ToString(), ["level"] = board.Level, ["moves"] = board.Moves, ["seconds"] = Math.Round(board.Seconds, 2) }).ToJsonString();
    }

    /// <summary>The stage of a survival run and the seconds on its clock; null on any other board.</summary>
    private static string? Survival(LevelManager lm)
    {
        if (lm.GamePlayPanel is not { IsDestroyed: false } screen || screen.GetComponent<GamePlaySurPanel>() is not { } clock) return null;
        var stage = DataManager.Instance is { HasRecord: true } dm ? dm.PlayerData.lvlSurMode : 0;
        return new JsonObject { ["stage"] = stage, ["seconds"] = Math.Round(Math.Max(0f, clock._cdTime), 2) }.ToJsonString();
    }

    private static List<IReadOnlyList<int>> Columns(IReadOnlyList<Holder> holders) => holders.Select(h => (IReadOnlyList<int>)h.GroupIds()).ToList();

    private static int Pending(IReadOnlyList<Holder> holders) => holders.ToList().FindIndex(h => h.IsPending);

    /// <summary>The holders of the board on the screen and the camera that shows them: the play scene's, or the tutorial's.</summary>
    private static (IReadOnlyList<Holder> Holders, Camera? Camera)? OpenBoard() =>
        LevelManager.Instance is { } lm ? (lm.Holders, lm._camera)
        : TutorialScene.Instance is { } ts ? (ts.Holders, ts._camera)
        : null;

    /// <summary>
    /// The panels on the screen now, in the order they were made: those that come and go through
    /// <see cref="ShowHidable"/>, and those a scene switches on and off by itself.
    /// </summary>
    public static IReadOnlyList<string> ShownPanels() =>
        GameObject.FindObjectsOfType<ShowHidable>().Select(p => p.gameObject)
            .Concat(GameObject.FindObjectsOfType<ScenePanel>().Select(p => p.gameObject))
            .Where(o => o.activeInHierarchy)
            .Distinct()
            .OrderBy(o => o.Id)
            .Select(o => o.name)
            .ToList();

    private static string Handover(SharedUIManager hub) => new JsonObject
    {
        ["levelSur"] = hub.levelSur,
        ["star"] = hub.star,
        ["levelNor"] = hub.levelNor.no,
        ["modeNor"] = hub.modeNor.ToString(),
        ["typeNor"] = hub.typeNor.ToString(),
        ["surModeResult"] = hub.surModeResult,
        ["resultGame"] = hub.resultGame,
    }.ToJsonString();

    public Vector2? HolderScreenPoint(int index, out string? error)
    {
        if (OpenBoard() is not var (holders, boardCamera))
        {
            error = "no board is open";
            return null;
        }
        if (index < 0 || index >= holders.Count)
        {
            error = $"the board has holders 0 to {holders.Count - 1}; there is no holder {index}";
            return null;
        }
        var cam = boardCamera ?? Camera.main;
        if (cam == null)
        {
            error = "the board has no camera";
            return null;
        }
        error = null;
        return BoardScreen.TapPoint(holders[index], cam);
    }
}
