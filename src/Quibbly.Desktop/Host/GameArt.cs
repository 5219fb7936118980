namespace Quibbly.Desktop.Host;

/// <summary>The game's art as the hosts use it: the one place where the art catalogue is wired to them.</summary>
public static class GameArt
{
    /// <summary>Pictures, sounds, their sizes and lengths, by resource name.</summary>
    public static ArtSources Sources => ArtSources.None;

    /// <summary>Draws every sprite labelled with its name on one picture; answers the exit code.</summary>
    public static int DrawSheet(string path, TextWriter errors)
    {
        errors.WriteLine("This build has no art sheet to draw yet.");
        return Launcher.ExitFailure;
    }
}
