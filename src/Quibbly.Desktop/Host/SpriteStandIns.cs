using Quibbly.Platform;

namespace Quibbly.Desktop.Host;

/// <summary>
/// The headless host's sprites and clips: the size of each picture and the length of each sound,
/// without a pixel or a sample, so every scene lays out and times itself as in the window.
/// </summary>
public sealed class SpriteStandIns(ArtSources art) : IResourceProvider
{
    private readonly Dictionary<string, Sprite?> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip?> clips = new(StringComparer.Ordinal);

    public object? Load(string path, Type type)
    {
        if (type == typeof(Sprite))
        {
            if (!sprites.TryGetValue(path, out var s))
                sprites[path] = s = art.Shape(path) is { Width: > 0, Height: > 0 } shape
                    ? shape.CreateSprite(path)
                    : null;
            return s;
        }
        if (type == typeof(AudioClip))
        {
            if (!clips.TryGetValue(path, out var c))
                clips[path] = c = art.SoundLength(path) is float length && length > 0f ? new AudioClip(path, length) : null;
            return c;
        }
        return null;
    }
}
