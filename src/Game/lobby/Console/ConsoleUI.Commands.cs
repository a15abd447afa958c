/*
 * Supplies the console's cheats as four lists of label and action, which Created turns into
 * buttons, one list to a column. The lists are built when the console is created, but an action
 * runs only when its button is clicked. Short actions are written inline, longer ones are the
 * static methods below the lists. They change the profile, tables and game systems directly and
 * keep no state here.
 */
using static FrameWork.Menus;

namespace FrameWork;

// The console's buttons, column by column.
public sealed partial class ConsoleUI
{
    /// <summary>
    /// StarterGift is the id used both to find the gift for sale and to store its countdown.
    /// IntrusionRow is the Constant row whose value5 gives the length of an intrusion in minutes.
    /// </summary>
    private const int StarterGift = 300001,
        IntrusionRow = 25;
    /// <summary>
    /// StartStarterGift turns a gift of this type away, so no countdown is saved for it.
    /// </summary>
    private const PurchaseItemType GiftWithoutCountdown = (PurchaseItemType)9;

    /// <summary>
    /// The modes that the two all-mode buttons go through, in this order. One that the current
    /// chapter lacks is skipped, so the list may name more than a chapter holds.
    /// </summary>
    private static readonly ModeType[] Modes =
    [
        ModeType.Main,
        ModeType.BlackList,
        ModeType.MultipleHits,
        ModeType.DailyMission,
        ModeType.Reward,
        ModeType.BossGovern,
        ModeType.PrecisionKill,
        ModeType.SneakIn,
        ModeType.PistolMode,
        ModeType.NewHunterMode,
        ModeType.BloodyBattle,
    ];

    private static EquipmentSystem Equipment => CultivateSystem.Instance.equipmentSystem;

    /// <summary>
    /// CompleteMode and UnlockMode work on the current chapter alone, so these buttons leave other
    /// chapters as they are.
    /// </summary>
    private static (string Label, Action Run)[] ProgressCommands() =>
        [
            ("完成每日任务", () => CompleteMode(ModeType.DailyMission)),
            ("完成主线", () => CompleteMode(ModeType.Main)),
            ("通关全部模式", () => Array.ForEach(Modes, CompleteMode)),
            ("解锁全部模式", () => Array.ForEach(Modes, UnlockMode)),
            ("重置每日任务倒计时", DailyMissionMode.ClearRest),
            ("枪支出租加1小时", () => Weapons.BackdateRents(TimeSpan.FromHours(1))),
            (
                "折扣会员购买",
                () => (Profile.HadFreeVip, Profile.vipDiscount, Profile.usedDiscount) = (true, true, false)
            ),
        ];

    /// <summary>
    /// Clearing the currencies spends exactly what is owned of each. The two guild buttons share
    /// one call: the first argument is the contribution, the second the war points.
    /// </summary>
    private static (string Label, Action Run)[] MoneyCommands() =>
        [
            ("重置区域统治模式", ResetRegions),
            (
                "清空货币",
                () =>
                    Array.ForEach<CurrencyBase>(
                        [Profile.gold, Profile.diamond, Profile.pvpGold],
                        currency => currency.Spend(currency.ownCount)
                    )
            ),
            ("添加货币", AddMoney),
            ("测试新手礼包购买", StartStarterGift),
            (
                "测试广告弹窗",
                () =>
                    Windows.OpenWin(
                        WinName.PlayAdsRewardWindowUI,
                        OpenFlag.Ignore,
                        PurchaseType.Diamond,
                        PlayAdsRewardWindowUI.WindowStyle.PVE
                    )
            ),
            ("关闭引导", EndGuides),
            ("解锁全部新手任务(重启)", UnlockNewbieTasks),
            ("打开log", () => GameDebug.ActiveLog(true)),
            ("关闭log", () => GameDebug.ActiveLog(false)),
            ("添加公会贡献1000", () => GuildSystem.Instance.SendGuildScore(1000, 0)),
            ("添加公会战积分100", () => GuildSystem.Instance.SendGuildScore(0, 100)),
        ];

    /// <summary>
    /// Clearing energy passes the present amount negated: with 37 left, ChangeEnergy gets -37. The
    /// weekly ad count is set as a new total, so the present count is read first and 50 added.
    /// </summary>
    private static (string Label, Action Run)[] ProfileCommands() =>
        [
            ("武器满级", MaxWeapon),
            ("中文", () => LanguageController.Instance.ChangeLanguage("Chinese")),
            ("刷新商店", () => SpeacialSystem.Instance.Flash()),
            ("释放资源", () => LiveResMgr.Instance.UnloadAssets()),
            ("999体力", () => Profile.energyValue.GetObjDirect(999)),
            (
                "清空体力",
                () =>
                    Array.ForEach(
                        [Profile.energyValue, Profile.pvpEnergyValue],
                        energy => energy.ChangeEnergy(-energy.energyValue)
                    )
            ),
            ("增加pve经验1000", () => Profile.level.AddExp(1000)),
            ("增加周广告次数50", () => Profile.SetPlayADsCount(Profile.PlayADsCount + 50)),
            ("虫族入侵开启", StartIntrusion),
            ("获得一个PVE宝箱", GiveStoryChest),
            ("获得一个PVP宝箱", GiveArenaChest),
        ];

    /// <summary>
    /// PVPTest.Instance is read while this list is built, because StartTest is passed as a method
    /// and not wrapped in a lambda; the lambdas read their systems on each click. The product and
    /// the skill clock may be null, and then their buttons do nothing.
    /// </summary>
    private static (string Label, Action Run)[] TestCommands() =>
        [
            ("增加竞技场经验10", () => Profile.PVPLevel.AddExp(10, PVPExpLevel.AddMode.PVP)),
            ("使用本地时间", () => LocalFileMgr.SetInt("UseLocalTime", 1)),
            ("关闭vip+", Profile.PVPPremiumPlusEnd),
            ("pvp测试", PVPTest.Instance.StartTest),
            ("当前角色装备满级", MaxEquipment),
            ("去广告", () => Profile.SetUnAD(true)),
            ("去广告商品", () => PurchaseSystem.Instance.GetPurchaseItemsByiapid("21310004")?.BuyIap(1, "Shop", null)),
            ("首次购买", () => GamePlay.Instance.IsTestFirst = true),
            ("评论", () => GamePlay.Instance.ISTestReview = true),
            (
                "金猪1500重启或刷新",
                () => Table<SavingPotData>().Update(pot => pot.type == 1, nameof(SavingPotData.currentValue), 1500L)
            ),
            ("无人机冷却刷新", () => Clock.Get(SkillName.EagleEye)?.Reset()),
        ];

    private static void ResetRegions()
    {
        // Every mission of the mode is unlocked whatever its state, while UnlockMode stops at the
        // first open one. Without the mode nothing is unlocked, but the event is still sent.
        MissionsOf(ModeType.BossGovern)?.ForEach(mission => mission.ConsoleUnLockMission());
        EventCenter.Dispatch(ConstKey.Event_RefreshLevelSelect);
    }

    private static void AddMoney()
    {
        Profile.gold.Earn(100_000);
        Profile.diamond.Earn(100_000);
        Profile.pvpGold.Earn(1_000_000);
        // Each suit has a gold of its own, apart from the three shared currencies above.
        foreach (var suit in Equipment.roleInfoDic.Values)
            suit.roleGold.GetObjDirect(10_000);
    }

    private static void StartStarterGift()
    {
        // Leaves both when the gift isn't found and when it is of the type without a countdown;
        // past this line gift is not null.
        if (PurchaseSystem.Instance.GetPurchaseItems(StarterGift) is not { type: not GiftWithoutCountdown } gift)
            return;
        // An existing record is reused, so its other values survive; a new one needs the id set by
        // hand.
        var record = PlayerGiftSystem.Instance.GetData(StarterGift) ?? new() { giftID = StarterGift };
        // The end is worked out afresh from the gift's own length, so another click starts the
        // countdown again.
        record.countDownTime = PlayerGiftSystem.EndOfCountdown(gift.countDown);
        PlayerGiftSystem.Instance.SaveData(StarterGift, record);
    }

    private static void EndGuides()
    {
        GuideSystem.Instance.EndGameGuide();
        GameData.Instance.guideTrigger = false;
    }

    private static void UnlockNewbieTasks()
    {
        var tasks = Table<PlayerNewbieTaskData>();
        // The update picks the one row equal to the task at hand, and nameof keeps the column name
        // in step if the property is renamed.
        foreach (var task in tasks.WhereList(task => !task.unlocked))
            tasks.Update(row => row == task, nameof(task.unlocked), true);
    }

    private static void MaxWeapon()
    {
        var weapon = Weapons.currentWeapon;
        // The copy keeps the loop valid if raising a part changes partInfo on the way.
        foreach (var part in weapon.partInfo.Values.ToList())
        {
            // Follows nextLevel to the end of the chain: from level 3 with levels 4 and 5 after
            // it, best ends as 5. A part already at its end stays as it is.
            var best = part;
            while (best.nextLevel is { } next)
                best = next;
            weapon.RaisePart(part.partID, best.level);
            // The part is looked up again by id, since the one held by the loop was read before
            // the raise.
            weapon.SetcurrentShowWeaponPart(weapon.partInfo[part.partID]);
        }
    }

    private static void MaxEquipment()
    {
        // A piece gets one call for each level below its cap: from level 3 with a cap of 10, seven
        // calls. One that isn't owned, or is at its cap, gets none.
        foreach (var piece in Equipment.currentRole.equipList)
            for (var level = piece.level; piece.owned && level < piece.levelCap; level++)
                piece.GetObjDirect();
        // Told once, after all the pieces, so listeners see the finished levels.
        Equipment.refreshEquipmentLevelUp?.Invoke();
    }

    private static void StartIntrusion()
    {
        // OpenMonster gets the moment of the end, not a length: server time now plus the minutes
        // from the table.
        Profile.OpenMonster(
            TimeUtil.GetServerTimeNow().AddMinutes(Util.ToInt(Table<Constant>().Get(IntrusionRow).value5))
        );
        LocalFileMgr.SetInt(ChapterController.MonsterPopKey, 1);
    }

    private static void GiveStoryChest()
    {
        // Both calls pass the difference between 5 and the present count, not 5 itself: with 2
        // counted they pass 3, with 7 they pass -2.
        Profile.SetPVEChestCumMissionNum(5 - Profile.cumulativeMissionNum);
        Profile.SetTotalPVEChestCount(5 - Profile.totalPVEChestCount);
    }

    private static void GiveArenaChest()
    {
        // As for the story chest, the difference is passed, here from 1: with none counted it is
        // 1, with one it is 0.
        Profile.SetPVPChestCount(1 - Profile.currentPVPChestCount);
        Profile.SetTotalPVPChestCount(1 - Profile.totalPVPChestCount);
    }
}
