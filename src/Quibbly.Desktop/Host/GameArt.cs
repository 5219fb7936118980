namespace Quibbly.Desktop.Host;

/// <summary>The game's art as the hosts use it: the one place where the art catalogue is wired to them.</summary>
public static class GameArt
{
    /// <summary>
    /// Pictures, sounds, their sizes and lengths, by resource name, painted for a window of the
    /// given size. The pictures start painting in the background the moment this is asked for,
    /// while the window opens; one the game asks for first is painted at once.
    /// </summary>
    /// <param name="first">The pictures the first screens show, in the order they are first needed: painted before the others.</param>
    /// <param name="boardFirst">A board comes right after the greeting: its pictures are painted before the other screens'.</param>
    public static ArtSources ForWindow(ScreenSize size, IEnumerable<string>? first = null, bool boardFirst = false)
    {
        var painter = new CataloguePainter(ArtResolution.ForWindow(size));
        painter.StartInBackground(first, boardFirst);
        var sounds = new CatalogueSounds();
        // Without a sound device the clips' lengths are all the game needs.
        if (SoundDevice.Present()) sounds.StartInBackground();
        return new ArtSources
        {
            Paint = painter.Paint, Uploaded = painter.Uploaded, Shape = CataloguePainter.Shape, Sound = sounds.Make, SoundLength = CatalogueSounds.Length,
            PaintedWhenDrawn = painter.PaintedWhenDrawn, NextPainted = painter.NextPaintedAhead, KeyOf = CataloguePainter.KeyOf,
            Held = () =>
            {
                var (pictures, pixels) = painter.Waiting();
                var (clips, wav) = sounds.Held();
                return [("painted pictures waiting", pictures, pixels), ("sounds", clips, wav)];
            },
        };
    }

    /// <summary>The sizes and lengths alone, for the headless host: nothing is painted or synthesised.</summary>
    public static ArtSources ForHeadless() => new() { Shape = CataloguePainter.Shape, SoundLength = CatalogueSounds.Length };

    /// <summary>Draws every sprite labelled with its name on one picture; answers the exit code.</summary>
    public static int DrawSheet(string path) => Art.ArtSheet.Run(path);
}
