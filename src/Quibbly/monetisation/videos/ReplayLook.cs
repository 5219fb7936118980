namespace Quibbly.Monetisation.Videos;

/// <summary>
/// How a walkthrough draws its board: the pictures of the tube, the pets and the lids, and the
/// measures between them in tube units (a ball is one unit across, as on the board itself).
/// Set by the scene builder.
/// </summary>
public sealed class ReplayLook
{
    public Sprite? Tube;
    /// <summary>The plain pet picture of each group, by group id.</summary>
    public Sprite?[] Pets = [];
    /// <summary>The lid of each group, by group id.</summary>
    public Sprite?[] Lids = [];
    /// <summary>Between the middles of two tubes of a row.</summary>
    public float HolderSpacing = 1.7f;
    /// <summary>Between the top of a row's lifted balls and the bottom of the row below.</summary>
    public float RowGap = 0.8f;
    /// <summary>How far above its tube's top place a ball in the air travels.</summary>
    public float Lift = 0.7f;
    /// <summary>The board keeps this share of the screen free on every side.</summary>
    public float Margin = 0.06f;
    public float CaptionSize = 40f;
    public Color CaptionColor = Color.white;
    public Color CaptionOutline = new(0.1f, 0.06f, 0.12f, 0.85f);
    public Vector2 CaptionBox = new(520f, 64f);
    public Vector2 CaptionInset = new(24f, 18f);

    public Sprite? Pet(int group) => group >= 0 && group < Pets.Length ? Pets[group] : null;
    public Sprite? Lid(int group) => group >= 0 && group < Lids.Length ? Lids[group] : null;
}
