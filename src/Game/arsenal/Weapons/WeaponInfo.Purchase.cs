namespace FrameWork;

public partial class WeaponInfo
{
    /// <summary>The store never sells a weapon by itself, so this is never raised.</summary>
    public event Action<string>? onBuySuccess
    {
        add { }
        remove { }
    }

    public Purchase[]? purchases { get; }
    public GoodType goodType { get; private set; } = GoodType.GameMoney;
    public string goodsID => "";
    public string iapID { get; private set; } = "";
    public string IapPrice => "";
    public string sku => "";

    /// <summary>The price in holiday points.</summary>
    public long score => weaponData.score;

    private bool ownDiscount;
    private float ownShare = 1;

    /// <summary>
    /// Whether the weapon sells for less today: by the arsenal's own draw, or on the shop's special. Setting it sets
    /// the arsenal's own.
    /// </summary>
    public bool isDicount
    {
        get => ownDiscount || ShopSpecialFactor is not null;
        set => ownDiscount = value;
    }

    /// <summary>
    /// The share taken off the price while <see cref="isDicount"/> holds: the larger of the arsenal's own and the
    /// shop's special, so that one weapon has one price on one day. Setting it sets the arsenal's own.
    /// </summary>
    public float dicount
    {
        get => ShopSpecialFactor is { } special && (!ownDiscount || 1 - special > ownShare) ? 1 - special : ownShare;
        set => ownShare = value;
    }

    /// <summary>A buyer's own factor on the price; any other than 1 replaces the discount.</summary>
    public float Special_discount { get; set; } = 1;

    internal float DiscountFactor => Math.Min(OwnFactor, ShopSpecialFactor ?? 1);

    private float OwnFactor => ownDiscount ? 1 - ownShare : 1;

    /// <summary>The factor on the price in one currency: the shop's special sells for diamonds only.</summary>
    internal float DiscountFactorIn(PurchaseType currency) =>
        currency == PurchaseType.Diamond ? DiscountFactor : OwnFactor;

    /// <summary>The share taken off the price in one currency, as <see cref="dicount"/> is for the best of them.</summary>
    public float ShareOffIn(PurchaseType currency) => currency == PurchaseType.Diamond ? dicount : ShareOffEveryPrice;

    /// <summary>
    /// The share that the arsenal's own offer takes off every price of the weapon today, 1 with none: what a badge for
    /// the whole weapon may say, where the shop's special may take more off its diamond price alone.
    /// </summary>
    public float ShareOffEveryPrice => ownDiscount ? ownShare : 1;

    /// <summary>The factor on the price of today's special in the shop, while it offers this weapon unsold.</summary>
    private float? ShopSpecialFactor
    {
        get
        {
            if (IsOwned)
                return null;
            var cell = SpeacialSystem.Instance.itemDataArray.Find(cell =>
                cell is { SpecialType: SpecialType.Weapon, SoldOut: false, WeaponList: [var weapon, ..] }
                && weapon.weaponID == weaponID
            );
            return cell?.SpecialDisCount is > 0 and < 1 and var factor ? factor : null;
        }
    }

    /// <summary>True for a weapon that is had elsewhere: in a pack, an event or a prize list.</summary>
    public bool LimitBuy() => ContainPurchase(PurchaseType.GoBuy);

    public bool ContainPurchase(PurchaseType type) => purchases.PriceIn(type) is not null;

    public void SetTemporaryDiscount(float value) => (isDicount, dicount) = (true, value);

    /// <summary>Takes the discount of today's draw, dropping any other.</summary>
    public void RefreshWeaponDiscount()
    {
        var fraction = DailyOffer.Of(type).DiscountOn(weaponID) ?? DailyOffer.Special.DiscountOn(weaponID);
        (isDicount, dicount) = (fraction is not null, fraction ?? 1);
    }

    public bool BuyWeapon(PurchaseType type, int count, float _discount)
    {
        Special_discount = _discount;
        return BuyGood(type, count);
    }

    /// <summary>Pays for the weapon and grants it. False, with nothing changed, when it is owned or cannot be paid for so.</summary>
    public bool BuyGood(PurchaseType type, int count)
    {
        if (IsOwned)
            return false;
        if (type == PurchaseType.ThankIntegral)
            return BuyWithHolidayPoints();
        if (purchases.PriceIn(type) is not { } listPrice)
            return false;

        var price = Wallet.Scale(count * listPrice, Special_discount != 1 ? Special_discount : DiscountFactorIn(type));
        if (!Wallet.Pay(type, price, () => BuyGood(type, count), SaveOwnership))
            return false;
        Announce();
        if (type != PurchaseType.PVPGold)
        {
            EconomyAnalytics.Send(
                "purchase_weapon",
                ("weapon_id", weaponID.ToString(Util.Culture)),
                ("buy_type", EconomyAnalytics.NameOf(type))
            );
            EconomyAnalytics.Spent(type, price, "weapon_buyweapon");
        }
        return true;
    }

    public void GetObjDirect(long count) => GetObjDirect(maxWeapon: false);

    /// <summary>Gives the weapon to the player, with every part at its last level if <paramref name="maxWeapon"/>.</summary>
    public void GetObjDirect(bool maxWeapon)
    {
        if (IsOwned)
        {
            ReportGrant();
            GameDebug.Log("该武器购买过了");
            return;
        }
        DataMgr.Instance.Transaction(() =>
        {
            SaveOwnership();
            if (maxWeapon)
                foreach (var part in partInfo.Values.ToArray())
                    RaisePart(part.partID, part.GetMaxLevel());
        });
        Announce();
    }

    /// <summary>Gives the weapon to the player without telling anyone.</summary>
    public void GetObjDirect()
    {
        if (!IsOwned)
            DataMgr.Instance.Transaction(SaveOwnership);
    }

    /// <summary>Does nothing: the shop's packs sell weapons for real money, and grant them.</summary>
    public void BuyIap(
        int count,
        string cartType,
        Action<string>? callBack,
        Action<string>? failed = null,
        Action? other = null
    ) { }

    public void BuyCallBack(bool isSuccess)
    {
        if (isSuccess)
            GetObjDirect(maxWeapon: false);
    }

    private static void ReportGrant() => AnalyticsSDKManager.Analyticss("buyweapon", E_AnalyticsType.Firebase);

    private bool BuyWithHolidayPoints()
    {
        var points = Player.player.ThanksgivingDayIntegral;
        if (score <= 0 || !points.JudgeEnough(score))
            return false;
        DataMgr.Instance.Transaction(() =>
        {
            points.Spend(score);
            SaveOwnership();
        });
        Announce();
        return true;
    }

    private void SellInStore(string productId)
    {
        if (DataMgr.Instance.GetSqlService<IapData>().Where(row => row.iapID == productId) is not { } product)
            return;
        iapID = productId;
        goodType = GoodType.RMB;
        if (product.discount != "")
            ownShare = Rng.Pick(Util.ToFloatArray(product.discount));
        ownDiscount = ownShare != 1;
    }

    private void MarkOwned()
    {
        owenState = OwnState.Owend;
        EventCenter.Register(ConstKey.Event_VIPChange, OnVipChanged);
    }

    private void SaveOwnership()
    {
        var before = owenState;
        DataMgr.Instance.OnRollback(() => owenState = before);
        // A weapon that was lent for a mission may still wear its borrowed parts.
        FitFirstLevels();
        if (currentShowWeaponPart is { } shown)
            currentShowWeaponPart = partInfo[shown.partID];
        MarkOwned();
        DataMgr.Instance.GetSqlService<PlayerWeaponData>().Insert(new PlayerWeaponData { weaponID = weaponID });
        foreach (var part in partInfo.Values)
            if (part.SavedRow is null)
                SavedParts.Insert(PlayerWeaponPartData.ConvertToData(part));
    }

    private void Announce()
    {
        ReportGrant();
        EventCenter.Dispatch(ConstKey.Newbie_OwnTypeWeapon);
        EventCenter.Dispatch(ConstKey.Newbie_OwnWeapon);
        if (weaponID == WeaponIds.Starter)
            Weapons.EquipWeapon(this);
        Weapons.OnBuySuccess(this);
        Weapons.ReportStrongestWeapon();
    }
}
