using FrameWork.Battle;
using Game.Monster.AI;

namespace Game.AIBehaviorTree;

/// <summary>
/// What every team-mate task shares: its team-mate and the co-op registry, whether the target is still in sight,
/// whether another monster is far more urgent, and the switch between the searching and the fighting tree.
/// </summary>
public abstract class GVEAction : MAction
{
    /// <summary>How far above the target's a monster's priority must be to call a team-mate away from it.</summary>
    public const int UrgentMargin = 1000;

    public GVEAIDefender gveAIDefender = null!;
    private BattleGVEAIController? aiController;

    public enum GVEBehaviorType
    {
        Search = 0,
        Attack = 1,
    }

    protected GVEDefenderFightingController? Aim => AiCtrl.FightingCtrl as GVEDefenderFightingController;

    /// <summary>The monster being shot at, while it is one.</summary>
    protected GVEAIBase? Quarry => AiCtrl.FightingCtrl?.Target as GVEAIBase;

    public override void OnStart()
    {
        base.OnStart();
        gveAIDefender = (GVEAIDefender)ActionOwner;
        aiController = BattleGVEController.Mode.GetCtrl<BattleGVEAIController>();
    }

    public bool CanSeeGVETarget() => Aim?.CanSeeGVECurrentTarget() == true;

    /// <summary>A living monster ranks more than the margin above the current target.</summary>
    public bool JudgeHigh() => JudgeHigh(aiController?.curAIList, Quarry);

    public static bool JudgeHigh(List<AIBase>? monsters, GVEAIBase? target)
    {
        var mine = target?.gveAIInfo.priority ?? 0;
        foreach (var ai in monsters ?? [])
            if (ai is GVEAIBase { isDead: false } other && other.gveAIInfo.priority - mine > UrgentMargin)
                return true;
        return false;
    }

    public void SwitchGVEBT(GVEBehaviorType type)
    {
        var tree = type switch
        {
            GVEBehaviorType.Attack => BehaviorName.Model_GVE_Defender_Attack_Bow,
            GVEBehaviorType.Search => BehaviorName.Model_GVE_Defender_Search_Bow,
            _ => BehaviorName.None,
        };
        if (tree != BehaviorName.None)
            Mind.SwitchBT(tree);
    }

    /// <summary>Clears the target and takes the most urgent monster in sight, if any.</summary>
    protected void LookForTarget()
    {
        if (AiCtrl.FightingCtrl is not { } fighting)
            return;
        fighting.Target = null;
        fighting.Target = Aim?.GetTarget();
    }
}
