using Windage.Engine.Behaviours;

namespace Game.AIBehaviorTree;

/// <summary>Stands in the record's idle clip until the tree moves on.</summary>
public class Idle : MAction
{
    public bool ignoreBlend;

    public override void OnStart()
    {
        AiCtrl.MoveCtrl.StopMove();
        AiCtrl.AnimCtrl.PlayAnim(
            AIAnimType.Idle,
            ActionOwner.AiInfo.idleAnim?.Anim,
            ignoreBlend,
            ignoreBlend ? 0 : AnimController.DefaultBlend
        );
    }

    public override BehaviourStatus OnUpdate() => BehaviourStatus.Running;
}
