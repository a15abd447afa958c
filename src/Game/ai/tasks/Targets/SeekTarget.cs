using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Chooses a target by the kill queue, taking the record's time over it. Fails when nobody is left.</summary>
public sealed class SeekTarget : TargetSeekerBase
{
    /// <summary>Those who are going for the player.</summary>
    public static List<AIBase> attackPlayerAI
    {
        get => Own.attackPlayerAI;
        set => Own.attackPlayerAI = value;
    }
    private bool NoEnemies;

    public static void AddAttackAI(AIBase ai)
    {
        attackPlayerAI.Add(ai);
        EventCenter.Dispatch(ConstKey.Event_AttackPlayerAI);
    }

    public static void RemoveAttackAI(AIBase ai)
    {
        attackPlayerAI.Remove(ai);
        EventCenter.Dispatch(ConstKey.Event_AttackPlayerAI);
    }

    public override void OnStart()
    {
        base.OnStart();
        NoEnemies = false;
    }

    public override BehaviourStatus OnUpdate()
    {
        if (AIBattle.PlayerRole is null)
            return Running;
        if (!flag)
            SeakTargetFunc();
        return NoEnemies ? Failure : DoneWhen(flag && Elapsed > CastTime);
    }

    private void SeakTargetFunc()
    {
        TakeAim();
        SeekTargetAtStart.SeekUIDTarget(Record.killQueue, AiCtrl.FightingCtrl);
        if (NeedsFoe)
        {
            var queue = Queue;
            ReadCode(queue[0]);
            SetFoe(KillOrder.FirstAlive(queue.Skip(1)) ?? GetNearestHumanBySequence());
            NoEnemies = Foe is null;
        }
        if (Foe is Role && !attackPlayerAI.Contains(ActionOwner))
            AddAttackAI(ActionOwner);
        flag = Foe is { isDead: false };
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public List<AIBase> attackPlayerAI = [];
    }
}
