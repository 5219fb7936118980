using System.Globalization;
using Quibbly.Board.Levels;

namespace Quibbly.Shell.Screens.Levels;

/// <summary>
/// One tile of the level list: the level's number, whether it is locked or completed, its stars,
/// its type, the fewest moves it can be solved in ("par 14") beside the player's best, and a crown
/// once the player has solved it in those fewest moves. A tap raises <see cref="Clicked"/>.
/// </summary>
public sealed class LevelTileUI : Component
{
    /// <summary>What a tile shows: its level, and whether that level is locked or completed.</summary>
    public readonly record struct ViewModel(Level Level, bool Locked, bool Completed);

    /// <summary>The number's rim, by level type: normal, hard, very hard.</summary>
    public static readonly Color[] OutlineColors =
    [
        Color.FromBytes(234, 143, 45, 255),
        Color.FromBytes(235, 110, 42, 255),
        Color.FromBytes(227, 150, 0, 255),
    ];

    public event Action<LevelTileUI>? Clicked;

    // Set in the tile template.
    public Text? _txt;
    public GameObject? _completeMark;
    public GameObject? _lockMark;
    public GameObject? _levelText;
    public Image? _fillImg;
    /// <summary>The lock mark's picture by level type: normal, hard, very hard.</summary>
    public Sprite?[] _typeLevel = new Sprite?[3];
    public GameObject? _leftStar;
    public Outline? outline;
    public GameObject? _midStar;
    public GameObject? _rightStar;
    /// <summary>The small line that tells the fewest moves the level can be solved in, and the player's best.</summary>
    public Text? MovesText;
    /// <summary>Worn by a level the player has solved in its fewest moves.</summary>
    public GameObject? Crown;
    /// <summary>The flame mark of an open hard or very hard level, and its picture by level type (none for normal).</summary>
    public Image? TypeMark;
    public Sprite?[] TypeMarks = new Sprite?[3];
    public GameContext? Context;

    // Set by the list when it makes the tile.
    public LevelType _levelType;
    [SceneField] private ViewModel _mViewModel;
    [SceneField] private int fewestMoves;
    [SceneField] private int bestMoves;

    /// <summary>Setting it redraws the tile.</summary>
    public ViewModel MViewModel
    {
        get => _mViewModel;
        set => Redraw(value);
    }

    /// <summary>The fewest moves that solve the level, or 0 when that is not known; shown from the next redraw.</summary>
    public int FewestMoves
    {
        get => fewestMoves;
        set => fewestMoves = Math.Max(0, value);
    }

    /// <summary>The fewest moves of the player's best solve of the level, or 0 before one; shown from the next redraw.</summary>
    public int BestMoves
    {
        get => bestMoves;
        set => bestMoves = Math.Max(0, value);
    }

    /// <summary>The player has solved the level in its fewest moves.</summary>
    public bool Crowned => fewestMoves > 0 && bestMoves > 0 && bestMoves <= fewestMoves;

    protected override void Awake()
    {
        GetComponent<Button>()?.onClick.AddListener(() => Clicked?.Invoke(this));
    }

    private void Redraw(ViewModel m)
    {
        if (_txt != null) _txt.text = m.Level.no.ToString(CultureInfo.InvariantCulture);
        if (_fillImg != null) _fillImg.color = _fillImg.color with { a = m.Locked ? 0f : 1f };
        _completeMark?.SetActive(m.Completed);
        _lockMark?.SetActive(m.Locked);
        _levelText?.SetActive(!m.Locked);
        _mViewModel = m;
        var type = Math.Clamp((int)_levelType, 0, 2);
        if (_lockMark?.GetComponent<Image>() is { } lockImage && type < _typeLevel.Length) lockImage.sprite = _typeLevel[type];
        if (outline != null) outline.effectColor = OutlineColors[type];
        ShowType(type);
        ShowMoves();
        ShowStars(m.Level.no);
        // A locked tile takes no press at all, so it does not even seem to give way under the pointer.
        if (GetComponent<Button>() is { } button) button.interactable = !m.Locked;
    }

    private void ShowType(int type)
    {
        if (TypeMark == null) return;
        var sprite = type < TypeMarks.Length ? TypeMarks[type] : null;
        TypeMark.sprite = sprite;
        TypeMark.gameObject.SetActive(sprite != null);
    }

    private void ShowMoves()
    {
        Crown?.SetActive(Crowned);
        if (MovesText == null) return;
        MovesText.text = MovesLine(fewestMoves, bestMoves);
        MovesText.gameObject.SetActive(MovesText.text.Length > 0);
    }

    /// <summary>"par 14" for a level not solved yet, "best 16 · par 14" once it is; without the par where the fewest moves are not known.</summary>
    public static string MovesLine(int fewest, int best) => (fewest, best) switch
    {
        ( > 0, > 0) => string.Format(CultureInfo.InvariantCulture, "best {0} · par {1}", best, fewest),
        ( > 0, _) => string.Format(CultureInfo.InvariantCulture, "par {0}", fewest),
        (_, > 0) => string.Format(CultureInfo.InvariantCulture, "best {0}", best),
        _ => "",
    };

    /// <summary>Stars as the shared list's mode keeps them: hard levels start from none, casual ones keep what they show.</summary>
    private void ShowStars(int number)
    {
        if (Context is not { HasRecord: true } game) return;
        var record = game.Record;
        switch (game.Hub._levelsPanel?.GameMode)
        {
            case GameMode.Hard:
                HideStar();
                if (number >= 1 && record.HardStarRate.Count >= number) ShowStar(record.HardStarRate[number - 1]);
                break;
            case GameMode.Easy:
                if (number >= 1 && record.StarRate.Count >= number) ShowStar(record.StarRate[number - 1]);
                break;
        }
    }

    /// <summary>Takes on what a fresh copy of <paramref name="template"/> would show before its first redraw: its stars.</summary>
    public void LookLike(LevelTileUI template)
    {
        _leftStar?.SetActive(template._leftStar?.activeSelf ?? false);
        _midStar?.SetActive(template._midStar?.activeSelf ?? false);
        _rightStar?.SetActive(template._rightStar?.activeSelf ?? false);
    }

    /// <summary>Shows the left star, and the middle and right ones for two and three; stars shown stay shown.</summary>
    public void ShowStar(int number)
    {
        _leftStar?.SetActive(true);
        if (number >= 2) _midStar?.SetActive(true);
        if (number >= 3) _rightStar?.SetActive(true);
    }

    public void HideStar()
    {
        _leftStar?.SetActive(false);
        _midStar?.SetActive(false);
        _rightStar?.SetActive(false);
    }
}
