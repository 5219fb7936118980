namespace Quibbly.Board.Play;

/// <summary>
/// Where a board's tubes are on the screen and on a canvas, and what a tap there would reach:
/// shared by the play controllers, the pieces that follow the tubes and the script driver.
/// </summary>
public static class BoardScreen
{
    /// <summary>The holder under the pointer's press of this frame, when the UI did not catch the press.</summary>
    public static Holder? Pressed(Camera? camera)
    {
        if (!Input.GetMouseButtonDown(0) || EventSystem.PressCaughtByUI || camera == null) return null;
        return HolderAt(Input.mousePosition, camera);
    }

    /// <summary>The holder whose tap area is the first found under a screen point, or null.</summary>
    public static Holder? HolderAt(Vector3 screen, Camera camera)
    {
        var world = camera.ScreenToWorldPoint(screen);
        return Physics2D.OverlapPoint(new Vector2(world.X, world.Y))?.GetComponent<Holder>();
    }

    /// <summary>The screen point (pixels, origin top left) at the middle of a holder's tap area.</summary>
    public static Vector2 TapPoint(Holder holder, Camera camera)
    {
        var tap = holder.GetComponent<BoxCollider2D>();
        var s = camera.WorldToScreenPoint(holder.transform.TransformPoint(new Vector3(tap?.offset ?? Vector2.Zero, 0f)));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>The rectangle on the screen (pixels, origin top left) that a holder's tube covers, from its foot to its rim.</summary>
    public static UIRect TubeArea(Holder holder, Camera camera)
    {
        var corners = new Vector2[4];
        for (var i = 0; i < 4; i++)
        {
            var local = new Vector2((i % 2 == 0 ? -0.5f : 0.5f) * BoardGeometry.TubeWidth, i < 2 ? 0f : BoardGeometry.TubeHeight);
            var s = camera.WorldToScreenPoint(holder.transform.TransformPoint(new Vector3(local, 0f)));
            corners[i] = new Vector2(s.X, s.Y);
        }
        return UIRect.FromPoints(corners);
    }

    /// <summary>
    /// A tap at the middle of the holder would reach it now: no UI catches it there, and the
    /// holder's own tap area (switched on) is the first found. A key that stands for the holder works
    /// exactly then.
    /// </summary>
    public static bool Reaches(Holder holder, Camera camera)
    {
        var at = TapPoint(holder, camera);
        if (at.X < 0 || at.Y < 0 || at.X >= Screen.width || at.Y >= Screen.height) return false;
        return EventSystem.RaycastAt(at) == null && ReferenceEquals(HolderAt(new Vector3(at, 0f), camera), holder);
    }

    /// <summary>A world point as a point of a canvas that fills the screen (canvas units from its middle, y up).</summary>
    public static Vector2 ToCanvas(Vector3 world, Camera camera, Canvas? canvas)
    {
        var scale = canvas?.ScaleFactor ?? 1f;
        var s = camera.WorldToScreenPoint(world);
        return new Vector2((s.X - Screen.width * 0.5f) / scale, (Screen.height * 0.5f - s.Y) / scale);
    }
}
