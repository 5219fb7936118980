namespace Quibbly.Outcome;

/// <summary>
/// The countdown that opens a survival run: over four seconds it shows its pictures 3, 2, 1 and
/// the last one, each bursting out large and fading in its second, and then goes.
/// </summary>
public sealed class UICDNumber : Component
{
    /// <summary>Seconds the countdown lasts.</summary>
    public const float Length = 4f;
    /// <summary>Each picture bursts out to this scale as it fades, and starts the next one from the rest scale.</summary>
    public const float BurstScale = 5f, RestScale = 2f;
    public const float BurstTime = 1f;

    /// <summary>Seconds left of the countdown.</summary>
    public float cd = Length;
    /// <summary>Set by the scene builder: picture i shows while the whole seconds left are i.</summary>
    public Sprite?[] cdNums = new Sprite?[4];
    /// <summary>Its own picture.</summary>
    public Image? img;

    protected override void Awake() => img = GetComponent<Image>();

    protected override void Start()
    {
        cd = Length;
        if (img != null) img.color = Color.white;
    }

    protected override void Update()
    {
        if (img == null) return;
        if (cd <= 0f)
        {
            img.enabled = false;
            return;
        }
        cd -= Time.deltaTime;
        // Cut toward zero: a last step just below zero still shows picture 0.
        var i = Math.Clamp((int)cd, 0, cdNums.Length - 1);
        img.sprite = cdNums[i];
        // A burst under way may still round to opaque white in its first frames: it is not begun again.
        if (IsOpaqueWhite(img.color) && !Tweens.IsTweening(img)) fadeNum();
    }

    /// <summary>One burst: the picture grows out and fades; once faded it is opaque again, which starts the next.</summary>
    public void fadeNum()
    {
        if (img == null) return;
        img.SetNativeSize();
        var t = transform;
        // It fades late, so each number reads for most of its second.
        Tweens.Scale(t, new Vector3(BurstScale, BurstScale, 1f), BurstTime).OnComplete(() => t.localScale = new Vector3(RestScale, RestScale, 1f));
        var image = img;
        Tweens.Fade(image, 0f, BurstTime).SetEase(Ease.InCubic).OnComplete(() => image.color = Color.white);
    }

    private static bool IsOpaqueWhite(Color c) => c.ToBytes() == (255, 255, 255, 255);
}
