/*
 * The constructor spawns the bullet and its trail at the start point, and the caller then sends
 * them off with either Miss or Chase. Both run a tween through Fly, whose share of 0 to 1 sets the
 * position that MoveTo gives to the two effects. The tween does not depend on the effects, so the
 * arrival is reported even if they were not spawned or have since been destroyed.
 */
using FrameWork.Art;

namespace FrameWork.Battle.Gun;

/// <summary>A bullet in flight and its trail. It keeps its time whatever becomes of the effects or the target.</summary>
public sealed class Tracer
{
    private const float LongestMiss = 0.2f;
    private const float TrailLingers = 0.5f;
    private const float SteersUntil = 0.95f;

    private readonly BattleEffectCtrl? _effects;
    private readonly EffectAbstract? _bullet,
        _trail;
    private readonly Vector3 _start;
    private Vector3 _heading;

    public Tracer(BattleEffectCtrl? effects, TracerLook look, Vector3 start, Vector3 heading)
    {
        (_effects, _start, _heading) = (effects, start, heading);
        // Spawn reads the start and the heading, so both must be set before this.
        _bullet = Spawn(look.Bullet);
        _trail = look.Trail is { } trail ? Spawn(trail) : null;
        MoveTo(start);
    }

    /// <summary>
    /// A miss takes at most 0.2 s: one due to last 0.5 s covers the same path in 0.2 s, and so
    /// looks faster.
    /// </summary>
    public void Miss(Vector3 end, float seconds) =>
        Fly(
            Math.Min(LongestMiss, seconds),
            share => MoveTo(Vector3.Lerp(_start, end, share)),
            () =>
            {
                RecoverLater(_bullet);
                RecoverLater(_trail);
            }
        );

    /// <summary>Flies to a point on a target, following it as it moves.</summary>
    public void Chase(RayHit hit, Vector3 localPoint, float seconds, Action arrived) =>
        Fly(
            seconds,
            share =>
            {
                // Worked out afresh at each step, so the bullet ends on the target wherever it has
                // gone. If a target 10 m away has backed off to 12 m by half time, the bullet is
                // then at 6 m.
                var target = hit.PointNow(localPoint);
                var position = Vector3.Lerp(_start, target, share);
                // Over the last stretch the offset shrinks towards zero and gives no steady
                // direction, so the heading is left as it was.
                if (share < SteersUntil)
                    _heading = Vector3.Lerp(_heading, target - position, share).Normalized();
                MoveTo(position);
            },
            () =>
            {
                // The bullet vanishes on impact, while the trail stays for another 0.5 s.
                Recover(_bullet);
                RecoverLater(_trail);
                arrived();
            }
        );

    /// <summary>
    /// Linear easing makes the share equal to the part of the time that has passed, which keeps a
    /// miss at an even speed.
    /// </summary>
    private static void Fly(float seconds, Action<float> step, Action done) =>
        Tweens.Value(0, 1, seconds, step).WithEase(Ease.Linear).OnComplete(done);

    private EffectAbstract? Spawn(EffectName name)
    {
        var effect = _effects?.Play(name, _start, _heading)?.effect;
        effect?.GetInChildren<TrailRenderer>()?.Restart();
        return effect;
    }

    private void MoveTo(Vector3 position)
    {
        var rotation = Rotations.Look(_heading);
        foreach (var effect in (ReadOnlySpan<EffectAbstract?>)[_bullet, _trail])
            if (effect.Exists())
                effect.Transform.SetPositionAndRotation(position, rotation);
    }

    private void RecoverLater(EffectAbstract? effect) => Schedule.After(TrailLingers, () => Recover(effect));

    private void Recover(EffectAbstract? effect)
    {
        if (effect.Exists())
            _effects?.Recover(effect);
    }
}
