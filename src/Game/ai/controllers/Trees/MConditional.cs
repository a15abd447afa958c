using Game.Monster.AI;
using Windage.Engine.Behaviours;

namespace FrameWork;

/// <summary>Base of the tasks that answer a question about an AI.</summary>
public abstract class MConditional : ConditionalTask
{
    /// <summary>Free for the task; often its answer.</summary>
    public bool flag;

    [RuntimeOnly]
    public AIBase ConditionalOwner { get; set; } = null!;

    [RuntimeOnly]
    public AiController AiCtrl { get; set; } = null!;

    /// <summary>The owner, if it is an arena bot.</summary>
    public PVPAttacker? PVPAttacker => ConditionalOwner as PVPAttacker;

    protected static List<AIBase> Cast => AIBattle.Cast;
    protected AIInfo Record => ConditionalOwner.AiInfo;
    protected AITransform View => ConditionalOwner.aiView;
    protected BTGlobalDataController Memory => AiCtrl.BehavCtrl.BTGlobalData;

    /// <inheritdoc cref="MAction.IsWeights"/>
    public static bool IsWeights(float value) => Rng.Chance(value);

    public override void OnAwake()
    {
        if (MAction.OwnerOf(this) is { } owner)
            (ConditionalOwner, AiCtrl) = (owner, owner.AiCtrl);
    }

    protected static BehaviourStatus Answer(bool yes) => yes ? BehaviourStatus.Success : BehaviourStatus.Failure;

    /// <summary>Marks a point as the one to look into.</summary>
    protected void Suspect(Vector3 point) => Memory.SetTarget(point, TargetPointType.Exception);
}
