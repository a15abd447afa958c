namespace FrameWork.Data;

/// <summary>
/// The player's profile, one row. The order of its columns is that of the cloud save.
/// </summary>
public sealed class PlayerData : SqlData
{
    [Unbounded]
    public string? nickName { get; set; }

    [Held]
    public long gold { get; set; } // gold (the main soft currency)

    [Held]
    public long diamond { get; set; } // diamonds (the premium currency)

    [Held]
    public long PVPGold { get; set; }

    [Held]
    public long skillPoint { get; set; }

    [Held]
    public int energyValue { get; set; }

    [Unbounded]
    public DateTime energyTime { get; set; } // when campaign energy last gained a point

    [Held]
    public int pvpEnergyValue { get; set; }

    [Unbounded]
    public DateTime pvpEnergyTime { get; set; } // when arena energy last gained a point

    [Held]
    public int gveEnergyValue { get; set; } // co-op energy

    [Unbounded]
    public DateTime gveEnergyTime { get; set; } // when co-op energy last gained a point

    [Held]
    [Level<MissionData>(nameof(MissionData.exp))]
    public int level { get; set; }

    [Held]
    public int Exp { get; set; }

    [Held]
    [Level<MagickaLevelData>(nameof(MagickaLevelData.exp))]
    public int PVPLevel { get; set; }

    [Held]
    public int PVPExp { get; set; } // arena experience

    [RowRef<WeaponData>]
    public int equipWeapon { get; set; }

    [Unbounded]
    public int equipKnife { get; set; } // unused

    [Unbounded]
    public int talentUnlock { get; set; } // unused

    [Unbounded]
    public DateTime SignTime { get; set; } // time of the last daily sign-in

    [Unbounded]
    public int time { get; set; } // unused

    [Unbounded]
    public int SignInID { get; set; } // unused

    [Held]
    public int FreeEnergy { get; set; } // free energy refills (energy window)

    [Held]
    public int talentResetTimes { get; set; }

    [Ends]
    public DateTime VipTime { get; set; } // VIP end time

    [Unbounded]
    public bool HadFreeVip { get; set; } // a free VIP period was taken

    [Unbounded]
    public bool IsVip { get; set; } // VIP active

    [Unbounded]
    public bool VipTips { get; set; } // VIP notice shown

    [Unbounded]
    public string? VipName { get; set; } // VIP product name

    [Held]
    public int TalentBuyNum { get; set; }

    [Unbounded]
    public int PassGovenMode { get; set; } // government mode passed (-1: none)

    [Unbounded]
    public DateTime LoginTime { get; set; }

    [Held]
    public int LoginDay { get; set; } // login days counted by the login logic

    [Held]
    public int PlayADsCount { get; set; } // advertisements watched

    [Unbounded]
    public bool HaveReceiveGovern { get; set; } // first government reward received

    [Held]
    public int OrderTotal { get; set; }

    [Held]
    public long CashConsume { get; set; } // gold spent

    [Held]
    public long GemConsume { get; set; } // diamonds spent

    [Held]
    public long PVPGlodConsume { get; set; } // arena gold spent

    [Unbounded]
    public int RemainDays { get; set; } // unused

    [Held]
    public int WinTotal { get; set; } // battles won

    [Held]
    public int LoseTotal { get; set; } // battles lost

    [Held]
    public int RewardModeNum { get; set; }

    [Held]
    public int totalLoginDay { get; set; }

    [Unbounded]
    public bool UnAdVertising { get; set; } // advertisements switched off

    [Unbounded]
    public bool GetExcellentGift { get; set; }

    [Unbounded]
    public DateTime SpecialFlashTime { get; set; } // special-offer refresh time

    [Unbounded]
    public DateTime ADsFlashTime { get; set; } // advertisement-offer refresh time

    [Unbounded]
    public int SpecialGiftID { get; set; }

    [Unbounded]
    public bool SpecialGiftSoldOut { get; set; }

    [Unbounded]
    public bool DiamondFirstBuy { get; set; } // unused

    [Unbounded]
    public bool CashFirstBuy { get; set; } // unused

    // First purchase done of the 0.99-priced diamond pack.
    [Unbounded]
    public bool Diamond099FirstBuy { get; set; }

    [Unbounded]
    public bool Cash099FirstBuy { get; set; } // first purchase done of the 0.99-priced gold pack

    // First purchase done of the 0.99-priced arena-gold pack.
    [Unbounded]
    public bool PVPGold099FirstBuy { get; set; }

    // First purchase done of the 9.99-priced diamond pack.
    [Unbounded]
    public bool Diamond999FirstBuy { get; set; }

    [Unbounded]
    public bool Cash999FirstBuy { get; set; } // first purchase done of the 9.99-priced gold pack

    // First purchase done of the 9.99-priced arena-gold pack.
    [Unbounded]
    public bool PVPGold999FirstBuy { get; set; }

    [Unbounded]
    public string? PlayerModelName { get; set; } // arena character model name

    [Unbounded]
    public string? PlayerGVEModelName { get; set; } // co-op character model name

    [Unbounded]
    public string? HeadImage { get; set; } // portrait image name

    [Unbounded]
    public string? OwnHeadImage { get; set; } // unused

    [Unbounded]
    public DateTime LastSealGetTime { get; set; } // local time when SealGetNum was last set

    [Held]
    public int SealGetNum { get; set; } // seals granted (count kept with LastSealGetTime)

    [Unbounded]
    public DateTime LastMagickaGetTime { get; set; } // local time when MagickaGetNum was last set

    // Co-op seals granted (count kept with LastMagickaGetTime).
    [Held]
    public int MagickaGetNum { get; set; }

    [Unbounded]
    public int Eyes { get; set; } // unused

    [Unbounded]
    public int Face { get; set; } // unused

    [Unbounded]
    public int Head { get; set; } // unused

    [Unbounded]
    public int Neck { get; set; } // unused

    [Unbounded]
    public int Body { get; set; } // unused

    [Unbounded]
    public int Elbow { get; set; } // unused

    [Unbounded]
    public int Hand { get; set; } // unused

    [Unbounded]
    public int Waist { get; set; } // unused

    [Unbounded]
    public int Legs { get; set; } // unused

    [Unbounded]
    public int Knee { get; set; } // unused

    [Unbounded]
    public int Foot { get; set; } // unused

    [Unbounded]
    public int Sex { get; set; } // unused

    [Unbounded]
    public int Skin { get; set; } // unused

    [Held]
    [UpTo<RankData>(nameof(RankData.maxCup))]
    public int cup { get; set; } // arena cups

    [Held]
    [UpTo<RankData>(nameof(RankData.maxCup))]
    public int maxcup { get; set; } // highest cups ever

    [Held]
    [UpTo<RankData>(nameof(RankData.maxCup))]
    public int currentRankMaxcup { get; set; } // highest cups this season

    [Unbounded]
    public int currentWearSuit { get; set; } // unused

    [Unbounded]
    public int Role1State { get; set; } // unused

    [Unbounded]
    public int Role2State { get; set; } // unused

    [Unbounded]
    public int Role3State { get; set; } // unused

    [Unbounded]
    public int Role4State { get; set; } // unused

    [Held]
    public int PromotionCount { get; set; } // promotion matches played

    [Held]
    public int PromotionWinCount { get; set; } // promotion matches won

    [Unbounded]
    public bool SealUnlock { get; set; }

    [Unbounded]
    public bool EquipmentUnlock { get; set; }

    [Unbounded]
    public bool NewPVPActivityUnlock { get; set; }

    [Unbounded]
    public bool HaveCheckPass { get; set; } // battle pass owned

    [Ends]
    public DateTime PVPPremiumPlusEndTime { get; set; }

    [Unbounded]
    public DateTime CheckPassTime { get; set; }

    [Unbounded]
    public bool PlayerUnlockPVPgold { get; set; } // arena gold unlocked

    [Held]
    public int pvpTotalCount { get; set; } // arena matches played

    [Held]
    public int pvpWinCount { get; set; } // arena matches won

    [Unbounded]
    public int rank { get; set; } // arena rank-list position

    [Unbounded]
    public int lastBuyGiftID { get; set; }

    [Unbounded]
    public double rankPercent { get; set; }

    [Unbounded]
    public DateTime VipGiftPushTime { get; set; } // time of the last VIP gift offer

    [Held]
    public int PartRemoveTimer { get; set; } // weapon-part timer removals used

    [Unbounded]
    public string? UID { get; set; } // server user id

    // Application version that last wrote the save (digits of the version as one integer).
    [Unbounded]
    public int UserVersion { get; set; }

    [Unbounded]
    public DateTime ChristmasDiamtime { get; set; } // Christmas diamond event time

    [Held]
    public int ChristmasAdsNum { get; set; } // Christmas event advertisements watched

    [Held]
    public int pvpDeadCount { get; set; } // arena deaths

    [Held]
    public int pvpKillCount { get; set; }

    [Unbounded]
    public int currentMaxRank { get; set; } // highest rank this season

    [Unbounded]
    public string? RankPromotion { get; set; }

    [Unbounded]
    public bool RankProtection { get; set; }

    [Unbounded]
    public bool UseWeaknessAI { get; set; } // weaker arena opponents in use

    [Unbounded]
    public string? FreePvpEnergyVip { get; set; } // VIP free arena energy state

    [Unbounded]
    public string? PvpVipFreeReveive { get; set; } // VIP free revive state

    [PerPlay<MagickaLevelData>(nameof(MagickaLevelData.victoryReward))]
    public int GVE_Soul { get; set; } // co-op souls

    [Unbounded]
    public DateTime GVE_ActivityTime { get; set; } // co-op activity time

    [Held]
    public int gveTotalCount { get; set; } // co-op games played

    [Held]
    public int gveWinCount { get; set; } // co-op games won

    [Held]
    public int gveShotHeadCount { get; set; } // co-op head shots

    [Held]
    public int gveKillCount { get; set; } // co-op kills

    [Held]
    public int gveKillBossCount { get; set; } // co-op boss kills

    [Unbounded]
    public int gveSeasonMaxRank { get; set; } // best co-op rank this season

    [Unbounded]
    public int currentSelectGVEMode { get; set; } // co-op mode selected

    [Unbounded]
    public int MaxWinGVEMode { get; set; } // hardest co-op mode won

    [Unbounded]
    public bool NotShowGVEModeTip { get; set; } // co-op mode tip suppressed

    [Held]
    public int gveEndTotalCount { get; set; } // co-op games finished

    [Unbounded]
    public bool gvefirstBuyChest { get; set; } // first co-op chest bought

    [Unbounded]
    public DateTime GetVIPChestTime { get; set; } // time of the last VIP chest

    [Held]
    public int ChristmasBattleWinNum { get; set; } // Christmas battle wins

    [Unbounded]
    public bool isNew { get; set; } // new player (copied to the profile at start)

    [Unbounded]
    public string? UpDateDataVersion { get; set; } // upload stamp of the cloud save

    [Unbounded]
    public bool IsVipPlus { get; set; } // VIP plus active

    [Unbounded]
    public string? platform { get; set; }

    [Held]
    public int adsAllNum { get; set; } // advertisements watched

    [Held]
    public int cdkNum { get; set; } // gift codes redeemed

    [Unbounded]
    public DateTime FirstLoginTime { get; set; }

    [Held]
    public int maxWeaponDamage { get; set; } // damage of the strongest weapon seen

    [Unbounded]
    public int maxWeaponDamageID { get; set; }

    [Held]
    public int GveDif1 { get; set; } // co-op games at difficulty 1

    [Held]
    public int GveDif2 { get; set; } // co-op games at difficulty 2

    [Held]
    public int GveDif3 { get; set; } // co-op games at difficulty 3

    [Held]
    public int GveDif4 { get; set; } // co-op games at difficulty 4

    [Held]
    public int GveDif5 { get; set; } // co-op games at difficulty 5

    [Unbounded]
    public int GVERewardID { get; set; } // id of the last co-op reward

    [Held]
    public int sealCount1 { get; set; } // seal bags opened, cotton thread

    [Held]
    public int sealCount2 { get; set; } // seal bags opened, silver thread

    [Held]
    public int sealCount3 { get; set; } // seal bags opened, gold thread

    [Held]
    public int magickaCount1 { get; set; } // co-op chests opened, chest 1

    [Held]
    public int magickaCount2 { get; set; } // co-op chests opened, chest 2

    [Held]
    public int magickaCount3 { get; set; } // co-op chests opened, chest 3

    [Unbounded]
    public string? sealQualityNum { get; set; } // seal counts by quality (text)

    [Unbounded]
    public int MaxStage { get; set; }

    [Held]
    public int buyPrice { get; set; } // total price paid

    [Unbounded]
    public int pvpMaxRank { get; set; } // best arena rank

    [Unbounded]
    public int gveMaxRank { get; set; } // best co-op rank

    [Unbounded]
    public int gverank { get; set; } // co-op rank-list position

    [Unbounded]
    public DateTime GveOneDaytime { get; set; } // day of the co-op daily count

    [Held]
    public int GveOneDayCount { get; set; } // co-op games that day

    [Unbounded]
    public bool GetHalloweenGVEReward { get; set; } // Halloween co-op reward taken

    [Held]
    [HolidayPoints]
    public long ThanksgivingDayIntegral { get; set; } // Thanksgiving points earned

    [Held]
    [HolidayPoints]
    public long ThanksgivingDayIntegralCost { get; set; } // Thanksgiving points spent

    [Unbounded]
    public bool IsBuyChest { get; set; }

    [Unbounded]
    public bool BuyChestGetReward { get; set; } // bought chest reward taken

    [Held]
    public int PVPFirstNum { get; set; } // first-arena counter (added to)

    [Unbounded]
    public bool PVPGetReward { get; set; } // first-arena reward taken

    [Unbounded]
    public DateTime PvPFirstDaytime { get; set; } // day of the first-arena state

    [Unbounded]
    public bool IsReceiveThanksMail { get; set; } // Thanksgiving mail received

    [Held]
    public long thanksMileReward { get; set; } // Thanksgiving mail reward amount

    [Held]
    public long thanksMileReward1 { get; set; } // second Thanksgiving mail reward amount

    [Held]
    [HolidayPoints]
    public int CurrencyIntegral1 { get; set; } // event currency points

    [Unbounded]
    public bool GetChristmasReward { get; set; } // Christmas reward taken

    [Unbounded]
    public DateTime ChristmasBattletime { get; set; } // day of the Christmas battle count

    [Held]
    public int ChristmasLevel { get; set; } // Christmas event level

    [Held]
    public int maxScore { get; set; } // arena best score

    [Held]
    public int blowHeadNum { get; set; } // arena head shots

    [Held]
    public int continousKillNum { get; set; } // arena longest kill streak

    [Held]
    public int hitNum { get; set; } // arena hits

    [Held]
    public int revengeNum { get; set; }

    [Held]
    public int blowHeadKillNum { get; set; } // arena head-shot kills

    [Held]
    public int maxKillNum { get; set; } // arena most kills in a match

    [Unbounded]
    public int pvpCampStrength { get; set; } // arena team strength

    [Unbounded]
    public bool unlockPVPMutipleMode { get; set; } // arena multiplayer mode unlocked

    [Held]
    public int PVPNewBattleNum { get; set; } // arena matches since the rank lists became available

    [Unbounded]
    public bool UnlockPVPHourRankList { get; set; }

    [Unbounded]
    public bool UnlockPVPDayRankList { get; set; } // daily arena rank list unlocked

    [Unbounded]
    public bool UnlockPVPWeekRankList { get; set; }

    [Unbounded]
    public bool boughtVIPPlus { get; set; } // VIP plus bought

    [Unbounded]
    public int PVPWeekRankListOpenChestIndex { get; set; }

    [Unbounded]
    public DateTime giftPVETime { get; set; } // campaign special-gift time

    [Unbounded]
    public DateTime giftPVPTime { get; set; } // arena special-gift time

    [Unbounded]
    public string? PVPCompleteInfo { get; set; } // arena tasks completed today (battle pass tasks)

    // Campaign tasks completed today (battle pass tasks).
    [Unbounded]
    public string? PVECompleteInfo { get; set; }

    [Unbounded]
    public string? GVECompleteInfo { get; set; } // co-op tasks completed today

    [Unbounded]
    public DateTime PVPWeekRankEndTime { get; set; } // end of the weekly arena rank list

    [Unbounded]
    public string? purchaseMode { get; set; } // weekly rank-list purchase mode

    [Unbounded]
    public string? buyMaxPrice { get; set; } // highest price paid (text)

    [Unbounded]
    public DateTime newbieTaskStartTime { get; set; }

    // Arena premium end time set on the device.
    [Ends]
    public DateTime PVPPremiumPlusLocalEndTime { get; set; }

    [Ends]
    public DateTime VipLocalTime { get; set; } // VIP end time set on the device

    [Unbounded]
    public bool IsVipServer { get; set; } // VIP state as last reported by the server

    [Unbounded]
    public bool IsVipLocal { get; set; } // VIP state set on the device

    [Unbounded]
    public bool isPVPRemiumPlusLocal { get; set; } // arena premium set on the device

    [Held]
    [HolidayPoints]
    public long PumpkinNum { get; set; } // pumpkins earned (Halloween event)

    [Held]
    [HolidayPoints]
    public long PumpkinNumCost { get; set; }

    [Held]
    public int Christmas_2022Ads { get; set; } // Christmas event: advertisements watched

    [Held]
    public int Christmas_2022pvp { get; set; } // Christmas event: arena matches

    [Held]
    public int Christmas_2022gve { get; set; } // Christmas event: co-op games

    [Held]
    public int Christmas_2022battle { get; set; } // Christmas event: campaign battles

    // Time of the last advertisement reward (campaign).
    [Unbounded]
    public DateTime watchADSGetTime { get; set; }

    // Time of the last advertisement reward (arena).
    [Unbounded]
    public DateTime PvpWatchADSGetTime { get; set; }

    [Unbounded]
    public double eCPM { get; set; } // accumulated advertisement revenue

    // Revenue per thousand advertisements; 1000 until one was watched.
    [Unbounded]
    public double eCPMCount { get; set; }

    [Unbounded]
    public DateTime HeadShotFreeVipTime { get; set; } // head-shot free-VIP event time

    [Held]
    public int allShotNumNew { get; set; } // head shots counted for the free-VIP event

    [Unbounded]
    public bool headShotOpen { get; set; } // head-shot free-VIP event open

    [Unbounded]
    public string? signDays { get; set; } // sign-in days (text list kept by the sign-in logic)

    [Ends]
    public DateTime weekMonthEndTime { get; set; } // end of the week or month card

    [Unbounded]
    public DateTime WeekMonthTime { get; set; } // last claim of the week or month card reward

    [Unbounded]
    public string? guildName { get; set; }

    [Unbounded]
    public int guildMemberSortID { get; set; } // position in the guild list

    [Held]
    public int guildSignCount { get; set; }

    [Held]
    public int guildGetEnergyCount { get; set; }

    [Held]
    public int monsterCostEnergy { get; set; }

    [Held]
    public int monsterNextNeedEnergy { get; set; } // energy needed for the next monster intrusion

    [Unbounded]
    public DateTime monsterEndTime { get; set; }

    [Unbounded]
    public bool isOpenMonster { get; set; } // monster intrusion running

    [Held]
    public int cumulativeMissionNum { get; set; } // missions counted towards the campaign chest

    [Held]
    public int currentPVEChestCount { get; set; } // campaign chests now

    [Held]
    public int totalPVEChestCount { get; set; }

    [Held]
    public int currentPVPChestCount { get; set; } // arena chests now

    [Held]
    public int totalPVPChestCount { get; set; }

    [Unbounded]
    public bool vipDiscount { get; set; } // VIP discount offered

    [Unbounded]
    public bool usedDiscount { get; set; } // VIP discount used

    [Unbounded]
    public string? levelGift { get; set; } // level gifts taken (text list)

    [Unbounded]
    public bool loseEntitlement { get; set; } // free-VIP event entitlement lost

    public static PlayerData[] DefineDefault() =>
        [
            new()
            {
                nickName = "Player",
                energyValue = 10,
                pvpEnergyValue = 5,
                gveEnergyValue = 5,
                level = 1,
                PVPLevel = 1,
                equipWeapon = 140101,
                PassGovenMode = -1,
                PlayerModelName = "player_UI_PVP",
                HeadImage = "touxiang_5",
                OwnHeadImage = "123",
                UID = "",
                UserVersion = Util.SaveVersion,
                RankPromotion = "",
                RankProtection = true,
                UseWeaknessAI = true,
                NotShowGVEModeTip = true,
                isNew = true,
                UpDateDataVersion = "",
                platform = "",
                FirstLoginTime = Time.LocalNow,
                sealQualityNum = "",
                PVPCompleteInfo = "",
                PVECompleteInfo = "",
                GVECompleteInfo = "",
                purchaseMode = "",
                buyMaxPrice = "0",
                eCPMCount = 1000,
                signDays = "",
                guildName = "",
                levelGift = "",
            },
        ];
}
