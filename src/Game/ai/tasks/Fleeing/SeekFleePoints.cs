namespace Game.AIBehaviorTree.DemoTwo;

/// <summary>Picks where to flee to: one of its own points or, unless it can hide, the level's nearest.</summary>
public sealed class SeekFleePoints : MAction
{
    private const int ScreamsPerBattle = 2;
    private const float ScreamDistance = 100;

    public bool IsRandom;
    private bool playedWarnAudio;

    public override void OnStart()
    {
        AiCtrl.InteractCtrl.IsInteracting = false;
        var canHide = Record.hideAnim?.Anim is not (null or "None");
        var point = LevelPoints.Choose(Record.retreatPoints, Transform.Position, IsRandom);
        if (!canHide)
            point ??= LevelPoints.Nearest(AIBattle.Story?.CurLevelInfo?.FleePointItems, Transform.Position)?.pos;
        if (point is { } found)
            GoFor(found, TargetPointType.Flee);
        else
            Memory.TargetPosition = canHide ? Vector3.Zero : LevelPoints.Missing();
        ActionOwner.ChangeStation(AIState.Evacuate);
        CryOut();
    }

    private void CryOut()
    {
        if (
            playedWarnAudio
            || ActionOwner is HumanAttacker
            || AIBattle.Registry is not { BattleStartFlag: true, WarnAudioplaytime: < ScreamsPerBattle } battle
        )
            return;
        battle.WarnAudioplaytime++;
        playedWarnAudio = true;
        if (View.AiTransformType == AITransformType.Man)
            AudioManager.Instance.PlayBattleAt(Transform, "Scream_man_" + Rng.Range(1, 6), ScreamDistance);
    }
}

/// <summary>Base of the tasks that pick one of its own ways out.</summary>
public abstract class ExitSeekerBase : MAction
{
    public bool IsRandom;

    protected void Pick(TargetPointType kind)
    {
        if (LevelPoints.Choose(Record.retreatPoints, Transform.Position, IsRandom) is { } point)
            GoFor(point, kind);
        else
            Memory.TargetPosition = LevelPoints.Missing();
    }
}

/// <summary>Picks a way out to stroll to.</summary>
public sealed class SeekMoveFleePoints : ExitSeekerBase
{
    public override void OnStart()
    {
        AiCtrl.InteractCtrl.IsInteracting = false;
        Pick(TargetPointType.Route);
    }
}

/// <summary>Picks a way out to withdraw to.</summary>
public sealed class SeekEvacuatePoints : ExitSeekerBase
{
    public override void OnStart()
    {
        Pick(TargetPointType.Evacuate);
        ActionOwner.ChangeStation(AIState.Evacuate);
    }
}
