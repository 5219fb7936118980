using System.Text.Json.Serialization;

namespace Quibbly.Board.Levels;

/// <summary>
/// The level files' JSON, generated at build time: members matched by name, fields included,
/// comments skipped. The group and its columns bring their own converters.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip)]
[JsonSerializable(typeof(LevelGroup))]
[JsonSerializable(typeof(List<Level>))]
internal sealed partial class LevelFileJson : JsonSerializerContext;
