using FrameWork.Battle;
using FrameWork.Chapter;
using Newtonsoft.Json;

namespace FrameWork;

/// <summary>
/// The shooting gallery's run: its ring, its state, the four prizes of the ring and what has been won, kept in the
/// player's one gallery row so that a run outlives the application.
/// </summary>
public sealed partial class GambleSystem : Singleton<GambleSystem>
{
    public const int LastRing = 100;
    public const int GambleRow = 17;
    public const int ResurrectionRow = 18;

    /// <summary>The gallery opens once this mission is complete.</summary>
    public const int UnlockMission = 100107;

    private const float HudRewardDelay = 2,
        HudRewardHold = 1.5f,
        DieWindowDelay = 2,
        ClearedWindowDelay = 4,
        ReviveHitDelay = 1.5f,
        WeaponShowDelay = 0.7f;

    public enum RewardType
    {
        Coin = 0,
        Diamond = 1,
        Weapon = 2,
        PVPGold = 3,
        Empty = 4,
    }

    /// <summary>One prize on a target: an amount of a currency, one weapon, or the empty slot that ends a run.</summary>
    public sealed class RewardItem(long count, RewardType rewardType, int weaponId)
    {
        public long count = count;
        public RewardType rewardType = rewardType;
        public int weaponId = weaponId;
    }

    /// <summary>What the run has won so far.</summary>
    public sealed class CurrentReward
    {
        public long gold;
        public long diamond;
        public long pvpGold;
        public List<int>? weaponIds;
    }

    /// <summary>The current ring's four prizes, in target order.</summary>
    public sealed class RoundReward
    {
        public List<RewardItem> rewards = [];
    }

    public int currentRingNum { get; set; } = 1;
    public GambleState gambleState { get; private set; }
    public DateTime lastFreeTime { get; private set; }
    public long costDiamond { get; private set; }
    public int purchaseResurrectionTimes { get; private set; }
    public Action? moneyBack { get; set; }

    /// <summary>From entering the gallery until it is left; other windows change their buttons meanwhile.</summary>
    public bool isInGamble { get; set; }

    /// <summary>The next round follows a bought revive: its first hit cannot end the run.</summary>
    public bool diamondReveive { get; set; }
    public bool needClearData { get; set; }
    public int entranceTicket { get; private set; }

    /// <summary>The gallery was entered to go on with a run.</summary>
    public bool isContinue { get; set; }
    public bool isClearance { get; private set; }

    /// <summary>Hits on the targets count only while this is set.</summary>
    public bool EffectiveHit { get; set; }
    public bool firstEnter { get; private set; } = true;
    public bool isOpenDieUI { get; private set; }
    public RoundReward roundRewards { get; private set; } = new();
    public CurrentReward currentReward { get; private set; } = new();
    public int weaponOpenTimes { get; private set; }

    /// <summary>The pending opening of the revive window after a losing hit.</summary>
    public IDisposable? dieWindowOpening { get; private set; }

    private static SqlService<PlayerGamble> Table => DataMgr.Instance.GetSqlService<PlayerGamble>();
    private static PlayerGamble Row => Table.Where()!;
    private static Constant Rules => DataMgr.Instance.GetSqlService<Constant>().Get(GambleRow);
    private static Constant RevivePrices => DataMgr.Instance.GetSqlService<Constant>().Get(ResurrectionRow);
    private static BattleGambleController Controller => BattleGambleController.Mode;
    private static UIController Windows => UIController.Instance;

    /// <summary>The index of the player's nearest chapter, which scales the gold prizes and the ring weapons.</summary>
    private static int NearestChapter => ChapterController.Instance.GetNearestChapter().index;

    public AsyncLoadProcess Init(AsyncLoadProcess token)
    {
        var row = Row;
        currentRingNum = row.currentRingNum;
        gambleState = (GambleState)row.gambleState;
        lastFreeTime = row.lastFreeTime;
        purchaseResurrectionTimes = row.ResurrectionTimes;
        costDiamond = row.costDiamond;
        entranceTicket = row.entranceTicket;
        firstEnter = row.isFirst;
        isOpenDieUI = row.isOpenDieUI;
        roundRewards = Parse<RoundReward>(row.roundReward) ?? new();
        currentReward = Parse<CurrentReward>(row.currentReward) ?? new();
        isInGamble = false;
        isClearance = row.isClearance;
        EventCenter.Unregister(ConstKey.Event_Gamble_WeaponUI, ShowWeapon);
        EventCenter.Register(ConstKey.Event_Gamble_WeaponUI, ShowWeapon);
        needClearData = row.ClearData;
        if (needClearData)
            ClearGambleData();
        return token.SetComplete();
    }

    /// <summary>Whether the gallery is open to the player.</summary>
    public bool IsLock => ChapterController.Instance.IsMissionComplete(UnlockMission);

    /// <summary>Whether a free play is available now.</summary>
    /// <summary>Whether the next entry is free: its moment is kept in UTC, one of an older save read in the zone of now.</summary>
    public bool IsFirstTime() => TimeUtil.AsUtc(lastFreeTime) < TimeUtil.GetUtcTimeNow();

    public bool IsFirstTimeGamble() => firstEnter;

    public bool StopAutomatic() => currentRingNum > LastRing;

    public static bool IsPrizeRing(int ring) => ring % 25 == 0 && ring is > 0 and <= LastRing;

    public List<RewardItem> GetCurrentRoundRewardList() => roundRewards.rewards;

    public void ClearGambleData()
    {
        purchaseResurrectionTimes = 0;
        costDiamond = 0;
        currentRingNum = 1;
        gambleState = GambleState.Start;
        currentReward = new CurrentReward { weaponIds = [] };
        roundRewards = new RoundReward();
        var row = Row;
        row.currentReward = JsonConvert.SerializeObject(currentReward);
        row.currentRingNum = 1;
        row.gambleState = (int)GambleState.Start;
        row.ResurrectionTimes = 0;
        row.costDiamond = 0;
        row.roundReward = JsonConvert.SerializeObject(roundRewards);
        Table.Update(row);
    }

    public void SetGambleState(GambleState state)
    {
        gambleState = state;
        Write(nameof(PlayerGamble.gambleState), (int)state);
    }

    public void StartNewRound()
    {
        SpawnRewardList();
        UpdatePlayerGambleData();
    }

    public void UpdatePlayerGambleData()
    {
        var row = Row;
        row.roundReward = JsonConvert.SerializeObject(roundRewards);
        row.currentReward = JsonConvert.SerializeObject(currentReward);
        Table.Update(row);
    }

    public void ExchangeRewardIndex(int index)
    {
        var rewards = roundRewards.rewards;
        if (index < 0 || index >= rewards.Count)
            return;
        var next = (index + 1) % rewards.Count;
        (rewards[index], rewards[next]) = (rewards[next], rewards[index]);
    }

    public bool IsHaveWeapon(int weaponId) =>
        DataMgr.Instance.GetSqlService<PlayerWeaponData>().Where(row => row.weaponID == weaponId) != null
        || currentReward.weaponIds?.Contains(weaponId) == true;

    /// <summary>The price of the next revive: one a time up to the ninth, and the last column's for every later one.</summary>
    public long ResurrectionDiamond()
    {
        var prices = RevivePrices;
        string[] columns =
        [
            prices.value1,
            prices.value2,
            prices.value3,
            prices.value4,
            prices.value5,
            prices.value6,
            prices.value7,
            prices.value8,
            prices.value9,
            prices.value10,
        ];
        return Util.ToLong(columns[Math.Clamp(purchaseResurrectionTimes, 0, columns.Length - 1)]);
    }

    public void FirstExitBackDiamond() => Player.player.diamond.Earn(costDiamond, playAudio: false);

    public void SaveEntranceTicket(int ticket)
    {
        entranceTicket = ticket;
        Write(nameof(PlayerGamble.entranceTicket), ticket);
    }

    public void StatisticsCostDiamond(long cost)
    {
        costDiamond += cost;
        Write(nameof(PlayerGamble.costDiamond), costDiamond);
        EventCenter.Dispatch(ConstKey.Event_Gamble_RefCostDamond, cost);
    }

    public void SaveFirstEnter()
    {
        firstEnter = false;
        Write(nameof(PlayerGamble.isFirst), false);
    }

    public void StatisticsReviveTimes()
    {
        purchaseResurrectionTimes++;
        Write(nameof(PlayerGamble.ResurrectionTimes), purchaseResurrectionTimes);
    }

    public void SaveRingNum(int ring) => Write(nameof(PlayerGamble.currentRingNum), ring);

    public void SaveOpenDieUI(bool open)
    {
        isOpenDieUI = open;
        Write(nameof(PlayerGamble.isOpenDieUI), open);
    }

    public void SaveClearData(bool clear) => Write(nameof(PlayerGamble.ClearData), clear);

    /// <summary>A free play taken: the next is a day away.</summary>
    public void SaveFreePlay()
    {
        lastFreeTime = TimeUtil.GetUtcTimeNow().AddDays(1);
        Write(nameof(PlayerGamble.lastFreeTime), lastFreeTime);
    }

    /// <summary>Applies a hit on target <paramref name="index"/>; false when it struck the empty slot.</summary>
    public bool OnRoundResult(int index)
    {
        EffectiveHit = false;
        if (index < 0 || index >= roundRewards.rewards.Count)
            return false;
        var item = roundRewards.rewards[index];
        if (item.rewardType == RewardType.Empty)
        {
            EventCenter.Dispatch(ConstKey.Event_Gamble_DieStopAutomatic);
            EventCenter.Dispatch(ConstKey.Event_Gamble_GambleEnd, true);
            EventCenter.Dispatch(ConstKey.Event_Gamble_GambleDieHide, true);
            SaveOpenDieUI(true);
            dieWindowOpening?.Dispose();
            dieWindowOpening = Schedule.After(
                DieWindowDelay,
                () => Windows.PopupWin(WinName.GambleDieUI, OpenFlag.Ignore)
            );
            return false;
        }

        diamondReveive = false;
        currentRingNum++;
        SaveRingNum(currentRingNum);
        var replaced = AddReward(item);
        GamePlay.Instance.StartRoutine(TellingHud(item, replaced));
        if (currentRingNum > LastRing)
        {
            SaveGambleEndData();
            Schedule.After(ClearedWindowDelay, () => Windows.PopupWin(WinName.GambleReadyUI, OpenFlag.Ignore, 1));
            isClearance = true;
            Write(nameof(PlayerGamble.isClearance), true);
        }
        return true;
    }

    private IEnumerator TellingHud(RewardItem item, int replaced)
    {
        yield return Wait.Seconds(HudRewardDelay);
        EventCenter.Dispatch(ConstKey.Event_Gamble_RefHudReward, item, replaced);
        yield return Wait.Seconds(HudRewardHold);
        EffectiveHit = true;
    }

    /// <summary>The revive that the player has just paid for: the same ring again, with new prizes.</summary>
    public void DiamondReviveBack()
    {
        diamondReveive = true;
        StatisticsCostDiamond(ResurrectionDiamond());
        Controller.StartNextRound();
        StatisticsReviveTimes();
        Schedule.After(ReviveHitDelay, () => EffectiveHit = true);
    }

    /// <summary>The diamonds paid out at the end: those won, with what was spent back on a cleared or a first run.</summary>
    public long AllDiamond()
    {
        if (currentRingNum > LastRing)
            return currentReward.diamond + 2 * costDiamond;
        return firstEnter ? currentReward.diamond + costDiamond : currentReward.diamond;
    }

    /// <summary>Pays the winnings out.</summary>
    public void ExitBattleGetReward()
    {
        var player = Player.player;
        if (currentReward.gold > 0)
            player.gold.Earn(currentReward.gold);
        if (currentReward.diamond > 0)
            player.diamond.Earn(AllDiamond(), playAudio: false);
        if (currentReward.pvpGold > 0)
            player.pvpGold.Earn(currentReward.pvpGold, playAudio: false);
        foreach (var id in currentReward.weaponIds ?? [])
            CultivateSystem.Instance.weaponSystem.GetWeapon(id)?.GetObjDirect();
    }

    /// <summary>
    /// Ends the run with payment. The paid mark is written with the payment, in one transaction, so that a run
    /// can never be paid and still look unpaid at the next start-up.
    /// </summary>
    public void SaveGambleEndData()
    {
        BattleController.Instance.GetCtrl<GambleBattleFireCtrl>()?.SwitchAutoAttack(false);
        EventCenter.Dispatch(ConstKey.Event_Gamble_GambleDieHide, true);
        DataMgr.Instance.Transaction(() =>
        {
            SaveClearData(true);
            ExitBattleGetReward();
        });
    }

    /// <summary>Shows what the run paid out, each won weapon after it, and then leaves the gallery.</summary>
    public void ResultRward()
    {
        weaponOpenTimes = 0;
        var money = new List<RewardTipController.RewardTipInfo>();
        if (currentReward.gold > 0)
            money.Add(new(RewardTipController.RewardType.Coin, currentReward.gold));
        if (currentReward.pvpGold > 0)
            money.Add(new(RewardTipController.RewardType.PVPGold, currentReward.pvpGold));
        if (currentReward.diamond > 0)
            money.Add(new(RewardTipController.RewardType.Diamond, AllDiamond()));
        if (money.Count == 0)
        {
            ShowWeapon();
            return;
        }
        moneyBack = ShowWeapon;
        Windows
            .PopupWin(WinName.RewardTipWindowUI, OpenFlag.Ignore)
            .OnStartCallBack(model =>
            {
                if (model.GetEntityBase<RewardTipWindowUI>() is { } view)
                {
                    view.Init([.. money]);
                    view.back = moneyBack;
                }
            });
    }

    /// <summary>Shows the next won weapon, or leaves the gallery once every one has been shown.</summary>
    public void ShowWeapon()
    {
        if (!isInGamble)
            return;
        if ((currentReward.weaponIds?.Count ?? 0) <= weaponOpenTimes)
        {
            Controller.ExitBattle();
            return;
        }
        var weapon = CultivateSystem.Instance.weaponSystem.GetWeapon(currentReward.weaponIds![weaponOpenTimes]);
        weaponOpenTimes++;
        Schedule.After(
            WeaponShowDelay,
            () =>
            {
                if (weapon == null)
                {
                    ShowWeapon();
                    return;
                }
                Windows
                    .PopupWin(WinName.BuySuccessWindowUI, OpenFlag.Ignore)
                    .OnStartCallBack(model => model.GetEntityBase<BuySuccessWindowUI>()?.OnBuyWeapon(weapon, false));
            }
        );
    }

    private static T? Parse<T>(string? json)
        where T : class
    {
        if (string.IsNullOrEmpty(json))
            return null;
        try
        {
            return JsonConvert.DeserializeObject<T>(json);
        }
        catch (JsonException fault)
        {
            GameDebug.LogError($"The gallery's saved run cannot be read: {fault.Message}");
            return null;
        }
    }

    private static void Write(string column, object value) => Table.Update(null, column, value);
}
