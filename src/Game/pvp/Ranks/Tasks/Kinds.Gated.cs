// The rank-list task kinds that judge only the matches fought with a suit of a level, a rune of a quality or name,
// or on one map.
namespace FrameWork;

/// <summary>
/// Narrows the battle rules to matches fought with a given suit, rune or map. Each abstract family
/// joins one gate of BattleTask to one counting rule, and its sealed kinds only pick the figure or
/// the mode. CheckTask tests the mode, then Gate, then calls Judge, so a match that fails either
/// leaves CompleteNum, CompleteArg and lastScore as they were. The gate reads its condition from
/// a0, which pushes targets, counts and place limits to a1 and beyond; the kind that counts several
/// runes also takes its quality from a1.
/// </summary>
public abstract class SuitBestTask(MatchFigure figure) : BestTask(figure)
{
    /// <summary>
    /// A match without a role has suit level 0 here, so it passes only if a0 is 0 or less.
    /// </summary>
    protected override bool Gate(PVPBattleInfoConfig c) => SuitAtLeast(c);
}

/// <summary>
/// Holds keeps its default of true, so passing the mode and the gate is the whole test and each
/// such match adds one.
/// </summary>
public abstract class SuitCountTask(BattleMode mode) : CountTask(mode)
{
    protected override bool Gate(PVPBattleInfoConfig c) => SuitAtLeast(c);
}

/// <summary>
/// The count n stays in a1, the default of EveryTask, because a0 is the suit level. With a0 = 5 and
/// a1 = 3, the third match at level 5 or above adds one and sets CompleteArg back to 0; matches
/// below level 5 neither add to the count nor reset it.
/// </summary>
public abstract class SuitEveryTask(BattleMode mode) : EveryTask(mode)
{
    protected override bool Gate(PVPBattleInfoConfig c) => SuitAtLeast(c);
}

/// <summary>
/// Here a0 is the lowest suit level accepted, not a maximum. Scores of 40 and then 25 keep
/// CompleteNum at 40, while lastScore shows 25.
/// </summary>
public sealed class UseEquipmentMaxLevelMaxScore() : SuitBestTask(MatchFigure.Score);

public sealed class UseEquipmentMaxLevelMaxHeadShot() : SuitBestTask(MatchFigure.HeadShot);

public sealed class UseEquipmentMaxLevelHit() : SuitBestTask(MatchFigure.Hit);

/// <summary>
/// The time is the capped total, so the best stops at 150 seconds.
/// </summary>
public sealed class UseEquipmentMaxLevelTime() : SuitBestTask(MatchFigure.CappedTotalSurvivalTime);

public sealed class UseEquipmentMaxLevelCompleteSingleBattle() : SuitCountTask(BattleMode.Single);

public sealed class UseEquipmentMaxLevelCompleteSingleBattleNum() : SuitEveryTask(BattleMode.Single);

public sealed class UseEquipmentMaxLevelCompleteTeamBattle() : SuitCountTask(BattleMode.Camp);

public sealed class UseEquipmentMaxLevelCompleteTeamBattleNum() : SuitEveryTask(BattleMode.Camp);

public sealed class UseEquipmentMaxLevelCompleteBattle() : SuitCountTask(BattleMode.Any);

public sealed class UseEquipmentMaxLevelCompleteBattleNum() : SuitEveryTask(BattleMode.Any);

public abstract class QualitySealBestTask(MatchFigure figure) : BestTask(figure)
{
    /// <summary>
    /// One equipped rune of quality a0 or better is enough. With no rune equipped the match fails,
    /// even for a0 = 0.
    /// </summary>
    protected override bool Gate(PVPBattleInfoConfig c) => SealOfQuality(c);
}

public abstract class QualitySealCountTask(BattleMode mode) : CountTask(mode)
{
    protected override bool Gate(PVPBattleInfoConfig c) => SealOfQuality(c);
}

/// <summary>
/// Takes the rune quality from a0 and the number of matches per unit of progress from a1.
/// </summary>
public abstract class QualitySealEveryTask(BattleMode mode) : EveryTask(mode)
{
    protected override bool Gate(PVPBattleInfoConfig c) => SealOfQuality(c);
}

public sealed class UseQualitySealMaxScore() : QualitySealBestTask(MatchFigure.Score);

public sealed class UseQualitySealMaxHeadShot() : QualitySealBestTask(MatchFigure.HeadShot);

public sealed class UseQualitySealMaxHit() : QualitySealBestTask(MatchFigure.Hit);

public sealed class UseQualitySealMaxTime() : QualitySealBestTask(MatchFigure.CappedTotalSurvivalTime);

public sealed class UseQualitySealCompleteSingleBattle() : QualitySealCountTask(BattleMode.Single);

public sealed class UseQualitySealCompleteSingleBattleNum() : QualitySealEveryTask(BattleMode.Single);

public sealed class UseQualitySealCompleteteamBattle() : QualitySealCountTask(BattleMode.Camp);

public sealed class UseQualitySealCompleteteamBattleNum() : QualitySealEveryTask(BattleMode.Camp);

public sealed class UseQualitySealCompleteBattle() : QualitySealCountTask(BattleMode.Any);

public sealed class UseQualitySealCompleteBattleNum() : QualitySealEveryTask(BattleMode.Any);

/// <summary>Counts the matches fought with at least a0 runes of quality a1 or better.</summary>
public sealed class UseQualityNumSealCompleteBattleNum : CountTask
{
    /// <summary>
    /// The arguments swap roles against the other quality kinds: a0 is how many runes, a1 their
    /// lowest quality. With a0 = 2 and a1 = 3, runes of quality 4, 3 and 1 give two that fit, so
    /// the match counts.
    /// </summary>
    protected override bool Gate(PVPBattleInfoConfig c) =>
        c.equipedSeal.FindAll(seal => seal.quality >= A(1)).Count >= A(0);
}

public abstract class NameSealBestTask(MatchFigure figure) : BestTask(figure)
{
    /// <summary>
    /// The name must equal a0 exactly, case included; one such rune among those equipped is enough.
    /// </summary>
    protected override bool Gate(PVPBattleInfoConfig c) => SealNamed(c);
}

public abstract class NameSealCountTask(BattleMode mode) : CountTask(mode)
{
    protected override bool Gate(PVPBattleInfoConfig c) => SealNamed(c);
}

/// <summary>
/// Since a0 holds the rune's name, the number of matches per unit of progress is a1.
/// </summary>
public abstract class NameSealEveryTask(BattleMode mode) : EveryTask(mode)
{
    protected override bool Gate(PVPBattleInfoConfig c) => SealNamed(c);
}

public sealed class UseNameSealMaxScore() : NameSealBestTask(MatchFigure.Score);

public sealed class UseNameSealMaxHeadShot() : NameSealBestTask(MatchFigure.HeadShot);

public sealed class UseNameSealMaxHit() : NameSealBestTask(MatchFigure.Hit);

public sealed class UseNameSealMaxTime() : NameSealBestTask(MatchFigure.CappedTotalSurvivalTime);

public sealed class UseNameSealCompleteSingleBattle() : NameSealCountTask(BattleMode.Single);

public sealed class UseNameSealCompleteSingleBattleNum() : NameSealEveryTask(BattleMode.Single);

public sealed class UseNameSealCompleteteamBattle() : NameSealCountTask(BattleMode.Camp);

public sealed class UseNameSealCompleteteamBattleNum() : NameSealEveryTask(BattleMode.Camp);

public sealed class UseNameSealCompleteBattle() : NameSealCountTask(BattleMode.Any);

public sealed class UseNameSealCompleteBattleNum() : NameSealEveryTask(BattleMode.Any);

public abstract class MapBestTask(MatchFigure figure) : BestTask(figure)
{
    protected override bool Gate(PVPBattleInfoConfig c) => OnMap(c);
}

/// <summary>
/// Passes 1 as the target's position because a0 is the map. With a0 = 4 and a1 = 10, 12 kills on
/// map 4 add one, and 12 kills on map 5 add nothing.
/// </summary>
public abstract class MapReachTask(MatchFigure figure) : ReachTask(figure, 1)
{
    protected override bool Gate(PVPBattleInfoConfig c) => OnMap(c);
}

public sealed class MapSingleMaxScore() : MapBestTask(MatchFigure.Score);

public sealed class MapSingleMaxKill() : MapBestTask(MatchFigure.Kill);

public sealed class MapSingleMaxHit() : MapBestTask(MatchFigure.Hit);

public sealed class MapSingleMaxHeadShot() : MapBestTask(MatchFigure.HeadShot);

public sealed class MapSingleMaxHeadShotKill() : MapBestTask(MatchFigure.HeadShotKill);

/// <summary>
/// Capped at 150 seconds, unlike MapSingleSurvivalTime, which compares the uncapped survivalTime
/// with its target.
/// </summary>
public sealed class MapSingleMaxSurvivalTime() : MapBestTask(MatchFigure.CappedTotalSurvivalTime);

public sealed class MapSingleBattle() : CountTask(BattleMode.Single)
{
    protected override bool Gate(PVPBattleInfoConfig c) => OnMap(c);
}

public sealed class MapTeamBattle() : CountTask(BattleMode.Camp)
{
    protected override bool Gate(PVPBattleInfoConfig c) => OnMap(c);
}

public sealed class MapSingleMaxRank() : CountTask(BattleMode.Single)
{
    protected override bool Gate(PVPBattleInfoConfig c) => OnMap(c);

    /// <summary>
    /// Indexes start at 0, so a1 = 1 accepts first place only.
    /// </summary>
    protected override bool Holds(PVPBattleInfoConfig c) => c.index < A(1);
}

public sealed class MapTeamMaxRank() : CountTask(BattleMode.Camp)
{
    protected override bool Gate(PVPBattleInfoConfig c) => OnMap(c);

    protected override bool Holds(PVPBattleInfoConfig c) => c.index < A(1);
}

/// <summary>
/// Reads a0 as the map, a1 as the run's length and a2 as the place limit. A match on another map
/// stops at the gate before Streak, so it neither extends nor breaks the run: with a1 = 2, a good
/// match, one elsewhere and another good one complete the task.
/// </summary>
public sealed class MapSingleMaxContinuousRank() : StreakTask(BattleMode.Single, 1)
{
    protected override bool Gate(PVPBattleInfoConfig c) => OnMap(c);

    protected override bool Holds(PVPBattleInfoConfig c) => c.index < A(2);
}

public sealed class MapTeamMaxContinuousRank() : StreakTask(BattleMode.Camp, 1)
{
    protected override bool Gate(PVPBattleInfoConfig c) => OnMap(c);

    /// <summary>
    /// The place limit comes from a2 here, whereas TeamMaxContinuousRank fixes it at the first four
    /// places.
    /// </summary>
    protected override bool Holds(PVPBattleInfoConfig c) => c.index < A(2);
}

public sealed class MapSingleScore() : MapReachTask(MatchFigure.Score);

public sealed class MapSingleSurvivalTime() : MapReachTask(MatchFigure.SurvivalTime);

public sealed class MapSingleKill() : MapReachTask(MatchFigure.Kill);

public sealed class MapSingleHeadShotKill() : MapReachTask(MatchFigure.HeadShotKill);

public sealed class MapSingleHeadShot() : MapReachTask(MatchFigure.HeadShot);

public sealed class MapSingleHit() : MapReachTask(MatchFigure.Hit);
