/*
 * Exercises how art and sound reach the game: ArtResources.Load takes a name and a type, asks the
 * delegates of an ArtSources for a picture or clip, and passes pixels to an ITextureUploader whose
 * handle the sprite then carries. The tests feed it a small painter with fixed answers and a
 * recording uploader, then compare the logged names and handles with what the calls should have
 * caused. Sprites and textures are remembered between calls, so the order of calls within a test
 * matters. The last tests cover SpriteStandIns, which gives sizes without pixels, and the WAV
 * bytes that SoundArt builds.
 */
using Quibbly.Desktop.Host;
using Quibbly.Platform;

namespace Quibbly.Tests.Desktop;

public sealed class ArtResourcesTests
{
    /// <summary>
    /// Logs calls in order in place of a graphics device. Upload returns a new object each time, so
    /// two sprites with the same handle must have got it from one upload.
    /// </summary>
    private sealed class FakeUploader : ITextureUploader
    {
        public List<string> Uploaded { get; } = new();
        public List<object> Released { get; } = new();
        public List<object> Reloaded { get; } = new();
        public object Upload(string name, SpriteArt art) { Uploaded.Add(name); return new object(); }
        public void Release(object handle) => Released.Add(handle);
        public void Reload(object handle, SpriteArt art) => Reloaded.Add(handle);
        public object Placeholder() => new object();
    }

    /// <summary>
    /// One array instance returned under two names. Art sets no key on its pictures, so these
    /// pixels are what links the names in the sharing tests.
    /// </summary>
    private static readonly byte[] SharedPixels = new byte[2 * 2 * 4];

    /// <summary>
    /// Builds sources whose painter logs into the caller's list; without an upload callback,
    /// reports are dropped. The click is 441 samples at 44100 a second in one channel, which is the
    /// 0.01 s that SoundLength also gives.
    /// </summary>
    private static ArtSources Art(List<string> painted, Action<string>? uploaded = null) => new()
    {
        Uploaded = uploaded ?? (_ => { }),
        Paint = name =>
        {
            // Logged before the switch, so a name that throws or is unknown counts as an attempt
            // to paint too.
            painted.Add(name);
            return name switch
            {
                "UI/panel" => new SpriteArt(4, 2, 1f, SpriteBorder.All(1), new byte[4 * 2 * 4]),
                "Background/0" or "Background/0_g" or "Background/2" => new SpriteArt(8, 8, 1f, default, new byte[8 * 8 * 4]),
                "Background/1" or "Shop/Preview/1" => new SpriteArt(2, 2, 0.5f, default, SharedPixels),
                "UI/broken" => new SpriteArt(4, 4, 1f, default, new byte[10]),
                "UI/throws" => throw new InvalidOperationException("brush failed"),
                _ => null,
            };
        },
        Sound = name => name == "Audio/click" ? SoundArt.FromPcm16(new short[441], 44100, 1) : null,
        SoundLength = name => name == "Audio/click" ? 0.01f : null,
    };

    [Fact]
    public void A_sprite_is_painted_and_uploaded_once_and_keeps_its_size_and_border()
    {
        var painted = new List<string>();
        var uploader = new FakeUploader();
        var res = new ArtResources(Art(painted), uploader);
        var a = Assert.IsType<Sprite>(res.Load("UI/panel", typeof(Sprite)));
        Assert.Same(a, res.Load("UI/panel", typeof(Sprite)));
        Assert.Equal((4, 2, SpriteBorder.All(1)), (a.Width, a.Height, a.Border));
        Assert.NotNull(a.Handle);
        Assert.Equal(["UI/panel"], painted);
        Assert.Equal(["UI/panel"], uploader.Uploaded);
    }

    [Fact]
    public void An_uploaded_picture_is_reported_so_its_pixels_can_go()
    {
        // Filled by the Uploaded callback, so it shows both which names were reported and in what
        // order.
        var told = new List<string>();
        var res = new ArtResources(Art(new(), told.Add), new FakeUploader());
        res.Load("UI/panel", typeof(Sprite));
        res.Load("Background/1", typeof(Sprite));
        // The second name shows the first one's pixels: nothing new is uploaded for it.
        res.Load("Shop/Preview/1", typeof(Sprite));
        Assert.Equal(["UI/panel", "Background/1"], told);
    }

    [Fact]
    public void Names_that_show_the_same_pixels_share_one_texture_released_once()
    {
        // Two sprites hold the one handle, so releasing per sprite would log it twice; Dispose has
        // to release per texture.
        var uploader = new FakeUploader();
        var res = new ArtResources(Art(new()), uploader);
        var a = (Sprite)res.Load("Background/1", typeof(Sprite))!;
        var b = (Sprite)res.Load("Shop/Preview/1", typeof(Sprite))!;
        Assert.Same(a.Handle, b.Handle);
        res.Dispose();
        Assert.Single(uploader.Released);
    }

    [Fact]
    public void Pictures_painted_ahead_go_up_while_there_is_time_and_a_name_sharing_their_pixels_paints_nothing()
    {
        var painted = new List<string>();
        var uploader = new FakeUploader();
        // The third name stays in the queue when the budget runs out, which the last assertion
        // relies on.
        var waiting = new Queue<string>(["Background/1", "UI/panel", "Background/0"]);
        var art = Art(painted);
        static string KeyOf(string name) => name == "Shop/Preview/1" ? "Background/1" : name;
        // Wraps the plain painter to give each picture a key. Shape answers for the sharing name
        // alone, so its size can be known without painting it.
        var res = new ArtResources(new ArtSources
        {
            Paint = name => art.Paint(name) is { } picture ? picture with { Key = KeyOf(name) } : null,
            Shape = name => name == "Shop/Preview/1" ? new SpriteShape(2, 2, 0.5f, default) : null,
            NextPainted = () => waiting.TryDequeue(out var n) ? n : null,
            KeyOf = KeyOf,
        }, uploader);
        // The check is true at 2 and at 1, then false at 0, so two pictures go up and Background/0
        // keeps waiting.
        var budget = 2;
        Assert.Equal(2, res.UploadAhead(() => budget-- > 0));
        Assert.Equal(["Background/1", "UI/panel"], uploader.Uploaded);
        Assert.Equal(["Background/1", "UI/panel"], painted);

        // Asked for later, they are the sprites already made; the sharing name needs only its size.
        var panel = res.Load("UI/panel", typeof(Sprite));
        // Emptied here so that the later check for no painting covers just the loads that follow.
        painted.Clear();
        var shared = (Sprite)res.Load("Shop/Preview/1", typeof(Sprite))!;
        Assert.Same(panel, res.Load("UI/panel", typeof(Sprite)));
        Assert.Same(((Sprite)res.Load("Background/1", typeof(Sprite))!).Handle, shared.Handle);
        Assert.Equal((2, 2), (shared.Width, shared.Height));
        Assert.Empty(painted);
        Assert.Equal(2, uploader.Uploaded.Count);
        // With time unlimited, the one name left in the queue goes up and the empty queue ends the
        // loop.
        Assert.Equal(1, res.UploadAhead(() => true));
    }

    [Fact]
    public void Large_pictures_not_drawn_lately_are_let_go_but_the_last_few_and_are_painted_again_when_drawn()
    {
        var painted = new List<string>();
        var uploader = new FakeUploader();
        var res = new ArtResources(Art(painted), uploader);
        var names = new[] { "UI/panel", "Background/0", "Background/0_g", "Background/2" };
        var sprites = names.Select(n => (Sprite)res.Load(n, typeof(Sprite))!).ToArray();
        // Frames of drawing: the small panel long ago, the menu's background at 5, the board's at 9, the theme seen in the shop at 2.
        var drawn = new Dictionary<object, long> { [sprites[0].Handle!] = 1, [sprites[1].Handle!] = 5, [sprites[2].Handle!] = 9, [sprites[3].Handle!] = 2 };
        // The indexer throws for a handle that is not listed, so asking about any other texture
        // fails the test.
        long LastDrawn(object t) => drawn[t];

        // The three 8x8 pictures count as large and were drawn at 5, 9 and 2. The two most recent,
        // 9 and 5, are kept, although 5 is before 8; the one at 2 goes. The 4x2 panel was drawn
        // longest ago, at 1, yet stays because it is not large. A second call finds just the two
        // kept ones and releases nothing.
        Assert.Equal(1, res.ReleaseLarge(32, LastDrawn, drawnSince: 8, keepRecent: 2));
        Assert.Equal([sprites[3].Handle!], uploader.Released);
        Assert.Equal(0, res.ReleaseLarge(32, LastDrawn, drawnSince: 8, keepRecent: 2));
        // The sprite stays the game's; drawn again, its picture is painted anew into the same texture.
        Assert.Same(sprites[3], res.Load("Background/2", typeof(Sprite)));
        painted.Clear();
        // Restore returns true when it had to repaint a released picture. The second call returns
        // false because the picture is back, and the menu's background returns false because it
        // was never let go.
        Assert.True(res.Restore(sprites[3].Handle!));
        Assert.Equal(["Background/2"], painted);
        Assert.Equal([sprites[3].Handle!], uploader.Reloaded);
        Assert.False(res.Restore(sprites[3].Handle!));
        Assert.False(res.Restore(sprites[1].Handle!));
    }

    [Theory]
    [InlineData("UI/broken", "has 10 bytes where 4x4 RGBA needs 64")]
    [InlineData("UI/throws", "brush failed")]
    public void A_picture_that_cannot_be_drawn_is_reported_and_missing(string name, string reason)
    {
        // Captures log errors for this test, since a failed picture shows up as a null sprite and
        // a log entry. Name and reason must be in the same entry.
        using var log = Log.Capture();
        var res = new ArtResources(Art(new()), new FakeUploader());
        Assert.Null(res.Load(name, typeof(Sprite)));
        Assert.Contains(log.Errors, l => l.Message.Contains(name) && l.Message.Contains(reason));
    }

    [Fact]
    public void Unknown_names_and_other_kinds_are_left_to_the_next_provider()
    {
        // The type matters as well as the name: UI/panel can be painted, but asked for as a
        // TextAsset it gives null.
        var res = new ArtResources(Art(new()), new FakeUploader());
        Assert.Null(res.Load("UI/nothing", typeof(Sprite)));
        Assert.Null(res.Load("UI/panel", typeof(TextAsset)));
        Assert.Null(res.Load("Audio/none", typeof(AudioClip)));
    }

    [Fact]
    public void Clips_carry_their_samples_only_where_there_is_a_device_to_play_them()
    {
        var withDevice = (AudioClip)new ArtResources(Art(new()), new FakeUploader()).Load("Audio/click", typeof(AudioClip))!;
        Assert.IsType<SoundArt>(withDevice.Handle);
        Assert.Equal(0.01f, withDevice.length, 4);

        // Sound throws if called, so the test passes only when the clip's length comes from
        // SoundLength and no samples are made.
        var silent = new ArtSources { Sound = _ => throw new InvalidOperationException("must not synthesise"), SoundLength = _ => 2.5f };
        var clip = (AudioClip)new ArtResources(silent, new FakeUploader(), withSamples: false).Load("Audio/music", typeof(AudioClip))!;
        Assert.Null(clip.Handle);
        Assert.Equal(2.5f, clip.length);
    }

    [Fact]
    public void Headless_stand_ins_have_the_catalogue_sizes_and_no_pixels()
    {
        // Uses the real catalogue instead of the fixed painter, so sizes and pivots are compared
        // with its entries and not with literals.
        var res = new SpriteStandIns(GameArt.ForHeadless());
        var bg = Assert.IsType<Sprite>(res.Load("Background/0", typeof(Sprite)));
        var entry = Quibbly.Desktop.Art.ArtCatalogue.Find("Background/0")!;
        Assert.Equal((entry.Width, entry.Height, entry.PixelsPerUnit), (bg.Width, bg.Height, bg.PixelsPerUnit));
        // A tube stands on its bottom: the pivot comes with the size.
        Assert.Equal(Quibbly.Desktop.Art.ArtCatalogue.Find("Holder/tube")!.Pivot, ((Sprite)res.Load("Holder/tube", typeof(Sprite))!).Pivot);
        Assert.Null(bg.Handle);
        Assert.Same(bg, res.Load("Background/0", typeof(Sprite)));
        Assert.Null(res.Load("Background/none", typeof(Sprite)));
        var music = Assert.IsType<AudioClip>(res.Load("Audio/music", typeof(AudioClip)));
        Assert.True(music.length > 1f);
        Assert.Null(res.Load("Audio/none", typeof(AudioClip)));
    }

    [Fact]
    public void Pcm_samples_become_a_wav_file_of_the_right_length()
    {
        // Six samples in two channels make 3 frames, so the length is 3/8000 s and the data is 6 *
        // 2 = 12 bytes after a 44-byte header. The last sample, -3, starts at 44 + 5 * 2 = 54.
        var art = SoundArt.FromPcm16(new short[] { 1, -1, 2, -2, 3, -3 }, 8000, 2);
        Assert.Equal(3 / 8000f, art.Length, 6);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(art.Wav, 0, 4));
        Assert.Equal(44 + 12, art.Wav.Length);
        Assert.Equal(2, BitConverter.ToInt16(art.Wav, 22));     // channels
        Assert.Equal(8000, BitConverter.ToInt32(art.Wav, 24));  // sample rate
        Assert.Equal(12, BitConverter.ToInt32(art.Wav, 40));    // data bytes
        Assert.Equal(-3, BitConverter.ToInt16(art.Wav, 54));
    }
}
