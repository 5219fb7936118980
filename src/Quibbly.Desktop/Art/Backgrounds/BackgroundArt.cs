using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>
/// The six theme backgrounds ("Background/n"), their calmer play variants ("Background/n_g",
/// none for the default theme), the pictures of their sides for wide screens (each name with
/// "_sides"), the shop's full-screen previews (the same pictures as the menu backgrounds) and
/// the shop's theme thumbnails. Drawn on the 1080 x 1920 reference canvas; the
/// full-screen pictures are painted at half resolution since they are all soft shapes.
/// </summary>
public static class BackgroundArt
{
    public const int ThemeCount = 6;
    public const float CanvasWidth = 1080f;
    public const float CanvasHeight = 1920f;
    /// <summary>Full-screen pictures are painted at this fraction of the reference canvas.</summary>
    public const float Resolution = 0.5f;
    public const int ThumbWidth = 216;
    public const int ThumbHeight = 384;

    private static readonly Action<Painter, bool, bool>[] Themes =
        [MeadowTheme.Draw, SeaTheme.Draw, SunsetTheme.Draw, NightTheme.Draw, SnowTheme.Draw, CandyTheme.Draw];

    public static IEnumerable<ArtEntry> Entries()
    {
        int w = (int)(CanvasWidth * Resolution), h = (int)(CanvasHeight * Resolution);
        for (int t = 0; t < ThemeCount; t++)
        {
            var draw = Themes[t];
            yield return Full($"Background/{t}", w, h, c => draw(c, false, false));
            yield return Full($"Background/{t}{SideTiles.SidesSuffix}", w, h, c => draw(c, false, true));
            if (t == 0) continue;
            yield return Full($"Background/{t}_g", w, h, c => draw(c, true, false));
            yield return Full($"Background/{t}_g{SideTiles.SidesSuffix}", w, h, c => draw(c, true, true));
        }
        for (int t = 1; t < ThemeCount; t++)
        {
            var draw = Themes[t];
            yield return Full($"Shop/Preview/{t}", w, h, c => draw(c, false, false)) with { SamePictureAs = $"Background/{t}" };
            yield return Full($"Shop/Preview/{t}{SideTiles.SidesSuffix}", w, h, c => draw(c, false, true)) with { SamePictureAs = $"Background/{t}{SideTiles.SidesSuffix}" };
        }
        for (int t = 0; t < ThemeCount; t++)
        {
            var draw = Themes[t];
            yield return new ArtEntry($"Shop/Theme/{t}", ThumbWidth, ThumbHeight, 1f, CanvasWidth, CanvasHeight, c => Thumbnail(c, (p, play) => draw(p, play, false)));
        }
    }

    /// <summary>
    /// Full-screen pictures: their pixels-per-unit makes them 1080 x 1920 reference-canvas units
    /// at scale 1, though they hold half as many pixels each way.
    /// </summary>
    private static ArtEntry Full(string name, int w, int h, Action<Painter> draw)
        => new(name, w, h, Resolution, CanvasWidth, CanvasHeight, draw);

    private static void Thumbnail(Painter c, Action<Painter, bool> draw)
    {
        draw(c, false);
        var card = new RoundRectShape(6, 6, CanvasWidth - 12, CanvasHeight - 12, 90);
        c.Fill(new RoundRectShape(-10, -10, CanvasWidth + 20, CanvasHeight + 20, 0).Subtract(card), Color.white, 1f, BlendMode.Erase);
        c.Stroke(card.Inflate(-8), 16, Color.white, 0.9f);
    }

    // ---- shared pieces of scenery ----

    public static void Sky(Painter c, params (float at, Color color)[] stops)
        => c.FillAll(LinearBrush.Vertical(0, CanvasHeight, stops));

    /// <summary>A soft wash over the middle of a play background, where the board sits.</summary>
    public static void CalmMiddle(Painter c, Color wash, float strength)
    {
        c.Soft(new RoundRectShape(-200, 520, CanvasWidth + 400, 900, 300), wash, 260, strength);
    }

    /// <summary>
    /// The glow around a one-of-a-kind light (a sun, a moon) centred at (x, y). Its picture has it
    /// where it is; the picture of its sides, which stands mirrored beside it on a wide screen and
    /// leaves the light itself out, has the glow mirrored across both its edges instead, so that
    /// the light's glow goes on across the seams and fades there as it would.
    /// </summary>
    public static void Light(Painter c, bool sides, float x, float y, float radius, Color color, float glow)
    {
        foreach (var at in sides ? new[] { -x, 2 * CanvasWidth - x } : [x])
            c.Glow(new CircleShape(at, y, radius), color, glow);
    }

    /// <summary>A puffy cloud of melted circles centred at (x, y).</summary>
    public static Shape Cloud(float x, float y, float size)
    {
        return SmoothUnionShape.Of(size * 0.25f,
            new CircleShape(x - size * 0.55f, y + size * 0.1f, size * 0.32f),
            new CircleShape(x - size * 0.1f, y - size * 0.15f, size * 0.45f),
            new CircleShape(x + size * 0.45f, y + size * 0.02f, size * 0.36f),
            new RoundRectShape(x - size * 0.85f, y + size * 0.05f, size * 1.7f, size * 0.38f, size * 0.19f));
    }

    public static void DrawCloud(Painter c, float x, float y, float size, Color color, float opacity = 1f)
    {
        var cloud = Cloud(x, y, size);
        c.Soft(cloud.Move(0, size * 0.08f), color.Darker(0.25f), size * 0.08f, opacity * 0.35f);
        c.Fill(cloud, LinearBrush.Vertical(y - size * 0.6f, y + size * 0.45f, (0f, color.Lighter(0.5f)), (1f, color)), opacity);
    }

    /// <summary>A rolling hill: the top of a very large circle whose crest is at (x, top).</summary>
    public static Shape Hill(float x, float top, float radius) => new CircleShape(x, top + radius, radius);

    public static void DrawHill(Painter c, float x, float top, float radius, Color crest, Color foot)
        => c.Fill(Hill(x, top, radius), LinearBrush.Vertical(top, top + 700, (0f, crest), (1f, foot)));

    /// <summary>Whether a decoration at height y would sit behind the board on a play background.</summary>
    public static bool InBoard(float y, bool play) => play && y > 430 && y < 1560;
}
