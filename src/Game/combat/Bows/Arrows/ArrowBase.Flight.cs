namespace FrameWork;

// The flight: each physics step the arrow moves along its velocity, and what lies on that stretch is met as a gun's
// ray would meet it, nearest first, so that a fast arrow never passes through a thin hit box between two steps.
public partial class ArrowBase
{
    private static readonly LayerMask Cover = LayerMask.Of(Layers.Building, Layers.Shield, Layers.Ground, Layers.Water);
    private readonly List<RayHit> _hits = [];

    /// <summary>What an arrow's flight meets: what a shot can hit, and the running mode's own solid things.</summary>
    public static LayerMask Meets => Util.HitLayer | BattleController.Instance.Rules.SolidThings;

    // Stopped at, though no target: the scenery, and the mode's own solid things (co-op's crystal on its altar).
    private static bool IsCover(int layer) =>
        Cover.Contains(layer) || BattleController.Instance.Rules.SolidThings.Contains(layer);

    /// <summary>
    /// The hit test that a trigger asks for: what lies just behind and ahead of the arrow, along its flight, is hit.
    /// </summary>
    public void JudgeRaycastHit()
    {
        if (!isFire || isTarget || _velocity == Vector3.Zero)
            return;
        var origin = Transform.Position - _velocity * Time.Delta * 2;
        HitAlong(origin, _velocity, 10);
    }

    private void Fly(float dt)
    {
        var gravity = buffInfo?.g0 ?? Vector3.Zero;
        var from = Transform.Position;
        _velocity += gravity * dt;
        var step = _velocity * dt;
        var length = step.Length();
        if (length <= 0)
            return;
        Transform.Rotation = Rotations.Look(step);
        if (HitAlong(from, step, length))
            return;
        Transform.Position = from + step;
    }

    /// <summary>
    /// The first thing along a ray that an arrow would stop at: a target, or cover. Arrows, the player and the dead
    /// are passed through.
    /// </summary>
    public static bool FirstStop(List<RayHit> hits, out RayHit stop, out IHitObject? target)
    {
        foreach (var hit in hits)
        {
            var collider = hit.Collider;
            if (collider.GetInParent<ArrowBase>() != null || collider.GetInParent<Role>() != null)
                continue;
            target = collider.Get<IHitObject>() ?? Obstacle.Of(collider);
            if (target is HumanParticalBase { aiBase: null or { isDead: true } })
                continue;
            if (target is null && !IsCover(collider.Owner.Layer))
                continue;
            stop = hit;
            return true;
        }
        (stop, target) = (default, null);
        return false;
    }

    /// <summary>Meets the first thing along the ray that a shot can hit; true when the arrow stopped there.</summary>
    private bool HitAlong(Vector3 origin, Vector3 dir, float length)
    {
        var hits = PhysicsQuery.RaycastAll(new Ray(origin, dir), length, Meets, into: _hits);
        if (FirstStop(hits, out var hit, out var target))
        {
            var collider = hit.Collider;
            target?.OnHit(this, hit);
            if (
                !isTarget
                && Owner.IsActive
                && (target is HumanParticalBase or Obstacle || IsCover(collider.Owner.Layer))
            )
                Insert(hit.Point, collider.Transform, true);
            return isTarget || !isFire || !Owner.IsActive;
        }
        return false;
    }
}
