namespace Game;

/// <summary>The character stays by the nearest deadly prop, which can kill it until it leaves the route.</summary>
public sealed class NPCPointEvent_TriggerDieWay : NPCPointEvent
{
    private const float Reach = 2;

    public override void Invoke(object[] args) => Run(Arm());

    private IEnumerator Arm()
    {
        // A character who starts at the prop is there before it is.
        while (LevelWorld.Props is { IsPlacing: true })
            yield return null;
        var here = Body.Position;
        // A sweep does not report what it starts inside of, which is the usual case here.
        var prop = PhysicsQuery
            .OverlapSphere(here, Reach)
            .Concat(PhysicsQuery.SphereCastAll(new Ray(here, Vector3.Forward), Reach, 1).Select(hit => hit.Collider))
            .Select(collider => collider.Get<AIDieWayProp>())
            .OfType<AIDieWayProp>()
            .MinBy(near => Vector3.Distance(here, near.Transform.Position));
        if (prop is null)
            yield break;
        prop.StartTrigger(AI);
        WhenDisposed(() =>
        {
            if (prop.Exists())
                prop.OutTrigger(AI);
        });
    }
}

/// <summary>Holds the character at the point for good.</summary>
public sealed class NPCPointEvent_OutDieWay : NPCPointEvent
{
    public override void Invoke(object[] args) { }
}
