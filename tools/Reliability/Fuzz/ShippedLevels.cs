using Quibbly.Board.Levels;

namespace Quibbly.Tools.Reliability.Fuzz;

/// <summary>The casual levels as shipped, read once per process, for the readers whose texts stand on them.</summary>
public static class ShippedLevels
{
    private static readonly Lazy<IReadOnlyList<Level>> casual = new(() =>
        LevelFileReader.Read("Easy.json", File.ReadAllText(Path.Combine(GameSetup.ContentFolder, LevelContent.Folder, "Easy.json"))).Levels.ToList());

    public static IReadOnlyList<Level> Casual => casual.Value;

    /// <summary>The catalogue's way of handing a level out: a casual level but the file's last, else the empty level.</summary>
    public static Level Of(GameMode mode, int no) => mode == GameMode.Easy && no >= 1 && no < Casual.Count ? Casual[no - 1] : Level.Empty;
}
