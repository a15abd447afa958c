using Newtonsoft.Json;

namespace FrameWork.Commercialization;

/// <summary>
/// Buys the VIP subscriptions and keeps them running. The store first answers the purchase, then records the order:
/// VIP is granted on a recorded, paid order alone, and once an order however often the store repeats it. A paid
/// subscription renews at the end of each period on the game's clock while the store renews it; the free week, a
/// granted period and VIP plus lapse at their ends.
/// </summary>
public sealed class VipSubscriptions : Singleton<VipSubscriptions>
{
    /// <summary>The setting that names the store product of the free week.</summary>
    public const string FreeWeekSetting = "Store:FreeVipWeek";
    public const string FreeWeekDefault = "windage.vip7free";

    private const int Paid = 1;
    private const float CoverSeconds = 3;
    private const int VipConstants = 4;
    private const string OrdersKey = "VipOrders";
    private const string TermKey = "VipSubscription";
    private const int CheckEverySeconds = 1;

    private float _sinceCheck;
    private bool _isWatching;

    public static string FreeWeekSku => App.Setting(FreeWeekSetting, FreeWeekDefault);

    /// <summary>The store row of the free week; null when the catalogue lacks it.</summary>
    public static IapData? FreeWeekProduct =>
        DataMgr.Instance.GetSqlService<IapData>().Where(product => product.sku == FreeWeekSku);

    /// <summary>What is renewed: the period, and whether the store renews it.</summary>
    public Term? Running
    {
        get
        {
            try
            {
                return JsonConvert.DeserializeObject<Term>(Preferences.GetString(TermKey, ""));
            }
            catch (JsonException)
            {
                return null;
            }
        }
    }

    /// <summary>
    /// Asks the store for a subscription. <paramref name="onAnswer"/> hears every answer, a sale or not;
    /// <paramref name="grant"/> runs once the order of a sale is recorded as paid, once an order. The period that
    /// renews is the plan's own, or <paramref name="period"/> for a subscription that comes with another item.
    /// </summary>
    public void Buy(
        IapData product,
        PurchaseItem? item,
        Action<PurchaseInfo>? onAnswer,
        Action<PurchaseInfo> grant,
        bool reportsRevenue = true,
        VipMode? period = null
    )
    {
        WaitLoadingTools.Instance.ActiveWithTime(CoverSeconds, true);
        var isAnswered = false;
        SDKManager
            .GetInstance()
            .MyIAPSDK.Purchase(
                product.sku,
                E_ProductType.subs,
                reply =>
                {
                    if (isAnswered)
                        return;
                    isAnswered = true;
                    OnAnswer(product, reply);
                    onAnswer?.Invoke(reply);
                    if (!string.IsNullOrEmpty(reply.productId))
                        purchaseVerify(product, item, reply, grant, reportsRevenue, period);
                }
            );
    }

    /// <summary>Makes the player VIP, fills the energy and gives the VIP weapon, showing it unless owned already.</summary>
    public static void GrantVip(VipMode mode, bool freeVip)
    {
        var profile = Player.player;
        var weaponId = Util.ToInt(DataMgr.Instance.GetSqlService<Constant>().Get(VipConstants).value4);
        var weapon = CultivateSystem.Instance.weaponSystem.GetWeapon(weaponId);
        var isOwned = weapon is { owenState: OwnState.Owend };
        // VIP and its weapon are saved together, so that a kill in between never leaves one without the other.
        DataMgr.Instance.Transaction(() =>
        {
            profile.VIPChange(true, mode, freeVip);
            profile.AddEnergyToMax();
            if (!isOwned)
                weapon?.GetObjDirect();
        });
        UIController.Instance.PopupWin(WinName.VIPComfirm, OpenFlag.Ignore, isOwned || weapon is null ? 3 : 2);
        HeadShotFreeVipSystem.Instance.CloseHeadShotAct();
        EventCenter.Dispatch(ConstKey.Event_BuyGiftSuccess);
    }

    /// <summary>Starts watching the terms on the game's clock, once the profile is up.</summary>
    public void Watch()
    {
        if (_isWatching)
            return;
        _isWatching = true;
        GamePlay.Instance.OnGameUpdate += Tick;
        CheckTerms();
    }

    /// <summary>Renews or ends what has run out. Runs on the game's clock, and at once when asked.</summary>
    public void CheckTerms()
    {
        var profile = Player.player;
        // The ends are kept in UTC; one that an older save kept in local time is read in the zone of now.
        var now = TimeUtil.GetServerTimeNow(false, true);
        // Every purchase gives its end: a term held with none (as a copy that no career wrote may hold) has none to
        // renew from, and is over.
        if (profile.IsVipServer && (profile.VipTime == default || TimeUtil.AsUtc(profile.VipTime) <= now))
        {
            if (profile.VipTime != default && Running is { IsRenewing: true } term && PeriodOf(term.Mode) is { } mode)
                Renew(profile, mode, now);
            else
                Lapse(profile);
        }
        if (profile.IsVipLocal && TimeUtil.AsUtc(profile.VipLocalTime) <= now)
        {
            profile.EndLocalVip();
            if (!profile.IsVip)
                profile.VipEnd();
        }
        if (profile.isPVPRemiumPlusLocal && TimeUtil.AsUtc(profile.PVPPremiumPlusLocalEndTime) <= now)
            profile.EndLocalVipPlus();
        if (
            profile.isPVPRemiumPlus
            && (
                profile.PVPPremiumPlusEndTime == default
                || TimeUtil.AsUtc(profile.PVPPremiumPlusEndTime) <= TimeUtil.GetUtcTimeNow()
            )
        )
            profile.EndBoughtVipPlus();
    }

    private static void OnAnswer(IapData product, PurchaseInfo reply)
    {
        WaitLoadingTools.Instance.SetActive(false, false);
        if (!string.IsNullOrEmpty(reply.productId))
            return;
        if (reply.responseCode == Store.Cancelled)
            EconomyAnalytics.Send("pay_cancel", Store.Names(product));
        else
            UIController.Instance.PopupWin(
                WinName.MessageTwoPopUI,
                OpenFlag.Ignore,
                LanguageController.Instance.GetContent("warn001"),
                LanguageController.Instance.GetContent("download01")
            );
    }

    // The store's record of the order: only a paid one grants, and only the first time its id is heard.
    private void purchaseVerify(
        IapData product,
        PurchaseItem? item,
        PurchaseInfo order,
        Action<PurchaseInfo> grant,
        bool reportsRevenue,
        VipMode? period
    )
    {
        if (order.purchaseState != Paid || string.IsNullOrEmpty(order.purchaseOrderId))
        {
            GameDebug.Log("订阅未完成" + order.productId);
            return;
        }
        var granted = GrantedOrders();
        if (granted.Contains(order.purchaseOrderId))
        {
            GameDebug.Log("订阅已发放" + order.productId);
            return;
        }
        grant(order);
        granted.Add(order.purchaseOrderId);
        Preferences.SetString(OrdersKey, JsonConvert.SerializeObject(granted));
        Preferences.Save();
        PayStatistics.UpdateBuyPrice((int)MathF.Ceiling(product.usd_price));
        var isFree = product.sku == FreeWeekSku;
        var mode =
            isFree ? VipMode.NoSelect
            : period is { } given ? given
            : item is null ? VipMode.NoSelect
            : (VipMode)item.m_data.vip;
        Remember(new Term(mode, order.isAutoRenewing && !isFree));
        Store.ReportOrder(
            product,
            order,
            item?.price ?? product.usd_price,
            item?.GetServicePriceCurrency() ?? Store.Dollars,
            E_ProductType.subs,
            reportsRevenue
        );
        GoogleCloudSave.UploadData2Cloud(true);
    }

    private void Tick()
    {
        _sinceCheck += Time.UnscaledDelta;
        if (_sinceCheck < CheckEverySeconds)
            return;
        _sinceCheck = 0;
        CheckTerms();
    }

    // A game that was off for a while renews every period that ran out meanwhile.
    private static void Renew(Player profile, VipMode mode, DateTime now)
    {
        var end = TimeUtil.AsUtc(profile.VipTime);
        while (end <= now)
            end = Player.AddPeriods(end, mode, 1);
        profile.RenewVip(end);
    }

    private void Lapse(Player profile)
    {
        Preferences.Delete(TermKey);
        profile.VIPChange(false);
        if (!profile.IsVip)
            profile.VipEnd();
    }

    private static VipMode? PeriodOf(VipMode mode) =>
        mode is VipMode.Week or VipMode.Month or VipMode.Year ? mode : null;

    private static void Remember(Term term)
    {
        Preferences.SetString(TermKey, JsonConvert.SerializeObject(term));
        Preferences.Save();
    }

    private static HashSet<string> GrantedOrders()
    {
        try
        {
            return JsonConvert.DeserializeObject<HashSet<string>>(Preferences.GetString(OrdersKey, "")) ?? [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    /// <summary>A subscription that runs: its period, and whether the store renews it.</summary>
    public sealed record Term(VipMode Mode, bool IsRenewing);
}
