/*
 * Holds a box's size, centre and turn, and places it in the world as a convex shape given by
 * centre, rotation and half extents.
 */
namespace Windage.Engine.Physics;

/// <summary>A box, which may be turned within its node.</summary>
[ShortName("box")]
public sealed class BoxCollider : Collider
{
    [Main]
    public Vector3 Size
    {
        get;
        set => Reshape(ref field, value);
    } = Vector3.One;
    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }
    public Quaternion Rotation
    {
        get;
        set => Reshape(ref field, value);
    } = Quaternion.Identity;

    private protected override Convex Place(in Matrix4x4 world, Quaternion rotation, Vector3 scale)
    {
        // The scale applies along the node's axes, not the turned box's. With a quarter turn about
        // Z, a scale of (2, 1, 1) becomes (1, 2, 1).
        if (!Rotation.IsIdentity)
            scale = new(Stretch(Vector3.UnitX), Stretch(Vector3.UnitY), Stretch(Vector3.UnitZ));
        return new(Vector3.Transform(Center, world), rotation * Rotation, Vector3.Abs(Size) * scale / 2);

        float Stretch(Vector3 axis) => (Rotation * axis * scale).Length();
    }
}
