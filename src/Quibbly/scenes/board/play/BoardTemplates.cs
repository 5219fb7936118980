using Quibbly.Board.Levels;
using Quibbly.Board.Play;
using Quibbly.Board.Rules;
using Quibbly.Scenes.Kit;
using Quibbly.Shell;

namespace Quibbly.Scenes.Board.Play;

/// <summary>
/// The holder and ball templates that a board is copied from: the tube with its tap area, lid,
/// completion glow and hint glow, and the round pet with its faces and accessories.
/// </summary>
public static class BoardTemplates
{
    /// <summary>Holders and balls are drawn at this share of the art's size.</summary>
    public const float BoardScale = 0.8f;
    /// <summary>A tap counts anywhere on the tube and the space a lifted ball takes above it (tube units).</summary>
    public static readonly Vector2 TubeTapSize = new(1.6f, 5.8f);
    public const float TubeTapBottom = -0.2f;
    /// <summary>The lid waits this far above its resting place before it slides down.</summary>
    public const float LidWaitRise = 1.0f;
    public const int MaxBalls = BoardRules.Capacity;

    /// <summary>
    /// How far above its foot a tube's own things reach (world units): the lid waiting to close
    /// it, or a pet lifted over it, whichever stands higher.
    /// </summary>
    public static float RowReach => MathF.Max(
        BoardScale * (BoardGeometry.LidRestCentreY + LidWaitRise + BoardGeometry.LidHeight / 2f),
        BoardScale * BoardGeometry.BallSize * (MaxBalls + 1f) + Quibbly.Board.Play.Holder.PendingLift);

    public static Holder Holder()
    {
        var go = new GameObject("HolderTemplate");
        go.transform.localScale = new Vector3(BoardScale, BoardScale, 1f);
        var tube = go.AddComponent<SpriteRenderer>();
        // The tube's picture sits with its bottom on the holder's origin, as the art's pivot says.
        tube.sprite = Ui.Sprite("Holder/tube");
        tube.sortingOrder = SortingOrders.Tube;
        var tap = go.AddComponent<BoxCollider2D>();
        tap.size = TubeTapSize;
        tap.offset = new Vector2(0f, TubeTapBottom + TubeTapSize.Y / 2f);
        var holder = go.AddComponent<Holder>();
        holder.Context = GameContext.Current;
        holder._maxBalls = MaxBalls;
        holder._ballRadius = BoardGeometry.BallSize / 2f;
        holder._popClip = Resources.Load<AudioClip>("Audio/pop");
        holder._putClip = Resources.Load<AudioClip>("Audio/put");
        holder.spriteArray = Enumerable.Range(0, PetGroups.Count).Select(g => Ui.Sprite($"Holder/lid/{g}")).ToArray();

        var effect = new GameObject("Effect", go.transform);
        var glow = effect.AddComponent<SpriteRenderer>();
        glow.sprite = Ui.Sprite("Holder/effect");
        glow.sortingOrder = SortingOrders.Effect;
        effect.SetActive(false);
        holder.effectHolder = effect;

        var hint = new GameObject("HintGlow", go.transform);
        var light = hint.AddComponent<SpriteRenderer>();
        light.sprite = Ui.Sprite("Holder/hint");
        light.sortingOrder = SortingOrders.HintGlow;
        var hintGlow = hint.AddComponent<HintGlow>();
        hintGlow.Glow = light;
        hint.SetActive(false);
        holder.HintGlow = hintGlow;

        var rest = new GameObject("CapPosition", go.transform);
        rest.transform.localPosition = new Vector3(0f, BoardGeometry.LidRestCentreY, 0f);
        holder.capPosition = rest;
        var wait = new GameObject("OriginCap", go.transform);
        wait.transform.localPosition = new Vector3(0f, BoardGeometry.LidRestCentreY + LidWaitRise, 0f);
        holder.originCap = wait;

        var cap = new GameObject("Cap", go.transform);
        cap.transform.localPosition = wait.transform.localPosition;
        cap.AddComponent<SpriteRenderer>().sortingOrder = SortingOrders.Lid;
        holder._hat = Accessory(cap.transform, "Hat", "Holder/Accessory/hat", SortingOrders.LidAccessory);
        holder._bow = Accessory(cap.transform, "Bow", "Holder/Accessory/bow", SortingOrders.LidAccessory);
        holder._glass = Accessory(cap.transform, "Glasses", "Holder/Accessory/glasses", SortingOrders.LidAccessory);
        cap.SetActive(false);
        holder.cap = cap;

        go.MakeTemplate();
        return holder;
    }

    public static Ball Ball()
    {
        var go = new GameObject("BallTemplate");
        go.transform.localScale = new Vector3(BoardScale, BoardScale, 1f);
        var r = go.AddComponent<SpriteRenderer>();
        r.sortingOrder = SortingOrders.Ball;
        var ball = go.AddComponent<Ball>();
        ball.Context = GameContext.Current;
        ball._renderer = r;
        ball._useSprites = true;
        ball._groupColors = PetGroups.All.Select(g => g.Color).ToArray();
        ball._groupSprites = Enumerable.Range(0, PetGroups.Count).Select(g => Ui.Sprite($"Pets/{g}")).ToArray();
        ball._groupSprites_Emoji = Enumerable.Range(0, PetGroups.Count * 4).Select(i => Ui.Sprite($"Pets/{i / 4}_face{i % 4}")).ToArray();
        ball._hat = Accessory(go.transform, "Hat", "Pets/Accessory/hat", SortingOrders.BallAccessory);
        ball._bow = Accessory(go.transform, "Bow", "Pets/Accessory/bow", SortingOrders.BallAccessory);
        ball._glass = Accessory(go.transform, "Glass", "Pets/Accessory/glasses", SortingOrders.BallAccessory);
        ball._glassOn = Accessory(go.transform, "GlassOn", "Pets/Accessory/glasses_on", SortingOrders.BallAccessory);
        go.MakeTemplate();
        return ball;
    }

    /// <summary>An accessory picture on a lid or a ball, hidden until a pet shows it; its pivot places it.</summary>
    private static GameObject Accessory(Transform on, string name, string sprite, int order)
    {
        var a = new GameObject(name, on);
        var r = a.AddComponent<SpriteRenderer>();
        r.sprite = Ui.Sprite(sprite);
        r.sortingOrder = order;
        a.SetActive(false);
        return a;
    }
}
