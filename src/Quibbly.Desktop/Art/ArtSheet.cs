/*
 * Paints the catalogue on the CPU, lays it out in titled rows and exports the result as one PNG.
 * Run checks the path and the display, paints, and only then opens the window that texture uploads
 * need. Layout places the cells and works out the sheet's height before the render texture is
 * made; Title, Boards and GreyRow then move a running y down past what they drew. The two must
 * agree: a row made taller in the drawing code needs the same room in Layout, or the bottom of the
 * sheet is cut off.
 */
using System.Diagnostics;
using System.Numerics;
using Quibbly.Desktop.Fonts;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Quibbly.Desktop.Art;

/// <summary>
/// Paints the whole catalogue and saves it as one labelled PNG sheet, with a few boards laid out
/// from the world pictures (to see that faces, lids and accessories meet) and the pets in grey
/// (to see that they stay apart without colour). Opens a small hidden window of its own for the
/// GL context and never touches audio, so it runs on a machine without sound.
/// </summary>
public static class ArtSheet
{
    private const int SheetWidth = 2400;
    private const int Cell = 220;
    private const int LabelHeight = 30;
    private const int TallCellWidth = 290;
    private const int TallCellHeight = 520;
    private const int Gap = 10;
    private const int TitleHeight = 56;
    private const float LabelSize = 17f;
    private const float TitleSize = 34f;
    /// <summary>Spacing of tube centres on the sample boards, in world units.</summary>
    private const float TubeSpacing = 1.35f;
    private static readonly RColor Paper = new(246, 244, 250, 255);
    private static readonly RColor CheckA = new(222, 220, 232, 255);
    private static readonly RColor CheckB = new(206, 203, 220, 255);
    private static readonly RColor Ink = new(58, 43, 74, 255);

    /// <summary>Writes the sheet to the PNG path; 0 on success, otherwise an error code with a message on standard error.</summary>
    public static int Run(string pngPath)
    {
        // Bad arguments give 2, a missing display or window 3, a failed write 1. The path is
        // checked first, so a typing mistake is reported before the painting is done.
        if (string.IsNullOrWhiteSpace(pngPath) || !pngPath.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            Console.Error.WriteLine("--art-sheet needs a file name ending in .png");
            return 2;
        }
        // A bare name such as "sheet.png" becomes a path in the current folder, so the folder
        // check below has a real directory to test.
        var full = System.IO.Path.GetFullPath(pngPath);
        var dir = System.IO.Path.GetDirectoryName(full);
        if (dir == null || !Directory.Exists(dir))
        {
            Console.Error.WriteLine($"--art-sheet: the folder of '{pngPath}' does not exist");
            return 2;
        }

        // without a display the window library fails deep inside and takes the process with it: say so first
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("--art-sheet needs a display (for example: Xvfb :97 & DISPLAY=:97)");
            return 3;
        }

        // Only the painting is timed. It needs no GL context, so it runs before the window opens,
        // and a failed drawing throws with no window to clean up.
        var clock = Stopwatch.StartNew();
        var images = ArtCatalogue.DrawAll();
        var drawMs = clock.Elapsed.TotalMilliseconds;

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(320, 240, "Quibbly art sheet");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("--art-sheet: could not open a window (is there a display?)");
            return 3;
        }
        // Starts empty so that the finally block can unload it even when loading the fonts or
        // uploading throws.
        IReadOnlyDictionary<string, Texture2D> textures = new Dictionary<string, Texture2D>();
        try
        {
            // Disposed as the try block is left, which is before finally closes the window.
            using var fonts = FontBook.Load(new FontLocator().Find());
            textures = ArtTextures.UploadAll(images);
            // Keyed by the same names GreyRow looks up. These textures are not in the main
            // dictionary, so UnloadAll does not reach them and they have their own loop after the
            // export.
            var greys = new Dictionary<string, Texture2D>();
            for (int g = 0; g < Quibbly.Board.Levels.PetGroups.Count; g++)
                foreach (var n in new[] { $"Pets/{g}", $"Pets/{g}_face2" })
                    greys[n] = ArtTextures.Upload(images[n].ToGrey());

            var layout = Layout(out int height);
            var target = Raylib.LoadRenderTexture(SheetWidth, height);
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Paper);
            float y = Gap;
            Title(fonts, $"Quibbly art: {ArtCatalogue.Entries.Count} pictures painted in {drawMs:0} ms; font: {System.IO.Path.GetFileName(fonts.Path) ?? "built-in"}", ref y);
            foreach (var section in layout)
            {
                Title(fonts, section.title, ref y);
                foreach (var item in section.items)
                {
                    var e = ArtCatalogue.Find(item.name)!;
                    // Item positions count from the top of their section, so the running y is
                    // added here. The label strip is taken off the height, which leaves the
                    // picture box.
                    var box = new Rectangle(item.x, y + item.y, item.w, item.h - LabelHeight);
                    Checker(box);
                    Fit(textures[item.name], box, e.Border.IsEmpty ? null : e.Border);
                    float size = fonts.FitSize(item.name, LabelSize, item.w - 4);
                    fonts.DrawCentered(item.name, new Vector2(item.x + item.w / 2f, y + item.y + item.h - LabelHeight / 2f), size, Ink);
                }
                y += section.height;
            }
            Title(fonts, "Boards on the play backgrounds (world pictures at their own sizes)", ref y);
            y = Boards(textures, fonts, y);
            Title(fonts, "Pets in grey: plain and joyful", ref y);
            y = GreyRow(greys, fonts, y);
            Raylib.EndTextureMode();

            // Read back only after EndTextureMode, which flushes the queued drawing into the
            // target. OpenGL keeps a render texture bottom row first, hence the flip before
            // export.
            var shot = Raylib.LoadImageFromTexture(target.Texture);
            Raylib.ImageFlipVertical(ref shot);
            bool ok = Raylib.ExportImage(shot, full);
            Raylib.UnloadImage(shot);
            Raylib.UnloadRenderTexture(target);
            foreach (var t in greys.Values) Raylib.UnloadTexture(t);
            // Tested after the image and textures are freed, so a failed write releases them too.
            if (!ok)
            {
                Console.Error.WriteLine($"--art-sheet: could not write '{full}'");
                return 1;
            }
            Console.WriteLine($"art sheet: {ArtCatalogue.Entries.Count} pictures (painted in {drawMs:0} ms) -> {full}");
            return 0;
        }
        finally
        {
            // Textures belong to the window's GL context, so they go before it is closed.
            ArtTextures.UnloadAll(textures);
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// One cell: x is on the sheet, y is from the top of its section, and h includes the label
    /// strip.
    /// </summary>
    private sealed record Item(string name, int x, int y, int w, int h);
    private sealed record Section(string title, List<Item> items, float height);

    /// <summary>
    /// A picture appears under each section whose test accepts its name, and not at all if none
    /// does, so a new name prefix needs a place here. The tube and the completion effect are kept
    /// out of the holders because they need the tall cells.
    /// </summary>
    private static readonly (string title, Func<ArtEntry, bool> pick, bool tall)[] Sections =
    [
        ("Pets: plain ball and faces 0-3 of each group, and the accessories", e => e.Name.StartsWith("Pets/"), false),
        ("Holders: tube, lids, completion effect, lid accessories", e => e.Name.StartsWith("Holder/") && e.Name != "Holder/tube" && e.Name != "Holder/effect", false),
        ("Effects", e => e.Name.StartsWith("Effects/"), false),
        ("Backgrounds (menu and play variants), shop previews, tube and effect", e => e.Name.StartsWith("Background/") || e.Name.StartsWith("Shop/Preview/") || e.Name is "Holder/tube" or "Holder/effect", true),
        ("Interface", e => e.Name.StartsWith("UI/") || (e.Name.StartsWith("Shop/") && !e.Name.StartsWith("Shop/Preview/")), false),
    ];

    private static List<Section> Layout(out int height)
    {
        var result = new List<Section>();
        // Starts with the top gap and the sheet's main heading, which Run draws before the first
        // section.
        float total = Gap + TitleHeight;
        foreach (var (title, pick, tall) in Sections)
        {
            var items = new List<Item>();
            int w = tall ? TallCellWidth : Cell, h = (tall ? TallCellHeight : Cell) + LabelHeight;
            int x = Gap, y = 0;
            foreach (var e in ArtCatalogue.Entries.Where(pick))
            {
                // Wraps when the cell would cross the right margin at 2390: ten ordinary cells fit
                // a row (the last starts at 2080), or seven tall ones.
                if (x + w > SheetWidth - Gap) { x = Gap; y += h + Gap; }
                items.Add(new Item(e.Name, x, y, w, h));
                x += w + Gap;
            }
            // y is the top of the last row, so its own height is added. With 25 ordinary pictures
            // there are three rows: 520 + 250 + 10 = 780. A section without pictures still takes
            // one row.
            float sh = y + h + Gap;
            result.Add(new Section(title, items, sh));
            total += TitleHeight + sh;
        }
        // Room for what Run draws after the sections: a heading and the boards, then a heading and
        // the grey row. Keep it in step with the heights Boards and GreyRow return.
        total += TitleHeight + BoardHeight + Gap + TitleHeight + Cell + Gap * 2;
        height = (int)total;
        return result;
    }

    private static void Title(FontBook fonts, string text, ref float y)
    {
        fonts.Draw(text, new Vector2(Gap * 2, y + 10), TitleSize, Ink);
        y += TitleHeight;
    }

    private static void Checker(Rectangle box)
    {
        const int sq = 16;
        // Tiles at the right and bottom edges are cut to the box: in a 220 pixel box the last one
        // starts at 208 and is 12 wide. Column plus row, odd or even, picks the shade.
        for (int yy = 0; yy < box.Height; yy += sq)
            for (int xx = 0; xx < box.Width; xx += sq)
                Raylib.DrawRectangle((int)box.X + xx, (int)box.Y + yy, (int)Math.Min(sq, box.Width - xx), (int)Math.Min(sq, box.Height - yy),
                    ((xx + yy) / sq) % 2 == 0 ? CheckA : CheckB);
    }

    /// <summary>Draws a picture scaled down to fit the box (never up, except tiny ones); nine-slice pictures are shown stretched wide.</summary>
    private static void Fit(Texture2D t, Rectangle box, Quibbly.Platform.SpriteBorder? border)
    {
        // Leaves 4 pixels free on each side. A 540 x 960 background in a 290 x 520 box gets the
        // smaller of 282/540 and 512/960, about 0.52.
        float s = MathF.Min((box.Width - 8) / t.Width, (box.Height - 8) / t.Height);
        if (t.Width >= 32 && t.Height >= 32) s = MathF.Min(s, 1f);
        float w = t.Width * s, h = t.Height * s;
        if (border is { } b)
        {
            // show the slicing at work: the picture stretched to the full width of its cell
            var info = new NPatchInfo { Source = new Rectangle(0, 0, t.Width, t.Height), Left = b.left, Top = b.top, Right = b.right, Bottom = b.bottom, Layout = NPatchLayout.NinePatch };
            // The width is always the full cell, while the height shrinks more slowly than the
            // width would ask, by a factor of 1.6. A 424 x 100 picture in a 220 pixel box is drawn
            // 212 x 80, not 212 x 50.
            float dw = box.Width - 8, dh = MathF.Min(box.Height - 8, t.Height * MathF.Min(1f, (box.Width - 8) / t.Width * 1.6f));
            var dest = new Rectangle(box.X + 4, box.Y + (box.Height - dh) / 2, dw, dh);
            Raylib.DrawTextureNPatch(t, info, dest, Vector2.Zero, 0, RColor.White);
            return;
        }
        var d = new Rectangle(box.X + (box.Width - w) / 2, box.Y + (box.Height - h) / 2, w, h);
        Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), d, Vector2.Zero, 0, RColor.White);
    }

    /// <summary>
    /// Close to the 1080 x 1920 shape of the backgrounds, so they are not visibly distorted. Six
    /// boards with their gaps end at x = 2340, inside the sheet.
    /// </summary>
    private const int BoardWidth = 380;
    private const int BoardHeight = 676;

    private static float Boards(IReadOnlyDictionary<string, Texture2D> tex, FontBook fonts, float y)
    {
        // Theme 0 has no "_g" variant, so its plain picture is used. The index also seeds the
        // choice of pets and accessory on each board.
        string[] backgrounds = ["Background/0", "Background/1_g", "Background/2_g", "Background/3_g", "Background/4_g", "Background/5_g"];
        for (int b = 0; b < backgrounds.Length; b++)
        {
            float x = Gap + b * (BoardWidth + Gap);
            Raylib.DrawTexturePro(tex[backgrounds[b]], new Rectangle(0, 0, tex[backgrounds[b]].Width, tex[backgrounds[b]].Height), new Rectangle(x, y, BoardWidth, BoardHeight), Vector2.Zero, 0, RColor.White);
            Board(tex, b, new Vector2(x, y));
            var label = new Vector2(x + BoardWidth / 2f, y + BoardHeight - 24);
            // A dark copy two pixels down and right goes first, so the white label stays readable
            // on a pale background.
            fonts.DrawCentered(backgrounds[b], label + new Vector2(2, 2), 22, new RColor(30, 20, 48, 200));
            fonts.DrawCentered(backgrounds[b], label, 22, RColor.White);
        }
        return y + BoardHeight + Gap;
    }

    /// <summary>Four tubes as the game lays them: one completed with its lid, glow and accessory, one with a ball lifted.</summary>
    private static void Board(IReadOnlyDictionary<string, Texture2D> tex, int seed, Vector2 origin)
    {
        // Screen pixels per world unit, chosen so that four tube spacings fill the board: 380 /
        // 5.4 is about 70.
        float unit = BoardWidth / (4 * TubeSpacing);
        var floor = new Vector2(origin.X + BoardWidth / 2f, origin.Y + BoardHeight * 0.72f);
        // The offsets 0, 5, 9 and 12 differ modulo 14, so the four groups on a board are always
        // distinct and no column gains an accidental run. Seed 5 gives 1, 6, 10 and 13.
        int a = (seed * 3) % 14, bgrp = (seed * 3 + 5) % 14, cgrp = (seed * 3 + 9) % 14, dgrp = (seed * 3 + 12) % 14;
        string accessory = (seed % 3) switch { 0 => "hat", 1 => "bow", _ => "glasses" };
        // Draws a picture at its world size with its pivot at (wx, wy), measured from the floor's
        // middle with y upwards. Later calls cover earlier ones.
        void Put(string name, float wx, float wy)
        {
            var e = ArtCatalogue.Find(name)!;
            var t = tex[name];
            float ww = e.Width / e.PixelsPerUnit * unit, wh = e.Height / e.PixelsPerUnit * unit;
            float sx = floor.X + wx * unit, sy = floor.Y - wy * unit;
            // The pivot counts from the bottom but screen y runs down, hence 1 - Pivot.Y. With
            // pivot (0.5, 0) the picture's bottom edge lands exactly on sy.
            var dest = new Rectangle(sx - e.Pivot.X * ww, sy - (1 - e.Pivot.Y) * wh, ww, wh);
            Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), dest, Vector2.Zero, 0, RColor.White);
        }
        float[] xs = [-1.5f * TubeSpacing, -0.5f * TubeSpacing, 0.5f * TubeSpacing, 1.5f * TubeSpacing];
        // Each column is listed from the bottom up, one world unit per ball.
        int[][] columns = [[a, a, a, a], [bgrp, cgrp, cgrp], [dgrp, bgrp, bgrp, cgrp], [dgrp]];
        Put("Holder/effect", xs[0], 0);
        for (int i = 0; i < 4; i++)
        {
            Put("Holder/tube", xs[i], 0);
            var col = columns[i];
            for (int k = 0; k < col.Length; k++)
            {
                bool complete = i == 0;
                // Length of the unbroken run of equal pets through this ball. Only the first
                // column reaches 4 and gets face 2; in the second the runs are 1, 2, 2, so its
                // pets keep face 0.
                int run = 1;
                for (int j = k - 1; j >= 0 && col[j] == col[k]; j--) run++;
                for (int j = k + 1; j < col.Length && col[j] == col[k]; j++) run++;
                string face = $"Pets/{col[k]}_face{(run == 4 ? 2 : 0)}";
                float wy = k + 0.5f;
                if (i == 3) wy = 4.5f + 0.5f; // lifted above its tube
                Put(face, xs[i], wy);
                string acc = accessory == "glasses" && complete ? "glasses_on" : accessory;
                Put($"Pets/Accessory/{acc}", xs[i], wy);
            }
        }
        // The lid matches the finished column's group and comes after the balls, so it lies over
        // them; its accessory shares the same centre and goes on top.
        Put($"Holder/lid/{a}", xs[0], WorldArt.LidRestCentreY);
        Put($"Holder/Accessory/{accessory}", xs[0], WorldArt.LidRestCentreY);
    }

    private static float GreyRow(Dictionary<string, Texture2D> greys, FontBook fonts, float y)
    {
        int n = Quibbly.Board.Levels.PetGroups.Count;
        // Two squares per group across the sheet: 14 groups would give 2380 / 28 = 85 pixels each.
        float size = (SheetWidth - 2 * Gap) / (float)(n * 2);
        for (int g = 0; g < n; g++)
        {
            for (int v = 0; v < 2; v++)
            {
                var t = greys[v == 0 ? $"Pets/{g}" : $"Pets/{g}_face2"];
                float x = Gap + (g * 2 + v) * size;
                Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), new Rectangle(x + 4, y, size - 8, size - 8), Vector2.Zero, 0, RColor.White);
            }
            // Centred on the line between the group's two squares, so one name serves both.
            fonts.DrawCentered(Quibbly.Board.Levels.PetGroups.All[g].Animal, new Vector2(Gap + (g * 2 + 1) * size, y + size + 6), 20, Ink);
        }
        return y + size + 40;
    }
}
