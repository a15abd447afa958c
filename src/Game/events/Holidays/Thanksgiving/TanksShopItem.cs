/*
 * Draws one pack of the Thanksgiving shop and handles its purchase. Refresh stores the pack, fills
 * the texts and prices, and lets ShowPicture choose the picture; rune packs swap the amount panel
 * for a description and draw their runes. Click starts the store purchase, and only its callback,
 * OnBought, records it: the buy count and time go to the gift record that
 * HolidaySystem.CanBuyThanksShopItem reads, and then the points event is sent.
 */
using FrameWork.Commercialization;
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// A pack of the harvest fair's shop: gold, diamonds, arena gold or up to three runes, with its price, discount and
/// the fair's points it adds. Any purchase here counts for the fair's shop task.
/// </summary>
public sealed class TanksShopItem : Component
{
    /// <summary>
    /// Both path arrays are indexed by slot, so each needs at least this many entries.
    /// </summary>
    private const int RuneSlots = 3;
    private const int BrightestQuality = 4;
    private static readonly string[] IconPaths = ["Image/icon", "Image (2)/icon", "Image (3)/icon"];
    private static readonly string[] FramePaths = ["Image", "Image (2)", "Image (3)"];

    public Image bg = null!,
        moneyIamge = null!;
    public Sprite normalsp = null!,
        sealsp = null!,
        sealsp2 = null!,
        goldsp = null!,
        diamondsp = null!,
        pvpGoldsp = null!;
    public SceneObject effect = null!,
        sellShort = null!,
        moneyObj = null!,
        sealObj = null!,
        disObj = null!;
    public TextLabel title = null!,
        price = null!,
        originalPrice = null!,
        discount = null!,
        moneyText = null!,
        sealText = null!,
        integralText = null!;
    public UIBtnBase buyBtn = null!;
    public Transform showImageContent = null!;

    [RuntimeOnly]
    public PurchaseItem? purchaseItem;

    /// <summary>The discount as shown: a share off, a share worth, or nothing.</summary>
    public static string DiscountText(float d) =>
        d switch
        {
            > 0 and < 1 => Text("task11", Math.Round(d * 100)),
            > 1 => LanguageController.Instance.Percent(d * 100, 0),
            _ => "",
        };

    public void Refresh(PurchaseItem item)
    {
        purchaseItem = item;
        title.Text = Text(item.nameIndex);
        price.Text = item.IapPrice;
        originalPrice.Text = item.OriginalPrice;
        discount.Text = "";
        var runes = item.type == PurchaseItemType.ThanksSeal;
        moneyObj.SetActive(!runes);
        sealObj.SetActive(runes);
        effect.SetActive(!runes);
        // A rune pack takes its background in ShowPicture, from the quality of its runes.
        if (!runes)
            bg.Sprite = normalsp;
        // The last arm covers rune packs, whose amount panel is hidden: it keeps the current
        // sprite and a zero amount.
        var (amount, sprite) = item.type switch
        {
            PurchaseItemType.ThanksGold => (Count<Gold>(item), goldsp),
            PurchaseItemType.ThanksDiamond => (Count<Diamond>(item), diamondsp),
            PurchaseItemType.ThanksPvPGold => (Count<PVPGold>(item), pvpGoldsp),
            _ => (0L, moneyIamge.Sprite),
        };
        moneyIamge.Sprite = sprite;
        moneyText.Text = Util.SpiteDot(amount);
        sealText.Text = Text(item.description);
        integralText.Text = item.score.ToString(Util.Culture);
        RefBuyBtn();
        disObj.SetActive(item.discount > 0);
        discount.Text = DiscountText(item.discount);
        ShowPicture(item, runes);
    }

    public void Click()
    {
        if (purchaseItem is not { } item)
            return;
        // The item is captured, so a card refreshed with another pack while the purchase is
        // pending still records the one bought.
        item.BuyIap(1, "Shop", sku => OnBought(item, sku));
    }

    public void RefBuyBtn()
    {
        buyBtn.Owner.SetActive(true);
        sellShort.SetActive(false);
    }

    protected override void Created() => buyBtn.AddListener(Click);

    private void OnBought(PurchaseItem item, string sku)
    {
        if (sku != item.sku)
            return;
        DataMgr.Instance.Transaction(() =>
        {
            // The first purchase has no record yet and starts from a new one; later ones raise the
            // same count.
            var record = PlayerGiftSystem.Instance.GetData(item.ID) ?? new PlayerGiftNumData();
            record.buyNum++;
            record.giftID = item.ID;
            // Local time, because the daily limit compares this with the device's local time.
            record.countDownTime = TimeUtil.GetLocalTimeNow(false);
            PlayerGiftSystem.Instance.SaveData(record.giftID, record);
            Profile.SetBuyChestGetState(true);
        });
        RefBuyBtn();
        EventCenter.Dispatch(ConstKey.Event_RefThanksIntegral, item.score);
    }

    // Only the variant named as the item's icon shows; a rune pack's slots take its runes as silhouettes.
    private void ShowPicture(PurchaseItem item, bool runes)
    {
        Transform? shown = null;
        foreach (var child in showImageContent.Children)
        {
            var isIt = child.Owner.Name == item.icon;
            child.Owner.SetActive(isIt);
            if (isIt)
                shown = child;
        }
        if (!runes || shown is null)
            return;
        // Empty pieces are dropped before slots are given out: 5||7 fills slots 0 and 1. An entry
        // that does not parse, or whose rune is unknown, keeps its slot and is skipped, so 5|x|7
        // fills slots 0 and 2.
        var ids = item.PVPSeal.Split('|', StringSplitOptions.RemoveEmptyEntries);
        for (var slot = 0; slot < Math.Min(ids.Length, RuneSlots); slot++)
        {
            if (!int.TryParse(ids[slot], Util.Culture, out var id))
                continue;
            if (CultivateSystem.Instance.sealSystem.GetSealInfo(id) is not { } rune)
                continue;
            if (shown.FindDescendant(IconPaths[slot])?.Owner.Get<Image>() is { } icon)
            {
                Util.LoadSprite(icon, "UI/Seal/" + rune.icon);
                // Opaque black hides the picture's own colours and leaves its outline; the frame
                // carries the rune's colour instead.
                icon.Color = new Color(0, 0, 0, 1);
            }
            if (shown.FindDescendant(FramePaths[slot])?.Owner.Get<Image>() is { } frame)
            {
                Util.LoadSprite(frame, $"UI/Seal/KY_icon_{(int)rune.shapeType}");
                frame.Color = Util.GetColorNew(rune);
            }
            // Set for each rune found, so the last one decides: qualities 4 then 3 end with
            // sealsp.
            bg.Sprite = rune.quality == BrightestQuality ? sealsp2 : sealsp;
        }
    }

    /// <summary>
    /// Takes the first content of that type without adding up further ones; a pack without it gives
    /// 0.
    /// </summary>
    private static long Count<T>(PurchaseItem item) =>
        Array.Find(item.itemInfo, content => content.item is T)?.count ?? 0;
}
