using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Chooses a target at once as a fight opens, which may rouse the player's falcon. Never fails.</summary>
public sealed class SeekTargetAtStart : TargetSeekerBase
{
    /// <summary>Takes the first living one of the queue's preferred targets, unless it has a target.</summary>
    public static void SeekUIDTarget(string? killQueue, FightingController? controller)
    {
        if (
            controller is { Target: not { isDead: false, destroyed: false } }
            && killQueue?.Split('|') is [_, var uids, ..]
            && KillOrder.FirstAlive(uids.Split('_')) is { } preferred
        )
            controller.Target = preferred;
    }

    public override BehaviourStatus OnUpdate()
    {
        if (AIBattle.PlayerRole is null)
            return Running;
        if (!flag)
            Search();
        return DoneWhen(flag || Elapsed > CastTime);
    }

    private void Search()
    {
        TakeAim();
        SeekUIDTarget(Record.killQueue, AiCtrl.FightingCtrl);
        if (Foe is null)
        {
            ReadCode(Record.killQueue is "1" or "2" or "3" or "4" or "5" ? Record.killQueue : null);
            SetFoe(GetNearestHumanBySequence());
        }
        if (Foe is Role)
            AIBattle.NoteAttackOnPlayer(ActionOwner);
        flag = Foe is { isDead: false };
    }
}

/// <summary>Chooses the nearest friend of the player's, or else bystander. Never fails.</summary>
public sealed class SeekTargetExcludePlayer : TargetSeekerBase
{
    public override void OnStart()
    {
        base.OnStart();
        Play(AIAnimType.Attack, WeaponClips.Aiming(HeldWeapon));
        attackSequence = [AIType.Friend, AIType.Neutral];
        if (NeedsFoe)
            SetFoe(GetNearestHumanBySequence());
        flag = Foe is { isDead: false };
    }

    public override BehaviourStatus OnUpdate()
    {
        if (!flag && Elapsed <= CastTime)
            return Running;
        GameDebug.Log(" ActionOwner.state = AIState.Attack;");
        return Success;
    }
}
