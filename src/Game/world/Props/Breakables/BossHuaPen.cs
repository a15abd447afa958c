/*
 * A hit shatters the pot: it plays the effect, tells the attacker, counts the break, makes a noise
 * for AIs and breaks the prop that carries it, then destroys its own node a second later.
 */
using AI.Perception;

namespace FrameWork;

/// <summary>The flower pot that the gangster throws; a shot breaks it in the air.</summary>
public sealed class BossHuaPen : ShootableProp
{
    private const float SpreadSpeed = 0.3f;

    public override void OnHit(IAttackObject? attackObject, RayHit hitInfo, Vector3? localPositon = null)
    {
        AIBattle.Effects?.Play(EffectName.BottleBroken, true, Transform.Position, Transform.EulerAngles);
        ReportHit(attackObject, hitInfo);
        CountAsBroken();
        // Built directly because MakeNoise has no argument for the spread speed.
        _ = new SoundInfo(
            AudioName.Start_Glass,
            AudioType.Environmental,
            Transform.LocalPosition,
            SoundRadius,
            1,
            null,
            1,
            null,
            SpreadSpeed
        );
        // The search starts at the parent, since the pot is itself a PropObject and would
        // otherwise be found first.
        if (Transform.Parent?.Owner.GetInParent<PropObject>() is IBroekenProp holder)
            holder.OnBroken();
        StartRoutine(DestroySelf());
    }

    public override void ShowEffect() { }

    private IEnumerator DestroySelf()
    {
        GetInChildren<Windage.Engine.Animation.Animator>()?.SetBool("broken", true);
        yield return Wait.RealSeconds(1);
        Owner.Destroy();
    }
}
