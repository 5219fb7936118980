using Quibbly.Platform;

namespace Quibbly.Desktop.Host;

/// <summary>
/// Sprites and sound clips of the window host: a sprite is painted and uploaded the first time
/// it is asked for and kept; a clip keeps its WAV bytes for the sound device to load when it is
/// first played. A picture that cannot be drawn is reported once and answered as missing.
/// </summary>
/// <param name="withSamples">False on a machine without a sound device: clips then carry their length alone and nothing is synthesised.</param>
public sealed class ArtResources(ArtSources art, ITextureUploader textures, bool withSamples = true) : IResourceProvider, IDisposable
{
    private readonly Dictionary<string, Sprite?> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip?> clips = new(StringComparer.Ordinal);
    // Names that show the very same pixels share one texture: by the picture's key, or by its pixels.
    private readonly Dictionary<object, object> textureOf = new();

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
            {
                var key = (object?)picture.Key ?? new PixelsKey(picture.Rgba);
                if (!textureOf.TryGetValue(key, out var texture))
                {
                    textureOf[key] = texture = textures.Upload(path, picture);
                    art.Uploaded(path);
                }
                sprite = picture.CreateSprite(path);
                sprite.Handle = texture;
            }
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
            if (!withSamples)
            {
                if (art.SoundLength(path) is float length && length > 0f) clip = new AudioClip(path, length);
            }
            else if (art.Sound(path) is { } sound)
            {
                if (sound.Wav.Length == 0 || !(sound.Length > 0)) Log.Error($"The sound '{path}' is empty");
                else clip = new AudioClip(path, sound.Length) { Handle = sound };
            }
        }
        catch (Exception e) { Log.Exception(e, $"Making the sound '{path}'"); }
        clips[path] = clip;
        return clip;
    }

    /// <summary>Pixels told apart by identity, not by content.</summary>
    private sealed record PixelsKey(byte[] Pixels)
    {
        public bool Equals(PixelsKey? other) => ReferenceEquals(Pixels, other?.Pixels);
        public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Pixels);
    }

    public void Dispose()
    {
        foreach (var t in textureOf.Values) textures.Release(t);
        textureOf.Clear();
        sprites.Clear();
        clips.Clear();
    }
}
