namespace Quibbly.Scenes.Kit;

/// <summary>
/// The look every screen shares, on the 1080 x 1920 reference canvas: colours, type sizes, the
/// measures of buttons, pills, cards and bars, and the margins between them. A screen's builder
/// takes these; only what belongs to one screen alone (its card's size, where a button sits on
/// it) is named in that builder.
/// </summary>
public static class UiStyle
{
    public static readonly Vector2 ReferenceResolution = new(1080f, 1920f);
    /// <summary>
    /// The layout keeps to the board's portrait shape: a wider screen shows it in a centred column
    /// of this shape, the theme filling the sides.
    /// </summary>
    public const float WidestLayoutAspect = Quibbly.Board.Play.BoardLayout.WidestBoardAspect;

    // Colours.
    /// <summary>Text and icons on the cream cards and tiles.</summary>
    public static readonly Color Ink = Color.FromHex("#4A2F27");
    public static readonly Color Cream = Color.FromHex("#FFF7EA");
    /// <summary>The backdrop behind a card: what is under it recedes and takes no taps.</summary>
    public static readonly Color Dim = new(0.05f, 0.04f, 0.1f, 0.55f);
    /// <summary>A lighter backdrop, for a card that talks about the board it leaves in view.</summary>
    public static readonly Color LightDim = new(0.05f, 0.04f, 0.1f, 0.4f);
    /// <summary>What covers the game behind an advert, and the "Ad" tag on it.</summary>
    public static readonly Color AdvertBackdrop = new(0.05f, 0.04f, 0.1f, 0.9f);
    public static readonly Color AdvertTag = Color.FromHex("#F6C631");
    public static readonly Color TextOnButton = Color.white;
    /// <summary>The soft drop shadow under a button's label.</summary>
    public static readonly Color Shade = new(0.1f, 0.05f, 0.05f, 0.35f);
    public static readonly Vector2 ShadeOffset = new(0f, -4f);
    /// <summary>The dark rim of white text that stands on a picture.</summary>
    public static readonly Color OutlineInk = new(0.2f, 0.1f, 0.08f, 0.85f);
    public static readonly Vector2 OutlineOffset = new(4f, -4f);
    /// <summary>
    /// The focus ring of the keys and the pad: a bright band on a dark rim, as the game's outlined
    /// lettering is, so that it shows on a cream card and on a night sky alike.
    /// </summary>
    public static readonly Color FocusRingCore = Color.FromHex("#FFE27A");
    public static readonly Color FocusRingRim = new(0.2f, 0.1f, 0.08f, 0.9f);

    // Type sizes.
    /// <summary>The level's number over the board.</summary>
    public const float DisplayFont = 84f;
    /// <summary>A card's title on its ribbon.</summary>
    public const float TitleFont = 72f;
    /// <summary>One line standing on its own over a picture.</summary>
    public const float HeadlineFont = 64f;
    public const float ButtonFont = 60f;
    /// <summary>A pill or tile whose label is a longer word or two.</summary>
    public const float ButtonFontSmall = 52f;
    /// <summary>Two words in a pill that shares a card's width with another.</summary>
    public const float ButtonFontTight = 46f;
    /// <summary>A card's message.</summary>
    public const float BodyFont = 54f;
    /// <summary>A message of several lines, or a line above choices.</summary>
    public const float BodyFontSmall = 48f;
    /// <summary>The word on a badge.</summary>
    public const float BadgeFont = 44f;

    // Round buttons: a disc with an icon.
    /// <summary>The board's own actions along the bottom bar.</summary>
    public const float RoundButtonLarge = 170f;
    /// <summary>The buttons of the top bar.</summary>
    public const float RoundButton = 150f;
    public const float RoundButtonSmall = 130f;
    /// <summary>The close button in a card's corner.</summary>
    public const float CloseButton = 120f;
    /// <summary>An icon fills this share of its disc.</summary>
    public const float IconShare = 0.6f;

    // Pills: a wide button with a word.
    public const float PillHeight = 140f;
    public const float PillWidth = 400f;
    /// <summary>A pill with a longer label.</summary>
    public const float PillWidthWide = 460f;
    /// <summary>Each of two pills side by side on a card.</summary>
    public const float PillWidthPair = 360f;
    /// <summary>The room between two pills side by side.</summary>
    public const float PillGap = 40f;
    /// <summary>A pill's label keeps this much of its width and height clear of the edge.</summary>
    public static readonly Vector2 PillLabelInset = new(60f, 30f);
    /// <summary>A label sits this much above the middle of its button, over the glossy lip.</summary>
    public const float LabelLift = 6f;

    // Cards: a cream panel with a title ribbon.
    public const float CardHeaderHeight = 150f;
    /// <summary>The ribbon spans this share of its card, the title this share.</summary>
    public const float CardHeaderShare = 0.8f, CardTitleShare = 0.7f;
    public const float CardTitleHeight = 120f;
    /// <summary>A card's text keeps this far from its sides.</summary>
    public const float CardPadding = 60f;
    /// <summary>A card's bottom button stands with its middle this far above the card's bottom edge.</summary>
    public const float CardButtonRise = 130f;
    /// <summary>The box of a card's message of a few lines.</summary>
    public const float MessageBoxHeight = 260f;
    /// <summary>A close button or a check mark sits this far in from its corner.</summary>
    public const float CornerInset = 40f;
    /// <summary>Between a card's close button and the end of its title ribbon.</summary>
    public const float CloseButtonClearance = 20f;
    /// <summary>A choice tile on a card: its icon above the middle, its word near the bottom.</summary>
    public const float TileSize = 330f, TileIconSize = 170f, TileIconLift = 40f, TileLabelRise = 60f;
    public static readonly Vector2 TileLabelBox = new(300f, 80f);
    public const float CheckMarkSize = 100f;

    /// <summary>The game's name, over the start screen and the loading screen alike.</summary>
    public static readonly Vector2 LogoAnchor = new(0.5f, 0.62f);
    public static readonly Vector2 LogoSize = new(860f, 360f);

    // The coins, on a dark plate in the top left corner of the menu and of the shop alike.
    public static readonly Vector2 CoinPlatePosition = new(250f, -110f), CoinPlateSize = new(330f, 100f);
    public const float CoinIconSize = 120f;
    public static readonly Vector2 CoinTextPosition = new(30f, 2f), CoinTextBox = new(220f, 80f);
    public const float CoinFont = 60f;

    // Count badges on a button's corner.
    public const float CountBadgeSize = 70f;
    /// <summary>The opacity a count keeps on a button that cannot be tapped, greyed with it.</summary>
    public const float GreyedCountAlpha = 0.55f;

    // Bars of the play screen.
    public const float TopBarHeight = 240f;
    public const float BottomBarHeight = 280f;
    /// <summary>The top bar's buttons stand this far in from the screen's sides.</summary>
    public const float BarEdgeInset = 120f;
    /// <summary>Between the middles of two buttons of the bottom bar.</summary>
    public const float BarButtonSpacing = 220f;
    /// <summary>
    /// The strip a play screen leaves free at its bottom for the advert banner: a standard banner
    /// (320 x 50) stands 120 units tall, and a little air keeps the bar's buttons off it.
    /// </summary>
    public const float BannerStrip = 140f;

    /// <summary>The width of a card's text: the card less its padding on both sides.</summary>
    public static float CardTextWidth(Vector2 card) => card.X - 2f * CardPadding;

    /// <summary>Where the middles of two pills side by side sit, left and right of the card's middle.</summary>
    public static float PairOffset => (PillWidthPair + PillGap) / 2f;

    public static Vector2 Pill(float width = PillWidth) => new(width, PillHeight);
}
