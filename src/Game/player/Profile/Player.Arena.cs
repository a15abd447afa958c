/*
 * Keeps the player's arena cups, season records, match statistics and rank-list unlocks, which are
 * loaded from the saved row and changed through Set. Changes that belong together run inside
 * Together, and the events follow it, so listeners read the finished state. SetCupNum can only
 * raise the season's best, while OnNewSeasonStart restarts it from PassSeasonCup, which must be
 * filled beforehand. AddPVPNewBattleNum counts matches and opens the rank lists in order. One-time
 * pop-ups are remembered in the device's preferences and not in the save.
 */
namespace FrameWork;

// Standing and statistics in the arena.
public sealed partial class Player
{
    private const int CupPopUpCups = 100;
    private const int DayListCups = 151;
    private const int WeekListCups = 251;
    /// <summary>
    /// Bounds the strength in both directions, from -2 to 2.
    /// </summary>
    private const int MaxCampStrength = 2;

    public int cup { get; set; } = row.cup;
    public int maxcup { get; set; } = row.maxcup;

    /// <summary>The most cups held this season.</summary>
    public int currentRankMaxcup { get; set; } = row.currentRankMaxcup;

    /// <summary>The id of the rank held at that moment.</summary>
    public int currentMaxRank { get; set; } = row.currentMaxRank;
    public int PromotionCount { get; set; } = row.PromotionCount;
    public int PromotionWinCount { get; set; } = row.PromotionWinCount;
    public string RankPromotion { get; set; } = row.RankPromotion ?? "";
    public bool RankProtection { get; set; } = row.RankProtection;
    public bool UseWeaknessAI { get; set; } = row.UseWeaknessAI;
    public int pvpCampStrength { get; set; } = row.pvpCampStrength;

    /// <summary>The cups to carry into the next season. Not saved.</summary>
    public int PassSeasonCup { get; set; }

    public int pvpTotalCount { get; set; } = row.pvpTotalCount;
    public int pvpWinCount { get; set; } = row.pvpWinCount;
    public int pvpDeadCount { get; set; } = row.pvpDeadCount;
    public int pvpKillCount { get; set; } = row.pvpKillCount;
    public int maxScore { get; set; } = row.maxScore;
    public int blowHeadNum { get; set; } = row.blowHeadNum;
    public int blowHeadKillNum { get; set; } = row.blowHeadKillNum;
    public int maxKillNum { get; set; } = row.maxKillNum;
    public int hitNum { get; set; } = row.hitNum;
    public int revengeNum { get; set; } = row.revengeNum;
    public int continousKillNum { get; set; } = row.continousKillNum;

    public int PVPNewBattleNum { get; set; } = row.PVPNewBattleNum;
    public bool UnlockPVPHourRankList { get; set; } = row.UnlockPVPHourRankList;
    public bool UnlockPVPDayRankList { get; set; } = row.UnlockPVPDayRankList;
    public bool UnlockPVPWeekRankList { get; set; } = row.UnlockPVPWeekRankList;
    public int PVPWeekRankListOpenChestIndex { get; set; } = row.PVPWeekRankListOpenChestIndex;
    public DateTime PVPWeekRankEndTime { get; set; } = row.PVPWeekRankEndTime;

    /// <summary>Not a number until a match has been played.</summary>
    public float WinRate => (float)pvpWinCount / pvpTotalCount;

    public void SetCupNum(int num)
    {
        Together(() =>
        {
            // A negative number is stored as 0 cups and leaves the all-time best alone.
            Set(nameof(cup), Math.Max(0, num));
            Set(nameof(maxcup), Math.Max(maxcup, num));
            // Runs after cup is written, because SetSeasonBest copies cup. With a best of 240, 260
            // becomes the new best and 230 changes nothing.
            if (currentRankMaxcup < num)
                SetSeasonBest();
        });
        EventCenter.Dispatch(ConstKey.Newbie_PVPCup);
        EventCenter.Dispatch(ConstKey.OnCupChanged);
        // Sends the stored amount, which is 0 where the number asked for was negative.
        EventCenter.Dispatch(ConstKey.OnCupChanged_Detail, cup);
        PopCupPopUI();
    }

    public void PopCupPopUI()
    {
        // The cups are tested first, since IsFirstTime uses up its key by being asked; the other
        // order would lose the pop-up for a player still below 100.
        if (cup >= CupPopUpCups && IsFirstTime("CupPop"))
            PopWinCtrl.Instance.PushPopWin(WinName.PVPmainUI, WinName.PVPCupPopUI);
    }

    public void SetPromotion(int count, int winCount) =>
        Together(() =>
        {
            Set(nameof(PromotionCount), count);
            Set(nameof(PromotionWinCount), winCount);
        });

    public void SetRankProtection(bool value)
    {
        // Turning protection on never reaches IsFirstTime, so the single announcement is kept for
        // the first time it is turned off.
        if (!value && IsFirstTime("SetRankProtection"))
            AnnounceInArena("scoreType_32", "scoreType_33");
        Set(nameof(RankProtection), value);
    }

    /// <summary>The first entry is stored without its separator.</summary>
    public void UpdateRankPromotion(string text) =>
        Set(nameof(RankPromotion), RankPromotion == "" ? text.Replace("_", "") : text);

    /// <summary>Follows a run of wins or losses; a change of direction starts again from 0.</summary>
    public void UpdateCampStrength(int offset) =>
        Set(
            nameof(pvpCampStrength),
            Math.Sign(offset) * pvpCampStrength < 0
                ? 0
                : Math.Clamp(pvpCampStrength + offset, -MaxCampStrength, MaxCampStrength)
        );

    public void OnNewSeasonStart()
    {
        Together(() =>
        {
            SetPromotion(0, 0);
            // PassSeasonCup is 0 unless it was set in this session, and the player then starts
            // with no cups. maxcup is not touched, so the all-time best survives the season.
            Set(nameof(cup), PassSeasonCup);
            // Called without comparing, unlike in SetCupNum, so the season's best may drop to the
            // cups carried over.
            SetSeasonBest();
        });
        EventCenter.Dispatch(ConstKey.Event_CheckPass);
        EventCenter.Dispatch(ConstKey.OnCupChanged);
    }

    /// <summary>The current rank's bonus on arena gold.</summary>
    public float GetPVPGoldAdd() => RankSystem.Instance.currentRankInfo.addition;

    public void CheckFirstPVP()
    {
        // The key is only read here, so each call queues the window for as long as the stored
        // value is 0.
        if (Preferences.GetInt("FirstPVP") == 0)
            PopWinCtrl.Instance.PushPopWin(WinName.PVPmainUI, WinName.NewSeasonPopWin);
    }

    /// <summary>Counts a match, which may open the next of the three rank lists.</summary>
    public void AddPVPNewBattleNum()
    {
        // Counted first, so the thresholds below include this match.
        Set(nameof(PVPNewBattleNum), PVPNewBattleNum + 1);
        // One match opens one list at most. A new player with 300 cups gets the hour list at match
        // 1, the day list at match 2 and the week list at match 3; with 200 cups the week list
        // waits for 251.
        if (!UnlockPVPHourRankList)
            OpenRankList(nameof(UnlockPVPHourRankList), "ActivityTask02", "ActivityTask03");
        else if (!UnlockPVPDayRankList && PVPNewBattleNum >= 2 && cup >= DayListCups)
            OpenRankList(nameof(UnlockPVPDayRankList), "ActivityTask05", "ActivityTask06");
        else if (!UnlockPVPWeekRankList && PVPNewBattleNum >= 3 && cup >= WeekListCups)
            OpenRankList(nameof(UnlockPVPWeekRankList), "ActivityTask08", "ActivityTask09");
    }

    public void AddTotalPVPCount() => Set(nameof(pvpTotalCount), pvpTotalCount + 1);

    /// <summary>
    /// Does not raise the total, so a won match needs AddTotalPVPCount as well for WinRate to hold.
    /// </summary>
    public void AddWinPVPCount() => Set(nameof(pvpWinCount), pvpWinCount + 1);

    public void AddPVPDeadCount(int n) => Set(nameof(pvpDeadCount), pvpDeadCount + n);

    public void AddPVPKillCount(int n) => Set(nameof(pvpKillCount), pvpKillCount + n);

    public void SetUseWeaknessAI(bool flag) => Set(nameof(UseWeaknessAI), flag);

    /// <summary>
    /// Stores the number as given, without comparing it to the old one, so the caller decides what
    /// counts as a record. The other PvP setters below do the same.
    /// </summary>
    public void PvPMaxScore(int n) => Set(nameof(maxScore), n);

    public void PvPBlowHeadNum(int n) => Set(nameof(blowHeadNum), n);

    public void PvPContinousKillNum(int n) => Set(nameof(continousKillNum), n);

    public void PvPHitNum(int n) => Set(nameof(hitNum), n);

    public void PvPRevengeNum(int n) => Set(nameof(revengeNum), n);

    public void PvPMaxKillNum(int n) => Set(nameof(maxKillNum), n);

    public void PvPBlowHeadKillNum(int n) => Set(nameof(blowHeadKillNum), n);

    public void SetPVPWeekRankListOpenChestIndex(int index) => Set(nameof(PVPWeekRankListOpenChestIndex), index);

    public void SetPVPWeekRankEndTime(DateTime time) => Set(nameof(PVPWeekRankEndTime), time);

    /// <summary>
    /// The end of the arena week last met, in UTC; one that an older save kept as the wall time of its zone is read in
    /// the zone of now.
    /// </summary>
    public DateTime PVPWeekRankEnd => Util.UtcOfUnixWallTime(PVPWeekRankEndTime);

    /// <summary>True once on a device for each key.</summary>
    private static bool IsFirstTime(string key)
    {
        if (Preferences.GetString(key) == "1")
            return false;
        // Written at the first question, whether or not the caller then shows anything, so other
        // conditions belong before the call.
        Preferences.SetString(key, "1");
        return true;
    }

    private void SetSeasonBest()
    {
        // Copies the current cups, so callers must write cup first.
        Set(nameof(currentRankMaxcup), cup);
        Set(nameof(currentMaxRank), RankSystem.Instance.currentRankInfo.ID);
    }

    private void OpenRankList(string flag, string titleKey, string bodyKey)
    {
        // This flag makes the next counted match move on to the following list, and keeps the
        // announcement from repeating.
        Set(flag, true);
        AnnounceInArena(titleKey, bodyKey);
    }
}
