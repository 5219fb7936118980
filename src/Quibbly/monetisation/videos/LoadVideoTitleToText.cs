namespace Quibbly.Monetisation.Videos;

/// <summary>The label that shows the video's title, set when the player has loaded the video.</summary>
public sealed class LoadVideoTitleToText : Component
{
    public VideoPlayer? p;
    public Text? textMesh;

    public void SetVideoTitle()
    {
        if (p != null && textMesh != null) textMesh.text = p.videoTitle;
    }
}
