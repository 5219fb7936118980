using Quibbly.Platform;

namespace Quibbly.Desktop.Host;

/// <summary>
/// Sprites and sound clips of the window host: a sprite is painted and uploaded the first time
/// it is asked for and kept; a clip keeps its WAV bytes for the sound device to load when it is
/// first played. A picture that cannot be drawn is reported once and answered as missing.
/// </summary>
public sealed class ArtResources(ArtSources art, ITextureUploader textures) : IResourceProvider, IDisposable
{
    private readonly Dictionary<string, Sprite?> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip?> clips = new(StringComparer.Ordinal);

    public object? Load(string path, Type type)
    {
        if (type == typeof(Sprite)) return LoadSprite(path);
        if (type == typeof(AudioClip)) return LoadClip(path);
        return null;
    }

    private Sprite? LoadSprite(string path)
    {
        if (sprites.TryGetValue(path, out var known)) return known;
        Sprite? sprite = null;
        if (Paint(path) is { } picture)
        {
            if (picture.Problem is { } problem)
                Log.Error($"The sprite '{path}' cannot be drawn: {problem}");
            else
                sprite = new Sprite(path, picture.Width, picture.Height, picture.PixelsPerUnit, picture.Border) { Handle = textures.Upload(path, picture) };
        }
        sprites[path] = sprite;
        return sprite;
    }

    private SpriteArt? Paint(string path)
    {
        try { return art.Paint(path); }
        catch (Exception e)
        {
            Log.Exception(e, $"Painting the sprite '{path}'");
            return null;
        }
    }

    private AudioClip? LoadClip(string path)
    {
        if (clips.TryGetValue(path, out var known)) return known;
        AudioClip? clip = null;
        try
        {
            if (art.Sound(path) is { } sound)
            {
                if (sound.Wav.Length == 0 || !(sound.Length > 0)) Log.Error($"The sound '{path}' is empty");
                else clip = new AudioClip(path, sound.Length) { Handle = sound };
            }
        }
        catch (Exception e) { Log.Exception(e, $"Making the sound '{path}'"); }
        clips[path] = clip;
        return clip;
    }

    public void Dispose()
    {
        foreach (var s in sprites.Values)
            if (s?.Handle is { } h) textures.Release(h);
        sprites.Clear();
        clips.Clear();
    }
}
