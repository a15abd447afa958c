namespace FrameWork;

/// <summary>Which matches a task judges.</summary>
public enum BattleMode
{
    Any,
    Single,
    Camp,
}

/// <summary>
/// A task that judges every arena match at its end, and the running match for the in-battle panel. A match that
/// fails the task's gate changes nothing, not even the measured value.
/// </summary>
public abstract class BattleTask(BattleMode mode = BattleMode.Any) : TaskBase
{
    /// <summary>The longest total life that counts, in seconds.</summary>
    public const int SurvivalCap = 150;

    public override void StartTask() =>
        EventCenter.Register<PVPBattleInfoConfig?, bool>(ConstKey.Event_PVP_BattleEndForDayRankList, OnBattleEnd);

    public override void CloseTask() =>
        EventCenter.Unregister<PVPBattleInfoConfig?, bool>(ConstKey.Event_PVP_BattleEndForDayRankList, OnBattleEnd);

    private void OnBattleEnd(PVPBattleInfoConfig? config, bool save)
    {
        if (config is not null)
            CheckTask(config, save);
    }

    public override void CheckTask(PVPBattleInfoConfig config, bool save)
    {
        if (mode == BattleMode.Single && !config.isSingle || mode == BattleMode.Camp && config.isSingle)
            return;
        if (Gate(config))
            Judge(config, save);
    }

    protected virtual bool Gate(PVPBattleInfoConfig config) => true;

    protected abstract void Judge(PVPBattleInfoConfig config, bool save);

    protected static int CappedTotal(PVPBattleInfoConfig config) => Math.Min(config.survivalTotalTime, SurvivalCap);

    /// <summary>The figure of the match that a task keeps the best of, or counts against its target.</summary>
    protected static int Read(MatchFigure figure, PVPBattleInfoConfig config) =>
        figure switch
        {
            MatchFigure.Score => config.score,
            MatchFigure.Kill => config.kill,
            MatchFigure.ContinuousKill => config.continuousKill,
            MatchFigure.HeadShot => config.headShot,
            MatchFigure.HeadShotKill => config.headShotKill,
            MatchFigure.Hit => config.hit,
            MatchFigure.SurvivalTime => config.survivalTime,
            MatchFigure.TotalSurvivalTime => config.survivalTotalTime,
            MatchFigure.CappedTotalSurvivalTime => CappedTotal(config),
            _ => throw new ArgumentOutOfRangeException(nameof(figure), figure, null),
        };

    // The gates that kinds share, on the task's first argument.
    protected bool SuitAtLeast(PVPBattleInfoConfig config) => (config.role?.GetSuitLevel() ?? 0) >= A(0);

    protected bool SealOfQuality(PVPBattleInfoConfig config) => config.equipedSeal.Exists(seal => seal.quality >= A(0));

    protected bool SealNamed(PVPBattleInfoConfig config) => config.equipedSeal.Exists(seal => seal.name == Arg(0));

    protected bool OnMap(PVPBattleInfoConfig config) => config.map == A(0);
}

/// <summary>Keeps the best value of one match.</summary>
public abstract class BestTask(MatchFigure figure, BattleMode mode = BattleMode.Any) : BattleTask(mode)
{
    protected override void Judge(PVPBattleInfoConfig config, bool save) => Best(Read(figure, config), save);
}

/// <summary>Counts the matches whose value reaches the target in argument <see cref="TargetArg"/>.</summary>
public abstract class ReachTask(MatchFigure figure, int targetArg = 0) : BattleTask
{
    protected int TargetArg => targetArg;

    protected override void Judge(PVPBattleInfoConfig config, bool save) =>
        Reach(Read(figure, config), A(targetArg), save);
}

/// <summary>Counts the matches that qualify.</summary>
public abstract class CountTask(BattleMode mode = BattleMode.Any) : BattleTask(mode)
{
    protected virtual bool Holds(PVPBattleInfoConfig config) => true;

    protected override void Judge(PVPBattleInfoConfig config, bool save) => Count(Holds(config), save);
}

/// <summary>Counts one for every n matches, n in argument <see cref="CountArg"/>.</summary>
public abstract class EveryTask(BattleMode mode = BattleMode.Any, int countArg = 1) : BattleTask(mode)
{
    protected int CountArg => countArg;

    protected override void Judge(PVPBattleInfoConfig config, bool save) => Every(A(countArg), save);
}

/// <summary>Completes on a run of qualifying matches in a row, the run's length in argument <c>lengthArg</c>.</summary>
public abstract class StreakTask(BattleMode mode, int lengthArg) : BattleTask(mode)
{
    protected abstract bool Holds(PVPBattleInfoConfig config);

    protected override void Judge(PVPBattleInfoConfig config, bool save) => Streak(Holds(config), A(lengthArg), save);
}

/// <summary>What a task reads of a match: one of its counts, or the time survived, whole or capped.</summary>
public enum MatchFigure
{
    Score,
    Kill,
    ContinuousKill,
    HeadShot,
    HeadShotKill,
    Hit,
    SurvivalTime,
    TotalSurvivalTime,
    CappedTotalSurvivalTime,
}
