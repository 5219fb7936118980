using Quibbly.Platform;
using Quibbly.Board;

namespace Quibbly.Desktop.Host;

/// <summary>
/// Runs, on another core while the window opens, the first heavy code the start scene runs on
/// the game's thread: reading and checking the level files. The runtime compiles it there, and the
/// catalogue's own reading a moment later is quick.
/// </summary>
public static class WarmUp
{
    public static Task Start() => Task.Run(() =>
    {
        foreach (var mode in Enum.GetValues<GameMode>())
        {
            try
            {
                var file = Path.Combine(GameSetup.ContentFolder, LevelContent.Folder, LevelContent.LevelFile(mode));
                if (FileText.TryRead(file, out var text, out _)) LevelFileReader.Read(LevelContent.LevelFile(mode), text);
            }
            // Whatever is wrong with a file, the catalogue meets it again and says so.
            catch (Exception) { }
        }
    });
}
