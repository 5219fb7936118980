namespace Quibbly.Automation;

/// <summary>Tells the script driver what the game is doing.</summary>
public sealed class GameProbe : IGameProbe
{
    public GameProbeState Read() => new(null, null, null, null, null, null, [], null);

    public Vector2? HolderScreenPoint(int index, out string? error)
    {
        error = "no board is open";
        return null;
    }
}
