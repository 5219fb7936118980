namespace Quibbly.Shell.Screens.Paging;

// The carousel keeps the name it has always had in the game's scenes, lower case and all.
#pragma warning disable CS8981

/// <summary>
/// A snapping carousel. Its object's children are the pages, side by side in a scroll view whose
/// horizontal scroll bar is <see cref="scrollbar"/>. Let go, the bar glides to the page nearest
/// to where the finger left it; the page in focus grows to full size and the others shrink away.
/// Under <see cref="imageContent"/> is one button per page: the buttons of the two neighbours of
/// the page in focus show, to go there with a tap.
/// </summary>
public sealed class swipe : Component
{
    /// <summary>Each frame the bar and the pages cover this share of the way to where they are going.</summary>
    public const float Follow = 0.1f;
    /// <summary>The scale of a page out of focus.</summary>
    public const float AwayScale = 0.1f;
    /// <summary>How long a tapped page button steers the bar towards its page.</summary>
    public const float GlideSeconds = 1f;
    /// <summary>A page button of this name is never made interactable.</summary>
    public const string InertButtonName = ",";

    // Set in the scene editor.
    public Scrollbar? scrollbar;
    public GameObject? imageContent;
    /// <summary>Where a neighbour's button stands: 0 for the previous page's, 1 for the next page's.</summary>
    public RectTransform?[] posBtns = new RectTransform?[2];

    /// <summary>The carousel came to rest on another page (the finger is off it); not raised by <see cref="JumpTo"/>.</summary>
    public event Action<int>? PageSettled;

    private float scroll_pos;
    private int settledPage = -1;
    private Routine? glide;

    public int PageCount => transform.childCount;

    /// <summary>The page whose snap window holds the current scroll value.</summary>
    public int FocusPage => PageAt(scroll_pos);

    /// <summary>Where page <paramref name="i"/> of <paramref name="pages"/> sits on the bar.</summary>
    public static float PagePosition(int i, int pages) => pages > 1 ? (float)i / (pages - 1) : 0f;

    private int PageAt(float value)
    {
        var p = PageCount;
        if (p < 2) return 0;
        // Each page's window reaches half a step either side, so every value has exactly one page.
        return Math.Clamp((int)MathF.Round(value * (p - 1)), 0, p - 1);
    }

    /// <summary>Puts the carousel on a page at once: bar, scales and buttons as if it had always rested there.</summary>
    public void JumpTo(int page)
    {
        var p = PageCount;
        if (p == 0) return;
        page = Math.Clamp(page, 0, p - 1);
        StopGlide();
        scroll_pos = PagePosition(page, p);
        if (scrollbar != null) scrollbar.value = scroll_pos;
        settledPage = page;
        Arrange(page, snap: true);
    }

    protected override void OnDisable() => glide = null;

    protected override void Update()
    {
        var p = PageCount;
        if (p == 0) return;
        if (Input.GetMouseButton(0))
        {
            if (scrollbar != null) scroll_pos = scrollbar.value;
        }
        else
        {
            var target = PagePosition(FocusPage, p);
            if (scrollbar != null) scrollbar.value = Lerp(scrollbar.value, target, Follow);
            if (FocusPage != settledPage)
            {
                settledPage = FocusPage;
                PageSettled?.Invoke(settledPage);
            }
        }
        Arrange(FocusPage, snap: false);
    }

    private void Arrange(int focus, bool snap)
    {
        var p = PageCount;
        for (var i = 0; i < p; i++)
        {
            var page = transform.GetChild(i);
            var want = i == focus ? 1f : AwayScale;
            var s = page.localScale;
            var x = snap ? want : Lerp(s.X, want, Follow);
            var y = snap ? want : Lerp(s.Y, want, Follow);
            page.localScale = new Vector3(x, y, 0f);
        }
        if (imageContent == null) return;
        var buttons = imageContent.transform;
        for (var i = 0; i < buttons.childCount; i++)
        {
            var b = buttons.GetChild(i).gameObject;
            b.SetActive(i == focus - 1 || i == focus + 1);
        }
        if (focus + 1 < buttons.childCount && focus + 1 != p - 1) MoveIfAt(buttons.GetChild(focus + 1), posBtns[0], posBtns[1]);
        if (focus - 1 >= 0 && focus - 1 != 0) MoveIfAt(buttons.GetChild(focus - 1), posBtns[1], posBtns[0]);
        foreach (var child in buttons.Children)
            if (child.name != InertButtonName && child.gameObject.GetComponent<Button>() is { } button) button.interactable = true;
    }

    /// <summary>A middle page's button goes over to the side its page now lies on.</summary>
    private static void MoveIfAt(Transform button, RectTransform? from, RectTransform? to)
    {
        var rt = button.gameObject.GetComponent<RectTransform>();
        if (rt == null || from == null || to == null) return;
        if (rt.anchoredPosition != from.anchoredPosition || rt.anchorMin != from.anchorMin || rt.anchorMax != from.anchorMax) return;
        rt.anchorMin = to.anchorMin;
        rt.anchorMax = to.anchorMax;
        rt.anchoredPosition = to.anchoredPosition;
        button.localEulerAngles = to.transform.localEulerAngles;
    }

    /// <summary>A page button was tapped: its page becomes the target and the bar glides there.</summary>
    public void WhichBtnClicked(Button button)
    {
        var p = PageCount;
        if (p == 0) return;
        var index = Math.Clamp(button.transform.GetSiblingIndex(), 0, p - 1);
        scroll_pos = PagePosition(index, p);
        StopGlide();
        glide = StartCoroutine(GecisiDuzenle(scroll_pos));
    }

    /// <summary>For a second, the bar moves towards the target by the frame's duration as a share of the way.</summary>
    private System.Collections.IEnumerator GecisiDuzenle(float target)
    {
        var left = GlideSeconds;
        while (left > 0f)
        {
            var dt = Time.deltaTime;
            if (scrollbar != null) scrollbar.value = Lerp(scrollbar.value, target, dt);
            left -= dt;
            yield return null;
        }
        glide = null;
    }

    private void StopGlide()
    {
        if (glide != null) StopCoroutine(glide);
        glide = null;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
