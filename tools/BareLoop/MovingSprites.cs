/*
 * Keeps a position and a velocity for each sprite; Step moves them by the elapsed time and Draw
 * paints them where the last Step left them.
 */
using System.Numerics;
using Raylib_cs;

namespace Quibbly.Tools.BareLoop;

/// <summary>Sprites that drift across the window and bounce off its edges, so every frame draws something new.</summary>
public sealed class MovingSprites
{
    private readonly Vector2[] at, velocity;
    private readonly int width, height, size;

    public MovingSprites(int count, int width, int height, int size)
    {
        (this.width, this.height, this.size) = (width, height, size);
        at = new Vector2[count];
        velocity = new Vector2[count];
        // The fixed seed gives repeated runs the same starting layout.
        var random = new Random(7);
        for (var i = 0; i < count; i++)
        {
            at[i] = new Vector2(random.NextSingle() * (width - size), random.NextSingle() * (height - size));
            // From -120 up to 120 pixels a second on each axis.
            velocity[i] = new Vector2(random.NextSingle() * 240 - 120, random.NextSingle() * 240 - 120);
        }
    }

    public void Step(float seconds)
    {
        for (var i = 0; i < at.Length; i++)
        {
            var p = at[i] + velocity[i] * seconds;
            if (p.X < 0 || p.X > width - size) velocity[i].X = -velocity[i].X;
            if (p.Y < 0 || p.Y > height - size) velocity[i].Y = -velocity[i].Y;
            // Pulls the sprite back inside after the bounce. With width 540 and size 44, an x of
            // 498 becomes 496 with its velocity reversed.
            at[i] = Vector2.Clamp(p, Vector2.Zero, new Vector2(width - size, height - size));
        }
    }

    public void Draw(Texture2D texture)
    {
        foreach (var p in at) Raylib.DrawTextureV(texture, p, Color.White);
    }
}
