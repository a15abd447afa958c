/*
 * Turns monster deaths into squad scores during a battle and into saved rewards after it. Each
 * death event goes through OnAIDie, which credits the killer's entry, dispatches the squad's total
 * and reranks the list. OnTaskResult starts Settling, which spreads its work over frames:
 * statistics, win records, gifts and souls, cloud upload, then the delayed result window.
 * Throughout, gveRoleScoreList stays in rank order, so an entry of rank r sits at index r - 1.
 * Roles must be registered before their kills can count.
 */
using Game.Monster.AI;

namespace FrameWork.Battle;

/// <summary>
/// Scores each squad member's kills and keeps the three ranked. When the battle ends it turns the player's score,
/// with the victory reward and any soul share, into souls, pays the milestone gifts reached, and opens the result.
/// </summary>
public sealed class BattleGVEValueController : IBattleCtrl
{
    private const float SoulFlyDelay = 0.2f;
    private const float WinResultDelay = 2;
    private const float LoseResultDelay = 5;

    /// <summary>
    /// The pending opening of the result window, kept so that Dispose can cancel it when the battle
    /// is left first.
    /// </summary>
    private IDisposable? resultTimer;

    public List<GVERoleScore> gveRoleScoreList { get; } = [];

    /// <summary>Who killed each boss, in kill order.</summary>
    public List<string> killName { get; } = [];
    public int killCount { get; private set; }
    public int killBoss { get; private set; }
    public int killHead { get; private set; }
    /// <summary>
    /// Filled from soul totals alone, so it can also hold gifts that were marked earlier and are
    /// not paid again.
    /// </summary>
    public List<MagickaMilepostRewardData> showRewardList { get; private set; } = [];

    private static BattleGVEController Coop => BattleGVEController.Mode;

    public override void OnRestart(ILevelInfo levelInfo)
    {
        base.OnRestart(levelInfo);
        EventCenter.Unregister<IRole?, IRole?, HitMaterial, IArrow?>(ConstKey.Event_GVE_OnAIDie, OnAIDie);
        EventCenter.Register<IRole?, IRole?, HitMaterial, IArrow?>(ConstKey.Event_GVE_OnAIDie, OnAIDie);
        ResetStatistical();
    }

    /// <summary>
    /// These three count the player's own kills only; squad members' kills live in their score
    /// entries.
    /// </summary>
    public void ResetStatistical() => (killCount, killBoss, killHead) = (0, 0, 0);

    /// <summary>Adds a squad member; the order of registration is the first ranking.</summary>
    public void RegisterRole(IRole role)
    {
        gveRoleScoreList.Add(new GVERoleScore(role));
        // Numbers everyone by list position, which keeps rank and index in step without raising
        // OnRankChanged.
        for (var i = 0; i < gveRoleScoreList.Count; i++)
            gveRoleScoreList[i].SetRankQuietly(i + 1);
    }

    public int GetTotalScore()
    {
        var total = 0;
        foreach (var entry in gveRoleScoreList)
            total += entry.Score;
        return total;
    }

    /// <summary>
    /// Null when the player has no role or that role was never registered; AwardSouls then pays
    /// nothing.
    /// </summary>
    public GVERoleScore? GetMineScoreInfo() =>
        Player.player.role is { } mine ? gveRoleScoreList.Find(entry => entry.role == mine) : null;

    /// <summary>The share of extra souls that a soul-harvest card has put on the role: 0.2 adds a fifth.</summary>
    public static float GetExtraSoulNumPercent(IRole role) =>
        role.GetElement<SpecialStateElement>()?.GetState(SpecialStateID.SoulNum) is IValueSpecialState state
            ? state.value
            : 0;

    public void OnAIDie(IRole? killer, IRole? dead, HitMaterial hitMaterial, IArrow? arrow)
    {
        if (dead is GVEAIBase { ignoreAddAICount: true })
            return;
        if (killer is null)
        {
            GameDebug.Log("增加分数", "不增加分数");
            return;
        }
        // A killer outside the squad, or a victim that is not a GVEAIBase, changes no score.
        if (gveRoleScoreList.Find(entry => entry.role == killer) is not { } entry || dead is not GVEAIBase monster)
            return;
        var value = monster.gveAIInfo.score;
        var boss = monster.gveAIInfo.IsBoss;
        // Added before the total is taken, so that the dispatched total includes this kill;
        // BattleGVENodeController compares that total with the level's completeScore to end a
        // node.
        entry.AddScore(value);
        if (killer == Player.player.role)
            CountPlayerKill(monster, value, boss, hitMaterial);
        entry.AddKillCount(1);
        var total = GetTotalScore();
        GameDebug.Log("OnTotalScoreChanged", total);
        EventCenter.Dispatch(ConstKey.Event_GVE_SoulNumChangePercent, total);
        if (boss)
        {
            entry.AddBossKillCount(1);
            entry.AddBossScore(value);
            killName.Add((killer.battleRoleInfo as GVEDefenderBattleRoleInfo)?.name ?? killer.battleRoleInfo.name);
        }
        else
        {
            entry.AddLittleMonsterKillCount(1);
            entry.AddLittleMonsterScore(value);
        }
        // Comes after AddScore, since the new score decides the place.
        Rerank(entry);
    }

    private void CountPlayerKill(GVEAIBase monster, int value, bool boss, HitMaterial hitMaterial)
    {
        GVEChangeHPUI.scoreChangeController?.ChangeHp(monster, value, monster.roleView?.GetHeadPoint(), false);
        if (GVESoulFly.Instance is { isPlay: true } flight)
            Schedule.After(
                SoulFlyDelay,
                () =>
                {
                    // The flight object may be gone once the delay has passed; the sound plays
                    // either way.
                    if (flight.Exists())
                        flight.SoulFly();
                    AudioController.Instance.PlayOneShot(AudioName.GetSoul);
                }
            );
        killCount++;
        if (boss)
            killBoss++;
        // Independent of the boss test: a boss killed by a head hit raises all three counters.
        if (hitMaterial == HitMaterial.Head)
            killHead++;
    }

    // Moves the entry up past everyone with a lower score; a tie keeps the one already ahead.
    private void Rerank(GVERoleScore entry)
    {
        // With scores 50, 40, 30, a third place that gains 15 has 45: it passes 40, stops at 50
        // and ends second.
        while (entry.Rank >= 2)
        {
            // Ranks start at 1 and indexes at 0, so the entry one place ahead is at Rank - 2.
            var ahead = gveRoleScoreList[entry.Rank - 2];
            if (ahead.Score >= entry.Score)
                break;
            // Both ranks change before the list does, so OnRankChanged listeners run while the
            // list still has the old order. The swap below then uses the new ranks as indexes.
            ahead.Rank = entry.Rank;
            entry.Rank--;
            (gveRoleScoreList[entry.Rank - 1], gveRoleScoreList[ahead.Rank - 1]) = (entry, ahead);
        }
    }

    /// <summary>The milestone gifts reached between two soul totals, in id order.</summary>
    public static List<MagickaMilepostRewardData> GetStageReward(int beforeSoul, int resultSoul)
    {
        var list = new List<MagickaMilepostRewardData>();
        var activity = GVEActivitySystem.Instance;
        // The gift already reached is left out and the final one included: ids 2 before and 5
        // after give 3, 4 and 5. No gift reached counts as id 0, and equal ids give an empty list.
        var start = activity.GetCurrentReward(beforeSoul)?.ID ?? 0;
        var end = activity.GetCurrentReward(resultSoul)?.ID ?? 0;
        for (var id = start + 1; id <= end; id++)
            if (activity.GetMagickaMilepostRewardData(id) is { } row)
                list.Add(row);
        return list;
    }

    /// <summary>Pays a gift list at once, each gift marked before it is paid.</summary>
    public void SaveRewardList(List<MagickaMilepostRewardData>? list)
    {
        foreach (var row in list ?? [])
            if (SaveData(row.ID))
            {
                AddReward(row.reward1, row.num1);
                AddReward(row.reward2, row.num2);
            }
    }

    public static void AddReward(string rewardItem, int count)
    {
        var profile = Player.player;
        // Any other reward name pays nothing.
        switch (rewardItem)
        {
            case "diamond":
                profile.diamond.Earn(count);
                break;
            case "pvpGold":
                profile.pvpGold.Earn(count);
                break;
            case "gold":
                profile.gold.Earn(count);
                break;
        }
    }

    /// <summary>
    /// Marks a gift received. Only a gift that was not marked yet is to be paid, so that a battle that ends twice
    /// over the same milestone, or a game stopped between the two steps, never pays it twice.
    /// </summary>
    public static bool SaveData(int rewardDataID)
    {
        var table = DataMgr.Instance.GetSqlService<PlayerGVEActivitydata>();
        // A gift without a row in the player's table cannot be marked, so it is not paid.
        if (table.tableList.Find(row => row.giftID == rewardDataID) is not { } gift)
            return false;
        if (gift is { cell_one: true, cell_two: true })
            return false;
        gift.cell_one = gift.cell_two = true;
        table.Update(gift);
        return true;
    }

    // Over frames, as the result screen waits for it; each gift is marked before it is paid.
    private IEnumerator PayOverFrames(List<MagickaMilepostRewardData> list)
    {
        foreach (var row in list)
        {
            // A refused gift is passed over without spending a frame.
            if (!SaveData(row.ID))
                continue;
            AddReward(row.reward1, row.num1);
            yield return null;
            AddReward(row.reward2, row.num2);
            yield return null;
            yield return null;
        }
    }

    public void UpdateStatistical()
    {
        // Adds the battle's counts to the profile without clearing them, so a second call before
        // ResetStatistical would add them again.
        var profile = Player.player;
        profile.AddGVEKillCount(killCount);
        profile.AddGVEKillBossCount(killBoss);
        profile.AddGVEShotHeadCount(killHead);
    }

    public override void OnTaskResult(bool result, BattleTaskInfo? battleTaskInfo, List<GameTaskItem>? successedTasks)
    {
        base.OnTaskResult(result, battleTaskInfo, successedTasks);
        GamePlay.Instance.StartRoutine(Settling(result));
        var profile = Player.player;
        profile.SetThisDayFinishNum(profile.GVECompleteInfo, nameof(Player.GVECompleteInfo));
    }

    private IEnumerator Settling(bool won)
    {
        UpdateStatistical();
        yield return null;
        yield return null;
        var profile = Player.player;
        if (won)
        {
            profile.AddGVEWinCount();
            profile.SetMaxWinGVEMode((GVELevelMode)GameData.Instance.CurrentSelectGVEMode);
        }
        yield return null;
        var payout = AwardSouls(won);
        // Steps the payout to its end here, so that the upload below comes after the gifts and
        // souls have been granted.
        while (payout.MoveNext())
            yield return payout.Current;
        yield return null;
        GoogleCloudSave.UploadData2Cloud(true);
        yield return null;
        // Unscaled time keeps the wait at 2 seconds after a win, or 5 after a loss, even if game
        // time is slowed.
        resultTimer = Schedule.After(
            won ? WinResultDelay : LoseResultDelay,
            () => UIController.Instance.OpenWin(WinName.GVEResultUI, OpenFlag.Ignore, won),
            unscaled: true
        );
        GameDebug.Log("从神魔上传存档");
        EventCenter.Dispatch(ConstKey.Newbie_CompleteGVE);
    }

    private IEnumerator AwardSouls(bool won)
    {
        if (GetMineScoreInfo() is not { } mine)
            yield break;
        var profile = Player.player;
        var before = profile.GVE_Soul;
        // Only a win sets the victory reward; after a loss the kills alone form the base.
        if (won && Coop.gveLevel is { } level)
            mine.victoryReward = level.magickaLevelData.victoryReward;
        var share = GetExtraSoulNumPercent(mine.role);
        var baseScore = mine.Score + mine.victoryReward;
        // The cast drops the fraction: score 910 plus reward 100 is 1010, a share of 0.25 adds
        // 252, and the result is 1262.
        mine.AddMagickaScore((int)(share * baseScore));
        mine.ResultAllScore = mine.magickaScore + baseScore;
        // Needs the soul total from before the battle, which GetSoul raises only after the gifts
        // are paid.
        showRewardList = GetStageReward(before, before + mine.ResultAllScore);
        var paying = PayOverFrames(showRewardList);
        while (paying.MoveNext())
            yield return paying.Current;
        profile.GetSoul(mine.ResultAllScore);
        // Experience does not depend on the outcome: a loss earns the level's full amount too.
        if (Coop.gveLevel is { } played)
            profile.PVPLevel.AddExp(played.magickaLevelData.exp, PVPExpLevel.AddMode.GVE);
    }

    public override void OnExit(OutGameStation station)
    {
        base.OnExit(station);
        Dispose();
    }

    public void Dispose()
    {
        EventCenter.Unregister<IRole?, IRole?, HitMaterial, IArrow?>(ConstKey.Event_GVE_OnAIDie, OnAIDie);
        resultTimer?.Dispose();
        resultTimer = null;
    }
}
