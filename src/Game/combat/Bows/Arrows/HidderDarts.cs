/*
 * Sticks a dart by the clock instead of by contact. Fire casts one ray at the throw, keeps the
 * point and transform it meets, and starts ArriveAfter, which calls Insert once the flight time
 * has passed. Bodies are left to the dart's ordinary flight. TrailActive, which the base calls on
 * firing, sticking and return, puts the fading trail in place of the dart's own on its first call.
 * The pending routine must be stopped before the dart is thrown again, pooled or destroyed.
 */
using Game.Monster.AI;

namespace FrameWork;

/// <summary>
/// A thrown dart. It knows at the throw what it will strike and, unless that is a body, sticks there when it should
/// have arrived; its trail is swapped for one that fades where it was left.
/// </summary>
public class HidderDarts : ArrowBase
{
    private const float RayLength = 1000;
    private const float FadingTrailLife = 5;

    [RuntimeOnly]
    public Vector3 hitPoint;

    [RuntimeOnly]
    public Transform? hitParent;

    [RuntimeOnly]
    public bool haveChangeTrail;

    private Routine? _arrival;

    public override void Fire(Vector3 from, Vector3 dir, float speed, float g)
    {
        base.Fire(from, dir, speed, g);
        _arrival?.Stop();
        if (speed <= 0 || !PhysicsQuery.Raycast(new Ray(from, dir), out var hit, RayLength, Util.HitLayer))
            return;
        (hitPoint, hitParent) = (hit.Point, hit.Collider.Transform);
        // A hit 20 units away at speed 40 sticks after 0.5 s; the guard above keeps a speed of
        // zero out of this division.
        _arrival = StartRoutine(ArriveAfter(hit.Distance / speed));
    }

    public override void TrailActive(bool active)
    {
        // Swapped before the base call, so that the base clears and switches the new trail.
        if (!haveChangeTrail && owner is not GVEAIDefender && trailRender is { } own)
            SwapTrail(own);
        base.TrailActive(active);
        if (haveChangeTrail && trailRender is { } trail)
        {
            trail.Life = FadingTrailLife;
            if (active)
                Util.SetParentZero(trail.Transform, Transform);
        }
    }

    public override void ReturnArrow(ArrowPool pool)
    {
        // The pool clears isTarget, so a routine left running would pass its check and stick a
        // resting dart.
        _arrival?.Stop();
        base.ReturnArrow(pool);
        trailRender?.IsEnabled = false;
    }

    protected override void Destroyed()
    {
        _arrival?.Stop();
        base.Destroyed();
    }

    private IEnumerator ArriveAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (hitParent.Exists() && hitParent.Get<HumanParticalBase>() is null && !Owner.IsDestroyed && !isTarget)
        {
            // With the velocity already zero, InsertPos has no direction to pull back along, so
            // the dart lands exactly on hitPoint.
            Freeze();
            Insert(hitPoint, hitParent, true);
        }
    }

    private void SwapTrail(TrailRenderer own)
    {
        // Set even when the effect can't be loaded, so the swap is tried once and the dart's own
        // trail stays.
        haveChangeTrail = true;
        if (Assets.Find<Template>("Effect/anqi_tuowei")?.Instantiate() is not { } fading)
            return;
        Util.SetParentZero(fading.Transform, own.Transform);
        if (fading.GetInChildren<TrailRenderer>(includeInactive: true) is { } trail)
        {
            trail.IsEnabled = false;
            trailRender = trail;
        }
    }
}
