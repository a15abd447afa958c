namespace Windage.Engine.Physics;

/// <summary>A sphere. Under an uneven scale it grows by the largest factor.</summary>
[ShortName("sphere")]
public sealed class SphereCollider : Collider
{
    [Main]
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;
    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }

    private protected override Convex Place(in Matrix4x4 world, Quaternion rotation, Vector3 scale) =>
        Convex.Sphere(Vector3.Transform(Center, world), Radius * scale.Largest);
}
