using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>
/// Draws one animal as a round ball in its group colour: the body, its own ears, snout and
/// markings, and a face. Each animal overrides the parts that make it itself; the face is shared
/// so the four expressions read alike on every pet.
/// </summary>
internal abstract class PetPainter
{
    protected PetPainter(Color body) => Body = body;

    public Color Body { get; }
    /// <summary>The rim around the silhouette: a deep shade of the body, so light pets still stand out.</summary>
    protected virtual Color Rim => Body.Luma() > 0.8f ? Body.Darker(0.75f).Mix(Color.FromHex("#7A6A5A"), 0.5f) : Body.Darker(0.6f);
    protected virtual MouthKind Mouth => MouthKind.Nose;
    protected virtual float MouthY => 61f;
    /// <summary>Cheek blush is always there for some animals, not only when joyful.</summary>
    protected virtual bool AlwaysBlush => false;

    /// <summary>Parts of the silhouette drawn behind the head (ears, tufts, wings).</summary>
    protected virtual Shape? BehindShape(Frame f) => null;
    /// <summary>Parts of the silhouette that stand in front of the head's outline (a horn).</summary>
    protected virtual Shape? FrontShape(Frame f) => null;

    protected virtual void DrawBehind(Painter c, Frame f) { }
    protected virtual void DrawMarkings(Painter c, Frame f, Shape head) { }
    protected virtual void DrawFeatures(Painter c, Frame f, PetFace face) { }
    protected virtual void DrawFront(Painter c, Frame f) { }
    protected virtual void DrawEyes(Painter c, Frame f, PetFace face) => PetFaceArt.Eyes(c, f, face);

    public static Shape Head(Frame f) => f.Circle(PetStyle.BodyX, PetStyle.BodyY, PetStyle.BodyRadius);

    /// <summary>The outline of the whole pet, for rims, shadows and stamps.</summary>
    public Shape Silhouette(Frame f)
    {
        Shape s = Head(f);
        if (BehindShape(f) is { } b) s = s.Union(b);
        if (FrontShape(f) is { } fr) s = s.Union(fr);
        return s;
    }

    public void Draw(Painter c, Frame f, PetFace face) => Draw(c, f, face, true);

    /// <summary>Draws the pet; without <paramref name="withFace"/> the eyes, cheeks and mouth are left for the caller.</summary>
    public void Draw(Painter c, Frame f, PetFace face, bool withFace)
    {
        DrawBody(c, f);
        if (withFace) DrawFace(c, f, face);
        else DrawFeaturesOnly(c, f, face);
    }

    /// <summary>Snout and front parts over a drawn body, with no eyes or mouth: for faces drawn by the caller.</summary>
    public void DrawFeaturesOnly(Painter c, Frame f, PetFace face)
    {
        DrawFeatures(c, f, face);
        DrawFront(c, f);
    }

    /// <summary>Everything that all the faces of a pet share: rim, ears, body, markings and sheen.</summary>
    public void DrawBody(Painter c, Frame f)
    {
        var head = Head(f);
        c.Fill(Silhouette(f).Inflate(f.L(PetStyle.OutlineWidth)), Rim);
        DrawBehind(c, f);

        var light = Body.Lighter(0.38f);
        var shade = Body.Darker(0.28f);
        c.Fill(head, new RadialBrush(f.P(38, 34), f.L(66), new GradientRamp((0f, light), (0.45f, Body), (1f, shade))));
        DrawMarkings(c, f, head);
        // a soft sheen along the top and a little bounce light at the bottom give the ball its roundness
        c.Soft(f.Ellipse(40, 25, 17, 9, -20), Color.white, f.L(9), 0.42f, BlendMode.Atop);
        c.Soft(f.Ellipse(50, 91, 22, 5), Body.Lighter(0.5f), f.L(6), 0.25f, BlendMode.Atop);
    }

    /// <summary>The expression over a drawn body: cheeks, snout, eyes, mouth and whatever stands in front.</summary>
    public void DrawFace(Painter c, Frame f, PetFace face)
    {
        float blush = face switch { PetFace.Joyful => 0.6f, PetFace.Calm => 0.3f, _ => 0f };
        if (AlwaysBlush) blush = MathF.Max(blush, 0.35f);
        if (blush > 0f) PetFaceArt.Cheeks(c, f, blush);

        DrawFeatures(c, f, face);
        DrawEyes(c, f, face);
        switch (Mouth)
        {
            case MouthKind.Beak: PetFaceArt.Beak(c, f, face, MouthY); break;
            case MouthKind.Wide: PetFaceArt.WideMouth(c, f, face, MouthY); break;
            default: PetFaceArt.NoseMouth(c, f, face, MouthY); break;
        }
        DrawFront(c, f);
    }

    /// <summary>An ear as a rounded triangle, tip at (tx, ty), its base on the head.</summary>
    protected static Shape PointedEar(Frame f, float bx0, float by0, float tx, float ty, float bx1, float by1, float round)
        => f.RoundPoly(round, bx0, by0, tx, ty, bx1, by1);

    /// <summary>The painter for the animal named in the group table.</summary>
    public static PetPainter For(string animal, Color color) => animal switch
    {
        "cat" => new CatPainter(color),
        "fox" => new FoxPainter(color),
        "chick" => new ChickPainter(color),
        "frog" => new FrogPainter(color),
        "rabbit" => new RabbitPainter(color),
        "penguin" => new PenguinPainter(color),
        "owl" => new OwlPainter(color),
        "pig" => new PigPainter(color),
        "bear" => new BearPainter(color),
        "mouse" => new MousePainter(color),
        "panda" => new PandaPainter(color),
        "koala" => new KoalaPainter(color),
        "dino" => new DinoPainter(color),
        "unicorn" => new UnicornPainter(color),
        _ => throw new ArgumentException($"no drawing for the animal '{animal}'", nameof(animal)),
    };
}
