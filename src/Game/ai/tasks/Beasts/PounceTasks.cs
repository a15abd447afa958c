using Game.Monster.AI;
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Waits for a clear line to the target, then sends the eagle down at it.</summary>
public sealed class EagleAttack : MoveActionBase
{
    public override void OnStart() => View.needHideObj.FirstOrDefault()?.SetActive(true);

    public override BehaviourStatus OnUpdate()
    {
        if (FoeBody is not { } target || !isCanSee(target.Position))
            return Running;
        (ActionOwner as AIEagle)?.StopHover();
        Transform.LookAt(target.Position);
        View.Require<EagleAttackFly>().Attack(target, Record.runSpeed, Strike);
        return Success;
    }

    private void Strike()
    {
        if (!ActionOwner.isDead)
            Play(AIAnimType.Attack, "eagle_attack");
    }

    // Scenery has no tag.
    private bool isCanSee(Vector3 target)
    {
        var way = (target - Transform.Position).Normalized();
        return !PhysicsQuery.Linecast(
                Transform.Position + way,
                target - 2 * way + Vector3.Up * EagleAttackFly.HeadHeight,
                out var hit
            )
            || hit.Collider.Owner.Tag != SceneObject.Untagged;
    }
}

/// <summary>Sends the shark at its target, for as long as the task runs.</summary>
public sealed class SharkAttack : MoveActionBase
{
    private SharkAttackFly? _lunge;

    public override void OnStart()
    {
        if (FoeBody is not { } target)
            return;
        (ActionOwner as Shark)?.StopHover();
        // Level, as the lunge is: under a high perch it would swim standing on its tail.
        Transform.Rotation = Facing(target.Position);
        _lunge = View.Require<SharkAttackFly>();
        _lunge.IsEnabled = true;
        _lunge.Attack(target, Record.runSpeed, Strike);
    }

    public override BehaviourStatus OnUpdate() => Running;

    public override void OnEnd() => _lunge?.IsEnabled = false;

    private void Strike()
    {
        AudioController.Instance.PlayOneShot(AudioName.shayuchushui);
        Play(AIAnimType.Attack, "Shark_Attack");
    }
}
