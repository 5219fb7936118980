using System.Text.Json.Serialization.Metadata;

namespace Quibbly.Platform;

/// <summary>The game's door to resources.</summary>
public static class Resources
{
    /// <summary>The resource at the path, or null (with a warning in the log) when there is none.</summary>
    public static T? Load<T>(string path) where T : class
    {
        var r = Engine.Current.Services.Resources.Load(path, typeof(T)) as T;
        if (r == null) Log.Warning($"Resource not found: {typeof(T).Name} '{path}'");
        return r;
    }

    /// <summary>A settings record read from the JSON text resource at the path, or null (logged) when missing or unreadable.</summary>
    public static T? LoadRecord<T>(string path, JsonTypeInfo<T> shape) where T : class
    {
        var text = Load<TextAsset>(path);
        if (text == null) return null;
        if (JsonRecords.TryFromJson(text.text, shape, out var record, out var error)) return record;
        Log.Error($"Resource '{path}' is not a readable {typeof(T).Name}: {error}");
        return null;
    }
}
