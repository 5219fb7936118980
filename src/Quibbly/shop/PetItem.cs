using System.Globalization;
using Quibbly.Shell;

namespace Quibbly.Shop;

/// <summary>
/// One good of the shop, a pet or a theme: for sale (its price, and how much gold is still
/// missing) or owned, and when owned worn or not. Its buttons buy it, put it on, take it off and,
/// for a theme, show it over the whole screen.
/// </summary>
public sealed class PetItem : Component
{
    public enum ItemType { Item = 0, Theme = 1 }

    public const string NotEnoughGold = "You don't have enough gold to buy this item, let's play and earn more gold to purchase!";
    public const string ThemeEventPrefix = "background_";
    /// <summary>How a refused purchase shakes the price: this far each way (canvas units), over this long.</summary>
    public const float RefusedShake = 14f, RefusedShakeSeconds = 0.32f;

    public int id;
    public int price;
    public ItemType itemType;
    public GameObject? soldImage;
    public Image? purchaseImage;
    /// <summary>Shown exactly while this good is the one worn.</summary>
    public GameObject? unquipImage;
    public Button? previewButton;
    public Button? purchaseButton;
    public Button? equipButton;
    public Button? unequipButton;
    public Text? purchasePrice;
    /// <summary>While the price is out of reach: how much gold is still missing.</summary>
    public Text? MissingGold;
    public ShopPanel? shop;
    public GameContext? Context;

    /// <summary>The balance the for-sale look was drawn for; -1 while the good is owned.</summary>
    private int shownFor = -1;
    /// <summary>
    /// The button the focus of the keys and the pad goes on to once it can take it: a press that
    /// buys, wears or takes off the good hides the button pressed, and the one that now stands in
    /// its place (Wear, Take off) is the next thing to press.
    /// </summary>
    private Button? focusNext;

    private GameContext Game => Context ?? throw new InvalidOperationException("A shop tile needs the game's context, which its builder sets");
    private PlayerData Record => Game.Record;

    private List<int> Owned => ShopGoods.Owned(Record, itemType == ItemType.Theme ? ShopGood.Kind.Theme : ShopGood.Kind.Pet);

    public bool IsOwned => Owned.Contains(id);

    protected override void Awake()
    {
        previewButton?.onClick.AddListener(PreviewItem);
        purchaseButton?.onClick.AddListener(PurchaseItem);
        equipButton?.onClick.AddListener(OnEquipButtonClick);
        unequipButton?.onClick.AddListener(OnUnequipButtonClick);
    }

    protected override void Start() => CheckItem();

    protected override void Update()
    {
        if (focusNext != null && (!focusNext.isActiveAndEnabled || EventSystem.Focus.Put(focusNext))) focusNext = null;
        // Gold earned or spent elsewhere (another purchase, a gift) changes what this price needs.
        if (shownFor >= 0 && Record.TotalGold != shownFor) ShowPurchase();
    }

    /// <summary>Shows the good as owned or as for sale.</summary>
    public void CheckItem()
    {
        if (IsOwned) ShowSold();
        else ShowPurchase();
    }

    public void ShowPurchase()
    {
        soldImage?.SetActive(false);
        purchaseImage?.gameObject.SetActive(true);
        if (purchasePrice != null) purchasePrice.text = price.ToString(CultureInfo.InvariantCulture);
        var gold = Record.TotalGold;
        var affordable = gold >= price;
        if (purchaseImage != null && shop != null && shop.purchaseBtn.Length >= 2)
            purchaseImage.sprite = shop.purchaseBtn[affordable ? 1 : 0];
        if (MissingGold != null)
        {
            MissingGold.gameObject.SetActive(!affordable);
            MissingGold.text = affordable ? "" : MissingText(price - gold);
        }
        shownFor = gold;
    }

    /// <summary>"Need 250 more": the gold still missing for a price.</summary>
    public static string MissingText(int missing) => "Need " + missing.ToString(CultureInfo.InvariantCulture) + " more";

    public void ShowSold()
    {
        shownFor = -1;
        var worn = itemType == ItemType.Theme ? Record.ActiveThemeItem : Record.ActivePetItem;
        if (id == worn)
        {
            if (itemType == ItemType.Theme) EquipTheme();
            else EquipItem();
        }
        else unquipImage?.SetActive(false);
        soldImage?.SetActive(true);
        purchaseImage?.gameObject.SetActive(false);
        MissingGold?.gameObject.SetActive(false);
        if (purchaseButton != null) purchaseButton.interactable = false;
    }

    /// <summary>Buys the good when the balance reaches its price; it is owned then, but not yet worn.</summary>
    public void PurchaseItem()
    {
        var record = Record;
        // A good is bought once: a second call must not take the gold again.
        if (IsOwned)
        {
            ShowSold();
            return;
        }
        if (!Stock.TrySpend(ref record.TotalGold, price))
        {
            Game.Data._ShowAndroidToastMessage(NotEnoughGold);
            Refused();
            return;
        }
        Owned.Add(id);
        Game.Data.LogKeyShop(EventName(itemType, id));
        // What was paid for is kept at once, not only at the next of the record's usual saves.
        Game.Data.SaveData();
        ShowSold();
        FocusOn(equipButton);
    }

    /// <summary>While the focus shows, it goes on to this button once the button can take it.</summary>
    private void FocusOn(Button? next)
    {
        if (next != null && EventSystem.Focus.Shown) focusNext = next;
    }

    /// <summary>The name a purchase is reported by: "mu", "no", "kinh" for the hat, the bow and the glasses, "background_" and the id for a theme.</summary>
    public static string EventName(ItemType type, int id) => type == ItemType.Theme
        ? ThemeEventPrefix + id.ToString(CultureInfo.InvariantCulture)
        : id switch { 1 => "mu", 2 => "no", 3 => "kinh", _ => "" };

    /// <summary>The price shakes its head: not yet (unless motion is reduced; the price's grey and "need more" say it too).</summary>
    private void Refused()
    {
        if (Motion.Reduced || purchaseImage?.rectTransform is not { } rt) return;
        Tweens.Kill(rt, complete: true);
        var rest = rt.anchoredPosition;
        var step = RefusedShakeSeconds / 4f;
        Tweens.Sequence(rt.gameObject)
            .Append(Tweens.AnchorPos(rt, rest + new Vector2(-RefusedShake, 0f), step))
            .Append(Tweens.AnchorPos(rt, rest + new Vector2(RefusedShake, 0f), step))
            .Append(Tweens.AnchorPos(rt, rest + new Vector2(-RefusedShake / 2f, 0f), step))
            .Append(Tweens.AnchorPos(rt, rest, step));
    }

    public void OnEquipButtonClick()
    {
        if (itemType == ItemType.Theme) EquipTheme();
        else EquipItem();
        FocusOn(unequipButton);
    }

    public void OnUnequipButtonClick()
    {
        if (itemType == ItemType.Theme)
        {
            unquipImage?.SetActive(false);
            shop?.UnEquipTheme();
        }
        else
        {
            Record.ActivePetItem = 0;
            unquipImage?.SetActive(false);
        }
        FocusOn(equipButton);
    }

    public void PreviewItem()
    {
        shop?.PreviewItem(id);
        shop?.btnClosePreview?.SetActive(true);
    }

    /// <summary>Wears this pet: the mark leaves every other pet tile.</summary>
    public void EquipItem()
    {
        shop?.EquipItem(id);
        unquipImage?.SetActive(true);
        Record.ActivePetItem = id;
    }

    public void EquipTheme()
    {
        shop?.EquipTheme(id);
        unquipImage?.SetActive(true);
    }

    public void UnEquipItem() => unquipImage?.SetActive(false);
    public void UnEquipTheme() => unquipImage?.SetActive(false);
    public void ActiveItem() => unquipImage?.SetActive(true);
}
