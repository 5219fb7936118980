namespace Quibbly.Shell.Screens.Paging;

/// <summary>
/// A drag pager on a panel of pages laid side by side: the panel follows the finger sideways,
/// and a drag of at least a third of a page turns one page (while the panel stays within its
/// bounds); a shorter drag lets it spring back.
/// </summary>
public sealed class SwiperController : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>A drag this share of a page or more turns the page.</summary>
    public const float TurnShare = 1f / 3f;

    // Set in the scene editor.
    /// <summary>The width of one page, in canvas units.</summary>
    public float pageScape = 1080f;
    /// <summary>The panel turns a page only while its x lies strictly between −<see cref="maxX"/> and −<see cref="minX"/>.</summary>
    public float minX;
    public float maxX = 1080f;
    /// <summary>How long the panel takes to settle on a page, in seconds.</summary>
    public float SettleSeconds = 0.25f;

    private Vector2 panelLocation;
    private Vector2 pressPoint;
    private float difference;
    private Tween? settle;

    private RectTransform? Panel => GetComponent<RectTransform>();

    /// <summary>The page shown now, counted from the first at x = 0 towards the left.</summary>
    public int Page => pageScape > 0f ? (int)MathF.Round(-panelLocation.X / pageScape) : 0;

    protected override void Start()
    {
        if (Panel is { } rt) panelLocation = rt.anchoredPosition;
    }

    public void OnBeginDrag(PointerEventData e)
    {
        settle?.Kill();
        pressPoint = e.pressPosition;
        difference = 0f;
    }

    public void OnDrag(PointerEventData e)
    {
        if (Panel is not { } rt) return;
        difference = (pressPoint.X - e.position.X) * CanvasUnitsPerPixel(rt);
        rt.anchoredPosition = panelLocation - new Vector2(difference, 0f);
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (Panel is not { } rt) return;
        var x = rt.anchoredPosition.X;
        if (MathF.Abs(difference) >= pageScape * TurnShare && x > -maxX && x < -minX)
            panelLocation += new Vector2(difference > 0 ? -pageScape : pageScape, 0f);
        SettleAt(panelLocation);
    }

    private void SettleAt(Vector2 to)
    {
        if (Panel is not { } rt) return;
        settle?.Kill();
        if (SettleSeconds <= 0f)
        {
            rt.anchoredPosition = to;
            return;
        }
        settle = Tweens.AnchorPos(rt, to, SettleSeconds).SetEase(Ease.OutCubic);
    }

    private static float CanvasUnitsPerPixel(RectTransform rt)
    {
        var parent = rt.transform.parent?.gameObject.GetComponent<RectTransform>();
        var m = (parent ?? rt).LocalToScreen;
        var scale = new Vector2(m.M11, m.M12).Length();
        return scale > 1e-6f ? 1f / scale : 1f;
    }
}
