namespace FrameWork.Battle;

// Settling a match once its time is up: the order in camp matches, cups, arena gold, activity points and the
// player's arena statistics.
public sealed partial class BattlePVPValueController
{
    private const int CupRow = 16;
    private const int PremiumRow = 19;
    private const int GuildRow = 24;

    /// <summary>The preference that holds the season of a match in progress, or −1: set, it is a loss at the next start.</summary>
    public const string EnterPVPBattleTag = "EnterPVPBattleTag";

    /// <summary>The player's result; null until the match is settled.</summary>
    public PVPPlayerResult? pvpPlayerResult { get; private set; }

    private static Player Profile => Player.player;

    public override void OnTaskResult(bool result, BattleTaskInfo? battleTaskInfo, List<GameTaskItem>? successedTasks)
    {
        // All of it or none: a fault part way through pays nothing, rather than the cups without the gold.
        DataMgr.Instance.Transaction(() =>
        {
            if (Arena.isCampMode)
                GetCampResult();
            else
                GetResult();
        });
        EventCenter.Dispatch(ConstKey.Newbie_CompletePVP);
        StopListening();
        pvpBattleInfoConfig?.StopAlive();
        EventCenter.Dispatch(ConstKey.Event_PVP_BattleEndForDayRankList, pvpBattleInfoConfig, true);
    }

    private void GetResult()
    {
        if (GetPlayerInfo() is not { } player)
            return;
        Settle(player);
        pvpBattleInfoConfig?.SetSingleValue(player.totalScore, player.rank);
        CountMatch(player);
        // Fifth place or lower asks for weaker opponents next time.
        Profile.SetUseWeaknessAI(player.rank > 3);
        CountKills(player);
        GetGuildBattleScore(player);
        GuildSystem.Instance.PlayerUpdate();
    }

    private void GetCampResult()
    {
        SortByCamp();
        if (GetPlayerInfo() is not { } player)
            return;
        Settle(player);
        pvpBattleInfoConfig?.SetCampValue(player.totalScore, player.rank);
        CountMatch(player);
        CountKills(player);
    }

    /// <summary>The winning camp fills the first places; a tie goes to the player's camp, A.</summary>
    public void SortByCamp()
    {
        var winner = GetCampScore(PVPCamp.A) < GetCampScore(PVPCamp.B) ? PVPCamp.B : PVPCamp.A;
        var sorted = roleScoreList
            .OrderBy(entry => CampOf(entry) == winner ? 0 : 1)
            .ThenByDescending(entry => entry.totalScore)
            .ThenBy(entry => entry.rank)
            .ToList();
        roleScoreList.Clear();
        roleScoreList.AddRange(sorted);
        for (var i = 0; i < roleScoreList.Count; i++)
            roleScoreList[i].Rank = i;
        Profile.UpdateCampStrength(winner == PVPCamp.B ? -1 : 1);
    }

    private static PVPCamp CampOf(RoleScoreInfo entry) =>
        (entry.role.battleRoleInfo as PVPBattleRoleInfo)?.pvpCamp ?? PVPCamp.None;

    private void Settle(RoleScoreInfo player)
    {
        var tier = RankSystem.Instance.currentRankInfo;
        Profile.PVPLevel.AddExp(1, PVPExpLevel.AddMode.PVP);
        var before = Profile.cup;
        var cups = AddCup(player, tier);
        var changed = Profile.cup - before;
        var gold = AddPVPGold(player, tier);
        pvpPlayerResult = new PVPPlayerResult(cups, player, gold, AddPVPActivityScore(), changed);
        DataMgr.Instance.OnRollback(() => pvpPlayerResult = null);
    }

    private void CountMatch(RoleScoreInfo player)
    {
        if (pvpPlayerResult is { addCup: > 0 })
            Profile.AddWinPVPCount();
        Profile.SetPVPState(1);
        if (PlacesWin(player.rank))
            Arena.BattleResultWin = true;
    }

    private static void CountKills(RoleScoreInfo player)
    {
        Profile.AddPVPKillCount(player.killCount);
        Profile.AddPVPDeadCount(player.deathCount);
        // Reached: no longer a match to score as lost at the next start.
        Preferences.SetInt(EnterPVPBattleTag, -1);
    }

    /// <summary>The first four of eight win.</summary>
    public static bool PlacesWin(int rank) => rank <= 3;

    /// <summary>The cups of a place: its share of the table, and more for each tier above the first.</summary>
    public static int Cups(int rank, RankInfo tier)
    {
        var row = Row(CupRow);
        string?[] places =
        [
            row.value1,
            row.value2,
            row.value3,
            row.value4,
            row.value5,
            row.value6,
            row.value7,
            row.value8,
        ];
        var place = rank is >= 0 and < 8 ? ArenaScoreTable.Whole(places[rank], $"value{rank + 1}", CupRow) : 0;
        return place + ArenaScoreTable.Whole(row.value9, nameof(row.value9), CupRow) * ((int)tier.rank - 1);
    }

    private static int AddCup(RoleScoreInfo player, RankInfo tier)
    {
        ChallengeSystem.Instance.PostScore(player.totalScore);
        var cups = Cups(player.rank, tier);
        var ranks = RankSystem.Instance;
        if (SeasonSystem.Instance.IsCurrentSeasonOpen)
            ranks.ChangeCup(cups, out _);
        ranks.CheckModeUnlock();
        return cups;
    }

    /// <summary>The gold parts of the player's entry, before anything is paid.</summary>
    public static AddPVPGoldInfo GoldFor(RoleScoreInfo player, RankInfo tier)
    {
        var gold = new AddPVPGoldInfo
        {
            baseAdd = tier.baseReward,
            scoreAdd = player.totalScore,
            doubleAdd = tier.addition + 1,
            vipRate = Util.ToFloat(Row(PremiumRow).value4),
            hasPremium = Profile.CheckHavePVPPremium(),
        };
        if (PVPTalent.PVPTalentSystem.Instance.CurrentPVPTalentRoleInfo is { } talent)
        {
            gold.talentHeadAdd = (int)(
                talent.GetTalentValue(PVPTalent.TalentType.HeadShotGold) * player.GetTypeScore(ScoreType.Head)
            );
            gold.talentContinueAdd = (int)(
                talent.GetTalentValue(PVPTalent.TalentType.ContinueKillGold)
                * player.GetTypeScore(ScoreType.ContinuousKill)
            );
            gold.talentDouble = talent.GetTalentValue(PVPTalent.TalentType.PVPGoldGet);
        }
        return gold;
    }

    private static AddPVPGoldInfo AddPVPGold(RoleScoreInfo player, RankInfo tier)
    {
        var gold = GoldFor(player, tier);
        var amount = gold.TotalAdd + gold.TalentAdd + gold.VipAdd;
        Profile.pvpGold.GetObjDirect(amount, false);
        NoteGoldEarned(amount);
        return gold;
    }

    /// <summary>Tells the analytics that a match paid the player arena gold: the match itself, or its doubling after.</summary>
    internal static void NoteGoldEarned(int amount) =>
        AnalyticsSDKManager.AnalyticsEvent(
            "currency_change",
            E_AnalyticsType.Plomet,
            ("change_count", "+" + amount),
            ("change_type", "token"),
            ("change_reason", "PVP_battle_reward")
        );

    private static AddPVPActivityScoreInfo? AddPVPActivityScore()
    {
        if (BattleController.Instance.GetCtrl<BattlePVPActivityController>()?.currrentActivity is not { } activity)
            return null;
        var points = new AddPVPActivityScoreInfo(activity);
        activity.pvpActivityInfo.AddIntegral(points.TotalAdd);
        return points;
    }

    private static void GetGuildBattleScore(RoleScoreInfo player)
    {
        var guilds = GuildSystem.Instance;
        if (string.IsNullOrEmpty(guilds.mySelfGuild.id))
        {
            GameDebug.Log("没有公会");
            return;
        }
        var row = Row(GuildRow);
        var asked = Util.ToInt(
            player.rank switch
            {
                0 => row.value4,
                1 => row.value5,
                2 => row.value6,
                3 => row.value7,
                _ => "0",
            }
        );
        var granted = guilds.AddContribution(asked);
        player.guildContribution = granted;
        if (granted > 0)
            guilds.SetGuildContribution(granted);
        var score = 0;
        if (guilds.EarnsBattleScore())
        {
            var headKills = player.HeadKill;
            score = (int)(
                (RankSystem.Instance.currentRankInfo.integralAddition + 1)
                * (Util.ToFloat(row.value10) * (player.killCount - headKills) + Util.ToFloat(row.value11) * headKills)
            );
            player.guildBattleScore = score;
        }
        if (score > 0 || granted > 0)
            guilds.SendGuildScore(granted, score);
    }

    private static Constant Row(int id) =>
        DataMgr.Instance.GetSqlService<Constant>().Where(row => row.ID == id)
        ?? throw new InvalidDataException($"The tuning table has no row {id}.");
}
