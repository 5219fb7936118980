using MainMenu;
using Quibbly.Shell;
using Quibbly.Shell.Screens.Menu;

namespace Quibbly.Shop;

/// <summary>
/// The shop of the main menu: gold buys pets (an accessory every pet on the board wears) and
/// themes (the picture behind the menus and the board). Two views, pets and themes, and a
/// full-screen look at a theme that any press puts away.
/// </summary>
public sealed class ShopPanel : Component, IShopPanel
{
    public enum PanelActive { PetView = 0, ThemeView = 1, Preview = 2 }

    /// <summary>The main menu's title screen, whose picture follows the theme.</summary>
    public const string MenuPanelPath = "Canvas/MainMenuPanel";
    /// <summary>A coming panel fades in over this long.</summary>
    public const float FadeInSeconds = 0.18f;

    public Button? closeButton;
    public Button? viewPetButton;
    public Button? viewThemeButton;
    public GameObject? petActive;
    public GameObject? themeActive;
    public GameObject? petView;
    public GameObject? themeView;
    public GameObject? content;
    /// <summary>The previews; child i is the full-screen picture of theme i + 1.</summary>
    public GameObject? preview;
    /// <summary>The pet tiles in pet id order: the tile of pet n at n - 1.</summary>
    public PetItem[] items = [];
    public PetItem[] themes = [];
    public GameObject? btnClosePreview;
    public Image? background;
    /// <summary>The purchase pictures: 0 while the price is out of reach, 1 when it can be paid.</summary>
    public Sprite?[] purchaseBtn = new Sprite?[2];
    /// <summary>Faded in whenever the shop opens.</summary>
    public CanvasGroup? Fade;
    public PanelActive panelActive = PanelActive.PetView;
    /// <summary>The menu's scene script, whose game-mode panel follows the theme too.</summary>
    public UIManager? Menu;
    public GameContext? Context;

    public bool Showing => gameObject.activeSelf;

    /// <summary>The frame the look at a theme opened in.</summary>
    private int previewFrame;

    private PlayerData Record => (Context ?? throw new InvalidOperationException("The shop needs the game's context, which its builder sets")).Record;

    protected override void Awake() => closeButton?.onClick.AddListener(Close);

    protected override void Start()
    {
        // Closing also turns back to the pets, so the shop always opens on them.
        closeButton?.onClick.AddListener(ShowPetView);
        viewPetButton?.onClick.AddListener(ShowPetView);
        viewThemeButton?.onClick.AddListener(ShowThemeView);
        if (Record.ActivePetItem != 0) ActiveItem(Record.ActivePetItem);
    }

    protected override void Update()
    {
        // The key that opened the look (Enter on a theme's picture) is not the one that closes it.
        if (panelActive == PanelActive.Preview && Time.frameCount > previewFrame && (Input.GetMouseButtonDown(0) || Input.anyKeyDown)) ClosePreview();
    }

    public void Show()
    {
        gameObject.SetActive(true);
        ChangeBg();
        if (Fade != null)
        {
            Tweens.Kill(Fade);
            Fade.alpha = 0f;
            Tweens.Fade(Fade, 1f, FadeInSeconds);
        }
    }

    public void Close() => gameObject.SetActive(false);

    public void ShowPetView() => ShowView(PanelActive.PetView);
    public void ShowThemeView() => ShowView(PanelActive.ThemeView);

    /// <summary>Lights the tab of a view and shows its tiles; the other tab becomes the button that opens its own.</summary>
    private void ShowView(PanelActive view)
    {
        var pets = view == PanelActive.PetView;
        viewPetButton?.gameObject.SetActive(!pets);
        petActive?.SetActive(pets);
        petView?.SetActive(pets);
        viewThemeButton?.gameObject.SetActive(pets);
        themeActive?.SetActive(!pets);
        themeView?.SetActive(!pets);
        panelActive = view;
    }

    /// <summary>Shows theme <paramref name="itemId"/> over the whole screen; only from the theme view.</summary>
    public void PreviewItem(int itemId)
    {
        if (panelActive != PanelActive.ThemeView || preview == null) return;
        preview.SetActive(true);
        var pictures = preview.transform.Children;
        for (var i = 1; i <= pictures.Count; i++) pictures[i - 1].gameObject.SetActive(itemId == i);
        content?.SetActive(false);
        panelActive = PanelActive.Preview;
        previewFrame = Time.frameCount;
    }

    public void ClosePreview()
    {
        preview?.SetActive(false);
        content?.SetActive(true);
        btnClosePreview?.SetActive(false);
        panelActive = PanelActive.ThemeView;
    }

    /// <summary>Takes the worn mark off every pet tile.</summary>
    public void EquipItem(int id)
    {
        foreach (var item in items) item.UnEquipItem();
    }

    /// <summary>Puts theme <paramref name="id"/> on, marks no other tile, and dresses every screen in it.</summary>
    public void EquipTheme(int id)
    {
        foreach (var theme in themes) theme.UnEquipTheme();
        Record.ActiveThemeItem = id;
        ChangeEveryBackground();
    }

    /// <summary>Puts the default theme back on every screen.</summary>
    public void UnEquipTheme()
    {
        Record.ActiveThemeItem = 0;
        ChangeEveryBackground();
    }

    /// <summary>The shop, the level list, the loading panel, the game modes and the menu follow the equipped theme, and so does the menu's moving sky.</summary>
    public void ChangeEveryBackground()
    {
        ChangeBg();
        Context?.Hub._levelsPanel?.ChangeBg();
        Context?.Hub._loadingPanel?.ChangeBg();
        Menu?.GameModePanel?.ChangeBg();
        GameObject.Find(MenuPanelPath)?.GetComponent<MenuPanel>()?.ChangeBg();
        GameObject.Find(LoadingBg.ObjectName)?.GetComponent<IBgChange>()?.ChangeBgEffect();
    }

    public void ChangeBg()
    {
        if (background != null) background.sprite = ThemeBackground.ForEquippedTheme(Context);
    }

    /// <summary>Marks the tile of pet <paramref name="id"/> as worn; an id without a tile marks none.</summary>
    public void ActiveItem(int id)
    {
        if (id >= 1 && id <= items.Length) items[id - 1].ActiveItem();
    }
}
