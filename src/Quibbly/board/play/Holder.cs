using Quibbly.Shell;

namespace Quibbly.Board.Play;

/// <summary>
/// One tube of the board: a stack of balls, bottom first. It lifts its top ball when selected and
/// puts it back when deselected, receives a dropped ball, gives up its top ball, gives every ball
/// the face of the run it sits in, and shows its completion (a lid that slides down, an effect and
/// the pet's accessory) when it holds four balls of one group.
/// </summary>
public sealed class Holder : Component
{
    /// <summary>Volume of the lift, put-back and drop sounds.</summary>
    public const float ClipVolume = 0.35f;
    /// <summary>A lifted ball hovers this far above the place over the top one.</summary>
    public const float PendingLift = 0.5f;
    /// <summary>A dropped ball first flies to this far above the hover point.</summary>
    public const float DropApproach = 0.1f;
    public const float LidDelay = 0.2f;
    public const float LidSlide = 0.3f;
    /// <summary>Face variants: a run of one to three, a run of four.</summary>
    public const int CalmFace = 0, JoyfulFace = 2;
    /// <summary>A tube that refuses a drop shakes this long, this far (world units) at first, this many times.</summary>
    public const float ShakeTime = 0.32f, ShakeWidth = 0.12f, ShakeSwings = 3f;

    public int _maxBalls = 4;
    public float _ballRadius = 0.5f;
    public GameObject? cap;
    public GameObject? capPosition;
    public GameObject? originCap;
    public GameObject? effectHolder;
    public GameObject? _hat;
    public GameObject? _bow;
    public GameObject? _glass;
    public AudioClip? _popClip;
    public AudioClip? _putClip;
    public Sprite?[] spriteArray = [];
    /// <summary>The glow a hint lifts on the tube.</summary>
    public HintGlow? HintGlow;
    /// <summary>Set on the template by the scene builder: the game, whose player has a pet equipped and whose hub plays the cap's sound.</summary>
    public GameContext? Context;

    private readonly List<Ball> _balls = new();
    private bool _isPending;
    /// <summary>
    /// Where the lid waits, in the holder's own space: the extra holder lays the board out again,
    /// and the lid must go on waiting beside its own tube, not where the tube stood at the start.
    /// </summary>
    private Vector3 originCapPosition;
    /// <summary>Where the tube rests while it shakes; null when it is still.</summary>
    private Vector3? shakeRest;
    private readonly object shakeKey = new();

    public Ball? PendingBall { get; private set; }
    public bool IsHolderFull { get; private set; }
    public bool Initialized { get; private set; }

    public bool IsFull => _balls.Count >= _maxBalls;
    public Ball? TopBall => _balls.Count > 0 ? _balls[^1] : null;
    public IReadOnlyList<Ball> Balls => _balls;
    public int GetNextId() => _balls[^1].GroupId;

    /// <summary>The world point of place <paramref name="index"/> (0 is the bottom), through the holder's own transform.</summary>
    public Vector2 GetBallPosition(int index)
    {
        var p = transform.TransformPoint(new Vector3(0f, (index + 0.5f) * 2f * _ballRadius, 0f));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Where a lifted ball hovers, above the tube.</summary>
    public Vector2 PendingPoint => GetBallPosition(_maxBalls) + new Vector2(0f, PendingLift);

    /// <summary>The group ids bottom first.</summary>
    public List<int> GroupIds() => _balls.Select(b => b.GroupId).ToList();

    protected override void Start()
    {
        UpdateState();
        if (originCap != null) originCapPosition = transform.InverseTransformPoint(originCap.transform.position);
    }

    /// <summary>Fills the holder once, placing every ball at once.</summary>
    public void Init(IEnumerable<Ball> balls)
    {
        if (Initialized) return;
        foreach (var b in balls)
        {
            _balls.Add(b);
            var p = GetBallPosition(_balls.Count - 1);
            b.transform.position = new Vector3(p, 0f);
        }
        Initialized = true;
    }

    public bool IsPending
    {
        get => _isPending;
        set
        {
            if (value == _isPending) return;
            if (_balls.Count == 0)
            {
                _isPending = false;
                return;
            }
            if (value)
            {
                PendingBall = TopBall;
                PendingBall!.Move([AtRest(PendingPoint)]);
            }
            else
            {
                if (PendingBall == null)
                {
                    _isPending = false;
                    return;
                }
                PendingBall.MyMove([AtRest(GetBallPosition(_balls.Count - 1))]);
                PendingBall = null;
            }
            PlayClipIfCan(_popClip, ClipVolume);
            _isPending = value;
        }
    }

    /// <summary>Receives a ball on top: it flies over and lands with a bounce.</summary>
    public void Move(Ball ball)
    {
        if (IsPending) IsPending = false;
        PlayClipIfCan(_putClip, ClipVolume);
        _balls.Add(ball);
        ball.Move([AtRest(PendingPoint + new Vector2(0f, DropApproach)), AtRest(GetBallPosition(_balls.Count - 1))]);
        UpdateState();
    }

    /// <summary>Puts a ball on top at once, in its place, without a flight or a sound: a board built up again move by move.</summary>
    public void Place(Ball ball)
    {
        if (IsPending) IsPending = false;
        _balls.Add(ball);
        ball.transform.position = new Vector3(GetBallPosition(_balls.Count - 1), 0f);
        UpdateFaces();
    }

    /// <summary>Gives up the top ball (uncapping a completed holder first).</summary>
    public Ball RemoveTopBall()
    {
        if (_balls.Count == 0) throw new InvalidOperationException($"'{gameObject.name}' has no ball to give");
        if (IsHolderFull) UnCap();
        var ball = _balls[^1];
        _balls.RemoveAt(_balls.Count - 1);
        if (_balls.Count > 0 && _balls[^1].GroupId == ball.GroupId) UpdateState();
        if (_balls.Count != 4)
        {
            cap?.SetActive(false);
            effectHolder?.SetActive(false);
        }
        PendingBall = null;
        IsPending = false;
        return ball;
    }

    /// <summary>Gives every ball the face of its run and completes a holder of four of one group.</summary>
    public void UpdateState()
    {
        UpdateFaces();
        if (_balls.Count == 4 && _balls.All(b => b.GroupId == _balls[0].GroupId)) ShowCap();
    }

    /// <summary>Every ball wears the face of the run it sits in: calm, or joyful in a run of four.</summary>
    private void UpdateFaces()
    {
        if (_balls.Count == 0) return;
        if (_balls.Count == 1)
        {
            _balls[0].ShowFace(CalmFace);
            return;
        }
        var start = 0;
        while (start < _balls.Count)
        {
            var end = start;
            while (end + 1 < _balls.Count && _balls[end + 1].GroupId == _balls[start].GroupId) end++;
            var run = end - start + 1;
            for (var i = start; i <= end; i++) _balls[i].ShowFace(run == 4 ? JoyfulFace : CalmFace);
            start = end + 1;
        }
    }

    /// <summary>Completes the holder: the lid slides down, the accessory and the effect show, the chime plays.</summary>
    public void ShowCap()
    {
        IsHolderFull = true;
        if (cap != null)
        {
            var group = _balls.Count > 0 ? _balls[0].GroupId : 0;
            var r = cap.GetComponent<SpriteRenderer>();
            if (r != null && group >= 0 && group < spriteArray.Length) r.sprite = spriteArray[group];
            cap.SetActive(true);
            if (capPosition != null)
            {
                Tweens.Kill(cap.transform);
                Tweens.MoveY(cap.transform, capPosition.transform.position.Y, LidSlide).SetDelay(LidDelay);
            }
        }
        var pet = Context?.EquippedPet ?? 0;
        if (PetLook.ShowAccessories(pet, _hat, _bow, _glass) && pet == 3)
            foreach (var b in _balls) b.UpdateGlass();
        Context?.Hub.playClip(false, 1);
        effectHolder?.SetActive(true);
    }

    /// <summary>Takes the completion away (an undo out of a completed holder).</summary>
    public void UnCap()
    {
        IsHolderFull = false;
        effectHolder?.SetActive(false);
        if (cap != null)
        {
            // A lid still sliding must not go on moving once it is put away.
            Tweens.Kill(cap.transform);
            cap.transform.position = transform.TransformPoint(originCapPosition);
            cap.SetActive(false);
        }
        if ((Context?.EquippedPet ?? 0) == 3)
            foreach (var b in _balls) b.UpdateGlass(0);
    }

    /// <summary>
    /// Puts a lid still sliding down at its rest at once. Its slide aims at a height taken when
    /// it began, so a holder moved under it (the board laid out again) would leave it off its tube.
    /// </summary>
    public void SettleLid()
    {
        if (cap != null) Tweens.Kill(cap.transform, complete: true);
    }

    /// <summary>
    /// A short shake from side to side that says no: the tube and the pets resting in it swing
    /// together and come back to rest where they were. A pet in flight keeps to its way. Not while
    /// motion is reduced: then the tube stands still.
    /// </summary>
    public void Shake()
    {
        SettleShake();
        if (Motion.Reduced) return;
        shakeRest = transform.position;
        var t = 0f;
        Tweens.To(() => t, v =>
        {
            t = v;
            var left = 1f - v;
            ShakeTo(MathF.Sin(v * ShakeSwings * 2f * MathF.PI) * ShakeWidth * left * left);
        }, 1f, ShakeTime, target: shakeKey, owner: gameObject).SetEase(Ease.Linear).OnComplete(SettleShake);
    }

    public bool IsShaking => shakeRest != null;

    /// <summary>Ends a shake at once, the tube and its pets at rest.</summary>
    public void SettleShake()
    {
        if (shakeRest is not { } rest) return;
        Tweens.Kill(shakeKey);
        shakeRest = null;
        transform.position = rest;
        PlaceRestingBalls();
    }

    /// <summary>
    /// A point of the tube where it rests, though it may be shaking now: a flight aims there, so
    /// that a pet landing after the shake has ended is in its own place, not where the tube swung.
    /// </summary>
    private Vector2 AtRest(Vector2 point) =>
        shakeRest is { } rest ? point - new Vector2(transform.position.X - rest.X, transform.position.Y - rest.Y) : point;

    private void ShakeTo(float dx)
    {
        if (shakeRest is not { } rest) return;
        transform.position = rest + new Vector3(dx, 0f, 0f);
        PlaceRestingBalls();
    }

    private void PlaceRestingBalls()
    {
        for (var i = 0; i < _balls.Count; i++)
        {
            var b = _balls[i];
            if (b.IsFlying) continue;
            b.transform.position = new Vector3(ReferenceEquals(b, PendingBall) ? PendingPoint : GetBallPosition(i), 0f);
        }
    }

    // A hidden tube stops shaking where it rests, so it comes back straight.
    protected override void OnDisable() => SettleShake();

    /// <summary>Plays a clip at the main camera when sound is on.</summary>
    public void PlayClipIfCan(AudioClip? clip, float volume) => PetLook.PlayClipIfCan(clip, volume);
}
