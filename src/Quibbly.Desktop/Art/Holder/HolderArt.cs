using System.Numerics;
using Quibbly.Board.Levels;
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>
/// The tube, its lids (one per colour group, with the animal as an emblem), the completion glow
/// and the accessories that sit on a lid. Design units are 100 per world unit.
/// </summary>
internal static class HolderArt
{
    private const float D = WorldArt.DesignPerUnit;
    private const float TubeW = WorldArt.TubeWidth * D;
    private const float TubeH = WorldArt.TubeHeight * D;
    private const float LidW = WorldArt.LidWidth * D;
    private const float LidH = WorldArt.LidHeight * D;
    private const float AccW = WorldArt.HolderAccessoryWidth * D;
    private const float AccH = WorldArt.HolderAccessoryHeight * D;
    private const float Margin = WorldArt.EffectMargin * D;
    /// <summary>Where the lid's centre falls in the accessory picture, from its top.</summary>
    private const float AccLidY = AccH - WorldArt.HolderAccessoryLidCentre * D;

    private static readonly Color GlassTint = Color.FromHex("#1B2745");
    private static readonly Color GlassEdge = Color.FromHex("#F4FBFF");
    private static readonly Color Glow = Color.FromHex("#FFE27A");

    public static IEnumerable<ArtEntry> Entries()
    {
        yield return World("Holder/tube", TubeW, TubeH, c => Tube(c, Vector2.Zero)) with { Pivot = new Vector2(0.5f, 0f) };
        foreach (var g in PetGroups.All)
        {
            var painter = PetPainter.For(g.Animal, g.Color);
            yield return World($"Holder/lid/{g.Id}", LidW, LidH, c => Lid(c, Frame.Identity, g.Color, painter));
        }
        float ew = TubeW + 2 * Margin, eh = TubeH + 2 * Margin;
        yield return World("Holder/effect", ew, eh, Effect) with { Pivot = new Vector2(0.5f, Margin / eh) };
        yield return World("Holder/hint", ew, eh, HintGlow) with { Pivot = new Vector2(0.5f, Margin / eh) };
        var accPivot = new Vector2(0.5f, WorldArt.HolderAccessoryLidCentre / WorldArt.HolderAccessoryHeight);
        yield return World("Holder/Accessory/hat", AccW, AccH, c => PetAccessoryArt.Hat(c, new Frame(AccW / 2 - 52 * 2.3f, 52 - 15.5f * 2.3f, 2.3f))) with { Pivot = accPivot };
        yield return World("Holder/Accessory/bow", AccW, AccH, c => PetAccessoryArt.Bow(c, new Frame(AccW - 36 - 74 * 1.7f, AccLidY - 24 - 21 * 1.7f, 1.7f))) with { Pivot = accPivot };
        yield return World("Holder/Accessory/glasses", AccW, AccH, c => PetAccessoryArt.Sunglasses(c, new Frame(AccW / 2 - 50 * 1.55f, AccLidY - 20 - PetStyle.EyeY * 1.55f, 1.55f))) with { Pivot = accPivot };
    }

    private static ArtEntry World(string name, float w, float h, Action<Painter> draw)
        => new(name, WorldArt.Pixels(w / D), WorldArt.Pixels(h / D), WorldArt.PixelsPerUnit, w, h, draw);

    /// <summary>The tube's outline: square shoulders under the rim, a round bottom.</summary>
    public static Shape TubeShape(Vector2 at, float inset = 0f)
    {
        float x = at.X + 5 + inset, y = at.Y + 12 + inset, w = TubeW - 10 - 2 * inset, h = TubeH - 13 - 2 * inset;
        return new RoundRectShape(x, y, w, h, w * 0.42f).Union(new RoundRectShape(x, y, w, h * 0.5f, 0));
    }

    /// <summary>A glass tube: readable on light and dark themes alike through a darker body and a light rim.</summary>
    public static void Tube(Painter c, Vector2 at)
    {
        var outer = TubeShape(at);
        var inner = TubeShape(at, 4);
        c.Fill(outer, new LinearBrush(at + new Vector2(0, 0), at + new Vector2(TubeW, 0),
            new GradientRamp((0f, GlassTint.WithAlpha(0.55f)), (0.25f, GlassTint.WithAlpha(0.32f)), (0.7f, GlassTint.WithAlpha(0.26f)), (1f, GlassTint.WithAlpha(0.5f)))));
        c.Stroke(outer, 3.2f, GlassEdge, 0.85f);
        c.Stroke(inner, 1.4f, GlassTint, 0.35f);
        // long soft shine down the left, a thin one on the right
        c.Soft(new CapsuleShape(at + new Vector2(19, 40), at + new Vector2(19, TubeH - 70), 4.5f), Color.white, 5f, 0.5f);
        c.Soft(new CapsuleShape(at + new Vector2(TubeW - 17, 60), at + new Vector2(TubeW - 17, TubeH - 110), 2f), Color.white, 3f, 0.3f);
        c.Soft(new EllipseShape(at + new Vector2(TubeW / 2, TubeH - 22), 30, 7), Color.white, 8f, 0.18f);
        // the rim: a light lip the lid settles on
        var rim = new RoundRectShape(at.X + 0.5f, at.Y + 3, TubeW - 1, 15, 7.5f);
        c.Fill(rim.Inflate(1.4f), GlassTint, 0.55f);
        c.Fill(rim, LinearBrush.Vertical(at.Y + 3, at.Y + 18, (0f, Color.white), (0.6f, Color.FromHex("#DDEBF7")), (1f, Color.FromHex("#AFC4DA"))));
        c.Soft(new CapsuleShape(at + new Vector2(14, 7.5f), at + new Vector2(TubeW - 30, 7.5f), 1.6f), Color.white, 1.5f, 0.9f);
    }

    /// <summary>A lid in the group's colour with the animal's face on a white badge.</summary>
    public static void Lid(Painter c, Frame f, Color color, PetPainter painter)
    {
        var cap = f.Rect(4, 4, LidW - 8, LidH - 14, 15);
        var band = f.Rect(9, LidH - 20, LidW - 18, 15, 6);
        var all = cap.Union(band);
        c.Soft(all.Move(0, f.L(3)), Color.black.WithAlpha(0.3f), f.L(4));
        c.Fill(all.Inflate(f.L(2)), color.Darker(0.65f));
        c.Fill(band, LinearBrush.Vertical(f.P(0, LidH - 20).Y, f.P(0, LidH - 5).Y, (0f, color.Darker(0.25f)), (1f, color.Darker(0.45f))));
        c.Fill(cap, LinearBrush.Vertical(f.P(0, 4).Y, f.P(0, LidH - 10).Y, (0f, color.Lighter(0.4f)), (0.55f, color), (1f, color.Darker(0.2f))));
        c.Soft(f.Rect(14, 8, LidW - 28, 7, 3.5f), Color.white, f.L(2.5f), 0.55f);
        // the emblem: the group's own animal, small, on a white disc
        var disc = f.Circle(LidW / 2, 22, 17.5f);
        c.Fill(disc.Inflate(f.L(1.6f)), color.Darker(0.55f));
        c.Fill(disc, Color.white);
        var inner = f.Inner(LidW / 2 - 17.5f, 22 - 19f, 0.35f);
        painter.Draw(c, inner, PetFace.Calm);
    }

    /// <summary>
    /// The glow a hint lifts around a tube: white, for the game to colour, a soft halo with a bright
    /// line along the glass, clear inside so the pets show.
    /// </summary>
    public static void HintGlow(Painter c)
    {
        var at = new Vector2(Margin, Margin);
        var tube = TubeShape(at).Inflate(5);
        c.Glow(tube, Color.white, 18f, 0.95f);
        c.Fill(TubeShape(at, 6), Color.white, 0.9f, BlendMode.Erase);
        c.Stroke(TubeShape(at).Inflate(3), 5f, Color.white, 0.95f);
    }

    /// <summary>The completion effect: a warm glow around the tube with sparkles on its edge.</summary>
    public static void Effect(Painter c)
    {
        var at = new Vector2(Margin, Margin);
        var tube = TubeShape(at).Inflate(4);
        c.Glow(tube, Glow, 16f, 0.75f);
        c.Fill(TubeShape(at, 6), Color.white, 0.85f, BlendMode.Erase);
        var rnd = new ArtRandom(7);
        for (int i = 0; i < 14; i++)
        {
            bool left = i % 2 == 0;
            float y = Margin + 30 + rnd.Next() * (TubeH - 60);
            float x = left ? Margin - 4 - rnd.Next() * 24 : Margin + TubeW + 4 + rnd.Next() * 24;
            float r = 5 + rnd.Next() * 8;
            EffectArt.Sparkle(c, new Vector2(x, y), r, Color.white);
        }
    }
}
