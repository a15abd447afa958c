using FrameWork.Commercialization;
using FrameWork.Data;

namespace FrameWork;

/// <summary>
/// Stands in for the arena's weekly rank list as far as the shop needs it: the week's gift offers, which the list's
/// server will bring. Until then the week offers the three packs below, for seven days at a time from the first look,
/// and a bought one is kept in the save until the week ends.
/// </summary>
public class WeekRankListSystem : Singleton<WeekRankListSystem>
{
    private const int WeekDays = 7;

    public bool isopen = true;

    /// <summary>The week's offers; a test or a picture may put others in their place.</summary>
    public List<GiftActivityItem> offers = WeekOffers();

    private static SqlService<GiftShopActivity> Bought => DataMgr.Instance.GetSqlService<GiftShopActivity>();

    public void RequestUserInfo(Action? callback) { }

    /// <summary>The offers not yet bought this week.</summary>
    public List<GiftActivityItem> GetGiftActivityItemList()
    {
        StartWeekIfOver();
        return offers.FindAll(offer => !IsBought(offer.iapID));
    }

    public GiftActivityItem? GetGiftActivityItem(string iapID) => offers.Find(offer => offer.iapID == iapID);

    /// <summary>The dearest unbought offer that the player has paid as much for before, else the cheapest.</summary>
    public PurchaseItem? GetPopGiftActivityItem()
    {
        var items = GetGiftActivityItemList()
            .Select(offer => PurchaseSystem.Instance.GetPurchaseItemsByiapid(offer.iapID))
            .OfType<PurchaseItem>()
            .OrderByDescending(item => Util.ToFloat(item.usdPrice))
            .ToList();
        var most = Util.ToFloat(Player.player.buyMaxPrice);
        return items.Find(item => Util.ToFloat(item.usdPrice) <= most) ?? items.LastOrDefault();
    }

    /// <summary>Grants what the offer holds, shows it, and keeps it as bought for the rest of the week.</summary>
    public void GetGiftReward(GiftActivityItem offer)
    {
        if (IsBought(offer.iapID))
            return;
        DataMgr.Instance.Transaction(() =>
        {
            Action? showLater = null;
            foreach (var (kind, value) in offer.GetRewardInfo())
                Util.GetReward((int)kind, value, false, ref showLater, false);
            Bought.Insert(new GiftShopActivity { PurchaseIapid = offer.iapID });
            showLater?.Invoke();
        });
        RewardTipController.ShowRewardTip();
    }

    public bool CheckGiftActity() => GetGiftActivityItemList().Count > 0;

    private static bool IsBought(string iapID) => Bought.Where(row => row.PurchaseIapid == iapID) is not null;

    // A new week clears the last week's purchases and runs for seven days.
    private static void StartWeekIfOver()
    {
        var now = TimeUtil.GetServerTimeNow();
        if (Player.player.PVPWeekRankEndTime > now)
            return;
        DataMgr.Instance.Transaction(() =>
        {
            Bought.DeleteAll();
            Player.player.SetPVPWeekRankEndTime(now.AddDays(WeekDays));
        });
    }

    private static List<GiftActivityItem> WeekOffers() =>
        [
            new()
            {
                ID = "1",
                iapID = "22000001",
                reward1 = "headFrame",
                num1 = "14",
                reward2 = "diamond",
                num2 = "300",
                reward3 = "gold",
                num3 = "5000",
            },
            new()
            {
                ID = "2",
                iapID = "22000002",
                prefab = "ZhuanJinglibao",
                reward1 = "headFrame",
                num1 = "15",
                reward2 = "pvpGold",
                num2 = "1500",
                reward3 = "diamond",
                num3 = "500",
                reward4 = "gold",
                num4 = "8000",
            },
            new()
            {
                ID = "3",
                iapID = "22000003",
                prefab = "BaoXianglibao",
                reward1 = "diamond",
                num1 = "1200",
                reward2 = "gold",
                num2 = "20000",
                reward3 = "pvpGold",
                num3 = "3000",
                reward4 = "weapon",
                num4 = "160103",
                reward5 = "headFrame",
                num5 = "14",
            },
        ];
}
