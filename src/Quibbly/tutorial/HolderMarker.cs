using Quibbly.Board.Play;

namespace Quibbly.Tutorial;

/// <summary>
/// Keeps a guide picture of the tutorial on the holder it points at, wherever the board's layout
/// and the window put that holder: around the tube, above the place a lifted pet hovers, under
/// the tube's foot, or across the tops of two holders. The element's parents fill the screen, so
/// its position is a point of the canvas.
/// </summary>
public sealed class HolderMarker : Component
{
    public enum Place { Around, Above, Below, Across }

    /// <summary>The holder pointed at, by its place on the board (0 first).</summary>
    public int holder;
    /// <summary>For <see cref="Place.Across"/>: the holder the picture reaches to.</summary>
    public int toHolder = -1;
    public Place Placement;
    /// <summary>Points at the one holder that takes taps, whenever the script has freed only one, in place of <see cref="holder"/>.</summary>
    public bool FollowTappable;
    /// <summary>Canvas units added to the place found (y up).</summary>
    public Vector2 Offset;
    /// <summary>For <see cref="Place.Around"/>: canvas units added to the tube's size.</summary>
    public Vector2 Padding;
    /// <summary>The tutorial's board, whose holders are pointed at.</summary>
    public IBoardView? Board;

    protected override void OnEnable() => Follow();
    protected override void Update() => Follow();

    /// <summary>Moves the element to its holder now; nothing happens while the holder is not on the board.</summary>
    public void Follow()
    {
        var scene = Board;
        var rt = GetComponent<RectTransform>();
        var cam = scene?.BoardCamera;
        if (scene == null || rt == null || cam == null) return;
        var index = FollowTappable ? OnlyTappable(scene.Holders) ?? holder : holder;
        if (index < 0 || index >= scene.Holders.Count) return;
        var canvas = GetComponentInParent<Canvas>();
        Vector2 ToCanvas(Vector3 world) => BoardScreen.ToCanvas(world, cam, canvas);

        var h = scene.Holders[index];
        var foot = ToCanvas(h.transform.position);
        var rim = ToCanvas(h.transform.TransformPoint(new Vector3(0f, BoardGeometry.TubeHeight, 0f)));
        var hover = ToCanvas(new Vector3(h.PendingPoint, 0f) + new Vector3(0f, h._ballRadius * h.transform.lossyScale.Y, 0f));
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        switch (Placement)
        {
            case Place.Around:
                var width = (ToCanvas(h.transform.TransformPoint(new Vector3(BoardGeometry.TubeWidth, 0f, 0f))) - foot).Length();
                rt.pivot = new Vector2(0.5f, 0.5f);
                rt.sizeDelta = new Vector2(width, rim.Y - foot.Y) + Padding;
                rt.anchoredPosition = (foot + rim) * 0.5f + Offset;
                break;
            case Place.Above:
                rt.pivot = new Vector2(0.5f, 0f);
                rt.anchoredPosition = hover + Offset;
                break;
            case Place.Below:
                rt.pivot = new Vector2(0.5f, 1f);
                rt.anchoredPosition = foot + Offset;
                break;
            case Place.Across:
                if (toHolder < 0 || toHolder >= scene.Holders.Count) return;
                var other = scene.Holders[toHolder];
                var otherHover = ToCanvas(new Vector3(other.PendingPoint, 0f) + new Vector3(0f, other._ballRadius * other.transform.lossyScale.Y, 0f));
                rt.pivot = new Vector2(0.5f, 0f);
                rt.sizeDelta = rt.sizeDelta with { X = MathF.Abs(otherHover.X - hover.X) };
                rt.anchoredPosition = new Vector2((hover.X + otherHover.X) * 0.5f, MathF.Max(hover.Y, otherHover.Y)) + Offset;
                break;
        }
    }

    /// <summary>The place of the only holder whose tap area is on, or null when none or several are.</summary>
    private static int? OnlyTappable(IReadOnlyList<Holder> holders)
    {
        int? found = null;
        for (var i = 0; i < holders.Count; i++)
        {
            if (holders[i].GetComponent<Collider2D>() is not { enabled: true }) continue;
            if (found != null) return null;
            found = i;
        }
        return found;
    }
}
