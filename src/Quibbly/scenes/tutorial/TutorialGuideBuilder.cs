using Quibbly.Scenes.Kit;
using Quibbly.Scenes.Outcome;
using Quibbly.Shell;
using Quibbly.Tutorial;
using static Quibbly.Scenes.Kit.UiStyle;

namespace Quibbly.Scenes.Tutorial;

/// <summary>
/// The guides of the tutorial, hidden until its script shows them: a glowing frame and a hand at
/// the tube to tap, a ring and an arrow at the button to tap, the arrow of the second level from
/// one tube to the next, and for each a line under the title that says what to do.
/// </summary>
public static class TutorialGuideBuilder
{
    /// <summary>The line that says what to do, under the top bar.</summary>
    public static readonly Vector2 TipSize = new(940f, 170f);
    public const float TipGap = 24f;
    /// <summary>The frame reaches this far past the tube (canvas units, across and along).</summary>
    public static readonly Vector2 TubeFramePadding = new(80f, 110f);
    /// <summary>The hand points up at the tube's foot from this far below it.</summary>
    public static readonly Vector2 HandSize = new(150f, 170f);
    public const float HandGap = 30f;
    public const float HandBob = 22f;
    public const float ButtonRingSize = 270f;
    /// <summary>The arrow points down at a button from above its ring.</summary>
    public static readonly Vector2 ArrowSize = new(96f, 128f);
    public const float ArrowRise = 215f;
    public const float ArrowBob = 18f;
    /// <summary>The arrow of the second level arcs over the tops of the two tubes.</summary>
    public const float CurveHeight = 120f;
    public const float CurveRise = 6f;

    /// <summary>How far the line under the title reaches down from the screen's top (canvas units).</summary>
    public static float TipBottom => TopBarHeight + TipGap + TipSize.Y;
    /// <summary>How far the arrow over a button of the bottom bar reaches up from the screen's bottom (canvas units).</summary>
    public static float ArrowTop => PlayBarsBuilder.SlotPosition(0).Y + ArrowRise + ArrowSize.Y / 2f;

    public static void Build(Transform screen, TutorialScene ts)
    {
        ts._maskHolder2 = HolderMask("MaskHolder2", screen, 1, "Tap this tube to lift the pet");
        ts._maskHolder1 = HolderMask("MaskHolder1", screen, 0, "Now tap here to drop it");
        ts.level2Helper = SameKindHint(screen);
        ts._maskButton1 = ButtonMask("MaskButton1", screen, TutorialPanelBuilder.AddHolderSlot, "Tap + to add an empty tube");
        ts._maskButton2 = ButtonMask("MaskButton2", screen, TutorialPanelBuilder.UndoSlot, "Undo takes your last move back");
    }

    private static GameObject HolderMask(string name, Transform screen, int holder, string tip)
    {
        var root = Ui.Full(name, screen).transform;
        var frame = Ui.Picture("Frame", root, "UI/mask_tube", Anchors.Middle, Vector2.Zero, Vector2.Zero);
        var around = frame.gameObject.AddComponent<HolderMarker>();
        around.holder = holder;
        around.Placement = HolderMarker.Place.Around;
        around.Padding = TubeFramePadding;
        Hand(root, holder, followTappable: false);
        Tip(root, tip);
        return Ui.Hidden(root);
    }

    /// <summary>The second level's hint: move the lifted pet onto its own kind in the next tube.</summary>
    private static GameObject SameKindHint(Transform screen)
    {
        var root = Ui.Full("Level2Helper", screen).transform;
        var curve = Ui.Picture("Arrow", root, "UI/hint_curve", Anchors.Middle, Vector2.Zero, new Vector2(0f, CurveHeight));
        var across = curve.gameObject.AddComponent<HolderMarker>();
        across.holder = 1;
        across.toHolder = 2;
        across.Placement = HolderMarker.Place.Across;
        across.Offset = new Vector2(0f, CurveRise);
        Hand(root, 1, followTappable: true);
        Tip(root, "Pets stack on their own kind: move it over");
        return Ui.Hidden(root);
    }

    private static void Hand(Transform root, int holder, bool followTappable)
    {
        var spot = Ui.Rect("HandSpot", root).Place(Anchors.Middle, Vector2.Zero, HandSize);
        var below = spot.gameObject.AddComponent<HolderMarker>();
        below.holder = holder;
        below.FollowTappable = followTappable;
        below.Placement = HolderMarker.Place.Below;
        below.Offset = new Vector2(0f, -HandGap);
        var hand = Ui.Picture("Hand", spot.transform, "UI/hand", Anchors.Middle, Vector2.Zero, HandSize);
        hand.preserveAspect = true;
        hand.gameObject.AddComponent<Bob>().Height = HandBob;
    }

    private static GameObject ButtonMask(string name, Transform screen, int slot, string tip)
    {
        var root = Ui.Full(name, screen).transform;
        var at = PlayBarsBuilder.SlotPosition(slot);
        Ui.Picture("Ring", root, "UI/mask_ring", Anchors.Bottom, at, new Vector2(ButtonRingSize, ButtonRingSize));
        var arrow = Ui.Picture("Arrow", root, "UI/hint_arrow", Anchors.Bottom, at + new Vector2(0f, ArrowRise), ArrowSize);
        arrow.preserveAspect = true;
        arrow.gameObject.AddComponent<Bob>().Height = ArrowBob;
        Tip(root, tip);
        return Ui.Hidden(root);
    }

    /// <summary>The line that says what to do, on a cream card under the title; taps go through it.</summary>
    private static void Tip(Transform root, string text)
    {
        var card = Ui.Picture("Tip", root, "UI/panel", Anchors.Top, new Vector2(0f, -(TopBarHeight + TipGap)), TipSize);
        card.rectTransform!.pivot = Anchors.Top;
        var line = Ui.Message("Text", card.transform, text, BodyFontSmall, Anchors.Middle, new Vector2(0f, LabelLift), TipSize - new Vector2(2f * CardPadding, 0f));
        line.raycastTarget = false;
    }
}
