/*
 * Turns an item's row into a list of rewards and hands them to the player when the item is bought
 * or claimed. ListRewards fills the list once, from the constructor. GetObjDirect later walks it
 * inside one data transaction: each reward goes through GrantUnlessOwned, which skips owned
 * weapons, grants hunting weapons itself and passes the rest to Grant, where the multiplier is
 * applied. The tips gathered on the way are shown only after the transaction. SpecialDisCount and
 * isDoubled carry state from one reward, and one sale, to the next.
 */
namespace FrameWork.Commercialization;

// What an item grants.
public partial class PurchaseItem
{
    private const int ThanksSealChest = 110301;
    private const int FirstPurchaseFactor = 2;

    private readonly List<PurchaseItemInfo> m_itemList = [];
    /// <summary>
    /// Tells a multiplier of 2 that the first-purchase bonus set from a 2 that a window chose, so
    /// that only the former is reset.
    /// </summary>
    private bool isDoubled;

    public PurchaseItemInfo[] itemInfo => [.. m_itemList];
    public List<WeaponInfo> WeaponList { get; } = [];
    public List<EquipmentInfo> EquipmentList { get; } = [];
    public List<SealInfo> SealList { get; } = [];

    private static CultivateSystem Cultivate => CultivateSystem.Instance;

    public bool IsCotainPvpGold() => m_itemList.Exists(reward => reward.item is PVPGold);

    /// <summary>Grants every reward, whatever the count, and shows them.</summary>
    public void GetObjDirect(long count)
    {
        // A window may sell the same copy again, and only the first purchase pays double.
        if (isDoubled && SpecialDisCount == FirstPurchaseFactor)
            SpecialDisCount = 1;
        isDoubled = false;

        List<RewardTipController.RewardTipInfo> tips = [];
        List<SealInfo>? seals = null;
        DataMgr.Instance.Transaction(() =>
        {
            // AddRange runs the lazy query here, so the grants happen inside the transaction and
            // in list order; owned weapons give null, which OfType drops.
            tips.AddRange(m_itemList.Select(GrantUnlessOwned).OfType<RewardTipController.RewardTipInfo>());
            if (unAdvertising)
                Player.player.SetUnAD(true);
            if (type == PurchaseItemType.ThanksSeal)
                seals = Cultivate.sealSystem.GetChestSeals(PVPSeal);
            Player.player.SetMaxPrice(usdPrice);
        });

        tips.ForEach(RewardTipController.AddReward);
        // Registered before the tips are shown, so that their end event finds the callback
        // listening.
        if (popGiftBack is { } afterTips)
            CallOnceAfterTips(afterTips);
        RewardTipController.ShowRewardTip();
        if (seals is not null)
            PopWinCtrl.Instance.PopWinImmediately(
                WinName.ShowGetSealsPopWin,
                seals,
                DataMgr.Instance.GetSqlService<ChestData>().Get(ThanksSealChest)
            );
    }

    /// <returns>The tip that shows what was granted.</returns>
    protected virtual RewardTipController.RewardTipInfo Grant(PurchaseItemInfo reward)
    {
        // Weapons take no multiplier, and return before the first-purchase bonus is asked for and
        // used up.
        if (reward.item is WeaponInfo weapon)
        {
            weapon.GetObjDirect(maxWeapon != "0");
            return new(reward);
        }
        var factor = UseFirstPurchaseBonus() ? FirstPurchaseFactor : 1;
        if (SpecialDisCount == 0)
        {
            reward.item.GetObjDirect(reward.count * factor);
            return new(reward, factor);
        }
        // A due bonus becomes the copy's multiplier, so the item's later rewards double too: a
        // count of 100 grants 200, and isDoubled lets the next sale fall back to 1.
        if (SpecialDisCount == 1)
        {
            SpecialDisCount = factor;
            isDoubled = factor != 1;
        }
        reward.item.GetObjDirect(Util.Times(reward.count, SpecialDisCount));
        return new(reward, SpecialDisCount);
    }

    private static void CallOnceAfterTips(Action callback)
    {
        EventCenter.Register(ConstKey.Event_PopRewardEnd, Once);

        void Once()
        {
            // Removed first, so that a callback which sets off the event again is not run twice.
            EventCenter.Unregister(ConstKey.Event_PopRewardEnd, Once);
            callback();
        }
    }

    private RewardTipController.RewardTipInfo? GrantUnlessOwned(PurchaseItemInfo reward)
    {
        if (reward.item is not WeaponInfo weapon)
            return Grant(reward);
        var hunting = Cultivate.hunterWeaponSystem;
        // A weapon known to hunting is judged by hunting ownership alone and granted there,
        // without passing through Grant.
        if (hunting.GetWeapon(weapon.weaponID) is not { } huntingWeapon)
            return weapon.owenState == OwnState.Owend ? null : Grant(reward);
        if (hunting.IsHaveWeapon(weapon.weaponID))
            return null;
        huntingWeapon.Grant();
        return new(reward);
    }

    /// <summary>
    /// More than a test: before answering true it records the use for this ID, so call it only
    /// while granting.
    /// </summary>
    private bool UseFirstPurchaseBonus()
    {
        // The hunting catalogue numbers its types apart, so its gold packs are not the shop's gold packs.
        if (
            type is not (PurchaseItemType.Gold or PurchaseItemType.Diamond or PurchaseItemType.pvpGold)
            || m_data is HunterPurchaseItemData
            || !Player.player.IsHadDoubleMoney(ID)
        )
            return false;
        Player.player.SaveDoubleMoney(ID);
        return true;
    }

    private void ListRewards()
    {
        var player = Player.player;
        ListEach(m_data.weapon, Cultivate.weaponSystem.GetWeapon, WeaponList);
        ListEach(maxWeapon, Cultivate.weaponSystem.GetWeapon, WeaponList);
        if (m_data.portrait != 0)
            m_itemList.Add(new(new HeadFrame(m_data.portrait), m_data.portrait));
        ListAmount(new(player.diamond, m_data.diamond));
        // Tests the row's amount, since reading count would work out the chapter's doubling just
        // to see whether there is any gold.
        if (m_data.gold > 0)
            m_itemList.Add(new GoldPurchaseItemInfo(player.gold, m_data.gold));
        ListAmount(new(player.pvpGold, m_data.pvpGold));
        if (m_data.hunterGold > 0)
            m_itemList.Add(new GoldPurchaseItemInfo(HunterPlayer.hunterPlayer.HunterGold, m_data.hunterGold));
        ListAmount(new(player.CurrencyIntegral, score));
        ListAmount(new(player.energyValue, energy));
        ListAmount(new(player.pvpEnergyValue, PVPEnergy));
        if (type is >= PurchaseItemType.ThanksSpecialItem and <= PurchaseItemType.ThanksSeal)
            ListAmount(new(player.ThanksgivingDayIntegral, score));
        if (m_data.vip != 0)
            m_itemList.Add(new(type == PurchaseItemType.VIPPlus ? new VipPlus() : player.vip, m_data.vip));
        ListEach(m_data.equipment, Cultivate.equipmentSystem.GetEquipmentInfo, EquipmentList);
        ListEach(m_data.Seal, Cultivate.sealSystem.GetSealInfo, SealList);
    }

    private void ListAmount(PurchaseItemInfo reward)
    {
        if (reward.count > 0)
            m_itemList.Add(reward);
    }

    /// <summary>Ids that name nothing are skipped.</summary>
    private void ListEach<T>(string ids, Func<int, T?> find, List<T> found)
        where T : class, IGoodObject
    {
        // In "7_0_x_7" the 0 and the x are skipped, and good 7, if found, is listed twice.
        foreach (var text in ids.Split('_'))
        {
            if (!int.TryParse(text, Util.Culture, out var id) || id == 0 || find(id) is not { } good)
                continue;
            found.Add(good);
            m_itemList.Add(new(good, 1));
        }
    }
}
