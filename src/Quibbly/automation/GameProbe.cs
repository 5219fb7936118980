using Quibbly.Board;
using Quibbly.Shell;

namespace Quibbly.Automation;

/// <summary>Tells the script driver what the game is doing: the board's state, its holders, the shown panels and the player record.</summary>
public sealed class GameProbe : IGameProbe
{
    public GameProbeState Read()
    {
        var lm = LevelManager.Instance;
        var panels = GameObject.FindObjectsOfType<ShowHidable>()
            .Where(p => p.gameObject.activeInHierarchy)
            .Select(p => p.gameObject.name)
            .ToList();
        var record = DataManager.Instance is { HasRecord: true } dm ? JsonRecords.ToJson(dm.PlayerData) : null;
        if (lm == null) return new GameProbeState(null, null, null, null, null, null, panels, record);
        var holders = lm.Holders.Select(h => (IReadOnlyList<int>)h.GroupIds()).ToList();
        var pending = lm.Holders.ToList().FindIndex(h => h.IsPending);
        return new GameProbeState(lm.CurrentState.ToString(), lm.playing, lm.GameMode.ToString(), lm.Level.no, holders, pending, panels, record);
    }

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
