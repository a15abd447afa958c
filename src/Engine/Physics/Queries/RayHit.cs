namespace Windage.Engine.Physics;

/// <summary>Where a cast met a collider. The default value stands for no hit, and has no collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Transform? Transform => Collider?.Transform;
}
