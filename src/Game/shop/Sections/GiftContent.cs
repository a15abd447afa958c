using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The gift packs, rebuilt at every refresh from what the player's tag and records allow.</summary>
public sealed class GiftContent : GfitSubContentBase
{
    private const string LevelGiftRedPointKey = "LevelGiftRedPoint";

    // The width of a gift cell and the space between two, which the banner behind them spans.
    private const float CellWidth = 437.7f;
    private const float CellGap = 14;
    private const float BannerHeight = 92;

    public override NewGiftType Tab => NewGiftType.GigBag;
    public override PurchaseItemType purchiseItemType => PurchaseItemType.GiftPackage;

    public override void Refresh()
    {
        itemObjectPool?.RemoveAll();
        if (!inited)
        {
            inited = true;
            EventCenter.Register(ConstKey.Event_BuyGiftSuccess, Refresh);
            EventCenter.Register(ConstKey.Event_RefreshGift, Refresh);
        }
        RefreshGift(GiftList());
    }

    /// <summary>The packs before the records decide, as the tag edits the catalogue's list.</summary>
    public static List<PurchaseItem> GiftList()
    {
        var list = PurchaseSystem.Instance.GetPurchaseItems(PurchaseItemType.GiftPackage);
        list.RemoveAll(item => item.ID == GiftIds.NoAdsGiftPlus);
        if (HasTag("Tag1_2"))
        {
            list.RemoveAll(item => item.ID == GiftIds.NoAdsGift);
            GiftBagUI.Add(list, GiftIds.NoAdsGiftPlus, GiftIds.ResourcePack);
        }
        if (HasTag("Tag2", "Tag3"))
        {
            GiftBagUI.Add(list, GiftIds.DailyGift);
            if (HasTag("Tag2_2"))
            {
                list.RemoveAll(item => item.ID == GiftIds.NoAdsGift);
                GiftBagUI.Add(
                    list,
                    GiftIds.NoAdsGiftPlus,
                    2800005,
                    2800007,
                    2800008,
                    2800009,
                    2600005,
                    2600006,
                    2600007,
                    2600008,
                    2600009,
                    2600010
                );
            }
            else
                GiftBagUI.Add(list, 2800002, 2800003, 2800004, 2800005, 2600001, 2600002, 2600003, 2600008, 2600004);
            list.RemoveAll(item => item.ID == GiftIds.RetiredGift);
        }
        list.RemoveAll(item => !item.isShow && item.type != PurchaseItemType.LevelGift);
        return list;
    }

    protected override void Destroyed()
    {
        EventCenter.Unregister(ConstKey.Event_BuyGiftSuccess, Refresh);
        EventCenter.Unregister(ConstKey.Event_RefreshGift, Refresh);
        base.Destroyed();
    }

    private void RefreshGift(List<PurchaseItem> list)
    {
        itemDataArray.Clear();
        goodsItemObjArray.Clear();
        List<PurchaseItem> kept = [];
        foreach (var item in list)
        {
            GiftBagUI.ResetDailyQuota(item);
            if (item.ID is GiftIds.NoAdsGift or GiftIds.NoAdsGiftPlus && (Profile.UnAdVertising || HasTag("Tag3")))
                continue;
            if (item.ID is PlayerGiftSystem.PushGift or GiftIds.WeaponGiftSix)
                continue;
            if (PlayerGiftSystem.Instance.Rule(item))
                kept.Add(item);
        }
        kept.Sort();
        foreach (var item in kept)
            Bind(Spawn(), item);
        Preferences.SetInt(LevelGiftRedPointKey, 0);
        EmptyText?.SetActive(false);
        topBg?.SizeDelta = new(CellWidth * kept.Count + CellGap * kept.Count - CellGap, BannerHeight);
        RebuildLayout();
    }
}
