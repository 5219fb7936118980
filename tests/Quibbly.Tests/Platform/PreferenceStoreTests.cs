using System.Text;
using Quibbly.Platform;

namespace Quibbly.Tests.Platform;

public sealed class PreferenceStoreTests : IDisposable
{
    private static readonly DateTime Noon = new(2025, 3, 14, 12, 30, 5, DateTimeKind.Utc);
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quibbly-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly LogCapture logged;

    public PreferenceStoreTests()
    {
        Log.ToStandardError = false;
        logged = Log.Capture();
    }

    public void Dispose()
    {
        logged.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private string StoreFile => Path.Combine(folder, FilePreferenceStore.FileName);
    private FilePreferenceStore Reopen() => new(folder, new ManualClock(Noon));

    [Fact]
    public void What_one_run_saved_the_next_run_reads()
    {
        var first = Reopen();
        first.SetInt("coins", 1234);
        first.SetInt("negative", int.MinValue);
        first.SetString("playerdata598", "{\"coins\":12,\"name\":\"Ünïcødé \\\"quoted\\\"\"}\n");
        first.SetString("empty", "");
        first.SetFloat("volume", 0.7f);
        first.SetInt("gone", 1);
        first.DeleteKey("gone");
        first.Save();

        var second = Reopen();
        Assert.Equal(1234, second.GetInt("coins"));
        Assert.Equal(int.MinValue, second.GetInt("negative"));
        Assert.Equal(first.GetString("playerdata598"), second.GetString("playerdata598"));
        Assert.True(second.HasKey("empty"));
        Assert.Equal(0.7f, second.GetFloat("volume"));
        Assert.False(second.HasKey("gone"));
        Assert.Equal(first.Keys.Order(), second.Keys.Order());
        Assert.Null(second.SetAsidePath);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    public void Any_float_can_be_saved_without_costing_the_rest_of_the_store(float value)
    {
        var first = Reopen();
        first.SetInt("coins", 7);
        first.SetFloat("odd", value);
        first.Save();
        var second = Reopen();
        Assert.Equal(7, second.GetInt("coins"));
        Assert.Equal(value, second.GetFloat("odd"));
    }

    [Fact]
    public void A_crash_in_the_middle_of_a_save_leaves_the_last_whole_store()
    {
        var first = Reopen();
        first.SetInt("coins", 10);
        first.Save();
        var whole = File.ReadAllBytes(StoreFile);

        first.SetInt("coins", 99);
        first.BeforeFlush = fs =>
        {
            fs.SetLength(fs.Length / 2);
            throw new IOException("the power went out");
        };
        Assert.Throws<IOException>(first.Save);
        Assert.Equal(whole, File.ReadAllBytes(StoreFile));

        var second = Reopen();
        Assert.Equal(10, second.GetInt("coins"));
        Assert.Null(second.SetAsidePath);
        Assert.False(File.Exists(StoreFile + ".tmp"));
        Assert.Empty(logged.Errors);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\":{\"coins\":")]
    [InlineData("\0\0\0\0\0\0\0\0")]
    [InlineData("[1,2,3]")]
    [InlineData("null")]
    [InlineData("{\"ints\":{\"coins\":\"many\"}}")]
    [InlineData("{\"ints\":null}")]
    [InlineData("{\"strings\":{\"a\":\"b\"},\"floats\":null}")]
    public void An_unreadable_store_is_kept_aside_with_a_timestamp_and_never_written_over(string garbage)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(StoreFile, garbage, new UTF8Encoding(false));

        var store = Reopen();
        var aside = StoreFile + ".unreadable-20250314T123005Z";
        Assert.Equal(aside, store.SetAsidePath);
        Assert.Empty(store.Keys);
        Assert.Contains(logged.Errors, l => l.Message.Contains(aside));
        Assert.Equal(garbage, File.ReadAllText(aside));

        store.SetInt("coins", 5);
        store.Save();
        Assert.Equal(garbage, File.ReadAllText(aside));
        Assert.Equal(5, Reopen().GetInt("coins"));
    }

    [Fact]
    public void A_second_unreadable_store_in_the_same_second_is_kept_aside_under_a_name_of_its_own()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(StoreFile, "first broken");
        Reopen();
        File.WriteAllText(StoreFile, "second broken");

        var store = Reopen();
        store.SetInt("coins", 1);
        store.Save();
        Assert.Equal("first broken", File.ReadAllText(StoreFile + ".unreadable-20250314T123005Z"));
        Assert.Equal("second broken", File.ReadAllText(StoreFile + ".unreadable-20250314T123005Z-2"));
        Assert.Equal(1, Reopen().GetInt("coins"));
    }

    [Fact]
    public void A_key_holds_one_kind_of_value_and_other_kinds_answer_their_default()
    {
        var store = Reopen();
        store.SetString("k", "text");
        store.SetInt("k", 3);
        Assert.Equal(3, store.GetInt("k"));
        Assert.Equal("fallback", store.GetString("k", "fallback"));
        Assert.Equal(-1f, store.GetFloat("k", -1f));
        store.DeleteAll();
        Assert.False(store.HasKey("k"));
    }
}
