/*
 * Moves an eagle round its patrol points with one tween, and ends that motion at death. Loading
 * gathers the points and the dive component; Circle then starts the tween, at once if the battle
 * is already running, otherwise on UnFreeze.
 */
namespace Game.Monster.AI;

/// <summary>Circles through its patrol points until it dives.</summary>
public class AIEagle(AIInfo aiInfo, Transform? parent) : Pouncer(aiInfo, parent)
{
    private Vector3[] wayPoints = [];
    private EagleAttackFly? attackFly;

    protected override string DeathClip => "eagle_die";

    public override void OnLoadGameObject(AITransform? transform, bool needClone, object?[]? args = null)
    {
        base.OnLoadGameObject(transform, needClone, args);
        wayPoints = Steering.Positions(AiInfo.patrolPoints);
        attackFly = aiView?.Get<EagleAttackFly>();
        // One that joins a running battle is never frozen, and so never released.
        if (AIBattle.Registry is { BattleStartFlag: true })
            Circle();
    }

    public override void UnFreeze()
    {
        base.UnFreeze();
        Circle();
    }

    public override void OnBeforeDie()
    {
        // Either the dive or the circling may be carrying it now, so both are ended.
        attackFly?.stop = true;
        StopHover();
        aiView.needHideObj.FirstOrDefault()?.SetActive(false);
        LooseItem.Release(aiView.Owner, Vector3.Zero, detach: false);
    }

    private void Circle()
    {
        // StopHover kills the tween but leaves the field set, so a later call starts no second
        // one.
        if (aiView.Exists() && !isDead)
            tween ??= Steering.Circle(aiView.Transform, wayPoints, AiInfo.walkSpeed);
    }
}
