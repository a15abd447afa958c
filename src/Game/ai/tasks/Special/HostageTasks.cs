/*
 * Plays out a hostage scene in which the tree's first parameter gives the hostage's UID. XieChi
 * starts a holding clip on both characters and then keeps running, while SBKill runs a routine
 * that times the shot against its clip and sets end, which OnUpdate polls.
 */
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Holds the hostage whom the tree parameter names, until the tree moves on.</summary>
public sealed class XieChi : MAction
{
    public override void OnStart()
    {
        Play(AIAnimType.Idle, "chapter8_yongbing_XCRZ", replace: true);
        if (AIBattle.Registry?.GetAiByUID(Util.ToInt(TreeParameter(0))) is { isDead: false } hostage)
            hostage.AiCtrl?.AnimCtrl?.PlayAnim(AIAnimType.Idle, "women_beijiechi", replace: true);
    }

    public override BehaviourStatus OnUpdate() => Running;
}

/// <summary>Shoots the hostage whom the tree parameter names.</summary>
public sealed class SBKill : MAction
{
    public int other;
    private Routine? _execution;
    private bool end;

    public override void OnStart()
    {
        (other, end) = (Util.ToInt(TreeParameter(0)), false);
        // A dead owner starts no routine, so end stays false.
        if (!ActionOwner.isDead)
            _execution = StartRoutine(Execute());
    }

    public override BehaviourStatus OnUpdate() => DoneWhen(end);

    public override void OnEnd() => _execution?.Stop();

    private IEnumerator Execute()
    {
        // A hostage who is missing or already dead skips the whole scene, and the task goes
        // straight to end.
        if (AIBattle.Registry?.GetAiByUID(other) is { isDead: false } hostage)
        {
            hostage.AiCtrl?.AnimCtrl?.PlayAnim(AIAnimType.Die, "women_jiechiqiangji", replace: true, blendTime: 0);
            // Waits half the time that Play returns: a clip of 2 seconds fires after 1.
            yield return Wait.Seconds(Play(AIAnimType.Attack, "chapter8_jiechiqiangji") / 2);
            // The last shot holds the taker still, so the hostage is saved.
            while (Tree.IsPaused)
                yield return null;
            // Asked again because the hostage may have died or lost its view during the waits.
            if (!hostage.isDead && hostage.aiView.Exists())
                Shoot(hostage);
        }
        end = true;
    }

    private void Shoot(AIBase hostage)
    {
        // Set before BeDead, since AITransform.Die compares this flag with IgnorePuppetDead() to
        // choose whether the death sequence runs.
        hostage.changeIgnorePuppetDead = true;
        HeldWeapon?.Fire();
        var way = hostage.aiView.Transform.Position - (HeldWeapon?.Transform ?? Transform).Position;
        if (AIBattle.ShowsBlood && hostage.aiView.humanHead is { } head)
            hostage.PlayHurtBloodEffect(head.hitCollider, head.Transform.Position, way.Normalized(), ActionOwner);
        hostage.BeDead();
    }
}

/// <summary>Does nothing.</summary>
public sealed class Protect : MAction;
