namespace Quibbly.Board.Play;

/// <summary>
/// The key of every tube, a small keycap on the tube's mouth where its lid would sit, once the
/// player has used a key: they stay while keys are in use and fade after a while without one.
/// They follow the tubes wherever the layout and the window put them, at the tubes' own scale,
/// and show only while their tube takes its key: not on a closed tube, nor over a lifted pet.
/// </summary>
public sealed class HolderKeyLabels : Component
{
    // Set by the scene builder.
    /// <summary>The board whose tubes are labelled (a component that is an <see cref="IBoardView"/>).</summary>
    public Component? board;
    /// <summary>A label to copy for each tube, inactive: its text (on it or under it) is set to the tube's key.</summary>
    public Graphic? LabelTemplate;
    public CanvasGroup? group;
    /// <summary>Seconds without a key before the labels fade, and how long they take to come and go.</summary>
    public float ShowFor = 10f;
    public float FadeIn = 0.15f;
    public float FadeOut = 0.6f;
    /// <summary>A label is this share of its tube's width across, within these bounds (canvas units).</summary>
    public float WidthShare = 0.5f;
    public float MinSize = 36f, maxSize = 72f;

    private readonly List<Graphic> labels = new();
    private float idle = float.PositiveInfinity;
    private bool shown;

    protected override void Awake()
    {
        if (group != null) group.alpha = 0f;
    }

    protected override void Update()
    {
        if (Input.anyKeyDown) idle = 0f;
        else idle += Time.deltaTime;
        var want = idle < ShowFor;
        if (want != shown && group != null)
        {
            shown = want;
            Tweens.Kill(group);
            Tweens.Fade(group, want ? 1f : 0f, want ? FadeIn : FadeOut);
        }
        if (group == null || group.alpha > 0f || shown) Place();
    }

    private void Place()
    {
        if (board is not IBoardView view || view.BoardCamera is not { } cam || LabelTemplate == null) return;
        var holders = view.Holders;
        var canvas = GetComponentInParent<Canvas>();
        var count = Math.Min(holders.Count, BoardKeys.Holders.Count);
        while (labels.Count < count)
        {
            var label = GameObject.Instantiate(LabelTemplate, transform);
            label.gameObject.name = "Key " + BoardKeys.Name(labels.Count);
            if (label.GetComponentInChildren<Text>(includeInactive: true) is { } text) text.text = BoardKeys.Name(labels.Count);
            labels.Add(label);
        }
        for (var i = 0; i < labels.Count; i++)
        {
            var h = i < count ? holders[i] : null;
            var on = h != null && h.gameObject.activeInHierarchy && !h.IsHolderFull && !h.IsPending;
            if (labels[i].gameObject.activeSelf != on) labels[i].gameObject.SetActive(on);
            if (!on || labels[i].GetComponent<RectTransform>() is not { } rt) continue;
            var mouth = BoardScreen.ToCanvas(h!.transform.TransformPoint(new Vector3(0f, BoardGeometry.LidRestCentreY, 0f)), cam, canvas);
            var foot = BoardScreen.ToCanvas(h.transform.position, cam, canvas);
            var width = (BoardScreen.ToCanvas(h.transform.TransformPoint(new Vector3(BoardGeometry.TubeWidth, 0f, 0f)), cam, canvas) - foot).Length();
            var side = Math.Clamp(width * WidthShare, MinSize, maxSize);
            rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
            rt.pivot = new Vector2(0.5f, 0.5f);
            rt.sizeDelta = new Vector2(side, side);
            rt.anchoredPosition = mouth;
        }
    }
}
