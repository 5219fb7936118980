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
    /// <summary>Each texture's picture by name and its pixels, to let it go and paint it again.</summary>
    private readonly Dictionary<object, (string Path, long Pixels)> sourceOf = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<object> released = new(ReferenceEqualityComparer.Instance);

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
        if (art.PaintedWhenDrawn(path) is { } later)
        {
            var (shape, shared) = later;
            // A full screen's picture waits for the frame that draws it: a screen built with one it
            // may never show (the shop's looks at the themes) does not paint it on its way in.
            if (!textureOf.TryGetValue(shared, out var waiting))
            {
                textureOf[shared] = waiting = textures.Placeholder();
                sourceOf[waiting] = (path, 0);
                released.Add(waiting);
            }
            sprite = shape.CreateSprite(path);
            sprite.Handle = waiting;
        }
        else if (art.KeyOf(path) is { } shown && textureOf.TryGetValue(shown, out var same) && art.Shape(path) is { } size)
        {
            // Another name's texture shows these pixels already: nothing is painted again for this one.
            sprite = size.CreateSprite(path);
            sprite.Handle = same;
        }
        else if (Paint(path) is { } picture)
        {
            if (picture.Problem is { } problem)
                Log.Error($"The sprite '{path}' cannot be drawn: {problem}");
            else
            {
                var key = (object?)picture.Key ?? new PixelsKey(picture.Rgba);
                if (!textureOf.TryGetValue(key, out var texture))
                {
                    textureOf[key] = texture = textures.Upload(path, picture);
                    sourceOf[texture] = (path, (long)picture.PixelWidth * picture.PixelHeight);
                    art.Uploaded(path);
                }
                sprite = picture.CreateSprite(path);
                sprite.Handle = texture;
            }
        }
        sprites[path] = sprite;
        return sprite;
    }

    /// <summary>
    /// Puts pictures painted ahead on the graphics card before any screen asks for them, while
    /// <paramref name="more"/> says there is time, so that the frame that opens a screen does not
    /// upload them all at once. Answers how many went up.
    /// </summary>
    public int UploadAhead(Func<bool> more)
    {
        var count = 0;
        while (more() && art.NextPainted() is { } name)
        {
            if (sprites.ContainsKey(name)) continue;
            LoadSprite(name);
            count++;
        }
        return count;
    }

    /// <summary>
    /// Lets go of the textures of more than <paramref name="minPixels"/> pixels that no frame has
    /// drawn since <paramref name="drawnSince"/> (by <paramref name="lastDrawn"/>), but for the
    /// <paramref name="keepRecent"/> drawn last: the full-screen pictures of themes and screens not on
    /// show, which are painted on demand anyway, while the next screen's likely ones stay (the board's
    /// background between two levels). Their sprites stay; <see cref="Restore"/> paints them again
    /// when one is drawn. Answers how many went.
    /// </summary>
    public int ReleaseLarge(long minPixels, Func<object, long> lastDrawn, long drawnSince, int keepRecent)
    {
        var large = sourceOf.Where(s => s.Value.Pixels > minPixels && !released.Contains(s.Key)).Select(s => s.Key)
            .OrderByDescending(lastDrawn).ToList();
        var gone = 0;
        foreach (var texture in large.Skip(keepRecent))
        {
            if (lastDrawn(texture) >= drawnSince) continue;
            textures.Release(texture);
            released.Add(texture);
            gone++;
        }
        return gone;
    }

    /// <summary>Paints a released texture's picture again and puts it back; false when it was not released or cannot be painted.</summary>
    public bool Restore(object texture)
    {
        if (!released.Contains(texture) || Paint(sourceOf[texture].Path) is not { Problem: null } picture) return false;
        textures.Reload(texture, picture);
        released.Remove(texture);
        sourceOf[texture] = (sourceOf[texture].Path, (long)picture.PixelWidth * picture.PixelHeight);
        art.Uploaded(sourceOf[texture].Path);
        return true;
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

    /// <summary>The pictures on the graphics card and the bytes of their pixels, and what the sources hold.</summary>
    public IEnumerable<(string What, int Count, long Bytes)> Held()
    {
        var textures = textureOf.Values.OfType<SpriteTexture>().Where(t => t.Id != 0).ToList();
        return [("picture textures", textures.Count, textures.Sum(t => t.Bytes)), .. art.Held()];
    }

    /// <summary>Pixels told apart by identity, not by content.</summary>
    private sealed record PixelsKey(byte[] Pixels)
    {
        public bool Equals(PixelsKey? other) => ReferenceEquals(Pixels, other?.Pixels);
        public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Pixels);
    }

    public void Dispose()
    {
        foreach (var t in textureOf.Values)
            if (!released.Contains(t)) textures.Release(t);
        textureOf.Clear();
        sourceOf.Clear();
        released.Clear();
        sprites.Clear();
        clips.Clear();
    }
}
