namespace FrameWork.Data;

/// <summary>
/// The player's profile, one row. The order of its columns is that of the cloud save.
/// </summary>
public sealed class PlayerData : SqlData
{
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
    public DateTime energyTime { get; set; } // when campaign energy last gained a point

    [Held]
    public int pvpEnergyValue { get; set; }
    public DateTime pvpEnergyTime { get; set; } // when arena energy last gained a point

    [Held]
    public int gveEnergyValue { get; set; } // co-op energy
    public DateTime gveEnergyTime { get; set; } // when co-op energy last gained a point

    [Held]
    public int level { get; set; }

    [Held]
    public int Exp { get; set; }

    [Held]
    public int PVPLevel { get; set; }

    [Held]
    public int PVPExp { get; set; } // arena experience
    public int equipWeapon { get; set; }
    public int equipKnife { get; set; } // unused
    public int talentUnlock { get; set; } // unused
    public DateTime SignTime { get; set; } // time of the last daily sign-in
    public int time { get; set; } // unused
    public int SignInID { get; set; } // unused
    public int FreeEnergy { get; set; } // free energy refills (energy window)
    public int talentResetTimes { get; set; }
    public DateTime VipTime { get; set; } // VIP end time
    public bool HadFreeVip { get; set; } // a free VIP period was taken
    public bool IsVip { get; set; } // VIP active
    public bool VipTips { get; set; } // VIP notice shown
    public string? VipName { get; set; } // VIP product name
    public int TalentBuyNum { get; set; }
    public int PassGovenMode { get; set; } // government mode passed (-1: none)
    public DateTime LoginTime { get; set; }
    public int LoginDay { get; set; } // login days counted by the login logic
    public int PlayADsCount { get; set; } // advertisements watched
    public bool HaveReceiveGovern { get; set; } // first government reward received
    public int OrderTotal { get; set; }
    public long CashConsume { get; set; } // gold spent
    public long GemConsume { get; set; } // diamonds spent
    public long PVPGlodConsume { get; set; } // arena gold spent
    public int RemainDays { get; set; } // unused
    public int WinTotal { get; set; } // battles won
    public int LoseTotal { get; set; } // battles lost
    public int RewardModeNum { get; set; }
    public int totalLoginDay { get; set; }
    public bool UnAdVertising { get; set; } // advertisements switched off
    public bool GetExcellentGift { get; set; }
    public DateTime SpecialFlashTime { get; set; } // special-offer refresh time
    public DateTime ADsFlashTime { get; set; } // advertisement-offer refresh time
    public int SpecialGiftID { get; set; }
    public bool SpecialGiftSoldOut { get; set; }
    public bool DiamondFirstBuy { get; set; } // unused
    public bool CashFirstBuy { get; set; } // unused

    // First purchase done of the 0.99-priced diamond pack.
    public bool Diamond099FirstBuy { get; set; }
    public bool Cash099FirstBuy { get; set; } // first purchase done of the 0.99-priced gold pack

    // First purchase done of the 0.99-priced arena-gold pack.
    public bool PVPGold099FirstBuy { get; set; }

    // First purchase done of the 9.99-priced diamond pack.
    public bool Diamond999FirstBuy { get; set; }
    public bool Cash999FirstBuy { get; set; } // first purchase done of the 9.99-priced gold pack

    // First purchase done of the 9.99-priced arena-gold pack.
    public bool PVPGold999FirstBuy { get; set; }
    public string? PlayerModelName { get; set; } // arena character model name
    public string? PlayerGVEModelName { get; set; } // co-op character model name
    public string? HeadImage { get; set; } // portrait image name
    public string? OwnHeadImage { get; set; } // unused
    public DateTime LastSealGetTime { get; set; } // local time when SealGetNum was last set
    public int SealGetNum { get; set; } // seals granted (count kept with LastSealGetTime)
    public DateTime LastMagickaGetTime { get; set; } // local time when MagickaGetNum was last set

    // Co-op seals granted (count kept with LastMagickaGetTime).
    public int MagickaGetNum { get; set; }
    public int Eyes { get; set; } // unused
    public int Face { get; set; } // unused
    public int Head { get; set; } // unused
    public int Neck { get; set; } // unused
    public int Body { get; set; } // unused
    public int Elbow { get; set; } // unused
    public int Hand { get; set; } // unused
    public int Waist { get; set; } // unused
    public int Legs { get; set; } // unused
    public int Knee { get; set; } // unused
    public int Foot { get; set; } // unused
    public int Sex { get; set; } // unused
    public int Skin { get; set; } // unused

    [Held]
    public int cup { get; set; } // arena cups
    public int maxcup { get; set; } // highest cups ever
    public int currentRankMaxcup { get; set; } // highest cups this season
    public int currentWearSuit { get; set; } // unused
    public int Role1State { get; set; } // unused
    public int Role2State { get; set; } // unused
    public int Role3State { get; set; } // unused
    public int Role4State { get; set; } // unused
    public int PromotionCount { get; set; } // promotion matches played
    public int PromotionWinCount { get; set; } // promotion matches won
    public bool SealUnlock { get; set; }
    public bool EquipmentUnlock { get; set; }
    public bool NewPVPActivityUnlock { get; set; }
    public bool HaveCheckPass { get; set; } // battle pass owned
    public DateTime PVPPremiumPlusEndTime { get; set; }
    public DateTime CheckPassTime { get; set; }
    public bool PlayerUnlockPVPgold { get; set; } // arena gold unlocked
    public int pvpTotalCount { get; set; } // arena matches played
    public int pvpWinCount { get; set; } // arena matches won
    public int rank { get; set; } // arena rank-list position
    public int lastBuyGiftID { get; set; }
    public double rankPercent { get; set; }
    public DateTime VipGiftPushTime { get; set; } // time of the last VIP gift offer
    public int PartRemoveTimer { get; set; } // weapon-part timer removals used
    public string? UID { get; set; } // server user id

    // Application version that last wrote the save (digits of the version as one integer).
    public int UserVersion { get; set; }
    public DateTime ChristmasDiamtime { get; set; } // Christmas diamond event time
    public int ChristmasAdsNum { get; set; } // Christmas event advertisements watched
    public int pvpDeadCount { get; set; } // arena deaths
    public int pvpKillCount { get; set; }
    public int currentMaxRank { get; set; } // highest rank this season
    public string? RankPromotion { get; set; }
    public bool RankProtection { get; set; }
    public bool UseWeaknessAI { get; set; } // weaker arena opponents in use
    public string? FreePvpEnergyVip { get; set; } // VIP free arena energy state
    public string? PvpVipFreeReveive { get; set; } // VIP free revive state
    public int GVE_Soul { get; set; } // co-op souls
    public DateTime GVE_ActivityTime { get; set; } // co-op activity time
    public int gveTotalCount { get; set; } // co-op games played
    public int gveWinCount { get; set; } // co-op games won
    public int gveShotHeadCount { get; set; } // co-op head shots
    public int gveKillCount { get; set; } // co-op kills
    public int gveKillBossCount { get; set; } // co-op boss kills
    public int gveSeasonMaxRank { get; set; } // best co-op rank this season
    public int currentSelectGVEMode { get; set; } // co-op mode selected
    public int MaxWinGVEMode { get; set; } // hardest co-op mode won
    public bool NotShowGVEModeTip { get; set; } // co-op mode tip suppressed
    public int gveEndTotalCount { get; set; } // co-op games finished
    public bool gvefirstBuyChest { get; set; } // first co-op chest bought
    public DateTime GetVIPChestTime { get; set; } // time of the last VIP chest
    public int ChristmasBattleWinNum { get; set; } // Christmas battle wins
    public bool isNew { get; set; } // new player (copied to the profile at start)
    public string? UpDateDataVersion { get; set; } // upload stamp of the cloud save
    public bool IsVipPlus { get; set; } // VIP plus active
    public string? platform { get; set; }
    public int adsAllNum { get; set; } // advertisements watched
    public int cdkNum { get; set; } // gift codes redeemed
    public DateTime FirstLoginTime { get; set; }
    public int maxWeaponDamage { get; set; } // damage of the strongest weapon seen
    public int maxWeaponDamageID { get; set; }
    public int GveDif1 { get; set; } // co-op games at difficulty 1
    public int GveDif2 { get; set; } // co-op games at difficulty 2
    public int GveDif3 { get; set; } // co-op games at difficulty 3
    public int GveDif4 { get; set; } // co-op games at difficulty 4
    public int GveDif5 { get; set; } // co-op games at difficulty 5
    public int GVERewardID { get; set; } // id of the last co-op reward
    public int sealCount1 { get; set; } // seal bags opened, cotton thread
    public int sealCount2 { get; set; } // seal bags opened, silver thread
    public int sealCount3 { get; set; } // seal bags opened, gold thread
    public int magickaCount1 { get; set; } // co-op chests opened, chest 1
    public int magickaCount2 { get; set; } // co-op chests opened, chest 2
    public int magickaCount3 { get; set; } // co-op chests opened, chest 3
    public string? sealQualityNum { get; set; } // seal counts by quality (text)
    public int MaxStage { get; set; }
    public int buyPrice { get; set; } // total price paid
    public int pvpMaxRank { get; set; } // best arena rank
    public int gveMaxRank { get; set; } // best co-op rank
    public int gverank { get; set; } // co-op rank-list position
    public DateTime GveOneDaytime { get; set; } // day of the co-op daily count
    public int GveOneDayCount { get; set; } // co-op games that day
    public bool GetHalloweenGVEReward { get; set; } // Halloween co-op reward taken
    public long ThanksgivingDayIntegral { get; set; } // Thanksgiving points earned
    public long ThanksgivingDayIntegralCost { get; set; } // Thanksgiving points spent
    public bool IsBuyChest { get; set; }
    public bool BuyChestGetReward { get; set; } // bought chest reward taken
    public int PVPFirstNum { get; set; } // first-arena counter (added to)
    public bool PVPGetReward { get; set; } // first-arena reward taken
    public DateTime PvPFirstDaytime { get; set; } // day of the first-arena state
    public bool IsReceiveThanksMail { get; set; } // Thanksgiving mail received
    public long thanksMileReward { get; set; } // Thanksgiving mail reward amount
    public long thanksMileReward1 { get; set; } // second Thanksgiving mail reward amount
    public int CurrencyIntegral1 { get; set; } // event currency points
    public bool GetChristmasReward { get; set; } // Christmas reward taken
    public DateTime ChristmasBattletime { get; set; } // day of the Christmas battle count
    public int ChristmasLevel { get; set; } // Christmas event level
    public int maxScore { get; set; } // arena best score
    public int blowHeadNum { get; set; } // arena head shots
    public int continousKillNum { get; set; } // arena longest kill streak
    public int hitNum { get; set; } // arena hits
    public int revengeNum { get; set; }
    public int blowHeadKillNum { get; set; } // arena head-shot kills
    public int maxKillNum { get; set; } // arena most kills in a match
    public int pvpCampStrength { get; set; } // arena team strength
    public bool unlockPVPMutipleMode { get; set; } // arena multiplayer mode unlocked
    public int PVPNewBattleNum { get; set; } // arena matches since the rank lists became available
    public bool UnlockPVPHourRankList { get; set; }
    public bool UnlockPVPDayRankList { get; set; } // daily arena rank list unlocked
    public bool UnlockPVPWeekRankList { get; set; }
    public bool boughtVIPPlus { get; set; } // VIP plus bought
    public int PVPWeekRankListOpenChestIndex { get; set; }
    public DateTime giftPVETime { get; set; } // campaign special-gift time
    public DateTime giftPVPTime { get; set; } // arena special-gift time
    public string? PVPCompleteInfo { get; set; } // arena tasks completed today (battle pass tasks)

    // Campaign tasks completed today (battle pass tasks).
    public string? PVECompleteInfo { get; set; }
    public string? GVECompleteInfo { get; set; } // co-op tasks completed today
    public DateTime PVPWeekRankEndTime { get; set; } // end of the weekly arena rank list
    public string? purchaseMode { get; set; } // weekly rank-list purchase mode
    public string? buyMaxPrice { get; set; } // highest price paid (text)
    public DateTime newbieTaskStartTime { get; set; }

    // Arena premium end time set on the device.
    public DateTime PVPPremiumPlusLocalEndTime { get; set; }
    public DateTime VipLocalTime { get; set; } // VIP end time set on the device
    public bool IsVipServer { get; set; } // VIP state as last reported by the server
    public bool IsVipLocal { get; set; } // VIP state set on the device
    public bool isPVPRemiumPlusLocal { get; set; } // arena premium set on the device
    public long PumpkinNum { get; set; } // pumpkins earned (Halloween event)
    public long PumpkinNumCost { get; set; }
    public int Christmas_2022Ads { get; set; } // Christmas event: advertisements watched
    public int Christmas_2022pvp { get; set; } // Christmas event: arena matches
    public int Christmas_2022gve { get; set; } // Christmas event: co-op games
    public int Christmas_2022battle { get; set; } // Christmas event: campaign battles

    // Time of the last advertisement reward (campaign).
    public DateTime watchADSGetTime { get; set; }

    // Time of the last advertisement reward (arena).
    public DateTime PvpWatchADSGetTime { get; set; }
    public double eCPM { get; set; } // accumulated advertisement revenue

    // Revenue per thousand advertisements; 1000 until one was watched.
    public double eCPMCount { get; set; }
    public DateTime HeadShotFreeVipTime { get; set; } // head-shot free-VIP event time
    public int allShotNumNew { get; set; } // head shots counted for the free-VIP event
    public bool headShotOpen { get; set; } // head-shot free-VIP event open
    public string? signDays { get; set; } // sign-in days (text list kept by the sign-in logic)
    public DateTime weekMonthEndTime { get; set; } // end of the week or month card
    public DateTime WeekMonthTime { get; set; } // last claim of the week or month card reward
    public string? guildName { get; set; }
    public int guildMemberSortID { get; set; } // position in the guild list
    public int guildSignCount { get; set; }
    public int guildGetEnergyCount { get; set; }
    public int monsterCostEnergy { get; set; }
    public int monsterNextNeedEnergy { get; set; } // energy needed for the next monster intrusion
    public DateTime monsterEndTime { get; set; }
    public bool isOpenMonster { get; set; } // monster intrusion running
    public int cumulativeMissionNum { get; set; } // missions counted towards the campaign chest
    public int currentPVEChestCount { get; set; } // campaign chests now
    public int totalPVEChestCount { get; set; }
    public int currentPVPChestCount { get; set; } // arena chests now
    public int totalPVPChestCount { get; set; }
    public bool vipDiscount { get; set; } // VIP discount offered
    public bool usedDiscount { get; set; } // VIP discount used
    public string? levelGift { get; set; } // level gifts taken (text list)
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
