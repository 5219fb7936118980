/*
 * Reads and writes Record through JsonRecords and the type information in TestRecordsJson, then
 * compares fields or exact text. The three tests cover sparse text with unknown keys, a write
 * followed by a read, and text that must be refused. The initial values of Record and Inner are
 * the expected results wherever the text leaves a key out, so changing one means changing the
 * asserts.
 */
using Quibbly.Platform;

namespace Quibbly.Tests.Platform;

public sealed class JsonRecordsTests
{
    public sealed class Inner
    {
        public int id = 1;
        public List<int> items = new() { 4 };
    }

    public sealed class Record
    {
        public string zeta = "first";
        public int alpha = 7;
        public List<int> stars = new() { 1, 2 };
        public bool rated;
        public float time = 1.5f;
        public Inner inner = new();
        public string? note;
    }

    [Fact]
    public void Absent_keys_keep_the_defaults_and_unknown_keys_are_ignored()
    {
        // The inner object gives items but no id, so id stays 1, while 9 and 8 replace the default
        // 4 instead of joining it.
        var r = JsonRecords.FromJson("""{"alpha": 3, "unknown": {"deep": [1, {"x": null}]}, "inner": {"items": [9, 8], "later": true}, "extra": "x"}""", TestRecordsJson.Records.Record)!;
        Assert.Equal(3, r.alpha);
        Assert.Equal("first", r.zeta);
        Assert.Equal([1, 2], r.stars);
        Assert.Equal(1.5f, r.time);
        Assert.Equal(1, r.inner.id);
        Assert.Equal([9, 8], r.inner.items);
        Assert.Null(r.note);
    }

    [Fact]
    public void Writing_keeps_the_field_order_on_one_line_and_reads_back_the_same()
    {
        var r = new Record { alpha = 42, rated = true, note = "a\nb" };
        var json = JsonRecords.ToJson(r, TestRecordsJson.Records.Record);
        // In this raw literal \n is a backslash and an n, the escaped form of the real line break
        // held in note.
        Assert.Equal("""{"zeta":"first","alpha":42,"stars":[1,2],"rated":true,"time":1.5,"inner":{"id":1,"items":[4]},"note":"a\nb"}""", json);
        Assert.DoesNotContain('\n', json);
        Assert.Equal(json, JsonRecords.ToJson(JsonRecords.FromJson(json, TestRecordsJson.Records.Record), TestRecordsJson.Records.Record));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"alpha\": ")]
    [InlineData("{\"alpha\": \"seven\"}")]
    [InlineData("[1]")]
    [InlineData("null")]
    public void Text_that_is_no_record_is_refused_with_a_reason(string text)
    {
        Assert.False(JsonRecords.TryFromJson(text, TestRecordsJson.Records.Record, out var record, out var error));
        Assert.Null(record);
        Assert.False(string.IsNullOrWhiteSpace(error));
    }
}
