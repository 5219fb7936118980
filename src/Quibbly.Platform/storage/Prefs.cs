namespace Quibbly.Platform;

/// <summary>The game's preference store.</summary>
public static class Prefs
{
    private static PreferenceStore Store => Engine.Current.Services.Prefs;
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    /// <summary>Flushes the store to disk now.</summary>
    public static void Save() => Store.Save();
    /// <summary>Saves the store without waiting for the disk; <paramref name="done"/> hears how it went (see <see cref="PreferenceStore.SaveInBackground"/>).</summary>
    public static void SaveInBackground(Action<Exception?>? done = null) => Store.SaveInBackground(done);
}
