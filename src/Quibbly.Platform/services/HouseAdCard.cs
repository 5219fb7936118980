namespace Quibbly.Platform;

/// <summary>
/// What one house advert shows: a title, a line or two, pictures by resource name (a video turns
/// through them, a still card shows the first) and a caption under them, with a small icon before
/// it (a price in coins, say).
/// </summary>
public sealed record HouseAdCard(string Title, string Body, IReadOnlyList<string> Pictures, string? Caption = null, string? CaptionIcon = null)
{
    /// <summary>A card of words alone, for a game that gives none of its own.</summary>
    public static HouseAdCard Plain { get; } = new("Advert", "Thank you for watching.", []);
}
