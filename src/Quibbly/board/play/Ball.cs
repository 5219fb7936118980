using System.Collections;
using Quibbly.Shell;

namespace Quibbly.Board.Play;

/// <summary>
/// One pet ball: its group's picture, the accessory of the equipped pet, and its flights between
/// places, which end with a small bounce on landing.
/// </summary>
public sealed class Ball : Component
{
    /// <summary>How fast the eased progress of a flight moves, and where it aims (past 1, so it ends softly).</summary>
    public const float FlightSpeed = 8f;
    public const float FlightAim = 1.5f;
    /// <summary>The bounce after landing: up, down, a little up, down (world units).</summary>
    public static readonly Vector2[] BounceOffsets = [new(0, 0.3f), Vector2.Zero, new(0, 0.15f), Vector2.Zero];

    public SpriteRenderer? _renderer;
    public Color[] _groupColors = [];
    public Sprite?[] _groupSprites = [];
    public Sprite?[] _groupSprites_Emoji = [];
    public bool _useSprites = true;
    public GameObject? _hat;
    public GameObject? _bow;
    public GameObject? _glass;
    public GameObject? _glassOn;
    /// <summary>Set on the template by the scene builder: the game, whose player has a pet equipped.</summary>
    public GameContext? Context;

    private int _groupId;

    public int GroupId
    {
        get => _groupId;
        set
        {
            _groupId = value;
            if (value < 0 || value >= _groupSprites.Length)
            {
                Log.Warning("No Color Found for Id");
                return;
            }
            if (_renderer != null)
            {
                if (_useSprites) _renderer.sprite = _groupSprites[value];
                else if (value < _groupColors.Length) _renderer.color = _groupColors[value];
            }
            PetLook.ShowAccessories(Context?.EquippedPet ?? 0, _hat, _bow, _glass);
        }
    }

    /// <summary>Shows the face picture of a variant (0 calm, 2 joyful) in place of the plain one.</summary>
    public void ShowFace(int variant)
    {
        var i = _groupId * 4 + variant;
        if (_renderer != null && _groupId >= 0 && i < _groupSprites_Emoji.Length && _groupSprites_Emoji[i] is { } face)
            _renderer.sprite = face;
    }

    /// <summary>The picture now shown (a face or the plain one).</summary>
    public Sprite? ShownSprite => _renderer?.sprite;

    /// <summary>Flies through the points of the path; only the leg to the second point bounces.</summary>
    public void Move(Vector2[] targetPath)
    {
        if (targetPath.Length == 0) return;
        StopAllCoroutines();
        flight = StartCoroutine(Fly(targetPath, bounceEveryLeg: false));
    }

    /// <summary>Flies through the points of the path, every leg ending with a bounce.</summary>
    public void MyMove(Vector2[] targetPath)
    {
        if (targetPath.Length == 0) return;
        StopAllCoroutines();
        flight = StartCoroutine(Fly(targetPath, bounceEveryLeg: true));
    }

    /// <summary>While the ball's holder is completed: the second glasses picture.</summary>
    public void UpdateGlass()
    {
        _glassOn?.SetActive(true);
        _glass?.SetActive(false);
    }

    /// <summary>Back to the plain glasses.</summary>
    public void UpdateGlass(int i)
    {
        _glassOn?.SetActive(false);
        _glass?.SetActive(true);
    }

    private Routine? flight, bounce;

    /// <summary>A flight or a bounce is under way.</summary>
    public bool IsFlying => flight is { IsDone: false } || bounce is { IsDone: false };

    private IEnumerator Fly(Vector2[] path, bool bounceEveryLeg)
    {
        for (var i = 0; i < path.Length; i++)
        {
            var count = bounceEveryLeg ? 1 : i;
            yield return Leg(path[i]);
            // The bounce runs on its own; the flight goes on to its next leg at once.
            if (count == 1) bounce = StartCoroutine(Bounce(path[i]));
        }
    }

    private IEnumerator Bounce(Vector2 at)
    {
        foreach (var o in BounceOffsets) yield return Leg(at + o);
    }

    private IEnumerator Leg(Vector2 target)
    {
        var start = transform.position;
        var t3 = new Vector3(target, 0f);
        yield return Lerping.LerpNormalizedEnumerator(
            p => transform.position = Vector3.Lerp(start, t3, Math.Clamp(p, 0f, 1f)) with { Z = 0f },
            null, FlightSpeed, 0f, FlightAim);
        transform.position = t3;
    }
}
