using Windage.Engine.Behaviours;

namespace Game.AIBehaviorTree;

/// <summary>Puts its AI in the given state as it starts.</summary>
public sealed class SwitchAIState : MAction
{
    public AIState aiState;

    public override void OnStart() => ActionOwner.ChangeStation(aiState);

    public override BehaviourStatus OnUpdate() => BehaviourStatus.Success;
}
