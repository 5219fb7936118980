using System.Globalization;
using static Quibbly.Platform.HouseAdParts;

namespace Quibbly.Platform;

/// <summary>
/// The full-window card of a house interstitial or rewarded video, over every canvas of the game.
/// An interstitial shows its card and, once it may be closed, a close button; a video turns
/// through its pictures with a progress bar to its end and can be closed at any time (its reward
/// then forfeit). The card is made afresh for each advert under one kept canvas.
/// </summary>
internal sealed class HouseAdScreen
{
    public const string ObjectName = "HouseAdvert";
    /// <summary>Above every canvas of the game, the banner's included.</summary>
    public const int SortingOrder = 10000;
    /// <summary>A video's card is taller than an interstitial's: it has its progress under the words.</summary>
    public const float CardWidth = 920f, VideoCardHeight = 1240f, CardHeight = 1100f;
    public const float CardLift = 20f;
    public const float TitleFont = 72f, BodyFont = 46f, CaptionFont = 64f, CountdownFont = 42f, TimerFont = 56f;
    // From the card's top: the title, the picture in its light, the caption, the words.
    public static readonly Vector2 TitlePosition = new(0f, -150f), TitleBox = new(600f, 110f);
    public static readonly Vector2 PicturePosition = new(0f, -470f), PictureSize = new(440f, 440f), GlowSize = new(640f, 640f);
    public static readonly Vector2 CaptionPosition = new(0f, -790f);
    public static readonly Vector2 BodyPosition = new(0f, -940f), BodyBox = new(780f, 170f);
    public const float CloseSize = 120f, CornerInset = 40f;
    public static readonly Vector2 TagPosition = new(80f, -64f), TagSize = new(100f, 60f);
    // From the card's bottom: the video's progress and the seconds left over it.
    public static readonly Vector2 BarPosition = new(0f, 110f), BarSize = new(760f, 56f), CountdownPosition = new(0f, 190f);
    /// <summary>A video shows each of its pictures this long, and its picture breathes at this pace.</summary>
    public const double PictureSeconds = 0.6, BreathSeconds = 1.2;
    public const float BreathScale = 0.05f, GlowTurnPerSecond = 20f;

    private GameObject? root;
    private Transform? card;
    private HouseAdCard content = HouseAdCard.Plain;
    private Sprite?[] frames = [];
    private Image? picture, barFill;
    private Transform? glow;
    private Text? countdown;
    private Button? close;

    public Transform? InputRoot => root is { IsDestroyed: false } ? root.transform : null;
    public bool IsOpen => root is { IsDestroyed: false, activeSelf: true };

    public void Open(AdKind kind, HouseAdCard card, HouseAdLook look, Action onClose)
    {
        content = card;
        if (root is not { IsDestroyed: false }) root = Canvas(ObjectName, SortingOrder);
        foreach (var child in root.transform.Children.ToArray()) GameObject.DestroyImmediate(child.gameObject);
        root.SetActive(true);
        Cover("Backdrop", root.transform, look.Backdrop);
        Build(kind, look, onClose);
    }

    private void Build(AdKind kind, HouseAdLook look, Action onClose)
    {
        var mid = new Vector2(0.5f, 0.5f);
        var top = new Vector2(0.5f, 1f);
        var size = new Vector2(CardWidth, kind == AdKind.RewardedVideo ? VideoCardHeight : CardHeight);
        card = Image("Card", root!.transform, look.Panel, look.PanelColor, mid, new Vector2(0f, CardLift), size, catchesTaps: true).transform;
        Tag(card, look, new Vector2(0f, 1f), TagPosition, TagSize);
        Label("Title", card, content.Title, TitleFont, look.Ink, top, TitlePosition, TitleBox);
        var g = Image("Glow", card, look.Glow, look.Glow == null ? Color.clear : Color.white, top, PicturePosition, GlowSize);
        glow = g.transform;
        frames = content.Pictures.Select(p => Resources.Load<Sprite>(p)).ToArray();
        picture = Image("Picture", card, null, Color.white, top, PicturePosition, PictureSize);
        picture.sprite = frames.FirstOrDefault();
        picture.preserveAspect = true;
        picture.enabled = picture.sprite != null;
        if (content.Caption != null)
        {
            var captionRow = Rect("CaptionRow", card, top, CaptionPosition, new Vector2(CardWidth, CaptionFont * 1.5f));
            Caption(captionRow.transform, content.Caption, content.CaptionIcon, CaptionFont, look.Ink, Vector2.Zero);
        }
        Label("Body", card, content.Body, BodyFont, look.Ink, top, BodyPosition, BodyBox, wrap: true);

        close = RoundButton("CloseButton", card, look, new Vector2(1f, 1f), new Vector2(-CornerInset - CloseSize / 2f, -CornerInset - CloseSize / 2f), CloseSize);
        close.onClick.AddListener(onClose);
        var bottom = new Vector2(0.5f, 0f);
        if (kind == AdKind.RewardedVideo)
        {
            var back = Image("ProgressBar", card, look.BarBack, look.BarBack == null ? look.BarBackColor : Color.white, bottom, BarPosition, BarSize);
            barFill = Image("Fill", back.transform, look.BarFill, look.BarFill == null ? look.BarFillColor : Color.white, mid, Vector2.Zero, BarSize);
            barFill.type = ImageType.Filled;
            barFill.fillMethod = FillMethod.Horizontal;
            barFill.fillAmount = 0f;
            countdown = Label("Countdown", card, "", CountdownFont, look.Ink, bottom, CountdownPosition, new Vector2(BarSize.X, 60f));
        }
        else
        {
            barFill = null;
            // Until the interstitial may be closed, its close button waits faded, counting down the seconds.
            countdown = Label("Countdown", close.transform, "", TimerFont, Color.white, mid, Vector2.Zero, new Vector2(CloseSize, CloseSize));
        }
    }

    /// <summary>Shows how far the advert is: <paramref name="elapsed"/> seconds of it are over.</summary>
    public void Refresh(AdShowing state, double elapsed)
    {
        if (!IsOpen) return;
        var secondsLeft = (int)Math.Ceiling(state.SecondsLeft - 1e-9);
        var whole = secondsLeft.ToString(CultureInfo.InvariantCulture);
        if (state.Kind == AdKind.RewardedVideo)
        {
            var length = elapsed + state.SecondsLeft;
            if (barFill != null) barFill.fillAmount = length <= 0 ? 1f : (float)Math.Clamp(elapsed / length, 0, 1);
            if (countdown != null) countdown.text = secondsLeft > 0 ? $"Reward in {whole} s" : "Reward earned!";
            if (frames.Length > 1 && picture != null)
                picture.sprite = frames[(int)(elapsed / PictureSeconds) % frames.Length] ?? picture.sprite;
        }
        else if (close != null)
        {
            // Greyed with the seconds left on it, then the close mark.
            close.interactable = state.Closable;
            close.transform.Find("Icon")?.gameObject.SetActive(state.Closable);
            if (countdown != null)
            {
                countdown.gameObject.SetActive(!state.Closable);
                countdown.color = Color.white;
                countdown.text = whole;
            }
        }
        if (picture != null)
        {
            var breath = 1f + BreathScale * MathF.Sin((float)(elapsed / BreathSeconds * 2 * Math.PI));
            picture.transform.localScale = new Vector3(breath, breath, 1f);
        }
        if (glow != null) glow.localEulerAngles = new Vector3(0f, 0f, (float)(elapsed * GlowTurnPerSecond % 360.0));
    }

    public void Close()
    {
        if (root is { IsDestroyed: false }) root.SetActive(false);
    }
}
