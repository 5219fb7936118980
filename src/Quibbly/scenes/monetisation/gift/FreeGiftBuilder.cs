using Quibbly.Monetisation.Gift;
using Quibbly.Scenes.Kit;
using Quibbly.Shell;
using static Quibbly.Scenes.Kit.UiStyle;

namespace Quibbly.Scenes.Monetisation.Gift;

/// <summary>
/// The daily gift on the title screen, in its bottom left corner: the box, glowing when the gift
/// is due, over a plate that says "Free gift!" or counts down to the next one.
/// </summary>
public static class FreeGiftBuilder
{
    public static readonly Vector2 GiftPosition = new(200f, 70f), GiftSize = new(320f, 400f);
    public static readonly Vector2 PlatePosition = new(0f, 60f), PlateSize = new(310f, 120f);
    public const float BoxBase = 125f, BoxSize = 250f;
    public const float GlowSize = 380f;
    public const float NextFont = 34f, TimeFont = 52f, ReadyFont = 54f;
    public static readonly Vector2 NextPosition = new(0f, 28f), NextBox = new(260f, 44f);
    public static readonly Vector2 TimePosition = new(0f, -18f), TimeBox = new(280f, 64f);
    public static readonly Vector2 ReadyBox = new(290f, 90f);

    /// <summary>The box's motions: it squashes, then bursts open with a hop; at rest again it sways a little.</summary>
    public const float OpenSeconds = 0.6f, IdleSeconds = 0.9f;
    public const float OpenSquash = 0.18f, OpenHop = 0.2f, IdleSway = 7f, IdleSways = 2.5f;

    public static FreeGift Build(Transform menu, GameObject collectPanel)
    {
        var root = Ui.Rect("FreeGift", menu).Place(Anchors.BottomLeft, GiftPosition, GiftSize, pivotAt: Anchors.Bottom);
        var gift = root.gameObject.AddComponent<FreeGift>();
        gift.Context = GameContext.Current;
        gift.CollectCoinPanel = collectPanel;

        var glow = Ui.Picture("Glow", root.transform, "UI/glow", Anchors.Bottom, new Vector2(0f, BoxBase + BoxSize / 2f), new Vector2(GlowSize, GlowSize), Color.FromHex("#FFE27A"));
        gift.DueObjects.Add(glow.gameObject);

        var box = Ui.Image("GiftBox", root.transform, "UI/gift_box", Anchors.Bottom, new Vector2(0f, BoxBase), new Vector2(BoxSize, BoxSize));
        box.rectTransform!.pivot = Anchors.Bottom;
        box.preserveAspect = true;
        gift.OpenButton = Ui.Clicks(box.gameObject.AddComponent<Button>());
        gift.skeletonAnimation = BoxMotions(box);

        var plateImage = Ui.Picture("Plate", root.transform, "UI/bar_back", Anchors.Bottom, PlatePosition, PlateSize);
        // "Free gift!" under the box opens it as the box does; the focus keeps to the box.
        var plateButton = Ui.Tappable(plateImage);
        plateButton.onClick.Bind(gift, g => g.OpenGift());
        plateButton.focusable = false;
        var plate = plateImage.transform;
        var wait = Ui.Rect("Countdown", plate).Stretch();
        Ui.OutlinedLabel("NextLabel", wait.transform, "Next gift", NextFont, Anchors.Middle, NextPosition, NextBox);
        gift.timeText = Ui.OutlinedLabel("TimeText", wait.transform, "00:00:00", TimeFont, Anchors.Middle, TimePosition, TimeBox);
        gift.WaitObjects.Add(wait.gameObject);
        var ready = Ui.OutlinedLabel("ReadyLabel", plate, "Free gift!", ReadyFont, Anchors.Middle, new Vector2(0f, LabelLift), ReadyBox);
        gift.DueObjects.Add(ready.gameObject);
        return gift;
    }

    private static SkeletonAnimation BoxMotions(Image box)
    {
        var closed = Ui.Sprite("UI/gift_box");
        var open = Ui.Sprite("UI/gift_box_open");
        var anim = box.gameObject.AddComponent<SkeletonAnimation>();
        anim.AddMotion(FreeGift.OpenAnimation, OpenSeconds, (t, p) =>
        {
            // Down into a squash for the first third, then up and open, settling back to size.
            box.sprite = p < 1f / 3f ? closed : open;
            var squash = p < 1f / 3f ? MathF.Sin(p * 3f * MathF.PI / 2f) : MathF.Cos((p - 1f / 3f) * 1.5f * MathF.PI / 2f);
            var hop = p < 1f / 3f ? 0f : MathF.Sin((p - 1f / 3f) * 1.5f * MathF.PI) * OpenHop;
            t.localScale = new Vector3(1f + OpenSquash * squash - hop * 0.3f, 1f - OpenSquash * squash + hop, 1f);
        });
        anim.AddMotion(FreeGift.IdleAnimation, IdleSeconds, (t, p) =>
        {
            box.sprite = closed;
            t.localEulerAngles = new Vector3(0f, 0f, IdleSway * (1f - p) * MathF.Sin(p * IdleSways * MathF.Tau));
        });
        return anim;
    }
}
