using Quibbly.Board.Levels;

namespace Quibbly.Monetisation.Videos;

/// <summary>
/// The walkthrough video links: one text of links separated by commas, link i the video of
/// casual level i, read from the content resource <see cref="ResourceName"/>. Hard levels have
/// no walkthroughs: their list is built from the empty text.
/// </summary>
public static class WalkthroughLinks
{
    public const string ResourceName = "videos/walkthroughs";
    public const string HardText = "";
    /// <summary>The lookup's mode numbers.</summary>
    public const int CasualMode = 1, HardMode = 2;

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
    /// The link of a level, or null: mode 2 (hard) has none while its list holds one entry or fewer
    /// than <paramref name="level"/>; mode 1 (casual) takes entry <paramref name="level"/>,
    /// counting from 1, when there is one; every other mode has none. An empty entry is no link.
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
        return string.IsNullOrWhiteSpace(link) ? null : link;
    }

    /// <summary>The lookup's mode number of a game mode: hard levels are 2, every other level 1.</summary>
    public static int LookupMode(GameMode mode) => mode == GameMode.Hard ? HardMode : CasualMode;

    /// <summary>
    /// The link a player chooses when it starts on a level: the hard or casual lookup for those
    /// modes, the table's first link for any other.
    /// </summary>
    public static string? Choose(IReadOnlyList<string> casual, IReadOnlyList<string> hard, GameMode mode, int level) => mode switch
    {
        GameMode.Hard => Url(casual, hard, HardMode, level),
        GameMode.Easy => Url(casual, hard, CasualMode, level),
        _ => Url(casual, hard, CasualMode, 1),
    };
}
