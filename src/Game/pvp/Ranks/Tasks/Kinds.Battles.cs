// The rank-list task kinds that judge a whole match. Each class is named for its kind, by which the server's
// missions create it.
namespace FrameWork;

/// <summary>
/// Judges arena matches as they end, and counts paid rebirths. Most kinds only choose a figure, a
/// mode or a test: the match-end event reaches CheckTask, which checks mode and gate, and Judge
/// then applies one counting rule of TaskBase to CompleteNum or CompleteArg. The two rebirth kinds
/// derive from TaskBase directly and listen to two events, so CloseTask must undo both
/// registrations of StartTask. A class name must parse as a PVPRankListTaskEnum value, or
/// RankListTaskKinds leaves the kind out.
/// </summary>
public sealed class SingleMaxScore() : BestTask(MatchFigure.Score);

public sealed class SingleMaxKill() : BestTask(MatchFigure.Kill);

public sealed class SingleMaxContinuousKilling() : BestTask(MatchFigure.ContinuousKill);

public sealed class SingleMaxHeadShot() : BestTask(MatchFigure.HeadShot);

public sealed class SingleMaxHeadShotKill() : BestTask(MatchFigure.HeadShotKill);

/// <summary>
/// Uses the capped total, so a match survived for 200 seconds is kept as 150 and the best can't
/// pass that.
/// </summary>
public sealed class SingleMaxSurvivalTime() : BestTask(MatchFigure.CappedTotalSurvivalTime);

public sealed class SingleMaxHit() : BestTask(MatchFigure.Hit);

public sealed class SingleMaxRank() : CountTask(BattleMode.Single)
{
    /// <summary>
    /// Places start at 0, so a0 = 3 accepts indexes 0, 1 and 2.
    /// </summary>
    protected override bool Holds(PVPBattleInfoConfig c) => c.index < A(0);
}

/// <summary>
/// Argument a0 is the run's length and a1 the place limit. With a0 = 3, two good matches and a bad
/// one take CompleteArg through 1, 2 and back to 0.
/// </summary>
public sealed class SingleMaxContinuousRank() : StreakTask(BattleMode.Single, 0)
{
    protected override bool Holds(PVPBattleInfoConfig c) => c.index < A(1);
}

public sealed class TeamMaxRank() : CountTask(BattleMode.Camp)
{
    protected override bool Holds(PVPBattleInfoConfig c) => c.index < A(0);
}

public sealed class TeamMaxContinuousRank() : StreakTask(BattleMode.Camp, 0)
{
    // The winning camp holds the first four places.
    private const int WinningPlaces = 3;

    protected override bool Holds(PVPBattleInfoConfig c) => c.index <= WinningPlaces;
}

/// <summary>
/// A match adds at most one: with a0 = 5, 7 headshot kills raise CompleteNum by 1. No mode is
/// passed, so camp matches count too.
/// </summary>
public sealed class SingleHeadShotKill() : ReachTask(MatchFigure.HeadShotKill);

public sealed class SingleHit() : ReachTask(MatchFigure.Hit);

public sealed class SingleHeadShot() : ReachTask(MatchFigure.HeadShot);

public sealed class SingleSurvivalTime() : ReachTask(MatchFigure.SurvivalTime);

public sealed class SingleKill() : ReachTask(MatchFigure.Kill);

public sealed class SingleContinuousKill() : ReachTask(MatchFigure.ContinuousKill);

public sealed class SingleTotalSurvivalTime() : ReachTask(MatchFigure.TotalSurvivalTime);

public sealed class CompleteBattle : CountTask;

/// <summary>Counts the rebirths paid for with diamonds; a match only shows its score.</summary>
public sealed class PayForLife : TaskBase
{
    public override void StartTask()
    {
        EventCenter.Register(ConstKey.Event_PVP_PlayerRebirthWithPay, CheckTask);
        EventCenter.Register<PVPBattleInfoConfig?, bool>(ConstKey.Event_PVP_BattleEndForDayRankList, OnBattleEnd);
    }

    public override void CloseTask()
    {
        EventCenter.Unregister(ConstKey.Event_PVP_PlayerRebirthWithPay, CheckTask);
        EventCenter.Unregister<PVPBattleInfoConfig?, bool>(ConstKey.Event_PVP_BattleEndForDayRankList, OnBattleEnd);
    }

    private void OnBattleEnd(PVPBattleInfoConfig? config, bool save)
    {
        if (config is not null)
            CheckTask(config, save);
    }

    public override void CheckTask() => Add(1);

    /// <summary>
    /// Only feeds the panel, whatever save says; progress comes from the rebirth event.
    /// </summary>
    public override void CheckTask(PVPBattleInfoConfig config, bool save) => lastScore = config.score;
}

/// <summary>Counts the rebirths paid for on one map; saved whatever the map.</summary>
public sealed class MapPayForLife : TaskBase
{
    public override void StartTask()
    {
        EventCenter.Register(ConstKey.Event_PVP_PlayerRebirthWithPay, CheckTask);
        EventCenter.Register<PVPBattleInfoConfig?, bool>(ConstKey.Event_PVP_BattleEndForDayRankList, OnBattleEnd);
    }

    public override void CloseTask()
    {
        EventCenter.Unregister(ConstKey.Event_PVP_PlayerRebirthWithPay, CheckTask);
        EventCenter.Unregister<PVPBattleInfoConfig?, bool>(ConstKey.Event_PVP_BattleEndForDayRankList, OnBattleEnd);
    }

    private void OnBattleEnd(PVPBattleInfoConfig? config, bool save)
    {
        if (config is not null)
            CheckTask(config, save);
    }

    public override void CheckTask()
    {
        // Without a running mode or level the map reads as 0, which matches only a task whose a0
        // is 0.
        if ((BattlePVPController.Mode?.PVPLevel?.map ?? 0) == A(0))
            CompleteNum++;
        SetSqlData();
    }

    public override void CheckTask(PVPBattleInfoConfig config, bool save)
    {
        if (config.map == A(0))
            lastScore = config.score;
    }
}
