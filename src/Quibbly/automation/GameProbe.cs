using System.Text.Json.Nodes;
using Quibbly.Board;
using Quibbly.Shell;

namespace Quibbly.Automation;

/// <summary>
/// Tells the script driver what the game is doing: the board's state and holders, the panels shown
/// now, the result hand-over, the sound and music, and the player record.
/// </summary>
public sealed class GameProbe : IGameProbe
{
    public GameProbeState Read()
    {
        var lm = LevelManager.Instance;
        var panels = ShownPanels();
        var record = DataManager.Instance is { HasRecord: true } dm ? JsonRecords.ToJson(dm.PlayerData) : null;
        var hub = SharedUIManager.Instance;
        var handover = hub == null ? null : Handover(hub);
        var audio = new AudioProbe(AudioManager.IsSoundEnable, AudioManager.IsMusicEnable, hub?.MusicBG is { isPlaying: true });
        if (lm == null) return new GameProbeState(null, null, null, null, null, null, panels, record, handover, audio);
        var holders = lm.Holders.Select(h => (IReadOnlyList<int>)h.GroupIds()).ToList();
        var pending = lm.Holders.ToList().FindIndex(h => h.IsPending);
        return new GameProbeState(lm.CurrentState.ToString(), lm.playing, lm.GameMode.ToString(), lm.Level.no, holders, pending, panels, record, handover, audio);
    }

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
        var lm = LevelManager.Instance;
        if (lm == null)
        {
            error = "no board is open";
            return null;
        }
        if (index < 0 || index >= lm.Holders.Count)
        {
            error = $"the board has holders 0 to {lm.Holders.Count - 1}; there is no holder {index}";
            return null;
        }
        var cam = lm._camera ?? Camera.main;
        if (cam == null)
        {
            error = "the board has no camera";
            return null;
        }
        var h = lm.Holders[index];
        var tap = h.GetComponent<BoxCollider2D>();
        var centre = h.transform.TransformPoint(new Vector3(tap?.offset ?? Vector2.Zero, 0f));
        var s = cam.WorldToScreenPoint(centre);
        error = null;
        return new Vector2(s.X, s.Y);
    }
}
