/*
 * Draws one special and sells it. Refresh takes an item from the day's roll and sets up the title,
 * amount, price, picture and sold-out look; the order matters, since later steps override earlier
 * ones. OnClickBuyButton then takes one of three ways: a free pack, a diamond purchase confirmed
 * in a popup, or the store. Each way hands over a callback that ends in Sold, which saves the
 * sale, marks the item and draws the cell again. A free pack also keeps a routine that
 * recalculates its amount every second.
 */
using FrameWork.Commercialization;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// A cell of the daily specials: a weapon, an equipment piece or a rune for diamonds at the day's discount, role
/// points for diamonds, a currency pack through the store with a bonus, or a free pack for an advertisement.
/// </summary>
public sealed class SpecialGoodsItem : UIViewPartBase, IGoodsItemObj
{
    private const int FreeGiftConstants = 12;
    private const int LastCell = 5;
    private const float WeaponPicture = 430;
    /// <summary>
    /// The position of a name here is the position in Effect of the object to light up, so the two
    /// must keep the same order. Effect's entry 4 is for pictures that are not listed.
    /// </summary>
    private static readonly string[] EffectPictures =
    [
        "Icon_money06",
        "Icon_money07",
        "Icon_diamond06",
        "Icon_diamond07",
    ];

    public int index;
    public TextLabel? titleText,
        countText,
        oldCountText;
    public SceneObject? discountObj;
    public TextLabel? discountText,
        priceText;
    public Image? image,
        Liuguangimage;
    public UIBtnBase? buyButton,
        VipButton;
    public SceneObject? Tip;
    public Image? MoneyType;
    public SceneObject? SoldOut;
    public SceneObject? DiamondPriceImage,
        Count,
        FreeCount;
    public TextLabel? FreeCountText;
    public SceneObject? VIP_Obj,
        Item_Obj;
    public Color _disableColor = Color.FromBytes(79, 79, 79, 255);

    // A special on sale keeps the button's own plate, as the shop's other cards do; one sold out is greyed.
    private Color? _onSale;
    public SceneObject? bg;
    public Image? FreeCountImage,
        CuontTypeImage;
    public Sprite? GoldTypeSprite,
        PVPGoldTypeSprite,
        DiamondTypeSprite;
    public TextLabel? areaText;
    public SceneObject? ShiPin,
        Normal;
    public Image? SealBG,
        SealColor;
    public TextLabel? talentName;
    public SceneObject?[] Effect = [];

    /// <summary>
    /// The cell's position in the roll, kept so that RefreshSelf can pass it back to Refresh.
    /// </summary>
    [RuntimeOnly]
    public int itemIndex;

    /// <summary>
    /// Not null while the free pack's routine is held. RefreshFreePurchaseItem starts one only when
    /// this is null, so a cell never runs two.
    /// </summary>
    private Routine? _freeRefresh;

    public PurchaseItemType purchaseItemType { get; private set; }
    public string itemType { get; private set; } = "";

    /// <summary>The shown item: the roll's own, so that selling it here sells it out everywhere.</summary>
    public PurchaseItem? m_purchaseItem { get; private set; }

    /// <summary>What the free pack pays now.</summary>
    public long FreeCountValue { get; private set; }

    /// <summary>
    /// A factor: below 1 it lowers a price, above 1 it raises an amount. Both 0 and 1 mean no
    /// discount, and a cell without an item reads as 1.
    /// </summary>
    private float Discount => m_purchaseItem?.SpecialDisCount ?? 1;
    private bool IsDiscounted => Discount is not (0 or 1);
    private PurchaseItemInfo? FirstReward => m_purchaseItem?.itemInfo.FirstOrDefault();

    /// <summary>Weapons, equipment and runes, which the day's discount lowers in price.</summary>
    public bool IsDiamondBuyItem() =>
        m_purchaseItem?.SpecialType is SpecialType.Weapon or SpecialType.Equipment or SpecialType.Seal;

    /// <summary>The diamonds that the cell asks: the discounted price for the bonus kinds, rounded half to even.</summary>
    public static long PriceOf(PurchaseItem item) =>
        item.SpecialType is SpecialType.Weapon or SpecialType.Equipment or SpecialType.Seal
        && item.SpecialDisCount is not (0 or 1) and var factor
            ? Util.TimesRounded(item.DiamondPrice, factor)
            : item.DiamondPrice;

    /// <summary>
    /// The share that the discount badge names: taken off a raised amount (whole), or off a lowered price (to seven
    /// figures, as a single-precision number writes itself).
    /// </summary>
    public static float DiscountShare(float discount) =>
        discount > 1
            ? (int)((1 - 1 / discount) * 100)
            : float.Parse(((1 - discount) * 100).ToString("G7", Util.Culture), Util.Culture);

    /// <summary>
    /// The discount badge, its share written as the player's language writes one: a lowered price's cut ("30% OFF",
    /// "%30 İNDİRİM"), or, for an amount raised at the same price, the share of it that comes free ("23% FREE").
    /// </summary>
    public static string DiscountLabel(float discount) =>
        Text(discount > 1 ? "specials.freeShare" : "specials.off", DiscountShare(discount));

    /// <summary>
    /// Draws the whole cell. SpecialContent hands its existing cells new items, so parts are
    /// switched off as well as on, or the previous item would show through.
    /// </summary>
    public void Refresh(PurchaseItem item, object?[] args)
    {
        itemIndex = args.ElementAtOrDefault(0) is int position ? position : 0;
        VIP_Obj?.SetActive(false);
        Item_Obj?.SetActive(true);
        purchaseItemType = item.type;
        m_purchaseItem = item;
        var bonus = IsDiamondBuyItem();
        var free = item is FreeTimerPurchaseItem;

        titleText?.Owner.SetActive(bonus);
        // Cleared first because ShowTitle fills it only for equipment and weapons; a rune would
        // otherwise keep the last item's text.
        areaText?.Text = "";
        if (bonus)
            ShowTitle(item);
        Count?.SetActive(!bonus && !free);
        FreeCount?.SetActive(!bonus && free);
        ShowAmounts(item, bonus, free);
        if (item.type != PurchaseItemType.RolePoint)
            ShowAmountIcon(CuontTypeImage);
        // Set before ShowPicture, which hides this badge and Count again for role points.
        discountObj?.SetActive(IsDiscounted && !item.SoldOut && !free);
        // The text is written even while the badge is hidden. A factor of 1.5 reads as 33, since
        // the extra half is a third of the raised amount; a factor of 0.7 reads as 30.
        discountText?.Text = DiscountLabel(Discount);
        ShowPrice(item);
        ShowPicture(item);
        ShowCurrency();
        if (free)
            RefreshFreePurchaseItem();
        else
        {
            ShiPin?.SetActive(false);
            Normal?.SetActive(true);
            Tip?.SetActive(false);
        }
        // Comes after ShowPrice and ShowPicture because it replaces the price with the sold-out
        // text and hides the diamond icon that ShowPrice may have shown.
        ShowSoldOut(item);
        // Something the player already owns is recorded as sold the first time it is drawn. Sold
        // calls back into Refresh, and the SoldOut test is what ends that loop.
        if (!item.SoldOut && IsOwned(item))
            Sold();
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        if (m_purchaseItem is FreeTimerPurchaseItem)
            RefreshFreePurchaseItem();
        else if (m_purchaseItem is { } item)
            priceText?.Text = item.IapPrice;
    }

    /// <summary>
    /// The routine has no end of its own, so closing has to stop it.
    /// </summary>
    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        StopFreeRefresh();
    }

    /// <summary>
    /// Does nothing without an item or once it is sold out. The free pack is tested first, then
    /// diamonds, and whatever is left goes to the store.
    /// </summary>
    public void OnClickBuyButton()
    {
        if (m_purchaseItem is not { SoldOut: false } item)
            return;
        if (item is FreeTimerPurchaseItem free)
        {
            free.BuyFree(1, onBuySuccess);
            RefreshFreePurchaseItem();
            return;
        }
        if (item.IsDiamondBuy)
        {
            BuyWithDiamonds(item);
            return;
        }
        item.BuyIap(1, "Shop", onBuySuccess);
    }

    /// <summary>
    /// The callback of both the free pack and the store purchase. It reports a currency reward to
    /// analytics before Sold draws the cell again; the sku is not used.
    /// </summary>
    public void onBuySuccess(string sku)
    {
        StopFreeRefresh();
        EventCenter.Dispatch(ConstKey.Event_OnBuySpecial);
        if (m_purchaseItem is not { } item)
            return;
        string amount,
            reason;
        // The free pack is recalculated so that the reported amount is the current one. A store
        // pack reports the text on the cell, which already includes any bonus.
        if (item is FreeTimerPurchaseItem)
        {
            RefreshFreePurchaseItem();
            StopFreeRefresh();
            (amount, reason) = ("+" + FreeCountValue, "store_free");
        }
        else
            (amount, reason) = ("+" + countText?.Text, "store_daily");
        // Analytics has its own names: diamonds are sent as "gold" and gold as "cash". Any other
        // reward sends no event.
        var kind = FirstReward?.item switch
        {
            Diamond => "gold",
            Gold => "cash",
            _ => null,
        };
        if (kind is not null)
            EconomyAnalytics.Send(
                "currency_change",
                ("change_count", amount),
                ("change_type", kind),
                ("change_reason", reason)
            );
        Sold();
    }

    /// <summary>
    /// Passed to the weapon window as its callback. It announces the purchase to the rest of the
    /// shop, shows the reward tip and then marks the cell as sold.
    /// </summary>
    public void OnBuyWeaponSuccess()
    {
        EventCenter.Dispatch(ConstKey.Event_SwitchType, NewGiftType.Diamonds);
        EventCenter.Dispatch(ConstKey.Event_RefreshGift);
        EventCenter.Dispatch(ConstKey.Event_OnBuySpecial);
        if (FirstReward is { } reward)
        {
            RewardTipController.AddReward(new RewardTipController.RewardTipInfo(reward, Discount, 1, false));
            RewardTipController.ShowRewardTip();
        }
        Sold();
    }

    /// <summary>Stores the cell as bought until the next roll, and draws it so.</summary>
    public void Sold()
    {
        if (m_purchaseItem is not { } item)
            return;
        // The save is keyed by the goods themselves where they have an ID of their own: the
        // weapon, the piece, the rune or the role. Other kinds, and goods whose list is empty, use
        // the item's ID.
        var key = item.SpecialType switch
        {
            SpecialType.Weapon when item.WeaponList is [var weapon, ..] => weapon.weaponID,
            SpecialType.Equipment when item.EquipmentList is [var piece, ..] => piece.ID,
            SpecialType.Seal when item.SealList is [var rune, ..] => rune.ID,
            SpecialType.talent => Util.ToInt(item.Talent),
            _ => item.ID,
        };
        SpeacialSystem.Instance.SaveSingleData(true, key, Discount);
        // Must be set before RefreshSelf. For an owned weapon or piece, Refresh would otherwise
        // find it unsold and call Sold again without end.
        item.SoldOut = true;
        RefreshSelf();
        EventCenter.Dispatch(ConstKey.Event_RefreshFreePurchaseTip);
    }

    public void RefreshSelf()
    {
        if (m_purchaseItem is { } item)
            Refresh(item, [itemIndex]);
    }

    public void PopVIP() => Windows.PopupWin(WinName.PremiumPopUI, OpenFlag.Ignore);

    /// <summary>
    /// Drops fractions of a second and never goes below zero: 3661.9 shows as 01:01:01.
    /// </summary>
    public void OnClockRunning(double seconds) =>
        priceText?.Text = TimeSpan.FromSeconds(Math.Max(0, (long)seconds)).ToString(@"hh\:mm\:ss", Util.Culture);

    public void OnClockEnd() => RefreshFreePurchaseItem();

    /// <summary>
    /// Without a picture the image stays as it was; with one, it takes the picture's own size.
    /// </summary>
    public void OnLoadLiuGuangPic(Sprite? sprite, object?[] args)
    {
        if (Liuguangimage is null || sprite is null)
            return;
        Liuguangimage.Sprite = sprite;
        Liuguangimage.Rect().SizeDelta = sprite.Size;
    }

    /// <summary>The free pack's amount, which the hour's multiplier and the reward bonus raise, once a second.</summary>
    public void RefreshFreePurchaseItem()
    {
        if (m_purchaseItem is not { } item)
            return;
        // Once sold, the price label holds the sold-out text, which the refresh every second must
        // not overwrite.
        if (!item.SoldOut)
            priceText?.Text = Text("mall23");
        ShiPin?.SetActive(true);
        Normal?.SetActive(false);
        var factors = DataMgr.Instance.GetSqlService<Constant>().Get(FreeGiftConstants);
        // Diamonds have one multiplier, and gold and arena gold share another. Any other reward
        // gets 0.
        var multiplier = FirstReward?.item switch
        {
            Diamond => Util.ToFloat(factors.value1),
            Gold or PVPGold => Util.ToFloat(factors.value2),
            _ => 0,
        };
        var count = FirstReward?.count ?? 0;
        FreeCountValue = Util.Times(count, multiplier, GamePlay.Instance.addRewardPercent);
        FreeCountText?.Text = Util.SpiteDot(FreeCountValue);
        Tip?.SetActive(!item.SoldOut);
        ShowAmountIcon(FreeCountImage);
        // Any call starts the routine if none is held, including the redraw that Sold triggers.
        // Only StopFreeRefresh clears the field.
        _freeRefresh ??= StartRoutine(RefreshEverySecond());
    }

    protected override void Created()
    {
        base.Created();
        buyButton?.AddListener(OnClickBuyButton);
        VipButton?.AddListener(PopVIP);
    }

    /// <summary>
    /// Waits before the first refresh, because the call that started it has just drawn the amount.
    /// It loops until StopFreeRefresh stops it.
    /// </summary>
    private IEnumerator RefreshEverySecond()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            // Refresh does not stop the routine when the cell moves on to another kind of item, so
            // the kind is checked on every round; otherwise the free pack's look would be drawn
            // over that item.
            if (m_purchaseItem is FreeTimerPurchaseItem)
                RefreshFreePurchaseItem();
        }
    }

    /// <summary>
    /// Clearing the field matters as much as stopping: with the old routine still in it, the next
    /// free refresh would start nothing.
    /// </summary>
    private void StopFreeRefresh()
    {
        _freeRefresh?.Stop();
        _freeRefresh = null;
    }

    /// <summary>
    /// Called only for weapons, equipment and runes. The second line is the suit name for
    /// equipment, empty if its skill is not found, and the unlock chapter with the weapon type for
    /// a weapon.
    /// </summary>
    private void ShowTitle(PurchaseItem item)
    {
        titleText?.Text = Text(item.nameIndex);
        if (item.SpecialType == SpecialType.Equipment && item.EquipmentList is [var piece, ..])
            areaText?.Text = EquipmentSkillSystem.Instance.GetEquipedSkillFormSkillID(piece.equipmentSkillId)
                is { } skill
                ? Text(skill.suitName)
                : "";
        else if (item.SpecialType == SpecialType.Weapon && item.WeaponList is [var weapon, ..])
            // Named as the arsenal names it: a bow is no sniper rifle.
            areaText?.Text = Text("mall_new12", weapon.unlock_chapter, weapon.TypeTitle);
    }

    private void ShowAmounts(PurchaseItem item, bool bonus, bool free)
    {
        var count = FirstReward?.count ?? 0;
        if (bonus)
        {
            oldCountText?.Owner.SetActive(false);
            countText?.Text = Util.SpiteDot(count);
            return;
        }
        // A free pack's amount is written by RefreshFreePurchaseItem, and role points carry theirs
        // in talentName.
        if (free || item.SpecialType == SpecialType.talent)
            return;
        // Only a gift has its amount raised: 100 at a factor of 1.5 shows 100 as the old count and
        // 150 as the new one. Weapons, equipment and runes take the factor off the price in
        // PriceOf instead.
        var raised = item.SpecialType == SpecialType.Gift && IsDiscounted;
        oldCountText?.Owner.SetActive(raised);
        oldCountText?.Text = Util.SpiteDot(count);
        countText?.Text = Util.SpiteDot(raised ? Util.Times(count, Discount) : count);
    }

    private void ShowAmountIcon(Image? icon)
    {
        var sprite = FirstReward?.item switch
        {
            Diamond => DiamondTypeSprite,
            Gold => GoldTypeSprite,
            PVPGold => PVPGoldTypeSprite,
            _ => null,
        };
        // A reward without a sprite of its own leaves the icon as it was.
        if (icon is not null && sprite is not null)
            icon.Sprite = sprite;
    }

    /// <summary>
    /// Uses the same PriceOf that BuyWithDiamonds charges, so the label and the cost agree. Only a
    /// discounted weapon, piece or rune goes through SpiteDot; other diamond prices are plain
    /// digits.
    /// </summary>
    private void ShowPrice(PurchaseItem item)
    {
        DiamondPriceImage?.SetActive(item.IsDiamondBuy);
        if (item.IsDiamondBuy)
        {
            var price = PriceOf(item);
            priceText?.Text = IsDiamondBuyItem() && IsDiscounted ? Util.SpiteDot(price) : price.ToString(Util.Culture);
            return;
        }
        // Store and free items have no title, so this hides it whatever ShowTitle did.
        titleText?.Owner.SetActive(false);
        DiamondPriceImage?.SetActive(false);
        priceText?.Text = item.IapPrice;
    }

    private void ShowPicture(PurchaseItem item)
    {
        var rune = item.SpecialType == SpecialType.Seal;
        SealBG?.Owner.SetActive(rune);
        SealColor?.Owner.SetActive(rune);
        // A rune's picture is tinted black and set off by the coloured SealBG and SealColor. Other
        // kinds need white, which leaves a picture's colours unchanged.
        image?.Color = rune ? Color.Black : Color.White;
        Liuguangimage?.Owner.SetActive(false);
        talentName?.Owner.SetActive(item.SpecialType == SpecialType.talent);
        // The list patterns guard against empty lists: a weapon, piece or rune without an entry
        // falls to the default case and shows the item's own icon.
        switch (item.SpecialType)
        {
            case SpecialType.Seal when item.SealList is [var seal, ..]:
                OnLoadPic(Assets.Find<Sprite>("UI/Seal/" + seal.icon));
                SealBG?.Sprite = Assets.Find<Sprite>($"UI/Seal/KY_icon_{(int)seal.shapeType}");
                SealBG?.Color = Util.GetBGColor(seal);
                SealColor?.Color = Util.GetColor(seal);
                break;
            case SpecialType.Equipment when item.EquipmentList is [var piece, ..]:
                OnLoadPic(Assets.Find<Sprite>("UI/PVPEquipmentIcon/" + piece.icon));
                break;
            case SpecialType.Weapon when item.WeaponList is [var weapon, ..]:
                OnLoadPic(Assets.Find<Sprite>("UI/Gift/weapon/" + weapon.name));
                break;
            case SpecialType.talent:
                // The role may not be found; the name is then empty and the general icon serves if
                // no picture loads.
                var role = CultivateSystem.Instance.equipmentSystem.GetRoleSuitInfo(Util.ToInt(item.Talent));
                talentName?.Text = role is null
                    ? ""
                    : Compose("{0}  X{1}", Text(role.roleData.talentName), item.countDown);
                // The amount is already part of the name above, so this undoes what Refresh
                // switched on.
                Count?.SetActive(false);
                discountObj?.SetActive(false);
                OnLoadPic(
                    Assets.Find<Sprite>("UI/PVPGold/" + role?.roleData.talentIcon)
                        ?? Assets.Find<Sprite>(SeasonEndRankAward.GeneralTalentIcon)
                );
                break;
            default:
                OnLoadPic(Assets.Find<Sprite>("UI/Gift/" + item.icon));
                break;
        }
    }

    private void OnLoadPic(Sprite? sprite)
    {
        // A picture that is missing leaves the one before.
        if (sprite is null || image is null)
            return;
        image.Sprite = sprite;
        if (m_purchaseItem?.SpecialType == SpecialType.Weapon)
            image.Rect().SizeDelta = new(WeaponPicture, WeaponPicture);
        foreach (var effect in Effect)
            effect?.SetActive(false);
        // Entry 4 is the fallback. A listed picture then replaces it with its own:
        // "Icon_diamond06" is at position 2, so Effect's entry 2 is lit alone. A shorter Effect
        // array simply lights nothing.
        Effect.ElementAtOrDefault(4)?.SetActive(true);
        var shine = Array.IndexOf(EffectPictures, sprite.Name);
        if (shine < 0)
            return;
        foreach (var effect in Effect)
            effect?.SetActive(false);
        Effect.ElementAtOrDefault(shine)?.SetActive(true);
    }

    /// <summary>
    /// Shows the icon of the currency that the pack pays, and hides it for other rewards. It also
    /// sets itemType, but a cell without MoneyType returns before that.
    /// </summary>
    private void ShowCurrency()
    {
        if (MoneyType is null)
            return;
        var (icon, kind) = FirstReward?.item switch
        {
            Diamond => ("UI/Gift/Icon_diamond", "Diamond"),
            Gold => ("UI/Gift/Icon_gold", "Gold"),
            PVPGold => ("UI/Gift/JingJiBi_ICON", "PvpGold"),
            _ => ((string?)null, ""),
        };
        MoneyType.Owner.SetActive(icon is not null);
        itemType = kind;
        if (icon is not null && Assets.Find<Sprite>(icon) is { } sprite)
            MoneyType.Sprite = sprite;
    }

    private void ShowSoldOut(PurchaseItem item)
    {
        buyButton?.IsInteractable = !item.SoldOut;
        if (buyButton?.Get<Image>() is { } plate)
        {
            // Reads the plate's colour before the first write to it and only once, so a plate
            // greyed later is never taken for the normal colour.
            _onSale ??= plate.Color;
            plate.Color = item.SoldOut ? _disableColor : _onSale.Value;
        }
        bg?.SetActive(item.SoldOut);
        SoldOut?.SetActive(item.SoldOut);
        if (!item.SoldOut)
            return;
        DiamondPriceImage?.SetActive(false);
        priceText?.Text = Text("mall_new07");
    }

    /// <summary>
    /// Goes by the first reward alone. Only weapons and equipment can count as owned; runes, role
    /// points and currency can be bought whatever the player has.
    /// </summary>
    private static bool IsOwned(PurchaseItem item) =>
        item.itemInfo.FirstOrDefault()?.item switch
        {
            WeaponInfo weapon => weapon.owenState == OwnState.Owend,
            EquipmentInfo piece => piece.owned,
            _ => false,
        };

    private void BuyWithDiamonds(PurchaseItem item)
    {
        var cost = PriceOf(item);
        var diamonds = Player.player.diamond;
        // When diamonds are short, a popup is opened with the shortfall: at a cost of 300 with 120
        // owned, it gets 180. Nothing else happens to the cell.
        if (!diamonds.JudgeEnough(cost))
        {
            Windows.PopupWin(
                WinName.CurrencyRecommendationPopUI,
                OpenFlag.Ignore,
                PurchaseType.Diamond,
                cost - diamonds.ownCount
            );
            return;
        }
        // Opens a confirmation and marks nothing as sold itself; that waits for the window to run
        // the callback. The weapon window is given the discount factor, the other window the
        // finished cost. A kind not listed, or an empty list, opens nothing.
        switch (item.SpecialType)
        {
            case SpecialType.Weapon when item.WeaponList is [var weapon, ..]:
                Windows.PopupWin(
                    WinName.BuyWeaponWindowUI,
                    OpenFlag.Ignore,
                    PurchaseType.Diamond,
                    Discount,
                    weapon,
                    (Action)OnBuyWeaponSuccess
                );
                break;
            case SpecialType.Equipment when item.EquipmentList is [var piece, ..]:
                ConfirmGoods(cost, Text(piece.name), piece);
                break;
            case SpecialType.Seal when item.SealList is [var rune, ..]:
                ConfirmGoods(cost, Text(rune.name), rune);
                break;
            case SpecialType.talent:
                var role = CultivateSystem.Instance.equipmentSystem.GetRoleSuitInfo(Util.ToInt(item.Talent));
                // Role points have no goods object of their own, so the item itself is passed.
                ConfirmGoods(
                    cost,
                    Compose("{0}  X{1}", role is null ? "" : Text(role.roleData.talentName), item.countDown),
                    item
                );
                break;
        }
    }

    /// <summary>
    /// Reached only through OnClickBuyButton, which has checked that there is an item; hence the
    /// null-forgiving read of m_purchaseItem. Sold is the callback directly, without the reward tip
    /// that a weapon shows.
    /// </summary>
    private void ConfirmGoods(long cost, string name, object goods) =>
        Windows.PopupWin(
            WinName.BuyEquipmentFormShopWindowUI,
            OpenFlag.Ignore,
            PurchaseType.Diamond,
            cost,
            name,
            m_purchaseItem!.SpecialType,
            goods,
            (Action)Sold
        );
}
