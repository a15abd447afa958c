using FrameWork.Commercialization;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The page of special offers: the piggy bank, the day's super special gift, the arena premium, VIP, the week and
/// month cards, the day's talent packages and the pushed gifts. Each shows only while it may be bought.
/// </summary>
public sealed class PackagesContent : GfitSubContentBase
{
    public const int WeekCard = 2500001,
        MonthCard = 2500002,
        VipOffer = 400001,
        VipOfferDiscounted = 400010;

    public SuperSpecialGoodsItem? superSpecialGoodsItem;
    public SavingPotGoodItemBase? GoldPig;
    public GiftPVPVIPGoodItem? PVPVIP;
    public GiftVIPGoodItem? VIP;
    public List<SceneObject> specialPVEItem = [];
    public List<SceneObject> talentItemList = [];
    public WeekMonthItem? weekItem,
        monthItem;

    public override NewGiftType Tab => NewGiftType.Packages;
    public override PurchaseItemType purchiseItemType => PurchaseItemType.GiftPackage;

    public override void Refresh()
    {
        inited = true;
        RefGoldPig();
        RefSuperSpecial();
        RefreshPVP();
        weekItem?.Refresh(PurchaseSystem.Instance.GetPurchaseItems(WeekCard));
        monthItem?.Refresh(PurchaseSystem.Instance.GetPurchaseItems(MonthCard));
        RefTalent();
        RefSpecial();
        RebuildLayout();
    }

    public void RefGoldPig() => GoldPig?.Show();

    public void RefSuperSpecial() =>
        superSpecialGoodsItem?.Refresh(SpeacialSystem.Instance.GetSuperSpecialGift()!, [Profile.SpecialGiftSoldOut]);

    public void RefreshPVP()
    {
        var premium = PurchaseSystem.Instance.GetPurchaseItems(PurchaseItemType.VIPPlus).FirstOrDefault();
        var showPremium =
            premium is not null
            && !Profile.CheckHavePVPPremium()
            && !Profile.PVPLock()
            && SeasonSystem.Instance.currentSeasonInfo is not null;
        PVPVIP?.Owner.SetActive(showPremium);
        if (showPremium)
            PVPVIP?.Refresh(premium);
        var vip = PurchaseSystem.Instance.GetPurchaseItems(
            VipOffers.HasPendingDiscount() ? VipOfferDiscounted : VipOffer
        );
        VIP?.Owner.SetActive(!Profile.IsVip && vip is not null);
        VIP?.Refresh(vip);
    }

    public void RefTalent()
    {
        foreach (var cell in talentItemList)
            cell.SetActive(false);
        var ids = GiftSpecialSystem.Instance.activityTalentLsit;
        for (var i = 0; i < ids.Count && i < talentItemList.Count; i++)
        {
            talentItemList[i].Get<TalentItem>()?.Refresh(ids[i]);
            talentItemList[i].SetActive(true);
        }
    }

    // A pushed gift keeps the place of its index, so one skipped leaves its place empty.
    public void RefSpecial()
    {
        foreach (var cell in specialPVEItem)
            cell.SetActive(false);
        var gifts = GiftSpecialSystem.Instance.showList;
        for (var i = 0; i < gifts.Count && i < specialPVEItem.Count; i++)
        {
            if (gifts[i].IsBuy || GiftSpecialSystem.SecondsLeft(gifts[i]) <= 0)
                continue;
            specialPVEItem[i].Get<SpecialPVEItem>()?.Refresh(gifts[i]);
            specialPVEItem[i].SetActive(true);
        }
    }
}
