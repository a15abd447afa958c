/*
 * Turns the touches noted during a fixed step into enter, stay and exit calls. Note fills the
 * current set and Report, called once a step after all notes, compares it with the previous set,
 * tells the listeners and swaps the two. One instance serves either triggers or collisions, which
 * decides the interface it looks for.
 */
namespace Windage.Engine.Physics;

/// <summary>Compares the pairs that touch in one fixed step with those of the step before, and tells the listeners.</summary>
internal sealed class TouchReporter(bool forTriggers)
{
    private enum Change
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>
    /// Each touch is held twice, once from either side, so that both are told.
    /// </summary>
    private Dictionary<(Collider Own, Collider Other), Collision> _now = [];
    private Dictionary<(Collider Own, Collider Other), Collision> _before = [];

    /// <summary>Notes a touch, whose normal points from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public void Note(Collider a, Collider b, Vector3 point = default, Vector3 normal = default)
    {
        // For a the other is b, so the normal is reversed to point away from b. The first note of
        // a pair wins; later contacts in the same step are ignored.
        _now.TryAdd((a, b), new(b, point, -normal));
        _now.TryAdd((b, a), new(a, point, normal));
    }

    public void Report()
    {
        foreach (var (pair, touch) in _before)
            if (!_now.ContainsKey(pair))
                Tell(pair.Own, touch, Change.Exit);
        foreach (var (pair, touch) in _now)
            Tell(pair.Own, touch, _before.ContainsKey(pair) ? Change.Stay : Change.Enter);
        (_before, _now) = (_now, _before);
        // After the swap this is the set from the step before last, emptied for reuse.
        _now.Clear();
    }

    private void Tell(Collider own, in Collision touch, Change change)
    {
        // A pair with a side switched off ends silently, without an exit call.
        if (!own.IsActiveAndEnabled || !touch.Other.IsActiveAndEnabled)
            return;
        Tell(own.Owner, touch, change);
        // The body's object hears too, unless it is the collider's own, which would be told twice,
        // or the collider belongs to a cluster.
        if (own.Cluster is null && own.Rigidbody is { } body && body.Owner != own.Owner)
            Tell(body.Owner, touch, change);
    }

    private void Tell(SceneObject target, in Collision touch, Change change)
    {
        foreach (var component in target.Components)
        {
            if (!component.IsActiveAndEnabled)
                continue;
            // Caught for each component, so that one failing listener does not keep the rest from
            // hearing.
            try
            {
                if (forTriggers && component is ITriggerListener trigger)
                    Tell(trigger, touch.Other, change);
                else if (!forTriggers && component is ICollisionListener collision)
                    Tell(collision, touch, change);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private static void Tell(ITriggerListener listener, Collider other, Change change)
    {
        if (change == Change.Enter)
            listener.OnTriggerEnter(other);
        else if (change == Change.Stay)
            listener.OnTriggerStay(other);
        else
            listener.OnTriggerExit(other);
    }

    private static void Tell(ICollisionListener listener, in Collision touch, Change change)
    {
        if (change == Change.Enter)
            listener.OnCollisionEnter(touch);
        else if (change == Change.Stay)
            listener.OnCollisionStay(touch);
        else
            listener.OnCollisionExit(touch);
    }
}
