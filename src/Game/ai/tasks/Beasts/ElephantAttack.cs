/*
 * Moves the animal forward by a tween for the length of its melee clip, then deals the blow once
 * in OnUpdate as the task succeeds. The start time and place taken in OnStart serve the wait and
 * the direction of the fling. OnEnd undoes the movement setup, whether or not the blow was dealt.
 */
using Game.Monster.AI;
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>A short charge. It dooms the player, or flings everyone near another target; the melee clip's second parameter is the radius.</summary>
public sealed class ElephantAttack : MAction
{
    private const float ChargeDistance = 3;
    private const float BlowDamage = 200;
    private const int WeakestFling = 50,
        StrongestFling = 150;

    private float sTime,
        attackTime;
    private Tween? tween;
    private Vector3 attPos;

    public override void OnStart()
    {
        (sTime, attPos) = (Time.Elapsed, Transform.Position);
        // Navigation is off during the charge so that the tween alone moves the body; OnEnd turns
        // it on again, except for a dead owner.
        Legs.DisableNavMesh();
        attackTime = Play(AIAnimType.Attack, Record.meleeAttackAnim?.Anim, replace: true);
        tween = Transform.TweenMove(attPos + Transform.Forward * ChargeDistance, attackTime);
    }

    public override BehaviourStatus OnUpdate()
    {
        if (Time.Elapsed - sTime < attackTime)
            return Running;
        // The player is not struck here but left to the kill timer; for another target the radius
        // is measured from that target, not from the elephant.
        if (Foe is Role { isDead: false })
            AiCtrl.FightingCtrl?.StartRunTimer();
        else if (Foe is { isDead: false } && FoeBody is { } body)
            AIBattle.ForEachNear(body.Position, Util.ToFloat(Record.meleeAttackAnim?.param2), Fling);
        return Success;
    }

    public override void OnEnd()
    {
        tween?.Kill();
        if (!ActionOwner.isDead)
            Legs?.EnableNavMesh();
    }

    private void Fling(AIBase ai)
    {
        if (ai == ActionOwner || ai.AiInfo.aiType == AIType.Player)
            return;
        // Set ahead of Hurt, so that it already holds if the blow kills.
        ai.aiView.DeathBlowFly = true;
        ai.Hurt(
            BlowDamage,
            null,
            null,
            (ai.aiView.Transform.Position - attPos).Normalized() * Rng.Range(WeakestFling, StrongestFling)
        );
    }
}
