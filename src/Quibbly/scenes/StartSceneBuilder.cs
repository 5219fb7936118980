/*
 * Assembles the start scene in code: it creates game objects, adds components and fills in their
 * fields. Build is the entry point and makes the camera, the backdrop and the logo, then the
 * managers, the hub, the splash and last the services starter. BuildHub loads the hub's sounds and
 * type lists and takes its two panels from BuildPopUp and BuildLoading, which each build under the
 * canvas they are given and return the panel with its references set. Nothing here remembers an
 * earlier call, so a second Build would create a second set of objects.
 */
using lumora;
using Quibbly.Board;
using Quibbly.Shell;

namespace Quibbly.Scenes;

/// <summary>
/// The start scene: the long-lived managers, the shared panels under the hub, the start
/// background, the splash that hands over, and the start of the outside services.
/// </summary>
public static class StartSceneBuilder
{
    /// <summary>
    /// The start canvas has order 0, so shared panels draw over it, and the loading canvas at 200
    /// draws over both.
    /// </summary>
    public const int SharedCanvasOrder = 100;
    public const int LoadingCanvasOrder = 200;
    /// <summary>The world camera shows the 1080 x 1920 reference screen at 100 pixels a unit.</summary>
    public const float CameraHalfHeight = 9.6f;
    public const int BackgroundOrder = -100;
    public const float SplashSeconds = 1.2f;
    public const float LoadingFadeSeconds = 0.35f;
    /// <summary>
    /// The start canvas and the loading panel both place the logo with this anchor and LogoSize, so
    /// it keeps its place when one covers the other.
    /// </summary>
    public static readonly Vector2 LogoAnchor = new(0.5f, 0.62f);
    public static readonly Vector2 LogoSize = new(860f, 360f);

    /// <summary>The level files in the order of the modes' values.</summary>
    public static readonly string[] LevelFiles = ["levels/Easy", "levels/Normal", "levels/Hard", "levels/Tutorial"];
    public const string HardList = "levels/types/hard";
    public const string VeryHardList = "levels/types/veryHard";

    public static void Build()
    {
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // Half of the view's height: 2 x 9.6 = 19.2 units, which at 100 pixels a unit is the 1920
        // of the reference screen.
        cam.orthographicSize = CameraHalfHeight;
        cam.transform.position = new Vector3(0, 0, -10);

        var bg = new GameObject(LoadingBg.ObjectName);
        var bgRenderer = bg.AddComponent<SpriteRenderer>();
        bgRenderer.sortingOrder = BackgroundOrder;
        bg.AddComponent<CoverCamera>();
        bg.AddComponent<LoadingBg>().background = bgRenderer;

        var canvas = Ui.Canvas("StartCanvas", 0);
        var logo = Ui.Image("Logo", canvas.transform, "UI/logo", LogoAnchor, Vector2.Zero, LogoSize);
        logo.preserveAspect = true;
        logo.raycastTarget = false;

        new GameObject("DataManager").AddComponent<DataManager>();
        var catalogue = new GameObject("ResourceManager").AddComponent<ResourceManager>();
        // Appended in array order, so a file's index in the list equals its mode's value; Hard is
        // at index 2, for example. Reordering LevelFiles would give modes each other's levels.
        foreach (var f in LevelFiles) catalogue._modeLvlAssets.Add(Resources.Load<TextAsset>(f));
        new GameObject("GameManager").AddComponent<GameManager>();
        new GameObject("AudioManager").AddComponent<AudioManager>();
        BuildHub();
        // Created once the managers and the hub exist, because it hands over to what follows.
        new GameObject("Splash").AddComponent<Splash>().holdSeconds = SplashSeconds;
        new GameObject("AppServicesInit").AddComponent<AppServicesInit>();
    }

    /// <summary>
    /// The audio sources and both canvases are parented to the hub's object, so they live and die
    /// with it.
    /// </summary>
    private static void BuildHub()
    {
        var hubGo = new GameObject("SharedUIManager");
        var hub = hubGo.AddComponent<SharedUIManager>();
        hub.hard = Resources.LoadRecord<DataTypeSet>(HardList);
        hub.veryHard = Resources.LoadRecord<DataTypeSet>(VeryHardList);
        // Position alone tells the clips apart: 0 is the click and 1 the cap here, 0 is losing and
        // 1 completing in GameStatus.
        hub.soundEffects = [Resources.Load<AudioClip>("Audio/click"), Resources.Load<AudioClip>("Audio/cap")];
        hub.GameStatus = [Resources.Load<AudioClip>("Audio/lose"), Resources.Load<AudioClip>("Audio/complete")];

        var music = new GameObject("MusicBG", hubGo.transform).AddComponent<AudioSource>();
        music.clip = Resources.Load<AudioClip>("Audio/music");
        music.loop = true;
        music.volume = 0.55f;
        hub.MusicBG = music;
        // Effects get a source of their own, so playing one leaves the looping music's clip and
        // volume alone.
        hub.SoundEffect = new GameObject("SoundEffect", hubGo.transform).AddComponent<AudioSource>();

        var shared = Ui.Canvas("SharedCanvas", SharedCanvasOrder, hubGo.transform);
        hub._popUpPanel = BuildPopUp(shared.transform);

        var loadingCanvas = Ui.Canvas("LoadingCanvas", LoadingCanvasOrder, hubGo.transform);
        hub._loadingPanel = BuildLoading(loadingCanvas.transform);
    }

    private static LoadingPanel BuildLoading(Transform parent)
    {
        var root = Ui.Full("LoadingPanel", parent).transform;
        var panel = root.gameObject.AddComponent<LoadingPanel>();
        // The group gives the background, logo and label a single alpha, so the panel can fade as
        // one.
        root.gameObject.AddComponent<CanvasGroup>();
        var bg = Ui.Image("Background", root, null, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        // The image is created with zero size, so stretching it to the root is what gives it an
        // area.
        bg.rectTransform!.Stretch();
        bg.preserveAspect = false;
        panel.background = bg;
        var cover = bg.gameObject.AddComponent<CoverImage>();
        cover.image = bg;
        var logo = Ui.Image("Logo", root, "UI/logo", LogoAnchor, Vector2.Zero, LogoSize);
        logo.preserveAspect = true;
        Ui.OutlinedLabel("Loading", root, "Loading...", 64, new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(700, 110));
        panel.anim = Ui.FadeAnimator(root.gameObject, LoadingFadeSeconds);
        return panel;
    }

    private static PopUpPanel BuildPopUp(Transform parent)
    {
        var root = Ui.Full("PopUpPanel", parent).transform;
        var popup = root.gameObject.AddComponent<PopUpPanel>();
        Ui.Backdrop(root);

        var content = Ui.Card("Content", root, new Vector2(860, 640), "Oops!", out _).transform;
        popup.contentPanel = content.gameObject;
        // Both messages lie on the same spot of this card and start hidden, so only one should be
        // switched on at a time.
        popup.noAdsPanel = Message(content, "NoAds", "No video is ready right now.\nPlease try again in a moment.");
        popup.noticePanel = Message(content, "Notice", "You have played every level there is.\nNew levels are on their way!");
        var ok = Ui.PillButton("OkButton", content, "pill_green", "OK", new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(380, 140));
        ok.onClick.Bind(popup, p => p.OnClickCancel(0));

        var noGift = Ui.Card("NoGift", root, new Vector2(860, 640), "Not yet!", out _).transform;
        // Message returns its label switched off; this card has a single text, so it is turned on
        // here and then shows whenever the card does.
        Message(noGift, "Message", "Your gift is not ready yet.\nCome back when the timer runs out!").SetActive(true);
        popup.noGiftPanel = noGift.gameObject;
        var ok2 = Ui.PillButton("OkButton", noGift, "pill_green", "OK", new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(380, 140));
        ok2.onClick.Bind(popup, p => p.OnClickCancel(0));

        popup.anim = Ui.PopAnimator(root.gameObject);
        // Only the root is switched off, last, so the pop-up starts hidden while its children keep
        // their own active states.
        root.gameObject.SetActive(false);
        return popup;
    }

    private static GameObject Message(Transform card, string name, string text)
    {
        // The text is 740 wide on an 860 card, which leaves 60 on each side.
        var t = Ui.Label(name, card, text, 54, Ui.Ink, new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(740, 260));
        t.wrap = true;
        t.gameObject.SetActive(false);
        return t.gameObject;
    }
}
