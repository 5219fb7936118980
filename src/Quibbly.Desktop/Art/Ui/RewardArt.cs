/*
 * Lists the reward and settings pictures as entries, each pairing a path and size with a painting
 * callback, and holds the code those callbacks run. Entries is the way in: the gift box, its light
 * and the switches are painted by private methods here, while the stars are left to BadgeArt. The
 * mascot is split in two, with MascotBody as a shared underlay and MascotFace on top, and both
 * must use the same fox and frame for the face to sit on the body. The switches reuse ButtonArt's
 * round button and take their symbol as a function.
 */
using System.Numerics;
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>The daily gift box, the rating stars and mascot faces, and the sound and music switches.</summary>
internal static class RewardArt
{
    private static readonly Color Wrap = Color.FromHex("#8E6BF2");
    private static readonly Color Ribbon = Color.FromHex("#FFC93C");
    private static readonly Color Tear = Color.FromHex("#6EC6FF");

    /// <summary>
    /// An iterator, so entries are made as the caller walks through them, and the painting code
    /// runs only when an entry's callback is invoked.
    /// </summary>
    public static IEnumerable<ArtEntry> Entries()
    {
        yield return UiArt.Ui("UI/gift_box", 300, 300, c => GiftBox(c, false));
        yield return UiArt.Ui("UI/gift_box_open", 300, 300, c => GiftBox(c, true));
        yield return UiArt.Ui("UI/gift_light", 720, 720, GiftLight);
        yield return UiArt.Ui("UI/Rate/star_on", 140, 140, c => BadgeArt.Star(c, new Vector2(70, 72), 64, true));
        yield return UiArt.Ui("UI/Rate/star_off", 140, 140, c => BadgeArt.Star(c, new Vector2(70, 72), 64, false));
        // the five moods share one fox, painted once
        Action<Painter> fox = MascotBody;
        for (int m = 0; m < 5; m++)
        {
            // The callback needs its own copy. A for loop has one m for all its rounds, so
            // callbacks run after the loop would each see 5.
            int mood = m;
            yield return UiArt.Ui($"UI/Mascot/{m}", 260, 260, c => MascotFace(c, mood)) with { Underlay = fox };
        }
        yield return UiArt.Ui("UI/Switch/sound_on", 180, 180, c => Switch(c, true, Speaker));
        yield return UiArt.Ui("UI/Switch/sound_off", 180, 180, c => Switch(c, false, Speaker));
        yield return UiArt.Ui("UI/Switch/music_on", 180, 180, c => Switch(c, true, Note));
        yield return UiArt.Ui("UI/Switch/music_off", 180, 180, c => Switch(c, false, Note));
    }

    /// <summary>
    /// Both states share one set of coordinates in the 300 x 300 picture. Opening adds light, rays,
    /// a dark mouth and sparkles, and moves the lid and bow.
    /// </summary>
    private static void GiftBox(Painter c, bool open)
    {
        var box = new RoundRectShape(52, 140, 196, 140, 16);
        var lid = new RoundRectShape(38, 100, 224, 52, 14);
        var lidPivot = new Vector2(60, 150);
        // The turn comes before the move because the pivot is a point on the closed lid. The lid's
        // ribbon and shine repeat this same turn and move, so a change here must be made there
        // too.
        Shape lidShape = open ? lid.Rotate(-24, lidPivot).Move(-6, -56) : lid;
        if (open)
        {
            c.Glow(new EllipseShape(150, 140, 80, 26), Color.FromHex("#FFF3B0"), 40, 0.9f);
            for (int i = 0; i < 7; i++)
            {
                // Seven rays from -150 to -30 degrees in steps of 20. With y pointing down, -90 is
                // straight up, so the fan is upright; the box painted later hides whatever falls
                // behind it.
                float a = (-150 + i * 20) * MathF.PI / 180;
                var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                c.Soft(new CapsuleShape(new Vector2(150, 140) + dir * 30, new Vector2(150, 140) + dir * 120, 7), Color.FromHex("#FFE98A"), 8, 0.8f);
            }
        }
        c.Soft(new EllipseShape(150, 284, 110, 14), UiPalette.Shadow, 10);
        c.Fill(box.Inflate(4), Wrap.Darker(0.6f));
        c.Fill(box, LinearBrush.Vertical(140, 280, (0f, Wrap.Lighter(0.2f)), (1f, Wrap.Darker(0.2f))));
        c.Fill(new RoundRectShape(132, 140, 36, 140, 0).Intersect(box), LinearBrush.Vertical(140, 280, (0f, Ribbon.Lighter(0.3f)), (1f, Ribbon.Darker(0.1f))));
        // The dark mouth is painted after the box's ribbon, so that it covers the ribbon's top 24
        // pixels too.
        if (open) c.Fill(new RoundRectShape(52, 140, 196, 24, 0).Intersect(box), Wrap.Darker(0.45f));
        c.Fill(lidShape.Inflate(4), Wrap.Darker(0.6f));
        c.Fill(lidShape, Wrap.Lighter(0.15f));
        var lidRibbon = (open ? new RoundRectShape(132, 100, 36, 52, 0).Rotate(-24, lidPivot).Move(-6, -56) : new RoundRectShape(132, 100, 36, 52, 0)).Intersect(lidShape);
        c.Fill(lidRibbon, Ribbon);
        c.Soft(new RoundRectShape(50, 106, 200, 12, 6).Rotate(open ? -24 : 0, lidPivot).Move(open ? -6 : 0, open ? -56 : 0), Color.white, 4, 0.35f);
        // the bow on the lid
        var top = open ? new Vector2(118, 40) : new Vector2(150, 100);
        float tilt = open ? -24 : 0;
        // Each loop first turns about its own centre to droop outward, then the joined pair tilts
        // about the bow's base.
        var loops = new EllipseShape(top + new Vector2(-32, -22), 32, 20).Rotate(25, top + new Vector2(-32, -22))
            .Union(new EllipseShape(top + new Vector2(32, -22), 32, 20).Rotate(-25, top + new Vector2(32, -22))).Rotate(tilt, top);
        c.Fill(loops.Inflate(4), Ribbon.Darker(0.55f));
        c.Fill(loops, LinearBrush.Vertical(top.Y - 44, top.Y, (0f, Ribbon.Lighter(0.35f)), (1f, Ribbon.Darker(0.1f))));
        c.Fill(new EllipseShape(top + new Vector2(-30, -22), 14, 7).Rotate(25 + tilt, top), Ribbon.Darker(0.3f), 0.6f);
        c.Fill(new EllipseShape(top + new Vector2(30, -22), 14, 7).Rotate(-25 + tilt, top), Ribbon.Darker(0.3f), 0.6f);
        c.Fill(new CircleShape(top + new Vector2(0, -12), 15).Inflate(3), Ribbon.Darker(0.55f));
        c.Fill(new CircleShape(top + new Vector2(0, -12), 15), Ribbon.Lighter(0.1f));
        if (open)
            foreach (var (x, y, r) in new[] { (210f, 60f, 16f), (250f, 120f, 11f), (170f, 30f, 10f) })
                EffectArt.Sparkle(c, new Vector2(x, y), r * 1.6f, Color.white);
    }

    /// <summary>
    /// A golden sunburst that turns behind the gift's reward: wedges warm enough to read on the
    /// cream card, fading out before the picture's edge so that no corner shows as it turns.
    /// </summary>
    private static void GiftLight(Painter c)
    {
        var ctr = new Vector2(360, 360);
        const int rays = 12;
        // Half a wedge's angle: 0.3 of the 30-degree step is 9 degrees, so each ray spans 18 and
        // leaves a gap of 12.
        const float half = 0.3f * MathF.PI * 2 / rays;
        // The wedge's far edge is straight and comes nearest the centre at about 375, still beyond
        // the 350 where the fade reaches zero, so the edge does not show.
        var wedge = new PolygonShape(ctr, ctr + new Vector2(MathF.Cos(-half), MathF.Sin(-half)) * 380, ctr + new Vector2(MathF.Cos(half), MathF.Sin(half)) * 380);
        var fade = new RadialBrush(ctr, 350, new GradientRamp(
            (0f, Color.FromHex("#FFE27A")), (0.35f, Color.FromHex("#FFC93C").WithAlpha(0.75f)), (0.75f, Color.FromHex("#FFB020").WithAlpha(0.3f)), (1f, Color.FromHex("#FFB020").WithAlpha(0f))));
        c.Soft(new RadialRepeatShape(wedge, ctr, rays), fade, 12);
        c.Fill(new CircleShape(ctr, 260), new RadialBrush(ctr, 260, new GradientRamp(
            (0f, Color.FromHex("#FFFBE0")), (0.45f, Color.FromHex("#FFF1B0").WithAlpha(0.7f)), (1f, Color.FromHex("#FFE27A").WithAlpha(0f)))));
    }

    private static readonly FoxPainter MascotFox = new(Color.FromHex("#F4862A"));
    /// <summary>
    /// The frame's x of 50 falls at 10 + 50 * 2.4 = 130, the middle of the 260-pixel picture and of
    /// the shadow under the body.
    /// </summary>
    private static readonly Frame MascotFrame = new(10, 14, 2.4f);

    private static void MascotBody(Painter c)
    {
        c.Soft(new EllipseShape(130, 248, 80, 8), UiPalette.Shadow, 6);
        MascotFox.DrawBody(c, MascotFrame);
    }

    /// <summary>The rating prompt's fox face, from sad (0 stars) to delighted (4 or more), over its body.</summary>
    public static void MascotFace(Painter c, int mood)
    {
        var fox = MascotFox;
        var f = MascotFrame;
        // The happiest mood takes a complete ready-made face, so it returns before the calm eyes
        // and the hand-drawn mouths.
        if (mood >= 4) { fox.DrawFace(c, f, PetFace.Joyful); Sparkles(c); return; }
        fox.DrawFeaturesOnly(c, f, PetFace.Calm);
        var ink = PetStyle.Ink;
        float l = PetStyle.BodyX - PetStyle.EyeSpread, r = PetStyle.BodyX + PetStyle.EyeSpread, y = PetStyle.EyeY;
        PetFaceArt.Eyes(c, f, PetFace.Calm);
        switch (mood)
        {
            case 0:
                // The inner ends of the brows are 4 units higher than the outer ones, which gives
                // a worried slant. Mood 1 uses a slant of only 1.
                c.Fill(f.Line(l - 6, y - 9, l + 5, y - 13, 2.2f).Union(f.Line(r + 6, y - 9, r - 5, y - 13, 2.2f)), ink);
                // From 205 degrees through 130 to 335 is the top of the circle, so the mouth turns
                // down. The smile in the default case runs from 30 to 150, along the bottom.
                c.Fill(f.Arc(50, 70, 7, 205, 130, 2.4f), ink);
                var tear = f.Circle(l - 2, y + 12, 3.2f).Union(f.RoundPoly(0.5f, l - 4.6f, y + 11, l + 0.6f, y + 11, l - 2, y + 6));
                // Inflate works on the finished shape, so the rim is converted by f.L: 0.6 units
                // become 1.44 pixels.
                c.Fill(tear.Inflate(f.L(0.6f)), Color.white);
                c.Fill(tear, Tear);
                break;
            case 1:
                c.Fill(f.Line(l - 6, y - 10, l + 5, y - 11, 2f).Union(f.Line(r + 6, y - 10, r - 5, y - 11, 2f)), ink);
                c.Fill(f.Arc(50, 69, 6, 220, 100, 2.2f), ink);
                break;
            case 2:
                c.Fill(f.Line(45, 63, 55, 63, 2.2f), ink);
                break;
            // Mood 3 lands here, as would a negative value.
            default:
                PetFaceArt.Cheeks(c, f, 0.4f);
                c.Fill(f.Arc(50, 60, 6.5f, 30, 120, 2.4f), ink);
                break;
        }
    }

    private static void Sparkles(Painter c)
    {
        EffectArt.Sparkle(c, new Vector2(30, 40), 22, Color.FromHex("#FFF3A0"));
        EffectArt.Sparkle(c, new Vector2(232, 58), 16, Color.FromHex("#FFF3A0"));
        EffectArt.Sparkle(c, new Vector2(226, 190), 12, Color.white);
    }

    private static void Switch(Painter c, bool on, Func<Frame, Shape> symbol)
    {
        ButtonArt.Round(c, on ? UiPalette.Green : UiPalette.Grey, 0, 0, ButtonArt.RoundSize);
        // A 110-unit symbol is centred across 180 pixels by 35. It sits 2 pixels higher than the
        // middle because Round also places its face slightly above the centre.
        var f = new Frame(35, 33, 1f);
        var shape = symbol(f);
        c.Soft(shape.Move(0, 4), Color.FromHex("#1E1430").WithAlpha(0.3f), 4);
        c.Fill(shape, Color.white);
        if (!on)
        {
            var slash = f.Line(22, 22, 88, 88, 11);
            // The wide grey band separates the red slash from the white symbol it crosses.
            c.Fill(slash.Inflate(5), UiPalette.Grey.Darker(0.1f));
            c.Fill(slash, Color.FromHex("#F05454"));
        }
    }

    /// <summary>
    /// Both waves share a centre and run from -50 to 50 degrees, so they open evenly to the right.
    /// </summary>
    private static Shape Speaker(Frame f) => Shape.UnionOf(
        f.Rect(18, 42, 20, 26, 4), f.RoundPoly(3, 32, 44, 56, 24, 56, 86, 32, 66),
        f.Arc(58, 55, 14, -50, 100, 7), f.Arc(58, 55, 28, -50, 100, 7));

    /// <summary>
    /// The second head and stem repeat the first, 42 units right and 8 up, and the slanted beam
    /// joins the stems' tops.
    /// </summary>
    private static Shape Note(Frame f) => Shape.UnionOf(
        f.Ellipse(36, 80, 13, 10, -20), f.Ellipse(78, 72, 13, 10, -20),
        f.Line(46, 78, 46, 26, 7), f.Line(88, 70, 88, 18, 7), f.RoundPoly(2, 46, 24, 88, 14, 88, 30, 46, 40));
}
