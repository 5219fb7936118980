namespace Quibbly.Platform;

/// <summary>What the game gives its house adverts to show: their look, and a card for each advert as it loads.</summary>
public interface IHouseAdContent
{
    HouseAdLook Look { get; }
    /// <summary>The card of the next advert of a kind.</summary>
    HouseAdCard Next(AdKind kind);
}
