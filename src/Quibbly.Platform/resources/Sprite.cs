namespace Quibbly.Platform;

/// <summary>
/// A picture known by its resource path. The game only sees its size; the host that made it
/// keeps whatever it needs to draw it in <see cref="Handle"/>.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, float pixelsPerUnit = 100f, SpriteBorder border = default)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"sprite '{name}' has no size");
        name_ = name;
        Width = width;
        Height = height;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    private readonly string name_;
    public string name => name_;
    /// <summary>Size in pixels.</summary>
    public int Width { get; }
    public int Height { get; }
    /// <summary>How many pixels make one world unit when the sprite is drawn in the world.</summary>
    public float PixelsPerUnit { get; }
    /// <summary>Nine-slice border in pixels, for panels and buttons stretched to any size.</summary>
    public SpriteBorder Border { get; }
    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);
    /// <summary>The point of the picture that sits on its object's position, as fractions from the left and from the bottom.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);
    /// <summary>The host's own data for drawing (a texture); null on the headless host.</summary>
    public object? Handle { get; set; }

    public override string ToString() => $"Sprite({name_} {Width}x{Height})";
}
