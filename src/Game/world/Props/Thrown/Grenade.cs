/*
 * Carries a grenade along an arc and bursts it on a timer as long as the flight. Being destroyed
 * kills the path tween, so that it stops moving a transform that is gone.
 */
namespace FrameWork;

/// <summary>The grenade of a scripted throw. It hurts only AIs, and shots do nothing to it.</summary>
public sealed class Grenade : ShotTarget, IBlastSource
{
    private const float ArcHeight = 2;

    private Tween? DoPath;

    public float time,
        DamageRadius;

    /// <param name="damage">The blast's radius.</param>
    public void Move(Vector3 targetPos, float MoveTime, float damage)
    {
        (time, DamageRadius) = (MoveTime, damage);
        var start = Transform.Position;
        // The top lies midway, 2 above the higher end: a throw from Y 0 to Y 3 peaks at Y 5.
        var top = ((start + targetPos) / 2) with { Y = MathF.Max(start.Y, targetPos.Y) + ArcHeight };
        DoPath = Transform.TweenPath([start, top, targetPos], MoveTime).WithEase(Ease.Linear);
        Own(Schedule.After(time, Explode));
    }

    public override void OnHit(IAttackObject? attackObject, RayHit hitInfo, Vector3? localPositon = null) { }

    protected override void Destroyed() => DoPath?.Kill();

    private void Explode()
    {
        // The fireball is given the same radius as the blast.
        PropShow.Fireball(EffectName.Exp_youtong, Transform.Position, DamageRadius);
        GameDebug.Log("手雷炸到的人数" + Blast.Violent(Transform.Position, DamageRadius, this).Sweep());
        Owner.Destroy();
    }
}
