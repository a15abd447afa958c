using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The arena's cup track: the levels of the season, which of them the player has reached, and the rewards taken
/// from each, a basal one for everybody and an extra one for holders of the arena pass.
/// </summary>
public sealed class CheckPassSystem : Singleton<CheckPassSystem>
{
    private const int DefaultSeason = 1;

    public bool inited;
    public SqlService<PlayerCheckPassData>? service;

    public void CheckInit()
    {
        if (!inited)
            Init();
    }

    public void Init() => service = Table<PlayerCheckPassData>();

    public PlayerCheckPassData? GetSqlDB(int ID)
    {
        CheckInit();
        return service?.Where(row => row.rateID == ID);
    }

    public void SetSqlDB(int ID, bool isBaselReward, bool dropAll)
    {
        CheckInit();
        if (service is null)
            return;
        if (dropAll)
        {
            service.DeleteAll();
            return;
        }
        var row = service.Where(r => r.rateID == ID);
        var isNew = row is null;
        row ??= new() { rateID = ID };
        if (isBaselReward)
            row.basalReward = true;
        else
            row.extraReward = true;
        if (isNew)
            service.Insert(row);
        else
            service.Update(row);
    }

    /// <summary>The levels of the running season; a season without levels uses the table's last set.</summary>
    public List<Rate> GetRateList()
    {
        var season = SeasonSystem.Instance.realCurrentSeasonInfo?.rateReward ?? DefaultSeason;
        var rates = Table<Rate>();
        var levels = rates.WhereList(rate => rate.season == season);
        return levels.Count > 0 ? levels : LastSeason(rates);
    }

    /// <summary>The levels of the running season at the player's cups exactly.</summary>
    public List<Rate> GetRateList1()
    {
        var season = SeasonSystem.Instance.realCurrentSeasonInfo?.rateReward;
        var rates = Table<Rate>();
        var levels = rates.WhereList(rate => rate.season == season && rate.cup == Profile.cup);
        return levels.Count > 0 ? levels : LastSeason(rates);
    }

    /// <summary>Whether some level has a reward the player may take: the arena lobby's red dot.</summary>
    public bool IsHaveReward()
    {
        foreach (var rate in GetRateList())
        {
            var claim = GetSqlDB(rate.ID);
            if (claim is not null ? !claim.basalReward : Amount(rate.basalNum) > 0 && IsReached(rate))
                return true;
            if (
                Profile.HaveCheckPass
                && (claim is not null ? !claim.extraReward : Amount(rate.extraNum) > 0 && IsReached(rate))
            )
                return true;
        }
        return false;
    }

    public static bool IsReached(Rate rate) =>
        rate.cup < Profile.currentRankMaxcup || (rate.cup == Profile.cup && !RankSystem.Instance.CheckisPromotion());

    public static bool IsBlocked(Rate rate) =>
        Profile.currentRankMaxcup < rate.cup
        || (RankSystem.Instance.CheckisPromotion() && rate.cup == Profile.cup && rate.cup == Profile.currentRankMaxcup);

    public static CheakPassRewardType KindOf(string reward) => Util.ToEnum<CheakPassRewardType>(reward);

    /// <summary>
    /// Takes a level's basal or extra reward: pays it and records the claim in one save, so that a kill pays it
    /// whole or leaves it to take again. A kind the game cannot grant is not marked taken.
    /// </summary>
    /// <returns>Whether it was paid.</returns>
    public bool Claim(Rate rate, bool isBasal, out Action? showWindow)
    {
        showWindow = null;
        var (reward, num) = isBasal ? (rate.basalReward, rate.basalNum) : (rate.extraReward, rate.extraNum);
        var kind = KindOf(reward);
        var claim = GetSqlDB(rate.ID);
        if (IsBlocked(rate) || (isBasal ? claim?.basalReward : claim?.extraReward) == true)
            return false;
        if (kind == CheakPassRewardType.none)
        {
            Log.Error(
                $"The cup level {rate.ID} offers \"{reward}\", which the game cannot grant; it stays to be taken."
            );
            return false;
        }
        Action? show = null;
        DataMgr.Instance.Transaction(() =>
        {
            Util.GetReward((int)kind, num, true, ref show, false);
            SetSqlDB(rate.ID, isBasal, false);
        });
        showWindow = show;
        if (Currency(kind) is { } currency)
            EconomyAnalytics.Earned(currency, Paid(kind, num), "pvp_season");
        RewardTipController.ShowRewardTip();
        return true;
    }

    private static long Paid(CheakPassRewardType kind, string num) =>
        kind == CheakPassRewardType.gold ? Util.GetGoldNum(Amount(num)) : Amount(num);

    private static PurchaseType? Currency(CheakPassRewardType kind) =>
        kind switch
        {
            CheakPassRewardType.diamond => PurchaseType.Diamond,
            CheakPassRewardType.pvpGold => PurchaseType.PVPGold,
            CheakPassRewardType.gold => PurchaseType.Gold,
            _ => null,
        };

    /// <summary>The amount a level's reward text gives; 0 when it names none.</summary>
    public static long Amount(string? num) => long.TryParse((num ?? "").Split('_')[0], out var amount) ? amount : 0;

    private static List<Rate> LastSeason(SqlService<Rate> rates) =>
        rates.tableList.Count == 0 ? [] : rates.WhereList(rate => rate.season == rates.tableList[^1].season);
}
