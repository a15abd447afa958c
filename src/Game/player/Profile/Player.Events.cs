namespace FrameWork;

// The counters of holidays and other timed events.
public sealed partial class Player
{
    private const int ChristmasLevels = 15;

    public int PVPFirstNum { get; set; } = row.PVPFirstNum;
    public bool PVPGetReward { get; set; } = row.PVPGetReward;
    public DateTime PvPFirstDaytime { get; set; } = row.PvPFirstDaytime;
    public DateTime ChristmasDiamtime { get; set; } = row.ChristmasDiamtime;
    public DateTime ChristmasBattletime { get; set; } = row.ChristmasBattletime;
    public int ChristmasAdsNum { get; set; } = row.ChristmasAdsNum;
    public int ChristmasBattleWinNum { get; set; } = row.ChristmasBattleWinNum;
    public int ChristmasLevel { get; set; } = row.ChristmasLevel;
    public bool GetChristmasReward { get; set; } = row.GetChristmasReward;
    public bool GetHalloweenGVEReward { get; set; } = row.GetHalloweenGVEReward;
    public bool IsBuyChest { get; set; } = row.IsBuyChest;
    public bool BuyChestGetReward { get; set; } = row.BuyChestGetReward;
    public bool IsReceiveThanksMail { get; set; } = row.IsReceiveThanksMail;
    public long thanksMileReward { get; set; } = row.thanksMileReward;
    public long thanksMileReward1 { get; set; } = row.thanksMileReward1;
    public int PlayerCurrencyIntegral { get; set; } = row.CurrencyIntegral1;
    public int Christmas_2022Ads { get; set; } = row.Christmas_2022Ads;
    public int Christmas_2022pvp { get; set; } = row.Christmas_2022pvp;
    public int Christmas_2022gve { get; set; } = row.Christmas_2022gve;
    public int Christmas_2022battle { get; set; } = row.Christmas_2022battle;

    // Their features set and save these themselves.
    public bool HaveReceiveGovern { get; set; } = row.HaveReceiveGovern;
    public DateTime newbieTaskStartTime { get; set; } = row.newbieTaskStartTime;
    public int allShotNumNew { get; set; } = row.allShotNumNew;
    public bool headShotOpen { get; set; } = row.headShotOpen;
    public bool loseEntitlement { get; set; } = row.loseEntitlement;
    public bool isOpenMonster { get; set; } = row.isOpenMonster;
    public DateTime monsterEndTime { get; set; } = row.monsterEndTime;
    public int monsterCostEnergy { get; set; } = row.monsterCostEnergy;
    public int monsterNextNeedEnergy { get; set; } = row.monsterNextNeedEnergy;

    /// <summary>The level after the last is the first again.</summary>
    public void SetChristmasLevel(int level) => Set(nameof(ChristmasLevel), level == ChristmasLevels ? 0 : level);

    /// <summary>Listeners hear of the change before the total has it.</summary>
    public void AddCurrencyIntegral(int n)
    {
        EventCenter.Dispatch(ConstKey.Event_RefThanksIntegral, n);
        Set(nameof(PlayerCurrencyIntegral), PlayerCurrencyIntegral + n, nameof(PlayerData.CurrencyIntegral1));
    }

    public void ClearCurrencyIntegral() => AddCurrencyIntegral(-PlayerCurrencyIntegral);

    public void SetChristmasBattleWin(int value) =>
        SetDayCount(nameof(ChristmasBattleWinNum), value, nameof(ChristmasBattletime), ChristmasBattletime);

    /// <summary>One more Christmas-mode win today; yesterday's count is left behind first.</summary>
    public void AddChristmasBattleWin() =>
        Together(() =>
        {
            RollChristmasBattleDay();
            SetChristmasBattleWin(ChristmasBattleWinNum + 1);
        });

    /// <summary>One more holiday advertisement watched today.</summary>
    public void AddChristmasAd() =>
        Together(() =>
        {
            RollAdsDay();
            SetChristmasNum(ChristmasAdsNum + 1);
        });

    // The holiday day counters start again on a later local day. Whatever counts one up rolls its day first and so
    // stamps it with today: a window that looks later the same day must not take today's battles for yesterday's.

    /// <summary>Starts the holiday advertisements' count again when its day has passed.</summary>
    public void RollAdsDay()
    {
        if (IsLaterDay(ChristmasDiamtime))
            Together(() =>
            {
                SetChristmastime(Time.LocalNow);
                SetChristmasNum(0);
            });
    }

    /// <summary>Starts the arena battles' count and their reward again when their day has passed.</summary>
    public void RollArenaDay()
    {
        if (IsLaterDay(PvPFirstDaytime))
            Together(() =>
            {
                SetPvPFirstDaytime(Time.LocalNow);
                Set(nameof(PVPFirstNum), 0);
                SetPVPGetReward(false);
            });
    }

    /// <summary>Starts the co-op battles' count and their reward again when their day has passed.</summary>
    public void RollCoopDay()
    {
        if (IsLaterDay(GveOneDaytime))
            Together(() =>
            {
                SetGveOneDaytime(Time.LocalNow);
                SetGetHalloweenGVEReward(false);
                SetGveOneDayCount(0);
            });
    }

    /// <summary>Starts the Christmas-mode wins and their reward again when their day has passed.</summary>
    public void RollChristmasBattleDay()
    {
        if (IsLaterDay(ChristmasBattletime))
            Together(() =>
            {
                SetGetChristmasReward(false);
                SetChristmasBattleWin(0);
            });
    }

    /// <summary>Whether today's local date is later than the stamp's: the clock time does not matter.</summary>
    // The whole date, not the day of the month alone, which would take the same day of a later month for the same day.
    public static bool IsLaterDay(DateTime stamp) => Util.GetTimeOfDay(Time.LocalNow) > Util.GetTimeOfDay(stamp);

    /// <summary><see cref="IsReceiveThanksMail"/> follows only at the next start.</summary>
    public void SetThanksGivingMail(bool flag) => Write(nameof(IsReceiveThanksMail), flag);

    /// <summary>The points that the mail after Thanksgiving pays for; taken once.</summary>
    public void SetThanksMileReward1(long points) => Set(nameof(thanksMileReward1), points);

    public void AddThanksGivingDayNum(long n) => ThanksgivingDayIntegral.AddOwned(n);

    public void AddThanksGivingCost(long n) => ThanksgivingDayIntegral.AddSpent(n);

    public void AddPumpkinNum(long n) => pumpkin.AddOwned(n);

    public void AddPumpkinNumCost(long n) => pumpkin.AddSpent(n);

    /// <summary>Counts arena battles finished today.</summary>
    public void SetPVPState(int n) =>
        Together(() =>
        {
            RollArenaDay();
            Set(nameof(PVPFirstNum), PVPFirstNum + n);
        });

    public void SetPVPGetReward(bool flag) => Set(nameof(PVPGetReward), flag);

    public void SetPvPFirstDaytime(DateTime time) => Set(nameof(PvPFirstDaytime), time);

    public void SetHaveReceiveGovern(bool value) => Set(nameof(HaveReceiveGovern), value);

    public void SetNewbieTaskStartTime(DateTime time) => Set(nameof(newbieTaskStartTime), time);

    public void OpenMonster(DateTime endTime) =>
        Together(() =>
        {
            Set(nameof(isOpenMonster), true);
            Set(nameof(monsterEndTime), endTime);
        });

    /// <summary>Ends the intrusion, and starts counting the energy spent towards the next.</summary>
    public void CloseMonster(int nextNeedEnergy) =>
        Together(() =>
        {
            Set(nameof(monsterCostEnergy), 0);
            Set(nameof(monsterNextNeedEnergy), nextNeedEnergy);
            Set(nameof(monsterEndTime), DateTime.MinValue);
            Set(nameof(isOpenMonster), false);
        });

    public void SetChristmastime(DateTime time) => Set(nameof(ChristmasDiamtime), time);

    public void SetChristmasNum(int n) => Set(nameof(ChristmasAdsNum), n);

    public void SetGetHalloweenGVEReward(bool flag) => Set(nameof(GetHalloweenGVEReward), flag);

    public void SetGetChristmasReward(bool flag) => Set(nameof(GetChristmasReward), flag);

    public void SetBuyChestGetReward(bool flag) => Set(nameof(BuyChestGetReward), flag);

    public void SetBuyChestGetState(bool flag) => Set(nameof(IsBuyChest), flag);

    public void Add2022Ads() => Set(nameof(Christmas_2022Ads), Christmas_2022Ads + 1);

    public void Add2022pvp() => Set(nameof(Christmas_2022pvp), Christmas_2022pvp + 1);

    public void Add2022gve() => Set(nameof(Christmas_2022gve), Christmas_2022gve + 1);

    public void Add2022battle() => Set(nameof(Christmas_2022battle), Christmas_2022battle + 1);

    /// <summary>Starts the currency holiday's rewards over a run again.</summary>
    public void ClearHolidayTotals() =>
        Together(() =>
        {
            Set(nameof(Christmas_2022Ads), 0);
            Set(nameof(Christmas_2022pvp), 0);
            Set(nameof(Christmas_2022gve), 0);
            Set(nameof(Christmas_2022battle), 0);
        });
}
