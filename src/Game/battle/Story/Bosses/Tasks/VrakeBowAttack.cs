/*
 * Runs two things side by side: a timer on the fighting controller, started in OnStart, and the
 * Shoot coroutine, which plays the clips and handles the arrows. Shoot loops without end, getting
 * each arrow from NockArrow and passing it to Loose, so the task's end must stop it. The status
 * comes from the inherited ShootUntilTheFoeFalls, not from the coroutine.
 */
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>
/// An undead bowman's volley: he takes the bow in his left hand, nocks, draws and looses until his target falls.
/// The arrows are for show; the kill timer does the harm.
/// </summary>
public sealed class VrakeBowAttack : MAction
{
    private const string TakeBowClip = "vrake_nagong";
    private const string NockClip = "vrake_najian";
    private const string LooseClip = "vrake_shejian";
    private const string ArrowNode = "vrake_jian";
    private const float FlightMetres = 50;
    private const float FlightSeconds = 2;
    private const float AimHeight = 1.65f;
    private const float PointHeight = 2;
    private const float Scatter = 0.2f;

    /// <summary>
    /// Pause between shots in seconds, read afresh from the record at each start.
    /// </summary>
    private float CastTime;

    /// <summary>How long a friend or a bystander that he shoots at lives.</summary>
    public float killTime = 2.6f;

    private Routine? shooting;
    /// <summary>
    /// The newest arrow, in the hand or in flight, kept so that OnEnd can remove it. Older ones
    /// still flying are destroyed by their own tweens.
    /// </summary>
    private SceneObject? lastArrow;

    public override void OnStart()
    {
        CastTime = Record.reloadTime;
        if (AiCtrl.FightingCtrl is { Target: { } target } fighting)
        {
            if (target is AIBase { AiInfo.aiType: AIType.Friend or AIType.Neutral })
                fighting.StartRunTimer(killTime);
            else
                fighting.StartRunTimer();
        }
        if (!ActionOwner.isDead)
        {
            shooting = StartRoutine(Shoot());
            Mind.CurrentState = AIState.Attack;
        }
        ActionOwner.ChangeStation(AIState.Attack);
    }

    public override BehaviourStatus OnUpdate() => ShootUntilTheFoeFalls();

    public override void OnLateUpdate() => TurnTheChestToTheFoe();

    public override void OnEnd()
    {
        base.OnEnd();
        shooting?.Stop();
        shooting = null;
        if (lastArrow.Exists())
            lastArrow.Destroy();
        lastArrow = null;
    }

    private IEnumerator Shoot()
    {
        // Play returns the length that the waits are cut from; the bow changes hands halfway
        // through the clip.
        var take = Play(AIAnimType.Reload, TakeBowClip, replace: true);
        yield return Wait.Seconds(take * 0.5f);
        if (View.WeaponPoint is { } bow && View.LeftHandPoint is { } leftHand)
            Util.SetParentZero(bow, leftHand);
        yield return Wait.Seconds(take * 0.5f);
        // One round lasts nock + loose + CastTime: with clips of 1 second each and a CastTime of
        // 2, that is 0.4 + 0.6 + 0.45 + 2.55 = 4 seconds. If no arrow could be made, the clips
        // play on without one.
        while (true)
        {
            var arrow = NockArrow();
            var nock = Play(AIAnimType.Reload, NockClip, replace: true);
            yield return Wait.Seconds(nock * 0.4f);
            arrow?.SetActive(true);
            yield return Wait.Seconds(nock * 0.6f);
            var loose = Play(AIAnimType.Attack, LooseClip, replace: true);
            yield return Wait.Seconds(loose * 0.45f);
            if (arrow.Exists())
                Loose(arrow);
            yield return Wait.Seconds(CastTime + loose * 0.55f);
        }
    }

    // A copy of the arrow that his right hand holds as a pattern.
    private SceneObject? NockArrow()
    {
        if (View.RightHandPoint is not { } hand || hand.Find(ArrowNode) is not { } pattern)
            return null;
        var arrow = pattern.Owner.Instantiate();
        Util.SetParentZero(arrow.Transform, hand);
        return lastArrow = arrow;
    }

    private void Loose(SceneObject arrow)
    {
        // Taken out of the hand first, so that the hand's movement no longer carries it.
        arrow.Transform.SetParent(AIBattle.Root);
        if (FoeBody is not { } target)
        {
            arrow.Destroy();
            return;
        }
        arrow.Transform.LookAt(target.Position + Vector3.UnitY * PointHeight);
        // The scatter is up to 0.2 m either way along world X and Y, with none along Z.
        var aim =
            target.Position
            + Vector3.UnitY * AimHeight
            + new Vector3(Rng.Range(-Scatter, Scatter), Rng.Range(-Scatter, Scatter), 0);
        var from = arrow.Transform.Position;
        // The aim gives only the direction: the arrow covers 50 m in 2 seconds, an average of 25 m
        // a second, and flies on past a nearer target.
        arrow
            .Transform.TweenMove(from + (aim - from).Normalized() * FlightMetres, FlightSeconds)
            .OnComplete(() =>
            {
                // Another arrow may have been nocked during the flight; clearing the field then
                // would hide that one from OnEnd.
                if (lastArrow == arrow)
                    lastArrow = null;
                arrow.Destroy();
            });
    }
}
