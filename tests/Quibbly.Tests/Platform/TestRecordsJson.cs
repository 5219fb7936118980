using System.Text.Json.Serialization;
using Quibbly.Platform;

namespace Quibbly.Tests.Platform;

/// <summary>The shapes of the tests' own records, bound to the record rules as the game's are.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(JsonRecordsTests.Record))]
[JsonSerializable(typeof(ResourcesTests.Settings))]
internal sealed partial class TestRecordsJson : JsonSerializerContext
{
    public static TestRecordsJson Records { get; } = new(JsonRecords.Options());
}
