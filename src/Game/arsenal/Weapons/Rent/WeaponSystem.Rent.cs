namespace FrameWork;

// Renting out: the player fills a shelf, rents it out as a whole, and collects by the full hour.
public sealed partial class WeaponSystem
{
    public const string DiamondRent = "diamond";
    public const int LongestRentHours = 4;
    private const int ChapterAfterLastShelf = 6;

    /// <summary>The shelf: weapons put up for rent. It is not saved.</summary>
    public List<WeaponInfo> GroundList { get; } = [];
    public List<WeaponInfo> rentoutWeapons { get; } = [];

    /// <summary>What collecting pays; during the first hour, what it will pay.</summary>
    public int diamondCount { get; private set; }
    public int goldCount { get; private set; }
    public bool fullReward { get; private set; }

    /// <summary>True once the first full hour has passed.</summary>
    public bool notOneHour { get; private set; }

    /// <summary>
    /// How long the weapons have been out: from a start kept in UTC, so that a zone changed meanwhile adds or takes no
    /// hours; one that an older save kept in local time is read in the zone of now.
    /// </summary>
    public TimeSpan TimeRentedOut =>
        rentoutWeapons is [var first, ..]
            ? TimeUtil.GetUtcTimeNow() - TimeUtil.AsUtc(first.rentoutTime)
            : TimeSpan.Zero;

    private static SqlService<WeaponRentout> Rents => DataMgr.Instance.GetSqlService<WeaponRentout>();
    private static List<WeaponRentData> Shelves => DataMgr.Instance.GetSqlService<WeaponRentData>().tableList;

    public static int SortRentoutWeapon(WeaponInfo a, WeaponInfo b)
    {
        ReadOnlySpan<int> orders =
        [
            b.rentout - a.rentout,
            string.CompareOrdinal(a.rentoutType, b.rentoutType),
            b.rentoutPrice - a.rentoutPrice,
            b.unlock_chapter - a.unlock_chapter,
            a.type - b.type,
        ];
        return orders.IndexOfAnyExcept(0) is var deciding and >= 0 ? orders[deciding] : 0;
    }

    public int GetRentoutSpace()
    {
        var reached = ChapterController.Instance.GetNearestChapter().index;
        return Shelves.FindLast(row => row.Chapter <= reached)?.Num ?? 0;
    }

    /// <summary>The chapter in which the shelf next grows.</summary>
    public int GetNextChapterIndex()
    {
        var space = GetRentoutSpace();
        return Shelves.Find(row => row.Num > space)?.Chapter ?? ChapterAfterLastShelf;
    }

    public bool IsHadSpace() => GroundList.Count < GetRentoutSpace();

    public bool isGround(WeaponInfo weaponInfo) => GroundList.Exists(weapon => weapon.weaponID == weaponInfo.weaponID);

    public bool isRentout(WeaponInfo weaponInfo) =>
        rentoutWeapons.Exists(weapon => weapon.weaponID == weaponInfo.weaponID);

    /// <summary>The weapons that can be rented out: those that are, then the best earners.</summary>
    public List<WeaponInfo> GetOwendWeapons()
    {
        var weapons = OwnedWeapons.Where(weapon => weapon.weaponID != WeaponIds.Unlisted).ToList();
        foreach (var weapon in weapons)
            weapon.rentout = isRentout(weapon) ? 1 : 0;
        weapons.Sort(SortRentoutWeapon);
        return weapons;
    }

    /// <summary>Rents out everything on the shelf.</summary>
    public void RentoutWeapons()
    {
        var now = TimeUtil.GetUtcTimeNow();
        DataMgr.Instance.Transaction(() =>
        {
            DeleteRents();
            foreach (var weapon in GroundList)
                Rents.Insert(new WeaponRentout { weaponid = weapon.weaponID, rentoutTime = now });
        });
        LoadRents();
        GroundList.Clear();
        OnGameUpdate();
        EventCenter.Dispatch(ConstKey.Event_RentoutWeaponList);
        AnalyticsSDKManager.Analyticss("rent_gun", E_AnalyticsType.Plomet);
    }

    /// <summary>Makes the weapons count as rented out for longer.</summary>
    public void BackdateRents(TimeSpan by)
    {
        if (rentoutWeapons is not [.., var last])
            return;
        var since = last.rentoutTime - by;
        DataMgr.Instance.Transaction(() =>
        {
            Rents.DeleteAll();
            Rents.InsertAll([
                .. rentoutWeapons.Select(weapon => new WeaponRentout
                {
                    weaponid = weapon.weaponID,
                    rentoutTime = since,
                }),
            ]);
        });
        rentoutWeapons.ForEach(weapon => weapon.rentoutTime = since);
        OnGameUpdate();
    }

    public void DeleteRents()
    {
        Rents.DeleteAll();
        rentoutWeapons.Clear();
        fullReward = notOneHour = false;
        diamondCount = goldCount = 0;
    }

    /// <summary>After at least an hour, pays the rent and puts the weapons back on the shelf.</summary>
    public void ReceiveReward()
    {
        OnGameUpdate();
        if (!notOneHour)
            return;
        WeaponInfo[] returned = [.. rentoutWeapons];
        DataMgr.Instance.Transaction(() =>
        {
            PayRent(PurchaseType.Diamond, Player.player.diamond, diamondCount);
            PayRent(PurchaseType.Gold, Player.player.gold, goldCount);
            DeleteRents();
        });
        GroundList.Clear();
        GroundList.AddRange(returned);
        RewardTipController.ShowRewardTip();
        EventCenter.Dispatch(ConstKey.Event_RentoutWeaponList);
    }

    /// <summary>What the shelf, or else the rented weapons, earn in an hour: diamonds for "diamond", otherwise gold.</summary>
    public int GetGroundListPrice(string type) =>
        HourlyRent(GroundList.Count > 0 ? GroundList : rentoutWeapons, type == DiamondRent);

    public void OnGameUpdate()
    {
        if (rentoutWeapons.Count == 0)
            return;
        var hours = (int)TimeRentedOut.TotalHours;
        notOneHour = hours >= 1;
        fullReward = hours >= LongestRentHours;
        hours = Math.Clamp(hours, 1, LongestRentHours);
        diamondCount = hours * HourlyRent(rentoutWeapons, inDiamonds: true);
        goldCount = hours * HourlyRent(rentoutWeapons, inDiamonds: false);
    }

    private static int HourlyRent(List<WeaponInfo> weapons, bool inDiamonds)
    {
        var sum = 0;
        foreach (var weapon in weapons)
            if (weapon.rentoutType == DiamondRent == inDiamonds)
                sum += weapon.rentoutPrice;
        return sum;
    }

    private static void PayRent(PurchaseType type, IGoodObject currency, int count)
    {
        if (count <= 0)
            return;
        RewardTipController.AddReward(new(new PurchaseItemInfo(currency, count)));
        currency.GetObjDirect(count);
        EconomyAnalytics.Earned(type, count, "rent_gun");
    }

    private void LoadRents()
    {
        foreach (var row in Rents.tableList)
        {
            if (GetWeapon(row.weaponid) is not { } weapon)
                continue;
            weapon.rentout = 1;
            weapon.rentoutTime = row.rentoutTime;
            rentoutWeapons.Add(weapon);
        }
    }
}
