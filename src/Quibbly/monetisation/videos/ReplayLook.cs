namespace Quibbly.Monetisation;

/// <summary>
/// How a walkthrough draws its board: the pictures of the tube, the pets and the lids, and the
/// measures between them in tube units (a ball is one unit across, as on the board itself).
/// Set by the scene builder.
/// </summary>
public sealed class ReplayLook
{
    public Sprite? tube;
    /// <summary>The plain pet picture of each group, by group id.</summary>
    public Sprite?[] pets = [];
    /// <summary>The lid of each group, by group id.</summary>
    public Sprite?[] lids = [];
    /// <summary>Between the middles of two tubes of a row.</summary>
    public float holderSpacing = 1.7f;
    /// <summary>Between the top of a row's lifted balls and the bottom of the row below.</summary>
    public float rowGap = 0.8f;
    /// <summary>How far above its tube's top place a ball in the air travels.</summary>
    public float lift = 0.7f;
    /// <summary>The board keeps this share of the screen free on every side.</summary>
    public float margin = 0.06f;
    public float captionSize = 40f;
    public Color captionColor = Color.white;
    public Color captionOutline = new(0.1f, 0.06f, 0.12f, 0.85f);
    public Vector2 captionBox = new(520f, 64f);
    public Vector2 captionInset = new(24f, 18f);

    public Sprite? Pet(int group) => group >= 0 && group < pets.Length ? pets[group] : null;
    public Sprite? Lid(int group) => group >= 0 && group < lids.Length ? lids[group] : null;
}
