namespace Quibbly.Platform;

/// <summary>Opens a link (a web page, a store page, a mailto link) outside the game.</summary>
public interface IUrlOpener
{
    void Open(string url);
}
