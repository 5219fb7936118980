/*
 * Puts together the object tree of the play scene in code: camera, background, holder and ball
 * templates, the play controller and the screen over the board. Build is the entry point and makes
 * the LevelManager before any panel, because the panel helpers bind button clicks to it and write
 * their buttons, badges and panels into its fields. The in-play screen's own controls are bound to
 * its GamePlayPanel instead. Panels that open later are built whole, wired, and then switched off
 * at the root, so showing one only means activating that root.
 */
using Quibbly.Board;
using Quibbly.Outcome;
using Quibbly.Shell;

namespace Quibbly.Scenes;

/// <summary>
/// The play scene "Main": the board camera and background, the holder and ball templates, the
/// play controller, and the in-play screen with its panels.
/// </summary>
public static class MainSceneBuilder
{
    /// <summary>Holders and balls are drawn at this share of the art's size.</summary>
    public const float BoardScale = 0.8f;
    /// <summary>Horizontal spacing between holder centres (world units).</summary>
    public const float HolderSpacing = 1.35f;
    /// <summary>The camera sits a little below the controller so the board is centred between the bars.</summary>
    public static readonly Vector3 CameraPosition = new(0f, -0.3f, -10f);
    /// <summary>A tap counts anywhere on the tube and the space a lifted ball takes above it (tube units).</summary>
    public static readonly Vector2 TubeTapSize = new(1.6f, 5.8f);
    /// <summary>
    /// In tube units the tap box runs from -0.2 to 5.6 (5.8 tall). At BoardScale its width of 1.6
    /// becomes 1.28 world units, just under HolderSpacing of 1.35, so the boxes of neighbouring
    /// tubes do not overlap. Check that again when changing any of the three.
    /// </summary>
    public const float TubeTapBottom = -0.2f;
    /// <summary>The lid waits this far above its resting place before it slides down.</summary>
    public const float LidWaitRise = 1.0f;
    /// <summary>
    /// Higher orders are drawn in front. The glow lies behind its tube, and balls (30) are drawn
    /// over the lid (20). Each accessory is one step above the lid or ball it sits on, so it covers
    /// its wearer.
    /// </summary>
    public const int BackgroundOrder = -100, EffectOrder = -1, TubeOrder = 0, LidOrder = 20, LidAccessoryOrder = 21, BallOrder = 30, BallAccessoryOrder = 31;
    /// <summary>
    /// BarButtonSpacing runs from centre to centre: with buttons 170 wide, 220 leaves a gap of 50
    /// between neighbours.
    /// </summary>
    public const float TopBarHeight = 240f, BottomBarHeight = 280f, RoundButtonSize = 170f, BarButtonSpacing = 220f;

    /// <summary>
    /// Builds the scene from nothing. The board side comes first, then the canvas, whose helpers
    /// all need the finished controller as their click target.
    /// </summary>
    public static void Build()
    {
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.transform.position = CameraPosition;
        cam.backgroundColor = Color.FromHex("#2B3350");

        var bgGo = new GameObject("Background");
        // No picture is set here. The renderer is handed to the controller as its background,
        // while CoverCamera is given the camera to work against.
        var bg = bgGo.AddComponent<SpriteRenderer>();
        bg.sortingOrder = BackgroundOrder;
        bgGo.AddComponent<CoverCamera>().targetCamera = cam;

        var lmGo = new GameObject("LevelManager");
        var lm = lmGo.AddComponent<LevelManager>();
        lm._minXDistanceBetweenHolders = HolderSpacing;
        lm._camera = cam;
        lm.background = bg;
        lm._holderPrefab = HolderTemplate();
        lm._ballPrefab = BallTemplate();
        lm._winClip = Resources.Load<AudioClip>("Audio/win");
        lm._nomoveClip = Resources.Load<AudioClip>("Audio/nomove");

        var canvas = Ui.Canvas("Canvas", 0);
        var hud = BuildHud(canvas.transform, lm);
        // Handed over as a plain object. On a solved survival stage UIManager calls GetComponent
        // for ISurvivalPlayPanel on this very object, so that component must sit here and not on a
        // child; if it is missing, the call is skipped silently.
        lm.GamePlayPanel = hud.gameObject;
        // The stuck panel and the help offer are made after the in-play screen and are its
        // siblings, which puts them over the bars, since later siblings are drawn on top.
        lm.NoMovePanel = BuildStuckPanel(canvas.transform, lm);
        BuildHelpOffer(canvas.transform, lm);
    }

    /// <summary>
    /// Makes the holder that the controller receives as its prefab. Child positions below are in
    /// tube units and shrink with the root's scale, so they need no scaling of their own.
    /// </summary>
    private static Holder HolderTemplate()
    {
        var go = new GameObject("HolderTemplate");
        go.transform.localScale = new Vector3(BoardScale, BoardScale, 1f);
        var tube = go.AddComponent<SpriteRenderer>();
        // The tube's picture sits with its bottom on the holder's origin, as the art's pivot says.
        tube.sprite = Ui.Sprite("Holder/tube");
        tube.sortingOrder = TubeOrder;
        var tap = go.AddComponent<BoxCollider2D>();
        tap.size = TubeTapSize;
        // The box is placed by its centre: -0.2 + 5.8 / 2 = 2.7 above the holder's origin, which
        // is the tube's bottom.
        tap.offset = new Vector2(0f, TubeTapBottom + TubeTapSize.Y / 2f);
        var holder = go.AddComponent<Holder>();
        holder._maxBalls = 4;
        holder._ballRadius = BoardGeometry.BallSize / 2f;
        holder._popClip = Resources.Load<AudioClip>("Audio/pop");
        holder._putClip = Resources.Load<AudioClip>("Audio/put");
        // One lid picture per pet group, with the group's number as both array index and file
        // name. A new group needs its own lid picture.
        holder.spriteArray = Enumerable.Range(0, PetGroups.Count).Select(g => Ui.Sprite($"Holder/lid/{g}")).ToArray();

        var effect = new GameObject("Effect", go.transform);
        var glow = effect.AddComponent<SpriteRenderer>();
        glow.sprite = Ui.Sprite("Holder/effect");
        glow.sortingOrder = EffectOrder;
        effect.SetActive(false);
        holder.effectHolder = effect;

        // This object and OriginCap below carry no picture. They only mark the two ends of the
        // lid's slide, so moving a marker moves where the lid stops or waits.
        var rest = new GameObject("CapPosition", go.transform);
        rest.transform.localPosition = new Vector3(0f, BoardGeometry.LidRestCentreY, 0f);
        holder.capPosition = rest;
        var wait = new GameObject("OriginCap", go.transform);
        // The rise is in tube units: 1.0 here is 0.8 world units at BoardScale.
        wait.transform.localPosition = new Vector3(0f, BoardGeometry.LidRestCentreY + LidWaitRise, 0f);
        holder.originCap = wait;

        var cap = new GameObject("Cap", go.transform);
        // The lid starts exactly on the waiting marker, so its slide begins there without a jump.
        cap.transform.localPosition = wait.transform.localPosition;
        // The lid gets no picture here, as it depends on the pet group; the choices are in
        // spriteArray. Its accessories are children of the lid and move with it.
        cap.AddComponent<SpriteRenderer>().sortingOrder = LidOrder;
        holder._hat = Accessory(cap.transform, "Hat", "Holder/Accessory/hat", LidAccessoryOrder);
        holder._bow = Accessory(cap.transform, "Bow", "Holder/Accessory/bow", LidAccessoryOrder);
        holder._glass = Accessory(cap.transform, "Glasses", "Holder/Accessory/glasses", LidAccessoryOrder);
        cap.SetActive(false);
        holder.cap = cap;

        go.MakeTemplate();
        return holder;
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

    /// <summary>
    /// Makes the ball that the controller receives as its prefab. It holds the look of every pet
    /// group in arrays, so one template serves all kinds.
    /// </summary>
    private static Ball BallTemplate()
    {
        var go = new GameObject("BallTemplate");
        go.transform.localScale = new Vector3(BoardScale, BoardScale, 1f);
        var r = go.AddComponent<SpriteRenderer>();
        r.sortingOrder = BallOrder;
        var ball = go.AddComponent<Ball>();
        ball._renderer = r;
        ball._useSprites = true;
        // Colours follow the order of PetGroups.All, while the pictures below are loaded by number
        // from 0. Position g in that list must therefore be the same pet as picture g.
        ball._groupColors = PetGroups.All.Select(g => g.Color).ToArray();
        ball._groupSprites = Enumerable.Range(0, PetGroups.Count).Select(g => Ui.Sprite($"Pets/{g}")).ToArray();
        // A flat list with four faces per group: face f of group g is at g * 4 + f. Index 6, for
        // example, gives 6 / 4 = 1 and 6 % 4 = 2, so it loads "Pets/1_face2".
        ball._groupSprites_Emoji = Enumerable.Range(0, PetGroups.Count * 4).Select(i => Ui.Sprite($"Pets/{i / 4}_face{i % 4}")).ToArray();
        ball._hat = Accessory(go.transform, "Hat", "Pets/Accessory/hat", BallAccessoryOrder);
        ball._bow = Accessory(go.transform, "Bow", "Pets/Accessory/bow", BallAccessoryOrder);
        ball._glass = Accessory(go.transform, "Glass", "Pets/Accessory/glasses", BallAccessoryOrder);
        ball._glassOn = Accessory(go.transform, "GlassOn", "Pets/Accessory/glasses_on", BallAccessoryOrder);
        go.MakeTemplate();
        return ball;
    }

    /// <summary>
    /// Builds the top and bottom bars and the two panels that belong to the in-play screen, and
    /// returns the GamePlayPanel. References are split: the undo, tube and help controls go to the
    /// controller, the rest to the panel.
    /// </summary>
    private static GamePlayPanel BuildHud(Transform canvas, LevelManager lm)
    {
        var root = Ui.Full("GamePlayPanel", canvas).transform;
        var hud = root.gameObject.AddComponent<GamePlayPanel>();

        var top = Ui.Rect("TopBar", root);
        // The anchors span the parent's whole width at its top edge, so a sizeDelta of 0 across
        // means full width and TopBarHeight is the real height. The pivot at the top makes the bar
        // hang down from the edge.
        top.anchorMin = new Vector2(0f, 1f);
        top.anchorMax = new Vector2(1f, 1f);
        top.pivot = new Vector2(0.5f, 1f);
        top.sizeDelta = new Vector2(0f, TopBarHeight);
        hud.topPanel = top;
        var menu = Ui.RoundButton("MenuButton", top.transform, "round_blue", "menu", new Vector2(0f, 0.5f), new Vector2(120, 0), 150);
        // The click sound and the action are separate handlers on the same click. The target is
        // passed into the lambda, which captures nothing itself.
        menu.onClick.Bind(lm, l => l.soundButton());
        menu.onClick.Bind(lm, l => l.OnClickMenu());
        menu.gameObject.AddComponent<PanelGate>().panel = PanelGate.Kind.Pause;
        var settings = Ui.RoundButton("SettingButton", top.transform, "round_purple", "settings", new Vector2(1f, 0.5f), new Vector2(-120, 0), 150);
        settings.onClick.Bind(lm, l => l.soundButton());
        settings.onClick.Bind(lm, l => l.OnClickSetting());
        settings.gameObject.AddComponent<PanelGate>().panel = PanelGate.Kind.Setting;
        hud._lvlTxt = Ui.OutlinedLabel("LevelText", top.transform, "Level 01", 84, new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(560, 120));
        var badge = Ui.Image("LevelType", top.transform, "UI/badge_hard", new Vector2(0.5f, 0f), new Vector2(0, 0), new Vector2(300, 96));
        badge.preserveAspect = true;
        hud._levelType = badge;
        hud._levelTypeText = Ui.OutlinedLabel("Label", badge.transform, "Hard", 44, new Vector2(0.5f, 0.5f), new Vector2(40, 2), new Vector2(190, 70));
        // Index 0 is hard and 1 is very hard. There is no picture for a normal level.
        hud.types = [Ui.Sprite("UI/badge_hard"), Ui.Sprite("UI/badge_veryhard")];

        var bottom = Ui.Rect("BottomBar", root);
        bottom.anchorMin = Vector2.Zero;
        bottom.anchorMax = new Vector2(1f, 0f);
        bottom.pivot = new Vector2(0.5f, 0f);
        bottom.sizeDelta = new Vector2(0f, BottomBarHeight);
        hud.bottomPanel = bottom;
        // The buttons are anchored to the bar's bottom edge, so half the height (140) centres them
        // vertically. Across, the multiples of the spacing put the four at -330, -110, 110 and
        // 330, even about the middle.
        var y = BottomBarHeight / 2f;
        var undo = Ui.RoundButton("UndoButton", bottom.transform, "round_orange", "undo", new Vector2(0.5f, 0f), new Vector2(-1.5f * BarButtonSpacing, y), RoundButtonSize);
        undo.onClick.Bind(lm, l => l.soundButton());
        undo.onClick.Bind(lm, l => l.OnClickUndo());
        lm._undoBtn = undo;
        lm._undoCount = Ui.CountBadge(undo.transform, "UndoCount");
        var add = Ui.RoundButton("AddHolderButton", bottom.transform, "round_green", "add_holder", new Vector2(0.5f, 0f), new Vector2(-0.5f * BarButtonSpacing, y), RoundButtonSize);
        add.onClick.Bind(lm, l => l.soundButton());
        add.onClick.Bind(lm, l => l.AddHolder());
        lm._holderBtn = add;
        lm._holderCount = Ui.CountBadge(add.transform, "HolderCount");
        var help = Ui.RoundButton("HelpButton", bottom.transform, "round_pink", "hint", new Vector2(0.5f, 0f), new Vector2(0.5f * BarButtonSpacing, y), RoundButtonSize);
        help.onClick.Bind(lm, l => l.soundButton());
        help.onClick.Bind(lm, l => l.OnClickAdsBtn());
        lm.AdsBtn = help;
        var skip = Ui.RoundButton("SkipButton", bottom.transform, "round_blue", "skip", new Vector2(0.5f, 0f), new Vector2(1.5f * BarButtonSpacing, y), RoundButtonSize);
        skip.onClick.Bind(lm, l => l.soundButton());
        // The sound comes from the controller, but the skip itself goes to the in-play screen,
        // which owns the confirmation panel built below.
        skip.onClick.Bind(hud, h => h.OnClickSkipBtn());
        var video = Ui.RoundButton("VideoButton", top.transform, "round_red", "video", new Vector2(1f, 0.5f), new Vector2(-300, 0), 130);
        hud.watchVideoButton = video;
        // The walkthrough videos panel is not part of this scene yet; its button stays away until it is.
        video.gameObject.SetActive(false);

        // Both panels are children of the in-play screen made after its bars, so they cover the
        // bars and disappear with the screen when it is hidden.
        hud._skipPanel = BuildSkipPanel(root, hud);
        hud.tutorialPanel = BuildTutorialOverlay(root, hud);
        return hud;
    }

    /// <summary>
    /// The question asked before a level is skipped. Both answers go to the in-play screen, and the
    /// returned root is what it switches on and off.
    /// </summary>
    private static GameObject BuildSkipPanel(Transform parent, GamePlayPanel hud)
    {
        var root = Ui.Full("SkipPanel", parent).transform;
        root.gameObject.AddComponent<ScenePanel>();
        Ui.Backdrop(root);
        var card = Ui.Card("Card", root, new Vector2(860, 680), "Skip level?", out _).transform;
        var msg = Ui.Label("Message", card, "Watch a short video to skip this level.\nIt counts as solved with one star.", 52, Ui.Ink, new Vector2(0.5f, 0.5f), new Vector2(0, 50), new Vector2(740, 260));
        msg.wrap = true;
        var yes = Ui.PillButton("SkipButton", card, "pill_green", "Skip", new Vector2(0.5f, 0f), new Vector2(-190, 130), new Vector2(340, 140));
        yes.onClick.Bind(hud, h => h.OnClickToSkip());
        var no = Ui.PillButton("CloseButton", card, "pill_grey", "Keep playing", new Vector2(0.5f, 0f), new Vector2(190, 130), new Vector2(340, 140), 46);
        no.onClick.Bind(hud, h => h.OnCloseBtn());
        root.gameObject.SetActive(false);
        return root.gameObject;
    }

    private static GameObject BuildTutorialOverlay(Transform parent, GamePlayPanel hud)
    {
        var root = Ui.Full("TutorialPanel", parent).transform;
        root.gameObject.AddComponent<ScenePanel>();
        // A thin backdrop, at 0.4 opacity, keeps the board visible behind the instructions.
        Ui.Backdrop(root, new Color(0.05f, 0.04f, 0.1f, 0.4f));
        var card = Ui.Card("Card", root, new Vector2(900, 820), "How to play", out _, new Vector2(0, 200)).transform;
        var msg = Ui.Label("Message", card, "Tap a tube to lift its top pet.\nTap another tube to drop it there: onto an empty tube or onto a pet of its own kind.\nGive every kind a tube of its own!", 48, Ui.Ink, new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(780, 400));
        msg.wrap = true;
        var hand = Ui.Image("Hand", root, "UI/hand", new Vector2(0.5f, 0.5f), new Vector2(220, -330), new Vector2(200, 200));
        // The hand is only a picture; without this it could catch taps meant for what lies under
        // it.
        hand.raycastTarget = false;
        var ok = Ui.PillButton("GotItButton", card, "pill_green", "Got it!", new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(400, 140));
        ok.onClick.Bind(hud, h => h.OnClickSkipTutorial());
        root.gameObject.SetActive(false);
        return root.gameObject;
    }

    /// <summary>
    /// Builds the panel for a board with no useful move. StuckBoardPanel sits on the returned root
    /// and, when shown, enables the two help buttons by the player's stock, so both must be
    /// assigned to it here.
    /// </summary>
    private static GameObject BuildStuckPanel(Transform canvas, LevelManager lm)
    {
        var root = Ui.Full("NoMovePanel", canvas).transform;
        root.gameObject.AddComponent<ScenePanel>();
        var panel = root.gameObject.AddComponent<StuckBoardPanel>();
        Ui.Backdrop(root);
        var card = Ui.Card("Card", root, new Vector2(880, 760), "Out of moves!", out _).transform;
        Ui.Label("Message", card, "No useful move is left.", 54, Ui.Ink, new Vector2(0.5f, 1f), new Vector2(0, -230), new Vector2(760, 100));
        var add = Ui.PillButton("AddHolderButton", card, "pill_green", "Extra tube", new Vector2(0.5f, 0.5f), new Vector2(-200, -30), new Vector2(360, 140), 52);
        add.onClick.Bind(lm, l => l.addHolderNomove());
        panel.addHolderBtn = add;
        var undo = Ui.PillButton("UndoButton", card, "pill_orange", "Undo", new Vector2(0.5f, 0.5f), new Vector2(200, -30), new Vector2(360, 140), 52);
        undo.onClick.Bind(lm, l => l.undoNomove());
        panel.undoBtn = undo;
        // StuckBoardPanel never touches this button, so a player with no tubes or undos left still
        // has a way on.
        var again = Ui.PillButton("RetryButton", card, "pill_blue", "Try again", new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(420, 140), 52);
        again.onClick.Bind(lm, l => l.resetLevel());
        root.gameObject.SetActive(false);
        return root.gameObject;
    }

    /// <summary>
    /// Builds one card with two pages laid over each other: choosing a reward, then claiming it.
    /// Nothing is returned; the controller receives the root, both pages and their parts, and runs
    /// the switch between them.
    /// </summary>
    private static void BuildHelpOffer(Transform canvas, LevelManager lm)
    {
        var root = Ui.Full("ItemAdsPanel", canvas).transform;
        root.gameObject.AddComponent<ScenePanel>();
        Ui.Backdrop(root);
        var card = Ui.Card("Card", root, new Vector2(900, 900), "Need a hand?", out _).transform;
        var close = Ui.RoundButton("CloseButton", card, "round_red", "close", new Vector2(1f, 1f), new Vector2(-40, -40), 120);
        close.onClick.Bind(lm, l => l.CloseBtn());

        var choose = Ui.Rect("AdsPanel", card).Stretch().transform;
        Ui.Label("Message", choose, "Watch a video for a helping hand:", 48, Ui.Ink, new Vector2(0.5f, 1f), new Vector2(0, -200), new Vector2(780, 90));
        var undo = Choice(choose, "UndoChoice", "undo", "+5 undos", new Vector2(-190, 20), out var undoMark);
        // The number identifies the reward: 0 for undos, 1 for the tube.
        undo.onClick.Bind(lm, l => l.setChoose(0));
        var holder = Choice(choose, "HolderChoice", "add_holder", "+1 tube", new Vector2(190, 20), out var holderMark);
        holder.onClick.Bind(lm, l => l.setChoose(1));
        var go = Ui.PillButton("WatchButton", choose, "pill_green", "Watch video", new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(460, 140), 52);
        go.onClick.Bind(lm, l => l.OnClickAdsHelp());

        var reward = Ui.Rect("RewardPanel", card).Stretch().transform;
        var rays = Ui.Image("Light", reward, "UI/light_rays", new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(520, 520));
        rays.raycastTarget = false;
        var undoPack = Ui.Image("UndoPack", reward, "UI/Icon/undo", new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(240, 240), Ui.Ink);
        // Both reward pictures share the same spot and neither is hidden here, so which one shows
        // is up to the controller that holds them.
        var extra = Ui.Image("ExtraHolder", reward, "UI/Icon/add_holder", new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(240, 240), Ui.Ink);
        var claim = Ui.PillButton("ClaimButton", reward, "pill_green", "Claim", new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(400, 140));
        claim.onClick.Bind(lm, l => l.claimReward());
        reward.gameObject.SetActive(false);

        lm.itemAdsPlanel = root.gameObject;
        lm.itemAdsPlanel2 = rays.gameObject;
        lm._adsPanel = choose.gameObject;
        lm._rewardPanel = reward.gameObject;
        // Kept in the order of the numbers given to setChoose, undo first and tube second. Change
        // both together.
        lm._rewards = [undoPack.gameObject, extra.gameObject];
        lm._addUndo = undo;
        lm._addHolder = holder;
        lm._chooseBtn = go;
        lm._imgUndo = undoMark;
        lm._imgHolder = holderMark;
        // Only the root and the reward page are off; the choosing page stays active inside, so
        // opening the root shows that page first.
        root.gameObject.SetActive(false);
    }

    /// <summary>
    /// A tile that is itself the button. Its icon and check mark ignore taps so that the tile gets
    /// them, and the hidden mark is passed out for the caller to hand to the controller.
    /// </summary>
    private static Button Choice(Transform parent, string name, string icon, string label, Vector2 at, out Image mark)
    {
        var tile = Ui.Image(name, parent, "UI/tile", new Vector2(0.5f, 0.5f), at, new Vector2(330, 330));
        var b = tile.gameObject.AddComponent<Button>();
        var ic = Ui.Image("Icon", tile.transform, "UI/Icon/" + icon, new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(170, 170), Ui.Ink);
        ic.raycastTarget = false;
        Ui.Label("Label", tile.transform, label, 50, Ui.Ink, new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(300, 80));
        mark = Ui.Image("Check", tile.transform, "UI/check", new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(100, 100));
        mark.raycastTarget = false;
        mark.gameObject.SetActive(false);
        return b;
    }
}
