/*
 * Runs the flyer's ranged attack and its death. AttackTarget shows the breath effect for 1.2
 * seconds, then Spit launches a ball that flies for 1 second and calls HurtTarget on landing. The
 * blow therefore falls about 2.2 seconds after the start, when onAttack is already false again.
 */
namespace Game.Monster.AI;

/// <summary>The swarm's flyer: it hovers off, draws breath and spits a ball of acid that strikes when it lands.</summary>
public sealed class FlyZerg : MonsterModeAI
{
    private const int Row = 2;
    private const float DrawBreath = 1.2f;
    private const float BallFlight = 1;
    private static readonly Vector3 AtChest = new(0, 1, 0);
    private static readonly Vector3 AboveBody = new(0, 2, 0);

    public FlyZerg(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent) => UseRow(Row);

    public override IEnumerator AttackTarget()
    {
        onAttack = true;
        var view = aiView as FlyZergTransform;
        PlayClip(Body?.AttackClip);
        view?.xishouEffect?.SetActive(true);
        yield return Wait.Seconds(DrawBreath);
        view?.xishouEffect?.SetActive(false);
        Spit(view?.xishouEffect?.Transform.Position ?? aiView.Transform.Position);
        PlayClip(Body?.IdleClip);
        onAttack = false;
    }

    public override void BeDead(IHitObject? hitPartcal, IAttackObject? attacker, Vector3 velocity)
    {
        base.BeDead(hitPartcal, attacker, velocity);
        // The view may be gone by now, and both the burst and the hiding need it. The body
        // vanishes at once, with the burst in its place.
        if (!aiView.Exists())
            return;
        AIBattle.Effects?.Play(EffectName.FlyZerg_Bao, aiView.Transform.Position + AboveBody, Vector3.Forward);
        aiView.Owner.SetActive(false);
    }

    // The ball is not the attack's: it flies on and strikes even if the flyer dies meanwhile.
    private void Spit(Vector3 from)
    {
        if (
            AiCtrl?.FightingCtrl?.Target is not { view: { } target }
            || AIBattle.Effects?.Play(EffectName.FlyZerg_DuQiu, from, Vector3.Forward) is not { } ball
        )
            return;
        // The landing point is fixed at launch, so the ball doesn't follow a moving target.
        // HurtTarget looks up the target anew on landing and doesn't check the distance.
        ball.effect.Transform.TweenMove(target.Position + AtChest, BallFlight)
            .WithEase(Ease.Linear)
            .OnComplete(() =>
            {
                AIBattle.Effects?.Play(
                    EffectName.FlyZerg_DuQiu_MingZhong,
                    ball.effect.Transform.Position,
                    Vector3.Forward
                );
                ball.Recover();
                HurtTarget();
            });
    }
}
