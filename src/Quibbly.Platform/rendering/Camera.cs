namespace Quibbly.Platform;

/// <summary>
/// An orthographic camera looking down the z axis at its x-y position. Screen points are pixels
/// with the origin at the top left and y down; world y points up.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Half the visible world height.</summary>
    public float orthographicSize = 5f;
    public Color backgroundColor = Color.FromBytes(40, 44, 60);

    public float Aspect => Engine.Current.Screen.Height == 0 ? 1f : (float)Engine.Current.Screen.Width / Engine.Current.Screen.Height;

    /// <summary>The camera tagged as main (else the first enabled camera).</summary>
    public static Camera? main
    {
        get
        {
            Camera? first = null;
            foreach (var c in GameObject.FindObjectsOfType<Camera>())
            {
                if (c.tag == MainCameraTag) return c;
                first ??= c;
            }
            return first;
        }
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var s = Engine.Current.Screen;
        var pos = transform.position;
        var halfH = orthographicSize;
        var halfW = orthographicSize * Aspect;
        var x = pos.X + (screen.X / s.Width * 2f - 1f) * halfW;
        var y = pos.Y + (1f - screen.Y / s.Height * 2f) * halfH;
        return new Vector3(x, y, screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var s = Engine.Current.Screen;
        var pos = transform.position;
        var halfH = orthographicSize;
        var halfW = orthographicSize * Aspect;
        var x = ((world.X - pos.X) / halfW + 1f) * 0.5f * s.Width;
        var y = (1f - (world.Y - pos.Y) / halfH) * 0.5f * s.Height;
        return new Vector3(x, y, world.Z);
    }

    /// <summary>Pixels per world unit on the current screen.</summary>
    public float PixelsPerUnit => Engine.Current.Screen.Height / (2f * orthographicSize);
}
