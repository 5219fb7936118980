using System.Globalization;
using Quibbly.Board.Levels;

namespace Quibbly.Monetisation.Videos;

/// <summary>
/// A level's walkthrough, by its link. Every casual and hard level whose solution is known has
/// one that the game plays itself, its replay link (<see cref="ReplayLink"/>), which needs no
/// network. Beside it a level may have a recorded video on the web: one text of links separated
/// by commas, link i the video of casual level i, read from the content resource
/// <see cref="ResourceName"/>; hard levels have none (their list is built from the empty text).
/// Only a web link there is a link: an empty entry is none.
/// </summary>
public static class WalkthroughLinks
{
    public const string ResourceName = "videos/walkthroughs";
    public const string HardText = "";
    /// <summary>The lookup's mode numbers.</summary>
    public const int CasualMode = 1, HardMode = 2;
    /// <summary>The start of the links of the game's own replays: never opened, only played.</summary>
    public const string ReplayScheme = "walkthrough:";

    /// <summary>The casual levels' text, or the empty text when the content is missing.</summary>
    public static string CasualText() => Resources.Load<TextAsset>(ResourceName)?.text ?? "";

    /// <summary>
    /// The text split at every comma. The space round a link is dropped, so the file may break its
    /// lines after a comma and end in a newline.
    /// </summary>
    public static List<string> Split(string text) => text.Split(',').Select(s => s.Trim()).ToList();

    /// <summary>Fills both lists afresh from their texts, as every lookup does.</summary>
    public static void Rebuild(List<string> casual, List<string> hard)
    {
        casual.Clear();
        casual.AddRange(Split(CasualText()));
        hard.Clear();
        hard.AddRange(Split(HardText));
    }

    /// <summary>
    /// The web link of a level, or null: mode 2 (hard) has none while its list holds one entry or
    /// fewer than <paramref name="level"/>; mode 1 (casual) takes entry <paramref name="level"/>,
    /// counting from 1, when there is one; every other mode has none. An entry that is no web
    /// link is none.
    /// </summary>
    public static string? Url(IReadOnlyList<string> casual, IReadOnlyList<string> hard, int mode, int level)
    {
        if (level < 1) return null;
        var link = mode switch
        {
            HardMode when hard.Count < level || hard.Count == 1 => null,
            HardMode => hard[level - 1],
            CasualMode when casual.Count < level => null,
            CasualMode => casual[level - 1],
            _ => null,
        };
        return IsWebLink(link) ? link : null;
    }

    /// <summary>The lookup's mode number of a game mode: hard levels are 2, every other level 1.</summary>
    public static int LookupMode(GameMode mode) => mode == GameMode.Hard ? HardMode : CasualMode;

    /// <summary>The recorded video of a casual or hard level on the web, or null: the levels of no other mode have one.</summary>
    public static string? WebLink(IReadOnlyList<string> casual, IReadOnlyList<string> hard, GameMode mode, int level) =>
        mode is GameMode.Easy or GameMode.Hard ? Url(casual, hard, LookupMode(mode), level) : null;

    /// <summary>A link a browser opens: an absolute http or https address.</summary>
    public static bool IsWebLink(string? link) =>
        !string.IsNullOrWhiteSpace(link) && Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Scheme is "https" or "http";

    /// <summary>The link of the game's own replay of a level: "walkthrough:Easy/12".</summary>
    public static string ReplayLink(GameMode mode, int level) =>
        ReplayScheme + mode + "/" + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads a replay link back into its mode and level; false for any other link.</summary>
    public static bool TryReadReplay(string? link, out GameMode mode, out int level)
    {
        mode = GameMode.Easy;
        level = 0;
        if (link == null || !link.StartsWith(ReplayScheme, StringComparison.Ordinal)) return false;
        var parts = link[ReplayScheme.Length..].Split('/');
        return parts.Length == 2 && Enum.TryParse(parts[0], ignoreCase: false, out mode) && Enum.IsDefined(mode)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out level) && level >= 1;
    }
}
