namespace FrameWork;

/// <summary>Makes the collider of a traffic car's object a trigger that reports what it meets.</summary>
public abstract class Bumper : Component, ITriggerListener
{
    public Collider collider = null!;

    public abstract void OnTriggerEnter(Collider other);

    protected override void Created() => collider.IsEnabled = collider.IsTrigger = true;
}

/// <summary>Wrecks the other car in a collision, with that car's own speed.</summary>
public sealed class CarHittingCar : Bumper
{
    public override void OnTriggerEnter(Collider other)
    {
        if (other.GetInParent<CarTransform>() is { } car && !Transform.IsWithin(car.Transform))
            car.TrafficCollision(car.Get<Windage.Engine.Navigation.NavAgent>()?.Speed ?? 0);
    }
}

/// <summary>Kills the people that it runs over, but not its own passengers.</summary>
public sealed class CarHittingNPC : Bumper
{
    public override void OnTriggerEnter(Collider other)
    {
        var isBody =
            other.Owner.Layer == Layers.RagDoll
            || (other.Owner.Layer == Layers.NPC && other.Owner.Name.EndsWith("Pelvis", StringComparison.Ordinal));
        // The body's owner is the nearest view above the bone, however deep each model nests its bones.
        if (!isBody || other.GetInParent<AITransform>()?.parent is not { isDead: false, vehicle: null } victim)
            return;
        GameDebug.LogError("Trigger 碰撞到AINPC");
        victim.BeDead();
    }
}
