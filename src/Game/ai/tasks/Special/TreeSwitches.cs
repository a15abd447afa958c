using Game.Monster.AI;

namespace Game.AIBehaviorTree;

/// <summary>Takes another tree, or the owner's own kind of it, and remembers the one that it leaves.</summary>
public sealed class SwitchBT : MAction
{
    [Main]
    public BehaviorName behaviorName;

    public override void OnStart()
    {
        if (ActionOwner.hp <= 0)
            return;
        // A search that is taken up afresh must still end in the tree from before it.
        if (Mind.BtInfo is { BtName: not BehaviorName.Model_Attacker_FoundException and var running })
            Memory.lastBTName = running;
        AiCtrl.FightingCtrl?.ResetExceptionCondition();
        behaviorName = (behaviorName, ActionOwner) switch
        {
            (BehaviorName.Model_Attacker_FoundException, Mercenary) =>
                BehaviorName.Model_Attacker_Mercenary_FoundException,
            (BehaviorName.Model_AttackerSeverely_FoundException, Mercenary) =>
                BehaviorName.Model_AttackerSeverely_Mercenary_FoundException,
            (BehaviorName.Model_Attacker_Attack, _) => OwnAttackTree(),
            _ => behaviorName,
        };
        Mind.SwitchBT(behaviorName);
    }

    private BehaviorName OwnAttackTree() =>
        ActionOwner switch
        {
            Dog => BehaviorName.Model_Dog_Attack,
            LangTouRen => BehaviorName.Model_LangTou_Attack,
            _ when ActionOwner.GetAttackBehaviorName() is not BehaviorName.None and var own => own,
            _ => Record.isMeleeAttacker ? BehaviorName.Model_Special_Melee_Attack : BehaviorName.Model_Attacker_Attack,
        };
}

/// <summary>Calms down into the tree that it last left.</summary>
public sealed class BackBT : MAction
{
    public override void OnStart()
    {
        if (ActionOwner.hp <= 0)
            return;
        Mind.SwitchBT(Memory.lastBTName);
        EventCenter.Dispatch(ConstKey.Event_Ai_BackNormal_Station, ActionOwner);
    }
}

/// <summary>Attacks with the tree that the first tree parameter names.</summary>
public sealed class SwitchSpecialAttackBT : MAction
{
    public override void OnStart()
    {
        Legs.StopMove();
        Play(AIAnimType.Idle, Record.idleAnim?.Anim);
        ActionOwner.ChangeStation(AIState.Attack);
        Mind.SwitchBT(Util.ToEnum<BehaviorName>(TreeParameter(0)));
    }
}
