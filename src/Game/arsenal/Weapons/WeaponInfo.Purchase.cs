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

    /// <summary>Whether the arsenal sells the weapon for less today, by its own draw or by an offer it was put on.</summary>
    public bool isDicount { get; set; }

    /// <summary>
    /// The share taken off the price while <see cref="isDicount"/> holds. The shop's special keeps its own cut on its
    /// own cell and hands it to the purchase as the buyer's factor, so it never shows here.
    /// </summary>
    public float dicount { get; set; } = 1;

    /// <summary>A buyer's own factor on the price; any other than 1 replaces the discount.</summary>
    public float Special_discount { get; set; } = 1;

    /// <summary>The factor that the arsenal's own discount puts on every price of the weapon; 1 without one.</summary>
    internal float DiscountFactor => isDicount && dicount != 0 ? 1 - dicount : 1;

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

        var price = Wallet.Scale(count * listPrice, Special_discount != 1 ? Special_discount : DiscountFactor);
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
            dicount = Rng.Pick(Util.ToFloatArray(product.discount));
        isDicount = dicount != 1;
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
