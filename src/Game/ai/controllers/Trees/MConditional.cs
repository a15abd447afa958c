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

    /// <inheritdoc cref="MAction.IsWeights"/>
    public static bool IsWeights(float value) => Rng.Chance(value);

    public override void OnAwake()
    {
        if (MAction.OwnerOf(this) is { } owner)
            (ConditionalOwner, AiCtrl) = (owner, owner.AiCtrl);
    }
}
