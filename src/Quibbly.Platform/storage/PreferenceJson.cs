using System.Text.Json.Serialization;

namespace Quibbly.Platform;

/// <summary>
/// The preference store's JSON, generated at build time. NaN and the infinities are written as
/// named literals: a float the JSON grammar lacks must not make every later save throw.
/// </summary>
[JsonSourceGenerationOptions(WriteIndented = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(PreferenceSnapshot))]
internal sealed partial class PreferenceJson : JsonSerializerContext;
