using GameEffect;
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>
/// A cultist's casting: a dark ball from his head that homes on his target and kills on arrival. The next cast
/// starts as soon as the ball arrives or an arrow bursts it.
/// </summary>
public sealed class CultistsAttack : TimeActionBase
{
    private const string CastClip = "Cultists_Casting";
    private const float PointHeight = 2;

    private EffectPlay? fog;
    private bool end;
    private Routine? casting;
    private SceneObject? lastBall;

    public override void OnStart()
    {
        base.OnStart();
        end = false;
        FixedFire();
        CastTime = Record.reloadTime;
        ActionOwner.ChangeStation(AIState.Attack);
        if (View.WeaponPoint is { } staff)
            fog = AIBattle.Effects?.Play(EffectName.FaZhang_GlowLoop, staff);
    }

    public override BehaviourStatus OnUpdate() => ShootUntilTheFoeFalls();

    public override void OnLateUpdate() => TurnTheChestToTheFoe();

    public override void OnEnd()
    {
        base.OnEnd();
        end = true;
        casting?.Stop();
        casting = null;
        fog?.Recover();
        fog = null;
    }

    /// <summary>Starts a cast, unless one runs, the caster is dead or the task has ended.</summary>
    public void FixedFire()
    {
        if (ActionOwner.hp <= 0 || end)
            return;
        casting ??= StartRoutine(Cast());
        Mind.CurrentState = AIState.Attack;
    }

    private IEnumerator Cast()
    {
        Play(AIAnimType.Attack, CastClip, replace: true);
        AudioController.Instance.PlayOneShot(AudioName.CultistsAttack);
        yield return Wait.Seconds(CastTime);
        var head = View.GetHeadPoint();
        if (AIBattle.Effects?.Play(EffectName.Guangqiu_Black, head.Position, Vector3.Zero) is not { } ball)
            yield break;
        var body = ball.effect.Transform;
        lastBall = ball.effect.Owner;
        body.SetParent(AIBattle.Root);
        body.Position = head.Position;
        if (FoeBody is { } target)
            body.Rotation = Rotations.Between(
                Vector3.UnitY,
                body.Position - (target.Position + Vector3.UnitY * PointHeight)
            );
        if (ball.effect is not LightBall homing)
            yield break;
        homing.Init(ActionOwner);
        homing.RecoveEff = () =>
        {
            ball.Recover();
            casting?.Stop();
            casting = null;
            homing.RecoveEff = null;
            FixedFire();
        };
    }
}
