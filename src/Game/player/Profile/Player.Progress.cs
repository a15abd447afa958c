/*
 * Grants the rewards for new levels, records which features are open, and counts the chests a
 * player has ready or has taken. Values start from the saved row and change through Set or, where
 * a count belongs to a day, through SetDayCount together with its time stamp. Most unlocks set
 * their flag first and then queue a notice or raise an event, so that whoever reacts finds the
 * feature already open. The advertised chests compare the day's count with the chest's cost, which
 * only works once an old day's count has been cleared.
 */
namespace FrameWork;

// Level rewards, feature unlocks and chest counters.
public sealed partial class Player
{
    /// <summary>
    /// Paid for a player level and for an arena or co-op level alike.
    /// </summary>
    private const int LevelUpDiamonds = 10;
    private const int ArenaLevelUpGold = 200;
    private const int FirstGiftLevel = 4;
    /// <summary>
    /// The item for level 4; those for the following levels have consecutive ids up to level 9.
    /// </summary>
    private const int FirstLevelGiftItem = 2600005;

    /// <summary>From this level on, every level offers the same gift.</summary>
    private const int RepeatingGiftLevel = 9;
    private const int ArenaUnlockMission = 200102;
    /// <summary>
    /// Also the total at which SetTotalPVEChestCount marks the first chest, so a change here moves
    /// both.
    /// </summary>
    private const int MissionsPerChest = 5;

    /// <summary>The kind of chest that advertisements pay for. Its cost is how many of them a day allows.</summary>
    private const int AdvertisedChest = 1;

    public int talentResetTimes { get; set; } = row.talentResetTimes;
    public int TalentBuyNum { get; set; } = row.TalentBuyNum;
    public int PassGovenMode { get; set; } = row.PassGovenMode;
    public int PartRemoveTimer { get; set; } = row.PartRemoveTimer;
    public bool EquipmentUnlock { get; set; } = row.EquipmentUnlock;
    public bool SealUnlock { get; set; } = row.SealUnlock;
    public bool NewPVPActivityUnlock { get; set; } = row.NewPVPActivityUnlock;
    public bool unlockPVPMutipleMode { get; set; } = row.unlockPVPMutipleMode;
    public bool PlayerUnlockPVPgold { get; set; } = row.PlayerUnlockPVPgold;
    public DateTime LastSealGetTime { get; set; } = row.LastSealGetTime;
    public int SealGetNum { get; set; } = row.SealGetNum;
    public DateTime LastMagickaGetTime { get; set; } = row.LastMagickaGetTime;
    /// <summary>
    /// The count as stored, which may belong to an earlier day: read MagickaGetNum for today's. The
    /// row's column has the capital M, so a save must name it explicitly.
    /// </summary>
    public int magickaGetNum { get; set; } = row.MagickaGetNum;
    public int cumulativeMissionNum { get; set; } = row.cumulativeMissionNum;
    public int currentPVEChestCount { get; set; } = row.currentPVEChestCount;
    public int totalPVEChestCount { get; set; } = row.totalPVEChestCount;
    public int currentPVPChestCount { get; set; } = row.currentPVPChestCount;
    public int totalPVPChestCount { get; set; } = row.totalPVPChestCount;

    /// <summary>The levels whose gift was bought, each after an underscore.</summary>
    public string levelGift { get; set; } = row.levelGift ?? "";

    public bool gveMagickaUnlock => CheckGVEMagickaUnlock();

    /// <summary>Co-op chests taken for advertisements today; a clock put back keeps counting the later day.</summary>
    public int MagickaGetNum
    {
        get
        {
            // Reading the property can therefore write: the first read on a later day clears the
            // count and saves it.
            if (IsLaterDay(LastMagickaGetTime))
                SetMagickaGetNum(0);
            // Returns the stored count with the small m; the property's own name here would call
            // itself without end.
            return magickaGetNum;
        }
    }

    /// <summary>
    /// Null when the table has no such chest; its users then allow none and open none.
    /// </summary>
    private static ChestData? AdvertisedSealChest =>
        DataMgr.Instance.GetSqlService<ChestData>().Where(chest => chest.type == AdvertisedChest);

    public void AddLevelUpReward(int level)
    {
        Together(() =>
        {
            skillPoint.Earn(1);
            diamond.Earn(LevelUpDiamonds);
            // Energy above its limit makes Missing negative, and passing that on would take energy
            // away: with -20 missing, 0 is added.
            energyValue.ChangeEnergy(Math.Max(0, energyValue.Missing));
        });
        CompleteMissionTipController.Instance.AddTipWinName(WinName.PlayerLevelUpWindowUI, [level]);
        // Level 3 offers nothing, and level 4 is the first that does.
        if (level >= FirstGiftLevel)
            OfferLevelGift(level);
    }

    /// <summary>
    /// Gold and diamonds are the same for both modes. The mode decides which energy is refilled and
    /// which result window the pop-up waits for.
    /// </summary>
    public void AddPVPLevelUpReward(int level, PVPExpLevel.AddMode addMode)
    {
        var isCoop = addMode == PVPExpLevel.AddMode.GVE;
        Together(() =>
        {
            pvpGold.Earn(ArenaLevelUpGold, false);
            diamond.Earn(LevelUpDiamonds, false);
            if (isCoop)
                gveEnergyValue.ChangeEnergy(gveEnergyValue.Missing);
            else
                pvpEnergyValue.ChangeEnergy(Math.Max(0, pvpEnergyValue.Missing));
        });
        var host = isCoop ? WinName.GVEResultUI : WinName.GuildBattleEndWindow;
        PopWinCtrl.Instance.PushPopWin(host, WinName.PlayerPVPLevelUpWindowUI, level, addMode);
        // Sent after the grant, so listeners find the rewards already paid.
        EventCenter.Dispatch(ConstKey.Event_PVP_UpLevel, level);
    }

    /// <summary>
    /// Buying the gifts of levels 4 and 9 gives "_4_9". A level added twice does no more than
    /// lengthen the text.
    /// </summary>
    public void SaveLevelGift(int level) => Set(nameof(levelGift), $"{levelGift}_{level}");

    /// <summary>
    /// Whole pieces are compared, so level 1 is not found in "_10". The empty piece before the
    /// first underscore matches no level.
    /// </summary>
    public bool IsContainLevel(int level) => levelGift.Split('_').Contains(level.ToString(Util.Culture));

    /// <summary>The lowest level reached whose repeating gift is still to be had; the first such level if none is.</summary>
    public int GetLevelGift()
    {
        // At level 12 with "_9_11" bought, 9 is skipped and 10 is returned.
        for (var reached = RepeatingGiftLevel; reached <= level.level; reached++)
            if (!IsContainLevel(reached))
                return reached;
        // This is also the answer below level 9 and when all were bought, so a caller must still
        // check the level and IsContainLevel before offering the gift.
        return RepeatingGiftLevel;
    }

    public void OnBuyTalent() => Set(nameof(TalentBuyNum), TalentBuyNum + 1);

    /// <summary>
    /// Only counts the reset; the talents themselves are not touched here.
    /// </summary>
    public void ResetTalent() => Set(nameof(talentResetTimes), talentResetTimes + 1);

    public void SetPassGovenMode(int chapterId) => Set(nameof(PassGovenMode), chapterId);

    public void AddPartRemoveTimerTimes() => Set(nameof(PartRemoveTimer), PartRemoveTimer + 1);

    /// <summary>
    /// True means closed, the opposite sense of GVEUnLock. A mission that cannot be found counts as
    /// not complete, so the arena stays locked.
    /// </summary>
    public bool PVPLock() => !IsCompleted(ArenaUnlockMission);

    public bool GVEUnLock() => ChapterController.Instance.GetNearestChapter().index > 1;

    /// <summary>
    /// One finished co-op battle is not enough; the second, counted by AddGveEndTotalCount, opens
    /// it.
    /// </summary>
    public bool CheckGVEMagickaUnlock() => gveEndTotalCount > 1;

    /// <summary>
    /// The notice has no action behind its button, so nothing but the news is lost if another
    /// notice already waits on the lobby.
    /// </summary>
    public void UnlockEquipment()
    {
        Set(nameof(EquipmentUnlock), true);
        PopWinCtrl.Instance.PushPopWin(
            WinName.PVPmainUI,
            WinName.UniversalPopWin,
            Text("PVPequip21"),
            Text("PVPequip22"),
            null,
            null,
            Text(NoticeButton)
        );
        EventCenter.Dispatch(ConstKey.Event_CheckPass);
    }

    /// <summary>
    /// The chest opens from the notice's button, not here. Call this once, at the unlock, because
    /// each call queues a notice with a chest of its own.
    /// </summary>
    public void UnlockSeal()
    {
        Set(nameof(SealUnlock), true);
        // The notice carries the welcome chest, so another notice waiting on the lobby must not swallow it.
        PopWinCtrl.Instance.PushPopWinRepeat(
            WinName.PVPmainUI,
            WinName.UniversalPopWin,
            Text("Chest49"),
            Text("Chest50"),
            (Action)OpenWelcomeChest,
            null,
            Text(NoticeButton)
        );
        EventCenter.Dispatch(ConstKey.Event_CheckPass);
    }

    public void UnlockNewPVPActivity()
    {
        Set(nameof(NewPVPActivityUnlock), true);
        EventCenter.Dispatch(ConstKey.Event_CheckPass);
    }

    public void UnlockPVPMutipleMode()
    {
        Set(nameof(unlockPVPMutipleMode), true);
        AnnounceInArena("TeamWar14", "TeamWar15");
    }

    public void SetPlayerUnlockPVPgold()
    {
        Set(nameof(PlayerUnlockPVPgold), true);
        EventCenter.Dispatch(ConstKey.UnlockPVPGold);
    }

    /// <summary>Starts the day's seal chests again on a later day than the one counted.</summary>
    public void CheckGetSealNum()
    {
        if (IsLaterDay(LastSealGetTime))
            SetSealGetNum(0);
    }

    /// <summary>
    /// The stamp goes along with the count, because CheckGetSealNum judges by it whether the count
    /// is still today's.
    /// </summary>
    public void SetSealGetNum(int n) => SetDayCount(nameof(SealGetNum), n, nameof(LastSealGetTime), LastSealGetTime);

    /// <summary>
    /// Names the column separately, because it differs from the property in its first letter.
    /// </summary>
    public void SetMagickaGetNum(int n) =>
        SetDayCount(
            nameof(magickaGetNum),
            n,
            nameof(LastMagickaGetTime),
            LastMagickaGetTime,
            nameof(PlayerData.MagickaGetNum)
        );

    /// <summary>
    /// Reads the count as it stands, so call CheckGetSealNum first or yesterday's chests still
    /// count. With a cost of 5 and 2 taken, 3 are left; without a chest in the table the cost is 0
    /// and the answer is false.
    /// </summary>
    public bool CanGetSealformVideo(out int canBuyNum)
    {
        canBuyNum = (AdvertisedSealChest?.cost ?? 0) - SealGetNum;
        return canBuyNum > 0;
    }

    public bool CanGetMagickaformVideo(out int canBuyNum)
    {
        var chest = DataMgr.Instance.GetSqlService<MagickaChestData>().Where(chest => chest.type == AdvertisedChest);
        // The property clears an old day's count by itself, so no check has to come before this,
        // unlike the seal chests.
        canBuyNum = (chest?.cost ?? 0) - MagickaGetNum;
        return canBuyNum > 0;
    }

    public void SetPVEChestCumMissionNum(int add) =>
        Together(() =>
        {
            // A negative number takes missions off, but never below 0. The lines below read the
            // new total, so this has to come first.
            Set(nameof(cumulativeMissionNum), Math.Max(0, cumulativeMissionNum + add));
            // From 9 missions, adding 1 gives 10, a multiple of 5, and the ready chests are set to
            // 10 / 5 = 2. Requiring at least 1 keeps a deduction that lands on a multiple, such as
            // 10 down to 5, from setting chests again.
            if (add >= 1 && cumulativeMissionNum % MissionsPerChest == 0)
                SetPVEChestCount(cumulativeMissionNum / MissionsPerChest);
        });

    /// <summary>A negative count is taken off the chests that are ready; any other replaces their number.</summary>
    public void SetPVEChestCount(int count)
    {
        // With 3 ready, -1 leaves 2, while 2 makes it 2 and 0 clears them.
        Set(nameof(currentPVEChestCount), count < 0 ? currentPVEChestCount + count : count);
        EventCenter.Dispatch(ConstKey.Event_PVEChestChanged);
    }

    public void SetTotalPVEChestCount(int add)
    {
        Set(nameof(totalPVEChestCount), totalPVEChestCount + add);
        // Equality, not "at least", so the mark is written when the total lands on 5 and not again
        // at 6 or more.
        if (totalPVEChestCount == MissionsPerChest)
            Preferences.SetString("isGetFirstChest", "true");
    }

    /// <summary>
    /// Always adds, unlike SetPVEChestCount: with 3 ready, 2 makes 5.
    /// </summary>
    public void SetPVPChestCount(int add)
    {
        Set(nameof(currentPVPChestCount), currentPVPChestCount + add);
        EventCenter.Dispatch(ConstKey.Event_PVPChestChanged);
    }

    public void SetTotalPVPChestCount(int add) => Set(nameof(totalPVPChestCount), totalPVPChestCount + add);

    /// <summary>
    /// An unknown mission gives null, which is not Complete, so the answer is false.
    /// </summary>
    private static bool IsCompleted(int missionId) =>
        ChapterController.Instance.FindMission(missionId)?.station == MissionStation.Complete;

    // A notice has one button, and the pop-up's own label for it is the question's "Cancel".
    private const string NoticeButton = "mp52";

    private static void AnnounceInArena(string titleKey, string bodyKey) =>
        PopWinCtrl.Instance.PushPopWinRepeat(
            WinName.PVPmainUI,
            WinName.UniversalPopWin,
            Text(titleKey),
            Text(bodyKey),
            null,
            null,
            Text(NoticeButton)
        );

    private static void OfferLevelGift(int level)
    {
        if (HasTag("Tag2_2"))
        {
            // Level 4 gives 2600005 and level 7 gives 2600008; level 9 and all above it give
            // 2600010, because the level is capped first.
            var id = FirstLevelGiftItem + Math.Min(level, RepeatingGiftLevel) - FirstGiftLevel;
            // Without the item there is nothing to show, so the red point is left alone too.
            if (PurchaseSystem.Instance.GetPurchaseItems(id) is not { } gift)
                return;
            PopWinCtrl.Instance.PushPopWin(WinName.LevelSelectUI, WinName.Popgiftbag, gift);
        }
        else if (level >= RepeatingGiftLevel)
            return;
        // Reached with Tag2_2 after a pack was queued, and without it only for levels 4 to 8,
        // where the red point is the whole offer.
        Preferences.SetInt("LevelGiftRedPoint", 1);
    }

    /// <summary>
    /// Runs when the notice of UnlockSeal is confirmed. The seals are drawn first, because the
    /// window is given them to show, and it opens at once instead of waiting for a host window.
    /// </summary>
    private static void OpenWelcomeChest()
    {
        if (AdvertisedSealChest is not { } chest)
            return;
        var seals = CultivateSystem.Instance.sealSystem.GetChestSeals(chest, true);
        PopWinCtrl.Instance.PopWinImmediately(WinName.ShowGetSealsPopWin, seals, chest);
    }
}
