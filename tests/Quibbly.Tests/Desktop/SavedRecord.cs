using System.Text.Json;
using Quibbly.Platform;
using Quibbly.Shell;

namespace Quibbly.Tests.Desktop;

/// <summary>The player's record as a game run left it in its data folder.</summary>
internal static class SavedRecord
{
    public static JsonElement Read(string dataFolder)
    {
        using var store = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataFolder, FilePreferenceStore.FileName)));
        var record = store.RootElement.GetProperty("strings").GetProperty(DataManager.PLAYER_DATA).GetString()!;
        return JsonDocument.Parse(record).RootElement.Clone();
    }

    /// <summary>The gold and the stars of each casual level.</summary>
    public static (int Gold, string Stars) GoldAndStars(string dataFolder)
    {
        var r = Read(dataFolder);
        return (r.GetProperty("TotalGold").GetInt32(), string.Join(",", r.GetProperty("StarRate").EnumerateArray().Select(s => s.GetInt32())));
    }
}
